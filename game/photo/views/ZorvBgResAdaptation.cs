namespace Arrow;

/// <summary>Stretches a background up behind a notch, and makes it as wide as a picture of that height is.</summary>
public class ZorvBgResAdaptation : Component
{
    public float HeightRatio = 1108;
    public float WidthRatio = 828;

    /// <summary>Without it the background is as wide as it is high.</summary>
    public bool UserDefaultAspect = true;

    public virtual void RefreshAdaptation() => FitTo(HeightOfAncestor(1));

    protected override void OnStart() => RefreshAdaptation();

    /// <summary>The height of the node so many levels up, or of the topmost one, with the notch's added.</summary>
    protected float HeightOfAncestor(int levels)
    {
        var ancestor = Node;
        for (var level = 0; level < levels; level++) ancestor = ancestor.Parent ?? ancestor;
        return Notch.Height + ancestor.Size.Y;
    }

    protected void FitTo(float height)
    {
        Node.OffsetMax = Node.OffsetMax with { Y = Notch.Height };
        Node.SizeDelta = Node.SizeDelta with { X = UserDefaultAspect ? height / HeightRatio * WidthRatio : height };
    }
}
