using System.Text.Json;

namespace Arrow;

/// <summary>A level as its file gives it, with the two counts that change while it is played.</summary>
public sealed class ArgGameLevelData
{
    /// <summary>Far above any playable board: it only keeps a damaged file from asking for millions of cells.</summary>
    private const int LongestSide = 200;

    public int GridXSize;
    public int GridYSize;
    public List<ArgGameLevelArrowGosData> Arrows = [];

    /// <summary>The arrows that have not yet set off or been wiped.</summary>
    public int ArrowGoTotal { get; set; }

    public int GameHp { get; set; }

    /// <exception cref="InvalidDataException">The text describes no board that can be built.</exception>
    public static ArgGameLevelData Parse(string json)
    {
        try
        {
            var level = RecordJson.FromJson<ArgGameLevelData>(json) ?? throw new InvalidDataException("It is empty.");
            return level.FindFault() is { } fault ? throw new InvalidDataException(fault) : level;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    /// <summary>Cells are numbered row by row, from the bottom left.</summary>
    public GridPoint PositionOf(int index) => new(index % GridXSize, index / GridXSize);

    public bool Contains(GridPoint position) =>
        position.X >= 0 && position.X < GridXSize && position.Y >= 0 && position.Y < GridYSize;

    private string? FindFault()
    {
        if (GridXSize is < 1 or > LongestSide || GridYSize is < 1 or > LongestSide)
        {
            return $"A board cannot be {GridXSize} by {GridYSize}.";
        }

        if (Arrows is not { Count: > 0 }) return "It has no arrows.";

        var taken = new HashSet<GridPoint>();
        foreach (var (number, arrow) in Arrows.Index())
        {
            var cells = (arrow?.Indices ?? []).Select(PositionOf).Where(Contains).ToList();
            if (cells.Count < 2) return $"Arrow {number} has fewer than two cells on the board.";
            if (!cells.Zip(cells.Skip(1)).All(AreNeighbours)) return $"Arrow {number} has a gap.";
            if (!cells.TrueForAll(taken.Add)) return $"Arrow {number} uses a cell that is taken.";
        }

        return null;
    }

    private static bool AreNeighbours((GridPoint First, GridPoint Second) pair) =>
        Math.Abs(pair.First.X - pair.Second.X) + Math.Abs(pair.First.Y - pair.Second.Y) == 1;
}

/// <summary>One arrow of a level file.</summary>
public sealed class ArgGameLevelArrowGosData
{
    /// <summary>Its cells, from the head to the tail.</summary>
    public List<int> Indices = [];

    /// <summary>Part of the format, but never shown: each arrow draws a colour of the board's skin.</summary>
    public int ColorIndex;
}
