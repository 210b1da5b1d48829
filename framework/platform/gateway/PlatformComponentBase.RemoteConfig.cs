using System.Globalization;

namespace Zorv;

// The remote configuration that the host pushes. The last push is stored, and serves the next run until a new one.
public partial class PlatformComponentBase
{
    private const string RemoteConfigSetting = "FireBaseRemoteConfigData";

    private readonly Dictionary<string, ZorvFBCData> mConfigData = [];

    /// <summary>True until the host has pushed in this run.</summary>
    private bool isInitFB = true;

    public void InitFBData()
    {
        var stored = ZorvGameEntryBase.Setting.GetString(RemoteConfigSetting, "");
        if (isInitFB && !stored.IsNullOrEmpty()) AnalysisFBData(stored);
    }

    /// <summary>Reply: the remote configuration.</summary>
    public virtual void FireBaseRemoteConfigData(string dataStr)
    {
        isInitFB = false;
        AnalysisFBData(dataStr);
        ZorvGameEntryBase.Setting.SetString(RemoteConfigSetting, dataStr);
        ZorvNotification.Push(
            this,
            ZorvConstant.Notification.EID_UI_FIREBASE_REMOTECONFIG,
            ZorvConstant.Notification.PUSH_FIREBASE_REMOTECONFIG);
    }

    /// <summary>Adds and replaces entries; none is ever removed.</summary>
    public void AnalysisFBData(string dataStr)
    {
        foreach (var entry in OutsideJson.Read<ZorvArray<ZorvFBCData?>>(dataStr)?.Value ?? [])
        {
            if (entry?.mKey is { } key) mConfigData[key] = entry;
        }
    }

    public ZorvFBCData? GetZorvFBCData(string key) => mConfigData.GetValueOrDefault(key);

    public int GetConfigInt(string key) => GetZorvFBCData(key)?.Int ?? 0;

    public long GetConfigLong(string key) => GetZorvFBCData(key)?.Long ?? 0;

    public double GetConfigDouble(string key) => GetZorvFBCData(key)?.Double ?? 0;

    public bool GetConfigBool(string key) => GetZorvFBCData(key)?.Bool ?? false;

    public string GetConfigStr(string key) => GetZorvFBCData(key)?.Value ?? "";

    public string GetConfigJson(string key) => GetConfigStr(key);

    /// <summary>The entry's text as a 32-bit number, whatever type it was read as before.</summary>
    public long GetConfigOldLong(string key) =>
        int.TryParse(GetConfigStr(key), CultureInfo.InvariantCulture, out var number) ? number : 0;
}
