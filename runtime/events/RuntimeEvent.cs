namespace Pellory.Runtime;

/// <summary>
/// The argument of an event. One that is <see cref="IPooled"/> goes back to the reference pool after its delivery,
/// so handlers must not keep it.
/// </summary>
public abstract class RuntimeEvent
{
    /// <summary>What handlers subscribe to. Positive ids are the application's to choose.</summary>
    public abstract int Id { get; }
}
