using System.Text;

namespace Pellory.Baker;

/// <summary>
/// Remembers a finished bake by the names, sizes and times of all it read and wrote, so that the next can tell
/// without opening a file that there is nothing to do.
/// </summary>
internal sealed class BakeStamp(BakeOptions options)
{
    // The game's code counts too, since layouts are checked against its components.
    private static readonly string[] CodeFolders = ["tools", "engine", "runtime", "framework", "game"];

    // Taken before the bake, so that a source edited while it runs is baked by the next.
    private readonly string inputs = DescribeInputs(options);

    private string StampFile => Path.Combine(options.OutputFolder, "stamp");

    public bool IsCurrent => File.Exists(StampFile) && File.ReadAllText(StampFile) == Describe();

    public static string? LastMediaFolder(BakeOptions options) =>
        File.Exists(MediaChoiceFile(options)) ? File.ReadAllText(MediaChoiceFile(options)) : null;

    public void Clear() => File.Delete(StampFile);

    public void Save()
    {
        if (options.MediaFolder is null) File.Delete(MediaChoiceFile(options));
        else File.WriteAllText(MediaChoiceFile(options), Path.GetFullPath(options.MediaFolder));

        OutputFolder.WriteWhole(StampFile, Encoding.UTF8.GetBytes(Describe()));
    }

    private static string MediaChoiceFile(BakeOptions options) => Path.Combine(options.OutputFolder, "media-folder");

    private string Describe() =>
        BakeCache.Hash([inputs, .. List(options.PackageFolder), .. List(options.ServerFolder)]);

    private static string DescribeInputs(BakeOptions options) => BakeCache.Hash(
    [
        .. List(options.ContentFolder),
        .. options.MediaFolder is null ? [] : List(options.MediaFolder).Prepend("own media"),
        .. CodeFolders.SelectMany(folder => List(Path.Combine(Repository.Root, folder))),
        $"ffmpeg: {Ffmpeg.IsInstalled}",
    ]);

    private static IEnumerable<string> List(string folder) => !Directory.Exists(folder)
        ? []
        : new DirectoryInfo(folder).EnumerateFiles("*", new EnumerationOptions { RecurseSubdirectories = true })
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}")
            .Order(StringComparer.Ordinal);
}
