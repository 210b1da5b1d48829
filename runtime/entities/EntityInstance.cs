namespace Pellory.Runtime;

/// <summary>The entity component's record of one showing of an entity. It stays readable after the hide.</summary>
public sealed class EntityInstance
{
    private List<EntityInstance>? children;

    internal EntityInstance(EntityRequest request, EntityLogic logic)
    {
        (Id, _, AssetName, Group, _) = request;
        Logic = logic;
        logic.Instance = this;
    }

    public int Id { get; }

    public string AssetName { get; }

    public EntityGroup Group { get; }

    public EntityLogic Logic { get; }

    public bool IsShown { get; internal set; }

    /// <summary>The entity that this one is attached to.</summary>
    public EntityInstance? Parent { get; private set; }

    public IReadOnlyList<EntityInstance> Children => children ?? (IReadOnlyList<EntityInstance>)[];

    internal bool IsWithin(EntityInstance other) => this == other || Parent?.IsWithin(other) == true;

    internal void AttachTo(EntityInstance parent, SceneObject place, object? userData)
    {
        Detach(userData);
        Parent = parent;
        (parent.children ??= []).Add(this);
        Guard.Run(() => parent.Logic.OnAttached(Logic, place, userData));
        Guard.Run(() => Logic.OnAttachTo(parent.Logic, place, userData));
    }

    internal void Detach(object? userData)
    {
        if (Parent is not { } parent) return;

        Parent = null;
        parent.children?.Remove(this);
        Guard.Run(() => parent.Logic.OnDetached(Logic, userData));
        Guard.Run(() => Logic.OnDetachFrom(parent.Logic, userData));
    }
}

internal sealed record EntityRequest(int Id, Type LogicType, string AssetName, EntityGroup Group, object? UserData)
{
    /// <summary>An idle instance serves only a request for the same template with the same logic.</summary>
    public string PoolName => PoolNameOf(AssetName, LogicType);

    public static string PoolNameOf(string assetName, Type logicType) => $"{assetName}|{logicType.FullName}";
}
