using System.Diagnostics;
using Arrow;
using Pellory.Driver;

namespace Pellory.Bench;

/// <summary>
/// The bench's shop and album for a player at level 20, played as the bench plays them, and between them the ways home
/// from a level's menu, some twenty seconds of moving screens away, and from a won picture, some ten seconds away; with
/// every frame over a budget printed with its step and its drawing apart and the forms open at its end, then each
/// stretch's longest frame.
/// </summary>
public static class OpeningsProbe
{
    private const double ShownOverMilliseconds = 8;

    // Played to be away from home, and not printed.
    private const string Away = "away";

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
            if (milliseconds > ShownOverMilliseconds && stretch != Away)
            {
                var forms = string.Join(" ", GameEntry.UI.OpenForms.Select(form => Path.GetFileNameWithoutExtension(form.AssetName)));
                Console.WriteLine($"{stretch} frame {frame}: {milliseconds:0.0} ms (step {game.LastStepMilliseconds:0.0}, drawing {milliseconds - game.LastStepMilliseconds:0.0}) [{forms}]");
            }
        };
        var shop = game.Record("shop", () => Scenes.BrowseShop(driver));

        // Before the album is filled, while the choice still offers free pictures.
        stretch = Away;
        driver.EnterLevel();
        driver.WinLevel();
        driver.ClaimWin().GoToNextLevel();
        stretch = "home from the menu";
        frame = 0;
        var fromMenu = game.Record(stretch, () =>
        {
            driver.TapWhenReady("btnSetting");
            driver.TapWhenReady("Button_Home");
            driver.WaitForForm(UIFormId.HomeForm).Wait(1);
        });
        stretch = Away;
        driver.DismissPopUps();
        driver.EnterLevel();
        driver.WinLevel();
        driver.ClaimWin();
        stretch = "home from the picture";
        frame = 0;
        var fromPicture = game.Record(stretch, () =>
        {
            driver.TapWhenReady("Button_Home");
            driver.WaitForForm(UIFormId.HomeForm).Wait(1);
        });

        driver.DismissPopUps();
        stretch = "fill";
        Scenes.FillAlbum(driver);
        stretch = "album";
        frame = 0;
        var album = game.Record("album", () => Scenes.BrowseAlbum(driver));
        foreach (var log in new[] { shop, album, fromMenu, fromPicture })
        {
            Console.WriteLine($"{log.Name}: {log.Count} frames, median {log.Median():0.0}, longest {log.Longest():0.0}, slow {log.CountOver(1000 / 60.0)}");
        }

        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"peak {self.PeakWorkingSet64 / 1048576.0:0.0} MB");
        Directory.Delete(folder, recursive: true);
        return 0;
    }
}
