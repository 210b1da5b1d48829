namespace Pellory.Runtime;

/// <summary>Makes the run's state machines and updates their current states each frame.</summary>
public sealed class FsmComponent : RuntimeComponent
{
    private StateMachine[] machines = [];

    protected internal override UpdateOrder UpdateOrder => UpdateOrder.StateMachines;

    /// <summary>Initialises the states. The machine is idle until its first change.</summary>
    public StateMachine Create(params State[] states)
    {
        var machine = new StateMachine(states);
        machines = [.. machines, machine];
        return machine;
    }

    protected internal override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        foreach (var machine in machines) machine.Update(elapseSeconds, realElapseSeconds);
    }

    protected internal override void OnShutdown()
    {
        foreach (var machine in machines) machine.Destroy();
        machines = [];
    }
}
