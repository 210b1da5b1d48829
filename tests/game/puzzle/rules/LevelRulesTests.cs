/*
 * Checks the fault texts of two level checks that take the same board: FindFaultToShip is the
 * stricter, FindFault the one for play. A null result means that no fault was found. The first
 * theory covers the arrows, where the two may differ, and the second the size, where they must
 * agree.
 */
namespace Arrow.Tests;

public sealed class LevelRulesTests
{
    /// <summary>
    /// Stands for the same answer as the strict check, since null already means no fault.
    /// </summary>
    private const string AsToShip = "as to ship";

    // On a 4 by 2 board. The game passes over cells off the board; a level that ships has none, and can be won.
    [Theory]
    [InlineData("1 0, 2 3", "2 of the arrows can never leave", null)] // head to head
    [InlineData("1 0, 5 1", "arrow 1 stands on cell 1, which is taken")]
    [InlineData("4 3", "arrow 0 jumps from cell 4 to cell 3")] // across the end of a row
    [InlineData("8 4", "arrow 0 is off the board at cell 8", "arrow 0 has fewer than two cells")]
    [InlineData("9 1 0", "arrow 0 is off the board at cell 9", null)]
    [InlineData("1", "arrow 0 has fewer than two cells")]
    [InlineData("1 0, 6 2", null, null)]
    public void A_board_that_cannot_be_built_or_won_is_told_apart(
        string arrows, string? toShip, string? toPlay = AsToShip)
    {
        IReadOnlyList<int>[] cells =
            [.. arrows.Split(", ").Select(arrow => arrow.Split(' ').Select(int.Parse).ToArray())];

        Assert.Equal(toShip, LevelRules.FindFaultToShip(4, 2, cells));
        // Play skips cell 9 of "9 1 0" and keeps a whole arrow, but skipping 8 of "8 4" leaves one
        // cell, which is a fault.
        Assert.Equal(toPlay == AsToShip ? toShip : toPlay, LevelRules.FindFault(4, 2, cells));
    }

    [Theory]
    [InlineData(50, 1, null)]
    [InlineData(51, 1, "the board must have 1 to 50 cells a side")]
    [InlineData(2, 51, "the board must have 1 to 50 cells a side")]
    [InlineData(0, 2, "the board must have 1 to 50 cells a side")]
    public void A_board_has_1_to_50_cells_a_side(int width, int height, string? fault)
    {
        IReadOnlyList<int>[] arrow = [[1, 0]];

        // With 0 by 2 the arrow is off the board too, but the size is reported first.
        Assert.Equal(fault, LevelRules.FindFaultToShip(width, height, arrow));
        Assert.Equal(fault, LevelRules.FindFault(width, height, arrow));
    }

    [Fact]
    public void A_board_needs_an_arrow() => Assert.Equal("there are no arrows", LevelRules.FindFault(4, 2, []));
}
