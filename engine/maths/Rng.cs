namespace Pellory.Engine;

/// <summary>The run's random numbers, seeded by the host.</summary>
public static class Rng
{
    private const int FloatSteps = 1 << 24;

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Source.Next(FloatSteps + 1) / (float)FloatSteps;

    private static Random Source => PerRun<State>.Value.Source;

    /// <summary>
    /// From <paramref name="from"/> up to, but never, <paramref name="to"/>; equal bounds give themselves.
    /// </summary>
    public static int Range(int from, int to) => from <= to ? Source.Next(from, to) : Source.Next(to, from) + 1;

    /// <summary>Between the bounds, both included.</summary>
    public static float Range(float from, float to) => from + (to - from) * Value;

    private sealed class State
    {
        public readonly Random Source = new(Stage.IsRunning ? Stage.Host.RandomSeed : 0);
    }
}
