namespace Zorv;

/// <summary>A tap blocker with a round hole, through which taps reach what lies below.</summary>
public class ZorvCircleHollowZorvGraphicRect : ZorvGraphicRect
{
    /// <summary>The rectangle in whose own units the hole is given; this one when unset.</summary>
    public SceneObject? CircleParent { get; set; }

    public Vector2 Center { get; set; }

    /// <summary>0 or less leaves no hole.</summary>
    public float Radius { get; set; }

    public override bool HitTest(Vector2 screenPoint)
    {
        if (!IsInOwnRect(screenPoint)) return false;
        if (Radius <= 0) return true;
        if (!SceneQuery.TryGetLocalPoint(CircleParent ?? Node, screenPoint, out var local)) return true;

        return Vector2.DistanceSquared(local, Center) > Radius * Radius;
    }
}
