namespace Zorv;

/// <summary>
/// An invisible rectangle that takes taps: a tap target without a picture, or a blocker over what lies below.
/// </summary>
/// <remarks>Subclasses narrow the tap test to cut holes through which taps pass.</remarks>
public class ZorvGraphicRect : HitArea
{
    /// <summary>Whether a screen point lies in the node's rectangle, where every tap test starts.</summary>
    protected bool IsInOwnRect(Vector2 screenPoint) => SceneQuery.Contains(Node, screenPoint);
}
