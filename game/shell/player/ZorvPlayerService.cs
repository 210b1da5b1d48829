/*
 * Holds the player's progress and spending records in memory and writes them to storage. InitData
 * has to run first: it loads the spending record, then refreshes a stored player or builds a new
 * one, saves, and reads the level at which the second content group begins. Later changes alter
 * mUserData and then go through Commit or CommitProfile, which save and tell the screens; a new
 * permission is saved without a notice. Spending is saved separately, through SavePropData.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>Owns the player's progress. Every grant and every spend goes through here, and is saved at once.</summary>
public sealed partial class ZorvPlayerService : ZorvInstance<ZorvPlayerService>
{
    private const string UserDataKey = "ZorvUserDataKey";
    private const string PropCostDataKey = "PropCostDataStorageKey";
    private const string RemoteGroupLevelKey = "a2b";

    private ZorvUserData mUserData = new();
    private ZorvPropCostData mPropCostData = new();
    /// <summary>
    /// The lowest level that IsB counts as the second group; set at the end of InitData.
    /// </summary>
    private int mABChangelevel;

    public ZorvUserData UserData => mUserData;

    public ZorvPropCostData PropCostData => mPropCostData;

    /// <summary>Whether this is the first start on its calendar day.</summary>
    public bool IsloginDay { get; private set; }

    private static long Now => ZorvTimeUtils.CurrentTimeMillis();

    private static ZorvConfigComponent Config => ZorvGameEntryBase.ZorvConfig;

    public override void InitData()
    {
        LoadStatistics();
        if (StoredRecords.Load<ZorvUserData>(UserDataKey) is { } stored) WelcomeBack(stored);
        else WelcomeNewPlayer();
        // Both branches change only memory, so this save is what keeps the new login times or the
        // starting balances.
        SaveData();

        // The remote value wins, and the common table is read only when the remote settings lack
        // the key.
        mABChangelevel = Config.RemoteConfigDic.TryGetValue(RemoteGroupLevelKey, out var remote)
            ? remote.Int
            : ZorvCommonService.Instance.GetIntCommonValue("MainLevel_ChageAB_Level");
    }

    public int GetLevel() => mUserData.Level;

    public void LevelUp()
    {
        mUserData.Level++;
        Commit(PropEnumType.Level, isPush: true);
        Report("level_max", mUserData.Level);
    }

    /// <summary>Jumps levels, for testers only.</summary>
    public void AddLevelUp(int addlev)
    {
        if (!Config.IsGM) return;

        // Unlike LevelUp, this reports no level_max, so a jump shows there only after the next
        // LevelUp, which sends the whole level.
        mUserData.Level += addlev;
        Commit(PropEnumType.Level, isPush: true);
    }

    /// <summary>Whether the player is in the second content group.</summary>
    public bool IsB()
    {
        // The order decides. A tester's switch settles it alone; next, a deep link or the
        // attribution puts the player in the group at any level; only then does the level count.
        // With a threshold of 30, level 29 gives false and level 30 true.
        if (Config.IsGM) return ZorvGMService.Instance.IsB;
        if (GameEntry.Platform.IsDeepLink() || GameEntry.Platform.IsAttributionB()) return true;
        return mUserData.Level >= mABChangelevel;
    }

    public long GetCreateTime() => mUserData.CreateTime;

    /// <summary>Whole 24-hour periods since the first start.</summary>
    public int GetLoginDays() => ZorvTimeUtils.GetDayDifference(mUserData.CreateTime, Now);

    /// <summary>Whole hours, not days, since the previous start; 0 in the first.</summary>
    public int GetLastLoginDays() =>
        mUserData.LastLoginTime == 0 ? 0 : (int)((Now - mUserData.LastLoginTime) / TimeSpan.MillisecondsPerHour);

    /// <summary>Switches the board between day and night.</summary>
    public void SetTheme()
    {
        mUserData.UseTheme = mUserData.UseTheme == 0 ? 1 : 0;
        CommitProfile();
    }

    public void SetName(string name)
    {
        mUserData.Name = name;
        CommitProfile();
    }

    public void SetHead(int index)
    {
        mUserData.HeadId = index;
        CommitProfile();
    }

    public bool GetIsHavePermission(VipPrivilegeType type) => mUserData.UserPermission.Contains((int)type);

    public void AddUserPermission(VipPrivilegeType type)
    {
        // Keeps each value in the list at most once, and saves nothing when nothing changes.
        if (GetIsHavePermission(type)) return;

        mUserData.UserPermission.Add((int)type);
        SaveData();
    }

    public void SaveData() => StoredRecords.Save(UserDataKey, mUserData);

    public void SavePropData() => StoredRecords.Save(PropCostDataKey, mPropCostData);

    /// <summary>The wheel keeps its own record, so there is nothing to prepare here.</summary>
    public void InitWheelData() { }

    /// <summary>
    /// Takes the last four digits of the millisecond clock and pads them with zeros: 1700000000042
    /// gives Player0042. Two players can get the same name, so it can't serve as an identity.
    /// </summary>
    private static string MakeUpName() => $"Player{Now % 10000:D4}";

    private static void Report(string property, int value) => GameEntry.Analytics.UserSetData(property, value, true);

    private static void Report(string property, string value) => GameEntry.Analytics.UserSetData(property, value, true);

    private void LoadStatistics()
    {
        if (StoredRecords.Load<ZorvPropCostData>(PropCostDataKey) is { } stored)
        {
            mPropCostData = stored;
            // While the stored 24 hours are still running there is nothing new to report or save.
            // Once they are over, one login day is added however long the absence was, because
            // RollDay starts the new day at the present time.
            if (!stored.RollDay(Now)) return;

            stored.User_AddLoginDay++;
        }

        Report("total_login_count", mPropCostData.User_AddLoginDay);
        SavePropData();
    }

    private void WelcomeBack(ZorvUserData user)
    {
        mUserData = user;
        // A record without a name gets a new name, the first head and a ranking score of 0, all
        // together.
        if (string.IsNullOrEmpty(user.Name)) (user.Name, user.HeadId, user.Ranking_Score) = (MakeUpName(), 1, 0);
        if (user.HeadId == 0) user.HeadId = 1;

        // This must read LastLoginTime2 before it is overwritten below. It compares calendar
        // dates, so starts at 23:59 and 00:01 fall on different days, whereas RollDay needs 24
        // hours to pass.
        IsloginDay = ZorvTimeUtils.GetDateTimeM(user.LastLoginTime2).Date != ZorvTimeUtils.CurrentNetTime.Date;
        // Moves the last start back one place before the present one is stored. In the other order
        // both fields would hold the present time, and GetLastLoginDays would lose the gap.
        user.LastLoginTime = user.LastLoginTime2;
        user.LastLoginTime2 = Now;

        // The stored count is what remembers the purchase, so each return repeats the two calls
        // that BuyOffAdverts made.
        GameEntry.Platform.SetAdBlockingStatus(user.NoAds > 0);
        if (user.NoAds > 0) ZorvAdService.Instance.CloseAllReward();
    }

    private void WelcomeNewPlayer()
    {
        var common = ZorvCommonService.Instance;
        // LastLoginTime is left at 0, which GetLastLoginDays takes as the sign of a first run.
        mUserData = new ZorvUserData
        {
            Gold = common.GetIntCommonValue("New_Player_Gold"),
            Diamond = common.GetIntCommonValue("New_Player_Diamond"),
            Level = 1,
            CreateTime = Now,
            Name = MakeUpName(),
            LastLoginTime2 = Now,
        };
        // Counts through the six items, whose enum values must stay consecutive, from 10 to 15.
        // Their names become part of the keys: ClearItem reads New_Player_ClearItemNum and
        // New_Player_ClearItemFree, so renaming a member changes which setting is read.
        for (var item = PropEnumType.ClearItem; item <= PropEnumType.ClockItem; item++)
        {
            mUserData.SetHeld(item, common.GetIntCommonValue($"New_Player_{item}Num"));
            mUserData.SetFree(item, common.GetIntCommonValue($"New_Player_{item}Free"));
        }

        Report("channel", GameEntry.Platform.GetChannel());
        IsloginDay = true;
    }

    private void Commit(PropEnumType kind, bool isPush)
    {
        // Without isPush only the notice is left out; the record is saved either way.
        if (isPush) ZorvNotification.Push(this, Common_EventId, Common_RefreshData, kind);
        SaveData();
    }

    private void CommitProfile()
    {
        SaveData();
        ZorvNotification.Push(this, Common_EventId, Common_RefreshUserInfoData);
    }
}
