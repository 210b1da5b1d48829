namespace Pellory.Painter;

/// <summary>One picture of the collection: the same family and number always paint the same pixels.</summary>
public sealed class Picture(string family, int number) : IDisposable
{
    public const int Width = 828;
    public const int Height = 1108;

    private const int JpegQuality = 88;

    private readonly Easel easel = new(Family.Named(family), number);
    private readonly SKBitmap frame = new(Format);

    public static IReadOnlyList<string> Families { get; } = [.. Family.Names];

    public static SKImageInfo Format => new(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);

    public static byte[] ToJpeg(SKBitmap bitmap)
    {
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        return data.ToArray();
    }

    /// <summary>Paints the picture at a phase of its loop (0 to 1). The next call reuses the bitmap.</summary>
    public SKBitmap Paint(float phase = 0)
    {
        easel.Render(frame, phase);
        return frame;
    }

    /// <summary>The frames of one loop, the still picture first. Each lasts until the next is asked for.</summary>
    public IEnumerable<SKBitmap> Loop(int frames)
    {
        easel.FixStillLayers();
        for (int index = 0; index < frames; index++) yield return Paint((float)index / frames);
    }

    public void Dispose()
    {
        easel.Dispose();
        frame.Dispose();
    }
}
