namespace Pellory.Engine;

/// <summary>The passing of time, in seconds: game time, which can be slowed or stopped, and real time.</summary>
public static class Clock
{
    public const float PhysicsStep = 0.02f;

    /// <summary>Slack for comparing sums of frame times, far below one frame.</summary>
    internal const double Tolerance = 1e-5;

    // After a stall the game goes on from where it was rather than leaping.
    private const double LongestFrame = 0.1;

    /// <summary>The game time that this frame stands for.</summary>
    public static float Delta => Now.Delta;

    /// <summary>The length of this frame, whatever <see cref="Scale"/> is.</summary>
    public static float UnscaledDelta => Now.UnscaledDelta;

    public static double GameTime => Now.GameTime;

    /// <summary>Real time since the start. It goes on while the app is paused.</summary>
    public static double RealTime => Stage.Host.Elapsed.TotalSeconds;

    /// <summary>The number of the running frame; the first is 1.</summary>
    public static int Frame => Now.Frame;

    /// <summary>The speed of game time; 0 stops it.</summary>
    public static float Scale
    {
        get => Now.Scale;
        set => Now.Scale = Math.Max(0, value);
    }

    public static DateTimeOffset UtcNow => Stage.Host.UtcNow;

    /// <summary>The device's clock in its own time zone.</summary>
    public static DateTimeOffset LocalNow => TimeZoneInfo.ConvertTime(UtcNow, Stage.Host.TimeZone);

    private static State Now => PerRun<State>.Value;

    internal static void Advance(double seconds)
    {
        var now = Now;
        var length = Math.Min(seconds, LongestFrame);
        now.Frame++;
        now.UnscaledDelta = (float)length;
        now.Delta = (float)(length * now.Scale);
        now.GameTime += length * now.Scale;
    }

    internal static bool TakePhysicsStep()
    {
        if (Now.PhysicsTime + PhysicsStep > Now.GameTime + Tolerance) return false;

        Now.PhysicsTime += PhysicsStep;
        return true;
    }

    private sealed class State
    {
        public int Frame;
        public float Scale = 1;
        public float Delta;
        public float UnscaledDelta;
        public double GameTime;
        public double PhysicsTime;
    }
}
