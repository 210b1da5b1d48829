namespace Arrow.Tests;

public sealed class EscapeRuleTests
{
    // A 4 by 2 board: cells 0 to 3 are the bottom row, 4 to 7 the top one. Arrows are their cells, head first.
    [Theory]
    [InlineData("3 2", "", "0")] // at the edge and pointing out
    [InlineData("1 0, 5 4", "2 3", "0 1")]
    [InlineData("1 0, 3 2", "2", "1 | 0")] // the cells of an arrow that has left are free
    [InlineData("1 0, 7 3", "2 3", "1 | 0")]
    [InlineData("1 0, 2 3", "2", "")] // head to head
    [InlineData("1 0 4 5 6 2", "2", "")] // facing its own body
    public void An_arrow_leaves_when_no_arrow_stands_between_its_head_and_the_edge(
        string arrows, string pathOfTheFirst, string waves)
    {
        var cells = arrows.Split(", ").Select(arrow => arrow.Split(' ').Select(int.Parse).ToArray());
        var board = new ArrowBoard(4, 2, cells);
        var path = new List<GridPoint>();

        var free = EscapeRule.CanEscape(board, board.HeadOf(0), board.DirectionOf(0), path);
        var played = EscapeRule.Waves(board);

        Assert.Equal(pathOfTheFirst, string.Join(' ', path.Select(board.Size.IndexOf)));
        Assert.Equal(waves, string.Join(" | ", played.Select(wave => string.Join(' ', wave))));
        Assert.Equal(played is [var first, ..] && first.Contains(0), free);
    }
}
