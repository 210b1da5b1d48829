using System.Collections.Concurrent;
using System.Diagnostics;

namespace Pellory.Engine;

/// <summary>
/// Work off the main thread. Results come back on the main thread at the start of a later frame, in the order the
/// work was begun, and are dropped if the run has ended. A failure without a handler is logged.
/// </summary>
public static class Workers
{
    private static readonly TimeSpan UsualPatience = TimeSpan.FromSeconds(30);

    private static Desk? CurrentDesk
    {
        get => PerRun<Slot>.Value.Desk;
        set => PerRun<Slot>.Value.Desk = value;
    }

    public static bool IsMainThread => CurrentDesk?.MainThreadId == Environment.CurrentManagedThreadId;

    /// <summary>Cancelled when the run ends.</summary>
    public static CancellationToken RunEnded => OpenDesk.Ending.Token;

    /// <summary>Whether any result is still to come.</summary>
    public static bool IsBusy => CurrentDesk is { Jobs.Count: > 0 } or { Posted.IsEmpty: false };

    private static Desk OpenDesk => CurrentDesk ?? throw new InvalidOperationException("No stage is running.");

    public static void Run<T>(Func<T> work, Action<T> done, Action<Exception>? failed = null) =>
        Follow(Task.Run(work), done, failed);

    public static void Run(Action work, Action? done = null, Action<Exception>? failed = null) =>
        Follow(Task.Run(work), done, failed);

    /// <summary>Runs asynchronous work, such as a web request, on worker threads.</summary>
    /// <param name="work">Given a token that is cancelled when the run ends.</param>
    /// <param name="done">Hears the result.</param>
    /// <param name="failed">Hears the exception, a cancellation too.</param>
    /// <param name="patience">How long, in real time, a stepped clock stands still for it.</param>
    public static void RunTask<T>(
        Func<CancellationToken, Task<T>> work,
        Action<T> done,
        Action<Exception>? failed = null,
        TimeSpan? patience = null)
    {
        var ended = RunEnded;
        Follow(Task.Run(() => work(ended)), done, failed, patience);
    }

    /// <summary>Runs an action on the main thread in the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => CurrentDesk?.Posted.Enqueue(action);

    internal static void Follow<T>(
        Task<T> task, Action<T> done, Action<Exception>? failed, TimeSpan? patience = null) =>
        Follow((Task)task, () => done(task.Result), failed, patience);

    internal static void Follow(Task task, Action? done, Action<Exception>? failed, TimeSpan? patience = null) =>
        OpenDesk.Jobs.Add(new Job(task, done, failed, Stopwatch.GetTimestamp(), patience ?? UsualPatience));

    internal static void Open() => CurrentDesk = new Desk();

    internal static void Close()
    {
        // A write that is under way must not race with whoever uses the data folder next.
        CurrentDesk?.Ending.Cancel();
        WaitForJobs(atMost: TimeSpan.FromSeconds(2));
        CurrentDesk = null;
    }

    /// <summary>Blocks until the work under way has finished or outlasted its patience.</summary>
    internal static void Settle() => WaitForJobs(atMost: TimeSpan.MaxValue);

    /// <summary>Makes an <c>await</c> within the frame carry on in a frame, until the answer is disposed of.</summary>
    internal static MainThreadScope EnterMainThread()
    {
        var scope = new MainThreadScope(SynchronizationContext.Current);
        OpenDesk.MainThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(OpenDesk);
        return scope;
    }

    internal static void Deliver()
    {
        var open = OpenDesk;
        for (var left = open.Posted.Count; left > 0 && open.Posted.TryDequeue(out var action); left--)
        {
            Guard.Run(action);
        }

        var jobs = open.Jobs;
        for (int i = 0, left = jobs.Count; left > 0; left--)
        {
            var job = jobs[i];
            if (job.Task.IsCompleted)
            {
                jobs.RemoveAt(i);
                Guard.Run(job.Report);
            }
            else
            {
                i++;
            }
        }
    }

    private static void WaitForJobs(TimeSpan atMost)
    {
        if (CurrentDesk is null) return;

        foreach (var job in CurrentDesk.Jobs)
        {
            var left = job.Patience - Stopwatch.GetElapsedTime(job.BegunAt);
            if (!job.Task.IsCompleted && left > TimeSpan.Zero) Task.WaitAny([job.Task], left < atMost ? left : atMost);
        }
    }

    internal readonly struct MainThreadScope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(outer);
    }

    private sealed record Job(Task Task, Action? Done, Action<Exception>? Failed, long BegunAt, TimeSpan Patience)
    {
        public void Report()
        {
            if (Task.IsCompletedSuccessfully) Done?.Invoke();
            else (Failed ?? Log.Exception)(Task.Exception?.InnerException ?? new OperationCanceledException());
        }
    }

    private sealed class Slot
    {
        public Desk? Desk;
    }

    private sealed class Desk : SynchronizationContext
    {
        public int MainThreadId { get; set; } = Environment.CurrentManagedThreadId;

        public List<Job> Jobs { get; } = [];

        public ConcurrentQueue<Action> Posted { get; } = [];

        public CancellationTokenSource Ending { get; } = new();

        public override void Post(SendOrPostCallback d, object? state) => Posted.Enqueue(() => d(state));
    }
}
