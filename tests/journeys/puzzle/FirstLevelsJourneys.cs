/*
 * Plays a new player's first levels through the screens, in two tests. The long one runs a lesson
 * on certain levels, each trying a prop or a way out of a loss, and then lets PlayLevel finish the
 * level, so a lesson must leave a board that can still be won. The other taps blindly through the
 * screens after a win and checks that pay and level move on once. Board, counters and player data
 * are read from the running game's services and nodes.
 */
using Zorv;

namespace Arrow.Journeys;

/// <summary>A new player's first sitting, by taps alone.</summary>
public sealed class FirstLevelsJourneys : IDisposable
{
    private const string DeclineRevive = "ZorvGameReviveForm/CommonDialog/mBtn_Close";

    /// <summary>
    /// The test runner makes a new instance for each test, so each begins with a fresh player on
    /// the board of level 1.
    /// </summary>
    private readonly GameDriver game = GameDriver.Start().Boot().WaitForBoard();

    private static ZorvGameService Puzzle => ZorvGameService.Instance;

    private static ZorvPlayerService Player => ZorvPlayerService.Instance;

    private int ArrowsLeft => game.Board().Arrows.Count;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Fifteen_levels_teach_every_prop_and_every_way_out_of_a_loss()
    {
        // Keyed by level. A level without an entry is simply played, and the order matters because
        // later lessons use the coins and props left by earlier levels.
        var lessons = new Dictionary<int, Action>
        {
            [3] = TryHint,
            [5] = TryGuideLines,
            [7] = TryEraser,
            [9] = TryClear,
            [11] = ReviveForCoins,
            [12] = ReviveForAnAdvert,
            [13] = Retry,
            [14] = GiveUpAndComeBack,
        };

        for (var level = 1; level <= 15; level++)
        {
            Assert.Contains($"Level {level}", game.Texts);
            AssertCountersAreRight(hearts: 3);
            lessons.GetValueOrDefault(level)?.Invoke();
            game.PlayLevel();
        }

        game.Tap("btnSetting");
        game.TapWhenReady("Button_Home");
        game.WaitUntilClosed(UIFormId.PauseForm).DismissPopUps();
        Assert.Equal([(int)UIFormId.HomeForm], game.Look().Forms);
        // Fifteen wins leave the player on level 16 with one picture for each level won.
        Assert.Equal((16, 15), (game.Look().Level, ZorvPhotoService.Instance.AlbumDataList.Count));
    }

    [Fact]
    public void Hammering_the_screens_after_a_win_pays_once_and_skips_no_level()
    {
        // Skip, claim, next, and the first picture of the choice.
        Vector2[] spots = [new(860, 130), new(540, 548), new(540, 196), new(320, 1250)];
        for (var level = 1; level <= 3; level++)
        {
            var (coins, stars) = (game.Look().Gold, Player.GetProp(PropEnumType.Star));
            // Guides must be out of the way first, as level 3 opens one that would take the taps
            // meant for arrows.
            game.SkipPropGuides().TapArrows();
            // Cycles through the four spots until the level number moves, so many taps land on
            // screens that are opening, closing or already answered. The limit turns a stuck
            // screen into a failure that prints the game's state.
            for (var tap = 0; Puzzle.mLEVEL != level + 1; tap++)
            {
                Assert.True(tap < 2000, game.Look().ToJson());
                game.TapAt(spots[tap % spots.Length]);
            }

            game.WaitForBoard();
            Assert.Equal([(int)UIFormId.GameForm], game.Look().Forms);
            Assert.Equal(level + 1, game.Look().Level);
            // The plain claim pays half the level's gold, rounded up: 25 would give (25 + 1) / 2 =
            // 13. A second payment would break the equality.
            Assert.Equal(coins + (Puzzle.GameSuccessData.GameGold + 1) / 2, game.Look().Gold);
            Assert.Equal(stars + 3, Player.GetProp(PropEnumType.Star));
        }
    }

    private void TryHint()
    {
        FollowGuide("GameProp3");
        var head = Puzzle.OnTipsArrow(isTip: false)!.Node.FindDescendant("Head")!;
        // The hinted head swells and shrinks, so the test waits for it to pass 1.1 and does not
        // read its scale at one moment.
        game.WaitUntil(() => head.LocalScale.X > 1.1f, withinSeconds: 1);
        AssertFreeUseWasSpent(PropEnumType.FreezeItem, held: 2);
    }

