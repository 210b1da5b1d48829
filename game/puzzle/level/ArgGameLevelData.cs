using System.Text.Json;

namespace Arrow;

/// <summary>A level as its file gives it, with the two counts that change while it is played.</summary>
public sealed class ArgGameLevelData
{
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
            var arrows = level.Arrows?.ConvertAll(arrow => arrow?.Indices);
            var fault = LevelRules.FindFault(level.GridXSize, level.GridYSize, arrows);
            return fault is null ? level : throw new InvalidDataException($"Its board cannot be built: {fault}.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    /// <summary>Cells are numbered row by row, from the bottom left.</summary>
    public GridPoint PositionOf(int index) => Size.PositionOf(index);

    public bool Contains(GridPoint position) => Size.Contains(position);

    private BoardSize Size => new(GridXSize, GridYSize);
}

/// <summary>One arrow of a level file.</summary>
public sealed class ArgGameLevelArrowGosData
{
    /// <summary>Its cells, from the head to the tail.</summary>
    public List<int> Indices = [];

    /// <summary>Part of the format, but never shown: each arrow draws a colour of the board's skin.</summary>
    public int ColorIndex;
}
