namespace Arrow;

/// <summary>The stored advert counters. A counting period lasts 24 hours and is not tied to midnight.</summary>
public sealed class LastDayRewardData
{
    public int mLastRewadrAdCount;
    public long mCurrTime;
    public int mCurrRewadrAdCount;
    public int mCurrIntAdCount;
    public int mTotal_rewad_count;
    public bool mIsShowNoAds;

    /// <summary>Rewarded views of the period before this one.</summary>
    public int LastRewadrAdCount { get => mLastRewadrAdCount; set => mLastRewadrAdCount = value; }

    /// <summary>When the period began, in epoch milliseconds.</summary>
    public long CurrTime { get => mCurrTime; set => mCurrTime = value; }

    /// <summary>Rewarded views of this period.</summary>
    public int CurrRewadrAdCount { get => mCurrRewadrAdCount; set => mCurrRewadrAdCount = value; }

    /// <summary>Interstitials over the player's whole life.</summary>
    public int CurrIntAdCount { get => mCurrIntAdCount; set => mCurrIntAdCount = value; }

    public int Total_rewad_count { get => mTotal_rewad_count; set => mTotal_rewad_count = value; }

    public bool IsShowNoAds { get => mIsShowNoAds; set => mIsShowNoAds = value; }

    public bool HasPeriodEnded(long now) => ZorvTimeUtils.GetDayDifference(mCurrTime, now) >= 1;

    public void BeginPeriod(long now)
    {
        mCurrTime = now;
        mCurrRewadrAdCount = 0;
    }
}
