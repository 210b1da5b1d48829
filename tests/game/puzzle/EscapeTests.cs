/*
 * Checks what taps do to arrows, hearts and the level's state: leaving, bumping, losing and
 * reviving. Each test lays out a small board through the base class, taps cells by index, and
 * compares the board's own state with the hearts and the count on screen. In the two-row layout
 * Front blocks Behind, so a tap on Behind costs a heart until Front has gone.
 */
namespace Arrow.Tests;

public sealed class EscapeTests : BoardTest
{
    [Fact]
    public void A_leaving_arrow_frees_its_cells_at_once_and_leaves_dots()
    {
        EnterTwoRows();
        var dot = Puzzle.GetGridNode(Front)!.Node.Bind<SpriteRenderer>("CirclePoint");
        var colour = ArrowOn(Front).Node.Bind<LineRenderer>("Line").Color;

        // The second tap on Front hits a cell its arrow has just freed and costs nothing, and
        // Behind finds its way clear. All three hearts stay, and the count falls from 4 to 2.
        Tap(Front, Front, Behind);
        Game.Wait(1);

        Assert.Equal((3, "2"), (HeartsShown, ArrowCountShown));
        Assert.Equal(colour.WithAlpha(0.5f), dot.Color);
    }

    [Fact]
    public void A_bumped_arrow_comes_back_whole_and_cells_off_the_board_are_passed_over()
    {
        // The second arrow stands ahead of the first, and is tapped away once the first has bumped.
        Enter([99, 5, 4, 8, 9, 10, 6, 2], [3, 7]);
        // Cell 99 is outside the 16 cells of the board, so the arrow's head is 5. The line is
        // copied before the bump, to be compared with the line afterwards.
        var line = ArrowOn(5).LinePos().ToArray();

        Tap(9, 3);
        Game.Wait(1);

        Assert.Equal([5, 4, 8, 9, 10, 6, 2], Assert.Single(Game.Board().Arrows));
        Assert.Equal(2, HeartsShown);
        Assert.Equal(line, ArrowOn(5).LinePos().ToArray());
    }

    [Fact]
    public void Nothing_acts_on_the_board_once_the_hearts_are_gone()
    {
        Enter([1, 0], [3, 2]);

        // Three bumps use up the three hearts. The fourth tap and the tap on Front, which was free
        // to leave, come too late, so both arrows are still there at the end.
        Tap(Behind, Behind, Behind, Behind, Front);
        Puzzle.OnClearArrowGo();
        Assert.False(Puzzle.OnEraser() || Puzzle.OnPathTips());
        Game.Wait(1);

        Assert.Equal(("Over", 0, 2), (Game.Board().State, Game.Board().Hp, Game.Board().Arrows.Count));
        Assert.Equal((GameOverEnum.Fail, 0), (Puzzle.mGameOverEnum, HeartsShown));
    }

    [Fact]
    public void A_vip_has_five_hearts_and_never_loses_the_last()
    {
        // The VIP reward is received before the level is entered, so the board opens with five
        // hearts.
        ZorvVipService.Instance.GetVipData(3)!.AddReceiveCount();
        EnterTwoRows();
        Assert.Equal(5, HeartsShown);

        // Seven bumps are more than five hearts can pay for: four are taken, and the rest leave
        // the last one alone.
        Tap([.. Enumerable.Repeat(Behind, 7)]);
        Game.Wait(1);

        Assert.Equal(("Playing", 1), (Game.Board().State, HeartsShown));
    }

    [Fact]
    public void A_revive_keeps_the_board_and_counts_a_privilege_bought_meanwhile()
    {
        EnterTwoRows();
        Tap(UpperFront);
        Game.SpendHearts();
        Game.Wait(1);

        // The privilege arrives between the loss and the revive, so the revive has to refill to
        // five hearts and not to the three the level began with.
        Player.AddUserPermission(VipPrivilegeType.Other_Permission_PowerMax);
        Puzzle.GameRevive();
        Game.Step(2);

        Assert.Equal(("Playing", 5, "3"), (Game.Board().State, HeartsShown, ArrowCountShown));
        Assert.True(Input.MultiTouch);
    }

    [Theory]
    [InlineData(WinningActivityStatus.Playing)]
    [InlineData(WinningActivityStatus.End)]
    [InlineData(WinningActivityStatus.Fail)]
    public void A_revive_leaves_the_winning_event_as_it_was_before_the_loss(WinningActivityStatus phase)
    {
        EnterTwoRows();
        var winning = ZorvWinningService.Instance;
        winning.WinningData.Duration_EndTime = long.MaxValue;
        winning.WinningData.Phase = phase;
        winning.SendRevive(isRevive: false);
        // A loss moves the event to Fail_revive only from Playing; End and Fail stay as they are.
        // The revive then has to give back the phase set above in each case.
        Assert.Equal(phase == WinningActivityStatus.Playing, winning.Phase == WinningActivityStatus.Fail_revive);

        Puzzle.GameRevive();

        Assert.Equal(phase, winning.Phase);
    }

    [Fact]
    public void A_slow_bump_does_not_lose_the_level_again_after_a_revive()
    {
        Enter([0, 4], [13, 12], [15, 11], [9, 8], [10, 6]);
        // Each of the three taps costs a heart. Arrow 13 has the empty cell 14 before its blocker
        // at 15, so its bump travels farther than that of 9, which has 10 right in front of it.
        Tap(9, 13, 9);
        Game.WaitUntil(() => Puzzle.GameState == GameStateEnum.Over);
        Game.Step();

        Puzzle.GameRevive();
        var announced = 0;
        // The listener is added after the revive, so it counts only a game over announced from
        // then on.
        ZorvNotification.AddNotification(ArrowConstant.Notification.ZorvGame_EventIdD, (_, e) =>
            announced += e.EventType == ArrowConstant.Notification.ZorvGame_RefreshGameOver ? 1 : 0);
        Game.Wait(1);

        Assert.Equal((0, "Playing"), (announced, Game.Board().State));
    }
}
