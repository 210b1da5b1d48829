namespace Zorv;

/// <summary>The one reference that a target holds on a cache entry under one mark.</summary>
internal sealed class ZorvResourceLoaderDependency : ZorvModelBase, IPooled
{
    /// <summary>The mark and the target's hash code, as in "PhotoForm_5120".</summary>
    public string MarkName { get; private set; } = "";

    public Component? DependencyObj { get; private set; }

    public ZorvResourceLoaderCacheData? CacheData { get; private set; }

    public static ZorvResourceLoaderDependency Create(string markName)
    {
        var dependency = ReferencePool.Take<ZorvResourceLoaderDependency>();
        dependency.MarkName = markName;
        return dependency;
    }

    public void SetDependencyObjectTarget(Component? dependencyObj, ZorvResourceLoaderCacheData? cacheData) =>
        (DependencyObj, CacheData) = (dependencyObj, cacheData);

    public void Release() => ReferencePool.Return(this);

    public void Clear() => SetDependencyObjectTarget(null, null);
}
