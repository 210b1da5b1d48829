namespace Pellory.Engine;

/// <summary>Keys that move its node's slider a step up or down, as dragging it there does; a held key repeats.</summary>
public sealed class SliderKeys : KeyListener
{
    public Key Up { get; set; } = Key.Plus;

    public Key Down { get; set; } = Key.Minus;

    /// <summary>A share of the slider's range.</summary>
    public float Step { get; set; } = 0.1f;

    protected override bool OnKey(Key key, bool isRepeat)
    {
        if ((key != Up && key != Down) || Node.Get<Slider>() is not { AcceptsInput: true } slider) return false;

        var step = (slider.Max - slider.Min) * Step;
        slider.Value += key == Up ? step : -step;
        return true;
    }
}
