/*
 * Sums its children's requests along the main axis and takes the largest across it, then places
 * the children from those same figures. RequestOf feeds both measuring and arranging, so the two
 * agree on what each child asks. Along the main axis, children shrink together from preferred
 * towards minimum size, or share spare room by flexibility; across it, each is sized and aligned
 * on its own.
 */
namespace Pellory.Engine;

/// <summary>Places children one after another. They keep their own sizes unless the group sets them.</summary>
public abstract class LineLayout : LayoutGroup
{
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Gives each child the width it prefers, or less when room is short.</summary>
    public bool SetsWidths { get; set => Change(ref field, value); }

    public bool SetsHeights { get; set => Change(ref field, value); }

    /// <summary>Shares spare width among the children: as size where it sets widths, otherwise as space.</summary>
    public bool ExpandsWidths { get; set => Change(ref field, value); }

    public bool ExpandsHeights { get; set => Change(ref field, value); }

    /// <summary>
    /// 0 lines the children up along x, 1 along y.
    /// </summary>
    private protected abstract int MainAxis { get; }

    internal override LayoutRequest Measure(int axis)
    {
        float min = 0, preferred = 0, flexible = 0;
        var isMain = axis == MainAxis;
        foreach (var child in Items)
        {
            var request = RequestOf(child, axis);
            min = isMain ? min + request.Min : MathF.Max(min, request.Min);
            preferred = isMain ? preferred + request.Preferred : MathF.Max(preferred, request.Preferred);
            flexible = isMain ? flexible + request.Flexible : MathF.Max(flexible, request.Flexible);
        }

        // The count is floored so that an empty group does not subtract a gap.
        var gaps = PaddingAcross(axis) + (isMain ? Spacing * Math.Max(CountItems() - 1, 0) : 0);
        return new LayoutRequest(min + gaps, preferred + gaps, flexible);
    }

    private protected override void Arrange(int axis)
    {
        if (axis == MainAxis) ArrangeAlong(axis);
        else ArrangeAcross(axis);
    }

    private void ArrangeAlong(int axis)
    {
        var total = Measure(axis);
        var room = Node.Size[axis];
        var squeezable = total.Preferred - total.Min;
        // The share of the way from minimum to preferred that every child gets. With minimums 20
        // and 40, preferred sizes 40 and 80 and room 100, it is 40 / 60, giving 33.3 and 66.7.
        // Without a range it is 1, which avoids dividing by zero.
        var granted = squeezable > 0 ? Math.Clamp((room - total.Min) / squeezable, 0, 1) : 1;
        var spare = total.Flexible > 0 ? MathF.Max(room - total.Preferred, 0) : 0;
        var used = float.Lerp(total.Min, total.Preferred, granted) + spare;

        var offset = StartOf(axis, used - PaddingAcross(axis));
        foreach (var child in Items)
        {
            var request = RequestOf(child, axis);
            var slot = float.Lerp(request.Min, request.Preferred, granted);
            if (spare > 0) slot += spare * request.Flexible / total.Flexible;

            // A child that keeps its size may get a larger slot; alignment splits the excess, so
            // 100 centred in 150 starts 25 in.
            var size = SetsSizeOf(child, axis) ? slot : request.Preferred;
            Place(child, axis, offset + (slot - size) * AlignmentOn(axis), size);
            offset += slot + Spacing;
        }
    }

    private void ArrangeAcross(int axis)
    {
        var room = Node.Size[axis] - PaddingAcross(axis);
        foreach (var child in Items)
        {
            var request = RequestOf(child, axis);
            var fills = request.Flexible > 0 && SetsSizeOf(child, axis);
            // The minimum wins over the room, so a child may overflow.
            var size = MathF.Max(request.Min, fills ? room : MathF.Min(room, request.Preferred));
            Place(child, axis, StartOf(axis, size), size);
        }
    }

    /// <summary>
    /// A child's own fitter takes precedence over the group on the axis it fits.
    /// </summary>
    private bool SetsSizeOf(SceneObject child, int axis) =>
        (axis == 0 ? SetsWidths : SetsHeights) && Find<SizeFitter>(child)?.Fits(axis) != true;

    private LayoutRequest RequestOf(SceneObject child, int axis)
    {
        var request = SetsSizeOf(child, axis) ? Layout.Measure(child, axis) : FixedRequestOf(child, axis);
        var expands = axis == 0 ? ExpandsWidths : ExpandsHeights;
        return expands ? request with { Flexible = MathF.Max(request.Flexible, 1) } : request;
    }

    private static LayoutRequest FixedRequestOf(SceneObject child, int axis)
    {
        var fitsItself = Find<SizeFitter>(child)?.Fits(axis) == true;
        // Measured afresh, because the group is arranged before its children are applied and the
        // stored size may be out of date.
        var size = fitsItself ? Layout.Measure(child, axis).Preferred : child.Size[axis];
        return new LayoutRequest(size, size);
    }
}
