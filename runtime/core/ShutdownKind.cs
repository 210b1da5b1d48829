namespace Pellory.Runtime;

/// <summary>What follows a shutdown of the runtime.</summary>
public enum ShutdownKind
{
    None,
    Restart,
    Quit,
}
