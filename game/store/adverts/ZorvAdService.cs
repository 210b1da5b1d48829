namespace Arrow;

/// <summary>
/// The game's only door to adverts: rewarded ones, the banner and interstitials. Owning no-ads shuts out the last two.
/// </summary>
public sealed partial class ZorvAdService : ZorvInstance<ZorvAdService>
{
    public const string AdStorageKey = "AdStorageKey";

    private const string FallbackPlacement = "rv_99";
    private const string LoadAction = "LoadingInt";
    private const string NoAdvertKey = "Ad.Break";
    private const double CoverSeconds = 0.8;

    private bool isShowBannerAndInt = true;
    private long RewardAdEndTime;

    public LastDayRewardData LastDayRewardData { get; private set; } = new();

    /// <summary>A real-money purchase is under way. The shop sets and clears it.</summary>
    public bool IsAppBuy { get; set; }

    /// <summary>True from the request for a rewarded advert until its reply.</summary>
    public bool IsShowVideoAd { get; set; }

    private static long Now => ZorvTimeUtils.CurrentTimeMillis();

    public override void InitData()
    {
        var record = StoredRecords.Load<LastDayRewardData>(AdStorageKey) ?? new() { CurrTime = Now };
        if (record.HasPeriodEnded(Now))
        {
            record.LastRewadrAdCount = record.CurrRewadrAdCount;
            record.IsShowNoAds = false;
            record.BeginPeriod(Now);
        }

        LastDayRewardData = record;
        IntPlayTime = Now;
        SaveData();
    }

    public void SaveData() => StoredRecords.Save(AdStorageKey, LastDayRewardData);

    public bool CheckAd(AdsType type, int adId) => CheckAd(type, PlacementOrFallback(adId));

    public bool CheckAd(AdsType type, string placeId) =>
        GameEntry.Platform.CheckConfigAd(AdParam.CreateParam(type, placeId));

    /// <inheritdoc cref="CheckAndShowAd(AdsType, string, Action{bool}?, Action{ZorvAdData}?)"/>
    public void CheckAndShowAd(AdsType type, int adId, Action<bool>? checkBack, Action<ZorvAdData>? callBack) =>
        CheckAndShowAd(type, PlacementOrFallback(adId), checkBack, callBack);

    /// <summary>
    /// Covers the screen for a moment and then shows the advert. The player is told when a rewarded one is not ready
    /// or fails.
    /// </summary>
    /// <param name="checkBack">Hears at once whether an advert is ready.</param>
    /// <param name="callBack">Hears how it ended, well or not. It is not called when none was ready.</param>
    public void CheckAndShowAd(AdsType type, string placeId, Action<bool>? checkBack, Action<ZorvAdData>? callBack)
    {
        var isReady = CheckAd(type, placeId);
        checkBack?.Invoke(isReady);
        if (IsBoughtOff(type)) return;

        if (isReady) ShowBehindCover(type, placeId, callBack);
        else if (type == AdsType.AT_RewardVideo) Toast.Show(NoAdvertKey);
    }

    /// <summary>Runs the action only if the player watches the row's rewarded advert to its end.</summary>
    public void ShowRewarded(int adId, Action watched) =>
        CheckAndShowAd(AdsType.AT_RewardVideo, adId, null, reply =>
        {
            if (reply.mStatus == CallBackStatus.CALL_SUCCESS) watched();
        });

    public void ShowAd(AdsType type, int adId, Action<ZorvAdData>? callBack = null) =>
        ShowAd(type, PlacementOrFallback(adId), callBack);

    public void ShowAd(AdsType type, string placeId, Action<ZorvAdData>? callBack = null)
    {
        if (IsBoughtOff(type)) return;

        var isRewarded = type == AdsType.AT_RewardVideo;
        if (isRewarded)
        {
            IsShowVideoAd = true;
            GameEntry.Sound.PauseMusic();
        }

        GameEntry.Platform.ShowConfigAd(AdParam.CreateParam(type, placeId), reply =>
        {
            ZorvDebug.Log("====ShowAd:back");
            if (isRewarded)
            {
                RewardAdEndTime = Now;
                IsShowVideoAd = false;
            }

            // A banner may answer while a rewarded advert is still on screen.
            if (!IsShowVideoAd) GameEntry.Sound.ResumeMusic();
            callBack?.Invoke(reply);
        });
    }

    /// <summary>Asks the host to load the row's advert ahead of its showing.</summary>
    public void OnLoadConfigAd(AdsType type, int adId)
    {
        if (Placement(adId) is not { } placeId) return;

        var request = AdParam.CreateParam(type, placeId);
        GameEntry.Platform.CustomMethod(LoadAction, request.Serialization());
        request.Release();
    }

    /// <summary>Ends banners and interstitials for good. Rewarded adverts stay.</summary>
    public void CloseAllReward()
    {
        isShowBannerAndInt = false;
        mShowBannerCount = 0;
        CloseOnHost(AdsType.AT_NativeBanner);
    }

    private static string? Placement(int adId) => GameTables.Row<ZorvAdInfo>(adId)?.SceneId;

    private static string PlacementOrFallback(int adId) => Placement(adId) ?? FallbackPlacement;

    private bool IsBoughtOff(AdsType type)
    {
        var isImposed = type is AdsType.AT_Banner_Top or AdsType.AT_Banner_Bottom or AdsType.AT_Interstitial;
        if (isShowBannerAndInt || !isImposed) return false;

        ZorvDebug.Log("NoAds");
        return true;
    }

    private void ShowBehindCover(AdsType type, string placeId, Action<ZorvAdData>? callBack)
    {
        GameEntry.UI.OpenUIForm(UIFormId.CommonAdsForm);
        Timers.Once(CoverSeconds, () =>
        {
            GameEntry.UI.CloseUIForm(UIFormId.CommonAdsForm);
            ZorvDebug.Log($"ShowAd::{placeId}");
            ShowAd(type, placeId, reply =>
            {
                if (type == AdsType.AT_RewardVideo) OnRewardedEnded(reply);
                callBack?.Invoke(reply);
            });
        });
    }

    private void OnRewardedEnded(ZorvAdData reply)
    {
        if (reply.mStatus != CallBackStatus.CALL_SUCCESS)
        {
            Toast.Show(NoAdvertKey);
            return;
        }

        var record = LastDayRewardData;
        if (record.HasPeriodEnded(Now)) record.BeginPeriod(Now);
        record.CurrRewadrAdCount++;
        record.Total_rewad_count++;
        GameEntry.Analytics.UserSetData("24h_revad_count", record.CurrRewadrAdCount, true);
        GameEntry.Analytics.UserSetData("total_rewad_count", record.Total_rewad_count, true);
        SaveData();
    }
}
