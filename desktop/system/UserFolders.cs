using static System.Environment;

namespace Pellory.Desktop;

/// <summary>Where the operating system wants a user's files.</summary>
internal static class UserFolders
{
    public static HostFolders For(AppDefinition app, string package)
    {
        var data = Path.Combine(DataRoot(), app.ProductName.Replace(" ", ""));
        return HostFolders.Under(data, package) with { Pictures = Find(SpecialFolder.MyPictures) };
    }

    // Windows keeps an app's own files in the roaming application data, macOS in Application Support, and the
    // other systems in the folder that XDG_DATA_HOME names (~/.local/share).
    private static string DataRoot()
    {
        if (OperatingSystem.IsWindows()) return Find(SpecialFolder.ApplicationData);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(Find(SpecialFolder.UserProfile), "Library", "Application Support");
        }

        return Find(SpecialFolder.LocalApplicationData);
    }

    private static string Find(SpecialFolder folder) =>
        GetFolderPath(folder, SpecialFolderOption.DoNotVerify) is { Length: > 0 } path
            ? path
            : throw new StartupException("There is no home folder to save in: name a folder with --data-dir.");
}
