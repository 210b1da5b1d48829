namespace Pellory.Runtime;

/// <summary>
/// The behaviour of an entity. The <see cref="EntityComponent"/> initialises it once and then shows and hides it
/// any number of times, each time under a new id.
/// </summary>
public abstract class EntityLogic : Component
{
    private EntityInstance? instance;
    private SceneObject? initParent;
    private int initLayer;
    private bool visible;

    /// <summary>The record of the current showing, or of the last one.</summary>
    public EntityInstance Instance
    {
        get => instance ?? throw new RuntimeException($"Entity '{Name}' was not shown by the entity component.");
        internal set => instance = value;
    }

    [NotCloned]
    public string Name
    {
        get => Node.Name;
        set => Node.Name = value;
    }

    /// <summary>True from show to hide.</summary>
    public bool Available { get; private set; }

    [NotCloned]
    public bool Visible
    {
        get => Available && visible;
        set
        {
            if (!Available) RuntimeLog.Warning("Entity '{0}' is not available.", Name);
            else if (visible != value) InternalSetVisible(visible = value);
        }
    }

    protected internal virtual void OnInit(object? userData)
    {
        initLayer = Node.Layer;
        initParent = Node.Parent;
    }

    /// <summary>The pool gives this instance up; its node is destroyed next.</summary>
    protected internal virtual void OnRecycle()
    {
    }

    protected internal virtual void OnShow(object? userData)
    {
        Available = true;
        Visible = true;
    }

    protected internal virtual void OnHide(bool isShutdown, object? userData)
    {
        ResetLayer();
        Withdraw();
    }

    /// <summary>Puts the entity and everything below it back on the layer that it had at init.</summary>
    protected virtual void ResetLayer() => Node.SetLayerRecursively(initLayer);

    protected internal virtual void OnAttached(EntityLogic childEntity, SceneObject parentTransform, object? userData)
    {
    }

    protected internal virtual void OnDetached(EntityLogic childEntity, object? userData)
    {
    }

    protected internal virtual void OnAttachTo(
        EntityLogic parentEntity, SceneObject parentTransform, object? userData) =>
        Node.SetParent(parentTransform, keepWorldPlacement: true);

    protected internal virtual void OnDetachFrom(EntityLogic parentEntity, object? userData) =>
        Node.SetParent(initParent, keepWorldPlacement: true);

    /// <summary>Called each frame while the entity is shown, whether or not its node is active.</summary>
    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    protected virtual void InternalSetVisible(bool visible) => Node.SetActive(visible);

    /// <summary>Takes the entity off the screen, also when its hide hook failed before it reached the base.</summary>
    internal void Withdraw()
    {
        if (Available) Visible = false;
        Available = false;
    }
}
