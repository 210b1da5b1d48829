namespace Pellory.Runtime;

/// <summary>
/// A service that lives in the scene, is found by its type through <see cref="AppRuntime"/>, and is updated and
/// shut down in a fixed order.
/// </summary>
public abstract class RuntimeComponent : Component
{
    protected internal virtual UpdateOrder UpdateOrder => UpdateOrder.Other;

    /// <summary>Registers the component, so an override calls this first.</summary>
    protected override void OnWake() => AppRuntime.Register(this);

    /// <summary>Called once a frame with the game time and the real time since the last one.</summary>
    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>Called once. Components that update earlier are still running.</summary>
    protected internal virtual void OnShutdown()
    {
    }

    /// <summary>Queues an event with this component as its sender.</summary>
    private protected void Post(RuntimeEvent e) => AppRuntime.Require<EventComponent>().Post(this, e);

    /// <summary>Delivers an event with this component as its sender, at once if no other is waiting.</summary>
    private protected void SendInTurn(RuntimeEvent e) => AppRuntime.Require<EventComponent>().SendInTurn(this, e);
}
