namespace Pellory.Engine;

/// <summary>
/// Moves its node under gravity, forces and its own velocity, once a physics step. Bodies pass through each other and
/// through colliders: what must stop at an obstacle asks <see cref="Casts"/> first.
/// </summary>
public sealed class RigidBody : Component
{
    private const float MinimumMass = 1e-4f;

    /// <summary>The acceleration gathered for the next step from forces and accelerations.</summary>
    private Vector3 pending;

    /// <summary>In units a second squared, for every body of the run.</summary>
    public static Vector3 Gravity
    {
        get => PerRun<World>.Value.Gravity;
        set => PerRun<World>.Value.Gravity = value;
    }

    /// <summary>In kilograms; it divides forces and impulses.</summary>
    public float Mass { get => field; set => field = Math.Max(value, MinimumMass); } = 1;

    public bool UseGravity { get; set; } = true;

    /// <summary>Units a second, in world space.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Units a second that the body is never let go faster than, however it is pushed.</summary>
    public float MaxSpeed { get => field; set => field = Math.Max(value, 0); } = float.PositiveInfinity;

    /// <summary>Radians a second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                pending += force / Mass;
                break;
            case ForceMode.Acceleration:
                pending += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / Mass;
                break;
            default:
                Velocity += force;
                break;
        }
    }

    /// <summary>Drops the forces and accelerations gathered for the next step.</summary>
    public void ClearForces() => pending = Vector3.Zero;

    protected override void OnPhysicsStep()
    {
        var acceleration = pending + (UseGravity ? Gravity : Vector3.Zero);
        pending = Vector3.Zero;
        Velocity += acceleration * Clock.PhysicsStep;
        float speed = Velocity.Length();
        if (speed > MaxSpeed) Velocity *= MaxSpeed / speed;

        Node.Position += Velocity * Clock.PhysicsStep;

        float turn = AngularVelocity.Length() * Clock.PhysicsStep;
        if (turn <= 0) return;

        var spin = Quaternion.CreateFromAxisAngle(Vector3.Normalize(AngularVelocity), turn);
        Node.Rotation = Quaternion.Normalize(spin * Node.Rotation);
    }

    private sealed class World
    {
        public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);
    }
}
