using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The entrance to the theme of the day. It has the next one drawn when the day is over.</summary>
public sealed class ZorvHomeEnt_ThemeDis : CountdownEntrance
{
    protected override (int Id, string Key)[] RedrawnBy { get; } = [(ThemePhoto_EventId, ThemePhoto_RefresData)];

    protected override bool ShowsDays => true;

    public override void ShowBtn()
    {
        if (!IsUnlock())
        {
            Show(false);
            return;
        }

        // The countdown runs on, unseen, once the theme has been bought.
        var themes = ZorvThemeService.Instance;
        themes.CreatDisId();
        CountDownTo(themes.ThemeStorage.DiscountEndTime);
        Show(themes.HasDiscountToOffer());
    }
}
