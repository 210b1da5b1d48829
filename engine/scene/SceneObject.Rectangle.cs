namespace Pellory.Engine;

public sealed partial class SceneObject
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta;
    private Vector2 size;

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetRectangleValue(ref anchorMin, value);
    }

    /// <summary>The upper right anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetRectangleValue(ref anchorMax, value);
    }

    /// <summary>
    /// The point, as a share of the own rectangle, that is placed and about which it turns and scales.
    /// </summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => SetRectangleValue(ref pivot, value);
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            if (anchoredPosition == value) return;

            anchoredPosition = value;
            Moved();
        }
    }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetRectangleValue(ref sizeDelta, value);
    }

    public Vector2 Size
    {
        get => size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the object's own space, where the pivot is the origin.</summary>
    public Rect Rect => new(-size * pivot, size);

    /// <summary>The smallest upright rectangle of the world that holds <see cref="Rect"/>.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            var min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
            var max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
            return Rect.Between(min.AsVector2(), max.AsVector2());
        }
    }

    private Vector2 AnchorSpan => Parent is null ? Vector2.Zero : Parent.size * (anchorMax - anchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent.size * (anchorMin + (anchorMax - anchorMin) * pivot - Parent.pivot);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        AnchoredPosition = min + (max - min) * pivot;
        SizeDelta = max - min;
    }

    /// <summary>Makes the rectangle follow the parent's exactly.</summary>
    public void FillParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Writes bottom left, top left, top right and bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        corners[0] = ToWorld(new Vector3(rect.XMin, rect.YMin, 0));
        corners[1] = ToWorld(new Vector3(rect.XMin, rect.YMax, 0));
        corners[2] = ToWorld(new Vector3(rect.XMax, rect.YMax, 0));
        corners[3] = ToWorld(new Vector3(rect.XMax, rect.YMin, 0));
    }

    private void SetRectangleValue(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;

        field = value;
        RefreshRectangle();
    }

    private void RefreshRectangle()
    {
        Moved();
        RefreshSize();
    }

    private void RefreshSize()
    {
        var newSize = AnchorSpan + sizeDelta;
        if (newSize == size) return;

        size = newSize;
        for (var i = 0; i < children.Count; i++) children[i].RefreshSize();
        Notify(Hook.SizeChanged);
        Parent?.Notify(Hook.ChildrenChanged);
    }
}
