/*
 * Plays a small two-row shop scene through GameDriver, LineProtocol and ScreenSheet and checks
 * what they report back. xUnit builds a new DriverTests for each test, so the constructor writes
 * the scene to a fresh folder and prepares the options from which the test starts its own game.
 * The three tours at the end are not called directly: ScreenSheet.FindTours looks them up by a
 * word in this assembly, and ScreenSheet.Run plays them. TapCounter is the scene's own component
 * and counts the clicks that reach a button.
 */
using System.Text.Json;
using Pellory.Driver;

namespace Pellory.Tools.Tests;

public sealed class DriverTests : IDisposable
{
    /// <summary>
    /// The two rows share their names, so their paths need an index and a bare "Buy" is ambiguous.
    /// Hidden, Backdrop and Dialog give no position and so overlap, later ones on top: Dialog
    /// covers all of Hidden, but Backdrop is 800 wide against 600 and can still be tapped at its
    /// rim.
    /// </summary>
    private const string Scene = """
        <Node name="Scene" size="1080,1920" pivot="bottom-left">
          <Node name="Page" anchor="stretch">
            <Canvas /><RayCaster />
            <Node name="Row" at="0,600"><Node name="Buy" size="99"><Shape /><Button /><TapCounter /></Node></Node>
            <Node name="Row" at="0,300"><Node name="Buy" size="99"><Shape /><Button /><TapCounter /></Node></Node>
            <Node name="Off" size="99" at="0,-700"><Shape /><Button interactable="false" /></Node>
            <Node name="Hidden" size="99"><Shape /><Button /></Node>
            <Node name="Backdrop" size="800,400"><Shape /><Button /><TapCounter /></Node>
            <Node name="Dialog" size="600,300"><Shape /><Node name="Title" size="99"><Text value="Привет" /></Node></Node>
          </Node>
        </Node>
        """;

    private readonly TempFolder baked = new();
    private readonly DriverOptions options;

    public DriverTests()
    {
        baked.Write("package/Scene.xml", Scene);
        // The scene names TapCounter, which is declared in this assembly, so the app has to list
        // it.
        var app = new AppDefinition("Test") { ScenePath = "Scene.xml", Assemblies = [typeof(DriverTests).Assembly] };
        options = new DriverOptions { App = app, Content = new BakedContent(baked.Root) };
    }

    public void Dispose() => baked.Dispose();

    [Fact]
    public void Only_what_a_player_can_reach_is_listed_and_tapped()
    {
        using var game = GameDriver.Start(options);
        Assert.Equal(["Page/Row[0]/Buy", "Page/Row[1]/Buy", "Page/Backdrop"], game.Buttons);

        game.Tap("Row[1]/Buy");
        game.Tap("Backdrop");

        // The counters come in scene order: first row, second row, Backdrop. The 0 shows that
        // tapping Row[1] left its namesake alone.
        Assert.Equal([0, 1, 1], Stage.Root.GetAllInChildren<TapCounter>().Select(counter => counter.Taps));
    }

    /// <summary>
    /// "drop" is the tail of "Backdrop" but not a whole name in its path, so it must find nothing.
    /// "NaN" is a number to .NET's parser and has to be refused on its own account, and 2000 lies
    /// beyond the scene's height of 1920.
    /// </summary>
    [Theory]
    [InlineData("tap Buy", "could mean Page/Row[0]/Buy or Page/Row[1]/Buy")]
    [InlineData("tap Hidden", "hits 'Page/Dialog")]
    [InlineData("tap Off", "switched off")]
    [InlineData("tap drop", "no 'drop'")]
    [InlineData("tap-at 5", "tap-at X Y")]
    [InlineData("tap-at 5 2000", "off the screen")]
    [InlineData("wait NaN", "wait SECONDS")]
    [InlineData("clock -1", "forwards")]
    [InlineData("fly", "no command")]
    public void A_command_that_cannot_be_done_is_answered_with_the_reason(string command, string reason)
    {
        using var game = GameDriver.Start(options);
        // The "state" that follows must succeed, which shows that a refused command does not end
        // the session.
        var answers = Serve(game, command, "state");

        Assert.Equal([false, true], answers.Select(answer => answer.GetProperty("ok").GetBoolean()));
        Assert.Contains(reason, answers[0].GetProperty("error").GetString());
    }

