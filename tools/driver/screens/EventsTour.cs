using Arrow;

namespace Pellory.Driver;

/// <summary>The infinite gift, the lucky wheel and the Winning event.</summary>
public sealed class EventsTour : IScreenTour
{
    private const string CloseMap = "WinningMainTopCell/CommonDialog/mBtn_Close";
    private const double RoundSeconds = 3;

    public void Run(ScreenSheet sheet)
    {
        var game = sheet.Start().Boot(level: 20, gold: 1250, diamonds: 40);
        ShowChain(sheet, game);
        ShowWheel(sheet, game);
        ShowWonRun(sheet, game);

        game = sheet.Start().Boot(level: 20);
        ShowLostRun(sheet, game);
    }

    private static void ShowChain(ScreenSheet sheet, GameDriver game)
    {
        game.ShowOnly(UIFormId.InfiniteGiftForm);
        sheet.Shot("infinite-gift");
        game.Tap("InfiniteGiftCell0/mBtn_Buy");
        sheet.Shot("infinite-gift-taken", afterSeconds: 1.3);

        var chain = ZorvInfiniteGiftService.Instance;
        chain.InfiniteGiftStorage.mCurrGiftInfoId = 1008;
        chain.CreatInfiniteGiftData();
        game.ShowOnly(UIFormId.InfiniteGiftForm);
        sheet.Shot("infinite-gift-later");
        game.ShowOnly(UIFormId.InfiniteGiftPhotoForm);
        sheet.Shot("infinite-gift-pictures");
    }

    private static void ShowWheel(ScreenSheet sheet, GameDriver game)
    {
        game.ShowOnly(UIFormId.WheelSpinForm);
        sheet.Shot("wheel");
        game.Tap("SpinBtn");
        game.TapUntilClosed(UIFormId.CommonRewardForm);
        sheet.Shot("wheel-advert");
    }

    private static void ShowWonRun(ScreenSheet sheet, GameDriver game)
    {
        game.ShowOnly(UIFormId.WinningOpenForm);
        sheet.Shot("winning-open");
        game.Tap("Button_OK");
        sheet.Shot("winning-match", afterSeconds: 5.5);
        game.Tap("ZorvWinningMatchForm/BgImage");
        sheet.Shot("winning-first-visit", RoundSeconds);
        game.Tap("GuideBgImage");
        game.Tap("GuideBgImage");
        game.Tap("Button_Guide");
        sheet.Shot("winning-guide");

        WinRounds(game, 3);
        sheet.Shot("winning-map", afterSeconds: 2.5);
        WinRounds(game, ZorvWinningService.Round - 3);
        sheet.Shot("winning-prize", afterSeconds: 7);
    }

    private static void ShowLostRun(ScreenSheet sheet, GameDriver game)
    {
        var race = ZorvWinningService.Instance;
        race.SendGuideOpen();
        race.SendStartMatch();
        game.Wait(1);
        WinRounds(game, 5);
        game.Wait(RoundSeconds);
        game.Tap(CloseMap);
        game.Wait(1);
        race.AddGamePlayCount(false);
        sheet.Shot("winning-knocked-out", afterSeconds: 3.3);
        game.ShowOnly(UIFormId.WinningOpenForm);
        sheet.Shot("winning-waiting");
    }

    private static void WinRounds(GameDriver game, int rounds)
    {
        game.ShowOnly(null);
        for (var i = 0; i < rounds; i++) ZorvWinningService.Instance.AddGamePlayCount(true);
        ZorvWinningService.Instance.OnOpenForm();
    }
}
