namespace Arrow;

/// <summary>The sorted canvas of a group of forms, which also ends below the notch of a screen that has one.</summary>
public sealed class ZorvGuiGroupHelper : Zorv.ZorvGuiGroupHelper
{
    /// <summary>For a notched device that reports no safe area.</summary>
    private const float UsualNotchHeight = 110;

    protected override void OnStart()
    {
        base.OnStart();
        Node.LocalPosition = Node.LocalPosition with { Z = 0 };
        Node.LocalRotation = Quaternion.Identity;
        if (AppRuntime.Require<UIComponent>().m_EnableIsBangsHeight) Node.OffsetMax = new Vector2(0, -NotchHeight());
    }

    private static float NotchHeight()
    {
        var gap = Math.Max(Screen.Height - Screen.SafeArea.Max.Y, 0);
        if (gap == 0 && ZorvGameEntryBase.Platform?.IsIphoneX() == true) return UsualNotchHeight;
        return gap;
    }
}
