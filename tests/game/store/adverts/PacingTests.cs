/*
 * Checks when interstitials and the no-ads offer may appear, by moving the game's clock instead of
 * waiting in real time. ShowsAfter sends the game to the background for a while and reports
 * whether an advert greets the return, and AssertDueAfter brackets a due time with two such
 * probes. A probe that finds an advert also closes it, which starts the next wait, so the order of
 * probes within a test matters. The game is only started by the field, and each test boots it at
 * the level it needs.
 */
namespace Arrow.Tests;

/// <summary>The waits are those of the shipped remote configuration.</summary>
public sealed class PacingTests : IDisposable
{
    private const string CloseButton = "VideoNode/Node/CloseButton";
    private const int FirstLevel = 12;
    private const int Between = 240;
    private const int OnANewDay = 180;
    private const int OnALaterRun = 60;
    private const int AfterAReward = 120;

    /// <summary>Covers the seconds that starting the game and closing an advert take.</summary>
    private const int Slack = 15;

    private readonly GameDriver game = GameDriver.Start();

    private static ZorvNoAdsService NoAds => ZorvNoAdsService.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The first wait is 240 + 180 = 420 seconds and the second 240. After a restart on the same
    /// day it is 240 + 60 = 300. The final count of 3 confirms that every successful probe was a
    /// counted advert.
    /// </summary>
    [Fact]
    public void The_first_interstitial_of_a_run_waits_longest_and_longer_on_a_new_day()
    {
        game.Boot(FirstLevel);
        AssertDueAfter(Between + OnANewDay);
        AssertDueAfter(Between);

        game.Restart(killed: true);
        game.Boot();
        AssertDueAfter(Between + OnALaterRun);
        Assert.Equal(3, ZorvAdService.Instance.LastDayRewardData.CurrIntAdCount);
    }

    /// <summary>
    /// With t seconds since the rewarded advert, 240 + t have been waited and 240 + (120 - t) are
    /// needed, which meet at t = 60. The probes fall at 45, where 285 is short of 315, and at 61,
    /// where 301 passes 299.
    /// </summary>
    [Fact]
    public void A_rewarded_advert_lengthens_the_wait_by_what_is_left_of_its_grace()
    {
        game.Boot(FirstLevel);
        Assert.True(ShowsAfter(1000));

        // The clock is moved directly, not through ShowsAfter, because a return to the game at
        // this point would bring up the interstitial and restart the wait.
        game.MoveClock(TimeSpan.FromSeconds(Between));
        ZorvAdService.Instance.ShowAd(AdsType.AT_RewardVideo, AdRow.Wheel);
        game.TapWhenReady(CloseButton);

        // The time waited grows as fast as the grace shrinks, so they meet halfway.
        AssertDueAfter(AfterAReward / 2);
    }

    [Fact]
    public void Early_levels_see_none_and_the_first_request_after_them_only_loads()
    {
        game.Boot(FirstLevel - 1);
        Assert.False(ShowsAfter(1000));
        Assert.False(ShowsAfter(1000));

        ZorvPlayerService.Instance.LevelUp();
        Assert.False(ShowsAfter(1000));
        // No further time is needed, since the wait was over long before. Only the loading request
        // stood between the player and the advert.
        Assert.True(ShowsAfter(0));
    }

    /// <summary>
    /// Two purchases of 10001 still leave the adverts on, which fixes the limit at the third.
    /// </summary>
    [Theory]
    [InlineData(true, 10001, 10001)]
    [InlineData(false, 10001, 10001, 10001)] // three purchases
    [InlineData(false, 30003)] // ten or more spent
    [InlineData(false, 10003)] // no-ads
    public void Paying_players_are_spared(bool seesOne, params int[] items)
    {
        game.Boot(FirstLevel);
        var shop = ZorvShopService.Instance;
        foreach (var id in items) shop.ToPay(shop.GetShopData(id)!, UIFormId.ShopForm);

        Assert.Equal(seesOne, ShowsAfter(1000));
    }

