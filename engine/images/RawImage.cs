using SkiaSharp;

namespace Pellory.Engine;

/// <summary>Shows a texture as it is, such as a downloaded picture or the frames of a video.</summary>
public class RawImage : Graphic
{
    public Texture? Texture
    {
        get;
        set
        {
            if (!Restyle(ref field, value)) return;

            PreferredSizeChanged();
            if (IsRunning) value?.UnshelveAhead();
        }
    }

    /// <summary>The part of the texture that is shown, from (0, 0) at its bottom left to (1, 1).</summary>
    public Rect Region { get; set => Restyle(ref field, value); } = new(0, 0, 1, 1);

    /// <summary>Crops the texture to fill the rectangle in place of stretching it.</summary>
    public bool Cover { get; set => Restyle(ref field, value); }

    public override float PreferredWidth => (Texture?.Width ?? 0) * Region.Width;

    public override float PreferredHeight => (Texture?.Height ?? 0) * Region.Height;

    internal override bool FillsItsRect => Texture is null || Texture.IsOpaque;

    /// <summary>Gives the node the size of the pixels shown; nothing happens without a texture.</summary>
    public void SetNativeSize()
    {
        if (Texture is not null) Resize(new Vector2(PreferredWidth, PreferredHeight));
    }

    private protected override Texture? PaintedTexture => Texture;

    internal override void Draw(Painter painter) => DrawTexture(painter, Texture);

    /// <summary>Its picture is about to show: pixels let go while nothing drew them are decoded on a worker.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Texture?.UnshelveAhead();
    }

    internal override void Paint(Painter painter)
    {
        var target = Node.Rect.ToSkia();
        if (Texture is null)
        {
            painter.FillRect(target);
            return;
        }

        float top = (1 - Region.Y - Region.Height) * Texture.Height;
        var source = SKRect.Create(Region.X * Texture.Width, top, PreferredWidth, PreferredHeight);
        painter.DrawPicture(Texture, Cover ? source.CropTo(target.Size) : source, target);
    }
}
