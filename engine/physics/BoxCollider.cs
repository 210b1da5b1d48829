namespace Pellory.Engine;

/// <summary>A box, placed, turned and scaled with its node, that <see cref="Casts"/> can hit.</summary>
/// <remarks>
/// Each face is mapped onto a whole picture, from (0, 0) at its lowest corner to (1, 1): the faces across y by
/// (x, z), so that a card that lies flat shows upright to a camera above it; those across z by (x, y); those across x
/// by (z, y).
/// </remarks>
public class BoxCollider : Component
{
    // Stands in for the side of a flat box when it divides.
    private const float Thinnest = 1e-6f;

    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>A volume that casts hit only while <see cref="Casts.HitTriggers"/> is on.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The smallest box along the world's axes that holds this one.</summary>
    public Box Bounds
    {
        get
        {
            var toWorld = Node.LocalToWorld;
            var reach = Vector3.Abs(toWorld.X.AsVector3() * Size.X)
                + Vector3.Abs(toWorld.Y.AsVector3() * Size.Y)
                + Vector3.Abs(toWorld.Z.AsVector3() * Size.Z);
            return new Box(Vector3.Transform(Center, toWorld), reach / 2);
        }
    }

    internal bool IsHitBy(Ray ray, out float distance)
    {
        distance = 0;
        if (!Matrix4x4.Invert(Node.LocalToWorld, out var toLocal)) return false;

        // The direction keeps its scale, so that the time of entry is a distance in the world.
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        return new Box(Center, Size / 2).IsEntered(Vector3.Transform(ray.Origin, toLocal), direction, out distance);
    }

    /// <summary>The picture coordinate of a point on the box's surface, in world space.</summary>
    public Vector2 TextureCoordAt(Vector3 point)
    {
        if (!Matrix4x4.Invert(Node.LocalToWorld, out var toLocal)) return Vector2.Zero;

        var offset = Vector3.Transform(point, toLocal) - Center;
        var inBox = offset / Vector3.Max(Size, new Vector3(Thinnest)) + new Vector3(0.5f);

        // The face that the point lies on is the one it is nearest to; a flat box is all its two largest faces.
        var toFace = Size / 2 - Vector3.Abs(offset);
        var face = toFace.Y <= toFace.X && toFace.Y <= toFace.Z ? 1 : toFace.Z <= toFace.X ? 2 : 0;
        var coord = face switch
        {
            1 => new Vector2(inBox.X, inBox.Z),
            2 => new Vector2(inBox.X, inBox.Y),
            _ => new Vector2(inBox.Z, inBox.Y),
        };
        return Vector2.Clamp(coord, Vector2.Zero, Vector2.One);
    }

    protected override void OnEnabled() => Casts.Colliders.Add(this);

    protected override void OnDisabled() => Casts.Colliders.Remove(this);
}
