namespace Zorv;

/// <summary>One advert request to the host. It is pooled, and the gateway gives back those that it is handed.</summary>
public class AdParam : ZorvModelBase, IPooled
{
    public string mCpPlaceId = "";

    /// <summary>An <see cref="AdsType"/>.</summary>
    public int mType;

    public int mPosX;
    public int mPosY;
    public int mValue;
    public int mHeight;
    public int mWidth;
    public int mGameCount;
    public int mRoundCount;
    public int mStage;

    /// <summary>Which of the host's own parameter sets a load uses.</summary>
    public int mParamIdx;

    public static AdParam CreateParam()
    {
        var param = ReferencePool.Take<AdParam>();
        param.Clear();
        return param;
    }

    public static AdParam CreateParam(AdsType type, string placeId)
    {
        var param = CreateParam();
        param.mType = (int)type;
        param.mCpPlaceId = placeId;
        return param;
    }

    public virtual void Clear()
    {
        mCpPlaceId = "";
        mType = mPosX = mPosY = mValue = mHeight = mWidth = 0;
        mGameCount = mRoundCount = mStage = mParamIdx = 0;
    }

    public void Release() => ReferencePool.Return(this);
}
