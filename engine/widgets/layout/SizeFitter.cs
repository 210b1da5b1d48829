namespace Pellory.Engine;

/// <summary>Gives its node the size that its text, picture or layout group prefers.</summary>
public sealed class SizeFitter : LayoutRule
{
    public bool FitWidth { get; set => Change(ref field, value); }

    public bool FitHeight { get; set => Change(ref field, value); }

    internal bool Fits(int axis) => axis == 0 ? FitWidth : FitHeight;

    internal void Fit(int axis)
    {
        if (Fits(axis)) Layout.Resize(Node, axis, Layout.Measure(Node, axis).Preferred);
    }
}
