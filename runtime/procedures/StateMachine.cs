namespace Pellory.Runtime;

/// <summary>A set of states, one of each class, of which one is current, with named data that they share.</summary>
public sealed class StateMachine
{
    private readonly State[] states;
    private readonly Dictionary<string, object?> data = [];
    private State? next;
    private bool isInHook;
    private bool isDestroyed;

    internal StateMachine(State[] states)
    {
        this.states = states;
        foreach (var state in states) state.Machine = this;
        foreach (var state in states) Guard.Run(state.OnInit);
    }

    /// <summary>Null until the first change, and after the machine is destroyed.</summary>
    public State? Current { get; private set; }

    public State GetState(Type stateType) =>
        Array.Find(states, state => state.GetType() == stateType)
        ?? throw new RuntimeException($"The state machine has no state {stateType.Name}.");

    /// <summary>Starts the machine in that state, or moves it there.</summary>
    public void ChangeTo(Type stateType)
    {
        next = GetState(stateType);
        if (!isInHook) Settle();
    }

    /// <summary>The default value when nothing is stored under the name.</summary>
    public T? GetData<T>(string name) => data.GetValueOrDefault(name) is { } value ? (T)value : default;

    public void SetData(string name, object? value) => data[name] = value;

    internal void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (Current is not { } state) return;

        isInHook = true;
        Guard.Run(static call => call.state.OnUpdate(call.elapseSeconds, call.realElapseSeconds),
            (state, elapseSeconds, realElapseSeconds));
        Settle();
    }

    internal void Destroy()
    {
        isDestroyed = true;
        Leave(isShutdown: true);
        foreach (var state in states) Guard.Run(state.OnDestroy);
    }

    private void Settle()
    {
        isInHook = true;
        while (!isDestroyed && next is { } entering)
        {
            next = null;
            Leave(isShutdown: false);
            Current = entering;
            Guard.Run(entering.OnEnter);
        }

        isInHook = false;
    }

    private void Leave(bool isShutdown)
    {
        if (Current is not { } leaving) return;

        Current = null;
        Guard.Run(() => leaving.OnLeave(isShutdown));
    }
}
