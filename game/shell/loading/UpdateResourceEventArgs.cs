namespace Arrow;

/// <summary>How far start-up has come.</summary>
public enum UpdateResourceEventType
{
    NotNetwork = 0,
    UpdateBuildInfo = 1,
    UpdateResourceFile = 2,
    CheckResourceFile = 3,
    UpdateResource = 4,
    LoadResource = 5,

    /// <summary>The first screen is ready to be seen.</summary>
    CloseLoading = 10,
}

/// <summary>The event by which start-up and the first screen talk to the loading layer.</summary>
public sealed class UpdateResourceEventArgs : TypedEvent<UpdateResourceEventArgs>, IPooled
{
    public UpdateResourceEventType EventType { get; private set; }

    public object? UserData { get; private set; }

    public static UpdateResourceEventArgs Create(UpdateResourceEventType eventType, object? userData = null)
    {
        var args = ReferencePool.Take<UpdateResourceEventArgs>();
        args.EventType = eventType;
        args.UserData = userData;
        return args;
    }

    /// <summary>Queues the event.</summary>
    public static void Fire(object? sender, UpdateResourceEventType eventType) =>
        GameEntry.Event.Post(sender, Create(eventType));

    /// <summary>Nothing to do: <see cref="Create"/> sets every member.</summary>
    public void Clear() { }
}
