using Pellory.Driver;

namespace Pellory.Desktop.Tests;

/// <summary>The game in a real window that a window manager frames and focuses, as on a player's desktop.</summary>
public sealed class WindowManagerTests : IClassFixture<ManagedDisplay>, IDisposable
{
    // Home's play button, and the three hearts of the level's top bar, in the 540x960 window.
    private const int PlayX = 160;
    private const int PlayY = 760;
    private const int HeartY = 89;
    private const int WindowWidth = 540;

    private const int Level = 6;

    // Each start opens at most one of the day's pop-ups over home.
    private const int Starts = 8;
    private static readonly int[] HeartXs = [227, 269, 311];
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1);

    // A click is only sent again when the one before surely went unheeded, even on a busy machine.
    private static readonly TimeSpan Heeding = TimeSpan.FromSeconds(8);

    private readonly ManagedDisplay managed;
    private readonly VirtualDisplay display;
    private readonly TempFolder folder = new();

    public WindowManagerTests(ManagedDisplay managed)
    {
        this.managed = managed;
        display = managed.Display;
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_quick_click_on_a_blocked_arrow_costs_one_heart()
    {
        var arrow = PrepareLevel();
        using var game = new RunningApp(typeof(Launcher).Assembly, folder.Root, $"DISPLAY={display.Name}",
            "PELLORY_SURFACE=cpu");
        var window = WaitForWindow(game, "Pellory");
        var (left, top) = ClientOrigin(window);

        game.WaitUntil(() => display.ColourAt(left + PlayX, top + PlayY) == "g");
        // A click that lands once the level is up would tap the board, so Play is given time to open it.
        ClickUntil(game, window, PlayX, PlayY, () => HeartsShown(left, top) == 3, Heeding);

        for (var hearts = 2; hearts > 0; hearts--)
        {
            ClickUntil(game, window, arrow.X, arrow.Y, () => HeartsShown(left, top) <= hearts, Heeding);
            Assert.False(game.Sees(() => HeartsShown(left, top) < hearts, Settling), "One click cost two hearts.");
        }
    }

    [Fact]
    public void F11_and_Alt_Enter_switch_to_full_screen_and_back_and_Escape_taps_what_it_stands_for()
    {
        folder.Write("package/Scene.xml", SampleApp.Scene);
        using var app = new RunningApp(typeof(SampleApp).Assembly, folder.Root, $"DISPLAY={display.Name}");
        var window = WaitForWindow(app, SampleApp.Title);
        app.WaitUntil(() => Size(window) == "540x960");

        display.Send($"windowactivate --sync {window} key F11");
        app.WaitUntil(() => Size(window) == "1280x1024");
        display.Send("key alt+Return");
        app.WaitUntil(() => Size(window) == "540x960");

        var (left, top) = ClientOrigin(window);
        app.WaitUntil(() => display.ColourAt(left + WindowWidth / 2, top + 5) == "r");
        display.Send("key Escape");
        app.WaitUntil(() => display.ColourAt(left + WindowWidth / 2, top + 5) == "g");
    }

    [Fact]
    public void A_minimised_app_holds_its_sound_and_plays_on_when_restored()
    {
        const double Hum = 0.5;
        folder.Write("package/Scene.xml", SampleApp.Scene);
        using var server = new SoundServer();
        using var app = new RunningApp(typeof(SampleApp).Assembly, folder.Root, $"DISPLAY={display.Name}",
            $"PULSE_SERVER={server.Address}", "SDL_AUDIO_DRIVER=pulseaudio");
        var window = WaitForWindow(app, SampleApp.Title);
        var (left, top) = ClientOrigin(window);
        app.WaitUntil(() => display.ColourAt(left + WindowWidth / 2, top + 5) == "r");
        display.Send($"windowactivate --sync {window} key Escape");
        app.WaitUntil(() => server.Loudness() > Hum / 2);

        display.Send($"windowminimize --sync {window}");
        app.WaitUntil(() => server.Loudness() == 0);
        display.Send($"windowactivate --sync {window}");
        app.WaitUntil(() => server.Loudness() > Hum / 2);
    }

    // Home's play button and the board's first moments let taps pass unheeded, so a click is repeated until it tells.
    private void ClickUntil(RunningApp game, string window, int x, int y, Func<bool> told, TimeSpan patience)
    {
        for (var tries = 0; tries < 10; tries++)
        {
            managed.WhileBusy(() => display.Send($"mousemove --window {window} {x} {y} click 1"));
            if (game.Sees(told, patience)) return;
        }

        Assert.Fail($"A click at {x},{y} never told.");
    }

    // The player of the level, home clear of pop-ups; answers where a blocked arrow's head lies in the window.
    private (int X, int Y) PrepareLevel()
    {
        var data = Directory.CreateDirectory(folder["data"]).FullName;
        using var player = GameDriver.Start(new DriverOptions { DataFolder = data, Clock = DateTimeOffset.UtcNow });
        player.Boot(level: Level, keepPopUps: true);
        for (var start = 0; start < Starts && player.DismissPopUps().Count > 0; start++)
        {
            player.Restart();
            player.Boot(keepPopUps: true);
        }

        player.EnterLevel();
        var point = player.PointOfCell(player.Board().BlockedArrow()![0]);
        player.Quit();

        var scale = WindowWidth / (float)Screen.Width;
        return ((int)(point.X * scale), (int)((Screen.Height - point.Y) * scale));
    }

    private int HeartsShown(int left, int top) => HeartXs.Count(x => display.ColourAt(left + x, top + HeartY) == "r");

    private string WaitForWindow(RunningApp app, string title)
    {
        var window = "";
        app.WaitUntil(() => (window = display.Send($"search --onlyvisible --name {title}")) != "");
        return window;
    }

    private string Size(string window) => display.Send($"getwindowgeometry {window}").Split("Geometry: ")[^1];

    private (int Left, int Top) ClientOrigin(string window)
    {
        var place = display.Send($"mousemove --window {window} 0 0 getmouselocation --shell").Split('\n');
        return (int.Parse(place[0][2..]), int.Parse(place[1][2..]));
    }
}
