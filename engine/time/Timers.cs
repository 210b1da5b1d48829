namespace Pellory.Engine;

/// <summary>
/// Calls that are due later. A timer belongs to no scene object, never fires early and never in the frame that set it.
/// </summary>
public static class Timers
{
    private static List<TimerHandle> Waiting => PerRun<State>.Value.Waiting;

    public static TimerHandle Once(double seconds, Action action, TimeBase timeBase = TimeBase.Real) =>
        Add(new TimerHandle(seconds, action, timeBase, repeats: false));

    /// <summary>Repeats until cancelled, at most once a frame: intervals that were missed are not made up.</summary>
    public static TimerHandle Every(double seconds, Action action, TimeBase timeBase = TimeBase.Real) =>
        Add(new TimerHandle(seconds, action, timeBase, repeats: true));

    public static void CancelAll()
    {
        foreach (var timer in Waiting) timer.Cancel();
    }

    internal static void FireDue()
    {
        var waiting = Waiting;
        for (var i = 0; i < waiting.Count; i++) waiting[i].FireIfDue();
        waiting.RemoveAll(static timer => !timer.IsPending);
    }

    private static TimerHandle Add(TimerHandle timer)
    {
        Waiting.Add(timer);
        return timer;
    }

    private sealed class State
    {
        public readonly List<TimerHandle> Waiting = [];
    }
}
