/*
 * Plays one game through a won level, the prop shop and two lost levels. The steps depend on their
 * order: ShowProps moves on from the win that ShowFirstLevel leaves on the screen, and ShowLoss
 * loses the level that ShowProps started. Levels and prop counts are written straight into the
 * player's data, which reaches later levels without playing up to them.
 */
using Arrow;

namespace Pellory.Driver;

/// <summary>The dialogs of a level: the guides, the prop shop, and the screens after a win and after a loss.</summary>
public sealed class LevelEndTour : IScreenTour
{
    /// <summary>The seconds for which a reward cannot be tapped away.</summary>
    private const double RewardGuardSeconds = 2.5;

    private static ZorvPlayerService Player => ZorvPlayerService.Instance;

    public void Run(ScreenSheet sheet)
    {
        var game = sheet.Start().Boot(gold: 1250, diamonds: 40);
        ShowFirstLevel(sheet, game);
        ShowProps(sheet, game);
        ShowLoss(sheet, game);
    }

    private static void ShowFirstLevel(ScreenSheet sheet, GameDriver game)
    {
        game.WaitForBoard();
        sheet.Shot("guide-first-tap");
        // Asks for one arrow fewer than the board holds, so a board of 5 is left with 4 and a
        // single arrow goes.
        game.TapArrows(leaving: game.Board().Arrows.Count - 1);
        sheet.Shot("guide-rule");

        Player.SetProp(PropEnumType.Star, 6);
        game.WinLevel();
        game.WaitForSuccess();
        sheet.Shot("success", afterSeconds: 1.5);
        game.Tap("Button_Ad");
        game.WatchAdvert();
        sheet.Shot("success-payout", afterSeconds: 0.75);
        game.WaitForForm(UIFormId.GameSuccPhotoForm);
        sheet.Shot("success-picture");
    }

    private static void ShowProps(ScreenSheet sheet, GameDriver game)
    {
        Player.UserData.Level = 7;
        // All three counts become 0 before the next level starts, so that it opens with none of
        // these props in hand.
        Player.UserData.ShuffleItemFreeNumber = Player.UserData.ShuffleItem = Player.UserData.FreezeItemFreeNumber = 0;
        game.GoToNextLevel();
        sheet.Shot("guide-prop");
        for (var press = 0; press < 2; press++)
        {
            game.Tap("GameProp2");
            game.Wait(1);
        }

        game.Tap("GameProp0");
        sheet.Shot("prop-purchase");
        game.Tap("ArrowGamePropForm/CommonDialog/Content/btnContinue");
        // The guard has to run out before the tap, or the reward stays open and the wait for its
        // closing has nothing to end it.
        game.Wait(RewardGuardSeconds);
        game.Tap("ZorvCommonRewardForm/BgImage");
        game.WaitUntilClosed(UIFormId.CommonRewardForm);
        sheet.Shot("prop-purchase-bought", afterSeconds: 0.5);
        game.Tap("ArrowGamePropForm/CommonDialog/mBtn_Close");
        game.WaitUntilClosed(UIFormId.GamePropForm);
    }

    private static void ShowLoss(ScreenSheet sheet, GameDriver game)
    {
        // The path starts at the form because other dialogs, such as the prop shop, have a close
        // button of the same name.
        const string Decline = "ZorvGameReviveForm/CommonDialog/mBtn_Close";

        game.LoseLevel();
        sheet.Shot("revive");
        game.Tap(Decline);
        sheet.Shot("failure");
        game.Tap("Button_Retry");
        game.WaitUntilClosed(UIFormId.GameFailureForm);

        Player.UserData.Level = 60;
        game.SkipPropGuides();
        // The match is started and a play is counted before the second loss, so that the revive
        // dialog has a round to show.
        ZorvWinningService.Instance.SendStartMatch();
        ZorvWinningService.Instance.AddGamePlayCount(true);
        game.Wait(1);
        GameEntry.UI.CloseUIForm(UIFormId.WinningMatchForm); // the field of the new run fills over the level
        game.LoseLevel();
        game.TapWhenReady(Decline);
        sheet.Shot("revive-round-at-stake");
    }
}
