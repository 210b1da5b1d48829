using SkiaSharp;

namespace Pellory.Engine;

/// <summary>
/// The pixels of a renderer that stands still. A full board is over a thousand small strokes and tinted sprites, and
/// without a graphics card copying each is far cheaper than drawing it again.
/// </summary>
internal sealed class Stamp
{
    private const float LargestInScreens = 0.25f;

    /// <summary>How far, in pixels, a renderer may have drifted and still count as still.</summary>
    private const float Tolerance = 1 / 32f;

    private SKImage? image;
    private SKMatrix matrix;
    private uint colorKey;
    private SKPointI origin;
    private long lastFrame = long.MinValue / 2;

    /// <summary>Whether the renderer differs from the frame before, so that it may be drawn with less care.</summary>
    public bool IsMoving { get; private set; }

    public void Clear()
    {
        image?.Dispose();
        image = null;
        matrix = default;
    }

    /// <summary>Draws a renderer whose painted area, in the coordinates that the matrix takes, is given.</summary>
    public void Draw(Painter painter, Renderer renderer, in SKMatrix present, SKRect area, SKRect visible)
    {
        var bounds = present.Bound(area);
        if (!(bounds.Width > 0 && bounds.Height > 0) || !bounds.IntersectsWith(visible)) return;

        var shift = Vector2.Round(Travel(present));
        bool hasChanged = colorKey != painter.ColorKey || !IsShifted(present, shift, area);
        IsMoving = hasChanged && Clock.Frame - lastFrame == 1 && !painter.IsAccelerated;
        lastFrame = Clock.Frame;

        // One more frame is owed, to draw it with care once it has come to rest.
        if (IsMoving) Screen.RequestRedraw();

        if (hasChanged)
        {
            Clear();
            matrix = present;
            colorKey = painter.ColorKey;
        }
        else if (image is not null || TryPaint(painter, renderer, area))
        {
            painter.Copy(image!, origin.X + shift.X, origin.Y + shift.Y);
            return;
        }

        painter.Place(present);
        renderer.Paint(painter);
    }

    private bool IsShifted(in SKMatrix present, Vector2 shift, SKRect area)
    {
        float reach = Math.Max(Math.Max(-area.Left, area.Right), Math.Max(-area.Top, area.Bottom));
        float warp = Math.Abs(present.ScaleX - matrix.ScaleX) + Math.Abs(present.SkewX - matrix.SkewX)
            + Math.Abs(present.SkewY - matrix.SkewY) + Math.Abs(present.ScaleY - matrix.ScaleY);
        return warp * reach + Vector2.Distance(Travel(present), shift) <= Tolerance;
    }

    private Vector2 Travel(in SKMatrix present) => new(present.TransX - matrix.TransX, present.TransY - matrix.TransY);

    private bool TryPaint(Painter painter, Renderer renderer, SKRect area)
    {
        var bounds = SKRect.Inflate(matrix.Bound(area), 1, 1);
        float limit = LargestInScreens * painter.SurfaceSize.Width * painter.SurfaceSize.Height;
        if (painter.IsAccelerated || painter.Effect == MaterialEffect.Shader) return false;
        if (bounds.Width * bounds.Height > limit || !painter.TakeStampTurn()) return false;

        var pixels = SKRectI.Ceiling(bounds, outwards: true);
        origin = pixels.Location;
        var toImage = matrix with { TransX = matrix.TransX - origin.X, TransY = matrix.TransY - origin.Y };
        image = painter.Rasterize(renderer, pixels.Size, toImage, isOpaque: false);
        return image is not null;
    }
}
