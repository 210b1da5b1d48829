/*
 * Fills a list cell from a theme and handles its tap and its purchase. SetData draws the cover and
 * details, then starts a countdown if the theme is discounted; the shared time manager calls
 * UpdataTimes until the time runs out or the cell is disabled. A delivered shop item that pays for
 * the theme leads to AddBuy, which opens the reward form.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>One theme in the list: its cover, with its price or with what it takes to unlock it.</summary>
public class ZorvThemeCell : UICell
{
    private const int NewTag = 2;

    [Authored] private ZorvCommonShowGirl CommonShowGirl = null!;
    [Authored] private SceneObject Tab = null!;
    [Authored] private SceneObject UnlolckBg = null!;
    [Authored] private SceneObject TimeTab = null!;
    [Authored] private Text mTxt_Count = null!;
    [Authored] private Text mTimeTxt = null!;
    [Authored] private ZorvUILocalization mTxt = null!;
    [Authored] private ZorvUILocalization mTxt_Lock = null!;
    [Authored] private ZorvUILocalization mTxt_Name = null!;
    [Authored] private ZorvThemeShopBtn ShopBtn = null!;
    [Authored] private Button mOpenButton = null!;
    private ZorvThemeData? mThemeData;

    /// <summary>Seconds left of the discount; negative once they have run out.</summary>
    private int mEndTime = -1;

    public void SetData(ZorvThemeData data, GuiForm form)
    {
        mThemeData = data;
        if (data.Cover is { } cover)
        {
            CommonShowGirl.SetData(cover, form);
            ShowDetails(data);
        }

        ShowCountdown(data);
        // Being drawn counts as being seen, but a theme that is still locked keeps its new flag.
        data.SetShowRed();
    }

    public virtual void UpdataTimes()
    {
        if (mEndTime < 0) return;

        // The test uses the value before the decrement: 1 becomes 0 and is shown, and the next
        // call makes it -1, hides the tab and unsubscribes.
        if (mEndTime-- > 0)
        {
            ShowTimeLeft();
            return;
        }

        TimeTab.SetActive(false);
        ZorvCommonTimeManager.Ins.RemoveActionList(UpdataTimes);
    }

    protected override void OnWake()
    {
        mOpenButton.OnClick(OpenOrExplain);
        Node.Listen(AppShop_EventId, AppShop_RefreshData, OnDelivered);
    }

    protected override void OnDisabled() => ZorvCommonTimeManager.Ins.RemoveActionList(UpdataTimes);

    /// <summary>
    /// Days take precedence: a theme that asks for 3 days and level 20 yields the day key with 3.
    /// </summary>
    private static (string Key, int Value) Requirement(ZorvThemeInfo info) =>
        info.UnLockDay > 0 ? ("Common_DayUnlock", info.UnLockDay) : ("Common_LvUnlock", info.UnLockLv);

    private void ShowDetails(ZorvThemeData theme)
    {
        Tab.SetActive(theme.Info.Tag > 0);
        mTxt.SetKey(theme.Info.Tag == NewTag ? "Shop.New" : "Shop.Hot");
        mTxt_Name.SetKey(theme.Info.ThemeName);
        mTxt_Count.Value = $"{theme.GetPhotoList().Count}";
        ShopBtn.SetShopThemeData(theme, UIFormId.ThemeForm);

        var (key, value) = Requirement(theme.Info);
        UnlolckBg.SetActive(!theme.IsUnlock());
        mTxt_Lock.SetKey(key, value);
    }

    private void ShowCountdown(ZorvThemeData theme)
    {
        TimeTab.SetActive(theme.IsDiscounted);
        if (!theme.IsDiscounted) return;

        var millisLeft = ZorvThemeService.Instance.ThemeStorage.DiscountEndTime - ZorvTimeUtils.CurrentTimeMillis();
        // Part seconds are dropped, so 90,500 ms gives 90. The cast comes before the division,
        // which works because a day's 86,400,000 ms fit an int.
        mEndTime = (int)millisLeft / (int)TimeSpan.MillisecondsPerSecond;
        ShowTimeLeft();
        ZorvCommonTimeManager.Ins.AddActionList(UpdataTimes);
    }

    private void ShowTimeLeft() => mTimeTxt.Value = ZorvString.GetHourAndMinAndSec(mEndTime);

    private void OpenOrExplain()
    {
        if (mThemeData is null) return;

        var (key, value) = Requirement(mThemeData.Info);
        if (mThemeData.IsUnlock()) GameEntry.UI.OpenUIForm(UIFormId.ThemeInfoForm, mThemeData);
        else Toast.Show(key, value);
    }

    private void OnDelivered(object? item)
    {
        // An open offer form can hear the same delivery; AddBuy returns at once when the theme is
        // already bought.
        if (mThemeData?.IsPaidBy(item) == true) mThemeData.AddBuy();
    }
}
