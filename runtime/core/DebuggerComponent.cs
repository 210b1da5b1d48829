namespace Pellory.Runtime;

/// <summary>Holds the switch that marks a run as a debug run.</summary>
public sealed class DebuggerComponent : RuntimeComponent
{
    /// <summary>Off unless the scene says otherwise, since the layers above open all their logging on it.</summary>
    public bool IsWindowActive { get; set; }
}
