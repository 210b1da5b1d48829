using SkiaSharp;

namespace Pellory.Engine;

/// <summary>Draws a tinted sprite in its node's XY plane; turned 90 degrees about X, it lies on the board.</summary>
public sealed class SpriteRenderer : Renderer
{
    private readonly Stamp stamp = new();
    private int textureVersion;

    /// <summary>Setting another sprite also sets <see cref="Size"/> to that sprite's own.</summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            if (!Restyle(ref field, value) || value is null) return;

            Size = value.Size / value.PixelsPerUnit;
            if (IsRunning) value.Texture.UnshelveAhead();
        }
    }

    /// <summary>The size drawn, in the node's units.</summary>
    public Vector2 Size { get; set => Restyle(ref field, value); }

    private SKRect Area => SKRect.Create(-Sprite!.Pivot.X * Size.X, (Sprite.Pivot.Y - 1) * Size.Y, Size.X, Size.Y);

    internal override void Render(Painter painter, in Matrix4x4 worldToPixels, SKRect visible, float alpha)
    {
        if (Sprite is null) return;

        if (textureVersion != Sprite.Texture.Version) stamp.Clear();
        textureVersion = Sprite.Texture.Version;
        painter.Style(Faded(alpha), Material);
        stamp.Draw(painter, this, (Node.LocalToWorld * worldToPixels).ToDrawing(), Area, visible);
    }

    // Smoothing the edges of the sprite's rectangle more than doubles the cost of a board full of dots.
    internal override void Paint(Painter painter) =>
        painter.DrawPicture(Sprite!.Texture, Sprite.Source, Area, antialias: !stamp.IsMoving);

    private protected override void DropCaches() => stamp.Clear();

    /// <summary>Its picture is about to show: pixels let go while nothing drew them are decoded on a worker.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Sprite?.Texture.UnshelveAhead();
    }
}
