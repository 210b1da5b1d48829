namespace Pellory.Engine;

/// <summary>A half-line in world space.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    private const float ParallelTolerance = 1e-6f;

    public Vector3 Origin { get; } = origin;

    /// <summary>Of length 1, or zero when the ray was given no direction.</summary>
    public Vector3 Direction { get; } = direction == Vector3.Zero ? direction : Vector3.Normalize(direction);

    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>Whether the ray meets the plane, from either side, and how far from its origin.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        var approach = Plane.DotNormal(plane, Direction);
        var isParallel = MathF.Abs(approach) < ParallelTolerance;
        distance = isParallel ? 0 : -Plane.DotCoordinate(plane, Origin) / approach;
        return !isParallel && distance >= 0;
    }

    /// <summary>The same, for the plane with this normal through this point.</summary>
    public bool HitsPlane(Vector3 normal, Vector3 point, out float distance) =>
        Hits(new Plane(normal, -Vector3.Dot(normal, point)), out distance);
}
