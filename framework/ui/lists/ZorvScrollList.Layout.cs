namespace Zorv;

// Measuring the list: the items' size and places, and the content's size.
public partial class ZorvScrollList
{
    /// <summary>Extra height for the content.</summary>
    public int AddContentY;

    public Arrangement arrangement = Arrangement.Vertical;
    public float rowSpace;
    public float columuSpace;
    public HorizontalAlign horizontalAlign;
    public VerticalAlign verticalAlign;
    public float marginTop;
    public float marginBottom;
    public float marginLeft;
    public float marginRight;

    private static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>Whether the items shrink, or the gaps between them grow, to fill a line.</summary>
    [Authored] private bool mIsAutoLayout = true;

    /// <summary>Whether a short horizontal list that is aligned in the middle is centred sideways too.</summary>
    [Authored] private bool mHorizontalCenter;

    private SceneObject? item;
    private int maxPerLine;
    private Vector2 viewPort;
    private Vector2 mItemSize;
    private Vector2 mStartPos;

    /// <summary>The lines that the pool covers: one more than can be seen. It is 0 before the first layout.</summary>
    private int mTotalCount;

    public enum Arrangement
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum HorizontalAlign
    {
        Left = 0,
        Middle = 1,
        Right = 2,
    }

    public enum VerticalAlign
    {
        Top = 0,
        Middle = 1,
        Bottom = 2,
    }

    /// <summary>The template of the items. Unlike <see cref="Child"/>, setting it lays nothing out.</summary>
    public SceneObject? Item { get => item; set => item = value; }

    [NotCloned]
    public SceneObject? Child { get => item; set => SetItem(value); }

    public int MaxPerLine { get => maxPerLine; set => SetMaxPerLine(value); }

    [NotCloned]
    public Vector2 ViewPort { get => viewPort; set => SetViewPort(value); }

    [NotCloned]
    public bool IsAutoLayout { get => mIsAutoLayout; set => mIsAutoLayout = value; }

    [NotCloned]
    public bool HorizontalCenter { get => mHorizontalCenter; set => mHorizontalCenter = value; }

    public Vector2 ContentSize => mContent?.Size ?? Vector2.Zero;

    public Vector2 ItemSize => mItemSize;

    private bool IsVertical => arrangement != Arrangement.Horizontal;

    private int PerLine => Math.Max(maxPerLine, 1);

    private int LineCount => (childCount + PerLine - 1) / PerLine;

    private Vector2 Gaps => new(columuSpace, rowSpace);

    /// <summary>From one item's corner to the next one's, sideways and downwards.</summary>
    private Vector2 Pitch => mItemSize + Gaps;

    private Vector2? MeasuredViewport => mScrollRect?.Viewport.Size is { X: not 0 } size ? size : null;

    public void SetArrangement(int value) => arrangement = (Arrangement)value;

    public void SetHorizontal(int value) => horizontalAlign = (HorizontalAlign)value;

    public void SetVerticle(int value) => verticalAlign = (VerticalAlign)value;

    public void SetMaxPerLine(int max)
    {
        maxPerLine = max;
        ReBuild();
    }

    public void SetViewPort(Vector2 port)
    {
        const float SameSizeTolerance = 1e-10f;
        if (Vector2.DistanceSquared(port, viewPort) < SameSizeTolerance) return;

        viewPort = port;
        ReBuild();
    }

    public void SetItem(SceneObject? child)
    {
        if (child == null) return;

        item = child;
        PinTopLeft(child);
        child.AnchoredPosition = Vector2.Zero;
        mItemSize = child.Size;
        if (IsVertical) FitAcross(axis: 0, viewPort.X - marginLeft - marginRight, ref columuSpace);
        else FitAcross(axis: 1, viewPort.Y - marginTop - marginBottom, ref rowSpace);

        ReBuild();
    }

    /// <summary>Measures the view again and gives the template a new size, or leaves it its own for zero.</summary>
    public void ReSize(Vector2 nsize)
    {
        columuSpace = 0;
        viewPort = MeasuredViewport ?? viewPort;
        if (item == null) return;

        if (nsize != Vector2.Zero) item.SizeDelta = nsize;
        SetItem(item);
    }

    /// <summary>Lays the whole list out anew and returns to its start.</summary>
    public void ReBuild()
    {
        if (mScrollRect == null || mContent == null || item == null || mItemSize == Vector2.Zero) return;

        mItems.Clear();
        foreach (var child in mContent.Children) child.SetActive(false);

        var lengthwise = IsVertical ? 1 : 0;
        var visibleLines = (int)((viewPort + mItemSize) / Pitch)[lengthwise];
        mStartPos = IsVertical ? StartOfRows() : StartOfColumns(visibleLines);
        mTotalCount = visibleLines + 1;
        SetChildCount(childCount, forceRender: true);
        BackTop();
        mScrollRect.ClearValueChanged();
        mScrollRect.ValueChanged += OnValueChanged;
    }

    private static void PinTopLeft(SceneObject node) => node.AnchorMin = node.AnchorMax = node.Pivot = TopLeft;

    /// <summary>The width of so many items side by side, and the height of so many stacked.</summary>
    private Vector2 Extent(int items) => Pitch * items - Gaps;

    private void FitAcross(int axis, float room, ref float gap)
    {
        var each = (room - gap * (PerLine - 1)) / PerLine;
        var size = mItemSize[axis];
        if (PerLine == 1) mItemSize[axis] = Math.Min(size, each);
        else if (mIsAutoLayout && size > each) mItemSize *= each / size;
        else if (mIsAutoLayout) gap = (room - size * PerLine) / (PerLine - 1);
    }

    private Vector2 StartOfRows()
    {
        var spare = viewPort.X - Extent(PerLine).X;
        var x = horizontalAlign switch
        {
            HorizontalAlign.Middle => spare / 2,
            HorizontalAlign.Right => spare - marginRight,
            _ => marginLeft,
        };
        return new Vector2(x, -marginTop);
    }

    private Vector2 StartOfColumns(int visibleLines)
    {
        var spare = viewPort.Y - Extent(PerLine).Y;
        var isCentred = mHorizontalCenter && childCount < visibleLines;
        return verticalAlign switch
        {
            VerticalAlign.Middle => new(isCentred ? (viewPort.X - Extent(childCount).X) / 2 : marginLeft, -spare / 2),
            VerticalAlign.Bottom => new(marginLeft, marginBottom - spare),
            _ => new(marginLeft, -marginTop),
        };
    }

    private Vector2 PositionOf(int index)
    {
        var (line, slot) = Math.DivRem(index, PerLine);
        return mStartPos + Pitch * (IsVertical ? new Vector2(slot, -line) : new Vector2(line, -slot));
    }

    /// <summary>Sizes the content for the count, and pulls it back if it is scrolled past its new end.</summary>
    private void ResizeContent(SceneObject content)
    {
        var length = Extent(LineCount) + new Vector2(marginLeft + marginRight, marginTop + marginBottom);
        var size = IsVertical ? new Vector2(viewPort.X, length.Y) : new Vector2(length.X, viewPort.Y);
        content.SizeDelta = size + new Vector2(0, AddContentY);

        var travel = content.SizeDelta - viewPort;
        var position = content.AnchoredPosition;
        if (IsVertical && travel.Y > 0) position.Y = Math.Min(position.Y, travel.Y);
        if (!IsVertical && travel.X > 0) position.X = Math.Max(position.X, -travel.X);
        content.AnchoredPosition = position;
    }
}
