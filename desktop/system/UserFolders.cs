using static System.Environment;

namespace Pellory.Desktop;

/// <summary>Where the operating system wants a user's files.</summary>
internal static class UserFolders
{
    public static HostFolders For(AppDefinition app, string package)
    {
        var data = Path.Combine(Find(SpecialFolder.LocalApplicationData), app.ProductName.Replace(" ", ""));
        return HostFolders.Under(data, package) with { Pictures = Find(SpecialFolder.MyPictures) };
    }

    private static string Find(SpecialFolder folder) =>
        GetFolderPath(folder, SpecialFolderOption.DoNotVerify) is { Length: > 0 } path
            ? path
            : throw new StartupException("There is no home folder to save in: name a folder with --data-dir.");
}
