namespace Zorv;

/// <summary>The base of every entity's logic: shown with an <see cref="Zorv.EntityData"/>, which places it.</summary>
public abstract class Entity : EntityLogic
{
    protected int m_sortingOrder;

    /// <summary>The id that the entity is shown under.</summary>
    public new int Id => Instance.Id;

    /// <summary>The record of the last showing.</summary>
    public EntityData? EntityData { get; private set; }

    /// <summary>The clip player on the entity's own node, if any.</summary>
    public ClipPlayer? CachedAnimation { get; set; }

    /// <summary>The first clip player on the entity's node or an active one below it, if any.</summary>
    public ClipPlayer? CachedAnimator { get; set; }

    /// <summary>Names and places an entity as its record says.</summary>
    internal static void Place(EntityLogic entity, EntityData? data)
    {
        if (data == null)
        {
            RuntimeLog.Error("Entity data is invalid.");
            return;
        }

        entity.Name = $"[Entity {entity.Instance.Id}]";
        entity.Node.LocalPosition = data.Position;
        entity.Node.LocalRotation = data.Rotation;
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        CachedAnimation = Node.Get<ClipPlayer>();
        CachedAnimator = Node.GetInChildren<ClipPlayer>(includeInactive: false);
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        EntityData = userData as EntityData;
        Place(this, EntityData);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        UIUtils.UnloadDependencyObjFromAsset(Name);
    }
}
