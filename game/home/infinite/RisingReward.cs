namespace Arrow;

/// <summary>A copy of a reward's widget that pops, floats up and fades away.</summary>
public static class RisingReward
{
    public const float RiseSeconds = 1.1f;

    private const float Lift = 50;
    private const float RiseHeight = 200;
    private const float Bulge = 20;
    private const float StartScale = 0.2f;
    private const float PopScale = 0.5f;
    private const float FlightScale = 0.4f;
    private const float PopSeconds = 0.2f;

    private static readonly Curve Opacity = new(new CurveKey(0.5f, 1), new CurveKey(1, 0));

    /// <summary>Puts the copy into the layer, where it sets off after the delay and ends by itself.</summary>
    public static void Launch(SceneObject widget, SceneObject layer, float delay)
    {
        // The widget's box magnifies it, and the layer does not.
        var zoom = widget.Parent!.LocalScale.X;
        var start = layer.ToLocal(widget.Position) + Lift * Vector3.UnitY;
        var copy = widget.Clone(layer);
        var group = copy.GetOrAdd<AlphaGroup>();
        copy.LocalPosition = start;
        copy.SetScale(StartScale * zoom);
        Tween.Sequence()
            .AppendWait(delay)
            .Append(Tween.Scale(copy, PopScale * zoom, PopSeconds))
            .Append(Tween.Scale(copy, FlightScale * zoom, PopSeconds))
            .Append(Tween.Value(0, 1, RiseSeconds, Rise).WithEase(Ease.Linear))
            .Then(copy.Destroy);

        void Rise(float t)
        {
            copy.LocalPosition = start + (RiseHeight * t * t + Bulge * MathF.Sin(MathF.PI * t)) * Vector3.UnitY;
            group.Alpha = Opacity.Evaluate(t);
        }
    }
}
