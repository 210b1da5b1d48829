namespace Arrow;

/// <summary>
/// Moves its object after the pointer across the ground, at the height it has, and stops it at obstacles: each of
/// the two ground axes on its own, so that it slides along a wall.
/// </summary>
public sealed class ZorvDragController : Component, IColliderPointerListener
{
    private const float SmallestStep = 0.001f;
    private const float ShortestCast = 0.00001f;

    /// <summary>The layers of the obstacles, one bit each.</summary>
    public int obstacleMask;

    /// <summary>The share of the way to the pointer covered a second.</summary>
    public float moveSpeed = 10;

    private Vector3 mOffset;
    private float mZCoord;

    private BoxCollider modelCollider => field ??= Node.Bind<BoxCollider>();

    private static Camera? MainCamera => Camera.Main;

    public void OnColliderPressed()
    {
        if (MainCamera is not { } camera) return;

        mZCoord = camera.WorldToScreen(Node.Position).Z;
        mOffset = Node.Position - GetMouseWorldPos(camera);
    }

    public void OnColliderDragged()
    {
        if (MainCamera is { } camera) MoveWithObstacleCheck(GetMouseWorldPos(camera) + mOffset);
    }

    public void OnColliderReleased()
    {
    }

    /// <summary>Goes part of the way to the target, first along x and then along z; the height stays.</summary>
    public void MoveWithObstacleCheck(Vector3 target)
    {
        float t = Math.Clamp(moveSpeed * Clock.Delta, 0, 1);
        var position = Node.Position;
        var step = position + (target - position) * t - position;
        if (MathF.Abs(step.X) > SmallestStep && CanMoveInDirection(new Vector3(step.X, 0, 0)))
        {
            Node.Position = position += new Vector3(step.X, 0, 0);
        }

        if (MathF.Abs(step.Z) > SmallestStep && CanMoveInDirection(new Vector3(0, 0, step.Z)))
        {
            Node.Position = position + new Vector3(0, 0, step.Z);
        }
    }

    /// <summary>Whether the collider's box can be moved so far without meeting an obstacle.</summary>
    public bool CanMoveInDirection(Vector3 direction)
    {
        float length = direction.Length();
        var unit = length > ShortestCast ? direction / length : Vector3.Zero;
        return !Casts.Box(modelCollider.Bounds, unit, out _, length, obstacleMask);
    }

    private Vector3 GetMouseWorldPos(Camera camera) => camera.ScreenToWorld(Input.PointerPosition, mZCoord);
}
