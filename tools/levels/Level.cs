using System.Text.Json;
using Arrow;

namespace Pellory.Levels;

/// <summary>One board as its file holds it. Cell (x, y) has index y * GridXSize + x, with y running up.</summary>
public sealed record Level(int GridXSize, int GridYSize, IReadOnlyList<LevelArrow> Arrows)
{
    private static readonly JsonSerializerOptions Strict = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static string FileName(int number) => $"Level_{number}.json";

    /// <exception cref="JsonException">The text is not a level.</exception>
    public static Level Parse(string json) =>
        JsonSerializer.Deserialize<Level>(json, Strict) ?? throw new JsonException("The level is empty.");

    public string ToJson() => JsonSerializer.Serialize(this);

    public Cell CellAt(int index) => new(index % GridXSize, index / GridXSize);

    public bool Contains(Cell cell) => cell.X >= 0 && cell.X < GridXSize && cell.Y >= 0 && cell.Y < GridYSize;

    /// <summary>Says what keeps the level from being shipped, or gives null when it can be won.</summary>
    public string? FindFault() => LevelRules.FindFaultToShip(GridXSize, GridYSize, ArrowCells);

    /// <summary>The level played out by the escape rule (<see cref="EscapeRule.Waves"/>).</summary>
    public List<List<int>> Waves() => EscapeRule.Waves(new ArrowBoard(GridXSize, GridYSize, ArrowCells));

    private IReadOnlyList<int[]> ArrowCells => [.. Arrows.Select(arrow => arrow.Indices)];
}

/// <summary>An arrow's cells, from its head to its tail.</summary>
public sealed record LevelArrow(int[] Indices, int ColorIndex = 0);
