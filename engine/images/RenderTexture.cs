using SkiaSharp;

namespace Pellory.Engine;

/// <summary>A texture that is drawn into: by a video player, or by copying pictures through a material.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    /// <summary>The size it was made with. While it shows a smaller video, it has that video's size.</summary>
    internal (int Width, int Height) FullSize { get; } = (width, height);

    internal override bool IsStreamed => true;

    /// <summary>
    /// Replaces the content with another texture, stretched to fit and drawn through a material, or through one of
    /// its passes.
    /// </summary>
    public void Blit(Texture source, Material? material = null, int pass = 0)
    {
        if (ReferenceEquals(source, this)) throw new ArgumentException("A texture cannot be blitted onto itself.");
        if (material is { Effect: MaterialEffect.Shader })
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(pass, material.PassCount);
        }

        Fill(Color.Clear);
        Draw(source, new Rect(0, 0, Width, Height), Color.White, material, pass);
    }

    /// <summary>Blends another texture over an area of the content, given in pixels from the bottom left.</summary>
    public void Draw(Texture source, Rect area, Material? material = null) => Draw(source, area, Color.White, material);

    /// <summary>The same, with the texture's colours multiplied by a tint.</summary>
    public void Draw(Texture source, Rect area, Color tint, Material? material = null, int pass = 0) => Paint(canvas =>
    {
        var painter = PerRun<Painter>.Value;
        painter.Begin(canvas, new SKSizeI(Width, Height));
        painter.Style(tint, material, pass);
        canvas.Translate(0, Height);
        painter.DrawPicture(source, SKRect.Create(source.Width, source.Height), area.ToSkia());
    });

    /// <summary>
    /// Fills a strip of triangles in one colour, each point with the two before it; points are in pixels from the
    /// bottom left. The colour replaces what is there, transparency included.
    /// </summary>
    public void FillTriangleStrip(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return;

        var corners = new SKPoint[points.Length];
        for (int i = 0; i < points.Length; i++) corners[i] = new SKPoint(points[i].X, Height - points[i].Y);

        Paint(canvas =>
        {
            using var paint = new SKPaint { Color = color.ToSkia(), IsAntialias = true, BlendMode = SKBlendMode.Src };
            using var strip = SKVertices.CreateCopy(SKVertexMode.TriangleStrip, corners, null);
            canvas.DrawVertices(strip, SKBlendMode.Dst, paint);
        });
    }

    /// <summary>The present content as a texture of its own.</summary>
    public Texture ReadBack() => Copy(0, 0, Width, Height);

    internal void ShowFrame(ReadOnlySpan<byte> frame, int frameWidth, int frameHeight) =>
        Adopt(frame, frameWidth, frameHeight);
}
