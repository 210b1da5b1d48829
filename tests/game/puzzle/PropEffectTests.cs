/*
 * Calls the puzzle's prop methods directly, without the buttons, and lets the game clock run to
 * see their effects on the board, the stock and the scene nodes. Each test lays out its arrows
 * first and then starts a prop; some interrupt it with a restart or by leaving the level. Short
 * steps look at a prop in mid-course, longer waits at its end.
 */
namespace Arrow.Tests;

public sealed class PropEffectTests : BoardTest
{
    [Fact]
    public void The_eraser_wipes_one_arrow_whatever_is_tapped_meanwhile()
    {
        EnterTwoRows();
        Puzzle.OnEraser();
        Puzzle.OnEraser();
        Assert.Equal(0, Spent(PropEnumType.MagicItem));

        // The two calls above armed and disarmed it for free. Now the first tap picks the arrow,
        // and the later tap and call change nothing: one prop is spent and three of four arrows
        // remain.
        Puzzle.OnEraser();
        Tap(Behind, UpperBehind);
        Assert.True(Puzzle.OnEraser());
        Game.Wait(1);

        Assert.Equal((1, 3, "3"), (Spent(PropEnumType.MagicItem), HeartsShown, ArrowCountShown));
        Assert.False(Puzzle.mIsShowEraser || Puzzle.Board!.GetEraserTransform().ActiveSelf);
        Assert.Equal(400, Game.Find("Content/Escape").AnchoredPosition.Y);
    }

    [Fact]
    public void Guide_lines_cost_one_prop_a_level_and_work_while_the_arrows_grow()
    {
        EnterTwoRows();
        Puzzle.GameRestart(isSetting: false);
        Game.Step(2);

        // The lines go on, off and on again, yet one prop is charged, as showing them again in the
        // same level is free.
        Assert.Equal([true, false, true], [Puzzle.OnPathTips(), Puzzle.OnPathTips(), Puzzle.OnPathTips()]);

        var line = ArrowOn(Behind).Node.Bind<LineRenderer>("TipsLine");
        Assert.True(line.IsRunning);
        Assert.Equal(Puzzle.GetGridNode(Behind)!.Node.Position.X, line.Points[0].X);
        Assert.Equal(new Vector3(50, 0, 0), line.Points[1] - line.Points[0]);
        Assert.Equal(1, Spent(PropEnumType.ShuffleItem));
    }

    [Fact]
    public void The_hint_pulses_the_first_free_arrow_until_a_restart()
    {
        EnterTwoRows();
        var head = ArrowOn(Front).Node.Bind("Head");

        Assert.Same(ArrowOn(Front), Puzzle.OnTipsArrow(isTip: true));
        Game.Wait(1.5);
        Assert.Equal(1.2f, head.LocalScale.X, 0.01f);

        Puzzle.GameRestart(isSetting: false);
        Game.Wait(1);
        Assert.Equal(1, head.LocalScale.X);
    }

    [Fact]
    public void A_clear_sends_off_half_including_arrows_that_it_frees()
    {
        Enter([1, 0], [3, 2], [5, 4], [7, 6], [9, 8]);

        Puzzle.OnClearArrowGo();
        Game.Step(2);

        // Half of five is rounded up: three arrows go and two stay. The board has already dropped
        // them while ClearDF is still above zero.
        Assert.Equal([UpperBehind, 9], Game.Board().Arrows.Select(arrow => arrow[0]));
        Assert.Equal("2", ArrowCountShown);
        Assert.True(Puzzle.ClearDF > 0);
        Game.Wait(2);
        Assert.Equal(0, Puzzle.ClearDF);
    }

    [Fact]
    public void A_restart_calls_off_the_escapes_that_a_clear_has_queued()
    {
        EnterTwoRows();
        Puzzle.OnClearArrowGo();
        Game.Step(8);

        // Escapes still queued would otherwise take arrows off the freshly restarted board.
        Puzzle.GameRestart(isSetting: false);
        Game.Wait(2);

        Assert.Equal([[1, 0], [3, 2], [5, 4], [7, 6]], Game.Board().Arrows);
        Assert.All(Puzzle.StandingArrows, arrow => Assert.True(arrow.Node.ActiveSelf));
        Assert.Equal(("4", 0f), (ArrowCountShown, Puzzle.ClearDF));
    }

    [Fact]
    public void Leaving_during_a_clear_does_not_keep_the_prop_busy()
    {
        EnterTwoRows();
        Puzzle.OnClearArrowGo();
        Game.Step(2);

        Puzzle.OnCloseGame();
        Game.EnterLevel();

        Assert.Equal(0, Puzzle.ClearDF);
    }
}
