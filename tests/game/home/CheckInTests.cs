/*
 * Checks the daily check-in: which day is offered, when its badge is lit, and what a claim pays.
 * Each test boots a game at 23:50 with no gold, then moves the clock, restarts or taps, and
 * compares the day and badge as one pair.
 */
namespace Arrow.Tests;

public sealed class CheckInTests : IDisposable
{
    /// <summary>23:50 on the game's calendar.</summary>
    private static readonly DateTimeOffset LateEvening = new(2026, 3, 10, 23, 50, 0, TimeSpan.FromHours(8));

    private readonly GameDriver game = GameDriver.Start(new() { Clock = LateEvening }).Boot(level: 4, gold: 0);

    private static ZorvCheckInService CheckIn => ZorvCheckInService.Instance;

    private static (int Day, bool IsBadgeLit) State =>
        (CheckIn.GetSignDay(), ZorvRedPointService.Instance.GetRedPointState(RedPointType.CheckInRedPoint));

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_next_day_begins_at_midnight_and_waits_for_the_player()
    {
        Assert.Equal((1, true), State);
        CheckIn.Receive();
        // Nine minutes reach 23:59, still the claimed day; one more reaches midnight.
        game.MoveClock(TimeSpan.FromMinutes(9));
        Assert.Equal((1, false), State);

        game.MoveClock(TimeSpan.FromMinutes(1));
        Assert.Equal((2, true), State);

        CheckIn.Receive();
        game.Restart(after: TimeSpan.FromDays(5));
        game.Boot();
        // Five days away offer day 3, not a later one: missed days do not advance the count.
        Assert.Equal((3, true), State);
    }

    [Fact]
    public void A_clock_that_was_set_back_earns_no_claim()
    {
        var tomorrow = LateEvening.AddDays(1).ToUnixTimeMilliseconds();
        var claimedAhead = new ZorvCheckInData { SignDay = 2, ReceiveDay = 2, ReceiveTime = tomorrow };
        // Stored before the restart, so that the next boot loads a claim dated a day ahead of the
        // clock.
        StoredRecords.Save("CheckInDataKey", claimedAhead);

        game.Restart();
        game.Boot();

        Assert.Equal((2, false), State);
    }

    [Fact]
    public void A_failed_advert_leaves_the_day_to_be_claimed_once()
    {
        HostSimulation.Current.AdvertResult = CallBackStatus.CALL_FALIED;
        game.OpenEntrance("CheckIn", UIFormId.CheckInForm);
        game.TapWhenReady("Btn_Double");
        game.Wait(2);
        Assert.Equal((0, (1, true)), (game.Look().Gold, State));

        var claim = game.Find("Btn_Claim").Get<Button>()!;
        claim.Click();
        // The second click must neither pay another 40 nor report a second claim.
        claim.Click();

        Assert.Equal((40, (1, false)), (game.Look().Gold, State));
        Assert.Single(HostSimulation.Current.Sent("signin_normal1"));
    }
}
