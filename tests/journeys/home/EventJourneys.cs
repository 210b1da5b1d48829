/*
 * These journeys play the gift chain, the wheel and the Winning contest through the game's own
 * screens, and check the services' state against what is shown. The abstract base starts a game
 * with its clock at a fixed noon and holds the steps and readings the two test classes share. Days
 * pass only by moving that clock or restarting with a time span, so the expected countdowns and
 * renewals can be worked out from noon. The wheel tests must fill the prize list before they spin.
 */
using System.Text.RegularExpressions;
using Zorv;

namespace Arrow.Journeys;

/// <summary>
/// A player of the live events, from noon on the game's calendar. Their tests are in two classes, which run side by side.
/// </summary>
public abstract class EventPlay : IDisposable
{
    protected const string Decline = "ZorvGameReviveForm/CommonDialog/mBtn_Close";
    protected const string SpinButton = "Contain/Bottom/SpinBtn";
    protected const int MonthVip = 2;

    /// <summary>Noon on the game's calendar, which is 04:00 UTC.</summary>
    protected static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    protected static readonly DateTimeOffset Noon = new(2026, 3, 10, 12, 0, 0, TimeSpan.FromHours(8));

    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own game, starting at noon, and
    /// Dispose ends it.
    /// </summary>
    protected readonly GameDriver game = GameDriver.Start(new() { Clock = Noon });

    /// <summary>What each sector pays, as the table has it.</summary>
    protected List<ZorvRewardData> prizes = [];

    protected static ZorvInfiniteGiftService Chain => ZorvInfiniteGiftService.Instance;

    protected static ZorvWheelSpinService Wheel => ZorvWheelSpinService.Instance;

    protected static ZorvWinningService Race => ZorvWinningService.Instance;

    protected static bool HasWheelBadge => ZorvRedPointService.Instance.GetRedPointState(RedPointType.WheelSpin_RedPoint);

    protected SceneObject PlayerHead => game.Find("ZorvWinningMainForm/Center").Find("HeadCell0")!;

    /// <summary>
    /// The id of the chain's current step. The chain starts at 1001 and each step taken adds one.
    /// </summary>
    protected static int Step => Chain.InfiniteGiftStorage.CurrGiftInfoId;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The countdown shown after a caption, or alone.</summary>
    protected TimeSpan ClockAfter(string caption)
    {
        // The anchors let an empty caption match only a text that is nothing but a clock. Hours
        // may have any number of digits, so "24:00:00" reads as a full day; with no match at all,
        // First throws.
        var clock = new Regex($"^{Regex.Escape(caption)}(\\d+):(\\d\\d):(\\d\\d)$");
        var match = game.Texts.Select(text => clock.Match(text)).First(match => match.Success);
        return new TimeSpan(int.Parse(match.Groups[1].Value), int.Parse(match.Groups[2].Value),
            int.Parse(match.Groups[3].Value));
    }

    /// <summary>
    /// Stricter than ClockAfter: hh takes exactly two digits from 00 to 23, so a clock showing a
    /// full day or more would fail to parse.
    /// </summary>
    protected static TimeSpan ClockOn(SceneObject entrance) =>
        TimeSpan.ParseExact(entrance.Find("mImg_Bg/mTxt_Name")!.Get<Text>()!.Value, @"hh\:mm\:ss", null);

    /// <summary>
    /// The two clocks are read at different moments, so a second's difference either way is
    /// allowed.
    /// </summary>
    protected static void AssertNear(TimeSpan expected, TimeSpan actual) =>
        Assert.True((expected - actual).Duration() <= Second, $"{actual} is not {expected}.");

    /// <summary>
    /// Compares centres on the screen, so the head must have finished moving: callers wait out the
    /// round's animation first.
    /// </summary>
    protected void AssertPlayerStandsOn(int island)
    {
        var stand = game.Find($"ZorvWinningMainForm/Center/Point{island}").Find("0")!.WorldRect.Center;
        Assert.True(Vector2.Distance(stand, PlayerHead.WorldRect.Center) < 1, $"The player is not on island {island}.");
    }

    /// <summary>
    /// With 0 adverts the step is tapped once and no advert is watched; with 2 it is tapped twice,
    /// an advert after each tap. Either way the chain must move on by exactly one step.
    /// </summary>
    protected void TakeStep(int adverts)
    {
        var before = Step;
        for (var i = 0; i < Math.Max(1, adverts); i++)
        {
            game.TapGiftStep();
            if (adverts > 0) game.WatchAdvert();
            game.Wait(EventSteps.ShiftSeconds);
        }

        // A step that pays a picture opens this form, which would cover the chain for the next
        // tap.
        if (GameEntry.UI.HasUIForm(UIFormId.CommonRewardPhotoForm)) game.Leave(UIFormId.CommonRewardPhotoForm);
        Assert.Equal(before + 1, Step);
    }

