using System.Globalization;

namespace Zorv;

/// <summary>
/// What the two recycling grids share: equal items in a scroll view, shown through a pool of a screenful and two
/// lines more, whatever the number of data items. Each item's object is named after the data index it shows.
/// </summary>
/// <remarks>
/// Under the component's node, "Viewport/Content" holds the items and "Viewport/item" is their template. The
/// viewport's pivot is its top left corner, where the content starts. Set up with <c>Init</c> (or the authored
/// fields and <see cref="InitData"/>), then optionally <see cref="SetOffset"/>, then <c>InitList</c>, then
/// <c>Refresh</c> whenever the data change.
/// </remarks>
public abstract class ZorvGridList : Component
{
    private const int SpareLines = 2;

    public int itemWidth;
    public int itemHeight;

    /// <summary>Columns; fixed across a vertical list, those in view of a horizontal one.</summary>
    public int columnCount;

    /// <summary>Rows; those in view of a vertical list, fixed across a horizontal one.</summary>
    public int rowCount;

    /// <summary>The gap between two items side by side.</summary>
    public int offsetX;

    /// <summary>The gap between two items one above the other.</summary>
    public int offsetY;

    /// <summary>The node that holds the items, which the set-up takes as <see cref="itemParent"/>.</summary>
    [Authored] private SceneObject? contentNode = null;

    /// <summary>The hidden item that the others are copied from, taken as <see cref="itemObj"/>.</summary>
    [Authored] private SceneObject? itemTemplate = null;

    [NotCloned] public ScrollView? scrollRect;
    [NotCloned] public SceneObject? itemParent;
    [NotCloned] public SceneObject? itemObj;
    [NotCloned] public Vector2 m_maskSize;

    /// <summary>The pool's size.</summary>
    [NotCloned] public int m_createCount;

    [NotCloned] public int m_rectWidth;
    [NotCloned] public int m_rectHeigh;
    [NotCloned] public int m_listCount;

    /// <summary>Items shown: as many as there are data, up to the pool's size.</summary>
    [NotCloned] public int m_showCount;

    [NotCloned] public int lastStartIndex;

    /// <summary>The first data index in the window.</summary>
    [NotCloned] public int m_startIndex;

    /// <summary>The last data index in the window, inclusive.</summary>
    [NotCloned] public int m_endIndex;

    [NotCloned] public Dictionary<int, SceneObject> dic_itemIndex = [];

    /// <summary>The content's local position at the last scroll.</summary>
    [NotCloned] public Vector3 curItemParentPos;

    [NotCloned] public SceneObject? m_item;

    [NotCloned] public List<int> newIndexList = [];
    [NotCloned] public List<int> changeIndexList = [];

    /// <summary>
    /// Sets up the pool. The larger of the two counts gains two spare lines, so that lines that are partly in view at
    /// either end are filled too.
    /// </summary>
    public void InitData()
    {
        if (columnCount < rowCount) rowCount += SpareLines;
        else columnCount += SpareLines;

        m_createCount = columnCount * rowCount;
        if (m_createCount <= 0)
        {
            Log.Error("Width/Height cannot be 0!");
            return;
        }

        scrollRect = Node.Get<ScrollView>();
        if (scrollRect != null) scrollRect.ValueChanged += OnValueChange;

        SizeAcross();
        itemParent = contentNode;
        if (itemParent != null) itemParent.Pivot = new Vector2(0, 1);
        itemObj = itemTemplate;
        if (itemObj != null)
        {
            itemObj.SetActive(false);
            itemObj.AnchorMin = itemObj.AnchorMax = itemObj.Pivot = new Vector2(0, 1);
        }

        m_maskSize = Node.Size;
    }

    /// <summary>Stores the gaps between items.</summary>
    public abstract void SetOffset(int x, int y);

    /// <summary>The local position of the item that shows a data index.</summary>
    public abstract Vector3 GetPos(int index);

    /// <summary>The first data index of the window for the content's local position along the scroll.</summary>
    public abstract int GetStartIndex(float position);

    /// <summary>The pool's item of that number, made from the template when the content lacks it.</summary>
    public SceneObject GetItem(int index)
    {
        var item = itemParent!.ChildCount > index ? itemParent[index] : itemObj!.Clone(itemParent);
        item.Name = index.ToString(CultureInfo.InvariantCulture);
        item.SetParent(itemParent);
        item.LocalScale = Vector3.One;
        return item;
    }

