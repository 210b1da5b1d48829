namespace Zorv;

/// <summary>A grid of equal items that scrolls up and down, with a fixed number of columns.</summary>
public sealed class ZorvUIVertical : ZorvGridList
{
    /// <summary>The rows that all the data items need.</summary>
    [NotCloned] public int rowSum;

    [NotCloned] public UpdateListItemEvent? m_updateItem;

    /// <summary>Fills an item for a data index.</summary>
    public delegate void UpdateListItemEvent(SceneObject item, int index);

    /// <summary>Sets the item size and the grid: the fixed columns and the rows in view.</summary>
    public void Init(int width, int heigh, int column, int row)
    {
        (itemWidth, itemHeight, columnCount, rowCount) = (width, heigh, column, row);
        InitData();
    }

    public override void SetOffset(int x, int y)
    {
        (offsetX, offsetY) = (x, y);
        m_rectWidth = (columnCount - 1) * (x + itemWidth);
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
        new((itemWidth + offsetX) * (index % columnCount), -(itemHeight + offsetY) * (index / columnCount), 0);

    /// <param name="position">The content's local y, which grows as the list scrolls down.</param>
    public override int GetStartIndex(float position) =>
        StartIndexFor(position, itemHeight, offsetY, m_rectHeigh - m_maskSize.Y, columnCount);

    protected override void FillItem(SceneObject item, int index) => m_updateItem?.Invoke(item, index);

    protected override void SizeAcross() => m_rectWidth = columnCount * itemWidth;

    protected override void SizeAlong(int count)
    {
        rowSum = LinesFor(count, columnCount);
        m_rectHeigh = Math.Max(0, itemHeight * rowSum + offsetY * (rowSum - 1));
    }

    protected override float ScrollPosition(SceneObject content) => content.LocalPosition.Y;
}
