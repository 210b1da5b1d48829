namespace Pellory.Engine;

/// <summary>What a cast met, how far it had come, and where the ray or the box's centre then was.</summary>
public readonly record struct CastHit(BoxCollider Collider, float Distance, Vector3 Point)
{
    /// <summary>Where a ray met the face of the box, from (0, 0) to (1, 1); see <see cref="BoxCollider"/>.</summary>
    public Vector2 TextureCoord { get; init; }
}

/// <summary>
/// Finds the nearest enabled collider in the way of a ray or a moving box. Bit n of a layer mask stands for layer n.
/// A collider that the cast starts inside is not hit.
/// </summary>
public static class Casts
{
    public const int AllLayers = ~0;

    public static bool HitTriggers
    {
        get => PerRun<World>.Value.HitTriggers;
        set => PerRun<World>.Value.HitTriggers = value;
    }

    internal static HashSet<BoxCollider> Colliders => PerRun<World>.Value.Colliders;

    public static bool Ray(
        Ray ray, out CastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Nearest(ray, null, maxDistance, layerMask, out hit);

    /// <summary>Moves a box against the colliders' <see cref="BoxCollider.Bounds"/>.</summary>
    public static bool Box(
        Box box,
        Vector3 direction,
        out CastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers) =>
        Nearest(new Ray(box.Center, direction), box.HalfSize, maxDistance, layerMask, out hit);

    private static bool Nearest(Ray ray, Vector3? halfSize, float maxDistance, int layerMask, out CastHit hit)
    {
        hit = default;
        var hitTriggers = HitTriggers;
        foreach (var collider in Colliders)
        {
            if ((layerMask & (1 << collider.Node.Layer)) == 0 || (collider.IsTrigger && !hitTriggers)) continue;
            if (!Meets(collider, ray, halfSize, out var distance) || distance > maxDistance) continue;

            maxDistance = distance;
            var point = ray.PointAt(distance);
            hit = new CastHit(collider, distance, point)
            {
                TextureCoord = halfSize is null ? collider.TextureCoordAt(point) : Vector2.Zero,
            };
        }

        return hit.Collider is not null;
    }

    private static bool Meets(BoxCollider collider, Ray ray, Vector3? halfSize, out float distance)
    {
        if (halfSize is not { } margin) return collider.IsHitBy(ray, out distance);

        var bounds = collider.Bounds;
        return new Box(bounds.Center, bounds.HalfSize + margin).IsEntered(ray.Origin, ray.Direction, out distance);
    }

    private sealed class World
    {
        public bool HitTriggers { get; set; } = true;

        public HashSet<BoxCollider> Colliders { get; } = [];
    }
}
