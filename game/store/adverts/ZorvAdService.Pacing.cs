using System.Diagnostics.CodeAnalysis;

namespace Arrow;

// Who sees interstitials, and how long they must wait for the next.
public sealed partial class ZorvAdService
{
    private const string PacingKey = "InterstitialAdData";
    private const int NotChosen = -1;

    private ZorvInsAdFB? InsAdFB;

    /// <summary>Seconds added to the wait for the run's first interstitial.</summary>
    private int LoginCd = NotChosen;

    /// <summary>When the last interstitial was shown, or else when the service started.</summary>
    private long IntPlayTime;

    /// <summary>Whether this player sees interstitials at all. None does until the host sends the pacing.</summary>
    [MemberNotNullWhen(true, nameof(InsAdFB))]
    public bool CheckIsShowIns()
    {
        InsAdFB ??= ReadPacing();
        if (!isShowBannerAndInt || InsAdFB is not { } pacing) return false;

        var player = ZorvPlayerService.Instance;
        if (LoginCd == NotChosen) LoginCd = player.IsloginDay ? pacing.int_protect_new : pacing.int_protect;

        var shop = ZorvShopService.Instance;
        return player.GetLevel() >= pacing.int_lvprotect
            && player.GetLoginDays() >= pacing.login_day
            && shop.GetPaySuccessCount() < pacing.phurchase_times
            && shop.GetPaySuccessAmount() < pacing.phurchase_Money;
    }

    /// <summary>Shows the interstitial if it is due. Screens ask <see cref="ZorvNoAdsService.PlayIns"/>.</summary>
    public void ShowInsAd(int adid)
    {
        if (!CheckIsShowIns()) return;

        var rewardGrace = Math.Max(0, InsAdFB.reward_protect - SecondsSince(RewardAdEndTime));
        var wait = InsAdFB.int_cd + LoginCd + rewardGrace;
        if (SecondsSince(IntPlayTime) <= wait || !CheckAd(AdsType.AT_Interstitial, adid)) return;

        LastDayRewardData.CurrIntAdCount++;
        SaveData();
        ShowAd(AdsType.AT_Interstitial, adid);
        IntPlayTime = Now;
        LoginCd = 0;
    }

    private static long SecondsSince(long time) => (Now - time) / TimeSpan.MillisecondsPerSecond;

    private static ZorvInsAdFB? ReadPacing() =>
        RecordJson.TryFromJson(GameEntry.Platform.GetZorvFBCData(PacingKey)?.mValue, out ZorvInsAdFB? read)
            ? read
            : null;
}
