/*
 * Stages one start-up after another, each in a new game, and photographs what the player is shown.
 * The update and table cases prepare a StagedServer and publish before StartOn gives it to the
 * game; the save cases damage files in the data folder and restart the game as killed. Cases that
 * expect errors take them from the game, since the sheet reports those still there when the game
 * ends as faults.
 */
using Zorv;

namespace Pellory.Driver;

/// <summary>The loading layer, and each question that start-up can ask.</summary>
internal sealed class StartUpTour : IScreenTour
{
    private const int Mebibyte = 1024 * 1024;
    private const string Confirm = "Buttons/Confirm";

    public void Run(ScreenSheet sheet)
    {
        sheet.Start().WaitForMain();
        sheet.Shot("start-loading", afterSeconds: 0.4);

        ShowLargeUpdate(sheet);
        ShowForcedUpdate(sheet);
        ShowBrokenTable(sheet);
        ShowUnreadableSave(sheet);
        ShowRestoredSave(sheet);
    }

    private static void ShowLargeUpdate(ScreenSheet sheet)
    {
        using var server = new StagedServer();
        server.Publish(StagedServer.Ballast(8 * Mebibyte), StagedServer.Ballast(4 * Mebibyte, "Lost"));
        // The files go after they were published, so the update still counts on them and fails
        // there. By size, 8 of the 12 mebibytes, about 67 percent, can still arrive, which is more
        // than the half awaited below.
        foreach (var file in Directory.GetFiles(server.Folder, "Lost*", SearchOption.AllDirectories)) File.Delete(file);

        var game = StartOn(sheet, server);
        sheet.Shot("start-update-question");
        game.Tap(Confirm);
        // While there is no slider the comparison is with null, which is false, so the wait goes
        // on.
        game.WaitUntil(() => game.Find("UpdateResourceForm(Clone)").GetInChildren<Slider>()?.Value > 0.5f);
        sheet.Shot("start-update-progress", afterSeconds: 0);
        // The first question was answered with the same button path, so its being tappable again
        // means that the next question is up.
        game.WaitUntil(() => game.CanTap(Confirm));
        sheet.Shot("start-poor-network");
        game.TakeErrors();
    }

    private static void ShowForcedUpdate(ScreenSheet sheet)
    {
        using var server = new StagedServer();
        server.Version.ForceGameUpdate = true;
        server.Build.StandaloneAppUrl = "https://example.com/download";
        server.Publish();
        StartOn(sheet, server);
        sheet.Shot("start-forced-update");
    }

    private static void ShowBrokenTable(ScreenSheet sheet)
    {
        using var server = new StagedServer();
        server.Publish(StagedServer.Ballast(length: 64, "DataTables/Bytes/ShopInfo"));
        var game = StartOn(sheet, server);
        sheet.Shot("start-cannot-load", afterSeconds: 2);
        game.TakeErrors();
    }

    private static void ShowUnreadableSave(ScreenSheet sheet)
    {
        var game = sheet.Start();
        File.WriteAllText(Path.Combine(game.DataFolder, DefaultSettingHelper.FileName), "not a saved game");
        // The copy goes too, because the game would otherwise mend the file from it, as
        // ShowRestoredSave shows.
        File.Delete(Path.Combine(game.DataFolder, DefaultSettingHelper.CopyFileName));
        game.Restart(killed: true);
        game.Boot().TakeErrors();
        sheet.Shot("start-unreadable-save");
    }

    // The file is cut short, and its last good copy mends it.
    private static void ShowRestoredSave(ScreenSheet sheet)
    {
        var game = sheet.Start();
        game.Boot();
        var file = Path.Combine(game.DataFolder, DefaultSettingHelper.FileName);
        // Drops the last byte only: a file of 100 bytes keeps its first 99.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..^1]);
        game.Restart(killed: true);
        game.Boot().TakeErrors();
        sheet.Shot("start-restored-save");
    }

    private static GameDriver StartOn(ScreenSheet sheet, StagedServer server) =>
        sheet.Start(options => options with { PrepareHost = server.ServeTo });
}