    [Fact]
    public void None_interrupts_a_purchase()
    {
        game.Boot(FirstLevel);
        ZorvAdService.Instance.IsAppBuy = true;
        Assert.False(ShowsAfter(1000));

        // Being turned away during the purchase does not restart the wait, so the advert is due at
        // once when the flag clears.
        ZorvAdService.Instance.IsAppBuy = false;
        Assert.True(ShowsAfter(0));
    }

    /// <summary>
    /// Each number is the count of interstitials seen at which the offer is due. Null leaves the
    /// shipped setting in place, which gives 3 and 8. In "2,soon,4" the unreadable entry ends the
    /// schedule, so the 4 is never reached.
    /// </summary>
    [Theory]
    [InlineData(null, 3, 8)]
    [InlineData("1", 1)]
    [InlineData("2,soon,4", 2)]
    public void The_no_ads_offer_follows_its_schedule(string? remote, params int[] expected)
    {
        game.Boot(FirstLevel, prepare: () =>
        {
            if (remote is null) return;

            const string key = "int_popup_times";
            GameEntry.ZorvConfig.RemoteConfigDic[key] = new ZorvGroup(ZorvGroup.DataType.String, key, remote);
        });

        var poppedAt = new List<int>();
        for (var seen = 0; seen <= 12; seen++)
        {
            ZorvAdService.Instance.LastDayRewardData.CurrIntAdCount = seen;
            if (!NoAds.IsShowPop()) continue;

            // Taking the turn moves the schedule on to its next entry. Without it the offer would
            // not be tested as a sequence.
            NoAds.AddPopUpCount();
            poppedAt.Add(seen);
        }

        Assert.Equal(expected, poppedAt);
    }

    [Fact]
    public void Asking_for_the_offer_while_it_is_open_uses_no_second_turn()
    {
        game.Boot(level: 3);
        var unlocks = ZorvCommonUnlockService.Instance;
        var offer = unlocks.CheckFunctionUnLockByInfo(UIFormId.NoADSForm)!;

        unlocks.TryPopUIForm(offer);
        game.Wait(0.5);
        unlocks.TryPopUIForm(offer);

        Assert.Equal(1, NoAds.NoAdsStorageData.PopAllCount);
    }

    [Fact]
    public void No_ads_is_not_offered_to_its_owner()
    {
        game.Boot(FirstLevel);
        ZorvAdService.Instance.LastDayRewardData.CurrIntAdCount = 3;
        // The offer must be due first, or the refusal below would prove nothing about ownership.
        Assert.True(NoAds.IsShowPop());

        ZorvPlayerService.Instance.AddProp(PropEnumType.NoAds, 1, "Test");
        Assert.False(NoAds.IsShowPop());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(24, true)]
    public void The_offers_badge_is_back_the_day_after_a_look(int hoursLater, bool isLit)
    {
        game.Boot(level: 3);
        Assert.True(ZorvRedPointService.Instance.GetRedPointState(RedPointType.NoAds_RedPoint));
        GameEntry.UI.OpenUIForm(UIFormId.NoADSForm);
        game.Wait(0.5);
        Assert.False(ZorvRedPointService.Instance.GetRedPointState(RedPointType.NoAds_RedPoint));

        game.Restart(after: TimeSpan.FromHours(hoursLater));
        game.Boot();
        Assert.Equal(isLit, ZorvRedPointService.Instance.GetRedPointState(RedPointType.NoAds_RedPoint));
    }

    /// <summary>
    /// Time adds up over both probes, because a refusal does not restart the wait. For 240 they
    /// come at 225 and 241 seconds, so the advert must fall due between the two.
    /// </summary>
    private void AssertDueAfter(int seconds)
    {
        Assert.False(ShowsAfter(seconds - Slack));
        Assert.True(ShowsAfter(Slack + 1));
    }

    /// <summary>Whether coming back to the game after that long brings an interstitial, which is then closed.</summary>
    private bool ShowsAfter(int seconds)
    {
        game.Minimise(TimeSpan.FromSeconds(seconds));
        game.Wait(0.1);
        if (!game.Texts.Contains("Simulated advert")) return false;

        game.TapWhenReady(CloseButton);
        return true;
    }
}
