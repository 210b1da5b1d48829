namespace Pellory.Engine;

/// <summary>Resumes the running routines in the order they were started.</summary>
internal sealed class RoutineSchedule
{
    private readonly List<Routine> running = [];

    public static void Start(Routine routine)
    {
        PerRun<RoutineSchedule>.Value.running.Add(routine);
        routine.Resume();
    }

    public static void Resume(FramePhase phase)
    {
        var running = PerRun<RoutineSchedule>.Value.running;

        // Those started meanwhile have had their first step and wait for the next pass.
        var count = running.Count;
        for (var i = 0; i < count; i++) running[i].ResumeIfDue(phase);
        running.RemoveAll(static routine => !routine.IsRunning);
    }
}
