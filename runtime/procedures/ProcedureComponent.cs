using System.Collections;

namespace Pellory.Runtime;

/// <summary>
/// Runs the scene's procedures as one state machine. It enters the first at the end of the first frame, when every
/// start hook has run.
/// </summary>
public sealed class ProcedureComponent : RuntimeComponent
{
    /// <summary>The <see cref="Procedure"/> classes, of which one instance each is made.</summary>
    public Type[] Procedures { get; set; } = [];

    /// <summary>The class to enter first; without one, no procedure runs.</summary>
    public Type? Entrance { get; set; }

    /// <summary>Null until the component has started.</summary>
    public StateMachine? Machine { get; private set; }

    public Procedure? Current => Machine?.Current as Procedure;

    protected override void OnStart()
    {
        Machine = AppRuntime.Require<FsmComponent>().Create([.. Procedures.Select(Helpers.Create<Procedure>)]);
        if (Entrance != null) StartRoutine(Enter(Machine, Entrance));
    }

    private static IEnumerator Enter(StateMachine machine, Type entrance)
    {
        yield return Wait.EndOfFrame;
        machine.ChangeTo(entrance);
    }
}
