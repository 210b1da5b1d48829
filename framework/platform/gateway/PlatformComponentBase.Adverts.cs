/*
 * Checks, loads, shows and closes adverts, either by kind and placement or through a pooled
 * AdParam that carries more detail. ShowAd and ShowConfigAd both pass TryBeginShow, which takes
 * the full-screen lock for the kinds that need it and files the callback under the placement.
 * OnVideoAdReward later opens the lock and answers that callback. The lock is two fields that
 * belong together: mIsShowingAd and the time it was taken, mShowAdTime.
 */
namespace Zorv;

// Adverts. One full-screen advert runs at a time, and a callback waits under its advert's placement.
public partial class PlatformComponentBase
{
    private const string AdKeyPrefix = "AD_";
    private const string ForcedUnlock =
        "Ad has been locked! More than {0} seconds have passed, forcing unlock! Locked duration: {1}";
    private const string ForcedConfigUnlock =
        "Ad has been locked! More than {0}  seconds have passed, forcing unlock! Locked duration: {1}";

    /// <summary>The full-screen lock.</summary>
    protected bool mIsShowingAd;

    /// <summary>Seconds after which a new show breaks the lock, in case the host never answered.</summary>
    private readonly float mUnlockShowTime = 30;

    /// <summary>
    /// When the lock was last taken, in milliseconds. At zero TryTakeLock has not yet taken it, and
    /// a lock that is held all the same is then not broken by age.
    /// </summary>
    private long mShowAdTime;

    public virtual bool CheckAd(AdsType type, string placeId) => Platform.CheckAd(type, placeId);

    public virtual void ShowAd(
        AdsType type, string placeId, Action<ZorvAdData>? callBack = null, int px = 0, int py = 0)
    {
        if (TryBeginShow(type, placeId, callBack, ForcedUnlock)) Platform.ShowAd(type, placeId, px, py);
    }

    public virtual void CloseAd(AdsType type) => Platform.CloseAd(type);

    public virtual void ShowBanner(AdsType type)
    {
    }

    /// <summary>Reply: an advert has ended.</summary>
    public virtual void OnVideoAdReward(string dataStr)
    {
        if (OutsideJson.Read<ZorvAdData>(dataStr) is not { } data) return;
        // Being shown or clicked is not the end: the lock stays shut and the callback keeps
        // waiting.
        if (data.mStatus is CallBackStatus.CALL_AD_SHOW or CallBackStatus.CALL_AD_CLICK) return;

        // Opened before the answer goes out, so that the callback can show another full-screen
        // advert straight away.
        if (EndOpensLock(data.mType)) mIsShowingAd = false;
        // The key must be built just as in TryBeginShow. It holds the placement and not the kind.
        Answer(AdKeyPrefix + data.mPlaceId, data);
    }

    public virtual bool CheckConfigAd(AdsType type, string placeId) =>
        CheckConfigAd(AdParam.CreateParam(type, placeId));

    public virtual bool CheckConfigAd(AdParamStruct adParamStruct) => CheckConfigAd(RequestFor(adParamStruct));

    /// <summary>Whether the host has the advert ready. The request goes back to the pool.</summary>
    public virtual bool CheckConfigAd(AdParam? adParam)
    {
        if (adParam == null) return false;

        var isReady = Platform.CheckConfigAd(adParam);
        // The request belongs to the pool from here on, so a caller must not use it after the
        // check.
        adParam.Release();
        return isReady;
    }

    public virtual void LoadConfigAd(AdsType type, int paramIdx)
    {
        // The advert is picked by its index here, so the placement stays empty.
        var request = AdParam.CreateParam(type, "");
        request.mParamIdx = paramIdx;
        Platform.LoadConfigAd(request);
        request.Release();
    }

    public virtual void ShowConfigAd(
        AdsType type, string placeId, Action<ZorvAdData>? callBack, int px = 0, int py = 0, int w = 0, int h = 0)
    {
        var request = AdParam.CreateParam(type, placeId);
        (request.mPosX, request.mPosY, request.mWidth, request.mHeight) = (px, py, w, h);
        ShowConfigAd(request, callBack);
    }

