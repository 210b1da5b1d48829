namespace Pellory.Runtime.Tests;

/// <summary>What the probes of a test have seen during the run, in order.</summary>
internal sealed class Journal
{
    private readonly List<string> lines = [];

    public static void Write(string line) => PerRun<Journal>.Value.lines.Add(line);

    /// <summary>The lines since the last call.</summary>
    public static string[] Take()
    {
        var lines = PerRun<Journal>.Value.lines;
        var taken = lines.ToArray();
        lines.Clear();
        return taken;
    }

    /// <summary>Collects the events of one class as they are delivered.</summary>
    public static List<TEvent> Listen<TEvent>() where TEvent : TypedEvent<TEvent>
    {
        var heard = new List<TEvent>();
        AppRuntime.Require<EventComponent>().Subscribe(TypedEvent<TEvent>.EventId, (_, e) => heard.Add((TEvent)e));
        return heard;
    }
}
