namespace Arrow;

/// <summary>How much of the screen's top a notch covers.</summary>
public static class Notch
{
    /// <summary>For a notched device that reports no safe area.</summary>
    private const float UsualHeight = 110;

    /// <summary>Whether the scene asks for layouts to mind the notch.</summary>
    public static bool IsMinded => AppRuntime.Require<UIComponent>().m_EnableIsBangsHeight;

    public static float Height
    {
        get
        {
            var gap = Math.Max(Screen.Height - Screen.SafeArea.Max.Y, 0);
            return gap == 0 && ZorvGameEntryBase.Platform?.IsIphoneX() == true ? UsualHeight : gap;
        }
    }
}