    /// <summary>Spins, and checks that the sector under the pointer is the one whose prize was granted.</summary>
    protected void Spin(bool advert, int times = 1)
    {
        var player = ZorvPlayerService.Instance;
        // All balances are noted, since the kind of prize is known only once the wheel has
        // stopped.
        var before = Enum.GetValues<PropEnumType>().ToDictionary(kind => kind, player.GetProp);
        game.TapWhenReady(SpinButton);
        if (advert) game.WatchAdvert();
        game.WaitForForm(UIFormId.CommonRewardForm).Wait(0.5);

        var pointer = game.Find("ZorvWheelSpinForm/Contain/Bottom/Pointer").WorldRect.Center;
        var sectors = game.Find("Contain/Bottom/ItemBase");
        // The sector that stopped nearest the pointer is taken as the winner, from positions on
        // the screen and not from the service, so a wheel that stops on one prize and pays another
        // fails. Its index is also the row in the prize list.
        var row = Enumerable.Range(0, ZorvWheelSpinService.SectorCount)
            .MinBy(i => Vector2.Distance(sectors.Find($"cell{i}")!.WorldRect.Center, pointer));
        var prize = prizes[row];
        var kind = (PropEnumType)ZorvCommonService.Instance.GetPropInfoById(prize.Pid)!.PropEnum;
        // For a prize of 10 with times at 2, the balance must rise by 20 and the screen must show
        // "x20".
        Assert.Equal(before[kind] + prize.Count * times, player.GetProp(kind));
        Assert.Contains($"x{prize.Count * times}", game.Texts);

        game.TapAway(UIFormId.CommonRewardForm);
    }
}

/// <summary>The gift chain and the wheel.</summary>
public sealed class EventJourneys : EventPlay
{
    [Fact]
    public void The_gift_chain_is_taken_step_by_step_for_free_adverts_and_money_and_starts_again_when_its_day_is_out()
    {
        game.Boot(level: 20, gold: 0);
        game.OpenEntrance("Infinite", UIFormId.InfiniteGiftForm);

        TakeStep(adverts: 0);
        // Gold began at 0, so the 40 is what the first step paid.
        Assert.Equal((1002, 40), (Step, (int)game.Look().Gold));
        TakeStep(adverts: 1);
        TakeStep(adverts: 0);
        // Counted just before the step of two adverts, so that the new picture can only be that
        // step's.
        var album = ZorvPhotoService.Instance.AlbumDataList.Count;
        TakeStep(adverts: 2);
        Assert.Equal(1005, Step);
        Assert.Equal(album + 1, ZorvPhotoService.Instance.AlbumDataList.Count);
        TakeStep(adverts: 0);
        // The steps after the first add 30 and 700 gold, 770 in all, which must outlast the
        // restart below.
        Assert.Equal((1006, 40 + 30 + 700), (Step, (int)game.Look().Gold));

        game.Leave(UIFormId.InfiniteGiftForm);
        game.Restart(killed: true, TimeSpan.FromDays(1));
        game.Boot(keepPopUps: true);
        game.DismissPopUps();

        // A day later the chain is back at its first step, while the gold it paid stays.
        Assert.Equal(1001, Step);
        Assert.True(game.Find("Ent_Infinite").Find("RedPoint")!.ActiveSelf);
        Assert.Equal(770, (int)game.Look().Gold);
        game.OpenEntrance("Infinite", UIFormId.InfiniteGiftForm);
        TakeStep(adverts: 0);
        Assert.Equal(1002, Step);
    }

