using SkiaSharp;

namespace Pellory.Engine;

/// <summary>A texture that is drawn into: by a video player, or by copying pictures through a material.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    /// <summary>The size it was made with. While it shows a smaller video, it has that video's size.</summary>
    internal (int Width, int Height) FullSize { get; } = (width, height);

    internal override bool IsStreamed => true;

    /// <summary>Replaces the content with another texture, stretched to fit and drawn through a material.</summary>
    public void Blit(Texture source, Material? material = null)
    {
        if (ReferenceEquals(source, this)) throw new ArgumentException("A texture cannot be blitted onto itself.");

        Fill(Color.Clear);
        Draw(source, new Rect(0, 0, Width, Height), material);
    }

    /// <summary>Blends another texture over an area of the content, given in pixels from the bottom left.</summary>
    public void Draw(Texture source, Rect area, Material? material = null) => Paint(canvas =>
    {
        var painter = PerRun<Painter>.Value;
        painter.Begin(canvas, new SKSizeI(Width, Height));
        painter.Style(Color.White, material);
        canvas.Translate(0, Height);
        painter.DrawPicture(source, SKRect.Create(source.Width, source.Height), area.ToSkia());
    });

    /// <summary>The present content as a texture of its own.</summary>
    public Texture ReadBack() => Copy(0, 0, Width, Height);

    internal void ShowFrame(ReadOnlySpan<byte> frame, int frameWidth, int frameHeight) =>
        Adopt(frame, frameWidth, frameHeight);
}
