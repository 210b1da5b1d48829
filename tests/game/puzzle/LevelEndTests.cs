/*
 * Checks how a level ends and what follows: stars and gold, the level count, the reveal, the
 * success screen and the next board. Tests win through taps, the eraser or a clear, then wait long
 * enough for a late or second ending to show itself. Results are read from the puzzle service, the
 * open forms, the reported events and the number of live entities.
 */
namespace Arrow.Tests;

[StartsFirst]
public sealed class LevelEndTests : BoardTest
{
    private static bool IsSuccessShown => GameEntry.UI.HasUIForm(UIFormId.GameSuccForm);

    /// <summary>
    /// Stars follow the hearts left, up to three: 3 hearts less 2 bumps give 1 star, while 5 less 1
    /// leave 4 hearts and still give 3.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1)]
    [InlineData(3, 0, 3)]
    [InlineData(5, 1, 3)] // hearts above the base add no stars
    public void A_win_pays_by_hearts_left(int hearts, int bumps, int stars)
    {
        if (hearts == 5) Player.AddUserPermission(VipPrivilegeType.Other_Permission_PowerMax);
        EnterTwoRows();

        Tap([.. Enumerable.Repeat(Behind, bumps)]);
        Game.TapArrows();
        Game.Wait(1);

        var range = ZorvCommonService.Instance.GetStringCommonValue($"Game_Gold{stars}").Split(',');
        Assert.Equal(stars, Puzzle.GameSuccessData.GameStar);
        // The table holds the lowest amount and an upper bound that is itself not paid; InRange
        // includes both ends, hence the minus one.
        Assert.InRange(Puzzle.GameSuccessData.GameGold, int.Parse(range[0]), int.Parse(range[1]) - 1);
        Assert.True(Puzzle.GameSuccessData.PhotoData!.IsCollected);
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("eraser")]
    [InlineData("clear")]
    public void However_the_last_arrow_goes_the_level_counts_once(string way)
    {
        Enter([1, 0], [3, 2]);
        Tap(Front);
        if (way == "eraser") Puzzle.OnEraser();
        if (way == "clear") Puzzle.OnClearArrowGo();

        // Only Behind can be left by now. In the tap case the first of these taps wins the level;
        // in the others the arrow has already gone, and the taps and the clear try to end the
        // level a second time.
        Tap(Behind, Behind);
        Puzzle.OnClearArrowGo();
        Game.Wait(1);

        Assert.Equal((GameOverEnum.Success, Level + 1), (Puzzle.mGameOverEnum, Player.GetLevel()));
        Assert.Contains($"\"{Level}\"", Assert.Single(HostSimulation.Current.Sent("level_end")));
    }

    [Fact]
    public void The_next_level_on_the_same_screen_shows_its_own_counts()
    {
        Enter([3, 2]);
        Tap(Front);
        Game.Wait(1);

        Game.ReplaceLevel(Level + 1, LevelFiles.Describe(5, 2, [1, 0], [3, 2], [9, 8])).EnterLevel();
        Tap(Behind);
        // Ten seconds give anything left over from the first win time to act. The new board must
        // keep its three arrows, show one heart less for the bump, and not be covered by a success
        // screen.
        Game.Wait(10);

        Assert.Equal((2, "3"), (HeartsShown, ArrowCountShown));
        Assert.Contains($"Level {Level + 1}", Game.Texts);
        Assert.False(IsSuccessShown);
    }

    [Fact]
    public void A_level_after_a_win_can_be_won_by_a_clear_alone()
    {
        Enter([3, 2]);
        Tap(Front);
        Game.Wait(1);
        Game.ReplaceLevel(Level + 1, LevelFiles.Describe(2, 1, [1, 0])).EnterLevel();

        Puzzle.OnClearArrowGo();

        Game.WaitUntil(() => IsSuccessShown);
    }

    [Fact]
    public void The_way_home_is_shut_from_the_last_tap()
    {
        Enter([3, 2]);
        Tap(Front);

        // Both taps on the settings button come after the winning tap, one straight away and one a
        // second into the ending; neither may open a form or leave the game form.
        Game.Tap("btnSetting");
        Game.Wait(1);
        Game.Tap("btnSetting");
        Game.Step(2);

        Assert.Equal([(int)UIFormId.GameForm], Game.Look().Forms);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_win_opens_the_success_screen_once(bool skips)
    {
        Enter([3, 2]);
        Tap(Front);
        if (skips) Game.TapWhenReady("SkinBtn");
        Game.WaitUntil(() => IsSuccessShown);

        Game.Wait(1);
        GameEntry.UI.CloseUIForm(UIFormId.GameSuccForm);
        // With the success form closed by hand, the long wait would show it again if the reveal
        // opened it a second time, skipped or not.
        Game.Wait(25);

        Assert.Equal((1, skips ? 1 : 0), (Reports("Skip_Show"), Reports("Skip_click")));
        Assert.False(IsSuccessShown || Game.Find("ZorvGameForm").Bind("Content/SkinBtn").ActiveSelf);
    }

    [Fact]
    public void Closing_the_level_during_the_reveal_opens_nothing_later()
    {
        Enter([3, 2]);
        Tap(Front);
        Game.Wait(2);

        Puzzle.OnCloseGame();
        // The wait is long enough for an unfinished reveal to run out, and no entity of the closed
        // board may be left either.
        Game.Wait(25);

        Assert.False(IsSuccessShown);
        Assert.Equal(0, GameEntry.Entity.Count);
    }

    /// <summary>
    /// The delays let the second start fall at different points of the first one, from the same
    /// frame to five frames in.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_second_start_leaves_one_whole_board(int framesLater)
    {
        Game.ReplaceLevel(Level, LevelFiles.Describe(20, 10, [1, 0], [3, 2]));
        Puzzle.StartGame();
        Game.Step(framesLater);

        Game.EnterLevel();

        // The 20 by 10 board has 200 cells and two arrows, with one entity besides. Remains of the
        // first start would push the total above 203.
        Assert.Equal(1 + 200 + 2, GameEntry.Entity.Count);
        Assert.Equal(2, Game.Board().Arrows.Count);
    }
}
