using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>
/// The lucky wheel's spins and prizes. Tickets are used first, then the day's free spins, then its adverts.
/// </summary>
public sealed class ZorvWheelSpinService : ZorvInstance<ZorvWheelSpinService>
{
    public const string WheelSpinKey = "WheelSpinKey";
    public const int SectorCount = 10;
    public const int TotalOdds = 100;

    private const int VipMultiplier = 2;

    private int mWheelSpin_FreeSpin = 1;

    private ZorvWheelSpinService() { }

    /// <summary>One row for each sector.</summary>
    public IReadOnlyList<ZorvTurnInfo> TurnInfos { get; private set; } = [];

    public WheelSpinData WheelSpinD { get; private set; } = new();

    /// <summary>Free spins and tickets together.</summary>
    public int SpinsLeft => WheelSpinD.SpinCount + Tickets;

    public int AdvertsLeft =>
        Math.Max(0, ZorvCommonService.Instance.GetIntCommonValue("WheelSpin_Daily_AdTimes") - WheelSpinD.AdCount);

    public int Multiplier =>
        ZorvVipService.Instance.HasPrivilege(VipPrivilegeType.VipPrivilegeType_Max_Combo_20) ? VipMultiplier : 1;

    private static int Tickets => ZorvPlayerService.Instance.GetProp(PropEnumType.SpinCount);

    public override void InitData()
    {
        TurnInfos = GameTables.Rows<ZorvTurnInfo>();
        mWheelSpin_FreeSpin = ZorvCommonService.Instance.GetIntCommonValue("WheelSpin_FreeSpin");
        WheelSpinD = StoredRecords.Load<WheelSpinData>(WheelSpinKey) ?? new() { SpinCount = mWheelSpin_FreeSpin };
        RenewForToday();
        SaveData();
        ZorvNotification.AddNotification(Common_EventId, OnEvent);
        ShowRedPoint();
    }

    public override void DoDestroy() => ZorvNotification.RemoveNotification(Common_EventId, OnEvent);

    /// <summary>The Spin entrance's badge shows while a spin is waiting that costs no advert.</summary>
    public void ShowRedPoint()
    {
        RenewForToday();
        ZorvRedPointService.Instance.RefreshRedPoint(RedPointType.WheelSpin_RedPoint, SpinsLeft > 0);
    }

    public void SaveData() => StoredRecords.Save(WheelSpinKey, WheelSpinD);

    /// <summary>Gives the free spins and the adverts back once their day is over.</summary>
    public void RenewForToday()
    {
        if (WheelSpinD.EndTime >= EndOfToday()) return;

        WheelSpinD.SpinCount = mWheelSpin_FreeSpin;
        WheelSpinD.AdCount = 0;
    }

    /// <summary>Draws the index of a row by the odds.</summary>
    public int Draw()
    {
        List<int> odds = [.. TurnInfos.Select(row => row.Odds)];
        if (odds.Sum() == TotalOdds) return ZorvMath.WeightRandom(odds);

        Log.Error("sum Odds not 100!");
        return 0;
    }

    /// <summary>Spends a ticket or, without one, a free spin.</summary>
    public void UseSpin()
    {
        if (Tickets > 0)
        {
            ZorvPlayerService.Instance.AddProp(PropEnumType.SpinCount, -1);
            return;
        }

        RenewForToday();
        WheelSpinD.SpinCount = Math.Max(WheelSpinD.SpinCount - 1, 0);
        WheelSpinD.ReceiveTime = ZorvTimeUtils.CurrentTimeMillis();
        SaveAsToday();
        ShowRedPoint();
    }

    public void AddAdCount()
    {
        RenewForToday();
        WheelSpinD.AdCount++;
        SaveAsToday();
    }

    public ZorvRewardSerializeData? PrizeOf(int row) =>
        ZorvCommonService.Instance.RewardSerializeData(TurnInfos[row].RewardID);

    /// <summary>Grants a row's prize, and answers exactly what was granted.</summary>
    public List<ZorvRewardData> Pay(int row)
    {
        if (PrizeOf(row) is not { } prize) return [];

        var multiplier = Multiplier;
        prize.AddReward(UIFormId.WheelSpinForm, multiplier);
        return [.. prize.RewardList.Select(it => new ZorvRewardData(it.Pid, it.Count * multiplier, it.Id))];
    }

    // Tickets come and go through the player's props.
    private void OnEvent(object? sender, ZorvEventArgs e)
    {
        if (e is { EventType: Common_RefreshData, UserData: PropEnumType.SpinCount }) ShowRedPoint();
    }

    private static long EndOfToday() =>
        ZorvTimeUtils.DateTimeToMillis(ZorvTimeUtils.CurrentNetTime.Date.AddDays(1).AddSeconds(-1));

    private void SaveAsToday()
    {
        WheelSpinD.EndTime = EndOfToday();
        SaveData();
    }
}
