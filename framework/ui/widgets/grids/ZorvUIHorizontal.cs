namespace Zorv;

/// <summary>A grid of equal items that scrolls sideways, with a fixed number of rows.</summary>
public sealed class ZorvUIHorizontal : ZorvGridList
{
    /// <summary>The columns that all the data items need.</summary>
    [NotCloned] public int columnSum;

    [NotCloned] public UpdateListItemEvent? m_updateItem;

    /// <summary>Fills an item for a data index.</summary>
    public delegate void UpdateListItemEvent(SceneObject item, int index);

    /// <summary>Sets the item size and the grid: the columns in view and the fixed rows.</summary>
    public void Init(int width, int heigh, int column, int row)
    {
        (itemWidth, itemHeight, columnCount, rowCount) = (width, heigh, column, row);
        InitData();
    }

    public override void SetOffset(int x, int y)
    {
        (offsetX, offsetY) = (x, y);
        m_rectHeigh = (rowCount - 1) * (y + itemHeight);
    }

    public void InitList(int count, UpdateListItemEvent updateItem)
    {
        m_updateItem = updateItem;
        FillFromStart(count);
    }

    public void Refresh(int count, UpdateListItemEvent updateItem)
    {
        m_updateItem = updateItem;
        FillAgain(count);
    }

    public override Vector3 GetPos(int index) =>
        new((itemWidth + offsetX) * (index / rowCount), -(itemHeight + offsetY) * (index % rowCount), 0);

    /// <param name="position">The content's local x, which falls as the list scrolls right.</param>
    public override int GetStartIndex(float position) =>
        StartIndexFor(-position, itemWidth, offsetX, m_rectWidth - m_maskSize.X, rowCount);

    protected override void FillItem(SceneObject item, int index) => m_updateItem?.Invoke(item, index);

    protected override void SizeAcross() => m_rectHeigh = rowCount * itemHeight;

    protected override void SizeAlong(int count)
    {
        columnSum = LinesFor(count, rowCount);
        m_rectWidth = Math.Max(0, itemWidth * columnSum + offsetX * (columnSum - 1));
    }

    protected override float ScrollPosition(SceneObject content) => content.LocalPosition.X;
}
