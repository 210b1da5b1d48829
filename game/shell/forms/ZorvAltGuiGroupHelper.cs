namespace Arrow;

/// <summary>The helper of a group of forms that needs no sorted canvas.</summary>
public sealed class ZorvAltGuiGroupHelper : FormGroupHelper
{
    public const int DepthFactor = ZorvGuiGroupHelper.DepthFactor;

    public int Depth { get; private set; }

    public override void SetDepth(int depth) => Depth = depth;
}
