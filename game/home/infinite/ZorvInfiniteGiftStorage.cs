namespace Arrow;

/// <summary>How far the player has come in the infinite gift chain. The fields are its stored form.</summary>
public sealed class ZorvInfiniteGiftStorage
{
    /// <summary>The Id of the step that can be taken.</summary>
    public int mCurrGiftInfoId;

    /// <summary>The adverts watched for that step.</summary>
    public int mBuyCount;

    /// <summary>Its button accepts taps. A claim clears this until the screen has moved on.</summary>
    public bool mIsUnlock;

    /// <summary>When the chain starts again, in epoch milliseconds; 0 until it has first started.</summary>
    public long mGiftTimesEnd;

    /// <summary>By photo type. It outlasts the chain, so no picture is offered twice.</summary>
    public Dictionary<int, ZorvInfiniteGiftPhotoData> mPhoto = [];

    [NotStored]
    public int CurrGiftInfoId => mCurrGiftInfoId;

    [NotStored]
    public int BuyCount => mBuyCount;

    [NotStored]
    public bool IsUnlock => mIsUnlock;

    [NotStored]
    public long GiftTimesEnd => mGiftTimesEnd;

    [NotStored]
    public Dictionary<int, ZorvInfiniteGiftPhotoData> Photo => mPhoto;
}

/// <summary>How many pictures of one photo type the chain has given.</summary>
public sealed class ZorvInfiniteGiftPhotoData(int index, int type)
{
    /// <summary>The place of the next picture in its table.</summary>
    public int mPhotoIndex = index;

    public int mPhotoType = type;
}
