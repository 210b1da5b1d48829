namespace Pellory.Runtime;

/// <summary>One state of a <see cref="StateMachine"/>.</summary>
public abstract class State
{
    private StateMachine? machine;

    public StateMachine Machine
    {
        get => machine ?? throw new RuntimeException($"{GetType().Name} belongs to no state machine.");
        internal set => machine = value;
    }

    protected internal virtual void OnInit()
    {
    }

    protected internal virtual void OnEnter()
    {
    }

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    protected internal virtual void OnLeave(bool isShutdown)
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>
    /// Leaves this state for another: at once from a callback, or as soon as the running hook returns. A state that
    /// has already been left is ignored, so a late callback cannot turn the machine back.
    /// </summary>
    protected void ChangeTo<TState>() where TState : State
    {
        if (Machine.Current == this) Machine.ChangeTo(typeof(TState));
    }
}
