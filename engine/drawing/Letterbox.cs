namespace Pellory.Engine;

/// <summary>Where the logical screen lies in a window: as large as fits, centred, on whole pixels.</summary>
public readonly record struct Letterbox(int Left, int Top, int Width, int Height)
{
    /// <summary>Pixels a logical unit.</summary>
    public float Scale => Height / (float)Screen.Height;

    /// <summary>Takes logical points, y up, to pixels, y down.</summary>
    internal Matrix4x4 LogicalToPixels => Matrix4x4.CreateScale(Width / (float)Screen.Width, -Scale, 1)
        * Matrix4x4.CreateTranslation(Left, Top + Height, 0);

    public static Letterbox Fit(int pixelWidth, int pixelHeight)
    {
        float scale = Math.Min(pixelWidth / (float)Screen.Width, pixelHeight / (float)Screen.Height);
        int width = Math.Max(1, (int)MathF.Round(Screen.Width * scale));
        int height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
        return new Letterbox((pixelWidth - width) / 2, (pixelHeight - height) / 2, width, height);
    }

    public Vector2 ToLogical(Vector2 pixel) =>
        new((pixel.X - Left) * Screen.Width / Width, (Top + Height - pixel.Y) / Scale);

    public Vector2 ToPixel(Vector2 logical) => Vector2.Transform(logical, LogicalToPixels);
}
