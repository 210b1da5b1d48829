namespace Zorv;

/// <summary>
/// Subscriptions that need no undoing: a node hears its notifications while it is active, so a form does while it is
/// open. Asking again with the same method, as an open or enable hook would, changes nothing.
/// </summary>
public static class NodeNotifications
{
    public static void Listen(this SceneObject node, int eventId, string key, Action handler) =>
        node.GetOrAdd<Listener>().Add(eventId, key, handler);

    /// <summary>The handler is given the notification's payload.</summary>
    public static void Listen(this SceneObject node, int eventId, string key, Action<object?> handler) =>
        node.GetOrAdd<Listener>().Add(eventId, key, handler);

    private sealed record Subscription(int EventId, string Key, Delegate Handler)
    {
        public void Hear(object? sender, ZorvEventArgs e)
        {
            if (e.EventType != Key) return;

            if (Handler is Action plain) plain();
            else ((Action<object?>)Handler)(e.UserData);
        }
    }

    private sealed class Listener : Component
    {
        private readonly List<Subscription> m_Subscriptions = [];

        public void Add(int eventId, string key, Delegate handler)
        {
            var subscription = new Subscription(eventId, key, handler);
            if (m_Subscriptions.Contains(subscription)) return;

            m_Subscriptions.Add(subscription);
            if (IsRunning) ZorvNotification.AddNotification(eventId, subscription.Hear);
        }

        protected override void OnEnabled()
        {
            foreach (var each in m_Subscriptions) ZorvNotification.AddNotification(each.EventId, each.Hear);
        }

        protected override void OnDisabled()
        {
            foreach (var each in m_Subscriptions) ZorvNotification.RemoveNotification(each.EventId, each.Hear);
        }
    }
}
