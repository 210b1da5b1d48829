namespace Pellory.Runtime;

/// <summary>
/// The resource files on this machine: the package's, and the downloaded ones. A download is named after its hash,
/// so no name from a server ever becomes a local path, and no index has to stay in step with the files.
/// </summary>
internal sealed class ResourceStore(string packageFolder, string readWriteFolder)
{
    private readonly string downloadsFolder = Path.Combine(readWriteFolder, "Downloaded");

    public VersionList PackagedList { get; } =
        ReadList(Path.Combine(packageFolder, VersionList.FileName)) ?? new VersionList(version: -1, []);

    public string StoredListPath { get; } = Path.Combine(readWriteFolder, VersionList.FileName);

    // Sorted by hash, twins in the list's order: the store lives as long as the game, where a lookup would keep two
    // objects for each of the hundreds of files.
    private ResourceEntry[] PackagedByHash =>
        field ??= [.. PackagedList.Entries.OrderBy(entry => entry.Hash, StringComparer.Ordinal)];

    public VersionList? FindList(int version)
    {
        var list = PackagedList.Version == version ? PackagedList : ReadList(StoredListPath);
        return list?.Version == version ? list : null;
    }

    /// <summary>The packaged file of a resource's name, which may be of another version.</summary>
    public string? PackagedFileNamed(ResourceEntry entry)
    {
        foreach (var packaged in PackagedList.Entries)
        {
            if (packaged.Name != entry.Name || packaged.Variant != entry.Variant) continue;

            var file = Path.Combine(packageFolder, packaged.FileName);
            return File.Exists(file) ? file : null;
        }

        return null;
    }

    public string DownloadPath(ResourceEntry entry) => Path.Combine(downloadsFolder, entry.Hash);

    public bool HasGroup(VersionList list, string variant, string group) => list.EntriesFor(variant)
        .Where(entry => entry.Group == group)
        .All(entry => FindFile(entry) is not null);

    /// <summary>Finds the file of each listed resource. It reads every download, so call it on a worker.</summary>
    /// <param name="tidiesUp">Whether to delete the downloads that the list has no use for.</param>
    /// <param name="earlier">Files looked for before, which count if they are of the same list and variant.</param>
    public (List<ListedResource> Resources, ResourceCheck Check) Survey(
        VersionList list, string variant, bool tidiesUp, FoundFiles? earlier = null)
    {
        var found = earlier is { } ahead && ahead.List == list && ahead.Variant == variant
            ? ahead
            : Find(list, variant);
        var resources = found.Entries.Select((entry, i) => new ListedResource(entry, found.Files[i])).ToList();
        var lacking = resources.Where(resource => resource.File is null).Select(resource => resource.Entry).ToList();
        var deleted = tidiesUp ? DeleteUnused(resources) : [];
        var movedCount = deleted.Count(hash => PackagedTwins(hash).Length > 0);
        return (resources, new ResourceCheck(
            movedCount,
            deleted.Count - movedCount,
            lacking.Count,
            lacking.Sum(entry => (long)entry.Length),
            lacking.Sum(entry => (long)entry.CompressedLength)));
    }

    /// <summary>
    /// Looks for the file of each listed resource and changes nothing. It reads every download, so call it on a worker.
    /// </summary>
    public FoundFiles Find(VersionList list, string variant)
    {
        // Each of the hundreds of files is looked for on its own, so several workers share them, and the sorted
        // entries that they read are made before they start. A core is left to the main thread, which goes on with
        // its frames meanwhile.
        var entries = list.EntriesFor(variant).ToArray();
        var files = new string?[entries.Length];
        _ = PackagedByHash;
        var sharing = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        Parallel.For(0, entries.Length, sharing, i => files[i] = FindFile(entries[i]));
        return new FoundFiles(list, variant, entries, files);
    }

    private string? FindFile(ResourceEntry entry)
    {
        foreach (var packaged in PackagedTwins(entry.Hash).ToArray().OrderBy(twin => twin.Name != entry.Name))
        {
            var packagedFile = Path.Combine(packageFolder, packaged.FileName);
            if (File.Exists(packagedFile)) return packagedFile;
        }

        var download = DownloadPath(entry);
        return TryRead(download) is { } bytes && entry.Matches(bytes) ? download : null;
    }

    /// <summary>The packaged entries of a hash, in the list's order.</summary>
    private ReadOnlySpan<ResourceEntry> PackagedTwins(string hash)
    {
        var sorted = PackagedByHash;
        var (low, high) = (0, sorted.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (string.CompareOrdinal(sorted[middle].Hash, hash) < 0) low = middle + 1;
            else high = middle;
        }

        var end = low;
        while (end < sorted.Length && sorted[end].Hash == hash) end++;
        return sorted.AsSpan(low, end - low);
    }

    /// <summary>Answers the names of the files deleted.</summary>
    private List<string> DeleteUnused(List<ListedResource> resources)
    {
        var deleted = new List<string>();
        if (!Directory.Exists(downloadsFolder)) return deleted;

        try
        {
            foreach (var file in Directory.GetFiles(downloadsFolder).Except(resources.Select(each => each.File)))
            {
                File.Delete(file!);
                deleted.Add(Path.GetFileName(file!));
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A file too many does no harm, and the next start tries again.
        }

        return deleted;
    }

    /// <summary>A list that is missing or damaged counts as none, and is fetched again.</summary>
    private static VersionList? ReadList(string path)
    {
        try
        {
            return TryRead(path) is { } file ? VersionList.Unpack(file) : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static byte[]? TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

/// <summary>The file of each resource of a list's variant, or null where there is none, in the list's order.</summary>
internal sealed record FoundFiles(VersionList List, string Variant, ResourceEntry[] Entries, string?[] Files);
