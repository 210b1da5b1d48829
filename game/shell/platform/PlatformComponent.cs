namespace Arrow;

/// <summary>
/// The game's own gateway. It spaces interstitials out, hands the store's products to the shop, and keeps the hints
/// about the install that the A/B choice goes by.
/// </summary>
public class PlatformComponent : PlatformComponentBase
{
    private const string LastInterstitialKey = "ShowInterstitial";
    private const string DeepLinkSetting = "DeepLink";
    private const string AttributionSetting = "AZorvttribution";
    private const string PrivacySetting = "LoadingPrivacyStatue";
    private const long InterstitialGapMillis = 60_000;

    private string? mDeepLinkString;
    private string? mAZorvttributionString;

    /// <summary>The placement of the last show that found no advert playing.</summary>
    public string TestPlaceId { get; private set; } = "";

    private static SettingComponent Settings => ZorvGameEntryBase.Setting;

    public override void ShowAd(
        AdsType type, string placeId, Action<ZorvAdData>? callBack = null, int px = 0, int py = 0)
    {
        if (mIsShowingAd)
        {
            Refuse("Ad is playing!", type, callBack);
            return;
        }

        TestPlaceId = placeId;
        var isInterstitial = type is AdsType.AT_Interstitial or AdsType.AT_FullScreenVideo;
        if (isInterstitial && !TryStartCooldown()) Refuse("Time is not up", type, callBack);
        else base.ShowAd(type, placeId, callBack, px, py);
    }

    /// <summary>The advert service counts its banners itself, so the gateway's banner stack is left out.</summary>
    public override void AdStatusListen(string dataStr)
    {
    }

    // The game has no leaderboard.
    public override void SubmitScore(int type, long score, string leaderBoardId) { }

    public override void LeaderboardsData(int type) { }

    public override void ToPay(int pId, Action<ZorvModelBase?>? callBack) => ToPay(pId, ZorvPayType.Sku, callBack);

    /// <summary>Reply: the link that opened the app.</summary>
    public void OnFromDeepLinkConfig(string data)
    {
        mDeepLinkString = data;
        IsDeepLink();
        AnnounceGroupChange();
    }

    /// <summary>Reply: the network that brought the install.</summary>
    public void OnAttributionConfig(string data)
    {
        mAZorvttributionString = data;
        IsAttributionB();
        AnnounceGroupChange();
    }

    /// <summary>Reply: the player's answer to the privacy notice.</summary>
    public void AgreeToPrivacy(string statueStr)
    {
        if (!statueStr.IsNullOrEmpty()) Settings.SetString(PrivacySetting, statueStr);
    }

    /// <summary>Whether this install was ever opened from a link.</summary>
    public bool IsDeepLink()
    {
        if (Settings.GetBool(DeepLinkSetting, false)) return true;
        if (mDeepLinkString.IsNullOrEmpty()) return false;

        Settings.SetBool(DeepLinkSetting, true);
        return true;
    }

    /// <summary>Whether the install's network puts the player in group B. No ordinary network name does.</summary>
    public bool IsAttributionB()
    {
        if (!mAZorvttributionString.IsNullOrEmpty()) Settings.SetString(AttributionSetting, mAZorvttributionString);

        var attribution = Settings.GetString(AttributionSetting, "") ?? "";
        if (IsFilteredNetwork(attribution))
        {
            ZorvDebug.Log("IsAttributionB === New User::A");
            return false;
        }

        var isB = !attribution.IsNormalized();
        ZorvDebug.Log(isB ? "IsAttributionB === Chewck Over : User::B" : "IsAttributionB === Chewck Over : User::A");
        return isB;
    }

    protected override bool EndOpensLock(AdsType type) => true;

    protected override string Describe(GameCentreUser user) =>
        $"Username: {user.Name}\nUser ID: {user.Id}\nIsUnderage: {user.IsUnderage}";

    protected override void OnProductListed(ZorvPayData product) =>
        ZorvShopService.Instance.AddPayData(product.mPayId, product);

    protected override void OnAddressMissing() => Toast.Show("Platform_NoAddress");

    // With no store to review the game in, a good rating is thanked as any other.
    protected override void OnStoreMissing() => Toast.Show(ZorvRateService.ThanksKey);

    protected override void OnPageUnopened(string file) => Toast.Show("Platform_NoBrowser", file);

    private static void Refuse(string reason, AdsType type, Action<ZorvAdData>? callBack)
    {
        ZorvDebug.Log(reason);
        callBack?.Invoke(new ZorvAdData { mType = type, mStatus = CallBackStatus.CALL_FALIED });
    }

    private static bool TryStartCooldown()
    {
        var store = ZorvDictionaryData.Instance!;
        var now = ZorvTimeUtils.CurrentTimeMillis();
        if (now - store.GetLong(LastInterstitialKey) <= InterstitialGapMillis) return false;

        store.SetValue(LastInterstitialKey, now);
        return true;
    }

    private void AnnounceGroupChange() =>
        ZorvNotification.Push(this, ArrowConstant.Notification.Common_EventId, ArrowConstant.Notification.Common_AB);
}
