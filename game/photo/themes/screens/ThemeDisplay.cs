namespace Arrow;

/// <summary>How the theme screens put a theme on show.</summary>
internal static class ThemeDisplay
{
    /// <summary>Each view gets the picture of its index. Views or pictures that are left over are passed by.</summary>
    public static void ShowPhotos(this ZorvThemeData theme, ZorvCommonShowGirl[] views, GuiForm form)
    {
        foreach (var (view, photo) in views.Zip(theme.GetPhotoList())) view.SetData(photo, form);
    }

    public static string CountCaption(this ZorvThemeData theme) => $"X{theme.GetPhotoList().Count}";
}
