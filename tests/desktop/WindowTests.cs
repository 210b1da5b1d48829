/*
 * Drives apps in processes of their own on a virtual X display, and judges them by what a player
 * or a shell would notice: pixels, sound, log lines and exit codes. Most tests start the sample
 * app through Start, wait for its window, send real input with xdotool and then poll until the
 * effect shows, since the app runs at its own pace. The tests share the display but not the
 * folder, whose scene the constructor writes before an app can start. Each app ends with its
 * test's using, before Dispose removes that folder.
 */
using System.Runtime.InteropServices;

namespace Pellory.Desktop.Tests;

public sealed class WindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay display;
    private readonly TempFolder folder = new();

    public WindowTests(VirtualDisplay display)
    {
        this.display = display;
        folder.Write("package/Scene.xml", SampleApp.Scene);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>The values of PELLORY_SURFACE, which force a way of drawing.</summary>
    public static TheoryData<string> Surfaces => ["cpu", "gl"];

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void A_real_click_in_the_letterboxed_window_changes_the_screen(string surface)
    {
        using var app = Start($"PELLORY_SURFACE={surface}");
        var window = WaitForWindow(app, SampleApp.Title);
        Assert.Contains("540x960", display.Send($"getwindowgeometry {window}"));

        // The logical screen now spans x = 275 to 725, and its upper half y = 0 to 400.
        display.Send($"windowmove {window} 0 0 windowsize {window} 1000 800");
        // At 800 pixels high the 540x960 screen becomes 450 wide, which leaves bars of (1000 -
        // 450) / 2 = 275 at the sides. Red at 280 with black at 270 proves that the new size is
        // drawn, so the click can't meet the old layout.
        app.WaitUntil(() => display.ColourAt(280, 5) == "r" && display.ColourAt(270, 5) == "");
        // The point lies 10 pixels inside the left and lower edges of the upper half, so a click
        // mapped without regard to the bars or the scale would miss.
        display.Send("mousemove 285 390 click 1");

        app.WaitUntil(() => display.ColourAt(720, 5) == "g");
        Assert.DoesNotContain(app.Lines, line => line.Contains("OpenGL"));

        // Button 5 is how X reports one notch of the wheel downwards.
        display.Send("click 5");
        app.WaitForLine("Wheel -1");
    }

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void The_readme_says_what_forcing_each_surface_is_for(string surface)
    {
        // Climbs from the build output to the folder that holds the solution, so the tests have to
        // run from somewhere below it.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "PelloryArrows.slnx"))) root = root.Parent!;

        var readme = File.ReadAllText(Path.Combine(root.FullName, "README.md"));
        Assert.Matches($@"\n\| `{surface}` \| [^|\n]+ \| [^|\n]+ \|\n", readme);
    }

    [Fact]
    public void A_press_that_slips_a_few_pixels_of_a_letterboxed_window_is_no_drag()
    {
        using var app = Start();
        var window = WaitForWindow(app, SampleApp.Title);

        // The screen is drawn at 0.42 of its design size, so a drag starts 10 pixels, or 24 design units, away.
        display.Send($"windowmove {window} 0 0 windowsize {window} 1000 800");
        app.WaitUntil(() => display.ColourAt(280, 5) == "r" && display.ColourAt(270, 5) == "");
        // The slip of 7 by 3 pixels is about 7.6 long, short of the 10 that start a drag, so it
        // has to count as a click. The second press moves 30 pixels and is the one drag expected.
        display.Send("mousemove 400 200 mousedown 1 mousemove 407 203 mouseup 1");
        app.WaitUntil(() => display.ColourAt(720, 5) == "g");
        display.Send("mousemove 400 200 mousedown 1 mousemove 400 230 mouseup 1");

        // The wheel's line comes after everything that the gestures before it have logged.
        display.Send("click 5");
        app.WaitForLine("Wheel -1");
        Assert.Single(app.Lines, line => line.Contains("Dragged", StringComparison.Ordinal));
    }

    [Fact]
    public void Sound_reaches_the_device_and_a_looping_video_the_screen()
    {
        var video = SampleMedia.RedThenBlue(folder["video.mp4"]);
        using var app = Start("SDL_AUDIO_DRIVER=disk", "SDL_AUDIO_DISK_OUTPUT_FILE=sound.raw");
        WaitForWindow(app, SampleApp.Title);
        app.WaitUntil(() => display.ColourAt(640, 300) == "r");

        display.Send("mousemove 640 300 click 1 mousemove 640 800 click 1");
        // The second red can only come from the video starting over, so four colours in turn prove
        // the loop.
        foreach (var colour in "rbrb") app.WaitUntil(() => display.ColourAt(640, 800) == $"{colour}");
        Assert.True(IsNamedByAProcess(video));
        app.End("TERM");

        // Read only after the app has ended, when the file is complete. The samples are 16-bit:
        // the first must be silence, and the last about 16384 of 32767, which rounds to 0.5.
        var sound = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(folder["sound.raw"])).ToArray();
        Assert.Equal((0, 0.5), (sound[0], Math.Round(sound[^1] / (double)short.MaxValue, 2)));
        Assert.False(IsNamedByAProcess(video));
    }

    [Fact]
    public void Sound_comes_back_when_the_sound_server_restarts_and_follows_a_new_default_output()
    {
        const double Hum = 0.5;
        using var server = new SoundServer();
        using var app = Start($"PULSE_SERVER={server.Address}", "SDL_AUDIO_DRIVER=pulseaudio");
        WaitForWindow(app, SampleApp.Title);
        app.WaitUntil(() => display.ColourAt(640, 300) == "r");
        display.Send("mousemove 640 300 click 1");
        app.WaitUntil(() => server.Loudness() > Hum / 2);

        server.Kill();
        // The app has to notice the loss before the server returns, or there would be no outage to
        // recover from.
        app.WaitForLine("went away");
        server.Start();
        app.WaitForLine("Sound plays again");
        app.WaitUntil(() => server.Loudness() > Hum / 2);

        server.AddDefaultOutput("second");
        app.WaitForLine("Sound now plays on");
        app.WaitUntil(() => server.Loudness("second") > Hum / 2);
        // Only the killed server may count as a loss; the change of output must not log a second
        // one.
        Assert.Single(app.Lines, line => line.Contains("went away"));
    }

    [Fact]
    public void Signals_run_the_quit_hooks_and_free_the_data_folder_for_the_same_device()
    {
        var greetings = new List<string>();
        foreach (var signal in (string[])["TERM", "INT"])
        {
            using var app = Start("LANG=pt_BR.UTF-8", "SDL_AUDIO_DRIVER=none");
            greetings.Add(app.WaitForLine("Started"));

            // Sound is looked for only once the start's hurried frames are over, some frames after the greeting.
            app.WaitForLine("No audio device");

            // It shares the folder with the app still running, so it has to give up with exit code
            // 1. The next signal's round starts in that folder too, and would fail the same way if
            // the first app left it taken.
            using var second = Start();
            Assert.Equal(1, second.End());
            Assert.Contains("already running", Assert.Single(second.Lines));

            Assert.Equal(0, app.End(signal));
            Assert.Single(app.Lines, line => line.Contains("No audio device"));
            Assert.Single(app.Lines, line => line.Contains("Quit hook"));
        }

        // Distinct leaves one greeting only if both rounds logged the very same line, which ties
        // the second start to the first one's device.
        Assert.EndsWith("in pt-BR", Assert.Single(greetings.Distinct()));
    }

    [Fact]
    public void Without_a_display_there_is_one_clear_line()
    {
        // Start puts the real display first in its list, so this later entry has to win.
        using var app = Start("DISPLAY=");

        Assert.Equal(1, app.End());
        Assert.Contains("needs a display", Assert.Single(app.Lines));
    }

    [Theory]
    [InlineData("http://127.0.0.1:0/", "port 0")]
    [InlineData("ftp://example.com/", "http or https")]
    public void A_server_address_that_cannot_be_one_is_refused_with_one_clear_line(string address, string reason)
    {
        using var game = new RunningApp(
            ["dotnet", typeof(Launcher).Assembly.Location, "--server", address], folder.Root, "DISPLAY=");

        // There is no display either, yet the only line must name the address, so the address has
        // to be checked first.
        Assert.Equal(1, game.End());
        Assert.Contains(reason, Assert.Single(game.Lines));
    }

    [Fact]
    public void The_game_itself_opens_and_closes_without_an_error()
    {
        using var game = new RunningApp(typeof(Launcher).Assembly, folder.Root, $"DISPLAY={display.Name}");
        WaitForWindow(game, "Pellory");
        game.WaitUntil(() => File.Exists(folder["data/device-id"]));

        Assert.Equal(0, game.End("TERM"));
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("[E", StringComparison.Ordinal));
    }

    private static bool IsNamedByAProcess(string file) => Directory.GetDirectories("/proc").Any(process =>
    {
        // A process may end between the listing and the read, and folders such as /proc/sys have
        // no cmdline at all. Both end in an IOException and count as not naming the file.
        try
        {
            return File.ReadAllText(Path.Combine(process, "cmdline")).Contains(file);
        }
        catch (IOException)
        {
            return false;
        }
    });

    private RunningApp Start(params string[] variables) =>
        new(typeof(SampleApp).Assembly, folder.Root, [$"DISPLAY={display.Name}", .. variables]);

    private string WaitForWindow(RunningApp app, string title)
    {
        var window = "";
        app.WaitUntil(() => (window = display.Send($"search --onlyvisible --name {title}")) != "");
        return window;
    }
}
