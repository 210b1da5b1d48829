using System.Globalization;

namespace Zorv;

/// <summary>
/// Shows any number of data items in a scroll view with a screenful of item objects, which move to the lines that
/// scroll in. The owner sets <see cref="ChildCount"/> and fills the items in <see cref="onCellForRowAtIndexPath"/>.
/// </summary>
/// <remarks>A line is a row of a vertical list or a column of a horizontal one. Items are named by index.</remarks>
public partial class ZorvScrollList : Component, IDragStartListener, IDragListener, IDragEndListener
{
    /// <summary>Called at the end of start-up.</summary>
    public OnInitZorvScrollList? onInitZorvScrollList;

    /// <summary>Called once, when the content has first been sized.</summary>
    public OnFirstInitZorvScrollList? onFirstInitZorvScrollList;

    /// <summary>Called for every item that is filled, ahead of <see cref="onCellForRowAtIndexPath"/>.</summary>
    public OnItemRender? onItemRender;

    public OnCellForRowAtIndexPath? onCellForRowAtIndexPath;

    private readonly Dictionary<int, UICell?> mListCells = [];
    private readonly List<SceneObject> mItems = [];

    // What the current recycling step has found out about the pool.
    private readonly HashSet<int> mHideIdxItems = [];
    private readonly Dictionary<int, SceneObject> mContains = [];
    private readonly Queue<SceneObject> mOutOfContains = [];

    /// <summary>Whether an item that was parked is filled again when it scrolls back in.</summary>
    [Authored] private bool mForceRender;

    /// <summary>Whether the items' sibling order follows the data while scrolling.</summary>
    [Authored] private bool mIsSort;

    private ScrollView? mScrollRect;
    private SceneObject? mContent;
    private int childCount;
    private int mScrollLineIndex;
    private int mStartIndex;
    private int mEndIndex;
    private Vector2 mBeginPos;

    public delegate void OnInitZorvScrollList();

    public delegate void OnFirstInitZorvScrollList();

    public delegate void OnItemRender(int index, SceneObject item);

    public delegate void OnCellForRowAtIndexPath(int index, SceneObject item, UICell? cell);

    public enum SMoveType
    {
        None = 0,
        Up = 1,
        Down = 2,
    }

    /// <summary>The number of data items. Setting it fills every shown item again.</summary>
    [NotCloned]
    public int ChildCount { get => childCount; set => SetChildCount(value, false); }

    [NotCloned]
    public bool ForceRender { get => mForceRender; set => mForceRender = value; }

    [NotCloned]
    public bool IsSort { get => mIsSort; set => mIsSort = value; }

    /// <summary>True from wake-up until the content has first been sized.</summary>
    [NotCloned]
    public bool IsFirstInit { get; set; }

    [NotCloned]
    public bool IsDragging { get; set; }

    /// <summary>The way the pointer went in the last vertical drag.</summary>
    [NotCloned]
    public SMoveType MoveType { get; set; }

    public ScrollView? ScrollRect => mScrollRect;

    /// <summary>Every cell that was ever filled, parked ones too, by its item's hash code.</summary>
    public IReadOnlyDictionary<int, UICell?> ListCells => mListCells;

    /// <param name="forceRender">Not consulted: the shown items are always filled again.</param>
    public void SetChildCount(int value, bool forceRender)
    {
        childCount = Math.Max(value, 0);
        if (mTotalCount < 1 || mContent == null) return;

        while (mItems.Count < Math.Min(childCount, mTotalCount * PerLine)) CreateItem(mContent, mItems.Count);
        ResizeContent(mContent);
        RefreshViewItem();
        if (!IsFirstInit) return;

        // Cleared first, so that the callback may set the count.
        IsFirstInit = false;
        onFirstInitZorvScrollList?.Invoke();
    }

    public void AddChild(int index)
    {
        if (index >= 0) ChildCount++;
    }

    public void RemoveChild(int index)
    {
        if (index >= 0 && index < childCount) ChildCount--;
    }

    public void AddCell(int hashCode, UICell? cell) => mListCells.TryAdd(hashCode, cell);

    public void RefreshViewItem() => UpdateRectItem(GetCurLineIndex(), forceRender: true);

    public void OnValueChanged(Vector2 normalisedPosition)
    {
        var line = GetCurLineIndex();
        if (line != mScrollLineIndex) UpdateRectItem(line, forceRender: false);
    }

