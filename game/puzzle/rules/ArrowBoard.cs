namespace Arrow;

/// <summary>
/// A board apart from any scene: which arrow stands on each cell. Arrows are numbered in the order in which they were
/// stood up, and an arrow that leaves gives up its cells at once.
/// </summary>
public sealed class ArrowBoard : IArrowBoard
{
    private readonly int?[] mArrowOn;
    private readonly List<List<GridPoint>> mArrows = [];

    /// <summary>Every arrow standing, each given as its cell indices, head first.</summary>
    /// <param name="arrows">As a level that <see cref="LevelRules.FindFault"/> lets through has them.</param>
    public ArrowBoard(int width, int height, IEnumerable<IReadOnlyList<int>> arrows)
    {
        Size = new BoardSize(width, height);
        mArrowOn = new int?[width * height];
        foreach (var indices in arrows) Stand(indices);
    }

    public BoardSize Size { get; }

    public int ArrowCount => mArrows.Count;

    public bool Contains(GridPoint position) => Size.Contains(position);

    public int? ArrowAt(GridPoint position) => Contains(position) ? mArrowOn[Size.IndexOf(position)] : null;

    public GridPoint HeadOf(int arrow) => mArrows[arrow][0];

    /// <summary>The step in which an arrow points: from its second cell to its first.</summary>
    public GridPoint DirectionOf(int arrow) => mArrows[arrow][0] - mArrows[arrow][1];

    public bool IsFree(int arrow) => EscapeRule.CanEscape(this, HeadOf(arrow), DirectionOf(arrow));

    /// <summary>Takes an arrow off the board: its cells are free.</summary>
    public void Lift(int arrow)
    {
        foreach (var cell in mArrows[arrow]) mArrowOn[Size.IndexOf(cell)] = null;
    }

    // Indices that lie off the board are passed over, as the game passes them over when it builds an arrow.
    private void Stand(IReadOnlyList<int> indices)
    {
        var cells = new List<GridPoint>(indices.Count);
        foreach (var index in indices)
        {
            var cell = Size.PositionOf(index);
            if (!Contains(cell)) continue;

            cells.Add(cell);
            mArrowOn[Size.IndexOf(cell)] = mArrows.Count;
        }

        mArrows.Add(cells);
    }
}
