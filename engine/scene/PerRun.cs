namespace Pellory.Engine;

/// <summary>
/// The one <typeparamref name="T"/> of the current run, made on first use. Static classes keep their state here: it
/// lives in the <see cref="RunState"/> of the stage that the calling thread drives, so that a new run starts clean and
/// two stages in one process, each driven by its own thread, share nothing.
/// </summary>
public static class PerRun<T> where T : class, new()
{
    private static readonly int Slot = RunState.TakeSlot();

    public static T Value => RunState.Current.Get<T>(Slot);

    /// <summary>Makes the current run's value that of another run, for what work begun ahead has filled.</summary>
    internal static void ShareFrom(RunState other) => RunState.Current.Put(Slot, other.Get<T>(Slot));
}

/// <summary>
/// What the static classes keep for one run. A stage owns one and disposes of it when the run ends; code that runs
/// without a stage gets one of its own, which the next stage started on the same thread replaces. It follows the
/// thread that set it into the work that thread starts (tasks, threads, awaits); a thread that the system starts
/// enters it by hand.
/// </summary>
public sealed class RunState : IDisposable
{
    private static readonly AsyncLocal<RunState?> Ambient = new();
    private static int slotsTaken;

    private readonly Lock gate = new();
    private object?[] values = new object?[Math.Max(slotsTaken, 16)];
    private readonly Stack<IDisposable> made = [];
    private bool isEnding;
    private bool isDisposed;

    /// <summary>The state of the run the calling thread drives, or a new one for a thread that drives none.</summary>
    public static RunState Current
    {
        get
        {
            var state = Ambient.Value;
            if (state is { isDisposed: false }) return state;
            return Ambient.Value = new RunState();
        }
    }

    /// <summary>Null while the calling thread drives no stage, or the one it drove has ended.</summary>
    internal static RunState? Live => Ambient.Value is { isDisposed: false } state ? state : null;

    /// <summary>The stage whose run this is; null for work done without one.</summary>
    internal Stage? Stage { get; set; }

    /// <summary>
    /// Makes this the state of the calling thread until the answer is disposed of, for a thread that does work for a
    /// run without having been started from one, such as the sound output's.
    /// </summary>
    public Scope Enter()
    {
        var outer = Ambient.Value;
        Ambient.Value = this;
        return new Scope(outer);
    }

    /// <summary>Makes this the state of the calling thread from now on.</summary>
    internal void Adopt()
    {
        if (Ambient.Value != this) Ambient.Value = this;
    }

    /// <summary>
    /// Disposes of what the run made, the last made first. What is asked for meanwhile is still this run's; from then
    /// on a thread that drove it starts afresh.
    /// </summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (isEnding) return;

            isEnding = true;
        }

        while (TakeMade() is { } disposable) Guard.Run(disposable.Dispose);

        lock (gate)
        {
            isDisposed = true;
            values = [];
        }
    }

    internal static int TakeSlot() => Interlocked.Increment(ref slotsTaken) - 1;

    internal T Get<T>(int slot) where T : class, new()
    {
        var known = values;
        if (slot < known.Length && known[slot] is T value) return value;

        lock (gate)
        {
            if (slot >= values.Length) Array.Resize(ref values, Math.Max(slot + 1, 2 * values.Length));
            if (values[slot] is T existing) return existing;

            var created = new T();
            if (created is IDisposable disposable && !isDisposed) made.Push(disposable);
            values[slot] = created;
            return created;
        }
    }

    internal void Put(int slot, object value)
    {
        lock (gate)
        {
            if (slot >= values.Length) Array.Resize(ref values, Math.Max(slot + 1, 2 * values.Length));
            values[slot] = value;
        }
    }

    private IDisposable? TakeMade()
    {
        lock (gate) return made.TryPop(out var disposable) ? disposable : null;
    }

    public readonly struct Scope(RunState? outer) : IDisposable
    {
        public void Dispose() => Ambient.Value = outer;
    }
}