    [Fact]
    public void The_wheel_spends_tickets_then_free_spins_then_adverts_stops_on_what_it_pays_and_renews_each_day()
    {
        game.Boot(level: 20, gold: 0);
        var sectors = Enumerable.Range(0, ZorvWheelSpinService.SectorCount);
        // Single throws if a sector pays more or less than one reward, which Spin could not check.
        prizes = [.. sectors.Select(row => Wheel.PrizeOf(row)!.RewardList.Single())];
        ZorvPlayerService.Instance.AddProp(PropEnumType.SpinCount, 1, "");
        game.OpenEntrance("Wheel", UIFormId.WheelSpinForm);
        // One ticket just added and one free spin of the day.
        Assert.Contains("Spins left: 2", game.Texts);

        Spin(advert: false);
        // The ticket is gone and the free spin still there, which shows the order in which they
        // are spent.
        Assert.Equal((0, 1), (ZorvPlayerService.Instance.GetProp(PropEnumType.SpinCount), Wheel.WheelSpinD.SpinCount));
        Spin(advert: false);
        Assert.Equal(0, Wheel.SpinsLeft);
        while (Wheel.AdvertsLeft > 0) Spin(advert: true);

        // With nothing left the button still takes a tap, but no reward or other form may open
        // over the wheel.
        Assert.True(game.CanTap(SpinButton));
        game.Tap(SpinButton);
        game.Wait(1);
        Assert.Equal([(int)UIFormId.HomeForm, (int)UIFormId.WheelSpinForm], game.Look().Forms);

        // The game's day turns at 16:00 UTC, with the wheel open.
        game.MoveClock(TimeSpan.FromHours(12));
        game.Wait(1.1);
        // No ticket is left by now, so the one spin is the new day's free one.
        Assert.Equal((1, 5), (Wheel.SpinsLeft, Wheel.AdvertsLeft));
        Spin(advert: false);
        Assert.Equal(0, Wheel.SpinsLeft);

        // A month's VIP doubles what the wheel pays, and what it shows.
        ZorvVipService.Instance.GetVipData(MonthVip)!.AddReceiveCount();
        // Two tickets pay for the two spins below, as the day's free spin has just been used.
        ZorvPlayerService.Instance.AddProp(PropEnumType.SpinCount, 2, "");
        Spin(advert: false, times: 2);
        Spin(advert: false, times: 2);
    }

    [Fact]
    public void A_full_star_bar_announces_its_spin_which_waits_behind_a_badge()
    {
        game.Boot(level: 20);
        var sectors = Enumerable.Range(0, ZorvWheelSpinService.SectorCount);
        prizes = [.. sectors.Select(row => Wheel.PrizeOf(row)!.RewardList.Single())];
        game.OpenEntrance("Wheel", UIFormId.WheelSpinForm);
        // Uses up the day's free spin, so that the badge starts unlit and the one spin found later
        // can only come from the star bar.
        Spin(advert: false);
        game.Leave(UIFormId.WheelSpinForm);
        Assert.False(HasWheelBadge);

        // Two short of the bar's 15, so that the level won next fills it.
        ZorvPlayerService.Instance.SetProp(PropEnumType.Star, 13);
        game.EnterLevel().WinLevel();
        // The stars beyond a full bar are dropped, as they always were.
        game.WaitForSuccess().WaitUntil(() => game.Texts.Contains("0/15"));
        Assert.Contains("You won a free spin!", game.Texts);
        Assert.Equal(1, Wheel.SpinsLeft);

        game.ClaimWin().TapWhenReady("Button_Home");
        game.DismissPopUps();
        Assert.True(HasWheelBadge);
        Assert.True(game.Find("Ent_Wheel").Find("RedPoint")!.ActiveSelf);
        game.OpenEntrance("Wheel", UIFormId.WheelSpinForm);
        Spin(advert: false);
        // Spending the last spin must put the badge out again.
        Assert.False(HasWheelBadge);
    }
}

/// <summary>The Winning contest, its clocks and its map.</summary>
public sealed class ContestJourneys : EventPlay
{
    [Fact]
    public void The_contest_says_what_each_clock_counts_and_the_home_entrance_agrees_with_the_screen_on_top()
    {
        game.Boot(level: 20);
        game.DismissPopUps();
        // Found once and read again after each form closes, to compare its clock with the one last
        // seen on the form.
        var entrance = game.Find("Ent_Winning");

        // Joining is open until midnight UTC, 20 hours after the game's noon; a run then lasts a day.
        game.OpenEntrance("Winning", UIFormId.WinningOpenForm);
        game.MoveClock(TimeSpan.FromHours(3));
        game.Wait(1.1);
        Assert.Contains("within 24 hours", Assert.Single(game.Texts, text => text.StartsWith("Win 7 levels")));
        var toJoin = ClockAfter("Join within ");
        // Three hours after noon it is 07:00 UTC, which leaves 17 hours to midnight. The lower
        // bound allows 0.01 hours, or 36 seconds, for the time spent playing.
        Assert.InRange(toJoin, TimeSpan.FromHours(16.99), TimeSpan.FromHours(17));
        game.Leave(UIFormId.WinningOpenForm);
        AssertNear(toJoin, ClockOn(entrance));

        game.JoinContest();
        var runLeft = ClockAfter("");
        // The run counts from the moment of joining, not to midnight: the full 24 hours although
        // only 17 were left to join.
        Assert.InRange(runLeft, TimeSpan.FromHours(23.99), TimeSpan.FromHours(24));
        game.Leave(UIFormId.WinningMainForm);
        AssertNear(runLeft, ClockOn(entrance));
    }

