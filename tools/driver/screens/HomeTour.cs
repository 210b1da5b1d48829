/*
 * Drives two games in turn: a tester's game at level 2, then a game at level 30 that the gift and
 * settings steps share. Each step closes the forms that it opened, so that the next one finds the
 * home screen again, and the clock only moves forward. Settings ends inside a level, so a step
 * that needs the home screen belongs before it.
 */
using Arrow;

namespace Pellory.Driver;

/// <summary>The home screen early and late in the game, its gifts, and the settings.</summary>
public sealed class HomeTour : IScreenTour
{
    public void Run(ScreenSheet sheet)
    {
        var game = sheet.Start(options => options with { Tester = true }).Boot(level: 2);
        sheet.Shot("home-new-player");
        game.Tap("Button_GM");
        sheet.Shot("home-tester");

        // Start quits and disposes the first game, so the variable has to take the new driver.
        game = sheet.Start();
        game.Boot(level: 30, gold: 1250, diamonds: 40).FillAlbum(1);
        // The album has to be filled first, as its entry 0 is read here.
        ZorvPhotoService.Instance.AlbumDataList[0].SetLike();
        sheet.Shot("home");
        Gifts(sheet, game);
        Settings(sheet, game);
    }

    private static void Gifts(ScreenSheet sheet, GameDriver game)
    {
        game.OpenEntrance("Novice", UIFormId.BeginnerForm);
        sheet.Shot("home-novice-gift");
        game.Leave(UIFormId.BeginnerForm);

        ZorvShopService.Instance.ToPay(ZorvBeginnerService.Instance.CurrentItem!, UIFormId.BeginnerForm);
        game.WaitForForm(UIFormId.CommonRewardForm);
        GameEntry.UI.CloseUIForm(UIFormId.CommonRewardForm);
        game.MoveClock(TimeSpan.FromDays(1));
        game.Wait(1.2);
        game.OpenEntrance("Novice", UIFormId.BeginnerForm);
        sheet.Shot("home-novice-gift-next");
        game.Leave(UIFormId.BeginnerForm);

        // Two rounds, for days 1 and 2, receive a gift and then move the clock. With the day added
        // above, the form opens three days after the boot.
        for (var day = 1; day < 3; day++)
        {
            ZorvCheckInService.Instance.Receive();
            game.MoveClock(TimeSpan.FromDays(1));
        }

        game.OpenEntrance("CheckIn", UIFormId.CheckInForm);
        sheet.Shot("home-check-in");
        game.Leave(UIFormId.CheckInForm);
    }

    private static void Settings(ScreenSheet sheet, GameDriver game)
    {
        game.TapWhenReady("Button_Setting");
        game.TapWhenReady("SoundImg");
        sheet.Shot("home-settings");
        game.Tap("Button_Language");
        sheet.Shot("home-language");
        game.Leave(UIFormId.LanguageForm);

        game.TapWhenReady("Button_RateUs");
        game.TapWhenReady("Star4");
        sheet.Shot("home-rating");
        game.Tap("Star5");
        game.Tap("Button_OK");
        sheet.Shot("home-rating-five");

        game.TapWhenReady("PrivacyPBtn");
        sheet.Shot("home-privacy");
        // Set back to true after the picture, because the same game goes on into a level.
        game.Host.HasBrowser = false;
        game.Tap("TermsBtn");
        sheet.Shot("home-terms-without-browser");
        game.Host.HasBrowser = true;
        game.Leave(UIFormId.SettingForm);

        game.EnterLevel();
        game.TapWhenReady("btnSetting");
        sheet.Shot("home-pause");
    }
}
