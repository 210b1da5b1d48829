/*
 * Starts the published native program as a process of its own on a virtual display, and judges it
 * from outside by its window's pixels, its log and its exit code. One test lets GameDriver leave a
 * returning player's data, then starts the program on it until home's play button shows. The other
 * lays out a release folder and starts its copy with no server, a live one or a closed one. Both
 * end the app with SIGTERM.
 */
using Pellory.Driver;

namespace Pellory.Desktop.Tests;

/// <summary>The program that ./play runs, compiled to native code, in a real window.</summary>
public sealed class NativeProgramTests : IClassFixture<VirtualDisplay>, IDisposable
{
    // A point of home's play button left of its label, whose letters cross the centre, in the 540x960 window at the
    // screen's top left.
    private const int PlayX = 160;
    private const int PlayY = 760;

    // Each start opens at most one of the day's pop-ups over home, which is then seen.
    private const int Starts = 8;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly VirtualDisplay display;
    private readonly TempFolder folder = new();

    public NativeProgramTests(VirtualDisplay display) => this.display = display;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_returning_player_comes_to_home_and_each_start_ends_without_an_error()
    {
        // RunningApp passes "--data-dir data" relative to its working folder, so this name must
        // stay "data" for the program to find what the driver saved.
        var data = Directory.CreateDirectory(folder["data"]).FullName;
        using (var player = GameDriver.Start(new DriverOptions { DataFolder = data, Clock = DateTimeOffset.UtcNow }))
        {
            player.Boot(level: 30);
            player.Quit();
        }

        var program = FindProgram();
        var isHomeClear = false;
        for (var start = 0; start < Starts && !isHomeClear; start++)
        {
            using var game = new RunningApp([program], folder.Root, $"DISPLAY={display.Name}", "PELLORY_SURFACE=cpu");
            var window = "";
            game.WaitUntil(() => (window = display.Send("search --onlyvisible --name Pellory")) != "");
            // At the screen's origin, the window's coordinates are the screen's too, which lets
            // PlayX and PlayY be read directly.
            display.Send($"windowmove {window} 0 0");
            isHomeClear = game.Sees(() => display.ColourAt(PlayX, PlayY) == "g", Patience);

            // End also waits for the rest of standard error, so Lines is complete when it is
            // searched. A start whose button stayed covered must pass both checks too.
            Assert.Equal(0, game.End("TERM"));
            Assert.DoesNotContain(game.Lines, line => line.StartsWith("[E", StringComparison.Ordinal));
        }

        Assert.True(isHomeClear, "Home's play button never showed.");
    }

    [Theory]
    [InlineData("none")]
    [InlineData("healthy")]
    [InlineData("closed")]
    public void A_copy_laid_out_as_a_release_starts_without_an_error(string server)
    {
        var release = Directory.CreateDirectory(folder["release"]).FullName;
        CopyTree(Path.GetDirectoryName(FindProgram())!, release);
        CopyTree(BakedContent.Find()!.Package, Path.Combine(release, "baked", "package"));
        using var site = new StagedServer();
        using var loopback = new LoopbackServer(site.Folder);
        site.Address = loopback.Address;
        site.Publish();
        // The address is still passed below, so the program is sent to a server that has gone. The
        // using disposes of it again at the end.
        if (server == "closed") loopback.Dispose();
        string[] named = server == "none" ? [] : ["--server", loopback.Address];
        string[] command = [Path.Combine(release, "PelloryArrows"), .. named];

        using var game = new RunningApp(command, folder.Root, $"DISPLAY={display.Name}", "PELLORY_SURFACE=cpu");
        game.WaitForLine("Check resources complete");

        Assert.Equal(0, game.End("TERM"));
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("[E", StringComparison.Ordinal));
        // With "none" the server does run but is not named to the program, so a request there
        // would fail the test.
        Assert.Equal(server == "healthy", !loopback.Requests.IsEmpty);
    }

    private static void CopyTree(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            // This throws if the copy exists, so the two trees laid into one release must not
            // share a file.
            File.Copy(file, copy);
        }
    }

    internal static string FindProgram()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "PelloryArrows.slnx"))) root = root.Parent!;

        var program = Path.Combine(root.FullName, "artifacts", "play", "PelloryArrows");
        Assert.True(File.Exists(program), $"There is no {program}: ./test publishes it, as does ./play.");
        return program;
    }
}
