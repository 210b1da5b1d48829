namespace Pellory.Engine;

/// <summary>
/// Moves a content node behind a viewport by drag and wheel. The content glides on after a flick, and comes back
/// whenever it is past an end, be it by a drag, by code or because it has shrunk.
/// </summary>
public sealed class ScrollView : Component, IDragStartListener, IDragListener, IDragEndListener, IWheelListener
{
    private const float SpeedKeptPerSecond = 0.135f;
    private const float RestingSpeed = 8;
    private const float RestingDistance = 0.25f;
    private const float RubberBandGive = 0.55f;

    // Rates of exponential approach, per second.
    private const float PullBackRate = 12;
    private const float OvershootBrakeRate = 30;
    private const float WheelRate = 20;
    private const float SpeedSamplingRate = 25;

    // Where the content would be if nothing held it back.
    private Vector2 draggedPosition;
    private Vector2 draggedThisFrame;
    private long draggingPointer;
    private Vector2 wheelDistanceLeft;
    private (Vector2 Position, Vector2 ContentSize, Vector2 ViewSize) reported;

    /// <summary>Gives the normalised position, late in any frame in which the content moved or was resized.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>The node that moves: a child of the viewport.</summary>
    public SceneObject? Content { get; set; }

    /// <summary>The visible rectangle: the content's parent.</summary>
    public SceneObject Viewport => Content?.Parent ?? Node;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends.</summary>
    public bool Elastic { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>The distance that one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 180;

    /// <summary>In units per second.</summary>
    [NotCloned]
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>0 shows the left end, 1 the right.</summary>
    [NotCloned]
    public float HorizontalPosition
    {
        get => NormalisedPosition(0);
        set => ScrollTo(0, value);
    }

    /// <summary>0 shows the bottom, 1 the top.</summary>
    [NotCloned]
    public float VerticalPosition
    {
        get => NormalisedPosition(1);
        set => ScrollTo(1, value);
    }

    public void ClearValueChanged() => ValueChanged = null;

    public void StopMoving() => Velocity = wheelDistanceLeft = Vector2.Zero;

    void IDragStartListener.OnDragStarted(PointerEvent pointer)
    {
        if (Content == null || IsDragging) return;

        StopMoving();
        IsDragging = true;
        draggingPointer = pointer.PointerId;
        draggedPosition = Content.AnchoredPosition;
    }

    void IDragListener.OnDragged(PointerEvent pointer)
    {
        if (Content == null || !IsDragging || pointer.PointerId != draggingPointer) return;

        draggedPosition += Viewport.ToLocal(pointer.Position) - Viewport.ToLocal(pointer.Position - pointer.Delta);
        var position = Content.AnchoredPosition;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis)) continue;

            var inside = RangeOf(Content, axis).Clamp(draggedPosition[axis]);
            position[axis] = inside + (Elastic ? Stretch(draggedPosition[axis] - inside, Viewport.Size[axis]) : 0);
        }

        draggedThisFrame += position - Content.AnchoredPosition;
        Content.AnchoredPosition = position;
    }

    void IDragEndListener.OnDragEnded(PointerEvent pointer)
    {
        if (pointer.PointerId != draggingPointer) return;

        IsDragging = false;
        draggedThisFrame = Vector2.Zero;
    }

    void IWheelListener.OnWheelTurned(PointerEvent pointer)
    {
        if (IsDragging) return;

        Velocity = Vector2.Zero;
        wheelDistanceLeft += pointer.Wheel * WheelStep * (Vertical ? -Vector2.UnitY : Vector2.UnitX);
    }

    protected override void OnDisabled()
    {
        IsDragging = false;
        StopMoving();
    }

    protected override void OnLateFrame()
    {
        if (Content == null) return;

        Layout.RebuildPending();
        var seconds = Clock.UnscaledDelta;
        if (seconds > 0)
        {
            if (IsDragging) SampleVelocity(seconds);
            else Coast(Content, seconds);
        }

        var state = (Content.AnchoredPosition, Content.Size, Viewport.Size);
        if (state == reported) return;

        reported = state;
        ValueChanged?.Invoke(new Vector2(HorizontalPosition, VerticalPosition));
    }

    private bool Scrolls(int axis) => axis == 0 ? Horizontal : Vertical;

    private void SampleVelocity(float seconds)
    {
        var weight = Approach(SpeedSamplingRate, seconds);
        if (Inertia) Velocity = Vector2.Lerp(Velocity, draggedThisFrame / seconds, weight);
        draggedThisFrame = Vector2.Zero;
    }

    private void Coast(SceneObject content, float seconds)
    {
        var position = content.AnchoredPosition;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis)) continue;

            var range = RangeOf(content, axis);
            position[axis] = Glide(axis, FollowWheel(axis, position[axis], range, seconds), range, seconds);
        }

        if (position != content.AnchoredPosition) content.AnchoredPosition = position;
    }

    private float FollowWheel(int axis, float position, Travel range, float seconds)
    {
        if (wheelDistanceLeft[axis] == 0) return position;

        var goal = range.Clamp(position + wheelDistanceLeft[axis]);
        position = CloseIn(position, goal, Approach(WheelRate, seconds));
        wheelDistanceLeft[axis] = goal - position;
        return position;
    }

    private float Glide(int axis, float position, Travel range, float seconds)
    {
        var speed = MathF.Abs(Velocity[axis]) < RestingSpeed ? 0 : Velocity[axis];
        position += speed * seconds;

        var inside = range.Clamp(position);
        var kept = inside == position ? MathF.Pow(SpeedKeptPerSecond, seconds)
            : Elastic ? 1 - Approach(OvershootBrakeRate, seconds)
            : 0;
        Velocity = Velocity.WithElement(axis, speed * kept);
        return Elastic ? CloseIn(position, inside, Approach(PullBackRate, seconds)) : inside;
    }

    private float NormalisedPosition(int axis)
    {
        if (Content == null) return 0;

        var (min, max) = RangeOf(Content, axis);

        // Content that fits is at its start, which is the left or the top.
        return max > min ? (max - Content.AnchoredPosition[axis]) / (max - min) : axis;
    }

    private void ScrollTo(int axis, float share)
    {
        if (Content == null || !float.IsFinite(share)) return;

        Layout.RebuildPending();
        StopMoving();
        var (min, max) = RangeOf(Content, axis);
        Content.AnchoredPosition = Content.AnchoredPosition.WithElement(axis, float.Lerp(max, min, share));
    }

    /// <summary>The anchored positions at which the content covers the viewport.</summary>
    private Travel RangeOf(SceneObject content, int axis)
    {
        var viewSize = Viewport.Size[axis];
        var pivot = content.Pivot[axis];
        var anchor = float.Lerp(content.AnchorMin[axis], content.AnchorMax[axis], pivot) * viewSize;

        // Short content rests where its pivot says, as if it were as long as the view.
        var size = MathF.Max(content.Size[axis] * content.LocalScale[axis], viewSize);
        var max = pivot * size - anchor;
        return new Travel(max - (size - viewSize), max);
    }

    private static float Stretch(float pull, float viewSize) =>
        pull == 0 ? 0 : pull * RubberBandGive * viewSize / (viewSize + MathF.Abs(pull) * RubberBandGive);

    private static float Approach(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    private static float CloseIn(float position, float goal, float share) =>
        MathF.Abs(goal - position) < RestingDistance ? goal : float.Lerp(position, goal, share);

    private readonly record struct Travel(float Min, float Max)
    {
        public float Clamp(float position) => MathF.Max(Min, MathF.Min(Max, position));
    }
}
