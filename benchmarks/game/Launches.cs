using System.Diagnostics;
using System.Text.Json;

namespace Pellory.Bench;

/// <summary>Programs started as a player starts them, watched through the virtual screen.</summary>
public sealed class Launches(VirtualScreen screen, string root)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // A point of the home screen's play button left of its label, whose letters cross the centre, in the 540x960
    // window at the screen's top left; and the point the floor lights.
    private const int PlayX = 160;
    private const int PlayY = 760;
    private const int FloorX = 270;
    private const int FloorY = 755;

    /// <summary>The native program that ./play runs.</summary>
    public string GameProgram => Path.Combine(root, "artifacts", "play", "PelloryArrows");

    public string FloorProgram => Path.Combine(root, "artifacts", "bin", "Pellory.Floor", "release", "Pellory.Floor.dll");

    /// <summary>Seconds from starting the game's published build to the first frame of the home screen.</summary>
    public double TimeGameToHome(string dataFolder) => TimeToHome(GameProgram, dataFolder);

    /// <summary>Seconds from starting a build of the game to the first frame of the home screen.</summary>
    public double TimeToHome(string program, string dataFolder) => TimeToFirst(
        () => Start(program, ["--data-dir", dataFolder]), () => IsPlayButton(screen.ColourAt(PlayX, PlayY)));

    /// <summary>
    /// Waits until the points that the timings look at are dark, as when the program before has gone and its last
    /// frame with it; false if they are still lit after two seconds. The server takes the window down only once it has
    /// seen the program's connection go, a moment after the program has ended, and on a busy machine later.
    /// </summary>
    private bool WaitForClearScreen()
    {
        var started = Stopwatch.StartNew();
        while (IsLit(screen.ColourAt(PlayX, PlayY)) || IsLit(screen.ColourAt(FloorX, FloorY)))
        {
            if (started.Elapsed > TimeSpan.FromSeconds(2)) return false;
            Thread.Sleep(1);
        }

        return true;
    }

    /// <summary>Seconds from starting the floor to its first frame.</summary>
    public double TimeFloorToFirstFrame(string level, string picture) => TimeToFirst(
        () => Start("dotnet", [FloorProgram, level, picture, "0"]), () => IsLit(screen.ColourAt(FloorX, FloorY)));

    /// <summary>Runs the floor for so many frames, and answers its median frame and its peak memory.</summary>
    public (double MedianMilliseconds, long PeakBytes) RunFloor(string level, string picture, int frames)
    {
        using var floor = Start("dotnet", [FloorProgram, level, picture, $"{frames}"]);
        var output = floor.StandardOutput.ReadToEnd();
        if (!floor.WaitForExit(Patience) || floor.ExitCode != 0)
            throw new InvalidOperationException($"The floor failed: {floor.StandardError.ReadToEnd()}");

        using var report = JsonDocument.Parse(output);
        return (report.RootElement.GetProperty("median_frame_ms").GetDouble(),
            (long)report.RootElement.GetProperty("peak_resident_bytes").GetDouble());
    }

    private static bool IsPlayButton((byte R, byte G, byte B) colour) => colour.G > 150 && colour.R < 140;

    private static bool IsLit((byte R, byte G, byte B) colour) => colour.R + colour.G + colour.B > 60;

    /// <remarks>
    /// The screen must be clear before the program starts: the last program's frame, still there, would be taken for
    /// this one's, and the start timed at a few microseconds.
    /// </remarks>
    private double TimeToFirst(Func<Process> start, Func<bool> isShown)
    {
        if (!WaitForClearScreen()) throw new InvalidOperationException("The last program's frame stayed.");

        using (var program = start())
        {
            program.BeginOutputReadLine();
            program.BeginErrorReadLine();
            var started = Stopwatch.StartNew();
            while (!isShown())
            {
                if (program.HasExited || started.Elapsed > Patience)
                    throw new InvalidOperationException($"{program.StartInfo.FileName} showed nothing.");

                Thread.Sleep(1);
            }

            var seconds = started.Elapsed.TotalSeconds;
            program.Kill();
            program.WaitForExit();
            return seconds;
        }
    }

    private Process Start(string file, string[] arguments)
    {
        var start = new ProcessStartInfo(file, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = root,
        };
        start.Environment["DISPLAY"] = screen.Name;
        start.Environment["PELLORY_SURFACE"] = "cpu";
        start.Environment.Remove("WAYLAND_DISPLAY");
        return Process.Start(start) ?? throw new InvalidOperationException($"{file} could not be started.");
    }
}
