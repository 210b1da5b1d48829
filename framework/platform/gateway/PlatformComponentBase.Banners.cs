namespace Zorv;

// The banner stack: one entry for each open form, so that closing a form brings back the banner of the one below.
// Its shows bypass the full-screen lock.
public partial class PlatformComponentBase
{
    private const AdsType Bottom = AdsType.AT_Banner_Bottom;
    private const AdsType Native = AdsType.AT_NativeBanner;

    private readonly List<ZorvShowBannerData> mBanners = [];

    /// <summary>The stack, topmost last.</summary>
    public IReadOnlyList<ZorvShowBannerData> ShowBannerFormList => mBanners;

    /// <summary>A native banner was asked for, and the host has not yet reported it shown.</summary>
    public bool DoShowNativeBanner { get; private set; }

    /// <summary>A bottom banner was asked for, and the host has not yet reported it shown.</summary>
    public bool DoShowBanner { get; private set; }

    public bool BannerIsShowed { get; private set; }

    public bool NativeBannerIsShowed { get; private set; }

    public string BannerPlaceId { get; private set; } = "";

    public string NativeBannerPlaceId { get; private set; } = "";

    private ZorvShowBannerData? TopBanner => mBanners.Count > 0 ? mBanners[^1] : null;

    /// <summary>Reply: an advert has appeared, been clicked or closed.</summary>
    public virtual void AdStatusListen(string dataStr)
    {
        if (OutsideJson.Read<ZorvAdData>(dataStr) is { } adData) AdStatusListen(adData);
    }

    public void AdStatusListen(ZorvAdData adData)
    {
        var isShown = adData.mStatus == CallBackStatus.CALL_AD_SHOW;
        if (!isShown && adData.mStatus != CallBackStatus.CALL_CLOSE) return;

        if (adData.mType == Native) (DoShowNativeBanner, NativeBannerIsShowed) = (false, isShown);
        else if (adData.mType == Bottom) (DoShowBanner, BannerIsShowed) = (false, isShown);
        else return;

        if (isShown && TopBanner is { NotShowBanner: true }) CloseUnwanted(adData.mType);
    }

    public void SetChangeBannerCpPlaceId(string bannerId, string nativeId) =>
        (BannerPlaceId, NativeBannerPlaceId) = (bannerId, nativeId);

    public string GetBannerCpPlaceId(AdsType adType) => adType switch
    {
        Native => NativeBannerPlaceId,
        Bottom => BannerPlaceId,
        _ => "",
    };

    /// <summary>Shows a form's banner. The other kind stands in when it alone is ready.</summary>
    public void ShowBottomBanner(
        int uiFormId, AdsType adType, string sceneId = "", int gameCount = 0, int roundCount = 0, int stage = 0)
    {
        var entry = ZorvShowBannerData.CreateParam();
        (entry.UIFormId, entry.TargetAdsType, entry.SceneId) = (uiFormId, adType, sceneId);
        (entry.GameCount, entry.RoundCount, entry.Stage) = (gameCount, roundCount, stage);

        var isBottomReady = IsBannerReady(entry, Bottom);
        var isNativeReady = IsBannerReady(entry, Native);
        var useNative = isBottomReady == isNativeReady ? adType == Native : isNativeReady;
        var (chosen, other) = useNative ? (Native, Bottom) : (Bottom, Native);

        var onScreen = TopBanner?.ShowAdsType;
        if (onScreen != chosen)
        {
            if (onScreen == other) CloseBanner(other);

            if (useNative) DoShowNativeBanner = true;
            else DoShowBanner = true;
            SendBanner(entry, chosen);
        }

        entry.ShowAdsType = chosen;
        mBanners.Add(entry);
    }

    /// <summary>Keeps banners away while a form is on top.</summary>
    public void NotShowBanner(int uiFormId)
    {
        if (TopBanner is { ShowAdsType: not AdsType.None } top) CloseBanner(top.ShowAdsType);
        if (NativeBannerIsShowed) CloseUnwanted(Native);
        if (BannerIsShowed) CloseUnwanted(Bottom);

        var entry = ZorvShowBannerData.CreateParam();
        entry.UIFormId = uiFormId;
        entry.NotShowBanner = true;
        mBanners.Add(entry);
    }

    /// <summary>Takes the top form's entry off the stack. Any other form's stays.</summary>
    public void CloseBottomBanner(int uiFormId)
    {
        if (TopBanner is not { } top)
        {
            ZorvDebug.Log("Not had show banner list");
            return;
        }

        if (top.UIFormId != uiFormId)
        {
            ZorvDebug.LogD("last Formid is not same lastData.UIFormId: {0}  uiFormId: {1}", top.UIFormId, uiFormId);
            return;
        }

        mBanners.RemoveAt(mBanners.Count - 1);
        if (TopBanner is { NotShowBanner: false } below) HandBannerDown(top, below);
        else if (!top.NotShowBanner) CloseBanner(top.ShowAdsType);

        top.Release();
    }

    private void HandBannerDown(ZorvShowBannerData top, ZorvShowBannerData below)
    {
        below.ShowAdsType = top.ShowAdsType;
        if (below.ShowAdsType == below.TargetAdsType) return;

        // A banner of the wrong kind is better than none.
        if (!IsBannerReady(below, below.TargetAdsType) && !top.NotShowBanner) return;

        if (!top.NotShowBanner) CloseBanner(top.ShowAdsType);
        SendBanner(below, below.TargetAdsType);
        below.ShowAdsType = below.TargetAdsType;
    }

    private bool IsBannerReady(ZorvShowBannerData entry, AdsType kind)
    {
        var request = BannerRequest(entry, kind);
        var isReady = Platform.CheckConfigAd(request);
        request.Release();
        return isReady;
    }

    private void SendBanner(ZorvShowBannerData entry, AdsType kind)
    {
        var request = BannerRequest(entry, kind);
        Platform.ShowConfigAd(request);
        request.Release();
    }

    private AdParam BannerRequest(ZorvShowBannerData entry, AdsType kind)
    {
        var request = AdParam.CreateParam(kind, GetBannerCpPlaceId(kind));
        (request.mGameCount, request.mRoundCount, request.mStage) = (entry.GameCount, entry.RoundCount, entry.Stage);
        return request;
    }

    private void CloseUnwanted(AdsType kind)
    {
        ZorvDebug.Log("Close banner by is not show banner");
        CloseBanner(kind);
    }

    private void CloseBanner(AdsType kind) => CloseConfigAd(kind, GetBannerCpPlaceId(kind));
}
