namespace Arrow;

/// <summary>A pop-up that tells of themes and leads to their list. Its buttons make no sound.</summary>
public abstract class ThemeNoticeForm : GuiForm
{
    [Authored] private Button mGoToButton = null!;
    [Authored] private Button mCloseButton = null!;

    protected static ZorvThemeService Themes => ZorvThemeService.Instance;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mGoToButton.Clicked += OpenList;
        mCloseButton.Clicked += CloseAnimated;
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (!isShutdown) MarkAsRead();
    }

    protected abstract void MarkAsRead();

    private void OpenList()
    {
        GameEntry.UI.OpenUIForm(UIFormId.ThemeForm);
        CloseAnimated();
    }
}
