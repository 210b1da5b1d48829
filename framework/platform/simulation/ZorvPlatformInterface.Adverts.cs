/*
 * Simulates an advert from the availability check through the request to its close, and tells the
 * gateway how it goes. A request waits on a short timer and then reaches ShowAdByUI, which reports
 * the show. There a banner succeeds at once, while a full-screen advert ends through EndVideo,
 * either on the close button or straight away. From the request of a full-screen advert until its
 * end, mIsVideoRunning holds waiting banners back. PrepareAdverts must run first, as it reads the
 * switches, finds the screens and starts the timer that makes banners available.
 */
using static Zorv.ZorvConstant;

namespace Zorv;

// Simulated adverts, on three screens of the scene: a banner at either edge and one that covers everything.
public partial class ZorvPlatformInterface
{
    /// <summary>Where a screen made from the framework's template goes.</summary>
    [RunTimePath("settings/Scene.xml", ScreenParent)]
    private const string ScreenParent = "Builtin/UI/UI Form Instances";
    private const string ScreenFolder = "Assets/ZorvFramework/CResources/EditADUI/";

    /// <summary>Seconds from a request to the show.</summary>
    private readonly float mBannerDelay = 0.01f;

    /// <summary>Seconds from the start until the banners have "loaded".</summary>
    private readonly float mBannerDelayInit = 0.01f;

    /// <summary>The banner shows that a close can still cancel.</summary>
    private readonly Dictionary<AdsType, TimerHandle> mDoAdShowTimers = [];

    private readonly HashSet<AdsType> mShownBanners = [];
    private SceneObject? mBottomBannerNode;
    private SceneObject? mTopBannerNode;
    private SceneObject? mVideoNode;
    private bool mBannersAreReady;
    /// <summary>
    /// Set at the request rather than at the show, so a banner that falls due in between waits too.
    /// </summary>
    private bool mIsVideoRunning;
    private bool CanShowVideoView;
    private bool CanShowBannerView;

    public virtual bool CheckAd(AdsType type, string placeId) => CheckAdByEdit(type, placeId);

    public virtual void ShowAd(AdsType type, string placeId, int px, int py)
    {
        var data = new ZorvAdData { mType = type, mStatus = CallBackStatus.CALL_AD_SHOW, mPlaceId = placeId };
        if (IsBanner(type))
        {
            // A newer request replaces the waiting one. Were the old handle just overwritten,
            // nothing could cancel its repeating timer any more.
            CancelBanner(type);
            mDoAdShowTimers[type] = Timers.Every(mBannerDelay, () => ShowBannerWhenFree(data));
            return;
        }

        mIsVideoRunning |= IsVideo(type);
        Timers.Once(mBannerDelay, () => ShowAdByUI(data));
    }

    public virtual void CloseAd(AdsType type) => CloseAdAdByEdit(type);

    public virtual bool CheckConfigAd(AdParam adParam) => CheckAd((AdsType)adParam.mType, adParam.mCpPlaceId);

    public virtual void LoadConfigAd(AdParam adParam) => CloseAdAdByEdit((AdsType)adParam.mType);

    public virtual void ShowConfigAd(AdParam adParam) =>
        ShowAd((AdsType)adParam.mType, adParam.mCpPlaceId, adParam.mPosX, adParam.mPosY);

    public virtual void CloseConfigAd(AdParam adParam) => CloseAdAdByEdit((AdsType)adParam.mType);

    public bool CheckAdByEdit(AdsType type, string placeId)
    {
        if (IsBanner(type)) return mBannersAreReady;

        // A full-screen advert needs the lever on and, where it is to be displayed, its screen
        // loaded. With the view switched off it counts as available without a screen, and
        // ShowVideo then ends it at once. A type that is neither banner nor full-screen is always
        // available.
        return !IsVideo(type) || (Simulation.HasAdverts && (!CanShowVideoView || mVideoNode != null));
    }

    /// <summary>A banner that has not appeared yet is only called off, and the gateway hears nothing.</summary>
    public void CloseAdAdByEdit(AdsType type)
    {
        // A banner closed before its timer shows it is pending but not shown, so it ends silently.
        // One already shown and then requested again is both, and its close is reported.
        var wasPending = CancelBanner(type);
        var wasShown = mShownBanners.Remove(type);
        if (wasPending && !wasShown) return;

        var data = new ZorvAdData { mType = type, mStatus = CallBackStatus.CALL_CLOSE };
        Gateway.AdStatusListen(data.Serialization());
        CloseAdByUI(data);
    }

    public void ShowAdByUI(ZorvAdData data)
    {
        // Entered before the gateway is told, so that a close made from within that call finds the
        // banner and removes it.
        if (IsBanner(data.mType)) mShownBanners.Add(data.mType);

        Gateway.AdStatusListen(data.Serialization());
        if (IsVideo(data.mType))
        {
            ShowVideo(data);
        }
        else if (IsBanner(data.mType))
        {
            Report(data, CallBackStatus.CALL_SUCCESS);

            // The gateway may have closed it again on hearing of it.
            if (mShownBanners.Contains(data.mType)) Reveal(BannerScreen(data.mType), data.mType);
        }
    }

