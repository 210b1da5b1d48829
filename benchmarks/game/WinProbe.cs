using Arrow;
using Pellory.Driver;

namespace Pellory.Bench;

/// <summary>
/// The bench's win with its video, after the pans and the still board that come before it in the bench, with every
/// frame of the win over a budget printed with its step, its drawing and the forms open, then the win's figures.
/// </summary>
public static class WinProbe
{
    private const double ShownOverMilliseconds = 8;
    private const int Pans = 40;
    private const int StillFrames = 600;

    public static int Run()
    {
        using var screen = new VirtualScreen();
        NativeEnvironment.Set("DISPLAY", screen.Name);
        NativeEnvironment.Set("WAYLAND_DISPLAY", null);
        NativeEnvironment.Set("PELLORY_SURFACE", "cpu");
        var folder = Directory.CreateTempSubdirectory("pellory-probe-").FullName;
        using var game = new WindowedGame();
        var driver = game.StartPlayer(folder);
        Scenes.EnterLevel(driver, Scenes.LargestLevel);
        Scenes.PanAndRelease(driver, Pans);
        Scenes.StandStill(driver, StillFrames);

        var frame = 0;
        game.Watch = milliseconds =>
        {
            frame++;
            if (milliseconds <= ShownOverMilliseconds) return;

            var forms = string.Join(" ", GameEntry.UI.OpenForms.Select(form => Path.GetFileNameWithoutExtension(form.AssetName)));
            Console.WriteLine($"win frame {frame}: {milliseconds:0.0} ms (step {game.LastStepMilliseconds:0.0}, drawing {milliseconds - game.LastStepMilliseconds:0.0}) [{forms}]");
        };
        var win = game.Record("win", () => Scenes.WinWithVideo(driver));
        Console.WriteLine($"win: {win.Count} frames, median {win.Median():0.0}, longest {win.Longest():0.0}, slow {win.CountOver(1000 / 60.0)}");
        Directory.Delete(folder, recursive: true);
        return 0;
    }
}