    /// <summary>Shows the lines from one on. Items that show one of them already are filled only if forced.</summary>
    public void UpdateRectItem(int curLineIndex, bool forceRender)
    {
        if (curLineIndex < 0) return;

        mStartIndex = curLineIndex * PerLine;
        mEndIndex = Math.Min((curLineIndex + mTotalCount) * PerLine, childCount);
        var isScrollingBack = curLineIndex < mScrollLineIndex;
        mScrollLineIndex = curLineIndex;
        SortOutPool();

        for (var index = mStartIndex; index < mEndIndex; index++)
        {
            if (!mContains.TryGetValue(index, out var shown))
            {
                var free = mContains[index] = mOutOfContains.Dequeue();
                Place(free, index);
                free.SetActive(true);
                Fill(free, index, isScrollingBack);
            }
            else if (forceRender || (mForceRender && mHideIdxItems.Contains(index)))
            {
                Fill(shown, index, isScrollingBack);
            }
        }
    }

    void IDragStartListener.OnDragStarted(PointerEvent pointer)
    {
        IsDragging = true;
        mBeginPos = pointer.Position;
    }

    void IDragListener.OnDragged(PointerEvent pointer)
    {
        if (!IsVertical || pointer.Position.Y == mBeginPos.Y) return;

        MoveType = pointer.Position.Y > mBeginPos.Y ? SMoveType.Up : SMoveType.Down;
    }

    void IDragEndListener.OnDragEnded(PointerEvent pointer) => IsDragging = false;

    /// <summary>Called at the end of wake-up.</summary>
    protected virtual void InitData()
    {
    }

    protected override void OnWake()
    {
        IsFirstInit = true;
        mScrollRect = Node.Get<ScrollView>();
        mContent = mScrollRect?.Content;
        if (mContent != null) PinTopLeft(mContent);

        InitData();
    }

    protected override void OnStart()
    {
        if (maxPerLine == 0) maxPerLine = 1;
        if (mContent == null)
        {
            ZorvDebug.LogD("ScrollRect {0} Has No Content, Please Check And Retry.", Node.Name);
            return;
        }

        viewPort = MeasuredViewport ?? Node.Size;
        SetItem(item);
        onInitZorvScrollList?.Invoke();
    }

    private void SortOutPool()
    {
        mContains.Clear();
        mOutOfContains.Clear();
        mHideIdxItems.Clear();
        foreach (var pooled in mItems)
        {
            var index = int.Parse(pooled.Name, CultureInfo.InvariantCulture);
            var isShown = index >= mStartIndex && index < mEndIndex;
            if (isShown) mContains[index] = pooled;
            else mOutOfContains.Enqueue(pooled);

            if (isShown && !pooled.ActiveSelf) mHideIdxItems.Add(index);
            pooled.SetActive(isShown);
        }
    }

    /// <summary>Children that the layout placed in the content are used before the template is copied.</summary>
    private void CreateItem(SceneObject content, int index)
    {
        var created = index < content.ChildCount ? content[index] : CopyTemplate(content);
        mItems.Add(created);
        PinTopLeft(created);
        created.SizeDelta = mItemSize;
        Place(created, index);
    }

    private SceneObject CopyTemplate(SceneObject content)
    {
        var copy = item!.Clone(content);
        copy.LocalScale = Vector3.One;
        copy.LocalRotation = Quaternion.Identity;
        return copy;
    }

    private void Place(SceneObject pooled, int index)
    {
        pooled.AnchoredPosition = PositionOf(index);
        pooled.Name = index.ToString(CultureInfo.InvariantCulture);
    }

    private void Fill(SceneObject pooled, int index, bool isScrollingBack)
    {
        if (mIsSort) pooled.SiblingIndex = isScrollingBack ? index - mStartIndex : int.MaxValue;

        onItemRender?.Invoke(index, pooled);
        OnCellForRowAtIndex(pooled, index);
    }

    private void OnCellForRowAtIndex(SceneObject pooled, int index)
    {
        if (onCellForRowAtIndexPath is null) return;

        var key = pooled.GetHashCode();
        var cell = mListCells.GetValueOrDefault(key) ?? pooled.Get<UICell>();
        AddCell(key, cell);
        onCellForRowAtIndexPath(index, pooled, cell);
    }
}
