namespace Pellory.Engine;

/// <summary>Places its node's active children. Offsets are measured from the top-left corner.</summary>
public abstract class LayoutGroup : LayoutRule
{
    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Alignment Alignment { get; set => Change(ref field, value); } = Alignment.TopLeft;

    internal abstract LayoutRequest Measure(int axis);

    internal void ArrangeTree(int axis)
    {
        Arrange(axis);
        foreach (var child in Items) Layout.Apply(child, axis);
    }

    private protected ItemWalker Items => new(Node);

    private protected abstract void Arrange(int axis);

    private protected int CountItems()
    {
        var count = 0;
        foreach (var _ in Items) count++;
        return count;
    }

    private protected float PaddingAcross(int axis) =>
        axis == 0 ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;

    /// <summary>The offset at which something of this size starts, given padding and alignment.</summary>
    private protected float StartOf(int axis, float size) =>
        (axis == 0 ? Padding.Left : Padding.Top) + (Node.Size[axis] - PaddingAcross(axis) - size) * AlignmentOn(axis);

    /// <summary>0 for left or top, 1 for right or bottom.</summary>
    private protected float AlignmentOn(int axis) => (axis == 0 ? (int)Alignment % 3 : (int)Alignment / 3) / 2f;

    private protected static void Place(SceneObject child, int axis, float offset, float size)
    {
        // The anchor for the left edge is 0 and for the top edge 1, just as the axes are numbered.
        child.AnchorMin = child.AnchorMin.WithElement(axis, axis);
        child.AnchorMax = child.AnchorMax.WithElement(axis, axis);
        child.SizeDelta = child.SizeDelta.WithElement(axis, size);
        var position = axis == 0 ? offset + size * child.Pivot.X : -offset - size * (1 - child.Pivot.Y);
        child.AnchoredPosition = child.AnchoredPosition.WithElement(axis, position);
    }

    /// <summary>Walks the children that take part, without allocating.</summary>
    private protected struct ItemWalker(SceneObject parent)
    {
        private int index = -1;

        public readonly SceneObject Current => parent.Children[index];

        public readonly ItemWalker GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++index < parent.ChildCount)
            {
                if (Current.ActiveSelf && !Layout.IsIgnored(Current)) return true;
            }

            return false;
        }
    }
}
