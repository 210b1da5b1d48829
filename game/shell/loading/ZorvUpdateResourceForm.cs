namespace Arrow;

/// <summary>Shows how the download of a resource update is going.</summary>
public sealed class ZorvUpdateResourceForm : Component
{
    [Authored] private Text m_DescriptionText = null!;
    [Authored] private Slider m_ProgressSlider = null!;
    [Authored] private Button m_CancelButton = null!;
    [Authored] private Text m_CancelText = null!;
    private Action? mOnCancel;

    /// <param name="progress">From 0 to 1.</param>
    /// <param name="description">The line of counts and sizes.</param>
    public void SetProgress(float progress, string description)
    {
        m_DescriptionText.Node.TrySetActive(true);
        m_ProgressSlider.Node.TrySetActive(true);
        m_ProgressSlider.Value = progress;
        m_DescriptionText.Value = description;
    }

    /// <summary>Shows Cancel, which then stops the download, once.</summary>
    public void OfferCancel(Action cancel)
    {
        if (m_CancelButton.Node.ActiveSelf) return;

        mOnCancel = cancel;
        m_CancelText.Value = GameEntry.Localization.GetString("Boot.Cancel");
        m_CancelButton.Node.TrySetActive(true);
    }

    protected override void OnWake()
    {
        Node.LocalScale = Vector3.One;
        Node.FillParent();
        m_CancelButton.Clicked += () =>
        {
            m_CancelButton.Node.TrySetActive(false);
            mOnCancel?.Invoke();
            mOnCancel = null;
        };
    }
}
