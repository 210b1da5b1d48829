namespace Pellory.Runtime;

/// <summary>
/// Where each asset of the version in force lies. What that version does not list is sought in the package, which is
/// how the built-in documents are found.
/// </summary>
internal sealed class ResourceCatalog(string packageFolder) : IAssetFiles
{
    private readonly FolderFiles package = new(packageFolder);

    // Worker threads read it, so it is replaced and never changed.
    private volatile Dictionary<string, ListedResource> resources = [];

    public string? Locate(string path) =>
        resources.TryGetValue(path, out var resource) ? resource.File : package.Locate(path);

    public AssetPresence PresenceOf(string name)
    {
        if (Locate(name) is not null) return AssetPresence.Present;

        return resources.ContainsKey(name) ? AssetPresence.NotReady : AssetPresence.Missing;
    }

    /// <summary>The resources of a group, or the one of that name.</summary>
    public List<ListedResource> FindGroup(string group) => resources.TryGetValue(group, out var single)
        ? [single]
        : [.. resources.Values.Where(resource => resource.Entry.Group == group)];

    /// <summary>Puts a version in force, and answers the names whose content may have changed thereby.</summary>
    public List<string> Replace(IReadOnlyList<ListedResource> listed)
    {
        var changed = listed.Where(HasChanged).Select(resource => resource.Entry.Name).ToList();
        resources = listed.ToDictionary(resource => resource.Entry.Name);
        return changed;
    }

    private bool HasChanged(ListedResource resource) => resources.TryGetValue(resource.Entry.Name, out var before)
        ? before.Entry.Hash != resource.Entry.Hash
        : resource.File != Path.Combine(packageFolder, resource.Entry.Name);
}

/// <summary>A resource of the version in force.</summary>
internal sealed class ListedResource(ResourceEntry entry, string? file)
{
    public ResourceEntry Entry => entry;

    /// <summary>Its checked file; null until that is downloaded.</summary>
    public string? File { get; set; } = file;
}
