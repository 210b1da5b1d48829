namespace Arrow;

/// <summary>
/// What a level must be: what the game needs to build its board, and beyond that what a level that we ship must be.
/// Arrows are given as their cell indices, head first.
/// </summary>
public static class LevelRules
{
    /// <summary>In cells. An arrow's guide line reaches 50 cells beyond its head, and must reach the edge.</summary>
    public const int LongestSide = 50;

    /// <summary>Why the game cannot build the board, or null when it can. Cells off the board are skipped.</summary>
    public static string? FindFault(int width, int height, IReadOnlyList<IReadOnlyList<int>?>? arrows) =>
        FindFault(width, height, arrows, passesOverCellsOffBoard: true);

    /// <summary>
    /// Why a level is not fit to ship, or null when it is. Beyond what the game needs, every index names a cell of the
    /// board, and every arrow can leave in the end.
    /// </summary>
    public static string? FindFaultToShip(int width, int height, IReadOnlyList<IReadOnlyList<int>> arrows)
    {
        if (FindFault(width, height, arrows, passesOverCellsOffBoard: false) is { } fault) return fault;

        var stuck = arrows.Count - EscapeRule.Waves(new ArrowBoard(width, height, arrows)).Sum(wave => wave.Count);
        return stuck > 0 ? $"{stuck} of the arrows can never leave" : null;
    }

    private static string? FindFault(
        int width, int height, IReadOnlyList<IReadOnlyList<int>?>? arrows, bool passesOverCellsOffBoard)
    {
        if (width is < 1 or > LongestSide || height is < 1 or > LongestSide)
            return $"the board must have 1 to {LongestSide} cells a side";
        if (arrows is not { Count: > 0 }) return "there are no arrows";

        var size = new BoardSize(width, height);
        var taken = new HashSet<int>();
        for (var i = 0; i < arrows.Count; i++)
        {
            IReadOnlyList<int> indices = arrows[i] ?? [];
            if (passesOverCellsOffBoard) indices = [.. indices.Where(index => size.Contains(size.PositionOf(index)))];
            if (FindFault(size, indices, taken) is { } fault) return $"arrow {i} {fault}";
        }

        return null;
    }

    private static string? FindFault(BoardSize size, IReadOnlyList<int> indices, HashSet<int> taken)
    {
        if (indices.Count < 2) return "has fewer than two cells";

        for (var i = 0; i < indices.Count; i++)
        {
            var cell = size.PositionOf(indices[i]);
            if (!size.Contains(cell)) return $"is off the board at cell {indices[i]}";
            if (!taken.Add(indices[i])) return $"stands on cell {indices[i]}, which is taken";
            if (i > 0 && !AreNeighbours(cell, size.PositionOf(indices[i - 1])))
                return $"jumps from cell {indices[i - 1]} to cell {indices[i]}";
        }

        return null;
    }

    private static bool AreNeighbours(GridPoint a, GridPoint b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y) == 1;
}
