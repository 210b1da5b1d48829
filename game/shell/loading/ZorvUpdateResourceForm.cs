namespace Arrow;

/// <summary>Shows how the download of a resource update is going.</summary>
public sealed class ZorvUpdateResourceForm : Component
{
    [Authored] private Text m_DescriptionText = null!;
    [Authored] private Slider m_ProgressSlider = null!;

    /// <param name="progress">From 0 to 1.</param>
    /// <param name="description">The line of counts and sizes.</param>
    public void SetProgress(float progress, string description)
    {
        m_DescriptionText.Node.TrySetActive(true);
        m_ProgressSlider.Node.TrySetActive(true);
        m_ProgressSlider.Value = progress;
        m_DescriptionText.Value = description;
    }

    protected override void OnWake()
    {
        Node.LocalScale = Vector3.One;
        Node.FillParent();
    }
}
