/*
 * Carries a node's property as a Vector4, so that ClipPlayer can pose it without knowing what a
 * track changes. The constructor reads the resting value once; ClipPlayer then keeps the binding
 * for that node and property, so later clips reuse the value instead of reading a pose that a clip
 * left behind. Write applies a track's value, and Restore goes back to the resting one.
 */
namespace Pellory.Engine;

/// <summary>One animated property of one node, with the value it had before any clip touched it.</summary>
internal sealed class ClipBinding
{
    private readonly SceneObject node;
    private readonly ClipProperty property;
    private readonly Vector4 rest;

    public ClipBinding(SceneObject node, ClipProperty property)
    {
        this.node = node;
        this.property = property;
        rest = Read();
    }

    public static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// Write adds the resting position to an offset, so zero brings the node back; passing rest
    /// would count it twice.
    /// </summary>
    public void Restore() => Write(property == ClipProperty.Offset ? Vector4.Zero : rest);

    public void Write(Vector4 value)
    {
        // The player's bindings can outlive their node.
        if (!node.IsAlive) return;

        switch (property)
        {
            case ClipProperty.Position:
                node.AnchoredPosition = value.AsVector2();
                break;
            case ClipProperty.Offset:
                node.AnchoredPosition = (rest + value).AsVector2();
                break;
            case ClipProperty.Scale:
                node.LocalScale = value.AsVector3();
                break;
            case ClipProperty.Rotation:
                node.Angle = value.X;
                break;
            case ClipProperty.Alpha:
                WriteAlpha(value.X);
                break;
            case ClipProperty.Color:
                node.Get<Visual>()?.Color = new Color(value.X, value.Y, value.Z, value.W);
                break;
            case ClipProperty.Active:
                node.SetActive(value.X != 0);
                break;
        }
    }

    private Vector4 Read() => property switch
    {
        ClipProperty.Position or ClipProperty.Offset => new Vector4(node.AnchoredPosition, 0, 0),
        ClipProperty.Scale => new Vector4(node.LocalScale, 0),
        ClipProperty.Rotation => new Vector4(node.Angle),
        ClipProperty.Alpha => new Vector4(node.Get<SpriteRenderer>()?.Alpha ?? node.Get<AlphaGroup>()?.Alpha ?? 1),
        ClipProperty.Color => ToVector(node.Get<Visual>()?.Color ?? Color.White),
        _ => new Vector4(node.ActiveSelf ? 1 : 0),
    };

    /// <summary>
    /// Read looks in the same order, sprite first, but takes 1 when neither component exists; only
    /// writing adds an AlphaGroup.
    /// </summary>
    private void WriteAlpha(float alpha)
    {
        if (node.Get<SpriteRenderer>() is { } sprite) sprite.Alpha = alpha;
        else node.GetOrAdd<AlphaGroup>().Alpha = alpha;
    }
}
