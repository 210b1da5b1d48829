using System.Diagnostics;
using System.Runtime.InteropServices;
using Arrow;
using Pellory.Driver;

namespace Pellory.Bench;

/// <summary>
/// Takes every figure in one run: the game's published build and the floor started as a player starts them, then the
/// game played in this process into a real window, and the floor again on the same boards.
/// </summary>
public sealed class BenchRun(string root, Action<string> say)
{
    private const double FrameBudgetMilliseconds = 1000 / 60.0;

    /// <summary>The most work any one frame may take; a measured level's frame past it is named as it comes.</summary>
    private const double LongFrameMilliseconds = 33;
    private const int Starts = 3;
    private const int FloorFrames = 600;
    private const int Pans = 40;
    private const int StillFrames = 600;
    private const int LevelsForMemory = 100;
    private const int LevelForFirstMemory = 20;
    private const int MostStartsToSeePopUps = 5;

    /// <summary>The bench's first argument that has it prepare a returning player in the folder that follows.</summary>
    public const string PrepareOption = "--prepare-returning";

    /// <summary>
    /// The bench's first argument that has it play the measured levels for the player saving in the folder that
    /// follows, and write their frames to the file after it.
    /// </summary>
    public const string PlayLevelsOption = "--play-measured-levels";

    private static readonly TimeSpan IdleSpan = TimeSpan.FromSeconds(10);

    private readonly string scratch = Directory.CreateTempSubdirectory("pellory-bench-").FullName;

    public BenchFigures Run()
    {
        using var screen = new VirtualScreen();
        NativeEnvironment.Set("DISPLAY", screen.Name);
        NativeEnvironment.Set("WAYLAND_DISPLAY", null);
        NativeEnvironment.Set("PELLORY_SURFACE", "cpu");
        var launches = new Launches(screen, root);
        var figures = new BenchFigures();

        var largest = Path.Combine(root, "content", "levels", $"Level_{Scenes.LargestLevel}.json");
        var picture = FindPicture(root);
        var wide = Write("columns-50x50.json", Scenes.ColumnsOfArrows(50, 50));
        var usual = Write("columns-20x30.json", Scenes.ColumnsOfArrows(20, 30));

        say("Starting the game and the floor");
        var returning = PrepareReturningPlayer();
        figures.GameStartSeconds = Median(Starts, () => launches.TimeGameToHome(returning));
        figures.FloorStartSeconds = Median(Starts, () => launches.TimeFloorToFirstFrame(largest, picture));

        say("Drawing the floor");
        (figures.FloorFrameMilliseconds, figures.FloorPeakBytes) = launches.RunFloor(largest, picture, FloorFrames);
        figures.FloorFrameAt50x50 = launches.RunFloor(wide, picture, FloorFrames).MedianMilliseconds;
        figures.FloorFrameAt20x30 = launches.RunFloor(usual, picture, FloorFrames).MedianMilliseconds;

        say($"Playing {LevelsForMemory} levels");
        var player = Folder("player");
        var levels = PlayMeasuredLevelsApart(player, figures);

        using var game = new WindowedGame();
        game.Recorded.Add(levels);
        var played = new List<FrameLog> { levels };
        var driver = game.StartPlayer(player);

        say("Panning a 20x30 board while arrows leave");
        driver.Restart();
        Scenes.EnterLevel(driver, Scenes.LargestLevel);
        var board = game.Record("board", () => Scenes.PanAndRelease(driver, Pans));
        played.Add(board);
        figures.GameFrameMilliseconds = board.Median();

        say("Standing still");
        driver.Wait(3);
        game.Record("still", () =>
        {
            // Taken inside, past the log's own array.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            Scenes.StandStill(driver, StillFrames);
            figures.QuietBytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)StillFrames;
        });
        figures.IdleProcessorPercent = game.MeasureProcessorPercent(IdleSpan);

        say("Winning, with the picture's video");
        played.Add(game.Record("win", () => Scenes.WinWithVideo(driver)));

        say("Shop and album");
        driver = game.StartPlayer(Folder("collector"));
        driver.Boot(level: 20);
        played.Add(game.Record("shop", () => Scenes.BrowseShop(driver)));
        Scenes.FillAlbum(driver);
        played.Add(game.Record("album", () => Scenes.BrowseAlbum(driver)));

        say("Boards of 20x30 and 50x50");
        figures.GameFrameAt20x30 = MeasureBoard(game, Scenes.LargestLevel + 1, usual);
        figures.GameFrameAt50x50 = MeasureBoard(game, Scenes.LargestLevel + 2, wide);

        figures.Frames = played.Sum(log => log.Count);
        figures.SlowFrames = played.Sum(log => log.CountOver(FrameBudgetMilliseconds));
        figures.SlowFramesByStretch = played.ToDictionary(log => log.Name, log => log.CountOver(FrameBudgetMilliseconds));

        // The longest frame is taken over every stretch recorded, the still board and the two boards measured for
        // the scale among them.
        figures.LongestFrameMilliseconds = game.Recorded.Max(log => log.Longest());
        foreach (var log in game.Recorded)
        {
            figures.LongestFrameByStretch[log.Name] =
                Math.Round(Math.Max(figures.LongestFrameByStretch.GetValueOrDefault(log.Name), log.Longest()), 2);
        }

