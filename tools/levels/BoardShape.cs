/*
 * Holds a board's cells as a list for walking and a set for quick lookup, made either from a full
 * rectangle or by sampling an outline. Both ways end in the constructor, which moves the cells to
 * the origin and measures them.
 */
using SkiaSharp;

namespace Pellory.Levels;

/// <summary>The cells of a board on which arrows may stand.</summary>
public sealed class BoardShape
{
    public const int MostColumns = 20;
    public const int MostRows = 30;

    private readonly HashSet<Cell> members;

    private BoardShape(IReadOnlyList<Cell> cells)
    {
        // Shifts the lowest column and row to 0, so that empty margins do not count towards the
        // size. An empty list makes Min throw.
        var corner = new Cell(cells.Min(cell => cell.X), cells.Min(cell => cell.Y));
        Cells = [.. cells.Select(cell => cell - corner)];
        members = [.. Cells];
        Columns = Cells.Max(cell => cell.X) + 1;
        Rows = Cells.Max(cell => cell.Y) + 1;
    }

    public int Columns { get; }

    public int Rows { get; }

    public IReadOnlyList<Cell> Cells { get; }

    public static BoardShape Rectangle(int columns, int rows) => new([.. Grid(columns, rows)]);

    /// <summary>Lays a grid of at most so many columns over an outline, keeping its proportions.</summary>
    public static BoardShape Trace(Outline outline, int columns)
    {
        using var path = SKPath.ParseSvgPathData(outline.Path);
        path.FillType = SKPathFillType.EvenOdd;
        var box = path.TightBounds;
        // Rounding down keeps the rows within MostRows: a box twice as high as wide gets at most
        // 15 columns, and so 30 rows.
        columns = Math.Min(columns, (int)(MostRows * box.Width / box.Height));
        var rows = (int)MathF.Round(columns * box.Height / box.Width);

        var inside = Grid(columns, rows).Where(IsCovered).ToList();
        // Drops cells with no neighbour, since an arrow needs two. One pass is enough, because two
        // neighbours keep each other.
        return new BoardShape(inside.FindAll(cell => Cell.Steps.Any(step => inside.Contains(cell + step))));

        bool IsCovered(Cell cell)
        {
            const int Samples = 5;
            // Tests 25 points spread over the cell, of which 13 must be covered. Rows count up
            // from the bottom, while SVG's y runs down.
            var hits = Grid(Samples, Samples).Count(sample => path.Contains(
                box.Left + (cell.X + (sample.X + 0.5f) / Samples) * box.Width / columns,
                box.Bottom - (cell.Y + (sample.Y + 0.5f) / Samples) * box.Height / rows));
            return hits * 2 > Samples * Samples;
        }
    }

    public bool Contains(Cell cell) => members.Contains(cell);

    private static IEnumerable<Cell> Grid(int columns, int rows) =>
        Enumerable.Range(0, columns * rows).Select(i => new Cell(i % columns, i / columns));
}
