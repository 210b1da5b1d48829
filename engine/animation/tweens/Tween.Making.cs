namespace Pellory.Engine;

// The ways to make tweens and to find them again. Unless told otherwise, a tween eases out quadratically.
public abstract partial class Tween
{
    public static TweenSequence Sequence() => new();

    /// <summary>Calls the action after a time; after 0 seconds means when tweens are next played.</summary>
    public static Tween After(float seconds, Action? action) => new TweenSequence().AppendWait(seconds).Then(action);

    public static Tween Value(float from, float to, float seconds, Action<float> write) =>
        Value(() => from, write, to, seconds);

    public static Tween Value(Func<float> read, Action<float> write, float to, float seconds) =>
        Towards(null, read, write, to, seconds);

    /// <summary>Moves to a world position.</summary>
    public static Tween Move(SceneObject node, Vector3 to, float seconds) =>
        Towards(node, () => node.Position, value => node.Position = value, to, seconds);

    public static Tween MoveLocal(SceneObject node, Vector3 to, float seconds) =>
        Towards(node, () => node.LocalPosition, value => node.LocalPosition = value, to, seconds);

    public static Tween MoveLocalX(SceneObject node, float to, float seconds) => MoveLocalOn(0, node, to, seconds);

    public static Tween MoveLocalY(SceneObject node, float to, float seconds) => MoveLocalOn(1, node, to, seconds);

    public static Tween MoveAnchored(SceneObject node, Vector2 to, float seconds) =>
        Towards(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value, to, seconds);

    /// <summary>Travels smoothly through waypoints in the parent's space, from where the node stands.</summary>
    public static Tween MoveAlong(SceneObject node, IEnumerable<Vector3> waypoints, float seconds)
    {
        var points = waypoints.ToArray();
        if (points.Length == 0) throw new ArgumentException("A path needs a waypoint.", nameof(waypoints));

        SmoothPath? path = null;
        return new ValueTween<Vector3>(node, seconds, () => node.LocalPosition, value => node.LocalPosition = value,
            (start, share) => (path ??= new SmoothPath(start, points)).At(share));
    }

    /// <summary>Changes the size delta.</summary>
    public static Tween Resize(SceneObject node, Vector2 to, float seconds) =>
        Towards(node, () => node.SizeDelta, value => node.SizeDelta = value, to, seconds);

    public static Tween Scale(SceneObject node, float to, float seconds) => Scale(node, new Vector3(to), seconds);

    public static Tween Scale(SceneObject node, Vector3 to, float seconds) =>
        Towards(node, () => node.LocalScale, value => node.LocalScale = value, to, seconds);

    /// <summary>Turns counter-clockwise on the screen to an angle, the whole way: 720 is two full turns.</summary>
    public static Tween Rotate(SceneObject node, float toDegrees, float seconds) =>
        Towards(node, () => node.Angle, value => node.Angle = value, toDegrees, seconds);

    public static Tween Fade(AlphaGroup group, float to, float seconds) =>
        Towards(group, () => group.Alpha, value => group.Alpha = value, to, seconds);

    public static Tween Fade(Visual visual, float to, float seconds) =>
        Towards(visual, () => visual.Alpha, value => visual.Alpha = value, to, seconds);

    /// <summary>Shakes the local position and ends where it began.</summary>
    /// <param name="strength">The widest swing on each axis.</param>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="randomness">The degrees by which a swing may miss the opposite of the one before.</param>
    public static Tween Shake(
        SceneObject node, Vector3 strength, float seconds, int vibrato = 10, float randomness = 90, bool fadeOut = true)
    {
        var pattern = new ShakePattern(strength, (int)(vibrato * seconds), randomness, fadeOut);
        return new ValueTween<Vector3>(node, seconds, () => node.LocalPosition, value => node.LocalPosition = value,
            (start, share) => start + pattern.At(share)).WithEase(Ease.Linear);
    }

    /// <summary>Ends the target's tweens where they stand. A node's tweens include those of its components.</summary>
    public static void KillAll(object target) => TweenRunner.Current.ForEachOf(target, static tween => tween.Kill());

    private static Tween MoveLocalOn(int axis, SceneObject node, float to, float seconds) => Towards(
        node,
        () => node.LocalPosition[axis],
        value => node.LocalPosition = node.LocalPosition.WithElement(axis, value),
        to,
        seconds);

    private static Tween Towards(object? target, Func<float> read, Action<float> write, float to, float seconds) =>
        new ValueTween<float>(target, seconds, read, write, (start, share) => float.Lerp(start, to, share));

    private static Tween Towards(object target, Func<Vector2> read, Action<Vector2> write, Vector2 to, float seconds) =>
        new ValueTween<Vector2>(target, seconds, read, write, (start, share) => Vector2.Lerp(start, to, share));

    private static Tween Towards(
        object? target, Func<Vector3> read, Action<Vector3> write, Vector3 to, float seconds) =>
        new ValueTween<Vector3>(target, seconds, read, write, (start, share) => Vector3.Lerp(start, to, share));
}
