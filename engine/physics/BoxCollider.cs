namespace Pellory.Engine;

/// <summary>A box, placed, turned and scaled with its node, that <see cref="Casts"/> can hit.</summary>
public class BoxCollider : Component
{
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

    protected override void OnEnabled() => Casts.Colliders.Add(this);

    protected override void OnDisabled() => Casts.Colliders.Remove(this);
}
