namespace Pellory.Engine;

/// <summary>Clips the drawing and the hits of its node's children to the node's rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>The radius of the corners; any value over half the shorter side makes a pill or a circle.</summary>
    public float Radius { get; set => Visual.Redraw(ref field, value); }

    internal bool Contains(Vector2 screenPoint)
    {
        if (!SceneQuery.TryGetLocalPoint(Node, screenPoint, out var local)) return false;

        var rect = Node.Rect;
        var half = rect.Size / 2;
        float radius = Math.Max(0, Math.Min(Radius, Math.Min(half.X, half.Y)));
        var beyondCore = Vector2.Abs(local - rect.Center) - half + new Vector2(radius);
        return Vector2.Max(beyondCore, Vector2.Zero).Length() <= radius;
    }
}
