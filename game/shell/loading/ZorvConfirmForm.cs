namespace Arrow;

/// <summary>A question above everything else. It needs no table, so it works from the first frame.</summary>
public sealed class ZorvConfirmForm : Component
{
    [Authored] private Text MessageText = null!;
    [Authored] private Text ConfirmText = null!;
    [Authored] private Text CancelText = null!;
    [Authored] private Button ConfirmButton = null!;
    [Authored] private Button CancelButton = null!;

    private Action<bool>? m_OnClick;

    public void SetText(string message, string confirm, string cancel)
    {
        MessageText.Value = message;
        ConfirmText.Value = confirm;
        CancelText.Value = cancel;
    }

    public void InitForm(Action<bool>? onClick) => InitForm(false, onClick);

    /// <param name="isSingle">Despite its name, true shows the cancel button as well.</param>
    /// <param name="onClick">Hears true for the confirm button and false for the cancel button.</param>
    public void InitForm(bool isSingle, Action<bool>? onClick)
    {
        Node.FillParent();
        CancelButton.Node.SetActive(isSingle);
        m_OnClick = onClick;
    }

    public void OnClick(bool isConfirm)
    {
        var onClick = m_OnClick;
        m_OnClick = null;
        Node.Destroy();
        onClick?.Invoke(isConfirm);
    }

    protected override void OnWake()
    {
        ConfirmButton.Clicked += () => OnClick(true);
        CancelButton.Clicked += () => OnClick(false);
    }
}
