using System.Diagnostics;
using Pellory.Driver;

namespace Pellory.Bench;

/// <summary>
/// The bench's shop and album for a player at level 20, played as the bench plays them, with every frame over a
/// budget printed with its step and its drawing apart, then each stretch's longest frame.
/// </summary>
public static class OpeningsProbe
{
    private const double ShownOverMilliseconds = 8;

    public static int Run()
    {
        using var screen = new VirtualScreen();
        NativeEnvironment.Set("DISPLAY", screen.Name);
        NativeEnvironment.Set("WAYLAND_DISPLAY", null);
        NativeEnvironment.Set("PELLORY_SURFACE", "cpu");
        var folder = Directory.CreateTempSubdirectory("pellory-probe-").FullName;
        using var game = new WindowedGame();
        var driver = game.StartPlayer(folder);
        driver.Boot(level: 20);

        var stretch = "shop";
        var frame = 0;
        game.Watch = milliseconds =>
        {
            frame++;
            if (milliseconds > ShownOverMilliseconds)
            {
                Console.WriteLine($"{stretch} frame {frame}: {milliseconds:0.0} ms (step {game.LastStepMilliseconds:0.0}, drawing {milliseconds - game.LastStepMilliseconds:0.0})");
            }
        };
        var shop = game.Record("shop", () => Scenes.BrowseShop(driver));
        stretch = "fill";
        Scenes.FillAlbum(driver);
        stretch = "album";
        frame = 0;
        var album = game.Record("album", () => Scenes.BrowseAlbum(driver));
        foreach (var log in new[] { shop, album })
        {
            Console.WriteLine($"{log.Name}: {log.Count} frames, median {log.Median():0.0}, longest {log.Longest():0.0}, slow {log.CountOver(1000 / 60.0)}");
        }

        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"peak {self.PeakWorkingSet64 / 1048576.0:0.0} MB");
        Directory.Delete(folder, recursive: true);
        return 0;
    }
}
