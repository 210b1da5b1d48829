namespace Arrow;

/// <summary>
/// Pulls its body towards the pointer on a level plane a little above where the body started, with a capped force
/// and speed; letting go stops it dead.
/// </summary>
/// <remarks>
/// The speed is capped each frame of the drag and, because a force takes effect at the next physics step, also by the
/// body itself while it is held.
/// </remarks>
public sealed class DraggableObject : Component, IColliderPointerListener
{
    private const float Arrived = 0.001f;

    /// <summary>The strongest pull, in newtons, reached a metre away and further.</summary>
    public float moveForce = 500;

    /// <summary>Units a second.</summary>
    public float maxSpeed = 8;

    /// <summary>How far above the body's starting height the plane of the drag lies.</summary>
    public float dragHeight = 0.5f;

    private RigidBody rb = null!;
    private Camera? mainCamera;
    private float dragPlaneY;
    private Vector3 offset;
    private float bodyMaxSpeed;

    public void OnColliderPressed()
    {
        if (TryGetPointOnPlane(out var point)) offset = rb.Node.Position - point;

        rb.AngularVelocity = Vector3.Zero;
        rb.Velocity = Vector3.Zero;
        bodyMaxSpeed = rb.MaxSpeed;
        rb.MaxSpeed = Math.Min(bodyMaxSpeed, maxSpeed);
    }

    public void OnColliderDragged()
    {
        if (TryGetPointOnPlane(out var point)) ApplyMovementForce(point + offset);
    }

    // A pull of the last frame may still wait for its physics step, which would set the body going again.
    public void OnColliderReleased()
    {
        rb.ClearForces();
        rb.Velocity = Vector3.Zero;
        rb.MaxSpeed = bodyMaxSpeed;
    }

    public void ApplyMovementForce(Vector3 target)
    {
        var toTarget = target - rb.Node.Position;
        float distance = toTarget.Length();
        if (distance <= Arrived) return;

        rb.AddForce(toTarget / distance * Math.Clamp(distance * moveForce, 0, moveForce));
        float speed = rb.Velocity.Length();
        if (speed > maxSpeed) rb.Velocity *= maxSpeed / speed;
    }

    protected override void OnWake()
    {
        rb = Node.Bind<RigidBody>();
        dragPlaneY = Node.Position.Y;
    }

    protected override void OnStart() => mainCamera = Camera.Main;

    /// <summary>Where the pointer's ray meets the plane of the drag; false when it runs alongside or away.</summary>
    private bool TryGetPointOnPlane(out Vector3 point)
    {
        point = default;
        var camera = mainCamera ?? Camera.Main;
        if (camera is null) return false;

        var ray = camera.ScreenToRay(Input.PointerPosition);
        var meets = ray.HitsPlane(Vector3.UnitY, new Vector3(0, dragPlaneY + dragHeight, 0), out float distance);
        if (meets) point = ray.PointAt(distance);
        return meets;
    }
}
