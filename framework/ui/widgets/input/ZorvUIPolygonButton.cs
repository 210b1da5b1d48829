namespace Zorv;

/// <summary>An invisible image that takes taps only inside the outline of the polygon collider on its node.</summary>
public class ZorvUIPolygonButton : Image
{
    private PolygonCollider? areaPolygon;

    public ZorvUIPolygonButton() => IsDrawn = false;

    /// <summary>Found on first use.</summary>
    public PolygonCollider? AreaPolygon => areaPolygon ??= Node.Get<PolygonCollider>();

    /// <remarks>The interface's world units are the screen's, so a screen point is its own world point.</remarks>
    public override bool HitTest(Vector2 screenPoint) => AreaPolygon?.OverlapPoint(screenPoint) == true;
}
