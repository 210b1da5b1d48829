/*
 * Key presses are fed to a small scene and judged by what its buttons and sliders do. A test
 * builds its nodes, hooks handlers that write into the shared heard list, sends keys through Press
 * and then compares that list or the slider's value. Press also steps the stage, so each key is
 * dealt with in a frame of its own before the next one arrives.
 */
namespace Pellory.Engine.Tests;

public sealed class KeyTests : IDisposable
{
    private readonly TestStage stage = new();
    private readonly List<string> heard = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_shortcut_taps_its_button_as_a_pointer_would_and_a_held_key_taps_once()
    {
        var screen = stage.BuildScreen("""
            <Node name="Screen" size="1080,1920">
              <Node name="Back" size="120" at="-400,800"><HitArea /><Button /><ShortcutKey key="escape" /></Node>
            </Node>
            """);
        var back = screen[0];
        back.Get<Button>()!.Clicked += () => heard.Add("Clicked");
        back.Add<PointerTrigger>()
            .On(PointerEventKind.Press, _ => heard.Add("Press"))
            .On(PointerEventKind.Release, _ => heard.Add("Release"));

        // Only this first press counts. The repeat of a held key and a key that is not the
        // shortcut's add nothing, so three calls leave one Press, Release and Clicked.
        Press(Key.Escape);
        Press(Key.Escape, isRepeat: true);
        Press(Key.Plus);

        Assert.Equal(["Press", "Release", "Clicked"], heard);
    }

    [Fact]
    public void The_key_goes_to_the_dialog_on_top_and_not_to_what_it_covers()
    {
        var screen = stage.BuildScreen("""
            <Node name="Screen" size="1080,1920">
              <Node name="Pause" size="120" at="-400,800"><HitArea /><Button /><ShortcutKey /></Node>
              <Node name="Dialog" inset="0">
                <HitArea />
                <Node name="Close" size="100" at="300,300"><HitArea /><Button /><ShortcutKey /></Node>
              </Node>
            </Node>
            """);
        screen[0].Get<Button>()!.Clicked += () => heard.Add("Pause");
        screen[1][0].Get<Button>()!.Clicked += () => heard.Add("Close");

        Press(Key.Escape);
        // With Close hidden the dialog's own hit area still covers Pause, so the second Escape
        // reaches nobody. Only once the dialog itself is hidden does the third one get through to
        // Pause.
        screen[1][0].SetActive(false);
        Press(Key.Escape);
        screen[1].SetActive(false);
        Press(Key.Escape);

        Assert.Equal(["Close", "Pause"], heard);
    }

    [Theory]
    [InlineData(Key.Plus, 1, 0.6f)]
    [InlineData(Key.Minus, 2, 0.3f)]
    [InlineData(Key.Plus, 9, 1f)] // it stops at the end of the range
    public void Slider_keys_step_the_slider_and_report_each_change(Key key, int presses, float value)
    {
        var node = stage.BuildScreen("""
            <Node name="Slider" size="400,60"><HitArea /><Slider value="0.5" /><SliderKeys /></Node>
            """);
        var slider = node.Get<Slider>()!;
        slider.ValueChanged += _ => heard.Add("changed");

        // Presses after the first are sent as repeats, which do step a slider, unlike a shortcut.
        for (var press = 0; press < presses; press++) Press(key, isRepeat: press > 0);

        Assert.Equal(value, slider.Value, 4);
        // Each step is 0.1, so from 0.5 the top is reached after five presses; the other four of
        // the nine change nothing and must not be reported.
        Assert.Equal(Math.Min(presses, 5), heard.Count);
    }

    [Fact]
    public void A_switched_off_slider_ignores_its_keys()
    {
        var node = stage.BuildScreen("""
            <Node name="Slider" size="400,60"><HitArea /><Slider value="0.5" interactable="false" /><SliderKeys /></Node>
            """);

        Press(Key.Plus);

        Assert.Equal(0.5f, node.Get<Slider>()!.Value);
    }

    private void Press(Key key, bool isRepeat = false)
    {
        InputFeed.PressKey(key, isRepeat);
        stage.Step();
    }
}
