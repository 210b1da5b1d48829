namespace Arrow;

/// <summary>Pulls its body towards the pointer, whatever its mass, with gravity off while it is held.</summary>
public sealed class PhysicsDrag : Component, IColliderPointerListener
{
    /// <summary>The pull's acceleration for each unit of the way to the pointer.</summary>
    public float dragForce = 10;

    /// <summary>Kept for layouts; the pull has no reach.</summary>
    public float maxDistance = 10;

    private Vector3 screenPoint;
    private Vector3 offset;
    private float distance;

    private RigidBody rb => field ??= Node.Bind<RigidBody>();

    public void OnColliderPressed()
    {
        if (Camera.Main is not { } camera) return;

        var position = Node.Position;
        screenPoint = camera.WorldToScreen(position);
        offset = position - camera.ScreenToWorld(Input.PointerPosition, screenPoint.Z);
        distance = Vector3.Distance(camera.Node.Position, position);
        rb.UseGravity = false;
    }

    public void OnColliderDragged()
    {
        if (Camera.Main is not { } camera) return;

        var point = camera.ScreenToWorld(Input.PointerPosition, distance) + offset;
        rb.AddForce((point - Node.Position) * dragForce, ForceMode.Acceleration);
    }

    public void OnColliderReleased() => rb.UseGravity = true;
}