    [Fact]
    public void Each_line_is_answered_with_the_state_until_the_game_quits()
    {
        using var game = GameDriver.Start(options);
        var start = game.Host.UtcNow;
        Log.Error("Broken");

        // The picture's name has a space in it, so the command must take the rest of the line as
        // one path.
        var answers = Serve(game, "wait 2", "", "clock 60000", $"shot {baked["a shot.png"]}", "quit", "state");

        // Six lines go in and only four answers may come out. The error logged before the first
        // command shows up in the first answer and is not repeated in later ones.
        Assert.Equal([1, 0, 0, 0], answers.Select(answer => answer.GetProperty("errors").GetArrayLength()));
        Assert.Equal("Привет", answers[0].GetProperty("texts")[0].GetString());
        // The wait adds 2 seconds and the clock command 60000 milliseconds, 62 seconds in all.
        Assert.Equal(62, (game.Host.UtcNow - start).TotalSeconds, tolerance: 0.05);
        Assert.Equal(Screen.Height, Texture.Decode(File.ReadAllBytes(baked["a shot.png"])).Height);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_restart_finds_what_was_saved_and_a_kill_saves_nothing(bool killed, int kept)
    {
        using var game = GameDriver.Start(options);
        // The running game holds its data folder, so a second game on the same folder must be
        // refused.
        Assert.Throws<DriverException>(() => GameDriver.Start(options with { DataFolder = game.DataFolder }));
        Preferences.SetInt("Taps", 1);
        var closedAt = game.Host.UtcNow;

        game.Restart(killed, after: TimeSpan.FromDays(1));

        // After a kill the unsaved count reads as 0. The clock must stand exactly one day after
        // closing, so the restart itself may add no time.
        Assert.Equal((kept, closedAt.AddDays(1)), (Preferences.GetInt("Taps"), Clock.UtcNow));
    }

    [Fact]
    public void A_tour_that_breaks_off_keeps_its_pictures_and_reports_every_fault()
    {
        var tour = Assert.Single(ScreenSheet.FindTours("broken", typeof(DriverTests).Assembly));

        var result = ScreenSheet.Run(tour, baked.Root, options);

        Assert.True(File.Exists(Assert.Single(result.Pictures)));
        // One fault is the logged error, the other the tap on a button that does not exist. The
        // picture taken before them must survive.
        Assert.Equal(2, result.Faults.Count);
    }

    [Fact]
    public void An_error_line_is_reported_with_the_picture_that_it_came_before()
    {
        var tour = Assert.Single(ScreenSheet.FindTours("erring", typeof(DriverTests).Assembly));

        var result = ScreenSheet.Run(tour, baked.Root, options);

        // An error is filed under the next picture taken. Once no picture follows, it is filed as
        // coming after the last one.
        Assert.Collection(
            result.Faults,
            fault => Assert.StartsWith("page: ", fault),
            fault => Assert.StartsWith("after page: ", fault));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tour_reports_text_that_overflows_its_box_or_shows_a_missing_key(bool saved)
    {
        var tour = Assert.Single(ScreenSheet.FindTours("cramped", typeof(DriverTests).Assembly));

        // Without a folder the tour must find the same faults but leave no pictures on disk.
        var result = ScreenSheet.Run(tour, saved ? baked.Root : null, options);

        Assert.Collection(
            result.Faults,
            fault => Assert.Matches("^overflow: .* does not fit .*Dialog/Title$", fault),
            fault => Assert.Matches("^missing: a missing key at .*Dialog/Title$", fault));
        Assert.Equal(saved ? 3 : 0, result.Pictures.Count(File.Exists));
    }

    /// <summary>
    /// Feeds the lines to the protocol as one text and parses each output line as JSON. TrimEnd
    /// drops the closing line break, which would otherwise leave an empty last piece that is not
    /// valid JSON.
    /// </summary>
    private static JsonElement[] Serve(GameDriver game, params string[] lines)
    {
        var output = new StringWriter();
        new LineProtocol(game).Serve(new StringReader(string.Join('\n', lines)), output);
        return [.. output.ToString().TrimEnd().Split('\n').Select(line => JsonElement.Parse(line))];
    }

    private sealed class BrokenTour : IScreenTour
    {
        public void Run(ScreenSheet sheet)
        {
            var game = sheet.Start();
            sheet.Shot("page");
            Log.Error("Broken");
            game.Tap("Nothing");
        }
    }

    private sealed class ErringTour : IScreenTour
    {
        public void Run(ScreenSheet sheet)
        {
            sheet.Start();
            Log.Error("Before");
            sheet.Shot("page");
            Log.Error("After");
        }
    }

    private sealed class CrampedTour : IScreenTour
    {
        public void Run(ScreenSheet sheet)
        {
            sheet.Start();
            var title = Stage.Root.GetAllInChildren<Text>().Single();
            sheet.Shot("fits");
            // Forty words of six letters with 39 spaces make 279 characters, far more than a box
            // of size 99 can hold. The shot before this one must raise no fault.
            title.Value = string.Join(' ', Enumerable.Repeat("Привет", 40));
            sheet.Shot("overflow");
            title.Value = "<NoKey>";
            sheet.Shot("missing");
        }
    }
}

public sealed class TapCounter : Component
{
    public int Taps { get; private set; }

    /// <summary>
    /// Needs a Button on the same node, as the scene provides; without one the subscription would
    /// fail on waking.
    /// </summary>
    protected override void OnWake() => Node.Get<Button>()!.Clicked += () => Taps++;
}
