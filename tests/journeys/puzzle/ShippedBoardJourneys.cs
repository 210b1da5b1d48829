/*
 * Builds each shipped level in one running game and compares, arrow by arrow, whether the board's
 * CanEscape agrees with IsFree of an ArrowBoard made from the same level file. The comparison goes
 * by position, so it also needs StandingArrows to keep the file's order.
 */
namespace Arrow.Journeys;

/// <summary>The board that the game builds from each shipped level, held against the puzzle's rules.</summary>
public sealed class ShippedBoardJourneys
{
    private static ZorvGameService Puzzle => ZorvGameService.Instance;

    [Fact]
    public void On_every_shipped_level_the_arrows_on_the_board_and_the_rules_free_the_same_arrows()
    {
        using var game = GameDriver.Start().Boot().WaitForBoard().SkipPropGuides();
        var package = BakedContent.Find()!.Package;

        for (var level = 1; level <= Puzzle.LevelCount; level++)
        {
            // Level 1 is already on the board after Boot.
            if (level > 1) Build(game, level);

            var file = ArgGameLevelData.Parse(File.ReadAllText(Path.Combine(package, Puzzle.GetGameLevelAsset(level))));
            var rules = new ArrowBoard(file.GridXSize, file.GridYSize, file.Arrows.Select(arrow => arrow.Indices));
            var freeByRules = Enumerable.Range(0, rules.ArrowCount).Select(rules.IsFree).ToList();
            var freeOnBoard = Puzzle.StandingArrows.Select(arrow => arrow.CanEscape()).ToList();

            Assert.True(freeByRules.SequenceEqual(freeOnBoard), $"On level {level} the board and the rules disagree.");
        }
    }

    // The board only has to be built: no arrow is tapped.
    private static void Build(GameDriver game, int level)
    {
        // Sets the player's level directly and starts the game again, so levels need not be won.
        // The wait for Playing keeps the arrows from being read before the new board is ready.
        ZorvPlayerService.Instance.UserData.Level = level;
        Puzzle.StartGame();
        game.WaitUntil(() => Puzzle.GameState == GameStateEnum.Playing);
    }
}
