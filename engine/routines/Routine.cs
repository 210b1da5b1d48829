/*
 * Steps through a stack of enumerators, the innermost on top, until one yields something to wait
 * for. RoutineSchedule calls Resume once at the start and ResumeIfDue in each phase after that;
 * PauseFor leaves behind what the next ResumeIfDue checks. An exception from a step or a condition
 * is logged and ends the routine.
 */
using System.Collections;

namespace Pellory.Engine;

/// <summary>Steps that a component runs over several frames. See <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> nesting = [];
    private Wait wait = Wait.NextFrame;
    private Routine? awaited;
    private int pausedInFrame;
    private double due;

    internal Routine(IEnumerator steps) => nesting.Push(steps);

    /// <summary>False once it has finished, failed or been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    private double Now => wait.CountsRealTime ? Clock.RealTime : Clock.GameTime;

    public void Stop() => IsRunning = false;

    internal void ResumeIfDue(FramePhase phase)
    {
        if (!IsRunning || wait.Phase != phase) return;
        // A frame wait begun earlier in this same frame holds until the next, even with a length
        // of 0.
        if (phase == FramePhase.Frame && Clock.Frame == pausedInFrame) return;
        if (Now + Clock.Tolerance < due || awaited is { IsRunning: true }) return;

        Resume();
    }

    internal void Resume()
    {
        try
        {
            // A false condition leaves the wait as it was, to be asked again next frame.
            if (wait.Condition?.Invoke() != false) RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning && nesting.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                nesting.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                nesting.Push(nested);
            }
            else
            {
                PauseFor(steps.Current);
                return;
            }
        }

        Stop();
    }

    private void PauseFor(object? yielded)
    {
        wait = yielded as Wait ?? Wait.NextFrame;
        awaited = yielded as Routine;
        pausedInFrame = Clock.Frame;
        // Now reads the clock that wait names, so wait is set first.
        due = Now + wait.Length;
    }
}
