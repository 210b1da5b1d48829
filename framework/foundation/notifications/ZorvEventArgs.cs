namespace Zorv;

/// <summary>One notification: an id, a key and an optional payload.</summary>
public class ZorvEventArgs : ZorvGameEventArgs
{
    private int m_eventId;

    public ZorvEventArgs()
    {
    }

    public ZorvEventArgs(string? eventType) => EventType = eventType;

    public ZorvEventArgs(int eventId, string? eventType, object? userData) => RestStatus(eventId, eventType, userData);

    public override int Id => m_eventId;

    /// <summary>The payload, which stays its sender's.</summary>
    public object? UserData { get; private set; }

    /// <summary>The key. Features share ids, so a handler compares this before it acts.</summary>
    public string? EventType { get; private set; }

    public static int GetEventId(int myEventId) => myEventId;

    public static ZorvEventArgs Create(int eventId, string? eventType, object? userData = null)
    {
        var args = ReferencePool.Take<ZorvEventArgs>();
        args.RestStatus(eventId, eventType, userData);
        return args;
    }

    public void RestStatus(int eventId, string? eventType, object? userData)
    {
        m_eventId = eventId;
        EventType = eventType;
        UserData = userData;
    }

    public override void Clear() => RestStatus(0, null, null);
}
