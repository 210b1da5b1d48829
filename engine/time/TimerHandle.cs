/*
 * Keeps a deadline on the chosen clock and is polled: Timers calls FireIfDue each round and drops
 * the handle once its pending flag is down, so cancelling only lowers that flag.
 */
namespace Pellory.Engine;

/// <summary>One call set with <see cref="Timers"/>.</summary>
public sealed class TimerHandle
{
    private readonly double interval;
    private readonly Action action;
    private readonly TimeBase timeBase;
    private readonly bool repeats;
    private readonly int setInFrame = Clock.Frame;
    private double due;

    internal TimerHandle(double seconds, Action action, TimeBase timeBase, bool repeats)
    {
        interval = seconds;
        this.action = action;
        this.timeBase = timeBase;
        this.repeats = repeats;
        due = Now + seconds;
    }

    /// <summary>Whether it is still to fire.</summary>
    public bool IsPending { get; private set; } = true;

    public bool HasFired { get; private set; }

    private double Now => timeBase == TimeBase.Game ? Clock.GameTime : Clock.RealTime;

    public void Cancel() => IsPending = false;

    internal void FireIfDue()
    {
        if (!IsPending || Clock.Frame == setInFrame) return;

        var now = Now + Clock.Tolerance;
        if (now < due) return;

        HasFired = true;
        // Set before the action runs, so a repeating timer can cancel itself from inside it.
        IsPending = repeats;
        // Keeps the rhythm unless an interval was missed: with interval 1 and due 5, firing at 5.2
        // gives 6, at 7.3 gives 8.3.
        due = due + interval > now ? due + interval : Now + interval;
        Guard.Run(action);
    }
}
