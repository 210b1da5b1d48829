namespace Zorv;

/// <summary>The newest app and resources on a server, and the seal of their version list.</summary>
public class ZorvVersionInfo
{
    public bool ForceGameUpdate;
    public string LatestGameVersion = "";
    public string InternalGameVersion = "";
    public int InternalResourceVersion;
    public string GameUpdateUrl = "";
    public string GameUpdateTestUrl = "";
    public int VersionListLength;
    public int VersionListHashCode;
    public int VersionListZipLength;
    public int VersionListZipHashCode;
}
