namespace Pellory.Runtime;

/// <summary>Downloads files by priority, a few at a time. A file is in its place whole, or not at all.</summary>
public sealed class DownloadComponent : RuntimeComponent
{
    private readonly JobQueue<Download> waiting = new();
    private readonly List<Download> running = [];
    private readonly SpeedMeter speed = new();
    private int lastSerialId;

    /// <summary>How many downloads run at once.</summary>
    public int AgentCount { get; set; } = 6;

    public const string TooSlow = "The download was too slow to end in the time that its length allows.";

    /// <summary>Real seconds without a byte after which a download fails; 0 waits for ever.</summary>
    public float Timeout { get; set; } = 30;

    /// <summary>
    /// Bytes per second that a download must keep up on average: it fails once it has run a second for each this
    /// many bytes of its length, and never before <see cref="ShortestLimit"/>.
    /// </summary>
    public float FloorSpeed { get; set; } = 2048;

    /// <summary>Real seconds that any download is given, however short it is.</summary>
    public float ShortestLimit { get; set; } = 30;

    /// <summary>Real seconds for which downloads have been running at less than <see cref="FloorSpeed"/>.</summary>
    public float SlowSeconds { get; private set; }

    /// <summary>Bytes per second, over all downloads of the last few seconds.</summary>
    public float CurrentSpeed => speed.BytesPerSecond;

    protected internal override UpdateOrder UpdateOrder => UpdateOrder.Downloads;

    /// <summary>Queues a download from a web address or a plain path, and answers its serial id.</summary>
    public int AddDownload(string path, string address, object? userData = null, int priority = 0)
    {
        var download = new Download(address, path) { UserData = userData };
        download.Started = () => Post(new DownloadStarted(download));
        download.Progressed = () => Post(new DownloadUpdated(download));
        download.Ended = error =>
            Post(error is null ? new DownloadSucceeded(download) : new DownloadFailed(download, error));
        Add(download, priority);
        return download.SerialId;
    }

    /// <summary>Withdraws a download without an event. Answers false if it had ended.</summary>
    public bool RemoveDownload(int serialId)
    {
        var download = running.Find(each => each.SerialId == serialId);
        download?.Abort.Cancel();
        return download is null ? waiting.RemoveAll(each => each.SerialId == serialId) > 0 : running.Remove(download);
    }

    /// <summary>Queues a download that reports to its own callbacks alone.</summary>
    internal void Add(Download download, int priority)
    {
        download.SerialId = ++lastSerialId;
        waiting.Add(download, priority);
    }

    protected internal override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // A callback may withdraw downloads.
        for (var i = running.Count - 1; i >= 0; i = Math.Min(i, running.Count) - 1)
        {
            Watch(running[i], realElapseSeconds);
        }

        speed.EndFrame(realElapseSeconds, running.Count > 0);
        SlowSeconds = running.Count > 0 && speed.BytesPerSecond < FloorSpeed ? SlowSeconds + realElapseSeconds : 0;
        while (running.Count < AgentCount && waiting.TryTake(out var download)) Start(download);
    }

    protected internal override void OnShutdown()
    {
        waiting.Clear();
        foreach (var download in running) download.Abort.Cancel();
        running.Clear();
    }

    private void Start(Download download)
    {
        running.Add(download);
        var client = Http.Client;
        Workers.RunTask(
            runEnded => download.RunAsync(client, runEnded),
            _ => End(download, error: null),
            error => End(download, error.Message),
            Http.PatienceFor(Timeout));
        Guard.Run(download.Started);
    }

    private void Watch(Download download, float realElapseSeconds)
    {
        download.SilentSeconds = ReportProgress(download) ? 0 : download.SilentSeconds + realElapseSeconds;
        download.RunSeconds += realElapseSeconds;
        if (Timeout > 0 && download.SilentSeconds >= Timeout) End(download, Http.TimedOut);
        else if (download.RunSeconds >= LimitFor(download)) End(download, TooSlow);
    }

    // A length that is not known yet is taken to be what has arrived, so that the limit can only grow.
    private float LimitFor(Download download)
    {
        var length = Math.Max(download.ExpectedLength, download.ReportedLength);
        return FloorSpeed > 0 ? Math.Max(ShortestLimit, length / FloorSpeed) : float.PositiveInfinity;
    }

    private bool ReportProgress(Download download)
    {
        var received = download.TakeProgress();
        if (received == 0) return false;

        speed.Count(received);
        Guard.Run(download.Progressed);
        return true;
    }

    private void End(Download download, string? error)
    {
        if (!running.Remove(download)) return;

        download.Abort.Cancel();
        ReportProgress(download);
        Guard.Run(download.Ended, error);
    }
}
