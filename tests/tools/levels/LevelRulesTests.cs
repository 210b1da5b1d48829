/*
 * Feeds tiny hand-made boards to LevelRules.FindFault and compares its whole message, or null for
 * a board that can be won.
 */
using Pellory.Levels;

namespace Pellory.Tools.Tests;

public sealed class LevelRulesTests
{
    [Theory]
    [InlineData("1 0, 2 3", "2 of the arrows can never leave")] // head to head
    [InlineData("1 0 4 5 6 2", "1 of the arrows can never leave")] // facing its own body
    [InlineData("1 0, 5 1", "arrow 1 stands on cell 1, which is taken")]
    [InlineData("4 3", "arrow 0 jumps from cell 4 to cell 3")] // across the end of a row
    [InlineData("8 4", "arrow 0 is off the board at cell 8")]
    [InlineData("1", "arrow 0 has fewer than two cells")]
    [InlineData("1 0, 6 2", null)]
    public void A_board_that_cannot_be_won_is_told_apart(string arrows, string? fault)
    {
        // Cells count row by row from 0 to 7, so 3 and 4 are not neighbours. An arrow lists its
        // head first: in "1 0, 6 2" arrow 1 leaves from cell 6 and so frees cell 2 for arrow 0.
        var level = new Level(4, 2, [.. arrows.Split(", ").Select(
            cells => new LevelArrow([.. cells.Split(' ').Select(int.Parse)]))]);

        Assert.Equal(fault, LevelRules.FindFault(level));
    }
}
