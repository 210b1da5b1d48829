namespace Zorv;

/// <summary>A tap blocker with a rectangular hole, the rectangle of another node, while that node is shown.</summary>
public class RectHollowZorvGraphicRect : ZorvGraphicRect
{
    public SceneObject? Hollow { get; set; }

    public override bool HitTest(Vector2 screenPoint)
    {
        if (!IsInOwnRect(screenPoint)) return false;
        if (Hollow is not { IsAlive: true, ActiveInHierarchy: true } hollow) return true;

        return !SceneQuery.Contains(hollow, screenPoint);
    }
}
