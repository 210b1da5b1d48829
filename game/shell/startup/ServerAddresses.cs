namespace Arrow;

/// <summary>Builds and checks the addresses that the version check and the later re-check both use.</summary>
internal static class ServerAddresses
{
    public const string ReleaseRootKey = "AndroidUrl";
    public const string TestRootKey = "TestUrl";

    public const string MediaKey = "ResourceUrl";

    private static ZorvConfigComponent Config => GameEntry.ZorvConfig;

    /// <summary>Where this build's server configuration document lies.</summary>
    public static string ConfigurationDocument =>
        Config.NetConfigs[Config.IsDebugTestUrl ? TestRootKey : ReleaseRootKey]
        + $"version_{Config.GetDownslopeVersionName()}/app_version_info.txt";

    /// <summary>Logs why, if the text does not begin as a web address does.</summary>
    public static bool HasWebPrefix(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            RuntimeLog.Warning("URL Cannot be empty");
            return false;
        }

        if (url.StartsWith("http://", StringComparison.Ordinal) || url.StartsWith("https://", StringComparison.Ordinal))
        {
            return true;
        }

        RuntimeLog.Warning("URL must begin with http:// or https://: {0}", url);
        return false;
    }

    /// <summary>Fetches pictures and videos from that address from now on.</summary>
    public static void UseForMedia(string url)
    {
        Config.NetConfigs[MediaKey] = url;
        GameEntry.ResourceLoader?.Init(url);
    }

    /// <summary>Fetches resource updates from that version's folder from now on.</summary>
    public static void UseForUpdates(ZorvVersionInfo info, string versionFolder, string platformFolder)
    {
        var root = Config.IsDebugTestUrl ? info.GameUpdateTestUrl : info.GameUpdateUrl;
        GameEntry.Resource.UpdatePrefix = Path.Join(root, versionFolder, platformFolder).Replace('\\', '/');
    }
}
