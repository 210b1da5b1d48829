/*
 * Opens with the theme that AddBuy has just recorded as bought and shows its pictures and count.
 * The close button pushes that theme to the list form, which starts the flight.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>Shows the pictures of the theme just bought, and on leaving hands them to the list to fly home.</summary>
public sealed class ZorvThemeRewardForm : GuiForm
{
    private ZorvThemeData ThemeData = null!;
    [Authored] private ZorvCommonShowGirl[] CommonShowGiridMasks = [];
    [Authored] private Text mTxt_Count = null!;
    [Authored] private Button mCloseButton = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mCloseButton.OnClick(HandOver);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The caller must pass a theme; it is kept because HandOver sends it on later.
        ThemeData = (ZorvThemeData)userData!;
        ThemeData.ShowPhotos(CommonShowGiridMasks, this);
        mTxt_Count.Value = ThemeData.CountCaption();
        GameEntry.Sound.PlaySound(SoundId.Reward);
    }

    private void HandOver()
    {
        // The theme travels as the payload, since the list form ignores this event without one.
        ZorvNotification.PushNow(this, ThemePhoto_EventId, ThemePhoto_RefresData, ThemeData);
        CloseAnimated();
    }
}
