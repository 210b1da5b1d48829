using System.Diagnostics;

namespace Pellory.Engine;

/// <summary>
/// A host without a window, whose time passes only when it is stepped, so that a run can be repeated.
/// </summary>
public sealed class HeadlessHost(HostFolders folders) : IHost
{
    public const int FramesPerSecond = 60;

    private long steppedFrames;
    private TimeSpan skipped;

    public HostFolders Folders { get; } = folders;

    public DeviceInfo Device { get; set; } = new("headless-device", "Headless", "en-US", DevicePlatform.Linux);

    public LaunchOptions Launch { get; set; } = new();

    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    /// <summary>What the device's clock shows before the first step.</summary>
    public DateTimeOffset StartTime { get; set; } = new(2026, 3, 2, 4, 0, 0, TimeSpan.Zero);

    public DateTimeOffset UtcNow => StartTime + Elapsed;

    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;

    public TimeSpan Elapsed => skipped + TimeSpan.FromTicks(steppedFrames * TimeSpan.TicksPerSecond / FramesPerSecond);

    public bool IsRealTime => false;

    public int RandomSeed { get; set; } = 1;

    /// <summary>Less than 1 only when the run is also shown in a smaller window than the logical screen.</summary>
    public float PictureScale { get; set; } = 1;

    public Gallery Gallery =>
        field ??= new Gallery(Folders.Pictures, (_, picked) => Workers.Post(() => picked(ImageToPick)));

    /// <summary>The file that the player picks when asked for an image; null cancels.</summary>
    public string? ImageToPick { get; set; }

    public Func<HttpMessageHandler> HttpHandlerFactory { get; set; } = () => new SocketsHttpHandler();

    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>The files of the pages that were shown, as a browser would have been asked to.</summary>
    public List<string> OpenedPages { get; } = [];

    /// <summary>Whether there is a browser to show a page with.</summary>
    public bool HasBrowser { get; set; } = true;

    /// <summary>The error and exception lines logged so far. Whoever reads them may clear the list.</summary>
    public List<LogLine> Errors { get; } = [];

    /// <summary>Hears that the start is over, each time the app says so.</summary>
    public Action? StartEnded { get; set; }

    public void StartIsOver() => StartEnded?.Invoke();

    /// <summary>Hears every log line.</summary>
    public Action<LogLine>? LogOutput { get; set; }

    public HttpMessageHandler CreateHttpHandler() => HttpHandlerFactory();

    public void OpenAddress(Uri address) => OpenedAddresses.Add(address);

    public bool OpenPage(string file)
    {
        if (HasBrowser) OpenedPages.Add(file);
        return HasBrowser;
    }

    public void WriteLog(LogLine line)
    {
        if (line.IsError) Errors.Add(line);
        LogOutput?.Invoke(line);
    }

    /// <summary>Runs frames of 1/60 s. Work off the main thread is given the time to finish before each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && Stage.IsRunning; i++)
        {
            Workers.Settle();
            steppedFrames++;
            var started = Stopwatch.GetTimestamp();
            Stage.Current.Step(1.0 / FramesPerSecond);
            FrameStepped?.Invoke(Stopwatch.GetElapsedTime(started));
        }
    }

    /// <summary>Hears each frame once it has run, with the time the main thread spent on it.</summary>
    public Action<TimeSpan>? FrameStepped { get; set; }

    public void StepSeconds(double seconds) => Step(FramesIn(seconds));

    /// <summary>The fewest frames that last this long.</summary>
    public static int FramesIn(double seconds) => (int)Math.Ceiling(seconds * FramesPerSecond - 1e-4);

    /// <summary>Moves the device's clock and real time on, without a frame passing.</summary>
    public void Skip(TimeSpan time) => skipped += time;
}
