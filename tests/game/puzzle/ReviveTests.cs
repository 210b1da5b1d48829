/*
 * Loses a level on purpose and follows the ways out of the revive offer: coins, an advert, or
 * declining and trying again. Lose enters the board, loses it and waits for the offer, so the
 * coins or level that a test needs are set before it. Several buttons are tapped twice to show
 * that a double click pays, plays or reports once.
 */
using Zorv;

namespace Arrow.Tests;

public sealed class ReviveTests : BoardTest
{
    private const string Decline = "ZorvGameReviveForm/CommonDialog/mBtn_Close";

    private static ZorvWinningService Winning => ZorvWinningService.Instance;

    [Theory]
    [InlineData(99, 99, 0)]
    [InlineData(100, 0, 3)]
    [InlineData(250, 150, 3)]
    public void A_revive_is_paid_once_and_only_with_enough_coins(int held, int left, int hearts)
    {
        // A revive costs 100: 99 buys nothing and leaves the form open with no hearts, while 250
        // drops to 150, not 50, after a double tap.
        Player.UserData.Gold = held;
        Lose();
        Game.DoubleTap("btnContinue");
        Game.Wait(1);

        Assert.Equal((left, hearts), (Game.Look().Gold, Game.Board().Hp));
        Assert.Equal(hearts == 0, GameEntry.UI.HasUIForm(UIFormId.GameReviveForm));
    }

    [Fact]
    public void A_failed_advert_leaves_the_offer_open_and_a_double_click_plays_one()
    {
        Lose();
        HostSimulation.Current.AdvertResult = CallBackStatus.CALL_FALIED;
        Game.Tap("BtnAd");
        Game.Wait(3);
        Assert.Equal(0, Game.Board().Hp);

        HostSimulation.Current.AdvertResult = CallBackStatus.CALL_SUCCESS;
        Game.DoubleTap("BtnAd");
        Game.WatchAdvert().Wait(8);
        Assert.Equal([(int)UIFormId.GameForm], Game.Look().Forms);
        Assert.Equal(1, ZorvAdService.Instance.LastDayRewardData.Total_rewad_count);
        Assert.Equal(3, HeartsShown);
    }

    [Fact]
    public void A_retry_reports_one_end_and_one_new_start()
    {
        Lose();
        Game.DoubleTap(Decline);
        Game.Wait(1);
        Game.DoubleTap("Button_Retry");
        Game.Wait(1);

        // Entering the board is the first start and the retry the second; neither double tap adds
        // a report.
        Assert.Equal((2, 1), (Reports("level_start"), Reports("level_end")));
        Assert.Equal([(int)UIFormId.GameForm], Game.Look().Forms);
    }

    [Theory]
    [InlineData(Decline, WinningActivityStatus.Fail)]
    [InlineData("btnContinue", WinningActivityStatus.Playing)]
    public void A_round_at_stake_is_pointed_out_before_it_is_lost(string button, WinningActivityStatus outcome)
    {
        Player.UserData.Level = 60;
        Winning.SendStartMatch();
        Winning.AddGamePlayCount(true);
        Game.Wait(1);
        GameEntry.UI.CloseUIForm(UIFormId.WinningMatchForm); // the field fills over whatever is open
        Lose();
        // The first decline does not end the round: it shows the 1/7 at stake and moves to
        // Fail_revive, and the next button settles the outcome.
        Game.Tap(Decline);
        Game.Wait(1);
        Assert.Contains("1/7", Game.Texts);
        Assert.Equal(WinningActivityStatus.Fail_revive, Winning.Phase);

        Game.Tap(button);
        Assert.Equal(outcome, Winning.Phase);
    }

    private void Lose()
    {
        EnterTwoRows();
        Game.LoseLevel();
        Game.Wait(1);
    }
}
