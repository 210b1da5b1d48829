/*
 * Checks the chain of gifts that are taken one step at a time and that starts again at each UTC
 * midnight. The tests boot the game at noon UTC, take steps through the form or by calling the
 * service's payment callback, and then compare the stored step with the gold and the cells on
 * screen. Moving the clock twelve hours ends the chain's day, and the short wait after it gives
 * the running game time to notice.
 */
namespace Arrow.Tests;

public sealed class InfiniteGiftTests : IDisposable
{
    private const int UnlockLevel = 19;
    private const int LastStep = 1015;
    private const string Close = "ZorvInfiniteGiftForm/ButtonClose";

    /// <summary>Noon UTC: the chain's day ends twelve hours later.</summary>
    private static readonly DateTimeOffset Noon = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    private readonly GameDriver game = GameDriver.Start(new() { Clock = Noon });

    private static ZorvInfiniteGiftService Chain => ZorvInfiniteGiftService.Instance;

    private static ZorvInfiniteGiftStorage Stored => Chain.InfiniteGiftStorage;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_chain_unlocked_during_a_run_gets_its_day_and_keeps_its_steps_over_a_restart()
    {
        game.Boot(level: UnlockLevel - 1);
        Assert.False(game.CanTap("Ent_Infinite"));

        ZorvPlayerService.Instance.LevelUp();
        game.Step(4);
        var midnight = new DateTimeOffset(2026, 3, 11, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        Assert.Equal(midnight, Stored.GiftTimesEnd);
        // Matches any countdown from 11:59:50 to 11:59:59, as a few moments have passed since
        // noon.
        Assert.Contains("11:59:5", string.Join(" ", game.Texts));

        Chain.BuyCallback(Chain.InfiniteGiftDataList[0]);
        // An hour later is still the same day, so the step taken before the kill must be kept.
        game.Restart(killed: true, TimeSpan.FromHours(1));
        game.Boot();
        Assert.Equal(ZorvInfiniteGiftService.FirstStepId + 1, Stored.CurrGiftInfoId);
    }

    [Fact]
    public void A_chain_that_starts_again_under_the_open_screen_is_shown_anew_and_a_late_payment_does_not_advance_it()
    {
        game.Boot(level: 30, gold: 0);
        game.OpenEntrance("Infinite", UIFormId.InfiniteGiftForm);
        game.TapGiftStep().Wait(EventSteps.ShiftSeconds);
        // Kept from before the restart of the chain, to be paid for afterwards as a late payment.
        var advertStep = Chain.InfiniteGiftDataList[0];
        Assert.Equal(InfiniteGiftBuyType.Adverts, advertStep.BuyType);

        game.MoveClock(TimeSpan.FromHours(12));
        game.Wait(1.1);
        Assert.Equal(ZorvInfiniteGiftService.FirstStepId, Stored.CurrGiftInfoId);
        Assert.Equal("Free", game.Find("routeBox/InfiniteGiftCell0/mBtn_Buy").Find("Layout/mText_Price")!
            .Get<Text>()!.Value);

        var gold = game.Look().Gold;
        // The late payment still gives its 30 gold but leaves the new chain at its first step.
        // Taking that free step then adds 40, hence 70 in all.
        Chain.BuyCallback(advertStep);
        game.WaitForForm(UIFormId.CommonRewardForm);
        Assert.Equal((ZorvInfiniteGiftService.FirstStepId, gold + 30), (Stored.CurrGiftInfoId, game.Look().Gold));
        game.TapAway(UIFormId.CommonRewardForm);

        game.TapGiftStep().Wait(EventSteps.ShiftSeconds);
        Assert.Equal((ZorvInfiniteGiftService.FirstStepId + 1, gold + 70), (Stored.CurrGiftInfoId, game.Look().Gold));
    }

    [Fact]
    public void Only_the_current_step_has_a_lit_button_and_the_next_one_lights_up_once_it_is_taken()
    {
        game.Boot(level: 30);
        game.OpenEntrance("Infinite", UIFormId.InfiniteGiftForm);
        game.Wait(0.5);
        Assert.Equal([false, true, true], Greyed());

        // The taken cell moves round to the end of the route, and the second one leads.
        game.TapGiftStep().Wait(EventSteps.ShiftSeconds);
        // Cells keep their names as they move, so cell 0, now last, is greyed and cell 1 is lit.
        Assert.Equal([true, false, true], Greyed());

        // A button counts as greyed when its graphic has a material set; a lit one has none.
        List<bool> Greyed() => [.. Enumerable.Range(0, 3).Select(cell =>
            game.Find($"routeBox/InfiniteGiftCell{cell}/mBtn_Buy").Get<Graphic>()!.Material != null)];
    }

    [Fact]
    public void The_screen_that_closed_itself_after_the_last_step_can_be_closed_when_it_opens_again()
    {
        game.Boot(level: 30);
        // Jumps straight to the last step; the list must then be built again, since it was made
        // for the earlier step.
        Stored.mCurrGiftInfoId = LastStep;
        Chain.CreatInfiniteGiftData();
        game.OpenEntrance("Infinite", UIFormId.InfiniteGiftForm);
        game.TapGiftStep();
        game.WaitUntilClosed(UIFormId.InfiniteGiftForm);
        Assert.Empty(Chain.InfiniteGiftDataList);

        // A new day refills the empty chain, so the entrance can open the form a second time.
        game.MoveClock(TimeSpan.FromHours(12));
        game.Wait(1.1);
        game.OpenEntrance("Infinite", UIFormId.InfiniteGiftForm);
        Assert.True(game.CanTap(Close));
    }
}
