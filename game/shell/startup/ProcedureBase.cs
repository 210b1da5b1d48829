/*
 * Ties event subscriptions to the time a procedure is active. Listen subscribes a handler and
 * records it, and OnLeave takes back each recorded one, so a subclass that overrides OnLeave must
 * call the base.
 */
namespace Arrow;

/// <summary>The base of the game's procedures.</summary>
public abstract class ProcedureBase : ZorvProcedureBase
{
    private readonly List<(int EventId, EventHandler<RuntimeEvent> Handler)> mSubscriptions = [];

    /// <summary>Hears an event until the procedure is left.</summary>
    protected void Listen<TEvent>(Action<TEvent> handler) where TEvent : TypedEvent<TEvent>
    {
        // Kept in a variable so that the delegate subscribed here is the same one OnLeave later
        // hands to Unsubscribe.
        EventHandler<RuntimeEvent> relay = (_, e) => handler((TEvent)e);
        GameEntry.Event.Subscribe(TypedEvent<TEvent>.EventId, relay);
        mSubscriptions.Add((TypedEvent<TEvent>.EventId, relay));
    }

    protected override void OnLeave(bool isShutdown)
    {
        foreach (var (eventId, handler) in mSubscriptions) GameEntry.Event.Unsubscribe(eventId, handler);
        mSubscriptions.Clear();
    }
}
