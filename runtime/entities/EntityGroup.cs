namespace Pellory.Runtime;

/// <summary>
/// Entities that share a pool. It sits on a node below the <see cref="EntityComponent"/>; that node gives the group
/// its name and is the parent of its entities while they are not attached.
/// </summary>
public sealed class EntityGroup : Component
{
    public string Name => Node.Name;

    /// <summary>The most hidden instances kept of one template.</summary>
    public int Capacity { get; set; } = int.MaxValue;

    /// <summary>The real seconds for which a hidden instance is kept.</summary>
    public float KeepSeconds { get; set; } = float.PositiveInfinity;

    internal ObjectPool<EntityLogic> Pool => field ??= CreatePool();

    private static void Release(EntityLogic logic)
    {
        Guard.Run(logic.OnRecycle);
        logic.Node.Destroy();
    }

    private ObjectPool<EntityLogic> CreatePool()
    {
        var pool = AppRuntime.Require<ObjectPoolComponent>().Create<EntityLogic>(Release);
        pool.Capacity = Capacity;
        pool.KeepSeconds = KeepSeconds;
        return pool;
    }
}
