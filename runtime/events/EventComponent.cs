namespace Pellory.Runtime;

/// <summary>
/// Delivers events to the handlers of their id, in order of subscription. During a delivery, a handler that is
/// removed no longer runs and one that is added waits for the next event.
/// </summary>
public sealed class EventComponent : RuntimeComponent
{
    private readonly Dictionary<int, Subscription[]> subscriptions = [];
    private readonly Queue<(object? Sender, RuntimeEvent Event)> queue = new();
    private readonly Lock queueLock = new();
    private int deliveries;

    protected internal override UpdateOrder UpdateOrder => UpdateOrder.Events;

    public bool IsSubscribed(int id, EventHandler<RuntimeEvent> handler) => IndexOf(Of(id), handler) >= 0;

    /// <exception cref="RuntimeException">The handler is already subscribed to this id.</exception>
    public void Subscribe(int id, EventHandler<RuntimeEvent> handler)
    {
        if (IsSubscribed(id, handler)) throw new RuntimeException($"Event '{id}' not allow duplicate handler.");

        // The arrays are replaced, never changed, so a delivery walks the one it began with.
        subscriptions[id] = [.. Of(id), new Subscription(handler)];
    }

    /// <summary>Does nothing for a handler that is not subscribed.</summary>
    public void Unsubscribe(int id, EventHandler<RuntimeEvent> handler)
    {
        var current = Of(id);
        var index = IndexOf(current, handler);
        if (index < 0) return;

        current[index].IsRemoved = true;
        subscriptions[id] = [.. current.AsSpan(0, index), .. current.AsSpan(index + 1)];
    }

    /// <summary>
    /// Queues the event for the next update, from any thread. What a handler posts during that update is delivered
    /// in the same pass.
    /// </summary>
    public void Post(object? sender, RuntimeEvent e)
    {
        lock (queueLock) queue.Enqueue((sender, e));
    }

    /// <summary>Delivers the event before it returns.</summary>
    public void Send(object? sender, RuntimeEvent e)
    {
        deliveries++;
        try
        {
            foreach (var subscription in Of(e.Id))
            {
                if (subscription.IsRemoved) continue;

                Guard.Run(static call => call.Handler(call.sender, call.e), (subscription.Handler, sender, e));
            }
        }
        finally
        {
            deliveries--;
        }

        if (e is IPooled pooled) ReferencePool.Return(pooled);
    }

    /// <summary>
    /// Delivers the event before it returns, as <see cref="Send"/> does, unless other events are queued or being
    /// delivered: it is then queued behind them, as <see cref="Post"/> does, so that events are heard in the order
    /// they were raised. On the main thread only.
    /// </summary>
    public void SendInTurn(object? sender, RuntimeEvent e)
    {
        lock (queueLock)
        {
            if (deliveries > 0 || queue.Count > 0)
            {
                queue.Enqueue((sender, e));
                return;
            }
        }

        Send(sender, e);
    }

    protected internal override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        while (TryDequeue(out var next)) Send(next.Sender, next.Event);
    }

    protected internal override void OnShutdown()
    {
        subscriptions.Clear();
        lock (queueLock) queue.Clear();
    }

    private static int IndexOf(Subscription[] among, EventHandler<RuntimeEvent> handler)
    {
        for (var i = 0; i < among.Length; i++)
        {
            if (among[i].Handler == handler) return i;
        }

        return -1;
    }

    private Subscription[] Of(int id) => subscriptions.GetValueOrDefault(id, []);

    private bool TryDequeue(out (object? Sender, RuntimeEvent Event) next)
    {
        lock (queueLock) return queue.TryDequeue(out next);
    }

    private sealed class Subscription(EventHandler<RuntimeEvent> handler)
    {
        public EventHandler<RuntimeEvent> Handler => handler;

        public bool IsRemoved { get; set; }
    }
}
