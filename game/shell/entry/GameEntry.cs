namespace Arrow;

/// <summary>The game's root object: it hands out the scene's components and answers the app's pause and quit.</summary>
public sealed class GameEntry : ZorvGameEntryBase
{
    private const int FrameRate = 60;
    private const string QuitTimeKey = "OffLineData";

    [Authored] private Camera mUICamera = null!;

    /// <summary>The scaler of the layer that holds the forms.</summary>
    [Authored] private CanvasScaler mFormLayerScaler = null!;

    public static new PlatformComponent Platform
    {
        get => (PlatformComponent)ZorvGameEntryBase.Platform;
        set => ZorvGameEntryBase.Platform = value;
    }

    public static ZorvBuiltinDataComponent BuiltinData { get => Own.BuiltinData; set => Own.BuiltinData = value; }

    public static ZorvBuiltinDataComponentGame BuiltinDataGame
    {
        get => Own.BuiltinDataGame;
        set => Own.BuiltinDataGame = value;
    }

    /// <summary>Whether start-up is over, so that tables and services may be used.</summary>
    public static bool HasStarted => Procedure?.Current is ProcedureMain;

    /// <summary>The canvas scaler's width/height match as the scene set it.</summary>
    public static float OriginalMatchWidthOrHeight { get => Own.OriginalMatch; set => Own.OriginalMatch = value; }

    private static OwnSlots Own => PerRun<OwnSlots>.Value;

    protected override void OnStart()
    {
        InitBuiltinComponents();
        InitCustomComponents();
        ZorvLogHelper.LogMessageReceived();

        Screen.TargetFrameRate = FrameRate;
        Input.MultiTouch = false;
        Input.TouchDrivesMouse = true;
        Casts.HitTriggers = true;
    }

    protected override void OnAppPause(bool paused)
    {
        Mixer.Current.Paused = paused;
        if (!paused && HasStarted) ZorvNoAdsService.Instance.PlayIns(AdRow.Resume);
    }

    protected override void OnAppQuit()
    {
        // A game closed while it was still starting has no store yet, and no time of play to note.
        ZorvDictionaryData.Instance?.SetValue(QuitTimeKey, ZorvTimeUtils.CurrentTime(true));
    }

    private static void InitBuiltinComponents() => FindRuntimeComponents();

    private void InitCustomComponents()
    {
        ZorvConfig = AppRuntime.Require<ZorvConfigComponent>();
        ApplyLaunchOptions(Stage.Host.Launch);
        Platform = AppRuntime.Require<PlatformComponent>();
        BuiltinData = AppRuntime.Require<ZorvBuiltinDataComponent>();
        BuiltinDataGame = AppRuntime.Require<ZorvBuiltinDataComponentGame>();
        UICamera = mUICamera;
        CanvasScaler = mFormLayerScaler;
        OriginalMatchWidthOrHeight = CanvasScaler.Match;
        MainCamera = Camera.Main;
        HotfixRuntime = AppRuntime.Require<HotfixRuntimeComponent>();
        Analytics = ZorvAnalyticsBase.Create();
    }

    private static void ApplyLaunchOptions(LaunchOptions launch)
    {
        if (launch.Tester) ZorvConfig.AddCustomData(ZorvConstant.Config.IsGM, true);
        if (launch.Server == null) return;

        // The server's own configuration document then says where its media are; until it does, they are sought
        // where a published tree has them.
        var root = $"{launch.Server.AbsoluteUri.TrimEnd('/')}/";
        ZorvConfig.NetConfigs[ServerAddresses.ReleaseRootKey] = root;
        ZorvConfig.NetConfigs[ServerAddresses.TestRootKey] = root;
        ZorvConfig.NetConfigs[ServerAddresses.MediaKey] = root + "media";
    }

    private sealed class OwnSlots
    {
        public ZorvBuiltinDataComponent BuiltinData = null!;
        public ZorvBuiltinDataComponentGame BuiltinDataGame = null!;
        public float OriginalMatch;
    }
}