    public void CloseAdByUI(ZorvAdData data) => BannerScreen(data.mType)?.SetActive(false);

    private static bool IsBanner(AdsType type) =>
        type is AdsType.AT_Banner_Top or AdsType.AT_Banner_Bottom or AdsType.AT_NativeBanner;

    private static bool IsVideo(AdsType type) =>
        type is AdsType.AT_Interstitial or AdsType.AT_RewardVideo or AdsType.AT_Reward_IntVideo;

    private static void Report(ZorvAdData data, CallBackStatus status)
    {
        data.mStatus = status;
        Gateway.OnVideoAdReward(data.Serialization());
    }

    private static void Reveal(SceneObject? screen, AdsType type)
    {
        screen?.SetActive(true);
        screen?.Get<SimulatedAdLabels>()?.KindText?.Value = type.ToString();
    }

    /// <summary>Takes the screen that the advert table names, or makes one from the framework's template.</summary>
    private static void FindScreen(string key, string templateName, Action<SceneObject> found)
    {
        if (Configuration.AdConfigObject(key) is { } configured)
        {
            found(configured);
            return;
        }

        var assetName = $"{ScreenFolder}{templateName}.xml";
        // The screen arrives when the load completes. After a failure found is not called, and the
        // caller's field stays null.
        ZorvGameEntryBase.Resource.LoadAsset<Template>(
            assetName,
            template => found(MakeScreen(template)),
            error => ZorvDebug.Error(
                $"Can not load atlas '{assetName}' from '{assetName}' with error message '{error}'."));
    }

    private static SceneObject MakeScreen(Template template)
    {
        var screen = template.Build();
        screen.SetActive(false);
        screen.SetParent(Stage.Find(ScreenParent));
        screen.LocalScale = Vector3.One;
        screen.LocalPosition = Vector3.Zero;
        screen.OffsetMin = screen.OffsetMax = Vector2.Zero;
        return screen;
    }

    private void PrepareAdverts()
    {
        CanShowVideoView = Configuration.AdConfigBool(Config.CanShowVideoView);
        CanShowBannerView = Configuration.AdConfigBool(Config.CanShowBannerView);
        if (CanShowBannerView)
        {
            FindScreen(Config.BottomBannerNode, "BottomBannerNode", screen => mBottomBannerNode = screen);
            FindScreen(Config.TopBannerNode, "TopBannerNode", screen => mTopBannerNode = screen);
        }

        if (CanShowVideoView) FindScreen(Config.AdVideoViewNode, "VideoNode", screen => mVideoNode = screen);

        // Runs whether or not banners have a view; without one they still report to the gateway
        // but show nothing.
        Timers.Once(mBannerDelayInit, () => mBannersAreReady = true);
    }

    /// <summary>
    /// AT_NativeBanner and AT_Banner_Bottom share one screen. A full-screen type answers null, so
    /// CloseAdByUI does nothing for it.
    /// </summary>
    private SceneObject? BannerScreen(AdsType type) => type switch
    {
        AdsType.AT_Banner_Top => mTopBannerNode,
        AdsType.AT_Banner_Bottom or AdsType.AT_NativeBanner => mBottomBannerNode,
        _ => null,
    };

    private bool CancelBanner(AdsType type)
    {
        if (!mDoAdShowTimers.Remove(type, out var timer)) return false;

        timer.Cancel();
        return true;
    }

    // A banner answers as a finished advert does, and the game would take that for the end of the running video.
    private void ShowBannerWhenFree(ZorvAdData data)
    {
        if (mIsVideoRunning) return;

        // Stops the repeating timer before the show; otherwise the next tick would show and report
        // the banner again.
        CancelBanner(data.mType);
        ShowAdByUI(data);
    }

    private void ShowVideo(ZorvAdData data)
    {
        if (mVideoNode == null || Simulation.AdvertResult != CallBackStatus.CALL_SUCCESS)
        {
            EndVideo(data);
            return;
        }

        Reveal(mVideoNode, data.mType);
        if (mVideoNode.Get<SimulatedAdLabels>()?.CloseButton is not { } closeButton)
        {
            ZorvDebug.Log("The editor close button is not found. It is not displayed by default.");
            EndVideo(data);
            return;
        }

        // One screen serves each full-screen advert in turn, so a handler left from an earlier one
        // would report that advert again.
        closeButton.ClearClicked();
        closeButton.Clicked += () =>
        {
            // The handler is removed before the advert ends, so a second click can not report it
            // twice.
            closeButton.ClearClicked();
            EndVideo(data);
        };
    }

    private void EndVideo(ZorvAdData data)
    {
        // Cleared before the report, because the gateway may request the next full-screen advert
        // from within it, and clearing afterwards would wipe the flag which that request set. The
        // result is read only now, so a lever changed while the advert is open counts.
        mIsVideoRunning = false;
        mVideoNode?.SetActive(false);
        Report(data, Simulation.AdvertResult);
    }
}
