/*
 * Drives rewarded adverts and the bottom banner through a simulated host and checks what the
 * player sees, hears and is credited with. Ask requests a rewarded advert and collects its result
 * in replies, and Watch also closes it, which completes the view. Holder puts up a node that wants
 * the banner. The replies list belongs to the test and not to the game, so it carries on across
 * Restart.
 */
using static Zorv.AdsType;
using static Zorv.CallBackStatus;

namespace Arrow.Tests;

public sealed class AdvertTests : IDisposable
{
    private const string CloseButton = "VideoNode/Node/CloseButton";

    private readonly GameDriver game = GameDriver.Start().Boot(level: 3);
    private readonly List<CallBackStatus> replies = [];

    private static ZorvAdService Adverts => ZorvAdService.Instance;

    private static LastDayRewardData Counters => Adverts.LastDayRewardData;

    /// <summary>
    /// All is also true for an empty sequence, so this tells silence from sound only while sound
    /// groups exist.
    /// </summary>
    private static bool IsSilent => GameEntry.Sound.Groups.All(group => group.Volume == 0);

    private static SceneObject Banner => GameEntry.ZorvConfig.AdConfigObject(ZorvConstant.Config.BottomBannerNode)!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_rewarded_advert_comes_behind_a_cover_in_silence_and_is_counted()
    {
        Ask();
        game.Step();
        Assert.Empty(game.Buttons);
        game.Wait(0.7);
        Assert.False(Adverts.IsShowVideoAd);

        game.Wait(0.2);
        Assert.False(GameEntry.UI.HasUIForm(UIFormId.CommonAdsForm));
        // The banner is asked for about 0.9 seconds after the request, just before the advert is
        // up, so a banner call in that gap must neither stop the advert nor bring the sound back.
        Adverts.ShowBanner();
        game.Wait(0.1);
        Assert.True(Adverts.IsShowVideoAd && IsSilent);

        game.TapWhenReady(CloseButton);
        Assert.Equal([CALL_SUCCESS], replies);
        Assert.False(Adverts.IsShowVideoAd || IsSilent);
        Assert.Equal((1, 1), (ZorvCond.Day_revad_count, ZorvCond.Total_rewad_count));
        Assert.Contains(HostSimulation.Current.Sent("userSet"), sent => sent.Contains("24h_revad_count"));
    }

    /// <summary>
    /// With no advert ready, Ask returns false and no reply arrives. With one that fails, Ask
    /// returns true and a single CALL_FALIED follows. Both show the same message and leave the
    /// total at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_missing_or_failed_advert_is_owned_up_to_and_not_counted(bool isReady, int expectedReplies)
    {
        HostSimulation.Current.HasAdverts = isReady;
        HostSimulation.Current.AdvertResult = CALL_FALIED;

        Assert.Equal(isReady, Ask());
        game.Wait(1.2);

        Assert.Equal(Enumerable.Repeat(CALL_FALIED, expectedReplies), replies);
        Assert.Contains(GameEntry.Localization.GetString("Ad.Break"), game.Texts);
        Assert.Equal(0, Counters.Total_rewad_count);
        Assert.False(IsSilent);
    }

    [Fact]
    public void The_counting_period_lasts_a_full_day_and_the_total_for_ever()
    {
        Watch();
        Watch();

        // After 23 hours both views still belong to the current period. One more hour completes
        // 24, so the 2 moves to the last period and the current count starts at 0.
        Restart(hours: 23);
        Assert.Equal((0, 2), (Counters.LastRewadrAdCount, Counters.CurrRewadrAdCount));
        Restart(hours: 1);
        Assert.Equal((2, 0), (Counters.LastRewadrAdCount, Counters.CurrRewadrAdCount));

        Watch();
        // Here the period ends without a restart, so the rollover has to happen while the game
        // runs. The total is 2 + 1 + 1 = 4.
        game.MoveClock(TimeSpan.FromHours(25));
        Watch();
        Assert.Equal((2, 1, 4), (Counters.LastRewadrAdCount, Counters.CurrRewadrAdCount, Counters.Total_rewad_count));
    }

    [Fact]
    public void The_banner_stays_while_any_holder_wants_it()
    {
        // Closing twice before anyone holds the banner must not leave a debt that would keep it
        // hidden once the two holders arrive.
        Adverts.CloseBanner(isAllBanner: true);
        Adverts.CloseBanner(isAllBanner: false);
        var (first, second) = (Holder(), Holder());
        Assert.True(Banner.ActiveSelf);

        first.SetActive(false);
        Assert.True(Banner.ActiveSelf);
        second.SetActive(false);
        Assert.False(Banner.ActiveSelf);

        // Quitting with a holder still up must not log an error.
        Holder();
    }

    [Fact]
    public void No_ads_takes_the_banner_away_for_good_but_leaves_rewarded_adverts()
    {
        Holder();
        ZorvPlayerService.Instance.AddProp(PropEnumType.NoAds, 1, "Test");
        Assert.False(Banner.ActiveSelf);

        Restart(hours: 0);
        Holder();
        Assert.False(Banner.ActiveSelf);
        Watch();
        Assert.Equal([CALL_SUCCESS], replies);
    }

    /// <summary>
    /// The first callback has to run inside the call, because wasReady is returned straight after
    /// it. The second may come much later, which is why it writes to the replies field.
    /// </summary>
    private bool Ask()
    {
        var wasReady = false;
        Adverts.CheckAndShowAd(
            AT_RewardVideo, AdRow.Wheel, isReady => wasReady = isReady, reply => replies.Add(reply.mStatus));
        return wasReady;
    }

    private void Watch()
    {
        Ask();
        game.TapWhenReady(CloseButton);
    }

    private void Restart(int hours)
    {
        game.Restart(killed: true, after: TimeSpan.FromHours(hours));
        game.Boot();
    }

    /// <summary>
    /// The banner reacts to the component on this node, so deactivating the returned node is how a
    /// test lets go of it. The short wait gives the component time to run.
    /// </summary>
    private SceneObject Holder()
    {
        var node = new SceneObject("Holder");
        node.SetParent(Stage.Root);
        node.Add<ZorvShowBannerSc>();
        game.Wait(0.1);
        return node;
    }
}
