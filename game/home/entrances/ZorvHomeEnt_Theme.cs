/*
 * Shows the theme entrance while its form is unlocked and a theme is unbought, redrawing on theme
 * notifications.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The entrance to the picture themes, while there is one left to buy.</summary>
public sealed class ZorvHomeEnt_Theme : ZorvCommonEntBase
{
    protected override (int Id, string Key)[] RedrawnBy { get; } = [(ThemePhoto_EventId, ThemePhoto_RefresData)];

    public override void ShowBtn()
    {
        var themes = ZorvThemeService.Instance;
        var isShown = Unlocks.CheckFunctionUnLock(UIFormId.ThemeUnlockForm) && !themes.IsAllBuy();
        // The count is set before Show, which redraws the badge; CheckRed then runs whether or not
        // the entrance is shown.
        if (isShown && !themes.ThemeStorage.IsShowRed)
        {
            ZorvRedPointService.Instance.SetRedPointCount(RedPointType.ThemePhoto_RedPoint, 1);
        }

        Show(isShown);
        themes.CheckRed();
    }
}