    /// <summary>Places an item for a data index and has it filled.</summary>
    public void SetItem(SceneObject item, int index)
    {
        dic_itemIndex[index] = item;
        item.LocalPosition = GetPos(index);
        item.Name = index.ToString(CultureInfo.InvariantCulture);
        FillItem(item, index);
    }

    /// <summary>Shows the first children and hides the rest; with fewer children than that, changes nothing.</summary>
    public void ShowListCount(SceneObject trans, int num)
    {
        if (trans.ChildCount < num) return;

        for (var i = 0; i < trans.ChildCount; i++) trans[i].SetActive(i < num);
    }

    /// <summary>Moves the window to the lines in view, and the items whose data left it to those that came.</summary>
    public void OnValueChange(Vector2 pos)
    {
        if (itemParent == null) return;

        curItemParentPos = itemParent.LocalPosition;
        if (m_createCount >= m_listCount) return;

        var (start, end) = WindowAt(ScrollPosition(itemParent));
        m_startIndex = start;
        m_endIndex = end - 1;
        if (start == lastStartIndex) return;

        lastStartIndex = start;
        newIndexList.Clear();
        changeIndexList.Clear();
        for (var index = start; index < end; index++) newIndexList.Add(index);
        foreach (var (index, _) in dic_itemIndex)
        {
            if (index < start || index > end - 1) changeIndexList.Add(index);
            else newIndexList.Remove(index);
        }

        for (var j = 0; j < changeIndexList.Count && j < newIndexList.Count; j++)
        {
            var (old, fresh) = (changeIndexList[j], newIndexList[j]);
            if (fresh < 0 || fresh >= m_listCount) continue;

            m_item = dic_itemIndex[old];
            dic_itemIndex.Remove(old);
            SetItem(m_item, fresh);
        }
    }

    /// <summary>Fills an item for a data index through the owner's callback.</summary>
    protected abstract void FillItem(SceneObject item, int index);

    /// <summary>Sizes the content across the scroll, at set-up.</summary>
    protected abstract void SizeAcross();

    /// <summary>Sizes the content along the scroll for a number of data items.</summary>
    protected abstract void SizeAlong(int count);

    /// <summary>The content's local position along the scroll.</summary>
    protected abstract float ScrollPosition(SceneObject content);

    /// <summary>First fill: the content goes back to its start and the first items are shown.</summary>
    protected void FillFromStart(int count)
    {
        if (itemParent == null) return;

        m_listCount = count;
        itemParent.LocalPosition = Vector3.Zero;
        Resize(itemParent, count);
        m_startIndex = 0;
        for (var i = 0; i < m_showCount; i++) SetItem(GetItem(i), i);
        ShowListCount(itemParent, m_showCount);
    }

    /// <summary>Fills the window at the content's present position again, for a new count or new data.</summary>
    protected void FillAgain(int count)
    {
        if (itemParent == null) return;

        m_listCount = count;
        Resize(itemParent, count);
        if (count != 0)
        {
            var (start, end) = m_listCount > m_createCount ? WindowAt(ScrollPosition(itemParent)) : (0, count);
            m_startIndex = start;
            m_endIndex = end - 1;
            lastStartIndex = start;
            if (m_endIndex < start)
            {
                Log.Error("List has issues!");
                return;
            }

            for (var index = start; index < end; index++) SetItem(GetItem(index - start), index);
        }

        ShowListCount(itemParent, m_showCount);
    }

    /// <summary>The pool's share of the list, pinned so that it ends at the last item; the end is exclusive.</summary>
    private (int Start, int End) WindowAt(float position)
    {
        var start = GetStartIndex(position);
        var end = start + m_createCount;
        return end >= m_listCount ? (m_listCount - m_createCount, m_listCount) : (start, end);
    }

    private void Resize(SceneObject content, int count)
    {
        SizeAlong(count);
        content.Size = new Vector2(m_rectWidth, m_rectHeigh);
        m_showCount = Math.Min(count, m_createCount);
        dic_itemIndex.Clear();
    }

    /// <summary>The lines that a number of items fills: the quotient, and one more for a remainder.</summary>
    protected static int LinesFor(int count, int perLine) => count / perLine + (count % perLine > 0 ? 1 : 0);

    /// <summary>The data index that starts the window, a line before the first whole line past the distance.</summary>
    protected int StartIndexFor(float scrolled, int itemLength, int gap, float scrollLength, int perLine)
    {
        if (scrolled <= itemLength) return 0;
        if (scrolled >= scrollLength) return Math.Max(m_listCount - m_createCount, 0);

        return perLine * ((int)MathF.Ceiling(scrolled / (itemLength + gap)) - 1);
    }
}
