namespace Zorv;

/// <summary>The levers of the simulated host, and what it was told. It starts afresh with each run.</summary>
public sealed class HostSimulation
{
    private const int MaxReports = 2000;

    private readonly Queue<AnalyticsReport> mReports = [];

    public static HostSimulation Current => PerRun<HostSimulation>.Value;

    /// <summary>How every purchase ends.</summary>
    public CallBackStatus PaymentResult { get; set; } = CallBackStatus.CALL_SUCCESS;

    /// <summary>How every full-screen advert ends. One that does not succeed never reaches the screen.</summary>
    public CallBackStatus AdvertResult { get; set; } = CallBackStatus.CALL_SUCCESS;

    /// <summary>Whether a full-screen advert is ready when the game asks.</summary>
    public bool HasAdverts { get; set; } = true;

    /// <summary>The latest analytics, oldest first. They go nowhere else.</summary>
    public IReadOnlyCollection<AnalyticsReport> Reports => mReports;

    /// <summary>The parameters of each report of an event, or of a kind of user property such as "userSet".</summary>
    public List<string> Sent(string name) =>
        [.. mReports.Where(report => report.Name == name).Select(report => report.Parameters)];

    internal void Record(string name, string parameters)
    {
        if (mReports.Count == MaxReports) mReports.Dequeue();
        mReports.Enqueue(new AnalyticsReport(name, parameters));
    }
}

/// <summary>One report as the host got it. The parameters are JSON text, or empty.</summary>
public sealed record AnalyticsReport(string Name, string Parameters);
