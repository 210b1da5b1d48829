using System.Diagnostics;

namespace Pellory.Desktop.Tests;

/// <summary>A virtual display with a window manager on it, which frames, focuses and grabs as a desktop's does.</summary>
public sealed class ManagedDisplay : IDisposable
{
    private readonly Process manager;

    public ManagedDisplay()
    {
        var start = new ProcessStartInfo("openbox") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Display.Name;
        manager = Process.Start(start)!;
        manager.BeginErrorReadLine();
        manager.BeginOutputReadLine();
    }

    public VirtualDisplay Display { get; } = new();

    /// <summary>
    /// Does something while the window manager is too busy to answer, as a loaded machine's may be: a press that it
    /// holds the pointer for waits until it has looked at it, while the release of a quick click is already sent.
    /// </summary>
    public void WhileBusy(Action action)
    {
        RunningApp.Signal(manager, "STOP");
        try
        {
            action();
        }
        finally
        {
            RunningApp.Signal(manager, "CONT");
        }
    }

    public void Dispose()
    {
        RunningApp.Signal(manager, "TERM");
        manager.WaitForExit();
        manager.Dispose();
        Display.Dispose();
    }
}
