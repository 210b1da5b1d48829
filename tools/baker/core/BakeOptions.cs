namespace Pellory.Baker;

/// <summary>What to bake, and where to.</summary>
public sealed record BakeOptions(string ContentFolder, string OutputFolder)
{
    /// <summary>Where expensive results are kept. Any number of bakes may share it.</summary>
    public string CacheFolder { get; init; } = Path.Combine(OutputFolder, "cache");

    /// <summary>A folder of pictures and videos to take as the collection, in place of the painted one.</summary>
    public string? MediaFolder { get; init; }

    public string PackageFolder => Path.Combine(OutputFolder, "package");

    public string ServerFolder => Path.Combine(OutputFolder, "server");

    /// <summary>The game's own content and baked folders.</summary>
    public static BakeOptions ForRepository() =>
        new(Path.Combine(Repository.Root, "content"), Path.Combine(Repository.Root, "baked"));

    /// <summary>These options with the media folder that the last finished bake used.</summary>
    public BakeOptions WithLastMedia() => this with { MediaFolder = BakeStamp.LastMediaFolder(this) };
}
