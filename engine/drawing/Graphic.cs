using SkiaSharp;

namespace Pellory.Engine;

/// <summary>Something that fills a node's rectangle under a canvas, and that a pointer may land on.</summary>
/// <remarks>A class derived directly from this one is invisible, but takes hits.</remarks>
public abstract class Graphic : Visual
{
    private readonly RasterCache cache = new();
    private int textureVersion;

    /// <summary>Whether pointers land on this graphic; when false they pass to what lies below.</summary>
    public bool IsHitTarget { get; set; } = true;

    /// <summary>Whether the content is drawn; a graphic that is not drawn still takes pointers.</summary>
    public bool IsDrawn { get; set => Redraw(ref field, value); } = true;

    /// <summary>The width that the content asks of a layout.</summary>
    public virtual float PreferredWidth => 0;

    /// <summary>The height that the content asks of a layout, at the node's present width.</summary>
    public virtual float PreferredHeight => 0;

    /// <summary>The nearest canvas above this graphic, if any.</summary>
    public Canvas? Canvas => Canvas.Of(Node);

    /// <summary>Everything that is painted lies inside this, in drawing coordinates.</summary>
    internal virtual SKRect PaintedBounds => Node.Rect.ToSkia();

    /// <summary>Whether nothing shows through the node's rectangle at full opacity.</summary>
    internal virtual bool FillsItsRect => false;

    /// <summary>Whether a screen point that lies inside the node's rectangle lands on this graphic.</summary>
    public virtual bool HitTest(Vector2 screenPoint) => true;

    /// <summary>Draws to the screen; the painter is placed and styled already.</summary>
    internal virtual void Draw(Painter painter) => Paint(painter);

    /// <summary>Tells the layouts around the node that the preferred size is no longer the same.</summary>
    protected void PreferredSizeChanged()
    {
        if (IsAwake) Layout.Invalidate(Node);
    }

    private protected override void DropCaches() => cache.Clear();

    private protected void DrawCached(Painter painter) => cache.Draw(painter, this, onlyAtRest: false);

    /// <summary>Draws content that is made of one texture, from a scaled copy where that is cheaper.</summary>
    private protected void DrawTexture(Painter painter, Texture? texture)
    {
        if (texture is null || texture.IsStreamed || painter.IsAccelerated || painter.Effect == MaterialEffect.Shader)
        {
            Paint(painter);
            return;
        }

        if (textureVersion != texture.Version) cache.Clear();
        textureVersion = texture.Version;
        cache.Draw(painter, this, onlyAtRest: true);
    }

    private protected void Resize(Vector2 size)
    {
        Node.AnchorMax = Node.AnchorMin;
        Node.SizeDelta = size;
    }
}
