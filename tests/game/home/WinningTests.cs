/*
 * Checks the knock-out event, in which a player joins a field of rivals, wins rounds while the
 * field shrinks, and shares a pot at the end. The phase goes from None to Playing through Join;
 * the last won round leads to End, and a loss leads through Fail_revive to Fail. The tests drive
 * the service directly and then check its stored data, the player's gold and the forms that open.
 * A run ends at UTC midnight, and a new one can start once the phase is None again.
 */
using static Arrow.WinningActivityStatus;

namespace Arrow.Tests;

public sealed class WinningTests : IDisposable
{
    private const string MapClose = "WinningMainTopCell/CommonDialog/mBtn_Close";

    /// <summary>Noon on a UTC day: the event's windows end at the next UTC midnight.</summary>
    private static readonly DateTimeOffset Noon = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    private readonly GameDriver game = GameDriver.Start(new() { Clock = Noon }).Boot(level: 30, gold: 0);

    private static ZorvWinningService Race => ZorvWinningService.Instance;

    private static ZorvWinningData Data => Race.WinningData;

    /// <summary>
    /// Looked up on each use, because the map is closed and opened again within a test.
    /// </summary>
    private SceneObject PlayerHead => game.Find("ZorvWinningMainForm/Center").Find("HeadCell0")!;

