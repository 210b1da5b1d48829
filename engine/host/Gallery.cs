namespace Pellory.Engine;

/// <summary>The player's own pictures: a folder for each album, and a way to have the player pick an image.</summary>
/// <param name="folder">Where the albums go.</param>
/// <param name="picker">Shows a choice under a title, and answers on the main thread with a path or null.</param>
public sealed class Gallery(string folder, Action<string, Action<string?>> picker)
{
    private const string UnsafeInNames = "/\\:*?\"<>|";

    /// <summary>Folders need no permission, so only a test changes this.</summary>
    public GalleryPermission Permission { get; set; } = GalleryPermission.Granted;

    /// <summary>Asks the player if that is still open, and answers the outcome.</summary>
    public GalleryPermission RequestPermission()
    {
        if (Permission == GalleryPermission.Ask) Permission = GalleryPermission.Granted;
        return Permission;
    }

    /// <summary>
    /// Writes a file into an album and answers its path, or null if it could not be written. A name that is taken
    /// gets a number; nothing is ever replaced.
    /// </summary>
    public string? Save(ReadOnlySpan<byte> content, string album, string fileName)
    {
        if (Permission == GalleryPermission.Denied) return null;

        try
        {
            var path = FreePath(Path.Combine(folder, PlainName(album)), PlainName(fileName));
            AtomicFile.Write(path, content);
            return path;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save '{fileName}' in the album '{album}'. {error.Message}");
            return null;
        }
    }

    /// <summary>Answers the permission at once; unless that is denied, the path or null follows later.</summary>
    public GalleryPermission PickImage(Action<string?> picked, string title = "")
    {
        if (RequestPermission() == GalleryPermission.Granted) picker(title, picked);
        return Permission;
    }

    private static string PlainName(string name)
    {
        var plain = string.Concat(name.Select(c => char.IsControl(c) || UnsafeInNames.Contains(c) ? '_' : c));
        return plain.Trim('.', ' ') is { Length: > 0 } trimmed ? trimmed : "_";
    }

    private static string FreePath(string album, string name)
    {
        var path = Path.Combine(album, name);
        for (var copy = 2; File.Exists(path); copy++)
            path = Path.Combine(album, $"{Path.GetFileNameWithoutExtension(name)} ({copy}){Path.GetExtension(name)}");

        return path;
    }
}

/// <summary>Whether the app may use the gallery.</summary>
public enum GalleryPermission
{
    Denied,
    Granted,
    Ask,
}
