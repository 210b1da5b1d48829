using SkiaSharp;

namespace Pellory.Engine;

/// <summary>Conversions to the drawing library's types, whose y axis points down.</summary>
internal static class SkiaGeometry
{
    public static SKColor ToSkia(this Color color) => new(color.Argb);

    public static Color ToColor(this SKColor color) => Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);

    public static SKRect ToSkia(this Rect rect) => new(rect.X, -rect.YMax, rect.XMax, -rect.Y);

    /// <summary>Flattens a matrix into one that takes a node's y-down drawing coordinates to its x and y.</summary>
    public static SKMatrix ToDrawing(this in Matrix4x4 m) => new(m.M11, -m.M21, m.M41, m.M12, -m.M22, m.M42, 0, 0, 1);

    /// <summary>The bounds of a transformed rectangle, without a call into native code.</summary>
    public static SKRect Bound(this in SKMatrix m, SKRect rect)
    {
        float x = m.ScaleX * rect.MidX + m.SkewX * rect.MidY + m.TransX;
        float y = m.SkewY * rect.MidX + m.ScaleY * rect.MidY + m.TransY;
        float halfWidth = (Math.Abs(m.ScaleX * rect.Width) + Math.Abs(m.SkewX * rect.Height)) / 2;
        float halfHeight = (Math.Abs(m.SkewY * rect.Width) + Math.Abs(m.ScaleY * rect.Height)) / 2;
        return new SKRect(x - halfWidth, y - halfHeight, x + halfWidth, y + halfHeight);
    }

    /// <summary>Whether the matrix neither turns nor mirrors.</summary>
    public static bool IsUpright(this in SKMatrix m) =>
        m.ScaleX > 0 && m.ScaleY > 0 && Math.Abs(m.SkewX) + Math.Abs(m.SkewY) < 1e-5f * m.ScaleX;

    /// <summary>How long the two unit vectors become.</summary>
    public static Vector2 AxisLengths(this in SKMatrix m) =>
        new(new Vector2(m.ScaleX, m.SkewY).Length(), new Vector2(m.SkewX, m.ScaleY).Length());

    /// <summary>The largest centred part of a rectangle that has the proportions of a size.</summary>
    public static SKRect CropTo(this SKRect rect, SKSize size)
    {
        float scale = Math.Min(rect.Width / size.Width, rect.Height / size.Height);
        return SKRect.Inflate(rect, (size.Width * scale - rect.Width) / 2, (size.Height * scale - rect.Height) / 2);
    }
}
