using Pellory.Runtime;

namespace Pellory.Baker;

/// <summary>Where things lie on the server, as the game's start-up spells their addresses.</summary>
public static class ServerTree
{
    public const string MediaFolder = "media";
    public const string ManifestFile = $"{MediaFolder}/{Zorv.ResourceConfigData.FileName}";
    public const string ResourcesFolder = "resources";

    /// <summary>A small file for the connectivity probe to fetch.</summary>
    public const string PingFile = "ping.txt";

    // On Linux and Windows, start-up asks for the first and the later re-check for the second.
    private static readonly string[] Platforms = ["Android", "Windows", "MacOS"];

    public static string ConfigurationFile(Product product) => $"version_{VersionOf(product)}/app_version_info.txt";

    public static string VersionFile(Product product) => $"version_{VersionOf(product)}/version.json";

    public static IEnumerable<string> ResourceFolders(Product product) => Platforms.Select(
        platform => $"{ResourcesFolder}/{VersionOf(product)}_{product.ResourceVersion}/{platform}");

    /// <summary>The version list of a resource version, in the first of the platforms' folders, which all hold it.</summary>
    public static string VersionListFile(Product product, int resourceVersion) =>
        $"{ResourcesFolder}/{VersionOf(product)}_{resourceVersion}/{Platforms[0]}/{VersionList.FileName}";

    private static string VersionOf(Product product) => product.VersionName.Replace('.', '_');
}
