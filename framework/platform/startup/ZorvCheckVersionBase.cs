namespace Zorv;

/// <summary>The base of the version check: it names the server's folders and reads the server's switches.</summary>
public abstract class ZorvCheckVersionBase : ZorvProcedureBase
{
    protected ZorvVersionInfo? m_VersionInfo;
    protected BuildInfo? m_BuildInfo;

    public override bool UseNativeDialog => true;

    /// <summary>"1_0_3" for version 1.0.3; the empty text unless the version has three parts.</summary>
    public string GetConfigVersionName() => ZorvGameEntryBase.ZorvConfig.GetDownslopeVersionName();

    /// <summary>"1_0_3_12" for resource version 12. The version information must have been read.</summary>
    public string GetResourceVersionName() => $"{GetConfigVersionName()}_{m_VersionInfo!.InternalResourceVersion}";

    public string GetPlatformPath() => Stage.Host.Device.Platform switch
    {
        DevicePlatform.MacOS => "MacOS",
        DevicePlatform.IOS => "IOS",
        _ => "Android",
    };

    /// <summary>A device's last entry in an allow-list.</summary>
    public JsonTree? ContainsGaid(JsonTree? jsonData, string targetGaid) =>
        ServerDocument.EntriesFor(jsonData, targetGaid).LastOrDefault();

    public virtual void ParseConfig(JsonTree? configJsonData)
    {
        if (configJsonData is { IsObject: true }) ServerDocument.ApplyConfig(configJsonData);
        else ZorvDebug.Error(ServerDocument.ConfigIsNoObject);
    }
}
