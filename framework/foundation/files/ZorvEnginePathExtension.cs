using System.Text;

namespace Zorv;

/// <summary>Joins paths with "/", and converts between asset paths and places on the disk.</summary>
public static class ZorvEnginePathExtension
{
    public const char DirectorySeparatorChar = '/';
    public const char ObsoleteDirectorySeparatorChar = '\\';
    public const string mAssetsFloderName = "Assets";

    /// <summary>The folder on the disk that asset paths call "Assets".</summary>
    private static string DataFolder => Combine(Stage.Host.Folders.Package, mAssetsFloderName);

    /// <summary>Puts one separator between the parts, whether neither, one or both bring their own.</summary>
    public static string Combine(params ReadOnlySpan<string> paths)
    {
        var joined = new StringBuilder();
        string? previous = null;
        foreach (var path in paths)
        {
            var part = WithForwardSlashes(path);
            var leads = part.StartsWith(DirectorySeparatorChar);
            var trails = previous?.EndsWith(DirectorySeparatorChar);
            if (trails == false && !leads) joined.Append(DirectorySeparatorChar);
            joined.Append(trails == true && leads ? part[1..] : part);
            previous = part;
        }

        return joined.ToString();
    }

    public static string Assets2SystemPath(string assetPath) =>
        Combine(DataFolder, assetPath[mAssetsFloderName.Length..]);

    public static string System2AssetsPath(string systemPath) =>
        Combine(mAssetsFloderName, systemPath[DataFolder.Length..]);

    internal static string WithForwardSlashes(string path) =>
        path.Replace(ObsoleteDirectorySeparatorChar, DirectorySeparatorChar);
}
