using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>An item in the shop or the shortage dialog, with its buy button and any discount's countdown.</summary>
public abstract class ZorvShopBaseCell : Component
{
    /// <summary>Takes the percentage of the regular price that is paid.</summary>
    public const string DiscountKey = "Common_Off";

    protected GuiForm guiForm = null!;

    private long mCountdownEnd;

    /// <summary>Null until <see cref="InitData"/> has been given an item.</summary>
    public ZorvShopData? mShopData { get; private set; }

    /// <summary>The count against the daily limit; a cell without it leaves it unset.</summary>
    [Authored] protected ZorvUILocalization? mText_Daily;

    [Authored] private ZorvShopBtn mShopBuyBtn = null!;
    [Authored] private Text mTxt_Time = null!;
    [Authored] private SceneObject mDiscountBox = null!;
    [Authored] private ZorvUILocalization mTxt_Discount = null!;

    // Read from the clock each time, because the ticker stands still while the game is paused.
    private int mPackageTimes =>
        (int)((mCountdownEnd - ZorvTimeUtils.CurrentTimeMillis()) / TimeSpan.MillisecondsPerSecond);

    public virtual void InitData(ZorvShopData? shopData, GuiForm form)
    {
        mShopData = shopData;
        guiForm = form;
        mText_Daily?.SetKey("", "");
        Redraw();
    }

    /// <summary>Redraws the cell, and answers whether its item is on offer.</summary>
    public virtual bool ShopCellIsShow()
    {
        Redraw();
        return true;
    }

    /// <summary>The form passes on the shop's notifications.</summary>
    public virtual void OnRefreshData(object? sender, ZorvEventArgs args)
    {
        // The cell that loses a discount is not the one that the new draw names.
        if (args.EventType == AppShop_RemoveDiscount || args.UserData == mShopData) ShopCellIsShow();
        else if (args.EventType == AppShop_RefreshData) ShowDiscount();
    }

    public virtual void ShowDiscount()
    {
        var discount = mShopData?.IsDiscount();
        ShowBadge(discount is null ? null : SharePaid(mShopData!));
        ShowCountdown(discount?.mEndTime);
    }

    public virtual void UpdataTimes()
    {
        if (ZorvTimeUtils.CurrentTimeMillis() > mCountdownEnd) ShopCellIsShow();
        else mTxt_Time.Value = ZorvString.GetHourAndMinAndSec(mPackageTimes);
    }

    /// <summary>Draws all that the item grants, since a closing form gives its sprites back.</summary>
    protected abstract void ShowContent(ZorvShopData item);

    /// <summary>Null hides the badge.</summary>
    protected void ShowBadge(float? percent)
    {
        mDiscountBox.SetActive(percent != null);
        if (percent != null) mTxt_Discount.SetKey(DiscountKey, percent);
    }

    /// <summary>Counts down to a moment in epoch milliseconds; null clears the countdown.</summary>
    protected void ShowCountdown(long? end)
    {
        mCountdownEnd = end ?? 0;
        mTxt_Time.Value = end is null ? "" : ZorvString.GetHourAndMinAndSec(mPackageTimes);
        if (end is null) ZorvCommonTimeManager.Ins.RemoveActionList(UpdataTimes);
        else ZorvCommonTimeManager.Ins.AddActionList(UpdataTimes);
    }

    protected override void OnDestroyed()
    {
        if (mCountdownEnd != 0) ZorvCommonTimeManager.Ins.RemoveActionList(UpdataTimes);
    }

    /// <summary>By the store's prices where it has named both, else by the table's.</summary>
    private static float SharePaid(ZorvShopData item)
    {
        var cheaper = item.DiscountAppShopData();
        var share = cheaper.GetPayData() is { } reduced && item.GetPayData() is { } regular
            ? (float)reduced.mPriceAmountMicros / regular.mPriceAmountMicros
            : cheaper.Info.Cost / item.Info.Cost;
        return MathF.Round(share * 100);
    }

    private void Redraw()
    {
        if (mShopData == null) return;

        // Whichever form holds the cell, the sale is the shop's.
        mShopBuyBtn.SetShopData(mShopData, UIFormId.ShopForm);
        ShowContent(mShopData);
        ShowDiscount();
    }
}
