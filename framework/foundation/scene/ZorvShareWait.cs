namespace Zorv;

/// <summary>Waits that routines share, so that a loop need not make one each time round.</summary>
public static class ZorvShareWait
{
    public static Wait EndOfFrame => Wait.EndOfFrame;

    public static Wait PhysicsStep => Wait.PhysicsStep;

    /// <summary>A wait in game time.</summary>
    public static Wait ForSeconds(float seconds) =>
        Share(PerRun<Waits>.Value.Seconds, seconds, static length => Wait.Seconds(length));

    public static Wait ForRealtime(float seconds) =>
        Share(PerRun<Waits>.Value.Realtime, seconds, static length => Wait.RealSeconds(length));

    private static Wait Share(Dictionary<float, Wait> waits, float seconds, Func<float, Wait> create) =>
        waits.TryGetValue(seconds, out var wait) ? wait : waits[seconds] = create(seconds);

    private sealed class Waits
    {
        public Dictionary<float, Wait> Seconds { get; } = [];

        public Dictionary<float, Wait> Realtime { get; } = [];
    }
}
