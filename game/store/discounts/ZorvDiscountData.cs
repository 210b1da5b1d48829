namespace Arrow;

/// <summary>The stored discount of one slot. Times are epoch milliseconds.</summary>
public sealed class ZorvDiscountData
{
    public int mUnLockId;

    /// <summary>The item that is discounted.</summary>
    public int mShopId;

    /// <summary>The cheaper item whose price it sells at.</summary>
    public int mDiscountId;
    public long mCreatTime;
    public long mEndTime;

    /// <summary>Until then the discount is drawn but not yet on sale.</summary>
    public long mPreviewEndTime;
    public bool mIsBuy;
    public int mDiscountInfoId;
}
