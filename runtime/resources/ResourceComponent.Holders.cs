namespace Pellory.Runtime;

// Which image or renderer holds which asset for which form, so that a form's close gives everything back at once.
public sealed partial class ResourceComponent
{
    private const float TaskIdleSeconds = 60;

    private readonly Dictionary<int, AssetObjectKey> holdingsByTarget = [];

    /// <summary>Seconds after which a pending picture assignment is dropped. It can be set, but is always 60.</summary>
    public float ResourceAutoTaskReleaseInterval
    {
        get => TaskIdleSeconds;
        set { }
    }

    /// <summary>Takes a reference on a loaded asset for a target, under a form. Null if it is not loaded.</summary>
    public T? SpawnAssetObjectTarget<T>(string formName, object target, string assetName) where T : Asset
    {
        var asset = Spawn<T>(assetName);
        if (asset is not null) AddDependencyObj(formName, target, asset);

        return asset;
    }

    /// <summary>Records the reference that a load delivered as a target's, under a form.</summary>
    /// <param name="resource">What the target holds; null means the loaded asset of that name.</param>
    public void AddAssetDependencyResource<T>(string formName, object target, string assetName, object? resource = null)
        where T : Asset
    {
        if ((resource ?? Peek<T>(assetName)) is { } held) AddDependencyObj(formName, target, held);
    }

    /// <summary>Gives back every reference recorded under a form.</summary>
    public void UnspawnAssetObject(string formName)
    {
        foreach (var holding in holdingsByTarget.Values)
        {
            if (holding.FromName != formName) continue;

            Pool.Unspawn(holding.DependencyResource);
            holdingsByTarget.Remove(holding.HashCode);
            holding.Release();
        }
    }

    public T? PeckAssetObjectTarget<T>(string assetName) where T : Asset => Peek<T>(assetName);

    /// <summary>Takes a reference on a loaded asset, which then holds another resource until it is unloaded.</summary>
    public T? SpawnResourceObjectTarget<T>(string assetName, object dependencyResource) where T : Asset
    {
        var asset = Spawn<T>(assetName);
        if (asset is not null) Pool.AddDependency(asset, dependencyResource);

        return asset;
    }

    private void AddDependencyObj(string formName, object target, object resource)
    {
        if (holdingsByTarget.TryGetValue(target.GetHashCode(), out var holding))
        {
            Pool.Unspawn(holding.DependencyResource);
        }
        else
        {
            holding = AssetObjectKey.Create(formName, target);
            holdingsByTarget.Add(holding.HashCode, holding);
        }

        holding.DependencyResource = resource;
    }
}
