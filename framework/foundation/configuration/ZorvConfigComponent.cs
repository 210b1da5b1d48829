using static Zorv.ZorvConstant;

namespace Zorv;

/// <summary>
/// The build's identity, its tables of named values and the switches that follow from them. The scene's layout fills
/// it in; the platform gateway adds the remote values as they arrive.
/// </summary>
public partial class ZorvConfigComponent : RuntimeComponent
{
    private const string RemoteTesterKey = "gm";
    private const string RemoteShowCGKey = "cg";

    public string ChannelName = "default";
    public ZorvLoadType LoadType = ZorvLoadType.OnlyTextInEditor;
    public int DataVersion = 1;
    public int CodeVersion = 1;

    /// <summary>Three parts joined by dots.</summary>
    public string VersionName = "1.0.0";

    public int GameId = 1;

    /// <summary>Chooses the test servers' addresses.</summary>
    public bool IsDebugTestUrl;

    public bool IsDebugDeviceID;
    public string DebugDeviceUniqueID = "";
    public bool IsDebugOpenId;
    public string DebugOpenId = "697744";

    private string? _Resources;
    private string? downslopeVersionName;

    /// <summary>Server addresses by name.</summary>
    public ZorvStringDictionary NetConfigs { get; set; } = [];

    public ZorvStringDictionary AbTestDic { get; set; } = [];

    public ZorvStringDictionary QrConfigs { get; set; } = [];

    public ZorvGroupDictionary CustomDic { get; set; } = [];

    public ZorvGroupDictionary AdConfigDic { get; set; } = [];

    /// <summary>The devices that are shown test adverts.</summary>
    public ZorvStringDictionary TestDeviceIds { get; set; } = [];

    /// <summary>Empty until the server's configuration document has arrived.</summary>
    public ZorvGroupDictionary RemoteConfigDic { get; set; } = [];

    /// <summary>Whether this device is on the server's allow-list.</summary>
    public bool Isallowed { get; set; }

    /// <summary>The root folder of every asset path.</summary>
    public string Resources =>
        _Resources.IsNullOrEmpty() ? _Resources = CustomStr(Config.CustomCResources) : _Resources;

    /// <summary>The platform's identifier. A write sets the debug id: first to that, then to the value.</summary>
    [NotCloned]
    public string DeviceUniqueIdentifier
    {
        get => ZorvGameEntryBase.Platform?.UniqueIdentifier() ?? "";
        set => DebugDeviceUniqueID = DebugDeviceUniqueID.IsNullOrEmpty() ? DeviceUniqueIdentifier : value;
    }

    [NotCloned]
    public string OpenIdUniqueIdentifier
    {
        get => DebugOpenId;
        set => DebugOpenId = value;
    }

    /// <summary>Tester mode. On an allow-listed device the server's word overrides the build's.</summary>
    public bool IsGM =>
        Isallowed && RemoteConfigDic.TryGetValue(RemoteTesterKey, out var remote)
            ? remote.Bool
            : CustomBool(Config.IsGM);

    public bool IsDebug => CustomBool(Config.IsDebug);

    public bool IsLogLocalWriter => CustomBool(Config.LogLocalWriter);

    public bool IsShowNetLog => ZorvGameEntryBase.ZorvConfig != null
        && ZorvGameEntryBase.Platform is { } platform
        && (CustomBool(Config.ShowNetLog) || platform.IsDebug());

    public bool IsShowCG => RemoteBoolValue(RemoteShowCGKey);

    public ZorvLoadType GetLoadType() => LoadType == ZorvLoadType.OnlyTextInEditor ? ZorvLoadType.Bytes : LoadType;

    /// <summary>The version as a folder name, "1_0_0"; the empty text unless it has three parts.</summary>
    public string GetDownslopeVersionName()
    {
        downslopeVersionName ??= VersionName.Split('.') is { Length: 3 } parts ? string.Join('_', parts) : null;
        return downslopeVersionName ?? "";
    }

    protected override void OnWake()
    {
        base.OnWake();

        // A layout gives each value's name once, as its key.
        foreach (var (key, group) in CustomDic.Concat(AdConfigDic))
        {
            group.Name ??= key;
        }
    }
}
