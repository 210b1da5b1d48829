/*
 * Tests widgets that deal with the device or the whole screen: a keyboard closer, a resolution
 * chooser, a screenshot taker and two holders of node references. Each test builds a small screen,
 * sets up the simulated device, display or input, calls the widget, and reads back the state, the
 * requested resolution, the log or the written file. Build prepares the resolution widget for a
 * given amount of memory.
 */
namespace Zorv.Tests;

public sealed class ScreenWidgetTests : IDisposable
{
    private readonly WidgetStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)] // the keyboard's own line closes it
    public void A_press_anywhere_closes_a_keyboard_that_shows_no_line_of_its_own(bool hidesLine, bool staysOpen)
    {
        var screen = stage.BuildScreen($"""
            <Node name="Field" size="600,120" at="0,300">
              <HitArea /><InputField HideMobileInput="{hidesLine}" /><ZorvInputFieldReactive />
            </Node>
            """);
        var field = screen.Get<InputField>()!;

        stage.Tap(screen);
        Assert.True(field.IsKeyboardOpen);
        InputFeed.TypeText("Mia");
        stage.Tap(new Vector2(540, 400));

        // The typed text must survive in both cases, so closing the keyboard may not discard it.
        Assert.Equal((staysOpen, "Mia"), (field.IsKeyboardOpen, field.Value));
    }

    [Theory]
    [InlineData(1000, RAMRunLevel.RAM5M)]
    [InlineData(3000, RAMRunLevel.RAM2G)]
    [InlineData(4096, RAMRunLevel.RAM3G)]
    [InlineData(6144, RAMRunLevel.Default)]
    public void The_design_size_follows_the_memory(int megabytes, RAMRunLevel level)
    {
        var resolution = Build(megabytes);

        resolution.CheckRAMRunLevel();

        Assert.Equal(level, resolution.RAMLevel);
        // The level's number selects the entry of DesignList, whose widths rise by 100 from 720
        // while the height stays at 1280.
        Assert.Equal((100 * (int)level + 720, 1280), (resolution.DesignWidth, resolution.DesignHeight));
    }

    [Fact]
    public void A_narrower_design_takes_the_screens_shape_and_flips_its_width_at_every_call()
    {
        var resolution = Build(megabytes: 6144);
        var lines = new List<string>();
        stage.Host.LogOutput = line => lines.Add(line.Message);
        Display.Resolution = (1080, 2400);

        resolution.SetDesignContentScale();
        // The design width of 720 with the screen's shape gives a height of 720 * 2400 / 1080 =
        // 1600. The first call asks for 721 instead of 720.
        Assert.Equal(new DisplayRequest(721, 1600, FullScreen: true), Display.Requested);
        Assert.Contains("Force lowering resolution, target resolution: 721 1600  Current resolution: 1080 2400", lines);

        // Coming back from a pause applies the scale again, and that second call flips the width
        // to 720. Two calls in a row thus never ask for the same width.
        Stage.Current.Pause(true);
        Stage.Current.Pause(false);
        Assert.Equal(720, Display.Requested!.Width);
    }

    [Fact]
    public void A_design_as_wide_as_the_screen_changes_nothing()
    {
        var resolution = Build(megabytes: 6144);
        Display.Resolution = (720, 1280);

        resolution.SetDesignContentScale();

        // No request is made and the scale fields keep their zeros, so nothing was computed
        // either.
        Assert.Null(Display.Requested);
        Assert.Equal((0, 0), (resolution.ScaleWidth, resolution.ScaleHeight));
    }

    [Fact]
    public void A_screenshot_gets_its_extension_and_lands_in_the_data_folder()
    {
        var shot = stage.BuildScreen("""<Node name="Shot"><ZorvScreenShot Path="shots/a" SuperSize="2" /></Node>""")
            .Get<ZorvScreenShot>()!;

        shot.Shot();

        // The extension is written back to the property, not just added to the file's name.
        Assert.Equal("shots/a.png", shot.Path);
        var picture = Texture.Decode(File.ReadAllBytes(Path.Combine(stage.Data.Root, "shots/a.png")));
        // SuperSize multiplies both sides of the picture, so 2 doubles width and height.
        Assert.Equal((2 * Screen.Width, 2 * Screen.Height), (picture.Width, picture.Height));
        // An empty path is reported as an error, without an exception.
        shot.Path = "";
        shot.Shot();
        Assert.Equal(["Path IsNullOrEmpty"], stage.TakeErrors());
    }

    [Fact]
    public void Holders_answer_by_position_and_by_key()
    {
        var holder = stage.BuildScreen("""
            <Node name="Holder">
              <ZorvArrayControl mValue="A, B" />
              <ZorvDictionaryControl><m_Value><Entry key="pair" value="A, B" /></m_Value></ZorvDictionaryControl>
              <Node name="A" /><Node name="B" />
            </Node>
            """);
        var list = holder.Get<ZorvArrayControl>()!;
        var map = holder.Get<ZorvDictionaryControl>()!;

        Assert.Equal((2, "B"), (list.Count, list[1].Name));
        // The map counts keys and ListCount counts the nodes under one key. An unknown key gives 0
        // and does not throw.
        Assert.Equal((1, 2, 0), (map.Count, map.ListCount("pair"), map.ListCount("none")));
        Assert.True(map.ContainsKey("pair") && map["pair"][0] == list[0]);
        // A holder made in code, with no markup to fill its list, must count as empty.
        Assert.Equal(0, new ZorvArrayControl().Count);
    }

    private ZorvDynamicSetResolution Build(int megabytes)
    {
        // The memory is set before the screen is built, so the widget finds the right device from
        // its first frame on.
        stage.Host.Device = stage.Host.Device with { MemoryMegabytes = megabytes };
        var node = stage.BuildScreen("""
            <Node name="Resolution">
              <ZorvDynamicSetResolution DesignList="720,1280; 820,1280; 920,1280; 1020,1280; 1120,1280" />
            </Node>
            """);
        return node.Get<ZorvDynamicSetResolution>()!;
    }
}
