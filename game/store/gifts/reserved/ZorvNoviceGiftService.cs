namespace Arrow;

/// <summary>Reserved for a second kind of novice gift. The one on sale is run by the home screen's services.</summary>
public sealed class ZorvNoviceGiftService : ZorvInstance<ZorvNoviceGiftService>;

/// <summary>The record of that reserved gift.</summary>
public sealed class NoviceData
{
    public int mShopId;
    public int[] mShowCountList = [];
    public long mShowEndTime;
    public long mPreviewEndTime;

    public int ShopId { get => mShopId; set => mShopId = value; }

    public int[] ShowCountList { get => mShowCountList; set => mShowCountList = value; }

    public long ShowEndTime { get => mShowEndTime; set => mShowEndTime = value; }

    public long PreviewEndTime { get => mPreviewEndTime; set => mPreviewEndTime = value; }
}
