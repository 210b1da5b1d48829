namespace Pellory.Runtime;

/// <summary>Counts who holds each loaded asset, and unloads one that nobody has held for a while.</summary>
internal sealed class AssetPool(AssetLibrary library)
{
    private readonly Dictionary<(Type Type, string Name), Entry> byName = [];
    private readonly Dictionary<Asset, Entry> byAsset = [];

    public Asset? Peek(Type type, string name) =>
        byName.TryGetValue((type, name), out var entry) && entry.Asset.IsAlive ? entry.Asset : null;

    public Asset? Spawn(Type type, string name) => Peek(type, name) is { } asset ? Spawn(type, name, asset) : null;

    /// <summary>Takes a reference on an asset that a load has delivered.</summary>
    public Asset Spawn(Type type, string name, Asset asset)
    {
        if (!byAsset.TryGetValue(asset, out var entry)) entry = byAsset[asset] = new Entry(type, name, asset);

        byName[(type, name)] = entry;
        entry.References++;
        entry.IdleSeconds = 0;
        return asset;
    }

    /// <summary>Gives one reference back. Anything that is not a held asset of the pool is ignored.</summary>
    public void Unspawn(object? resource)
    {
        if (resource is Asset asset && byAsset.TryGetValue(asset, out var entry) && entry.References > 0)
        {
            entry.References--;
        }
    }

    /// <summary>Makes an asset keep a reference of another's, until it is unloaded itself.</summary>
    public void AddDependency(Asset asset, object dependency) => byAsset[asset].Dependencies.Add(dependency);

    public int CountReferences(Asset asset) => byAsset.GetValueOrDefault(asset)?.References ?? 0;

    /// <summary>Makes the next load of a name and of its thumbnail read its file again; holders keep theirs.</summary>
    public void Forget(string name)
    {
        library.Forget(name);
        var thumbnail = Sprite.ThumbnailPath(name);
        foreach (var key in byName.Keys)
        {
            if (key.Name == name || key.Name == thumbnail) byName.Remove(key);
        }
    }

    public void Age(float seconds, float expirySeconds)
    {
        foreach (var entry in byAsset.Values)
        {
            // Closed forms are kept with their icons in place, and atlases are few, so those stay.
            if (entry.References > 0 || entry.Asset is SpriteAtlas) continue;

            entry.IdleSeconds += seconds;
            if (entry.IdleSeconds >= expirySeconds) Unload(entry);
        }
    }

    private void Unload(Entry entry)
    {
        byAsset.Remove(entry.Asset);
        if (byName.GetValueOrDefault((entry.Type, entry.Name)) == entry) byName.Remove((entry.Type, entry.Name));

        foreach (var dependency in entry.Dependencies) Unspawn(dependency);
        library.Return(entry.Asset);
    }

    private sealed class Entry(Type type, string name, Asset asset)
    {
        public Type Type => type;

        public string Name => name;

        public Asset Asset => asset;

        public List<object> Dependencies { get; } = [];

        public int References { get; set; }

        public float IdleSeconds { get; set; }
    }
}
