namespace Zorv;

/// <summary>Tells whether a camera can see a point.</summary>
public static class ZorvCameraUtils
{
    /// <summary>Whether the point is within the camera's view, edges included, and ahead of it.</summary>
    public static bool IsInView(Vector3 worldPos, Camera camera) =>
        camera.WorldToViewport(worldPos) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 }
        && Vector3.Dot(worldPos - camera.Node.Position, camera.Forward) > 0;

    public static bool IsInView(Vector3 worldPos) => IsInView(worldPos, Camera.Main!);
}
