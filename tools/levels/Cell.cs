namespace Pellory.Levels;

/// <summary>A position on a board, or a step from one position to the next.</summary>
public readonly record struct Cell(int X, int Y)
{
    internal static readonly Cell[] Steps = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];

    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y);

    public static Cell operator -(Cell a, Cell b) => new(a.X - b.X, a.Y - b.Y);
}
