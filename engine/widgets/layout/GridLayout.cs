namespace Pellory.Engine;

/// <summary>Places its children in equal cells, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    // Lets a row fit that is too wide only by rounding.
    private const float Slack = 0.01f;

    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>The cells in a row; 0 takes as many as fit.</summary>
    public int Columns { get; set => Change(ref field, value); }

    internal override LayoutRequest Measure(int axis)
    {
        var size = PaddingAcross(axis) + BlockSize(axis);
        return new LayoutRequest(size, size);
    }

    private protected override void Arrange(int axis)
    {
        var columns = CountColumns();
        var start = StartOf(axis, BlockSize(axis));
        var index = 0;
        foreach (var child in Items)
        {
            var cell = axis == 0 ? index % columns : index / columns;
            Place(child, axis, start + cell * (CellSize[axis] + Spacing[axis]), CellSize[axis]);
            index++;
        }
    }

    private int CountColumns()
    {
        if (Columns > 0) return Columns;

        return Math.Max(1, (int)((Node.Size.X - PaddingAcross(0) + Spacing.X + Slack) / (CellSize.X + Spacing.X)));
    }

    private float BlockSize(int axis)
    {
        var (count, columns) = (CountItems(), CountColumns());
        var cells = axis == 0 ? Math.Min(count, columns) : (int)MathF.Ceiling((float)count / columns);
        return cells == 0 ? 0 : cells * (CellSize[axis] + Spacing[axis]) - Spacing[axis];
    }
}
