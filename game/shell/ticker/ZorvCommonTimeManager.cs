using System.Collections;
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The one-second tick behind every countdown. It also announces each new day of the app's calendar.</summary>
public sealed class ZorvCommonTimeManager : Component
{
    private static readonly Wait mOneSecond = Wait.Seconds(1);

    private readonly List<ActionData> mActionList = [];
    private DateTime mToday;

    public static ZorvCommonTimeManager Ins =>
        PerRun<Slot>.Value.Ticker ?? throw new RuntimeException("The scene has no ticker.");

    /// <summary>Whole seconds left until 23:59:59.</summary>
    public float EndOfDayTimestamp { get; private set; }

    /// <summary>Calls the action every second, latest first. Adding the same target's method again is harmless.</summary>
    public void AddActionList(Action action)
    {
        if (mActionList.Find(entry => entry.Action == action) is { } known) known.IsStart = true;
        else mActionList.Add(new ActionData(action));
    }

    public void RemoveActionList(Action action) => mActionList.Find(entry => entry.Action == action)?.IsStart = false;

    public void InitServer()
    {
        CreatDayTimestamp();
        StartRoutine(Tick());
    }

    public void CreatDayTimestamp()
    {
        mToday = ZorvTimeUtils.CurrentNetTime.Date;
        var lastSecond = ZorvTimeUtils.DateTimeToMillis(mToday + new TimeSpan(23, 59, 59));
        EndOfDayTimestamp = (lastSecond - ZorvTimeUtils.CurrentTimeMillis()) / TimeSpan.MillisecondsPerSecond;
    }

    protected override void OnWake()
    {
        InitServer();
        PerRun<Slot>.Value.Ticker = this;
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return mOneSecond;
            WatchForMidnight();
            CallActions();
        }
    }

    // The date decides rather than the countdown, which stands still while the game is paused.
    private void WatchForMidnight()
    {
        var dayBefore = mToday;
        CreatDayTimestamp();
        if (mToday != dayBefore) ZorvNotification.Push(this, Common_EventId, Common_RefreshMidnight);
    }

    private void CallActions()
    {
        for (var i = mActionList.Count - 1; i >= 0; i--)
        {
            if (mActionList[i].IsStart) Guard.Run(mActionList[i].Action);
            else mActionList.RemoveAt(i);
        }
    }

    private sealed class ActionData(Action action)
    {
        public Action Action { get; } = action;

        public bool IsStart { get; set; } = true;
    }

    private sealed class Slot
    {
        public ZorvCommonTimeManager? Ticker { get; set; }
    }
}
