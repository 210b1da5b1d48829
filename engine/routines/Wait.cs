namespace Pellory.Engine;

/// <summary>
/// What a routine yields to pause. A wait holds no state, so one can be kept and shared by many routines.
/// </summary>
public sealed class Wait
{
    private Wait(FramePhase phase) => Phase = phase;

    /// <summary>Until everything else in this frame has run.</summary>
    public static Wait EndOfFrame { get; } = new(FramePhase.EndOfFrame);

    public static Wait PhysicsStep { get; } = new(FramePhase.PhysicsStep);

    public static Wait NextFrame { get; } = new(FramePhase.Frame);

    internal FramePhase Phase { get; }

    internal double Length { get; private init; }

    internal bool CountsRealTime { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    /// <summary>Game time; 0 waits for the next frame.</summary>
    public static Wait Seconds(double seconds) => new(FramePhase.Frame) { Length = seconds };

    public static Wait RealSeconds(double seconds) => new(FramePhase.Frame) { Length = seconds, CountsRealTime = true };

    /// <summary>Asks once a frame, beginning with the next.</summary>
    public static Wait Until(Func<bool> condition) => new(FramePhase.Frame) { Condition = condition };
}

internal enum FramePhase
{
    PhysicsStep,
    Frame,
    EndOfFrame,
}
