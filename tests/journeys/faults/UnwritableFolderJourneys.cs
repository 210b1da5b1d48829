/*
 * One theory plays a level into a fresh folder, notes the save's bytes and the list of files, then
 * plays on from the same folder while an obstacle refuses writes. Warnings are counted across the
 * whole blocked run, and a third start, with the obstacle gone, must load the values saved first.
 */
using System.Runtime.Versioning;
using Zorv;

namespace Arrow.Journeys;

/// <summary>
/// A data folder that takes no save, being read-only or full, leaves the old save whole, and the player is told once.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class UnwritableFolderJourneys
{
    private const string Warning = "Your progress could not be saved.";

    // Room for a played folder several times over.
    private const long DiskBytes = 8 << 20;

    public enum Obstacle
    {
        ReadOnly,
        Full,
    }

    [Theory]
    [InlineData(Obstacle.ReadOnly)]
    [InlineData(Obstacle.Full)]
    public void A_folder_that_takes_no_save_keeps_the_old_one_and_says_so_once(Obstacle obstacle)
    {
        // Null here stands for the read-only case below: it selects the temporary folder, the
        // ReadOnlyFolder obstacle and the deletion at the end.
        using var disk = obstacle == Obstacle.Full ? new SmallDisk(DiskBytes) : null;
        var folder = disk?.Folder ?? Directory.CreateTempSubdirectory("pellory-locked-").FullName;
        try
        {
            (int, long) saved;
            using (var game = GameDriver.Start(new() { DataFolder = folder }))
            {
                game.Boot(level: 3, gold: 250).EnterLevel().PlayLevel();
                saved = (game.Look().Level, game.Look().Gold);
            }

            // Read after the first game is disposed of, so that whatever it writes on closing
            // belongs to the expected bytes.
            var save = File.ReadAllBytes(Path.Combine(folder, DefaultSettingHelper.FileName));
            var files = FilesIn(folder);
            // The game is declared second and so disposed of first: it closes while the folder
            // still refuses writes.
            using (disk?.Fill() ?? new ReadOnlyFolder(folder))
            using (var game = GameDriver.Start(new() { DataFolder = folder }))
            {
                game.Boot(keepPopUps: true);
                // Pop-ups are kept at boot, and the warning is looked for before the others are
                // dismissed, or one raised at the start would go uncounted.
                var warnings = AnswerWarning(game);
                game.DismissPopUps();
                game.EnterLevel();
                for (var level = 0; level < FaultRun.Count(brief: 2, full: 20); level++)
                {
                    game.WinLevel();
                    game.ClaimWin();
                    warnings += AnswerWarning(game);
                    game.GoToNextLevel();
                    warnings += AnswerWarning(game);
                }

                // The sum covers the boot and two looks per level, so a repeated warning fails
                // this as surely as a missing one.
                Assert.Equal(1, warnings);
                Assert.Equal(save, File.ReadAllBytes(Path.Combine(folder, DefaultSettingHelper.FileName)));
                Assert.Equal(files, FilesIn(folder));
                Assert.Empty(game.TakeErrors());
            }

            // With room again, or leave to write.
            using (var game = GameDriver.Start(new() { DataFolder = folder }))
            {
                game.Boot();
                Assert.Equal(saved, (game.Look().Level, game.Look().Gold));
            }
        }
        finally
        {
            // A small disk takes its folder along when its own using ends, after this block.
            if (disk == null) Directory.Delete(folder, recursive: true);
        }
    }

    private static List<string> FilesIn(string folder) =>
        [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];

    // Taps the warning's button when it is up, and answers whether it was.
    private static int AnswerWarning(GameDriver game)
    {
        // Gives a warning one second to appear; without it a late one would be counted at the next
        // look or missed.
        game.Wait(1);
        if (!game.Texts.Exists(text => text.StartsWith(Warning, StringComparison.Ordinal))) return 0;

        game.Tap(game.Buttons.FindLast(path => path.EndsWith("Confirm", StringComparison.Ordinal))!);
        return 1;
    }
}
