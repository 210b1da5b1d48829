namespace Zorv;

/// <summary>An advert request as a value, for callers that keep one.</summary>
public struct AdParamStruct
{
    public string? mCpPlaceId;
    public AdsType mType;
    public int mPosX;
    public int mPosY;
    public int mValue;
    public int mGameCount;
    public int mRoundCount;
    public int mStage;
    public int mHeight;
    public int mWidth;
}
