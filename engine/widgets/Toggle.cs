namespace Pellory.Engine;

/// <summary>A switch that a tap flips, alone or as one choice of a <see cref="ToggleGroup"/>.</summary>
public sealed class Toggle : Pressable
{
    private bool isOn;

    public event Action<bool>? ValueChanged;

    /// <summary>The node shown only while on.</summary>
    public SceneObject? OnMark { get; set; }

    /// <summary>The node shown only while off.</summary>
    public SceneObject? OffMark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    private ToggleGroup? Group => Node?.GetInParent<ToggleGroup>();

    protected override void OnEnabled() => ShowMarks();

    protected override void OnClick()
    {
        if (!isOn || Group is not { AllowsNone: false }) IsOn = !isOn;
    }

    internal void Set(bool value, bool notify)
    {
        if (isOn == value) return;

        isOn = value;
        ShowMarks();
        if (value) Group?.SwitchOffAllBut(this, notify);
        if (notify) ValueChanged?.Invoke(value);
    }

    private void ShowMarks()
    {
        OnMark?.SetActive(isOn);
        OffMark?.SetActive(!isOn);
    }
}
