namespace Pellory.Engine;

/// <summary>The way in which a <see cref="Slider"/> grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>A value in a range, shown by a fill and a handle that each travel across their own parent.</summary>
public sealed class Slider : Control, IPressListener, IDragListener
{
    private float value;
    private float grabOffset;

    public event Action<float>? ValueChanged;

    /// <summary>Stretched up to the value, or filled that far when it is a filled image.</summary>
    public SceneObject? Fill { get; set; }

    public SceneObject? Handle { get; set; }

    public SliderDirection Direction { get; set; }

    public float Min
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>Setting it raises <see cref="ValueChanged"/> when it differs.</summary>
    public float Value
    {
        get => Limit(value);
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before) ValueChanged?.Invoke(Value);
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float Share => Max > Min ? (Value - Min) / (Max - Min) : 0;

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool IsReversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Where the value lies along the axis, from 0 (left or bottom) to 1.</summary>
    private float Place => IsReversed ? 1 - Share : Share;

    public void SetSilently(float newValue)
    {
        if (float.IsNaN(newValue)) return;

        value = newValue;
        Show();
    }

    void IPressListener.OnPressed(PointerEvent pointer)
    {
        // A handle taken off-centre must not jump.
        var isOnHandle = Handle != null && SceneQuery.Contains(Handle, pointer.Position);
        grabOffset = isOnHandle ? PlaceAt(pointer.Position) - Place : 0;
        if (!isOnHandle) Follow(pointer);
    }

    void IDragListener.OnDragged(PointerEvent pointer) => Follow(pointer);

    protected override void OnEnabled() => Show();

    private float Limit(float raw) => MathF.Max(Min, MathF.Min(Max, WholeNumbers ? MathF.Round(raw) : raw));

    private void Follow(PointerEvent pointer)
    {
        if (!AcceptsInput) return;

        var place = Math.Clamp(PlaceAt(pointer.Position) - grabOffset, 0, 1);
        Value = float.Lerp(Min, Max, IsReversed ? 1 - place : place);
    }

    private float PlaceAt(Vector2 point)
    {
        var track = (Handle ?? Fill)?.Parent ?? Node;
        return (track.ToLocal(point)[Axis] - track.Rect.Min[Axis]) / track.Size[Axis];
    }

    private void Show()
    {
        // While a layout is still being applied, the fill's image may not know its mode yet.
        if (!IsAwake) return;

        if (Handle != null) Anchor(Handle, Place, Place);
        if (Fill == null) return;

        if (Fill.Get<Image>() is { Mode: ImageMode.Filled } image) image.FillAmount = Share;
        else Anchor(Fill, IsReversed ? Place : 0, IsReversed ? 1 : Place);
    }

    private void Anchor(SceneObject part, float min, float max)
    {
        part.AnchorMin = part.AnchorMin.WithElement(Axis, min);
        part.AnchorMax = part.AnchorMax.WithElement(Axis, max);
    }
}
