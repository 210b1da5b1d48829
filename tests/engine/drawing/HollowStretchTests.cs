/*
 * Tests the shortcut of stretching a ring-shaped picture without its transparent middle.
 * RasterCache.TransparentMiddle finds the hole, and DrawAround paints the picture while leaving
 * that part out. The tests check that the hole is truly clear, that the result equals a whole draw
 * to the byte, and that a zooming rim on a real stage looks right. Ring supplies the pictures for
 * the first two.
 */
using SkiaSharp;

namespace Pellory.Engine.Tests;

public sealed class HollowStretchTests
{
    [Theory]
    [InlineData(12, true)]
    [InlineData(70, false)]
    [InlineData(0, false)]
    public void Only_a_large_clear_middle_is_left_out(float rimWidth, bool hasHole)
    {
        // A rim of 12 leaves a clear 174 by 234, one of 70 just 58 by 118, and a width of 0 yields
        // a picture filled with gold.
        using var ring = Ring(rimWidth);
        var hole = RasterCache.TransparentMiddle(ring);

        Assert.Equal(hasHole, !hole.IsEmpty);
        if (!hasHole) return;

        // Smooth sampling reads a pixel beyond the one it lands on, so the hole keeps clear of the rim.
        using var map = ring.PeekPixels();
        var around = SKRectI.Inflate(hole, 2, 2);
        for (int y = around.Top; y < around.Bottom; y++)
        {
            for (int x = around.Left; x < around.Right; x++) Assert.Equal(0, map.GetPixelColor(x, y).Alpha);
        }

        Assert.True(hole.Width > 200 - 2 * rimWidth - 8 && hole.Height > 100);
    }

    [Theory]
    [InlineData(1.05f, 0.3f, 0.6f, 128)]
    [InlineData(0.62f, 7.8f, 3.1f, 255)]
    [InlineData(1.29f, 11.5f, 0.5f, 40)]
    public void A_ring_stretched_around_its_hole_shows_the_same_pixels_as_stretched_whole(
        float scale, float left, float top, byte alpha)
    {
        using var ring = Ring(12);
        var hole = RasterCache.TransparentMiddle(ring);
        var target = SKRect.Create(left, top, ring.Width, ring.Height);
        // The hole moved to where the picture lies. Its size is unchanged because the target has
        // the ring's own size; the scaling comes from the matrix.
        var empty = SKRect.Create(left + hole.Left, top + hole.Top, hole.Width, hole.Height);
        var matrix = SKMatrix.CreateScale(scale, scale);

        var whole = Draw(painter => painter.Canvas.DrawImage(ring, target, Painter.Smooth, painter.Fader()));
        var around = Draw(painter => RasterCache.DrawAround(painter, ring, target, empty, painter.Fader()));

        Assert.Equal(whole, around);

        // Gives both ways of drawing a fresh surface, painter and background, so the callback is
        // the one difference between them.
        byte[] Draw(Action<Painter> draw)
        {
            using var surface = SKSurface.Create(new SKImageInfo(400, 400));
            surface.Canvas.Clear(new SKColor(20, 90, 160));
            using var painter = new Painter();
            painter.Begin(surface.Canvas, new SKSizeI(400, 400));
            painter.Place(matrix);
            painter.Style(Color.White.WithAlpha(alpha / 255f), null);
            draw(painter);
            using var shot = surface.Snapshot();
            return shot.PeekPixels().GetPixelSpan().ToArray();
        }
    }

    [Fact]
    public void A_zooming_rim_looks_as_one_with_a_faint_fill_inside_it()
    {
        // A fill that is not quite clear leaves no transparent middle to skip, so that card serves
        // as the reference. Its faint tint may shift a channel by one step.
        byte[] hollow = ShotOfZoomingRim("#00000000"), faintlyFilled = ShotOfZoomingRim("#00000001");

        Assert.Equal(hollow.Length, faintlyFilled.Length);
        for (int i = 0; i < hollow.Length; i++) Assert.InRange(hollow[i] - faintlyFilled[i], -1, 1);
    }

    private static byte[] ShotOfZoomingRim(string fill)
    {
        using var stage = new DrawingStage();
        var node = stage.Show($"""
            <Node name="Card" size="412,552"><Shape radius="34" fill="{fill}" rimWidth="6" rimColor="#ffd23f" /></Node>
            """)[0];
        Texture? shot = null;
        // One node goes through the three scales on one stage, so the shot that is kept shows a
        // card already drawn at other sizes. Earlier shots are released on the way.
        foreach (float scale in new[] { 1, 1.05f, 1.08f })
        {
            node.SetScale(scale);
            stage.Step();
            Screen.MarkDrawn();
            shot?.Release();
            shot = ScreenCapture.Take(540, 960);
        }

        using var pixels = shot!.Image!.PeekPixels();
        // The bytes must be copied before Release gives up the image they belong to.
        byte[] bytes = pixels.GetPixelSpan().ToArray();
        shot.Release();
        return bytes;
    }

    /// <summary>A rounded frame, transparent inside, as a picture's rim is cached.</summary>
    private static SKImage Ring(float rimWidth)
    {
        using var surface = SKSurface.Create(new SKImageInfo(200, 260));
        surface.Canvas.Clear(SKColors.Transparent);
        using var pen = new SKPaint { Color = SKColors.Gold, IsAntialias = true, IsStroke = true };
        pen.StrokeWidth = rimWidth;
        // Keeps the stroke a pixel inside the picture: a width of 12 gives an inset of 7, and the
        // rim covers 1 to 13.
        float inset = rimWidth / 2 + 1;
        var frame = SKRect.Inflate(SKRect.Create(200, 260), -inset, -inset);
        // Zero needs its own branch, since Skia draws a stroke of width 0 as a hairline.
        if (rimWidth > 0) surface.Canvas.DrawRoundRect(frame, 30, 30, pen);
        else surface.Canvas.Clear(SKColors.Gold);
        return surface.Snapshot();
    }
}
