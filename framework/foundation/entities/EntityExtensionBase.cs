namespace Zorv;

/// <summary>Serial ids for entities, and the ways to find, attach and hide them.</summary>
public static class EntityExtensionBase
{
    /// <summary>Counts down from -1, so that it never meets an id chosen by hand.</summary>
    public static int GenerateSerialId(this EntityComponent entityComponent) => NextSerialId();

    public static Entity? GetGameEntity(this EntityComponent entityComponent, int entityId) =>
        (Entity?)entityComponent.Get(entityId)?.Logic;

    /// <summary>Hides an entity, first undoing the attachment or change of parent in its record.</summary>
    public static void HideEntity(this EntityComponent entityComponent, Entity entity)
    {
        var data = entity.EntityData ?? throw new RuntimeException($"Entity '{entity.Name}' has no data.");
        if (data.ParentEntityId != 0) entityComponent.DetachAndHideEntity(data.Id);
        else if (data.ParentTransform != null) entityComponent.HideChangeParentEntity(data.Id);
        else entityComponent.Hide(entity.Instance);
    }

    public static void DetachAndHideEntity(this EntityComponent entityComponent, int entityId)
    {
        entityComponent.Detach(entityId);
        entityComponent.Hide(entityId);
    }

    /// <summary>Hides an entity that was put under a foreign node, after moving it back to its group.</summary>
    public static void HideChangeParentEntity(this EntityComponent entityComponent, int entityId)
    {
        if (entityComponent.Get(entityId) is { } entity) entity.Logic.Node.SetParent(entity.Group.Node);
        entityComponent.ForceHideEntity(entityId);
    }

    /// <summary>Hides the entity or cancels its load, and says nothing when there is neither.</summary>
    public static void ForceHideEntity(this EntityComponent entityComponent, int entityId)
    {
        if (entityComponent.Has(entityId) || entityComponent.IsLoading(entityId)) entityComponent.Hide(entityId);
    }

    /// <param name="parentTransformPath">A path below the owner; with none, the owner's own node.</param>
    public static void AttachEntity(
        this EntityComponent entityComponent,
        Entity entity,
        int ownerId,
        string? parentTransformPath = null,
        object? userData = null) =>
        entityComponent.Attach(entity.Id, ownerId, parentTransformPath, userData);

    internal static int NextSerialId() => --PerRun<Counter>.Value.SerialId;

    private sealed class Counter
    {
        public int SerialId { get; set; }
    }
}
