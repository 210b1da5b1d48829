using System.Diagnostics;
using Arrow;
using Pellory.Driver;

namespace Pellory.Bench;

/// <summary>
/// A shorter look than the whole bench: so many levels played in the window as the bench plays them, each slow frame
/// printed with its step and the forms open at its end, then the counts and the peak memory. With steps traced, every
/// frame whose step took over a millisecond is printed as well, with the time the collector paused the program in it,
/// after a long pause what the whole heap's last collection found in each generation, and after a frame over 25 ms
/// its step and its drawing taken apart (<see cref="FrameSplit"/>).
/// </summary>
public static class LevelProbe
{
    private const double FrameBudgetMilliseconds = 1000 / 60.0;
    private const double TracedStepMilliseconds = 1;
    private const double SplitFrameMilliseconds = 25;
    private const double TracedPauseMilliseconds = 4;
    private const double Megabyte = 1048576.0;
    private static readonly string[] Generations = ["young", "middle", "old", "large", "pinned"];

    public static int Run(int levels, bool tracePeak = false, bool traceSteps = false)
    {
        using var screen = new VirtualScreen();
        NativeEnvironment.Set("DISPLAY", screen.Name);
        NativeEnvironment.Set("WAYLAND_DISPLAY", null);
        NativeEnvironment.Set("PELLORY_SURFACE", "cpu");
        var folder = Directory.CreateTempSubdirectory("pellory-probe-").FullName;
        if (tracePeak) PeakTrace.Sample();
        using var game = new WindowedGame();
        var driver = game.StartPlayer(folder);
        driver.Boot();
        driver.SkipPropGuides();
        var startPeak = tracePeak ? PeakTrace.EndStart() : 0;

        int frames = 0, slow = 0;
        var longest = 0.0;
        var level = 0;
        var byForms = new Dictionary<string, List<double>>();
        var paused = GC.GetTotalPauseDuration();
        game.Watch = milliseconds =>
        {
            frames++;
            var pause = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
            paused = GC.GetTotalPauseDuration();
            longest = Math.Max(longest, milliseconds);
            var forms = string.Join(" ", GameEntry.UI.OpenForms.Select(form => Path.GetFileNameWithoutExtension(form.AssetName)));
            if (!byForms.TryGetValue(forms, out var list)) byForms[forms] = list = [];
            if (tracePeak) PeakTrace.Look(level, forms);
            list.Add(milliseconds);
            if (traceSteps && game.LastStepMilliseconds > TracedStepMilliseconds && milliseconds <= FrameBudgetMilliseconds)
            {
                Console.WriteLine($"level {level} frame {Clock.Frame}: step {game.LastStepMilliseconds:0.0} ms (collector {pause:0.0}), {milliseconds:0.0} in all [{forms}]");
            }

            if (milliseconds > FrameBudgetMilliseconds)
            {
                slow++;
                var collector = traceSteps ? $", collector {pause:0.0}" : "";
                Console.WriteLine($"level {level} frame {Clock.Frame}: {milliseconds:0.0} ms (step {game.LastStepMilliseconds:0.0}{collector}) [{forms}]");
            }

            if (traceSteps && milliseconds > SplitFrameMilliseconds)
            {
                var split = game.Split;
                Console.WriteLine($"  step {game.LastStepMilliseconds:0.0} ms ({split.Step}), " +
                    $"drawing {game.LastDrawingMilliseconds:0.0} ms ({split.Drawing})");
            }

            if (traceSteps && pause > TracedPauseMilliseconds) Console.WriteLine(WholeCollection());
        };
        for (level = 1; level <= levels; level++) Scenes.PlayLevels(driver, 1);

        foreach (var (forms, list) in byForms.OrderByDescending(pair => pair.Value.Count))
        {
            list.Sort();
            Console.WriteLine($"{list.Count,6} frames, median {list[list.Count / 2]:0.0}, max {list[^1]:0.0}, slow {list.Count(ms => ms > FrameBudgetMilliseconds)}: [{forms}]");
        }

        if (tracePeak) PeakTrace.PrintHighs();
        using var self = Process.GetCurrentProcess();
        var start = tracePeak ? $" (the start's {startPeak / 1048576.0:0.0})" : "";
        Console.WriteLine($"frames {frames}, slow {slow}, longest {longest:0.0} ms, peak {self.PeakWorkingSet64 / 1048576.0:0.0} MB{start}");
        Directory.Delete(folder, recursive: true);
        return 0;
    }

    // In MB: each generation's size before and after, with its free space in brackets.
    private static string WholeCollection()
    {
        var info = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        var generations = string.Join(", ", Generations.Select((name, index) =>
        {
            var it = info.GenerationInfo[index];
            return $"{name} {it.SizeBeforeBytes / Megabyte:0.00} ({it.FragmentationBeforeBytes / Megabyte:0.00}) to " +
                $"{it.SizeAfterBytes / Megabyte:0.00} ({it.FragmentationAfterBytes / Megabyte:0.00})";
        }));
        return $"  whole heap collected (number {info.Index}, compacted {info.Compacted}): paused {info.PauseDurations[0].TotalMilliseconds:0.0} ms, " +
            $"{info.PromotedBytes / Megabyte:0.00} MB live, {info.TotalCommittedBytes / Megabyte:0.00} committed, {info.PinnedObjectsCount} pinned; {generations}";
    }
}
