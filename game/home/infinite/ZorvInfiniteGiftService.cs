using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>
/// The infinite gift: a chain of steps that are taken strictly in order, and that starts again on a timer. Its
/// notification carries true for a completed step, false for a counted advert, and nothing when the chain was replaced.
/// </summary>
public sealed partial class ZorvInfiniteGiftService : ZorvInstance<ZorvInfiniteGiftService>
{
    public const string InfiniteGiftStorageKey = "InfiniteGiftStorageKey";
    public const int FirstStepId = 1001;

    /// <summary>Rows above this Id are spare rewards.</summary>
    public const int LastStepId = 9999;

    private const string RedPointKey = "InfiniteGift_RedPoint";

    private readonly Dictionary<int, IReadOnlyList<ZorvPhotoInfoInfinityPackage>> mPhotoInfoList = [];
    private int mInfinite_Gift_Time;

    private ZorvInfiniteGiftService() { }

    /// <summary>The steps on offer, the current one first.</summary>
    public List<ZorvInfiniteGiftData> InfiniteGiftDataList { get; } = [];

    public ZorvInfiniteGiftStorage InfiniteGiftStorage { get; private set; } = new();

    private static IReadOnlyList<ZorvInfiniteGiftInfo> Rows => GameTables.Rows<ZorvInfiniteGiftInfo>();

    private long MillisecondsLeft => InfiniteGiftStorage.mGiftTimesEnd - ZorvTimeUtils.CurrentTimeMillis();

    public override void InitData()
    {
        mPhotoInfoList[(int)PhotoTableType.InfiniteGift] = GameTables.Rows<ZorvPhotoInfoInfinityPackage>();
        mInfinite_Gift_Time = ZorvCommonService.Instance.GetIntCommonValue("Infinite_Gift_Time");
        if (StoredRecords.Load<ZorvInfiniteGiftStorage>(InfiniteGiftStorageKey) is { } stored)
        {
            InfiniteGiftStorage = stored;
            CreatInfiniteGiftData();
            ResetGiftStorage();
        }
        else
        {
            InfiniteGiftStorage.mCurrGiftInfoId = Rows[0].Id;
        }

        SaveData();
    }

    public List<ZorvInfiniteGiftData> GetZorvInfiniteGiftDatas() => InfiniteGiftDataList;

    public bool IsCurrent(ZorvInfiniteGiftData step) => step.Info.Id == InfiniteGiftStorage.mCurrGiftInfoId;

    /// <summary>Lists the steps from the current one on, handing the pictures not yet given to them in order.</summary>
    public void CreatInfiniteGiftData()
    {
        InfiniteGiftDataList.Clear();
        var photoProp = ZorvCommonService.Instance.GetPropInfoByType((int)PropEnumType.Photo)?.Id;
        var setAside = 0;
        foreach (var row in Rows.Where(row => row.Id >= InfiniteGiftStorage.mCurrGiftInfoId && row.Id <= LastStepId))
        {
            var step = new ZorvInfiniteGiftData(row);
            if (row.IsPhoto && mPhotoInfoList.TryGetValue(row.PhotoType, out var source))
            {
                var wanted = step.RewardData.RewardList.Count(reward => reward.Pid == photoProp);
                step.PhotoList = [.. source.Skip(PhotosGiven(row.PhotoType) + setAside).Take(wanted)];
                setAside += wanted;
            }

            InfiniteGiftDataList.Add(step);
        }
    }

    /// <summary>At the start of the game: restarts a chain that has run out meanwhile, and lights its badge.</summary>
    public void ResetGiftStorage()
    {
        if (MillisecondsLeft > 0) return;

        Restart(FirstStepId);
        ZorvRedPointService.Instance.RefreshRedPoint(RedPointType.InfiniteGift_RedPoint, true);
        CreatInfiniteGiftData();
    }

    /// <summary>Restarts the chain if it is unlocked and has run out, and lists its steps anew.</summary>
    public void CreatGiftEndTime()
    {
        if (MillisecondsLeft <= 0 && ZorvCommonUnlockService.Instance.CheckFunctionUnLock(UIFormId.InfiniteGiftForm))
        {
            Restart(Rows[0].Id);
            Announce(null);
        }

        CreatInfiniteGiftData();
    }

    public void SaveData() => StoredRecords.Save(InfiniteGiftStorageKey, InfiniteGiftStorage);

    /// <summary>Lets the current step's button accept taps.</summary>
    public void SendUnlock()
    {
        if (InfiniteGiftStorage.mIsUnlock) return;

        InfiniteGiftStorage.mIsUnlock = true;
        SaveData();
    }

    public bool InitRedPoint() => GameEntry.Setting.GetBool(RedPointKey, true);

    /// <summary>The player has seen the chain: its badge goes out.</summary>
    public void ShowRedPoint()
    {
        GameEntry.Setting.SetBool(RedPointKey, false);
        ZorvRedPointService.Instance.RefreshRedPoint(RedPointType.InfiniteGift_RedPoint, false);
    }

    public bool IsShowPop() => InfiniteGiftDataList.Count > 0 && MillisecondsLeft >= TimeSpan.MillisecondsPerSecond;

    private int PhotosGiven(int photoType) => InfiniteGiftStorage.mPhoto.GetValueOrDefault(photoType)?.mPhotoIndex ?? 0;

    private void Restart(int firstStepId)
    {
        var duration = mInfinite_Gift_Time * (int)TimeSpan.MillisecondsPerHour;
        InfiniteGiftStorage.mGiftTimesEnd = ZorvCommonService.Instance.GetEntTime(duration);
        GameEntry.Setting.SetBool(RedPointKey, true);
        MoveTo(firstStepId);
    }

    private void MoveTo(int stepId)
    {
        InfiniteGiftStorage.mCurrGiftInfoId = stepId;
        InfiniteGiftStorage.mBuyCount = 0;
        InfiniteGiftStorage.mIsUnlock = false;
        SaveData();
    }

    private void Announce(bool? isStepCompleted) =>
        ZorvNotification.Push(this, InfiniteGift_EventId, InfiniteGift_RefreshData, isStepCompleted);
}
