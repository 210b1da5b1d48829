using SkiaSharp;

namespace Pellory.Engine;

/// <summary>How an image lays its sprite over its rectangle.</summary>
public enum ImageMode
{
    Simple,

    /// <summary>The sprite's border keeps its size and the middle stretches.</summary>
    Sliced,

    /// <summary>Only a share of the image shows; a sprite with a border is sliced too.</summary>
    Filled,
}

/// <summary>The way a filled image grows.</summary>
public enum FillDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,

    /// <summary>Around the centre, from the top.</summary>
    Clockwise,
    CounterClockwise,
}

/// <summary>Shows a sprite, or a plain rectangle of its colour when it has none.</summary>
public class Image : Graphic
{
    public Sprite? Sprite
    {
        get;
        set
        {
            if (!Restyle(ref field, value)) return;

            PreferredSizeChanged();
            if (IsRunning) value?.Texture.UnshelveAhead();
        }
    }

    public ImageMode Mode { get; set => Restyle(ref field, value); }

    /// <summary>Shrinks the sprite to fit inside the rectangle in place of stretching it.</summary>
    public bool PreserveAspect { get; set => Restyle(ref field, value); }

    /// <summary>Crops the sprite to fill the rectangle in place of stretching it.</summary>
    public bool Cover { get; set => Restyle(ref field, value); }

    /// <summary>Multiplies the size at which a sliced sprite's border is drawn.</summary>
    public float BorderScale { get; set => Restyle(ref field, value); } = 1;

    public FillDirection FillDirection { get; set => Redraw(ref field, value); }

    /// <summary>The share of a filled image that shows, from 0 to 1.</summary>
    public float FillAmount { get; set => Redraw(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>
    /// The least opacity of the sprite's pixel under a pointer for the image to take it; 0 takes every pointer. A
    /// sliced image is tested as if stretched.
    /// </summary>
    public float AlphaHitThreshold { get; set; }

    /// <summary>The sprite's size in screen units; zero without a sprite.</summary>
    public Vector2 NativeSize => Sprite is null ? Vector2.Zero : Sprite.Size * UnitsPerPixel;

    public override float PreferredWidth =>
        IsSliced ? (Sprite!.Border.Left + Sprite.Border.Right) * UnitsPerPixel * BorderScale : NativeSize.X;

    public override float PreferredHeight =>
        IsSliced ? (Sprite!.Border.Bottom + Sprite.Border.Top) * UnitsPerPixel * BorderScale : NativeSize.Y;

    internal override bool FillsItsRect =>
        Mode != ImageMode.Filled && !PreserveAspect && (Sprite is null || Sprite.Texture.IsOpaque);

    private float UnitsPerPixel => Sprite.StandardPixelsPerUnit / Sprite!.PixelsPerUnit;

    private bool IsSliced => Mode != ImageMode.Simple && Sprite is not null && Sprite.Border != default;

    /// <summary>Gives the node the sprite's own size; nothing happens without a sprite.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null) Resize(NativeSize);
    }

    private protected override bool HasMesh => true;

    /// <summary>Its picture is about to show: pixels let go while nothing drew them are decoded on a worker.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Sprite?.Texture.UnshelveAhead();
    }

    private protected override Texture? MeshTexture => Sprite?.Texture;

    /// <summary>One quad over what a simple image fills, whatever the mode, from the bottom left.</summary>
    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        mesh.Clear();
        var box = Target();
        var (min, max) = (new Vector2(box.Left, -box.Bottom), new Vector2(box.Right, -box.Top));
        var (uvMin, uvMax) = (Vector2.Zero, Vector2.One);
        if (Sprite is { } sprite)
        {
            var size = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
            (uvMin, uvMax) = (sprite.Region.Min / size, sprite.Region.Max / size);
        }

        var vertex = UIVertex.Simple;
        vertex.Color = Color32.From(Color.WithAlpha(1));
        Span<UIVertex> quad = [vertex, vertex, vertex, vertex];
        quad[0].Position = new Vector3(min, 0);
        quad[0].Uv0 = new Vector4(uvMin, 0, 0);
        quad[1].Position = new Vector3(min.X, max.Y, 0);
        quad[1].Uv0 = new Vector4(uvMin.X, uvMax.Y, 0, 0);
        quad[2].Position = new Vector3(max, 0);
        quad[2].Uv0 = new Vector4(uvMax, 0, 0);
        quad[3].Position = new Vector3(max.X, min.Y, 0);
        quad[3].Uv0 = new Vector4(uvMax.X, uvMin.Y, 0, 0);
        mesh.AddUIVertexQuad(quad);
    }

    public override bool HitTest(Vector2 screenPoint)
    {
        if (AlphaHitThreshold <= 0 || Sprite is not { Texture.HasPixels: true } sprite) return true;
        if (!SceneQuery.TryGetLocalPoint(Node, screenPoint, out var local)) return false;

        var target = Target();
        var share = new Vector2((local.X - target.Left) / target.Width, (local.Y + target.Bottom) / target.Height);
        if (share != Vector2.Clamp(share, Vector2.Zero, Vector2.One)) return false;

        var region = sprite.Region;
        var pixel = region.Min + share * region.Size;
        return sprite.Texture.GetPixel((int)pixel.X, (int)pixel.Y).A >= AlphaHitThreshold;
    }

    internal override Vector2? SourceDensity
    {
        get
        {
            if (Sprite is null || IsSliced || Cover) return null;

            var target = Target();
            var source = Sprite.Source;
            return target.Width > 0 && target.Height > 0
                ? new Vector2(source.Width / target.Width, source.Height / target.Height)
                : null;
        }
    }

    private protected override bool IsPaintedAhead(Painter painter, out Texture? texture)
    {
        texture = Sprite?.Texture;
        return (Mode != ImageMode.Filled || FillAmount >= 1) && IsCachedTexture(painter, texture);
    }

    internal override void Draw(Painter painter)
    {
        if (Mode != ImageMode.Filled || FillAmount >= 1)
        {
            DrawTexture(painter, Sprite?.Texture);
        }
        else if (FillAmount > 0)
        {
            painter.Canvas.Save();
            FillClip.Apply(painter.Canvas, Target(), FillDirection, FillAmount);
            DrawTexture(painter, Sprite?.Texture);
            painter.Canvas.Restore();
        }
    }

    // A picture's pixels are each sampled on their own, as the window's bands draw them.
    internal override bool PaintsAlikeInBands => true;

    internal override void Paint(Painter painter)
    {
        var target = Target();
        if (Sprite is null) painter.FillRect(target);
        else if (IsSliced) painter.DrawSliced(Sprite, target, UnitsPerPixel * BorderScale);
        else painter.DrawPicture(Sprite.Texture, Cover ? Sprite.Source.CropTo(target.Size) : Sprite.Source, target);
    }

    private SKRect Target()
    {
        var box = Node.Rect.ToSkia();
        if (!PreserveAspect || Cover || Sprite is null || IsSliced) return box;

        var size = Sprite.Size * Math.Min(box.Width / Sprite.Size.X, box.Height / Sprite.Size.Y);
        float left = box.Left + (box.Width - size.X) * Node.Pivot.X;
        float top = box.Top + (box.Height - size.Y) * (1 - Node.Pivot.Y);
        return SKRect.Create(left, top, size.X, size.Y);
    }
}
