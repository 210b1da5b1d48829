using SkiaSharp;

namespace Pellory.Engine;

/// <summary>
/// Draws a flat rectangle of its node's XY plane in its material: the material's main texture, through the material's
/// shader when it has one.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public const string MainTextureProperty = "_MainTex";

    private readonly Stamp stamp = new();
    private Texture? drawn;
    private int textureVersion;

    /// <summary>The size drawn about the node's origin, in the node's units.</summary>
    public Vector2 Size { get; set => Restyle(ref field, value); } = Vector2.One;

    /// <summary>The material's main texture; null without a material or a texture.</summary>
    public Texture? MainTexture => Material?.GetTexture(MainTextureProperty);

    private SKRect Area => SKRect.Create(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y);

    internal override void Render(Painter painter, in Matrix4x4 worldToPixels, SKRect visible, float alpha)
    {
        if (MainTexture is not { } texture) return;

        if (!ReferenceEquals(drawn, texture) || textureVersion != texture.Version) stamp.Clear();
        (drawn, textureVersion) = (texture, texture.Version);
        painter.Style(Faded(alpha), Material);
        stamp.Draw(painter, this, (Node.LocalToWorld * worldToPixels).ToDrawing(), Area, visible);
    }

    internal override void Paint(Painter painter)
    {
        if (MainTexture is { } texture)
        {
            painter.DrawPicture(texture, SKRect.Create(texture.Width, texture.Height), Area);
        }
    }

    private protected override void DropCaches() => stamp.Clear();
}
