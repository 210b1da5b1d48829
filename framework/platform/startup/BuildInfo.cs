/*
 * Holds values without any logic: each text starts empty rather than null and each number at zero,
 * so that is how an unfilled field reads. ZorvCheckVersionBase keeps one for the procedures
 * derived from it.
 */
namespace Zorv;

/// <summary>Where a build finds its version information, its store page and its media.</summary>
public class BuildInfo
{
    public string GameVersion = "";
    public int InternalGameVersion;
    public string NewVersion = "";
    public string ResourceVersionName = "";
    public string CheckVersionUrl = "";
    public string CheckVersionIosUrl = "";
    public string CheckVersionAndroidUrl = "";
    public string CheckVersionMacOSUrl = "";
    public string CheckVersionWindowsUrl = "";
    public string StandaloneAppUrl = "";
    public string IosAppUrl = "";
    public string MacOSAppUrl = "";
    public string WindowsAppUrl = "";
    public int Stronger;
    public string AndroidAppUrl = "";
    public string ResourceUrl = "";
}
