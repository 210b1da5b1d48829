namespace Pellory.Runtime;

/// <summary>What one image or renderer holds on behalf of a form. It keeps the target's id, not the target.</summary>
internal sealed class AssetObjectKey : IPooled
{
    /// <summary>The form under which the target was first filled.</summary>
    public string FromName { get; private set; } = "";

    public int HashCode { get; private set; }

    public object? DependencyResource { get; set; }

    public static AssetObjectKey Create(string fromName, object target)
    {
        var key = ReferencePool.Take<AssetObjectKey>();
        key.FromName = fromName;
        key.HashCode = target.GetHashCode();
        return key;
    }

    public void Release() => ReferencePool.Return(this);

    public void Clear()
    {
        FromName = "";
        HashCode = 0;
        DependencyResource = null;
    }
}
