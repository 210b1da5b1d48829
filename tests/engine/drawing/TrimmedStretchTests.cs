/*
 * Checks that RasterCache can skip the clear pixels of an image without changing what is seen.
 * VisiblePart and TransparentMiddle find the clear edges and the clear middle of a picture made by
 * one of the small builders at the end, and DrawTrimmed draws the rest. The first two tests check
 * the rectangle found, and the last compares a trimmed drawing with a whole one byte by byte.
 */
using SkiaSharp;

namespace Pellory.Engine.Tests;

public sealed class TrimmedStretchTests
{
    [Fact]
    public void The_shown_part_of_a_shadow_is_its_soft_pixels_and_a_margin_of_clear_ones()
    {
        using var shadow = Shadow();
        var part = RasterCache.VisiblePart(shadow);

        using var map = shadow.PeekPixels();
        // Pixels outside the part must all be clear, and so must a band two pixels wide just
        // inside its edge.
        bool isEdgeClear = true, isMarginClear = true;
        for (int y = 0; y < shadow.Height; y++)
        {
            for (int x = 0; x < shadow.Width; x++)
            {
                bool isClear = map.GetPixelColor(x, y).Alpha == 0;
                if (!part.Contains(x, y)) isEdgeClear &= isClear;
                else if (!SKRectI.Inflate(part, -2, -2).Contains(x, y)) isMarginClear &= isClear;
            }
        }

        Assert.True(isEdgeClear && isMarginClear);
        // Returning the whole image would pass the checks above, since its own border is clear, so
        // the part must also be over 40 pixels smaller each way.
        Assert.True(part.Width < shadow.Width - 40 && part.Height < shadow.Height - 40);
    }

    [Fact]
    public void Wholly_clear_pixels_show_nothing_and_wholly_covered_ones_all()
    {
        using var clear = Filled(SKColors.Transparent);
        using var covered = Filled(SKColors.Gold);

        Assert.True(RasterCache.VisiblePart(clear).IsEmpty);
        Assert.Equal(new SKRectI(0, 0, 120, 90), RasterCache.VisiblePart(covered));
    }

    /// <summary>
    /// Fractional scales and offsets make smooth sampling mix neighbouring rows, so a cut made too
    /// close to a soft pixel would show as a different byte.
    /// </summary>
    [Theory]
    [InlineData(1.05f, 0.3f, 0.6f, 128, false)]
    [InlineData(0.55f, 7.8f, 3.1f, 255, false)]
    [InlineData(1.29f, 11.5f, 0.5f, 40, false)]
    [InlineData(0.71f, 2.4f, 9.9f, 200, true)]
    [InlineData(1.17f, 5.5f, 4.2f, 255, true)]
    [InlineData(0.6f, 3.3f, 1.2f, 255, false)]
    public void Leaving_out_clear_rows_shows_the_same_pixels_as_stretched_whole(
        float scale, float left, float top, byte alpha, bool isHollow)
    {
        using var pixels = isHollow ? Hollow() : Shadow();
        var part = RasterCache.VisiblePart(pixels);
        var hole = isHollow ? RasterCache.TransparentMiddle(pixels) : SKRectI.Empty;
        // Without this, a ring whose hole went unfound would pass without testing the hole.
        Assert.Equal(isHollow, !hole.IsEmpty);

        var target = SKRect.Create(left, top, pixels.Width, pixels.Height);
        // Only rows are cut here: the left and right edges stay those of the whole target.
        var shown = new SKRect(target.Left, top + part.Top, target.Right, top + part.Bottom);
        var empty = hole.IsEmpty
            ? SKRect.Empty
            : SKRect.Create(left + hole.Left, top + hole.Top, hole.Width, hole.Height);
        var matrix = SKMatrix.CreateScale(scale, scale);

        var whole = Draw(painter => painter.Canvas.DrawImage(pixels, target, Painter.Smooth, painter.Fader()));
        var trimmed = Draw(painter => RasterCache.DrawTrimmed(painter, pixels, target, shown, empty, painter.Fader()));

        Assert.Equal(whole, trimmed);

        byte[] Draw(Action<Painter> draw)
        {
            using var surface = SKSurface.Create(new SKImageInfo(400, 400));
            // On an opaque backdrop, a soft pixel left out or blended twice changes the bytes.
            surface.Canvas.Clear(new SKColor(20, 90, 160));
            using var painter = new Painter();
            painter.Begin(surface.Canvas, new SKSizeI(400, 400));
            painter.Place(matrix);
            painter.Style(Color.White.WithAlpha(alpha / 255f), null);
            draw(painter);
            using var shot = surface.Snapshot();
            // Copied out, because the span points into pixels that go with the snapshot.
            return shot.PeekPixels().GetPixelSpan().ToArray();
        }
    }

    /// <summary>A soft dark panel in wide clear margins, as a form's shadow is cached.</summary>
    private static SKImage Shadow()
    {
        using var surface = SKSurface.Create(new SKImageInfo(260, 300));
        surface.Canvas.Clear(SKColors.Transparent);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        using var paint = new SKPaint { Color = new SKColor(0, 0, 0, 90), IsAntialias = true, MaskFilter = blur };
        surface.Canvas.DrawRoundRect(SKRect.Create(60, 70, 130, 150), 20, 20, paint);
        return surface.Snapshot();
    }

    /// <summary>A glowing ring in clear margins, clear inside too.</summary>
    private static SKImage Hollow()
    {
        using var surface = SKSurface.Create(new SKImageInfo(300, 320));
        surface.Canvas.Clear(SKColors.Transparent);
        // The stroke lies 5 pixels to each side of its path, so columns 45 to 255 hold the ring.
        using var pen = new SKPaint { Color = SKColors.Gold, IsAntialias = true, IsStroke = true, StrokeWidth = 10 };
        surface.Canvas.DrawRoundRect(SKRect.Create(50, 40, 200, 240), 30, 30, pen);
        return surface.Snapshot();
    }

    private static SKImage Filled(SKColor color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(120, 90));
        surface.Canvas.Clear(color);
        return surface.Snapshot();
    }
}
