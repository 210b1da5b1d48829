namespace Zorv;

/// <summary>Lets taps on the nearly see-through pixels of its node's image pass to what lies below.</summary>
public class ZorvUIAlphaButton : Component
{
    /// <summary>Pixels less opaque than this do not take taps.</summary>
    public const float HitThreshold = 0.5f;

    protected override void OnStart()
    {
        if (Node.Get<Image>() is { } image) image.AlphaHitThreshold = HitThreshold;
    }
}
