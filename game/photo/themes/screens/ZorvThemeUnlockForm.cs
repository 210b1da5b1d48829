namespace Arrow;

/// <summary>Introduces the themes with the covers of the first three.</summary>
public sealed class ZorvThemeUnlockForm : ThemeNoticeForm
{
    /// <summary>As many as the layout gives <see cref="CommonShowGiridMasks"/>.</summary>
    public const int CoverCount = 3;

    [Authored] private ZorvCommonShowGirl[] CommonShowGiridMasks = [];

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        foreach (var (view, theme) in CommonShowGiridMasks.Zip(Themes.ThemeList)) view.SetData(theme.Cover, this);
    }

    protected override void MarkAsRead() => Themes.CheckOpenForm();
}
