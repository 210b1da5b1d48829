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

    /// <summary>
    /// The game's own content and baked folders. Their expensive results are kept in the user's cache folder, which
    /// every clone and worktree of the repository on the machine shares, so that a fresh one paints nothing anew.
    /// </summary>
    public static BakeOptions ForRepository()
    {
        var options = new BakeOptions(Path.Combine(Repository.Root, "content"), Path.Combine(Repository.Root, "baked"));
        return UserCacheFolder() is { } cache ? options with { CacheFolder = Path.Combine(cache, "pellory-arrows", "bake") }
            : options;
    }

    /// <summary>The user's folder for what may be thrown away and made again, if the system names one.</summary>
    public static string? UserCacheFolder()
    {
        if (Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { } xdg && Path.IsPathFullyQualified(xdg))
            return xdg;
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData) is { Length: > 0 } local
                ? local : null;

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (!Path.IsPathFullyQualified(home)) return null;

        return OperatingSystem.IsMacOS() ? Path.Combine(home, "Library", "Caches") : Path.Combine(home, ".cache");
    }

    /// <summary>These options with the media folder that the last finished bake used.</summary>
    public BakeOptions WithLastMedia() => this with { MediaFolder = BakeStamp.LastMediaFolder(this) };
}
