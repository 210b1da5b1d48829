/*
 * Shows three pop-ups, the list of themes and a purchase in one game. The service calls between
 * the pop-ups prepare what the next form shows, so they keep their places. ShowPopUp closes its
 * form and steps the game before the next one opens.
 */
using Arrow;

namespace Pellory.Driver;

/// <summary>The themes, from their introduction to a purchase flying into the album.</summary>
internal sealed class ThemeTour : IScreenTour
{
    public void Run(ScreenSheet sheet)
    {
        var game = sheet.Start().Boot(level: 30);
        ZorvThemeService.Instance.CreatDisId();

        ShowPopUp(sheet, game, UIFormId.ThemeDisForm, "themes-discount");
        ShowPopUp(sheet, game, UIFormId.ThemeUnlockForm, "themes-introduction");
        ZorvThemeService.Instance.CheckShowLockData();
        ShowPopUp(sheet, game, UIFormId.ThemeInfoUnlockForm, "themes-unlocked");

        GameEntry.UI.OpenUIForm(UIFormId.ThemeForm);
        sheet.Shot("themes-list");
        game.Wheel(new(540, 960), -20);
        sheet.Shot("themes-list-locked");
        // Turns back the same 20 notches, so that the entry tapped below is in reach again.
        game.Wheel(new(540, 960), 20);
        game.Wait(1);
        game.Tap("Content/1/CommonShowGiridMask");
        sheet.Shot("themes-pictures");
        game.Tap("ThemeInfoForm/Contain/AppShopBtn");
        sheet.Shot("themes-reward");
        game.Tap("ZorvThemeRewardForm/Contain/Button_Close");
        // Half a second instead of the usual one catches the pictures on their way.
        sheet.Shot("themes-flight", afterSeconds: 0.5);
    }

    private static void ShowPopUp(ScreenSheet sheet, GameDriver game, UIFormId form, string name)
    {
        GameEntry.UI.OpenUIForm(form);
        sheet.Shot(name);
        GameEntry.UI.CloseUIForm(form);
        game.Step(1);
    }
}
