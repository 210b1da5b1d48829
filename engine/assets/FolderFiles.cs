namespace Pellory.Engine;

/// <summary>Assets that lie under one folder. No path leads out of it.</summary>
public sealed class FolderFiles(string folder) : IAssetFiles
{
    public string? Locate(string path) => Within(folder, path) is { } file && File.Exists(file) ? file : null;

    /// <summary>The full name of a relative path under a folder, or null when the path would lead elsewhere.</summary>
    public static string? Within(string folder, string path)
    {
        if (path.Contains('\0')) return null;

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(path, root);
        return file.Length > root.Length && file.StartsWith(root, StringComparison.Ordinal) ? file : null;
    }
}
