using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The entrance to the theme of the day. It has the next one drawn when the day is over.</summary>
public sealed class ZorvHomeEnt_ThemeDis : CountdownEntrance
{
    protected override (int Id, string Key)[] RedrawnBy { get; } = [(ThemePhoto_EventId, ThemePhoto_RefresData)];

    protected override bool ShowsDays => true;

    private static ZorvThemeService Themes => ZorvThemeService.Instance;

    private bool IsOnSale => IsUnlock() && Themes.HasDiscountToOffer();

    public override void ShowBtn()
    {
        // The discount may have run out during a level.
        if (IsOnSale && Themes.ThemeStorage.DiscountEndTime < Now) Themes.CheckDisId(false);

        if (IsOnSale) CountDownTo(Themes.ThemeStorage.DiscountEndTime);
        else StopCountdown();
        Show(IsOnSale);
    }
}
