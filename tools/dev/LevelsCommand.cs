using System.CommandLine;
using Pellory.Baker;
using Pellory.Levels;

namespace Pellory.Dev;

/// <summary>The <c>levels</c> command: writes every level file anew and reports how hard they came out.</summary>
internal static class LevelsCommand
{
    private const int LevelsPerReport = 50;
    private const int LevelsPerSheet = 40;

    public static Command Create()
    {
        var output = new Option<string>("--output")
        {
            Description = "The folder to write to.",
            DefaultValueFactory = _ => Path.Combine(Repository.Root, "content", "levels"),
        };
        var seed = new Option<int>("--seed")
        {
            Description = "Another seed gives other boards.",
            DefaultValueFactory = _ => LevelGenerator.DefaultSeed,
        };
        var sheets = new Option<string>("--sheets") { Description = "A folder for contact sheets of the boards." };

        var command = new Command("levels", "Generate the level files.") { output, seed, sheets };
        command.SetAction(given => Run(given.GetRequiredValue(output), given.GetValue(seed), given.GetValue(sheets)));
        return command;
    }

    private static void Run(string folder, int seed, string? sheetFolder)
    {
        var levels = new Level[LevelPlan.LevelCount];
        Directory.CreateDirectory(folder);
        Parallel.For(0, levels.Length, i =>
        {
            levels[i] = LevelGenerator.Generate(i + 1, seed);
            File.WriteAllText(Path.Combine(folder, Level.FileName(i + 1)), levels[i].ToJson() + "\n");
        });

        Report(levels);
        if (sheetFolder is null) return;

        Directory.CreateDirectory(sheetFolder);
        foreach (var (page, boards) in levels.Chunk(LevelsPerSheet).Index())
            LevelSheet.Save(boards, Path.Combine(sheetFolder, $"levels-from-{page * LevelsPerSheet + 1:000}.png"));
    }

    private static void Report(Level[] levels)
    {
        Console.WriteLine(" levels   median arrows   median waves   median free   lowest fill");
        foreach (var batch in levels.Index().Chunk(LevelsPerReport))
        {
            var plays = batch.Select(entry => entry.Item.Waves()).ToList();
            var arrows = Median(batch.Select(entry => (float)entry.Item.Arrows.Count));
            var waves = Median(plays.Select(play => (float)play.Count));
            var free = Median(plays.Select(play => (float)play[0].Count / play.Sum(wave => wave.Count)));
            var fill = batch.Min(entry => LevelPlan.For(entry.Index + 1).FillOf(entry.Item));
            Console.WriteLine(
                $"{batch[0].Index + 1,3}-{batch[^1].Index + 1,-3}{arrows,16}{waves,15}{free,14:P0}{fill,14:P0}");
        }
    }

    private static float Median(IEnumerable<float> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
