/*
 * Loses a level to bring up the revive dialog, then swipes, waits or buys and checks which gift
 * pack is on show. Lose boots the game at a level and so comes first in each test; LoseAgainAt
 * changes the level afterwards without a new start. OnShow reads the page from which buy button
 * can be tapped.
 */
using Zorv;

namespace Arrow.Journeys;

/// <summary>The gift packs under the revive dialog.</summary>
public sealed class CarouselJourneys : IDisposable
{
    private const int LevelWithOnePack = 5;
    private const int LevelWithBothPacks = 23;
    private const string Restore = "RestoreGiftPackCell/ButtonBuy/AppShopBtn";
    private const string Rights = "RightsGiftPackCell/ButtonBuy/AppShopBtn";

    private readonly GameDriver game = GameDriver.Start();

    /// <summary>
    /// Fails unless exactly one of the two buttons can be tapped, so it also catches a page caught
    /// between two packs.
    /// </summary>
    private string OnShow => Assert.Single([Restore, Rights], game.CanTap);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_long_swipe_turns_the_page_and_so_do_five_seconds()
    {
        Lose(LevelWithBothPacks);
        // The restore pack comes first, and swiping back from it does not wrap round. Going
        // forward, 560 is still too short and 561 turns the page.
        Swipe(700);
        Assert.Equal(Restore, OnShow);
        Swipe(-560);
        Assert.Equal(Restore, OnShow);
        Swipe(-561);
        Assert.Equal(Rights, OnShow);

        // Swipe has already waited 0.4 seconds, so the checks fall at about 4.4 and 5.4, either
        // side of the turn.
        game.Wait(4);
        Assert.Equal(Rights, OnShow);
        game.Wait(1);
        Assert.Equal(Restore, OnShow);
    }

    [Fact]
    public void A_locked_pack_stays_out_of_sight_and_an_emptied_carousel_turns_again_once_filled()
    {
        Lose(LevelWithOnePack - 1);
        Assert.False(game.CanTap(Restore) || game.CanTap(Rights));

        LoseAgainAt(LevelWithOnePack);
        // With one pack unlocked, neither a swipe nor the timer has a page to turn to.
        Swipe(-700);
        game.Wait(5);
        Assert.Equal(Restore, OnShow);

        LoseAgainAt(LevelWithOnePack - 1);
        LoseAgainAt(LevelWithBothPacks);
        game.Wait(5);
        Assert.Equal(Rights, OnShow);
    }

    [Fact]
    public void A_failed_payment_revives_nothing_and_the_carousel_goes_on()
    {
        Lose(LevelWithBothPacks);
        HostSimulation.Current.PaymentResult = CallBackStatus.CALL_FALIED;

        game.Tap(Restore);
        game.Wait(5);

        Assert.Equal((0, Rights), (game.Board().Hp, OnShow));
    }

    [Theory]
    [InlineData(Restore, 600, 3)]
    [InlineData(Rights, 1500, 5)]
    public void A_pack_revives_the_level_and_only_the_restore_pack_is_sold_again(string pack, int coins, int hearts)
    {
        Lose(LevelWithBothPacks);
        var gold = game.Look().Gold;

        game.TapWhenReady(pack);
        game.Wait(2.6);
        game.Tap("ZorvCommonRewardForm/BgImage");
        game.Wait(1);
        Assert.Equal([(int)UIFormId.GameForm], game.Look().Forms);
        Assert.Equal((gold + coins, hearts), (game.Look().Gold, game.Board().Hp));

        game.LoseLevel();
        // Six seconds allow a single turn: from the restore pack to the other if both are still
        // sold, while a sold rights pack leaves only the restore pack.
        game.Wait(6);
        Assert.Equal(pack == Restore ? Rights : Restore, OnShow);
    }

    private void Lose(int level)
    {
        game.Boot(level).EnterLevel().LoseLevel();
        game.Wait(0.6);
    }

    /// <summary>Set-up: the same board is lost again by a player of another level.</summary>
    private void LoseAgainAt(int level)
    {
        GameEntry.UI.CloseUIForm(UIFormId.GameReviveForm);
        ZorvGameService.Instance.GameRevive();
        ZorvPlayerService.Instance.UserData.Level = level;
        game.LoseLevel();
        game.Wait(0.6);
    }

    private void Swipe(float distance)
    {
        // Starts on the side away from the swipe, to leave room for it: 700 to the left ends at
        // 120, 700 to the right at 900.
        var start = new Vector2(distance < 0 ? 820 : 200, game.Find("GiftPackCollection").Position.Y + 130);
        game.Drag(start, start + new Vector2(distance, 0));
        game.Wait(0.4);
    }
}
