using static Arrow.ArrowConstant.Notification;
using static Arrow.WinningActivityStatus;

namespace Arrow;

/// <summary>
/// The Winning event: a timed knock-out against simulated rivals, in which every won level is a round and a lost one
/// ends the run. It decides every change of phase.
/// </summary>
public sealed partial class ZorvWinningService : ZorvInstance<ZorvWinningService>
{
    public const string StorageKey = "ZorvWinningDataKey";

    /// <summary>The rounds of a run.</summary>
    public const int Round = 7;

    /// <summary>Flags are numbered from 1.</summary>
    public const int FlagCount = 26;

    private readonly int Winning_Duration = Tuning("Winning_Duration");
    private readonly int Start_Duration = Tuning("Start_Duration");
    private readonly int Win_Duration = Tuning("Win_Duration");
    private readonly int Fail_Duration = Tuning("Fail_Duration");

    /// <summary>The end of the run, which a revive goes back to.</summary>
    private long mStart_Duration;

    private ZorvWinningService() { }

    /// <summary>The live record. It is replaced whenever a phase runs out, so don't keep it.</summary>
    public ZorvWinningData WinningData { get; private set; } = new();

    public IReadOnlyList<ZorvWinningActivityInfo> WinningActivityInfos { get; } =
        GameTables.Rows<ZorvWinningActivityInfo>();

    /// <summary>The field at the start of a run, the player included.</summary>
    public int MatchMaxValue => WinningActivityInfos[0].PlayerMax;

    public WinningActivityStatus Phase => WinningData.Phase;

    /// <summary>How long a run lasts from joining, in hours. Joining itself is open until the end of the UTC day.</summary>
    public int RunHours => Start_Duration;

    private static long Now => ZorvTimeUtils.CurrentTimeMillis();

    private static bool IsUnlocked => ZorvCommonUnlockService.Instance.CheckFunctionUnLock(UIFormId.WinningOpenForm);

    private bool HasPhaseExpired => Now >= WinningData.Duration_EndTime;

    private long EndOfCooldown => Now + Fail_Duration * TimeSpan.MillisecondsPerMinute;

    public static int RandomFlag() => ZorvMath.RandomRange(1, FlagCount + 1);

    public override void InitData()
    {
        if (GameEntry.Setting.HasSetting(StorageKey)) ResetData(false);
        else Reopen();

        SaveData();
        ZorvCommonTimeManager.Ins.AddActionList(UpdataTimes);
    }

    public void UpdataTimes()
    {
        if (!HasPhaseExpired || Phase == Fail_revive) return;

        ResetData(true);
        ZorvNotification.Push(this, Winning_EventId, Winning_RefresData);
    }

    /// <summary>Reloads the record, and moves on from a phase that has run out.</summary>
    /// <param name="isSave">False at the start of the game, when a revive left undecided counts as declined.</param>
    public void ResetData(bool isSave)
    {
        WinningData = StoredRecords.Load<ZorvWinningData>(StorageKey) ?? WinningData;
        if (!isSave && Phase == Fail_revive) WinningData.Phase = Fail;

        if (Phase == Playing && HasPhaseExpired) Enter(Fail, EndOfCooldown);
        if (Phase is None or End or Fail && HasPhaseExpired)
        {
            if (GrantPrize() is { } unclaimed) ShowRewardForm(unclaimed);
            Reopen();
        }

        if (Phase == Playing) mStart_Duration = WinningData.Duration_EndTime;
        if (isSave) SaveData();
    }

    public void SaveData() => StoredRecords.Save(StorageKey, WinningData);

    /// <summary>Joins: fills the field and starts the run.</summary>
    public void SendStartMatch()
    {
        if (!IsUnlocked) return;

        mStart_Duration = Now + Start_Duration * TimeSpan.MillisecondsPerHour;
        Enter(Playing, mStart_Duration);
        WinningData.FlagList = [.. Enumerable.Range(1, MatchMaxValue - 1).Select(_ => RandomFlag())];
        GameEntry.UI.OpenUIForm(UIFormId.WinningMatchForm);
        SaveData();
    }

    /// <summary>Counts a round of the run: a won level, or with false a lost one whose revive was declined.</summary>
    public void AddGamePlayCount(bool isAddCount)
    {
        if (!IsUnlocked || Phase is not (Playing or Fail_revive)) return;

        // A lost round counts too, so that the map has a round to show the fall in.
        var round = WinningData.Game_Count = Math.Min(Round, WinningData.Game_Count + 1);
        if (!isAddCount) EndRun(Fail, EndOfCooldown);
        else if (round < WinningActivityInfos.Count) CutRivals(WinningActivityInfos[round]);
        else EndRun(End, HoursIntoToday(Win_Duration));

        SaveData();
        if (!isAddCount) OpenMap();
    }

    /// <summary>With false, a level of the run is lost and its revive on offer; with true, it was taken.</summary>
    public void SendRevive(bool isRevive)
    {
        if (!IsUnlocked || Phase != (isRevive ? Fail_revive : Playing)) return;

        if (isRevive) Enter(Playing, mStart_Duration);
        else Enter(Fail_revive, EndOfCooldown);

        SaveData();
    }

    /// <summary>Opens the map if it has a round to show.</summary>
    public void OnOpenForm()
    {
        var hasNews = !WinningData.IsUpReward && WinningData.Game_Count != WinningData.TempGame_Count;
        if (hasNews && Phase is Playing or End or Fail_revive) OpenMap();
    }

    /// <summary>The map has shown every round so far.</summary>
    public void SynchronizeGame_Count()
    {
        WinningData.TempGame_Count = WinningData.Game_Count;
        SaveData();
    }

    public void SendGuideOpen()
    {
        WinningData.IsMainGuide = true;
        SaveData();
    }

    public void SendPhaseStatus(WinningActivityStatus status)
    {
        WinningData.Phase = status;
        SaveData();
    }

    public bool IsWin() => Phase == End && WinningData.Game_Count >= Round;

    public bool IsShowUnlock() => Phase == None;

    public bool IsFail() => Phase is Fail or Fail_revive;

    private static int Tuning(string key) => ZorvCommonService.Instance.GetIntCommonValue(key);

    private static long HoursIntoToday(int hours) =>
        ZorvCommonService.Instance.GetEntTime(hours * (int)TimeSpan.MillisecondsPerHour);

    private void Enter(WinningActivityStatus phase, long endTime)
    {
        WinningData.Phase = phase;
        WinningData.Duration_EndTime = endTime;
    }

    private void Reopen()
    {
        Enter(None, HoursIntoToday(Winning_Duration));
        WinningData.Flag = RandomFlag();
        WinningData.IsUpReward = false;
        WinningData.Game_Count = 0;
        WinningData.TempGame_Count = 0;
        WinningData.FlagList.Clear();
    }

    private void EndRun(WinningActivityStatus phase, long endTime)
    {
        Enter(phase, endTime);
        ZorvNotification.Push(this, Winning_EventId, Winning_RefresData);
    }

    private void CutRivals(ZorvWinningActivityInfo round)
    {
        var left = ZorvMath.RandomRange(round.PlayerMin, round.PlayerMax);
        WinningData.FlagList.RemoveRange(0, Math.Max(0, WinningData.FlagList.Count - left));
    }

    private void OpenMap() => GameEntry.UI.OpenUIForm(UIFormId.WinningMainForm, WinningData.TempGame_Count);
}
