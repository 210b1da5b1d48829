namespace Arrow;

/// <summary>The stored state of the novice gift. Times are epoch milliseconds.</summary>
public sealed class BeginnerData
{
    /// <summary>Either group's shop item of the current gift.</summary>
    public int mShopId;

    /// <summary>How many windows each gift has had, by its Id less one.</summary>
    public int[] mShowCountList = [];

    public long mShowEndTime;

    /// <summary>The gift goes on sale after this; 0 for no preview.</summary>
    public long mPreviewEndTime;

    [NotStored]
    public int ShopId { get => mShopId; set => mShopId = value; }

    [NotStored]
    public int[] ShowCountList { get => mShowCountList; set => mShowCountList = value; }

    [NotStored]
    public long ShowEndTime { get => mShowEndTime; set => mShowEndTime = value; }

    [NotStored]
    public long PreviewEndTime { get => mPreviewEndTime; set => mPreviewEndTime = value; }
}
