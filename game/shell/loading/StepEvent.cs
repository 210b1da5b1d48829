namespace Arrow;

/// <summary>A pooled event that names one step of a process.</summary>
public abstract class StepEvent<TSelf, TStep> : TypedEvent<TSelf>, IPooled
    where TSelf : StepEvent<TSelf, TStep>, new()
    where TStep : struct, Enum
{
    public TStep EventType { get; private set; }

    public object? UserData { get; private set; }

    public static TSelf Create(TStep eventType, object? userData = null)
    {
        var args = ReferencePool.Take<TSelf>();
        args.EventType = eventType;
        args.UserData = userData;
        return args;
    }

    /// <summary>Queues the event.</summary>
    public static void Fire(object? sender, TStep eventType) => GameEntry.Event.Post(sender, Create(eventType));

    /// <summary>Delivers the event before it returns.</summary>
    public static void FireNow(object? sender, TStep eventType) => GameEntry.Event.Send(sender, Create(eventType));

    /// <summary>Nothing to do: <see cref="Create"/> sets every member.</summary>
    public void Clear() { }
}