        return figures;
    }

    private static double MeasureBoard(WindowedGame game, int level, string file)
    {
        game.Driver.Restart();
        Scenes.EnterLevel(game.Driver, level, File.ReadAllText(file));
        return game.Record("board", () => Scenes.PanAndRelease(game.Driver, Pans)).Median();
    }

    /// <summary>
    /// The levels whose peak memory is measured, played by the bench started again as a process of its own, as the
    /// floor's peak is that of a process of its own: in this process what the start's timings and the floor's runs
    /// left (4 MB more of the program's pages touched, 2 MB more of heaps, at the game's start) counted in the peak.
    /// </summary>
    private FrameLog PlayMeasuredLevelsApart(string player, BenchFigures figures)
    {
        var frames = Path.Combine(scratch, "levels.frames");
        var start = new ProcessStartInfo(Environment.ProcessPath!, [PlayLevelsOption, player, frames])
        {
            RedirectStandardOutput = true,
        };
        using var playing = Process.Start(start) ?? throw new InvalidOperationException("The bench could not start again.");
        var measured = playing.StandardOutput.ReadToEnd().Split(' ', StringSplitOptions.TrimEntries);
        playing.WaitForExit();
        if (playing.ExitCode != 0 || measured.Length != 3)
        {
            throw new InvalidOperationException($"Playing the measured levels failed with {playing.ExitCode}.");
        }

        (figures.LiveBytesAtLevel20, figures.LiveBytesAtLevel100, figures.GamePeakBytes) =
            (long.Parse(measured[0]), long.Parse(measured[1]), long.Parse(measured[2]));
        var log = new FrameLog("levels");
        foreach (var work in MemoryMarshal.Cast<byte, double>(File.ReadAllBytes(frames))) log.Add(work);
        return log;
    }

    /// <summary>
    /// Plays the measured levels in a new window for a new player saving in the folder, writes each frame's work to
    /// the file, and answers the live heap and pixels at level 20 and 100 and the process's peak resident memory.
    /// </summary>
    public static string PlayMeasuredLevels(string player, string frames, Action<string> say)
    {
        long at20 = 0;
        FrameLog log;
        long at100;
        using (var game = new WindowedGame())
        {
            var driver = game.StartPlayer(player);
            driver.Boot();
            driver.SkipPropGuides();
            var playing = 1;
            game.Watch = work =>
            {
                if (work <= LongFrameMilliseconds) return;

                var forms = string.Join(" ", GameEntry.UI.OpenForms.Select(form => Path.GetFileNameWithoutExtension(form.AssetName)));
                var split = game.Split;
                say($"  level {playing}: a frame of {work:0.0} ms " +
                    $"(step {game.LastStepMilliseconds:0.0}: {split.Step}; " +
                    $"drawing {game.LastDrawingMilliseconds:0.0}: {split.Drawing}) [{forms}]");
            };
            log = game.Record("levels", () => Scenes.PlayLevels(driver, LevelsForMemory, level =>
            {
                playing = level + 1;
                if (level == LevelForFirstMemory) at20 = MeasureLive();
                if (level % 10 == 0) say($"  level {level}");
            }));
            at100 = MeasureLive();
        }

        File.WriteAllBytes(frames, MemoryMarshal.AsBytes(log.Work).ToArray());
        using var self = Process.GetCurrentProcess();
        return $"{at20} {at100} {self.PeakWorkingSet64}";
    }

    private static long MeasureLive()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true) + Texture.MeasurePixelBytes();
    }

    private static double Median(int times, Func<double> measure)
    {
        var values = new double[times];
        for (var i = 0; i < times; i++) values[i] = measure();
        Array.Sort(values);
        return values[times / 2];
    }

    /// <summary>
    /// A returning player's data folder, made by a process of its own: the game that sets it up runs headless and
    /// peaks at some three times the played game, and in this process what its heaps kept would count in the peak of
    /// the game played after it.
    /// </summary>
    private string PrepareReturningPlayer()
    {
        var folder = Folder("returning");
        using var preparing = Process.Start(Environment.ProcessPath!, [PrepareOption, folder]);
        preparing.WaitForExit();
        if (preparing.ExitCode != 0)
        {
            throw new InvalidOperationException($"Preparing the returning player failed with {preparing.ExitCode}.");
        }

        return folder;
    }

    // A player past the first level, whose pop-ups of the day have been seen, so that the home screen shows clear.
    // Home shows at most three at once, and on some days more are due: the game is started again until none is left.
    public static string PrepareReturningPlayer(string folder)
    {
        using var game = GameDriver.Start(new DriverOptions { DataFolder = folder, Clock = DateTimeOffset.UtcNow });
        game.Boot(level: 30);
        for (var start = 0; start < MostStartsToSeePopUps; start++)
        {
            game.Restart();
            game.Boot(keepPopUps: true);
            if (game.DismissPopUps().Count == 0) break;
        }

        game.Quit();
        return folder;
    }

    public static string FindPicture(string root)
    {
        var photos = Path.Combine(root, "baked", "package", "Assets", "GameMain", "Res", "Modules", "MainLevel", "Photo");
        return Directory.EnumerateFiles(photos, "*.jpg").Order().FirstOrDefault()
            ?? throw new InvalidOperationException("There is no baked picture: run ./dev bake.");
    }

    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(scratch, name)).FullName;

    private string Write(string name, string text)
    {
        var file = Path.Combine(scratch, name);
        File.WriteAllText(file, text);
        return file;
    }
}
