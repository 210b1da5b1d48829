using System.Text;

namespace Arrow;

/// <summary>
/// The last step of start-up, which lasts for the run. It shows the first screen and, after an offline start, keeps
/// looking for the server. A first screen that can't open, or a home screen that can't when a level is left, is a
/// damaged install: the player may retry, which starts the game over, or leave.
/// </summary>
public sealed class ProcedureMain : ProcedureBase
{
    private const int FirstLevelWithHome = 2;
    private const float RecheckSeconds = 10;

    private float mCheckUrlTime;
    private bool mIsFirstScreenUp;
    private bool mIsAsking;

    public override bool UseNativeDialog => false;

    /// <summary>Whether <see cref="GotoMenu"/> was called since the procedure was entered.</summary>
    public bool IsMenuWanted { get; private set; }

    /// <summary>"1_0_3_12" for resource version 12 of 1.0.3; empty unless the version has three parts.</summary>
    public static string GetResourceVersionName(string? lastGameVersion, ZorvVersionInfo versionInfo) =>
        lastGameVersion?.Split('.') is [var major, var minor, var patch]
            ? $"{major}_{minor}_{patch}_{versionInfo.InternalResourceVersion}"
            : "";

    public static string GetPlatformPath() => Stage.Host.Device.Platform switch
    {
        DevicePlatform.MacOS => "MacOS",
        DevicePlatform.Android => "Android",
        DevicePlatform.IOS => "IOS",
        _ => "Windows",
    };

    public static bool IsValidUrl(string? url) => ServerAddresses.HasWebPrefix(url);

    public void GotoMenu() => IsMenuWanted = true;

    protected override void OnEnter()
    {
        Screen.IsHurried = false;
        Listen<FormOpened>(OnFormOpened);
        Listen<FormOpenFailed>(OnFormOpenFailed);
        ZorvHomeService.Instance.InitMain();
        if (ZorvPlayerService.Instance.GetLevel() < FirstLevelWithHome) StartFirstLevel();
        else OpenHome();

        IsMenuWanted = false;
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (ZorvNetworkManager.Instance.IsCloudNetConnected() || Stage.Host.Reachability == Reachability.None) return;

        mCheckUrlTime += elapseSeconds;
        if (mCheckUrlTime < RecheckSeconds) return;

        mCheckUrlTime = 0;
        var address = ServerAddresses.ConfigurationDocument;
        ZorvDebug.Log(address);
        GameEntry.Platform.RequestConfigVersionInfo(address, OnConfiguration);
    }

    private void OnFormOpened(FormOpened opened)
    {
        if (opened.Form.Logic is ZorvHomeForm or ZorvGameForm) mIsFirstScreenUp = true;
    }

    // A first screen that fails keeps the loading screen up for good, and so does a home screen that fails on the way
    // back from a level, unless the player is asked. A pop-up that the first screen asks for as it opens may fail
    // before the screen's opening is heard of, and is not asked about.
    private void OnFormOpenFailed(FormOpenFailed failure)
    {
        var isAskedAbout = IsOf(UIFormId.HomeForm, failure) || (!mIsFirstScreenUp && IsOf(UIFormId.GameForm, failure));
        if (mIsAsking || !isAskedAbout) return;

        mIsAsking = true;
        BootDialogs.RetryOrExit(
            BootDialogs.CannotLoad(failure.AssetName), () => GameEntry.Shutdown(ShutdownKind.Restart));
    }

    // A failure that names no opening names the form table, and is the form's if the form lacks its row.
    private static bool IsOf(UIFormId form, FormOpenFailed failure) => failure.SerialId == FormOpenFailed.NotAsked
        ? LayoutOf(form) is null
        : failure.AssetName == LayoutOf(form);

    private static string? LayoutOf(UIFormId form) =>
        UIExtension.GetUIFormInfo((int)form) is { } info ? ZorvUIExtensionBase.GetAssetPath(info) : null;

    private static void OnConfiguration(CallBackStatus status, JsonTree? section)
    {
        if (status != CallBackStatus.CALL_SUCCESS || OutsideJson.Read<BuildInfo>(section?.ToJson()) is not { } build)
        {
            return;
        }

        if (IsValidUrl(build.ResourceUrl)) ServerAddresses.UseForMedia(build.ResourceUrl);
        ZorvNetworkManager.Instance.SetCloudNetConnected(true);
        ZorvNetworkManager.Instance.RequestVersion(build, OnVersion, onFail: null);
    }

    private static void OnVersion(WebRequestSucceeded answer)
    {
        if (OutsideJson.Read<ZorvVersionInfo>(Encoding.UTF8.GetString(answer.ResponseBytes)) is not { } info) return;

        ServerAddresses.UseForUpdates(info, GetResourceVersionName(info.LatestGameVersion, info), GetPlatformPath());
    }

    private static void StartFirstLevel()
    {
        if (ZorvPhotoService.Instance.MainDataList is not [var first, ..])
        {
            ZorvDebug.Error("There is no picture for the first level.");
            OpenHome();
            return;
        }

        ZorvSelectPhotoService.Instance.SelectCache.SelectData = first;
        ZorvGameService.Instance.StartGame(GameModel.Ordinary, -1);
    }

    private static void OpenHome() => GameEntry.UI.OpenUIForm(UIFormId.HomeForm);
}
