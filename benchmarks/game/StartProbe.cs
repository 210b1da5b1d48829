using Pellory.Driver;

namespace Pellory.Bench;

/// <summary>
/// A closer look at the start than the bench's median of three: so many rounds, each starting every program given (the
/// play build, and any other builds of it to set beside it) in turn for the same returning player, and then the floor;
/// each start's seconds printed, then the medians.
/// </summary>
public static class StartProbe
{
    public static int Run(string root, int rounds, string[] programs)
    {
        using var screen = new VirtualScreen();
        NativeEnvironment.Set("DISPLAY", screen.Name);
        NativeEnvironment.Set("WAYLAND_DISPLAY", null);
        NativeEnvironment.Set("PELLORY_SURFACE", "cpu");
        var launches = new Launches(screen, root);
        if (programs.Length == 0) programs = [launches.GameProgram];

        var scratch = Directory.CreateTempSubdirectory("pellory-starts-").FullName;
        var returning = BenchRun.PrepareReturningPlayer(Directory.CreateDirectory(Path.Combine(scratch, "returning")).FullName);
        var level = Path.Combine(root, "content", "levels", $"Level_{Scenes.LargestLevel}.json");
        var picture = BenchRun.FindPicture(root);

        var times = programs.Select(_ => new List<double>()).ToArray();
        var floor = new List<double>();
        for (var round = 1; round <= rounds; round++)
        {
            for (var i = 0; i < programs.Length; i++)
            {
                times[i].Add(launches.TimeToHome(programs[i], returning));
            }

            floor.Add(launches.TimeFloorToFirstFrame(level, picture));
            var games = string.Join("  ", times.Select(list => $"{list[^1]:0.000}"));
            Console.WriteLine($"round {round}: {games}  floor {floor[^1]:0.000}");
        }

        for (var i = 0; i < programs.Length; i++)
        {
            Console.WriteLine($"median {Median(times[i]):0.000} s  {programs[i]}");
        }

        Console.WriteLine($"median {Median(floor):0.000} s  floor");
        Directory.Delete(scratch, recursive: true);
        return 0;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
