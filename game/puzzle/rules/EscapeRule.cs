namespace Arrow;

/// <summary>When a tapped arrow may leave, and so in what waves a board can be cleared.</summary>
public static class EscapeRule
{
    /// <summary>Whether no arrow, not even the leaving one, stands between its head and the edge.</summary>
    /// <param name="path">Takes the cells ahead of the head, up to and with the one that blocks.</param>
    public static bool CanEscape<TBoard>(
        TBoard board, GridPoint head, GridPoint direction, List<GridPoint>? path = null)
        where TBoard : IArrowBoard
    {
        for (var ahead = head + direction; board.Contains(ahead); ahead += direction)
        {
            path?.Add(ahead);

            // An arrow that curls back across the line ahead of its head blocks itself.
            if (board.ArrowAt(ahead) is not null) return false;
        }

        return true;
    }

    /// <summary>
    /// Plays the board out, leaving it empty of all that can leave. A wave lists every arrow that is free once the
    /// earlier waves have left; arrows that can never leave are in none.
    /// </summary>
    public static List<List<int>> Waves(ArrowBoard board)
    {
        var standing = Enumerable.Range(0, board.ArrowCount).ToList();
        var waves = new List<List<int>>();
        while (standing.FindAll(board.IsFree) is { Count: > 0 } wave)
        {
            waves.Add(wave);
            standing.RemoveAll(wave.Contains);
            foreach (var arrow in wave) board.Lift(arrow);
        }

        return waves;
    }
}
