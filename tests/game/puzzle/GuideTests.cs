/*
 * Checks when the guide form opens, which taps it lets through, when it goes away and where it
 * puts its text and finger. The first tests play the real tutorial of a new player, one resets a
 * single prop guide, and the last adds a step of its own to the guide service. IsGuideOpen asks
 * the UI whether the form is there.
 */
namespace Arrow.Tests;

public sealed class GuideTests
{
    private static bool IsGuideOpen => GameEntry.UI.HasUIForm(UIFormId.GuideForm);

    [Fact]
    public void The_tutorial_lets_taps_through_its_hole_only_and_is_done_with_the_first_arrow()
    {
        using var game = GameDriver.Start().Boot().WaitForBoard();
        var arrows = game.Board().Arrows;
        // These arrows lie outside the hole, so the taps reach nothing: all four arrows and three
        // hearts remain.
        game.TapCell(arrows[1][0]);
        game.TapCell(arrows[3][0]);
        Assert.Equal((4, 3), (game.Board().Arrows.Count, game.Board().Hp));
        Assert.Empty(game.Buttons);

        game.TapCell(arrows[0][0]);
        game.Wait(0.5);
        Assert.True(game.CanTap("mClose"));

        // The restart shows that the finished tutorial was saved: the guide has to stay away even
        // after the game was killed.
        game.Restart(killed: true);
        game.Boot().WaitForBoard().Wait(2);
        Assert.False(IsGuideOpen);
    }

    [Fact]
    public void Taps_while_the_tutorial_comes_up_cannot_take_its_arrow_away()
    {
        using var game = GameDriver.Start().WaitForMain();
        // The wait ends as soon as the level is playable, and the guide must be open by then,
        // which leaves no moment for a tap to take the arrow first.
        game.WaitUntil(() => ZorvGameService.Instance.GameState == GameStateEnum.Playing);

        Assert.True(IsGuideOpen);
    }

    [Fact]
    public void Leaving_the_first_level_takes_the_tutorial_along()
    {
        using var game = GameDriver.Start().Boot().WaitForBoard();
        game.TapArrows(leaving: 3);
        game.LoseLevel();
        game.Leave(UIFormId.GameReviveForm);
        game.Leave(UIFormId.GameFailureForm);
        game.Wait(1);

        Assert.False(IsGuideOpen);
    }

    [Theory]
    [InlineData("btnSetting")]
    [InlineData("GameProp0")]
    public void A_prop_guide_that_a_quick_player_has_made_impossible_is_left_out(string button)
    {
        using var game = GameDriver.Start().Boot(level: 5).SkipPropGuides();
        // The other prop guides are skipped, and clearing this one key makes the shuffle guide due
        // again.
        GameEntry.Setting.SetBool(ZorvGameProp.GuideKey(PropEnumType.ShuffleItem), false);
        game.Wait(1.5);
        ZorvGameService.Instance.StartGame();
        // The button is tapped in the short time when the guide is already on its way but the
        // board still takes moves.
        game.WaitUntil(() => ZorvGuideService.Instance.IsOpening && ZorvGameService.Instance.AcceptsMoves);
        game.Tap(button);
        game.Wait(1);

        Assert.False(IsGuideOpen);
    }

    /// <summary>
    /// The text sits 240 above the target, or below it near the top of the screen (800 - 240 =
    /// 560). At x = 450 the text stops at 160 and the pointer at 270 within it, 430 in all and so
    /// 20 short of the target's centre.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 240, 1, 1, 0)]
    [InlineData(450, 0, 160, 240, -1, 1, 270)] // the pointer keeps clear of the box's rounded corner
    [InlineData(-450, 800, -160, 560, 1, -1, -270)]
    public void The_text_and_the_finger_keep_to_the_screen(
        int x, int y, int textX, int textY, int flipX, int flipY, int pointerX)
    {
        using var game = GameDriver.Start().Boot(level: 2);
        var target = new SceneObject("Target", game.Find("ZorvHomeForm")) { SizeDelta = new(200) };
        target.Position = new Vector3(Screen.Size / 2 + new Vector2(x, y), 0);
        var guides = ZorvGuideService.Instance;
        guides.StepsList.Add(guides.CreatGuideData(target, default, default, "Common_Ok", true, true, DrawShapes.Rect));
        guides.ShowGuide(null, 0);
        game.WaitForForm(UIFormId.GuideForm).Wait(1);

        Assert.Equal(new Vector3(textX, textY, 0), Vector3.Round(game.Find("ZorvGuideForm/Tips").LocalPosition));
        Assert.Equal(new Vector3(flipX, flipY, 1), game.Find("ZorvGuideForm/Finger").LocalScale);
        var pointer = game.Find("ZorvGuideForm/Tips/Pointer").LocalPosition;
        // The pointer has to be on the side of the text that faces the target: below it when the
        // target is lower, above it when it is higher.
        Assert.Equal((pointerX, Math.Sign(y - textY)), ((int)MathF.Round(pointer.X), Math.Sign(pointer.Y)));
        var mask = game.Find("ZorvGuideForm/BgImage").Bind<ZorvGuideHollowMask>();
        // The target is 200 wide and high, so its edge is 100 from the centre. The mask lets a tap
        // through at 99 on both axes and catches one at 101 below.
        Assert.False(mask.HitTest(target.Position.AsVector2() + new Vector2(99)));
        Assert.True(mask.HitTest(target.Position.AsVector2() + new Vector2(0, -101)));
    }
}
