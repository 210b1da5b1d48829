namespace Pellory.Engine;

/// <summary>How a repeating <see cref="Tween"/> gets back to its start.</summary>
public enum LoopMode
{
    Restart,

    /// <summary>Every second loop plays backwards.</summary>
    BackAndForth,
}
