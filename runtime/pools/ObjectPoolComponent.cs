namespace Pellory.Runtime;

/// <summary>Makes the run's object pools, ages them each frame and empties them at shutdown.</summary>
public sealed class ObjectPoolComponent : RuntimeComponent
{
    private readonly List<IExpiringPool> pools = [];

    protected internal override UpdateOrder UpdateOrder => UpdateOrder.Pools;

    /// <param name="release">Disposes of an object that the pool gives up.</param>
    public ObjectPool<T> Create<T>(Action<T> release) where T : class
    {
        var pool = new ObjectPool<T>(release);
        pools.Add(pool);
        return pool;
    }

    /// <summary>Releases every idle object of every pool.</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < pools.Count; i++) pools[i].ReleaseAll();
    }

    protected internal override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        for (var i = 0; i < pools.Count; i++) pools[i].Age(realElapseSeconds);
    }

    protected internal override void OnShutdown() => ReleaseAll();
}
