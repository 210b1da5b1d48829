namespace Arrow;

/// <summary>A cell's column and row, or a step from one cell to the next.</summary>
public readonly record struct GridPoint(int X, int Y)
{
    /// <summary>The same step in the world, where the board lies flat and its rows run along Z.</summary>
    public Vector3 InWorld => new(X, 0, Y);

    public static GridPoint operator +(GridPoint a, GridPoint b) => new(a.X + b.X, a.Y + b.Y);

    public static GridPoint operator -(GridPoint a, GridPoint b) => new(a.X - b.X, a.Y - b.Y);
}
