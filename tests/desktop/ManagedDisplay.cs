using System.Diagnostics;

namespace Pellory.Desktop.Tests;

/// <summary>A virtual display with a window manager on it, which frames, focuses and grabs as a desktop's does.</summary>
public sealed class ManagedDisplay : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process manager;

    public ManagedDisplay()
    {
        var start = new ProcessStartInfo("openbox") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Display.Name;
        manager = Process.Start(start)!;
        manager.BeginErrorReadLine();
        manager.BeginOutputReadLine();
        AwaitManager();
    }

    public VirtualDisplay Display { get; } = new();

    // A window mapped before the manager has taken the screen is framed later, when it starts: moved under its title
    // bar after a test has read where it lies. The manager names its desktops once it has taken the screen.
    private void AwaitManager()
    {
        for (var waited = Stopwatch.StartNew(); !IsManaging();)
        {
            if (manager.HasExited || waited.Elapsed > Patience)
                throw new InvalidOperationException("The window manager did not take the screen.");
            Thread.Sleep(50);
        }
    }

    // xdotool answers 0 while no manager has named them.
    private bool IsManaging() => int.TryParse(Display.Send("get_num_desktops"), out var desktops) && desktops > 0;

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
