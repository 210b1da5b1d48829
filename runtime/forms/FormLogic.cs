namespace Pellory.Runtime;

/// <summary>
/// The behaviour of a form, on the root of its template. The <see cref="UIComponent"/> initialises an instance once
/// and then opens and closes it any number of times.
/// </summary>
public abstract class FormLogic : Component
{
    private FormInstance? form;
    private bool visible;

    /// <summary>The record of the current opening, or of the last one.</summary>
    public FormInstance Form
    {
        get => form ?? throw new RuntimeException($"UI form '{Node.Name}' was not opened by the UI component.");
        internal set => form = value;
    }

    /// <summary>True from open to close.</summary>
    public bool Available { get; private set; }

    [NotCloned]
    public bool Visible
    {
        get => Available && visible;
        set
        {
            if (!Available) RuntimeLog.Warning("UI form '{0}' is not available.", Node.Name);
            else if (visible != value) InternalSetVisible(visible = value);
        }
    }

    /// <summary>Runs after the wake hooks of the form's components and before their start hooks.</summary>
    protected internal virtual void OnInit(object? userData)
    {
    }

    /// <summary>The closed instance is being put by for its next opening.</summary>
    protected internal virtual void OnRecycle()
    {
    }

    protected internal virtual void OnOpen(object? userData)
    {
        Available = true;
        Visible = true;
    }

    protected internal virtual void OnClose(bool isShutdown, object? userData) => Withdraw();

    /// <summary>A form above this one in its group pauses what it covers. A paused form is hidden.</summary>
    protected internal virtual void OnPause() => Visible = false;

    protected internal virtual void OnResume() => Visible = true;

    /// <summary>This form is no longer the top one of its group.</summary>
    protected internal virtual void OnCover()
    {
    }

    protected internal virtual void OnReveal()
    {
    }

    protected internal virtual void OnRefocus(object? userData)
    {
    }

    /// <summary>Called each frame while the form is open and not paused.</summary>
    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <param name="uiGroupDepth">The depth of the form's group.</param>
    /// <param name="depthInUIGroup">1 for the lowest form of the group.</param>
    protected internal virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
    }

    protected virtual void InternalSetVisible(bool visible) => Node.SetActive(visible);

    /// <summary>For derived forms to call and override; the runtime itself watches no orientation.</summary>
    protected virtual void OnOrientationChanged(int orientation)
    {
    }

    /// <summary>Takes the form off the screen, also when its close hook failed before it reached the base.</summary>
    internal void Withdraw()
    {
        if (Available) Visible = false;
        else Node.SetActive(false);
        Available = false;
    }
}
