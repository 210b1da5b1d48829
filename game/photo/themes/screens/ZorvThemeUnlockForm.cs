namespace Arrow;

/// <summary>Introduces the themes with the covers of the first three.</summary>
public sealed class ZorvThemeUnlockForm : ThemeNoticeForm
{
    public const int CoverCount = 3;

    private ZorvCommonShowGirl[] CommonShowGiridMasks = [];

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        CommonShowGiridMasks = Node.BindAll<ZorvCommonShowGirl>("CommonDialog/CommonShowGiridMask{0}", CoverCount);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        foreach (var (view, theme) in CommonShowGiridMasks.Zip(Themes.ThemeList)) view.SetData(theme.Cover, this);
    }

    protected override void MarkAsRead() => Themes.CheckOpenForm();
}
