using Pellory.Bench;

// Prints what it is doing on standard error, then the figures as a table and a closing JSON line. The game is played
// in this process, so its heap is set up as the game's launcher sets it up.
Pellory.Desktop.StartOnlyData.Release();
Pellory.Desktop.StartOnlyPages.GiveBackLater(args.Contains("--memory") ? TellGiven : null);
Pellory.Desktop.NativeHeap.Configure();
var root = FindRepository(AppContext.BaseDirectory);
if (args is ["--levels", var count]) return LevelProbe.Run(int.Parse(count));
if (args is ["--levels", var counted, "--memory"]) return LevelProbe.Run(int.Parse(counted), tracePeak: true);
if (args is ["--levels", var stepped, "--steps"]) return LevelProbe.Run(int.Parse(stepped), traceSteps: true);
if (args is [BenchRun.PrepareOption, var folder])
{
    BenchRun.PrepareReturningPlayer(folder);
    return 0;
}
if (args is [BenchRun.PlayLevelsOption, var player, var frames])
{
    Console.WriteLine(BenchRun.PlayMeasuredLevels(player, frames, line => Console.Error.WriteLine(line)));
    return 0;
}
if (args is ["--openings"]) return OpeningsProbe.Run();
if (args is ["--win"]) return WinProbe.Run();
if (args is ["--starts", var rounds, .. var programs]) return StartProbe.Run(root, int.Parse(rounds), programs);

var figures = new BenchRun(root, line => Console.Error.WriteLine(line)).Run();

Console.WriteLine($"{"figure",-24} {"measured",10} {"goal",8}");
foreach (var (key, value, goal, unit) in figures.Goals)
{
    var mark = value <= goal ? "" : "  over";
    Console.WriteLine($"{key,-24} {value,9:0.###}{unit} {"<= " + goal,8}{mark}");
}

Console.WriteLine(figures.ToJson());
return 0;

static string FindRepository(string folder)
{
    for (var at = new DirectoryInfo(folder); at != null; at = at.Parent)
    {
        if (File.Exists(Path.Combine(at.FullName, "PelloryArrows.slnx"))) return at.FullName;
    }

    throw new InvalidOperationException("The bench runs from inside the repository.");
}

// The memory probe says when the start's pages were given back, between its lines of highs.
static void TellGiven(Pellory.Desktop.StartOnlyPages.Given given) =>
    Console.WriteLine($"start-only pages given back: {given.Bytes / 1048576.0:0.0} MB in {given.Mappings} mappings, " +
        $"{given.Took.TotalMilliseconds:0.0} ms, {given.Loads} objects loaded so far");