    public virtual void ShowConfigAd(AdParamStruct adParamStruct, Action<ZorvAdData>? callBack)
    {
        // RequestFor fills in what a check needs as well. Position and size matter only to a show,
        // so they are added here.
        var request = RequestFor(adParamStruct);
        (request.mPosX, request.mPosY) = (adParamStruct.mPosX, adParamStruct.mPosY);
        (request.mWidth, request.mHeight) = (adParamStruct.mWidth, adParamStruct.mHeight);
        ShowConfigAd(request, callBack);
    }

    /// <summary>
    /// The callback hears how the advert ended, or at once that the lock refused it. The request goes back to the pool.
    /// </summary>
    public virtual void ShowConfigAd(AdParam adParam, Action<ZorvAdData>? callBack)
    {
        if (TryBeginShow((AdsType)adParam.mType, adParam.mCpPlaceId, callBack, ForcedConfigUnlock))
        {
            Platform.ShowConfigAd(adParam);
        }

        // Outside the condition, so that a refused request goes back to the pool as well.
        adParam.Release();
    }

    public virtual void CloseConfigAd(AdsType type, string placeId)
    {
        var request = AdParam.CreateParam(type, placeId);
        Platform.CloseConfigAd(request);
        request.Release();
    }

    /// <summary>Whether the end of an advert of this kind opens the full-screen lock.</summary>
    protected virtual bool EndOpensLock(AdsType type) => TakesLock(type) && type != AdsType.AT_Reward_IntVideo;

    /// <summary>
    /// Other kinds, such as banners, pass without the lock. AT_Reward_IntVideo takes it, but
    /// EndOpensLock leaves that kind out, so by default its end does not open the lock.
    /// </summary>
    private static bool TakesLock(AdsType type) => type
        is AdsType.AT_Interstitial or AdsType.AT_RewardVideo
        or AdsType.AT_FullScreenVideo or AdsType.AT_Reward_IntVideo;

    private static AdParam RequestFor(AdParamStruct source)
    {
        var request = AdParam.CreateParam(source.mType, source.mCpPlaceId ?? "");
        request.mValue = source.mValue;
        request.mGameCount = source.mGameCount;
        request.mRoundCount = source.mRoundCount;
        request.mStage = source.mStage;
        return request;
    }

    private bool TryBeginShow(AdsType type, string placeId, Action<ZorvAdData>? callBack, string forcedUnlockLine)
    {
        if (TakesLock(type) && !TryTakeLock(forcedUnlockLine))
        {
            // The refusal is told before this method returns, and nothing is filed, so the
            // callback hears no more about this show.
            callBack?.Invoke(new ZorvAdData { mType = type, mPlaceId = placeId, mStatus = CallBackStatus.CALL_FALIED });
            return false;
        }

        // Filed before the caller turns to the host, so that an early reply finds it. The cast
        // relies on OnVideoAdReward answering with a ZorvAdData.
        if (callBack != null) Await(AdKeyPrefix + placeId, reply => callBack((ZorvAdData)reply!));
        return true;
    }

    private bool TryTakeLock(string forcedUnlockLine)
    {
        var now = ZorvTimeUtils.CurrentTimeMillis();
        if (mIsShowingAd)
        {
            var heldSeconds = (float)(now - mShowAdTime) / TimeSpan.MillisecondsPerSecond;
            // With a limit of 30, a lock taken at 1,000,000 ms refuses a show at 1,029,000 (29
            // seconds) and gives way at 1,030,000 (30 seconds). The new show then takes the lock
            // over with its own start time.
            if (mShowAdTime == 0 || heldSeconds < mUnlockShowTime)
            {
                ZorvDebug.LogD("Ad has been locked! Locked duration: {0}", heldSeconds);
                return false;
            }

            ZorvDebug.LogD(forcedUnlockLine, mUnlockShowTime, heldSeconds);
        }

        mIsShowingAd = true;
        mShowAdTime = now;
        return true;
    }
}
