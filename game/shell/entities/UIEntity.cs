namespace Arrow;

/// <summary>An entity that is shown inside the form that its <see cref="UIEntityData"/> names, and above it.</summary>
public class UIEntity : Entity
{
    private const int UILayer = 5;

    private List<ParticleEmitter> mParticleRenderers = [];
    private List<Canvas> mCanvases = [];

    /// <summary>How far the sorting orders have been raised.</summary>
    private int changeOrder;

    public UIEntityData? UIData { get; private set; }

    /// <summary>Takes the entity out of its form and hides it.</summary>
    public virtual void Despawn()
    {
        Node.SetParent(Instance.Group.Node);
        UIData?.Parent?.AZorvttachEntity.Remove(this);
        ZorvGameEntryBase.Entity.HideEntity(this);
        RaiseOrders(-changeOrder);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mParticleRenderers = Node.GetAllInChildren<ParticleEmitter>(includeInactive: false);
        mCanvases = Node.GetAllInChildren<Canvas>(includeInactive: false);
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        UIData = (UIEntityData)userData!;
        if (UIData.Parent is not { rectTransform.ActiveInHierarchy: true } host)
        {
            ZorvGameEntryBase.Entity.HideEntity(this);
            return;
        }

        Node.SetParent(host.rectTransform);
        Node.SetLayerRecursively(UILayer);
        host.AZorvttachEntity.Add(this);
        RaiseOrders(host.Depth);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        UIData?.Parent = null;
    }

    private void RaiseOrders(int by)
    {
        changeOrder += by;
        foreach (var particles in mParticleRenderers) particles.SortingOrder += by;
        foreach (var canvas in mCanvases) canvas.SortingOrder += by;
    }
}

/// <summary>Which form a <see cref="UIEntity"/> is shown in.</summary>
public class UIEntityData(AZorvttachEntityUI parent, int typeId) : EntityData(typeId)
{
    /// <summary>Null once the entity is hidden.</summary>
    public AZorvttachEntityUI? Parent { get; set; } = parent;
}