    private void TryGuideLines()
    {
        FollowGuide("GameProp0");
        Assert.All(Puzzle.StandingArrows, arrow => Assert.True(arrow.Node.FindDescendant("TipsLine")!.ActiveSelf));
        AssertFreeUseWasSpent(PropEnumType.ShuffleItem, held: 1);
    }

    private void TryEraser()
    {
        var arrows = ArrowsLeft;
        FollowGuide("GameProp2");
        // A blocked arrow is chosen because a plain tap could not take it off, so the drop by one
        // must be the eraser's work.
        game.TapCell(game.Board().BlockedArrow()![0]);
        game.Wait(1);
        Assert.Equal(arrows - 1, ArrowsLeft);
        AssertFreeUseWasSpent(PropEnumType.MagicItem, held: 1);
    }

    private void TryClear()
    {
        var arrows = ArrowsLeft;
        FollowGuide("GameProp1");
        // Whole-number division: 15 arrows must leave 7.
        Assert.Equal(arrows / 2, ArrowsLeft);
        AssertFreeUseWasSpent(PropEnumType.ClearItem, held: 1);
    }

    private void ReviveForCoins()
    {
        // The count is one below the present one because an arrow is taken before the loss. Coming
        // back with exactly that many shows that the revive kept the board as it stood.
        var (coins, arrows) = (game.Look().Gold, ArrowsLeft - 1);
        game.TapArrows(leaving: arrows);
        game.LoseLevel();
        game.TapWhenReady("btnContinue");
        game.WaitUntilClosed(UIFormId.GameReviveForm);
        Assert.Equal((coins - 100, arrows), (game.Look().Gold, ArrowsLeft));
        AssertCountersAreRight(hearts: 3);
    }

    private void ReviveForAnAdvert()
    {
        var coins = game.Look().Gold;
        game.LoseLevel();
        game.TapWhenReady("BtnAd");
        game.WatchAdvert().WaitUntilClosed(UIFormId.GameReviveForm);
        Assert.Equal(coins, game.Look().Gold);

        // A tap on a blocked arrow costs a heart, so two left shows both that the advert gave back
        // all three and that mistakes still count afterwards.
        game.TapCell(game.Board().BlockedArrow()![0]);
        game.Wait(1);
        AssertCountersAreRight(hearts: 2);
    }

    private void Retry()
    {
        var arrows = ArrowsLeft;
        // Two arrows go first, so that a full count afterwards can come only from a board built
        // anew.
        game.TapArrows(leaving: arrows - 2);
        game.LoseLevel();
        game.TapWhenReady(DeclineRevive);
        game.TapWhenReady("Button_Retry");
        game.WaitUntilClosed(UIFormId.GameFailureForm).WaitForBoard();
        Assert.Equal(arrows, ArrowsLeft);
        AssertCountersAreRight(hearts: 3);
    }

    /// <summary>
    /// Leaves by way of the home screen and returns to the same level, ending on a ready board
    /// because the caller goes on to play it.
    /// </summary>
    private void GiveUpAndComeBack()
    {
        game.LoseLevel();
        game.TapWhenReady(DeclineRevive);
        game.TapWhenReady("ZorvGameFailedForm/CommonDialog/mBtn_Close");
        game.DismissPopUps();
        game.TapPlay();
        game.WaitForBoard();
    }

    private void FollowGuide(string button)
    {
        game.WaitForForm(UIFormId.GuideForm).Wait(0.5);
        // While a guide is up, the prop it teaches must be the one button that can be tapped.
        Assert.EndsWith(button, Assert.Single(game.Buttons));
        game.Tap(button);
        game.WaitUntilClosed(UIFormId.GuideForm);
    }

    /// <summary>
    /// The free use must be gone, while held is the stock the player should still own after it.
    /// </summary>
    private void AssertFreeUseWasSpent(PropEnumType prop, int held)
    {
        Assert.Equal((0, held), (Player.GetPropFreeNum(prop), Player.GetProp(prop)));
        AssertCountersAreRight(hearts: 3);
    }

    private void AssertCountersAreRight(int hearts)
    {
        // A lost heart may stay active with its image shrunk to nothing, so the image's scale has
        // to be checked as well.
        var full = game.Find("HeartsParent").Children.Where(it => it.ActiveSelf && it.Bind("Image").LocalScale.X > 0);
        Assert.Equal(hearts, full.Count());
        Assert.Equal($"{ArrowsLeft}", game.Find("SetpTxt").Bind<Text>().Value);
    }
}
