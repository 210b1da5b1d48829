namespace Zorv;

/// <summary>The bus by which services tell screens that something changed. Main thread only.</summary>
public static class ZorvNotification
{
    private static EventComponent Events => ZorvGameEntryBase.Event;

    /// <summary>Subscribes the handler to every key of the id, unless it already is.</summary>
    public static void AddNotification(int eventId, EventHandler<ZorvEventArgs> handler)
    {
        var relays = PerRun<Relays>.Value;
        if (!relays.TryGetValue((eventId, handler), out var relay)) relays[(eventId, handler)] = relay = To(handler);
        if (!Events.IsSubscribed(eventId, relay)) Events.Subscribe(eventId, relay);
    }

    /// <summary>Does nothing for a handler that is not subscribed.</summary>
    public static void RemoveNotification(int eventId, EventHandler<ZorvEventArgs> handler)
    {
        if (PerRun<Relays>.Value.Remove((eventId, handler), out var relay)) Events.Unsubscribe(eventId, relay);
    }

    public static void SubscribeNotification(int eventId, EventHandler<ZorvEventArgs> handler) =>
        AddNotification(eventId, handler);

    public static void UnsubscribeNotification(int eventId, EventHandler<ZorvEventArgs> handler) =>
        RemoveNotification(eventId, handler);

    /// <summary>Delivers on the next frame or, from the handler of a queued one, later in that pass.</summary>
    public static void Push(object? sender, int eventId, string key, object? userData = null) =>
        Events.Post(sender, ZorvEventArgs.Create(eventId, key, userData));

    /// <summary>Delivers before it returns.</summary>
    public static void PushNow(object? sender, int eventId, string key, object? userData = null) =>
        Events.Send(sender, ZorvEventArgs.Create(eventId, key, userData));

    private static EventHandler<RuntimeEvent> To(EventHandler<ZorvEventArgs> handler) => (sender, e) =>
    {
        if (e is ZorvEventArgs notification) handler(sender, notification);
    };

    /// <summary>For each subscription, the handler that stands for it in the event component.</summary>
    private sealed class Relays : Dictionary<(int, EventHandler<ZorvEventArgs>), EventHandler<RuntimeEvent>>;
}
