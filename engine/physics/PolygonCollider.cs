namespace Pellory.Engine;

/// <summary>A flat outline in its node's plane, placed, turned and scaled with the node.</summary>
public sealed class PolygonCollider : Component
{
    /// <summary>The corners in the node's own units, in order around the outline.</summary>
    public Vector2[] Points { get; set; } = [];

    /// <summary>Moves every corner, in the node's own units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Whether a point of the world, taken on the node's plane, lies inside the outline.</summary>
    /// <remarks>Crossings are counted, so an outline that crosses itself has holes where it overlaps.</remarks>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        if (!IsRunning || Points.Length < 3) return false;
        if (!SceneQuery.TryGetLocalPoint(Node, worldPoint, out var local)) return false;

        local -= Offset;
        bool inside = false;
        for (int i = 0, j = Points.Length - 1; i < Points.Length; j = i++)
        {
            var (a, b) = (Points[i], Points[j]);
            if ((a.Y > local.Y) == (b.Y > local.Y)) continue;

            float crossingX = a.X + (local.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
            if (local.X < crossingX) inside = !inside;
        }

        return inside;
    }
}
