namespace Zorv;

// Conversions between the screen, the world and the interface's rectangles.
public static partial class ZorvVectorUtils
{
    public static Vector2 WorldPointToScreenPoint(Camera camera, Vector3 worldPoint) =>
        camera.WorldToScreen(worldPoint).AsVector2();

    /// <param name="planeZ">The distance ahead of the camera.</param>
    public static Vector3 ScreenPointToWorldPoint(Camera camera, Vector2 screenPoint, float planeZ) =>
        camera.ScreenToWorld(screenPoint, planeZ);

    public static Vector2 UIPointToScreenPoint(Camera uiCamera, Vector3 worldPoint) =>
        WorldPointToScreenPoint(uiCamera, worldPoint);

    /// <summary>The world point in the node's plane under a screen point; zero when the ray misses the plane.</summary>
    public static Vector3 ScreenPointToUIPoint(Camera uiCamera, SceneObject rt, Vector2 screenPoint) =>
        PointInPlane(uiCamera, rt, screenPoint) ?? Vector3.Zero;

    /// <summary>As <see cref="ScreenPointToUIPoint"/>, in the node's own coordinates.</summary>
    public static Vector2 ScreenPointToUILocalPoint(Camera uiCamera, SceneObject parentRT, Vector2 screenPoint) =>
        PointInPlane(uiCamera, parentRT, screenPoint) is { } point ? parentRT.ToLocal(point).AsVector2() : Vector2.Zero;

    /// <summary>Whether two nodes' rectangles overlap in the world. Touching is not overlapping.</summary>
    public static bool IsRectTransformOverlap(SceneObject rect1, SceneObject rect2) =>
        BoundsOf(rect1).Overlaps(BoundsOf(rect2));

    private static Vector3? PointInPlane(Camera camera, SceneObject node, Vector2 screenPoint)
    {
        var ray = camera.ScreenToRay(screenPoint);
        var normal = Vector3.Transform(Vector3.UnitZ, node.Rotation);
        return ray.HitsPlane(normal, node.Position, out var distance) ? ray.PointAt(distance) : null;
    }

    private static Rect BoundsOf(SceneObject node)
    {
        var bottomLeft = node.ToWorld(new Vector3(node.Rect.Min, 0)).AsVector2();
        var topRight = node.ToWorld(new Vector3(node.Rect.Max, 0)).AsVector2();
        return new Rect(bottomLeft, Vector2.Abs(topRight - bottomLeft));
    }
}
