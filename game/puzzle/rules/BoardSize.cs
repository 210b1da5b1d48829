namespace Arrow;

/// <summary>How many columns and rows a board has. Cells are numbered row by row, from the bottom left.</summary>
public readonly record struct BoardSize(int Width, int Height)
{
    public GridPoint PositionOf(int index) => new(index % Width, index / Width);

    public int IndexOf(GridPoint position) => position.Y * Width + position.X;

    public bool Contains(GridPoint position) =>
        position.X >= 0 && position.X < Width && position.Y >= 0 && position.Y < Height;
}