    [Fact]
    public void After_a_round_the_map_comes_first_and_one_press_on_Home_from_the_picture_goes_home()
    {
        game.Boot(level: 20);
        game.JoinContest().Leave(UIFormId.WinningMainForm);
        game.EnterLevel().WinLevel();
        game.ClaimWin();
        // The last form in the list is the one on top.
        Assert.Equal(UIFormId.WinningMainForm, (UIFormId)game.Look().Forms[^1]);

        game.Wait(EventSteps.RoundSeconds);
        game.Tap("WinningMainTopCell/CommonDialog/mBtn_Close");
        // The short limit is part of the test: Home must be within reach almost as soon as the map
        // closes, and the single tap after it must be enough.
        game.WaitUntil(() => game.CanTap("Button_Home"), withinSeconds: 0.5);
        game.Tap("Button_Home");
        game.Wait(1);

        Assert.Equal(UIFormId.HomeForm, (UIFormId)game.Look().Forms[0]);
        Assert.DoesNotContain(game.Look().Forms, form => form is (int)UIFormId.WinningMainForm
            or (int)UIFormId.GameSuccPhotoForm or (int)UIFormId.GameForm);
        // Going home early must not lose the round that was won.
        Assert.Equal(1, Race.WinningData.TempGame_Count);
    }

    [Fact]
    public void The_Winning_event_is_won_over_seven_levels_and_pays_once_and_a_later_run_is_lost_revived_and_lost()
    {
        game.Boot(level: 20, gold: 500);
        game.JoinContest().Leave(UIFormId.WinningMainForm);
        game.EnterLevel();
        for (var round = 1; round <= ZorvWinningService.Round; round++)
        {
            game.WinLevel();
            game.ClaimWin().WaitForForm(UIFormId.WinningMainForm);
            // Read after the win is claimed and the map is up, so that the difference below is the
            // contest's prize without the level's own reward.
            var gold = game.Look().Gold;
            if (round < ZorvWinningService.Round)
            {
                game.Wait(EventSteps.RoundSeconds);
                AssertPlayerStandsOn(round);
                game.Leave(UIFormId.WinningMainForm);
            }
            else
            {
                game.WaitForForm(UIFormId.WinningEndRewardForm);
                var prize = game.Look().Gold - gold;
                // The pot of 10000 is shared among the flags and rounded up: 3 flags would give
                // 3334 each. Dividing as a double matters, since whole numbers would drop the
                // fraction before Ceiling saw it.
                Assert.Equal((long)Math.Ceiling(10000.0 / Race.WinningData.FlagList.Count), prize);
                game.TapAway(UIFormId.WinningEndRewardForm).TapAway(UIFormId.CommonRewardForm);
                if (GameEntry.UI.HasUIForm(UIFormId.CommonRewardPhotoForm)) game.Leave(UIFormId.CommonRewardPhotoForm);
                // The prize has been paid by now, so asking for it again must be refused.
                Assert.False(Race.SendUpRewadrd());
            }

            Assert.Equal(round, Race.WinningData.TempGame_Count);
            game.GoToNextLevel();
        }

        // The finished run stays at End until the day is out; only then can the contest be joined
        // again.
        Assert.Equal(WinningActivityStatus.End, Race.Phase);
        game.Restart(killed: true, TimeSpan.FromDays(1));
        game.Boot();
        Assert.Equal(WinningActivityStatus.None, Race.Phase);

        game.JoinContest().Leave(UIFormId.WinningMainForm);
        game.EnterLevel().LoseLevel();
        // A lost level does not end the run at once: it waits for the player to continue, which
        // puts it back to Playing, or to decline.
        Assert.Equal(WinningActivityStatus.Fail_revive, Race.Phase);
        game.TapWhenReady("btnContinue");
        game.WaitUntilClosed(UIFormId.GameReviveForm);
        Assert.Equal(WinningActivityStatus.Playing, Race.Phase);

        game.LoseLevel();
        // Declining takes two presses of the same button: the first brings up the progress that
        // would be lost, "0/7", and the second gives up the run.
        game.TapWhenReady(Decline);
        game.Wait(0.6);
        Assert.Contains("0/7", game.Texts);
        game.Tap(Decline);
        game.WaitForForm(UIFormId.WinningMainForm);
        game.Wait(EventSteps.RoundSeconds + 1.5);
        // A player who is out of the contest no longer has a head on the map.
        Assert.False(PlayerHead.ActiveSelf);
        Assert.Equal((WinningActivityStatus.Fail, 1), (Race.Phase, Race.WinningData.Game_Count));
        game.Leave(UIFormId.WinningMainForm);
    }
}
