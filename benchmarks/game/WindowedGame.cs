using System.Diagnostics;
using Pellory.Desktop;
using Pellory.Driver;

namespace Pellory.Bench;

/// <summary>
/// The game on the driver's stepped clock, each frame drawn into a real window as the desktop's loop draws it: only
/// when something changed. A frame's work is its step and its drawing, as the main thread spends them.
/// </summary>
public sealed class WindowedGame : IDisposable
{
    private const int FramesPerSecond = 60;

    private readonly GameWindow window = GameWindow.Open("Pellory Arrows");
    private GameDriver? driver;

    /// <summary>The player of the present run.</summary>
    public GameDriver Driver => driver ?? throw new InvalidOperationException("No player has started.");

    /// <summary>Every log recorded so far, in order.</summary>
    public List<FrameLog> Recorded { get; } = [];

    /// <summary>Told the work of every frame, recorded or not.</summary>
    public Action<double>? Watch { get; set; }

    /// <summary>The step of the last frame, without its drawing.</summary>
    public double LastStepMilliseconds { get; private set; }

    /// <summary>The drawing of the last frame.</summary>
    public double LastDrawingMilliseconds { get; private set; }

    /// <summary>The last frame's step and drawing, each taken apart.</summary>
    public FrameSplit Split { get; } = new();

    /// <summary>Where frames are written down now; none are while it is null.</summary>
    public FrameLog? Log { get; set; }

    /// <summary>Ends the present player's game, if any, and starts the game of the player who saves there.</summary>
    public GameDriver StartPlayer(string dataFolder)
    {
        driver?.Dispose();
        var options = new DriverOptions
        {
            DataFolder = dataFolder,
            Clock = DateTimeOffset.UtcNow,
            AwaitsSaves = false,
        };
        return driver = GameDriver.Start(options with { PrepareHost = Show });
    }

    /// <summary>Records the frames of a stretch of play into a log of their own, and answers it.</summary>
    public FrameLog Record(string name, Action play)
    {
        var log = Log = new FrameLog(name);
        Recorded.Add(log);
        try
        {
            play();
        }
        finally
        {
            Log = null;
        }

        return log;
    }

    /// <summary>Runs frames at the real rate for a while, as the window's loop does, and answers how busy a core was.</summary>
    public double MeasureProcessorPercent(TimeSpan span)
    {
        using var process = Process.GetCurrentProcess();
        var before = process.TotalProcessorTime;
        var frame = Stopwatch.Frequency / FramesPerSecond;
        var started = Stopwatch.GetTimestamp();
        for (var due = started + frame; Stopwatch.GetElapsedTime(started) < span; due += frame)
        {
            Driver.Step();
            var left = due - Stopwatch.GetTimestamp();
            if (left > 0) Thread.Sleep(TimeSpan.FromSeconds(left / (double)Stopwatch.Frequency));
        }

        process.Refresh();
        return (process.TotalProcessorTime - before) / Stopwatch.GetElapsedTime(started) * 100;
    }

    public void Dispose()
    {
        driver?.Dispose();
        window.Dispose();
    }

    // As the desktop's host does, it tells the game how large the window can become.
    private void Show(HeadlessHost host)
    {
        host.FrameStepped = OnFrame;
        host.PictureScale = window.LargestScale;
        host.StartEnded = StartOnlyPages.StartIsOver;
    }

    private void OnFrame(TimeSpan step)
    {
        Split.StepEnded();
        var started = Stopwatch.GetTimestamp();
        if (Screen.NeedsRedraw)
        {
            Screen.MarkDrawn();
            window.Draw();
        }

        Split.DrawingEnded();
        LastStepMilliseconds = step.TotalMilliseconds;
        LastDrawingMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var work = LastStepMilliseconds + LastDrawingMilliseconds;
        Log?.Add(work);
        Watch?.Invoke(work);
    }
}
