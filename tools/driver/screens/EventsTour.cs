/*
 * Visits the events as a level 20 player, in two boots: the gift chain, the wheel and a contest
 * won to its last round share the first, and a contest lost after four wins has the second. Wins
 * and losses are reported straight to ZorvWinningService in place of played levels. Each form is
 * left before the next entrance is opened, and a helper that opens the contest's map relies on its
 * caller to leave it.
 */
using Arrow;

namespace Pellory.Driver;

/// <summary>The infinite gift, the lucky wheel and the Winning event.</summary>
public sealed class EventsTour : IScreenTour
{
    private const int StepBeforeThePictures = 1008;

    private static ZorvWinningService Race => ZorvWinningService.Instance;

    public void Run(ScreenSheet sheet)
    {
        var game = sheet.Start().Boot(level: 20, gold: 1250, diamonds: 40);
        game.DismissPopUps();
        ShowChain(sheet, game);
        ShowWheel(sheet, game);
        ShowWonRun(sheet, game);

        game = sheet.Start().Boot(level: 20);
        game.DismissPopUps();
        ShowLostRun(sheet, game);
    }

    private static void ShowChain(ScreenSheet sheet, GameDriver game)
    {
        game.OpenEntrance("Infinite", UIFormId.InfiniteGiftForm);
        sheet.Shot("infinite-gift");
        game.TapGiftStep();
        sheet.Shot("infinite-gift-taken", afterSeconds: 1.3);
        game.Leave(UIFormId.InfiniteGiftForm);

        // The form is closed while the stored step is moved and the data made anew, so that it
        // reopens further along the chain.
        ZorvInfiniteGiftService.Instance.InfiniteGiftStorage.mCurrGiftInfoId = StepBeforeThePictures;
        ZorvInfiniteGiftService.Instance.CreatInfiniteGiftData();
        game.OpenEntrance("Infinite", UIFormId.InfiniteGiftForm);
        sheet.Shot("infinite-gift-later");
        game.Leave(UIFormId.InfiniteGiftForm);

        GameEntry.UI.OpenUIForm(UIFormId.InfiniteGiftPhotoForm);
        sheet.Shot("infinite-gift-pictures");
        game.Leave(UIFormId.InfiniteGiftPhotoForm);
    }

    private static void ShowWheel(ScreenSheet sheet, GameDriver game)
    {
        game.OpenEntrance("Wheel", UIFormId.WheelSpinForm);
        sheet.Shot("wheel");
        game.Tap("SpinBtn");
        game.TapAway(UIFormId.CommonRewardForm);
        sheet.Shot("wheel-advert");
        game.Leave(UIFormId.WheelSpinForm);
    }

    private static void ShowWonRun(ScreenSheet sheet, GameDriver game)
    {
        game.OpenEntrance("Winning", UIFormId.WinningOpenForm);
        sheet.Shot("winning-open");
        game.Tap("Contain/Button_OK");
        sheet.Shot("winning-match", afterSeconds: 6);
        game.Tap("ZorvWinningMatchForm/BgImage");
        sheet.Shot("winning-first-visit", EventSteps.RoundSeconds);
        game.Tap("GuideBgImage");
        game.Tap("GuideBgImage");
        game.Tap("Button_Guide");
        sheet.Shot("winning-guide");
        game.TapAway(UIFormId.WinningGuideForm).Leave(UIFormId.WinningMainForm);

        WinRounds(1);
        sheet.Shot("winning-map", afterSeconds: 2.5);
        LeaveMap(game);
        // One win is already counted, so this brings the total to Round.
        WinRounds(ZorvWinningService.Round - 1);
        sheet.Shot("winning-last-round", afterSeconds: 2.2);
        sheet.Shot("winning-prize", afterSeconds: 4);
    }

    private static void ShowLostRun(ScreenSheet sheet, GameDriver game)
    {
        game.JoinContest().Leave(UIFormId.WinningMainForm);
        WinRounds(4);
        LeaveMap(game);
        // The fifth round is lost. It is reported here because WinRounds counts only wins.
        Race.AddGamePlayCount(false);
        sheet.Shot("winning-knocked-out", afterSeconds: 3.3);
        game.Leave(UIFormId.WinningMainForm);
        game.OpenEntrance("Winning", UIFormId.WinningOpenForm);
        sheet.Shot("winning-waiting");
    }

    /// <summary>
    /// Counts all the wins first and calls OnOpenForm once at the end, so four wins lead to one
    /// call, not four.
    /// </summary>
    private static void WinRounds(int rounds)
    {
        for (var i = 0; i < rounds; i++) Race.AddGamePlayCount(true);
        Race.OnOpenForm();
    }

    private static void LeaveMap(GameDriver game)
    {
        // Gives the map the time of a round before it is left.
        game.Wait(EventSteps.RoundSeconds);
        game.Leave(UIFormId.WinningMainForm);
    }
}
