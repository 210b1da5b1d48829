namespace Pellory.Engine;

/// <summary>
/// The one <typeparamref name="T"/> of the current run, made on first use. Static classes keep their state here, so
/// that a new run in the same process starts clean. Only the main thread may be the first to ask.
/// </summary>
public static class PerRun<T> where T : class, new()
{
    private static T? value;

    public static T Value => value ?? Create();

    private static T Create()
    {
        var created = value = new T();
        RunState.OnReset(() =>
        {
            (created as IDisposable)?.Dispose();
            value = null;
        });
        return created;
    }
}

/// <summary>Remembers what has to be forgotten between two runs.</summary>
internal static class RunState
{
    private static readonly Stack<Action> Resets = [];

    public static void OnReset(Action reset)
    {
        lock (Resets) Resets.Push(reset);
    }

    public static void Reset()
    {
        lock (Resets)
        {
            while (Resets.TryPop(out var reset)) Guard.Run(reset);
        }
    }
}
