namespace Pellory.Levels;

/// <summary>
/// A board under construction, with the record of who waits for whom. An arrow waits for every arrow that stands
/// between its head and the edge, and the board can be won exactly when no arrow ends up waiting for itself.
/// </summary>
internal sealed class Tangle
{
    private readonly BoardShape shape;
    private readonly bool[,] open;
    private readonly Strand?[,] owners;
    private readonly List<Strand>[,] passers;

    public Tangle(BoardShape shape)
    {
        this.shape = shape;
        open = new bool[shape.Columns, shape.Rows];
        owners = new Strand?[shape.Columns, shape.Rows];
        passers = new List<Strand>[shape.Columns, shape.Rows];
        foreach (var cell in shape.Cells)
        {
            open[cell.X, cell.Y] = true;
            passers[cell.X, cell.Y] = [];
        }
    }

    public List<Strand> Strands { get; } = [];

    public bool IsOpen(Cell cell) => IsOnBoard(cell) && open[cell.X, cell.Y];

    /// <summary>The arrows that must pass over the cell to leave.</summary>
    public List<Strand> PassersOf(Cell cell) => passers[cell.X, cell.Y];

    /// <summary>Begins an arrow that is not on the board yet and has no cells.</summary>
    public Strand Sketch(Cell head, Cell direction)
    {
        var strand = new Strand();
        for (var cell = head + direction; IsOnBoard(cell); cell += direction)
        {
            strand.Path.Add(cell);
            if (owners[cell.X, cell.Y] is { } blocker) strand.Blockers.Add(blocker);
        }

        return strand;
    }

    /// <summary>Whether the arrow could stand on the cell, given all that it waits for.</summary>
    public bool CanTake(Strand strand, HashSet<Strand> awaited, Cell cell) =>
        IsOpen(cell) && !strand.Cells.Contains(cell) && !strand.Path.Contains(cell)
        && !PassersOf(cell).Exists(awaited.Contains);

    public void Place(Strand strand)
    {
        Strands.Add(strand);
        foreach (var blocker in strand.Blockers) blocker.Waiters.Add(strand);
        foreach (var cell in strand.Path.Where(shape.Contains)) PassersOf(cell).Add(strand);
        foreach (var cell in strand.Cells) Occupy(strand, cell);
    }

    public void Extend(Strand strand, Cell cell)
    {
        strand.Cells.Add(cell);
        Occupy(strand, cell);
    }

    public Level ToLevel() => new(shape.Columns, shape.Rows, Strands.ConvertAll(
        strand => new LevelArrow([.. strand.Cells.Select(cell => cell.Y * shape.Columns + cell.X)])));

    private void Occupy(Strand strand, Cell cell)
    {
        open[cell.X, cell.Y] = false;
        owners[cell.X, cell.Y] = strand;
        foreach (var passer in PassersOf(cell))
        {
            passer.Blockers.Add(strand);
            strand.Waiters.Add(passer);
        }
    }

    private bool IsOnBoard(Cell cell) => cell.X >= 0 && cell.X < shape.Columns && cell.Y >= 0 && cell.Y < shape.Rows;
}

/// <summary>An arrow of a <see cref="Tangle"/>.</summary>
internal sealed class Strand
{
    /// <summary>Head first.</summary>
    public List<Cell> Cells { get; } = [];

    /// <summary>The cells between the head and the edge.</summary>
    public List<Cell> Path { get; } = [];

    public HashSet<Strand> Blockers { get; } = [];

    public HashSet<Strand> Waiters { get; } = [];

    /// <summary>Every arrow that has to leave before this one can.</summary>
    public HashSet<Strand> Awaited()
    {
        var found = new HashSet<Strand>();
        var pending = new Stack<Strand>([this]);
        while (pending.TryPop(out var strand))
        {
            foreach (var blocker in strand.Blockers)
            {
                if (found.Add(blocker)) pending.Push(blocker);
            }
        }

        return found;
    }
}
