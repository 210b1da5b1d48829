namespace Arrow;

/// <summary>One claim a calendar day, in a cycle of seven. A missed day does not set the cycle back.</summary>
public sealed class ZorvCheckInService : ZorvInstance<ZorvCheckInService>
{
    public const string CheckInDataKey = "CheckInDataKey";
    public const int DaysInCycle = 7;

    private ZorvCheckInData mCheckInData = new();
    private TimerHandle? mTimer;

    private ZorvCheckInService() { }

    private static long Now => ZorvTimeUtils.CurrentTimeMillis();

    public override void InitData()
    {
        mCheckInData = StoredRecords.Load<ZorvCheckInData>(CheckInDataKey) ?? new ZorvCheckInData();
        CatchUp();
    }

    public int GetSignDay() => mCheckInData.SignDay;

    public int GetReceiveDay() => mCheckInData.ReceiveDay;

    public long GetEndTime() => mCheckInData.EndTime;

    /// <summary>Whether today's bundle is still to be claimed.</summary>
    public bool InitRedPoint() => mCheckInData.ReceiveDay < mCheckInData.SignDay;

    public void ShowRedPoint() =>
        ZorvRedPointService.Instance.RefreshRedPoint(RedPointType.CheckInRedPoint, InitRedPoint());

    /// <summary>Moves on once the day of the last claim is over. Setting the clock back earns nothing.</summary>
    public void Refresh()
    {
        var state = mCheckInData;
        var isClaimedToday = ZorvTimeUtils.IsToday(ZorvTimeUtils.GetDateTimeM(state.ReceiveTime));
        if (state.ReceiveDay != 0 && Now >= state.ReceiveTime && !isClaimedToday)
        {
            state.EndTime = 0;
            if (state.ReceiveDay == DaysInCycle) mCheckInData = new ZorvCheckInData();
            else state.SignDay = state.ReceiveDay + 1;
        }

        ShowRedPoint();
    }

    /// <summary>Waits for the midnight after a claim.</summary>
    public void StartTimer()
    {
        mTimer?.Cancel();
        var untilMidnight = TimeSpan.FromMilliseconds(mCheckInData.EndTime + TimeSpan.MillisecondsPerSecond - Now);
        if (untilMidnight > TimeSpan.Zero) mTimer = Timers.Once(untilMidnight.TotalSeconds, CatchUp);
    }

    /// <summary>Records today's claim. The day's item grants its bundle.</summary>
    public void Receive()
    {
        var midnight = ZorvTimeUtils.CurrentNetTime.Date.AddDays(1);
        mCheckInData.ReceiveDay = mCheckInData.SignDay;
        mCheckInData.ReceiveTime = Now;
        mCheckInData.EndTime = ZorvTimeUtils.DateTimeToMillis(midnight.AddSeconds(-1));
        SaveData();
        StartTimer();
        ShowRedPoint();
    }

    public void SaveData() => StoredRecords.Save(CheckInDataKey, mCheckInData);

    // The app's clock can lag a little behind the timer, which is then simply set again for the rest.
    private void CatchUp()
    {
        Refresh();
        StartTimer();
        SaveData();
    }
}
