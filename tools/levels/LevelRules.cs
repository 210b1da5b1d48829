namespace Pellory.Levels;

/// <summary>Judges a level by the game's escape rule.</summary>
public static class LevelRules
{
    /// <summary>Beyond this the escape lines no longer reach the board's edge.</summary>
    public const int LongestSide = 50;

    /// <summary>Says what makes the level unplayable, or gives null when it can be won.</summary>
    public static string? FindFault(Level level)
    {
        if (level.GridXSize is < 1 or > LongestSide || level.GridYSize is < 1 or > LongestSide)
            return $"the board must have 1 to {LongestSide} cells a side";
        if (level.Arrows.Count == 0) return "there are no arrows";

        var taken = new HashSet<int>();
        for (var i = 0; i < level.Arrows.Count; i++)
        {
            if (FindFault(level, level.Arrows[i].Indices, taken) is { } fault) return $"arrow {i} {fault}";
        }

        var stuck = level.Arrows.Count - Waves(level).Sum(wave => wave.Count);
        return stuck > 0 ? $"{stuck} of the arrows can never leave" : null;
    }

    /// <summary>
    /// Plays the level out. A wave lists every arrow that is free once the earlier waves have left; arrows that can
    /// never leave are in none.
    /// </summary>
    public static List<List<int>> Waves(Level level)
    {
        var taken = level.Arrows.SelectMany(arrow => arrow.Indices).Select(level.CellAt).ToHashSet();
        var standing = Enumerable.Range(0, level.Arrows.Count).ToList();
        var waves = new List<List<int>>();
        while (standing.FindAll(i => !PathOf(level, level.Arrows[i]).Any(taken.Contains)) is { Count: > 0 } wave)
        {
            waves.Add(wave);
            standing.RemoveAll(wave.Contains);
            taken.ExceptWith(wave.SelectMany(i => level.Arrows[i].Indices).Select(level.CellAt));
        }

        return waves;
    }

    private static IEnumerable<Cell> PathOf(Level level, LevelArrow arrow)
    {
        var head = level.CellAt(arrow.Indices[0]);
        var step = head - level.CellAt(arrow.Indices[1]);
        for (var cell = head + step; level.Contains(cell); cell += step) yield return cell;
    }

    private static string? FindFault(Level level, int[] indices, HashSet<int> taken)
    {
        if (indices.Length < 2) return "has fewer than two cells";

        for (var i = 0; i < indices.Length; i++)
        {
            var cell = level.CellAt(indices[i]);
            if (!level.Contains(cell)) return $"is off the board at cell {indices[i]}";
            if (!taken.Add(indices[i])) return $"stands on cell {indices[i]}, which is taken";
            if (i > 0 && !Cell.Steps.Contains(cell - level.CellAt(indices[i - 1])))
                return $"jumps from cell {indices[i - 1]} to cell {indices[i]}";
        }

        return null;
    }
}
