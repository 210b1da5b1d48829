namespace Arrow;

/// <summary>
/// The player's stored progress; only <see cref="ZorvPlayerService"/> changes it. Saves hold every property and then
/// every field, in this order. The fields that no property uses are always 0 and are kept for that format.
/// </summary>
public sealed class ZorvUserData
{
    public int mGold;
    public int mDiamond;
    public int mPiggyBGold;
    public int mLevel;
    public long mCreateTime;
    public int mFreezeItem;
    public int mFreezeItemFreeNumber;
    public int mClearItem;
    public int mClearItemFreeNumber;
    public int mMagicItem;
    public int mMagicItemFreeNumber;
    public int mShuffleItem;
    public int mShuffleItemFreeNumber;
    public int mRocketItem;
    public int mRocketItemFreeNumber;
    public int mClockItem;
    public int mClockItemFreeNumber;
    public int mSpinCount;
    public List<int> mUserPermission = [];
    public int mStar;
    public int mNoAds;
    public int mHeadIndex;
    public string mName = "";
    public int mRanking_Score;
    public long mLastLoginTime;
    public long mLastLoginTime2;
    public int mUseTheme;

    public int Gold { get => mGold; set => mGold = value; }

    public int Diamond { get => mDiamond; set => mDiamond = value; }

    /// <summary>Coins in the piggy bank; may be negative.</summary>
    public int PiggyBGold { get; set; }

    /// <summary>The level to play next, from 1.</summary>
    public int Level { get => mLevel; set => mLevel = value; }

    /// <summary>Epoch milliseconds.</summary>
    public long CreateTime { get => mCreateTime; set => mCreateTime = value; }

    public int FreezeItem { get; set; }

    public int FreezeItemFreeNumber { get; set; }

    public int ClearItem { get; set; }

    public int ClearItemFreeNumber { get; set; }

    public int MagicItem { get; set; }

    public int MagicItemFreeNumber { get; set; }

    public int ShuffleItem { get; set; }

    public int ShuffleItemFreeNumber { get; set; }

    public int RocketItem { get; set; }

    public int RocketItemFreeNumber { get; set; }

    public int ClockItem { get; set; }

    public int ClockItemFreeNumber { get; set; }

    public int SpinCount { get => mSpinCount; set => mSpinCount = value; }

    /// <summary><see cref="VipPrivilegeType"/> values, each at most once.</summary>
    public List<int> UserPermission { get => mUserPermission; set => mUserPermission = value; }

    public int Star { get => mStar; set => mStar = value; }

    /// <summary>Above 0 once adverts have been bought off.</summary>
    public int NoAds { get => mNoAds; set => mNoAds = value; }

    public int HeadId { get => mHeadIndex; set => mHeadIndex = value; }

    public string Name { get => mName; set => mName = value; }

    public int Ranking_Score { get => mRanking_Score; set => mRanking_Score = value; }

    /// <summary>When the previous run began, in epoch milliseconds; 0 in the first.</summary>
    public long LastLoginTime { get => mLastLoginTime; set => mLastLoginTime = value; }

    /// <summary>When this run began.</summary>
    public long LastLoginTime2 { get => mLastLoginTime2; set => mLastLoginTime2 = value; }

    /// <summary>The board's look: 0 day, 1 night.</summary>
    public int UseTheme { get => mUseTheme; set => mUseTheme = value; }
}
