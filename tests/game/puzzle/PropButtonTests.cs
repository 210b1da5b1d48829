/*
 * Plays a level through its prop buttons and checks what each press costs and when it is refused.
 * The constructor runs before every test case: it stocks the props and enters the two-row board,
 * so a test only changes what differs and then presses. Results are read back as props spent,
 * reports sent, open forms and texts.
 */
namespace Arrow.Tests;

public sealed class PropButtonTests : BoardTest
{
    private const string Lines = "GameProp0";
    private const string Clear = "GameProp1";
    private const string Eraser = "GameProp2";
    private const string Hint = "GameProp3";

    public PropButtonTests()
    {
        // Without free uses a hint must come out of the held props, so that its cost shows up in
        // Spent.
        Player.UserData.FreezeItemFreeNumber = 0;
        Player.SetProp(PropEnumType.FreezeItem, PropsHeld);
        Player.SetProp(PropEnumType.ClearItem, PropsHeld);
        EnterTwoRows();
    }

    [Fact]
    public void A_locked_prop_says_when_it_unlocks()
    {
        Player.UserData.Level = 4;
        Game.EnterLevel();
        Press(Clear);

        Assert.Contains("Lv. 9", Game.Texts);
        Assert.Contains("Unlocks at level 9", Game.Texts);
        Assert.Equal(0, Spent(PropEnumType.ClearItem));
    }

    [Fact]
    public void Of_presses_in_quick_succession_only_the_first_acts()
    {
        Game.DoubleTap(Hint);
        Game.Tap(Clear);

        Assert.Equal((1, 0), (Spent(PropEnumType.FreezeItem), Spent(PropEnumType.ClearItem)));
    }

    [Fact]
    public void An_armed_eraser_and_a_running_clear_hold_up_other_uses()
    {
        Press(Eraser, Hint, Lines, Clear);
        Assert.Equal(0, Reports("props_use"));

        // The second eraser press disarms it. The first clear then takes two of the four arrows,
        // and the next one comes while that clear is running and costs nothing.
        Press(Eraser, Clear, Clear);
        Assert.Equal((1, 2), (Spent(PropEnumType.ClearItem), Game.Board().Arrows.Count));
    }

    [Fact]
    public void A_prop_pressed_while_the_last_arrow_leaves_is_not_charged_and_skips_no_level()
    {
        Game.TapArrows();
        Press(Clear);

        Assert.Equal((Level + 1, 0), (Player.GetLevel(), Spent(PropEnumType.ClearItem)));
    }

    [Fact]
    public void Guide_lines_that_are_paid_for_switch_even_with_none_left()
    {
        // One prop pays for the first press; the second and third switch off and on with the stock
        // at zero, and no form opens to sell more.
        Player.SetProp(PropEnumType.ShuffleItem, 1);
        Press(Lines, Lines, Lines);

        Assert.True(Puzzle.mIsShowTip);
        Assert.Equal([(int)UIFormId.GameForm], Game.Look().Forms);
    }

    [Theory]
    [InlineData("btnContinue", 440)]
    [InlineData("btnCollect3X", 500)]
    public void A_prop_that_has_run_out_is_sold_once_for_coins_or_an_advert(string button, int coinsLeft)
    {
        Player.UserData.Gold = 500;
        Player.SetProp(PropEnumType.FreezeItem, 0);
        Press(Hint);
        Assert.False(Input.MultiTouch);

        // A coin purchase takes 60, so 500 becomes 440 even when tapped twice.
        Game.DoubleTap(button);
        if (button == "btnCollect3X") Game.WatchAdvert();
        Game.Wait(3);
        Game.TapWhenReady("ZorvCommonRewardForm/BgImage");
        Game.TapWhenReady("ArrowGamePropForm/CommonDialog/mBtn_Close");
        Game.WaitUntilClosed(UIFormId.GamePropForm);

        Assert.Equal(coinsLeft, Game.Look().Gold);
        Assert.Equal("1", Game.Find($"{Hint}/Count/mCount_TF").Bind<Text>().Value);
        Assert.True(Input.MultiTouch);
    }

    private void Press(params string[] buttons)
    {
        foreach (var button in buttons)
        {
            Game.Tap(button);
            // Long enough for the next press to count, as presses in quick succession are ignored.
            Game.Wait(0.55);
        }
    }
}
