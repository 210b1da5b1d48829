/*
 * Presses keys in a running game and compares the open forms and the board's zoom before and
 * after. The waits between presses matter: a form has to be up and settled before the next key is
 * meant for it.
 */
using Zorv;

namespace Arrow.Journeys;

/// <summary>The window's keys: Escape for the close, back or pause button on top, + and − for the board's zoom.</summary>
public sealed class KeyJourneys : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void In_a_level_Escape_pauses_and_resumes_and_plus_and_minus_zoom_as_the_slider_does()
    {
        game.Boot(level: 250).EnterLevel();
        var slider = game.Find("ZorvGameForm/Content/Slider").Bind<Slider>();
        var puzzle = ZorvGameService.Instance;

        // Three steps in and one out leave two, which the slider shows as 0.2.
        foreach (var key in (Key[])[Key.Plus, Key.Plus, Key.Plus, Key.Minus]) game.PressKey(key);
        Assert.Equal(0.2f, slider.Value, 0.001f);
        // The slider runs from the largest camera zoom at 0 to the smallest at 1, so 0.2 lies a
        // fifth of the way down.
        Assert.Equal(float.Lerp(puzzle.MaxCameraZoom, puzzle.MinCameraZoom, 0.2f), puzzle.TargetCameraZoom, 0.01f);

        game.PressKey(Key.Escape);
        game.WaitForForm(UIFormId.PauseForm).Wait(0.5);
        // With the pause dialog on top the key must not reach the board beneath.
        game.PressKey(Key.Minus);
        Assert.Equal(0.2f, slider.Value, 0.001f);

        game.PressKey(Key.Escape);
        game.WaitUntilClosed(UIFormId.PauseForm);
        Assert.Equal([(int)UIFormId.GameForm], game.Look().Forms);
    }

    [Fact]
    public void Escape_closes_the_dialog_on_top_and_leaves_a_page_but_does_nothing_on_home()
    {
        game.Boot(level: 11).OpenEntrance("Shop", UIFormId.ShopForm);
        game.Wait(0.6);
        game.PressKey(Key.Escape);
        game.WaitUntilClosed(UIFormId.ShopForm);

        game.TapOnceSettled("Button_Setting");
        game.WaitForForm(UIFormId.SettingForm).Wait(0.5);
        game.PressKey(Key.Escape);
        game.WaitUntilClosed(UIFormId.SettingForm);

        var forms = game.Look().Forms;
        game.PressKey(Key.Escape);
        game.Wait(1);
        Assert.Equal(forms, game.Look().Forms);
    }
}
