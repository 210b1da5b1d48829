namespace Pellory.Engine;

/// <summary>Overrides the room that its node asks of a layout group. A negative figure overrides nothing.</summary>
public sealed class LayoutItem : LayoutRule
{
    private const float Unset = -1;

    /// <summary>Keeps the node out of its parent's group.</summary>
    public bool Ignored { get; set => Change(ref field, value); }

    public float MinWidth { get; set => Change(ref field, value); } = Unset;

    public float MinHeight { get; set => Change(ref field, value); } = Unset;

    public float PreferredWidth { get; set => Change(ref field, value); } = Unset;

    public float PreferredHeight { get; set => Change(ref field, value); } = Unset;

    /// <summary>Caps the preferred width, so that a long text wraps or shrinks.</summary>
    public float MaxWidth { get; set => Change(ref field, value); } = Unset;

    public float FlexibleWidth { get; set => Change(ref field, value); } = Unset;

    public float FlexibleHeight { get; set => Change(ref field, value); } = Unset;

    internal LayoutRequest Override(LayoutRequest request, int axis)
    {
        var min = Or(axis == 0 ? MinWidth : MinHeight, request.Min);
        var preferred = Or(axis == 0 ? PreferredWidth : PreferredHeight, request.Preferred);
        if (axis == 0) preferred = MathF.Min(preferred, Or(MaxWidth, preferred));

        var flexible = Or(axis == 0 ? FlexibleWidth : FlexibleHeight, request.Flexible);
        return new LayoutRequest(min, MathF.Max(min, preferred), flexible);
    }

    private static float Or(float setting, float fallback) => setting < 0 ? fallback : setting;
}
