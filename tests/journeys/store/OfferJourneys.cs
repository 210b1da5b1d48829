/*
 * Buys each offer through its entrance on the home screen, then restarts the game as if killed to
 * check that the purchase was saved. The constructor boots at a late level, and each test goes on
 * from home. TakeReward clears the reward screen that follows most purchases, and Kill starts the
 * game again, later by the clock if asked; gold compared across a Kill has to be read at the right
 * side of it.
 */
using Zorv;

namespace Arrow.Journeys;

/// <summary>VIP and the single offers, bought from the home screen by a player to whom they are all open.</summary>
[StartsFirst]
public sealed class OfferJourneys : IDisposable
{
    private const int LateLevel = 26;
    private const int DailyCoins = 100;

    private readonly GameDriver game = GameDriver.Start();

    public OfferJourneys() => game.Boot(LateLevel);

    private static ZorvVipService Vip => ZorvVipService.Instance;

    private static bool HasVipBadge => ZorvRedPointService.Instance.GetRedPointState(RedPointType.VipRedPoint);

    private static int Gold => ZorvPlayerService.Instance.GetProp(PropEnumType.Gold);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_kind_of_VIP_is_an_upgrade_that_outlives_a_kill()
    {
        // Read once, before the loop: after each of the three purchases the total is only 100
        // above it, so an upgrade on the same day does not pay the daily coins again.
        var gold = Gold;
        foreach (var (index, card) in ((string[])["7Days", "30Days", "Lifetime"]).Index())
        {
            game.TapWhenReady("Ent_Vip");
            game.TapWhenReady($"Cards/{card}");
            game.Tap("Subscribe");
            Assert.Contains("Your membership", game.Texts);

            Kill();
            // The type goes up with the cards, 1 for seven days, 2 for thirty and 3 for lifetime.
            Assert.Equal((index + 1, gold + DailyCoins), (Vip.VipType(), Gold));
        }

        Assert.False(game.CanTap("Ent_VipPlus"));
    }

    [Fact]
    public void The_VIP_badge_calls_for_a_first_visit_and_then_for_each_days_reward()
    {
        Assert.True(HasVipBadge);
        game.TapWhenReady("Ent_Vip");
        game.TapWhenReady("Cards/7Days");
        game.Tap("Subscribe");
        Kill();
        Assert.False(HasVipBadge);

        Kill(after: TimeSpan.FromDays(1));
        Assert.True(HasVipBadge);
        var gold = Gold;
        game.TapWhenReady("Ent_Vip");
        TakeReward();
        Assert.Equal((gold + DailyCoins, false), (Gold, HasVipBadge));

        game.Tap("Cards/7Days");
        // A day into the seven, just under six are left. The prefix accepts 23:50 to 23:59, which
        // allows for the minutes the test itself takes.
        Assert.Contains(game.Texts, text => text.StartsWith("5D 23:5"));
        game.MoveClock(TimeSpan.FromDays(1));
        Assert.Contains(game.Texts, text => text.StartsWith("4D 23:5"));
    }

    [Fact]
    public void VIP_plus_grants_every_theme_and_the_lifetime_kind()
    {
        var pictures = ZorvThemeService.Instance.ThemeCount();
        game.TapWhenReady("Ent_VipPlus");
        game.Wait(1);
        Assert.Contains($"{pictures} theme pictures", game.Texts);

        game.Tap("AppShopBtn");
        game.Wait(1);
        Assert.Contains($"X{pictures}", game.Texts);
        game.Tap("ZorvVipRewardForm/Button_Close");
        game.Wait(1);
        Assert.Equal([(int)UIFormId.HomeForm], game.Look().Forms);
        Assert.False(game.CanTap("Ent_VipPlus"));

        Kill();
        Assert.True(Vip.IsLifetime && ZorvThemeService.Instance.IsAllBuy() && HasVipBadge);
        Assert.Equal(pictures, ZorvPhotoService.Instance.AlbumDataList.Count);
    }

    [Fact]
    public void The_golden_ticket_is_sold_once_and_brings_more_hearts()
    {
        var gold = Gold;
        game.TapWhenReady("Ent_RightsGift");
        game.TapWhenReady("AppShopBtn");
        TakeReward();
        Assert.Equal([(int)UIFormId.HomeForm], game.Look().Forms);
        Assert.False(game.CanTap("Ent_RightsGift"));

        Kill();
        // Checked after the kill, so the coins must have been saved and not just shown.
        Assert.Equal(gold + 1500, Gold);
        Assert.Equal(5, game.EnterLevel().Board().Hp);
    }

    [Theory]
    [InlineData("Vip", "Subscribe")]
    [InlineData("RightsGift", "AppShopBtn")]
    public void A_win_pays_double_after_buying(string entrance, string button)
    {
        game.TapWhenReady($"Ent_{entrance}");
        game.TapWhenReady(button);
        Kill();
        // Read after the restart, so that coins from the purchase are not taken for winnings.
        var gold = Gold;

        game.EnterLevel().WinLevel();
        game.ClaimWin();

        // The purse's usual share is half of the level's coins.
        Assert.Equal(gold + ZorvGameService.Instance.GameSuccessData.GameGold, Gold);
    }

    [Fact]
    public void The_third_interstitial_brings_the_no_ads_offer_which_ends_them()
    {
        // Each return after ten minutes away brings an advert, which must be watched before the
        // next round.
        for (var seen = 0; seen < 3; seen++)
        {
            game.Minimise(TimeSpan.FromMinutes(10));
            game.WatchAdvert();
        }

        // Going home from the paused level is what lets the offer pop up, so this comes before the
        // pop-ups are dismissed.
        Assert.True(PauseShowsBanner());
        Assert.Contains(UIFormId.NoADSForm, game.DismissPopUps());
        game.OpenEntrance("NoAds", UIFormId.NoADSForm);
        game.TapWhenReady("AppShopBtn");
        TakeReward();
        Assert.Equal([(int)UIFormId.HomeForm], game.Look().Forms);
        Assert.False(game.CanTap("Ent_NoAds"));

        Kill();
        Assert.False(PauseShowsBanner());
        // Two long absences, each of which brought an advert before the purchase, must now bring
        // none.
        game.Minimise(TimeSpan.FromMinutes(10));
        game.Minimise(TimeSpan.FromMinutes(10));
        game.Wait(1);
        Assert.DoesNotContain("Simulated advert", game.Texts);
    }

    /// <summary>Enters a level, pauses it and goes home from there.</summary>
    private bool PauseShowsBanner()
    {
        game.EnterLevel().TapWhenReady("btnSetting");
        game.Wait(1);
        // Read while the pause dialog is open, before the tap that leaves it. The method returns
        // without waiting for home, so the caller has to.
        var isShown = GameEntry.ZorvConfig.AdConfigObject(ZorvConstant.Config.BottomBannerNode)!.ActiveSelf;
        game.Tap("Button_Home");
        return isShown;
    }

    private void TakeReward()
    {
        game.WaitUntil(() => GameEntry.UI.HasUIForm(UIFormId.CommonRewardForm));
        // The reward screen gets time to play out before the tap that closes it; the second after
        // it lets the form go.
        game.Wait(2.5);
        game.Tap("ZorvCommonRewardForm/BgImage");
        game.Wait(1);
    }

    /// <summary>
    /// Without an argument the clock does not jump. Boot gets no level here, so the saved player
    /// decides where the game resumes.
    /// </summary>
    private void Kill(TimeSpan after = default)
    {
        game.Restart(killed: true, after);
        game.Boot();
    }
}