    /// <summary>
    /// The prize, rounded up: 10 coins among 3 would give 4. Dividing as a double keeps the
    /// fraction that Ceiling needs.
    /// </summary>
    private static long Pot(int rivals) => (long)Math.Ceiling(Race.WinningCoin_Count / (double)rivals);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_run_opens_until_the_next_utc_midnight_and_each_window_moves_a_day_on()
    {
        var midnight = new DateTimeOffset(2026, 3, 11, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        Assert.Equal((None, midnight), (Race.Phase, Data.Duration_EndTime));

        // Reaches midnight without anyone joining, so the phase stays None and only the window's
        // end moves.
        game.MoveClock(TimeSpan.FromHours(12));
        game.Wait(1.1);
        Assert.Equal((None, midnight + TimeSpan.MillisecondsPerDay), (Race.Phase, Data.Duration_EndTime));
    }

    [Fact]
    public void Seven_won_rounds_cut_the_field_and_the_map_pays_the_prize_once()
    {
        Join();
        // The list holds the rivals only; the player is the one missing from the maximum.
        Assert.Equal(Race.MatchMaxValue - 1, Data.FlagList.Count);

        for (var round = 1; round <= ZorvWinningService.Round; round++)
        {
            var before = Data.FlagList.Count;
            Race.AddGamePlayCount(true);
            // The index stops at Round - 1, so the last round is checked against the same entry as
            // the one before it.
            var cut = Race.WinningActivityInfos[Math.Min(round, ZorvWinningService.Round - 1)];
            // A round may not add rivals or cut below the entry's minimum. If the field is already
            // under that minimum, both bounds equal the old count and it must stay as it is.
            Assert.InRange(Data.FlagList.Count, Math.Min(before, cut.PlayerMin), before);
        }

        Assert.Equal((End, ZorvWinningService.Round), (Race.Phase, Data.Game_Count));
        // The phase is End by now, so a further win must not count.
        Race.AddGamePlayCount(true);
        Assert.Equal(ZorvWinningService.Round, Data.Game_Count);

        var rivals = Data.FlagList.Count;
        Race.OnOpenForm();
        game.WaitForForm(UIFormId.WinningEndRewardForm);
        Assert.Equal(Pot(rivals), game.Look().Gold);
        // The gold arrived with the end form, so a second request is refused. The reward form that
        // follows only shows the amount, and the balance checked after it is the same.
        Assert.False(Race.SendUpRewadrd());

        game.Wait(3.1);
        game.Tap("ZorvWinningEndRewardForm/BgImage");
        game.WaitForForm(UIFormId.CommonRewardForm);
        Assert.Contains($"x{Pot(rivals)}", game.Texts);
        Assert.Equal(Pot(rivals), game.Look().Gold);
        Assert.DoesNotContain((int)UIFormId.WinningMainForm, game.Look().Forms);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_prize_that_the_map_never_paid_is_paid_before_the_event_starts_again(bool isKilled)
    {
        Join();
        for (var round = 0; round < ZorvWinningService.Round; round++) Race.AddGamePlayCount(true);
        // Read before the window ends, because the event's restart sets the run's data back.
        var rivals = Data.FlagList.Count;

        if (isKilled)
        {
            // Thirteen hours from noon is past the midnight end. The prize must come both when the
            // game was killed in between and when it was running all the time.
            game.Restart(killed: true, TimeSpan.FromHours(13));
            game.Boot(keepPopUps: true);
        }
        else
        {
            game.MoveClock(TimeSpan.FromHours(13));
        }

        game.WaitForForm(UIFormId.CommonRewardForm);
        Assert.Equal((None, 0, false), (Race.Phase, Data.Game_Count, Data.IsUpReward));
        Assert.Equal(Pot(rivals), game.Look().Gold);
    }

    [Fact]
    public void A_declined_revive_counts_the_lost_round_and_the_map_shows_the_fall()
    {
        Join();
        Race.AddGamePlayCount(true);
        Race.AddGamePlayCount(true);
        // Brings TempGame_Count up to the 2 rounds won. The lost round then raises only Game_Count
        // to 3, and the gap between the two is the step the map still has to show.
        Race.SynchronizeGame_Count();

        Race.SendRevive(false);
        Assert.Equal(Fail_revive, Race.Phase);
        // Declining alone leaves the run in Fail_revive; reporting the loss is what makes it Fail.
        Race.AddGamePlayCount(false);

        Assert.Equal((Fail, 3, 2), (Race.Phase, Data.Game_Count, Data.TempGame_Count));
        // A knocked-out player waits 30 minutes from the loss, with up to 5 seconds allowed for
        // the time the test has used.
        Assert.InRange(Data.Duration_EndTime - Noon.AddMinutes(30).ToUnixTimeMilliseconds(), 0, 5000);
        game.WaitForForm(UIFormId.WinningMainForm).Wait(4.5);
        Assert.False(PlayerHead.ActiveSelf);
        Assert.True(game.CanTap(MapClose));

        game.Leave(UIFormId.WinningMainForm);
        // Leaving the map marks the fall as shown, so the map opened next has nothing to play and
        // the head stands at rest.
        Assert.Equal(3, Data.TempGame_Count);
        GameEntry.UI.OpenUIForm(UIFormId.WinningMainForm, Data.TempGame_Count);
        game.Wait(1);
        Assert.True(PlayerHead.ActiveSelf);
        Assert.Equal(0, PlayerHead.Find("Head")!.LocalPosition.Y);
        Assert.True(game.CanTap(MapClose));
    }

    [Fact]
    public void A_revive_returns_to_the_run_and_keeps_its_end()
    {
        Join();
        var end = Data.Duration_EndTime;
        game.MoveClock(TimeSpan.FromHours(1));

        // False puts the run on hold with an end time of its own; true brings back Playing
        // together with the end the run had before.
        Race.SendRevive(false);
        Assert.NotEqual(end, Data.Duration_EndTime);
        Race.SendRevive(true);
        Assert.Equal((Playing, end), (Race.Phase, Data.Duration_EndTime));

        Race.SendRevive(true);
        Assert.Equal(Playing, Race.Phase);
    }

    [Fact]
    public void Only_a_run_under_way_counts_rounds_and_takes_revives()
    {
        foreach (var phase in new[] { None, End, Fail })
        {
            // Sets the phase directly, without joining, so the round count starts at 0 and any
            // call that got through would show.
            Data.Phase = phase;
            Race.AddGamePlayCount(true);
            Race.AddGamePlayCount(false);
            Race.SendRevive(true);
            Race.SendRevive(false);
            Assert.Equal((phase, 0), (Race.Phase, Data.Game_Count));
        }
    }

    [Fact]
    public void A_start_with_the_revive_still_up_is_a_knock_out()
    {
        Join();
        Race.SendRevive(false);
        // Killed while the revive is pending: the next start settles it as a loss, and a later
        // revive is ignored.
        game.Restart(killed: true);
        game.Boot();

        Assert.Equal(Fail, Race.Phase);
        Race.SendRevive(true);
        Assert.Equal(Fail, Race.Phase);
    }

    [Fact]
    public void A_second_run_fills_its_field_afresh_with_its_own_rivals()
    {
        Race.SendGuideOpen();
        Race.SendStartMatch();
        // Waits for the full field instead of using Join, so the first run leaves a completed
        // match screen behind.
        game.WaitForForm(UIFormId.WinningMatchForm).WaitUntil(() => game.Texts.Contains("100/100"));
        GameEntry.UI.CloseUIForm(UIFormId.WinningMatchForm);
        Race.SendRevive(false);
        Race.AddGamePlayCount(false);
        game.WaitForForm(UIFormId.WinningMainForm).Wait(5);
        game.Leave(UIFormId.WinningMainForm);
        // Just past the 30 minutes that follow a knock-out, so the event is open to join again.
        game.MoveClock(TimeSpan.FromMinutes(31));
        game.Wait(1.1);
        Assert.Equal(None, Race.Phase);

        Race.SendStartMatch();
        game.WaitForForm(UIFormId.WinningMatchForm).Step();
        var heads = game.Find("Contain/MatchBox").Children;
        // Just one step after opening, the heads must have no size; heads left over from the first
        // run would still be full-grown.
        Assert.All(heads, head => Assert.Equal(0, head.LocalScale.X));
        game.Wait(2);
        Assert.All(heads, head => Assert.True(head.LocalScale.X > 0.5f));
        foreach (var (index, head) in heads.Index())
        {
            var flag = head.Find("Head")!.Get<Image>()!.Sprite!.Name;
            // Each head's picture is named after the rival's number, so this ties the screen to
            // the second run's list.
            Assert.Equal($"{Data.FlagList[index]}", flag);
        }
    }

    /// <summary>
    /// Takes a fresh event to Playing. The match form is closed without waiting for the field to
    /// fill on screen.
    /// </summary>
    private void Join()
    {
        Race.SendGuideOpen();
        Race.SendStartMatch();
        game.WaitForForm(UIFormId.WinningMatchForm);
        GameEntry.UI.CloseUIForm(UIFormId.WinningMatchForm);
        game.Step(2);
        Assert.Equal(Playing, Race.Phase);
    }
}
