/*
 * Checks that drawing shared out in horizontal bands gives the pixels of the same drawing done in
 * one go. Draw runs a callback on a fresh surface with a fixed grey and clip and returns the
 * bytes, so two ways of drawing can be compared array against array. Recorded scenes must match to
 * the byte, while a turned picture may differ by rounding inside and a little more on its outline,
 * which MostDifferences tells apart. BandedFrame is tested on a surface that is used again, where
 * a frame is drawn between Begin and End on the canvas that Begin returns.
 */
using SkiaSharp;

namespace Pellory.Engine.Tests;

public sealed class BandedDrawingTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>In pixels on either side of the picture's outline.</summary>
    private const float OutlineWidth = 2;

    /// <summary>Of 255: a smoothed edge a fraction of a pixel away, never a missing or doubled row.</summary>
    private const int MostOnOutline = 12;

    private readonly BandedDrawing bands = new();
    private readonly SKImage picture = Pattern(700);
    /// <summary>
    /// Shared by the DrawScene calls so that the allocation test does not count a new paint for
    /// each frame.
    /// </summary>
    private readonly SKPaint paint = new();

    public void Dispose()
    {
        bands.Dispose();
        picture.Dispose();
        paint.Dispose();
    }

    [Theory]
    [InlineData(17f, 1.0f, 255)]
    [InlineData(-63f, 1.4f, 160)]
    [InlineData(90f, 0.9f, 255)]
    public void A_large_turned_picture_drawn_in_bands_has_the_pixels_of_one_draw_to_within_rounding(
        float degrees, float scale, int alpha)
    {
        // Hides the field of the same name, so alpha and smoothing here do not reach DrawScene.
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha((byte)alpha) };
        var target = SKRect.Create(-350, -350, 700, 700);

        var once = Draw(canvas =>
        {
            Place(canvas, degrees, scale);
            canvas.DrawImage(picture, target, Painter.Smooth, paint);
            return true;
        });
        var banded = Draw(canvas =>
        {
            Place(canvas, degrees, scale);
            return bands.TryDraw(canvas, picture, target, Painter.Smooth, paint);
        });

        // Null means TryDraw declined. Without this check a refusal would leave no banded pixels
        // to compare.
        Assert.NotNull(banded);
        var (inside, outline) = MostDifferences(once!, banded, degrees, scale, target);
        Assert.InRange(inside, 0, 1);
        Assert.InRange(outline, 0, MostOnOutline);
    }

    [Fact]
    public void A_picture_is_left_to_one_draw_where_bands_would_not_pay_or_could_not_clip_alike()
    {
        using var paint = new SKPaint();
        var small = Draw(canvas => bands.TryDraw(canvas, picture, SKRect.Create(10, 10, 200, 200), Painter.Smooth, paint));
        var rounded = Draw(canvas =>
        {
            canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(Width, Height), 40), antialias: true);
            return bands.TryDraw(canvas, picture, SKRect.Create(Width, Height), Painter.Smooth, paint);
        });
        // A canvas laid over a bitmap, not obtained from a surface, must be declined as well, and
        // TryDraw is asked directly because Draw works on surfaces.
        using var bitmap = new SKBitmap(Width, Height);
        using var canvasOverBitmap = new SKCanvas(bitmap);

        Assert.Null(small);
        Assert.Null(rounded);
        Assert.False(bands.TryDraw(canvasOverBitmap, picture, SKRect.Create(Width, Height), Painter.Smooth, paint));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_recorded_frame_played_in_bands_has_the_pixels_of_one_play(bool indexesPlaces)
    {
        using var recorder = new Recording(indexesPlaces);
        var canvas = recorder.Begin(new SKSizeI(Width, Height));
        DrawScene(canvas);
        // The recording is a bare handle that no using statement can dispose of, hence the finally
        // block that releases it even when an assertion throws.
        nint recording = recorder.End();
        try
        {
            var once = Draw(surface =>
            {
                Recording.Play(surface, recording);
                return true;
            });
            var banded = Draw(surface => bands.TryPlay(surface, recording));
            var direct = Draw(surface =>
            {
                DrawScene(surface);
                return true;
            });

            Assert.NotNull(banded);
            // Direct drawing is compared with the single play first, so a fault in recording shows
            // here and one in banding shows in the next line.
            Assert.Equal(direct, once);
            Assert.Equal(once, banded);
        }
        finally
        {
            Recording.Release(recording);
        }
    }

    [Fact]
    public void A_frame_drawn_in_bands_again_and_again_allocates_nothing()
    {
        using var frames = new BandedFrame(leastBanded: TimeSpan.Zero);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        // Warm-up: whatever the first frames allocate once falls before the count is taken.
        for (int i = 0; i < 3; i++) DrawFrame(frames, surface.Canvas);

        // This counter covers the calling thread alone, so allocations on other threads do not
        // show in the result.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) DrawFrame(frames, surface.Canvas);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        // After thirteen frames on one surface the pixels must equal those of a single scene, so
        // nothing may carry over from one frame to the next. DrawFrame uses the same grey and clip
        // as Draw for this comparison.
        Assert.Equal(Draw(canvas =>
        {
            DrawScene(canvas);
            return true;
        }), Pixels(surface));
    }

    // Whether the next frame is shared out depends on how long the last one took to play, which a busy machine
    // stretches: a screen that stands still must come out the same either way, smoothed edges of turned pictures too.
    [Fact]
    public void A_frame_played_on_one_core_has_the_pixels_of_one_shared_out_among_several()
    {
        using var shared = new BandedFrame(leastBanded: TimeSpan.Zero);
        using var alone = new BandedFrame(leastBanded: TimeSpan.FromDays(1));
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var turned = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(230) };

        // Both calls draw on the same surface. The opaque Clear wipes the earlier result, and
        // Pixels returns a copy, so the second play cannot change the first array.
        byte[] Play(BandedFrame frames)
        {
            var canvas = frames.Begin(surface.Canvas, new SKSizeI(Width, Height));
            canvas.Clear(new SKColor(90, 100, 110));
            DrawScene(canvas);
            Place(canvas, -17, 0.9f);
            canvas.DrawImage(picture, SKRect.Create(-350, -350, 700, 700), Painter.Smooth, turned);
            frames.End();
            return Pixels(surface);
        }

        Assert.Equal(Play(alone), Play(shared));
    }

    private void DrawFrame(BandedFrame frames, SKCanvas surface)
    {
        var canvas = frames.Begin(surface, new SKSizeI(Width, Height));
        // The scene must go to a canvas of the frame's own; if Begin handed back the surface's
        // canvas, the test would measure plain drawing.
        Assert.NotSame(surface, canvas);
        canvas.Clear(new SKColor(90, 100, 110));
        canvas.ClipRect(SKRect.Create(3, 5, Width - 7, Height - 11));
        DrawScene(canvas);
        frames.End();
    }

    /// <summary>What a frame of the scene draws: copies, stretched pictures, fills and clips.</summary>
    private void DrawScene(SKCanvas canvas)
    {
        // Set anew at the start because the last run left the paint with the fill's colour, whose
        // alpha of 140 also fades the scaled picture at the end.
        paint.Color = SKColors.White.WithAlpha(200);
        canvas.DrawImage(picture, 0, 0, Painter.Unfiltered, paint);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(40, 300, 460, 500));
        canvas.DrawImage(picture, SKRect.Create(20, 250, 510, 610), Painter.Smooth, paint);
        canvas.Restore();
        paint.Color = new SKColor(200, 40, 90, 140);
        canvas.DrawRect(SKRect.Create(60, 100, 400, 700), paint);
        canvas.Save();
        canvas.Translate(270, 600);
        canvas.Scale(0.83f);
        canvas.DrawImage(picture, SKRect.Create(-300, -300, 600, 600), Painter.Smooth, paint);
        canvas.Restore();
    }

    private static byte[] Pixels(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>The surface's pixels after a draw, over a grey that shows blending; null when nothing was drawn.</summary>
    private static byte[]? Draw(Func<SKCanvas, bool> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.Clear(new SKColor(90, 100, 110));
        // Leaves unequal margins of 3, 5, 4 and 6 pixels at left, top, right and bottom, which
        // stay grey. A band that lost the clip would paint into them.
        surface.Canvas.ClipRect(SKRect.Create(3, 5, Width - 7, Height - 11));
        if (!draw(surface.Canvas)) return null;

        using var pixels = surface.PeekPixels();
        // Copies the pixels out, since the surface is disposed on return.
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>
    /// The largest difference in any channel, inside the picture and within two pixels of its outline. Inside, 1 is
    /// rounding and anything more a wrong pixel. On the outline a band's edges are stepped from the band's top row,
    /// which moves the smoothed edge by a small fraction of a pixel.
    /// </summary>
    private static (int Inside, int Outline) MostDifferences(
        byte[] a, byte[] b, float degrees, float scale, SKRect target)
    {
        Assert.Equal(a.Length, b.Length);
        // The inverse of Place, built in the same order of translation, rotation and scale. It
        // takes a surface pixel back to the picture's own coordinates, where the outline is an
        // upright rectangle. The two must change together.
        var toPicture = SKMatrix.CreateTranslation(Width / 2f, Height / 2f)
            .PreConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PreConcat(SKMatrix.CreateScale(scale, scale))
            .Invert();
        // Two surface pixels in picture units: about 1.43 at scale 1.4 and 2.22 at 0.9.
        float margin = OutlineWidth / scale;
        var inner = SKRect.Inflate(target, -margin, -margin);
        int inside = 0, outline = 0;
        for (int i = 0; i < a.Length; i++)
        {
            int difference = Math.Abs(a[i] - b[i]);
            // Four bytes make a pixel and rows have no padding: byte 2165 belongs to pixel 541,
            // which is column 1 of row 1, with its centre at (1.5, 1.5).
            int pixel = i / 4;
            var point = toPicture.MapPoint(pixel % Width + 0.5f, pixel / Width + 0.5f);
            // Points well outside the picture count as inside too, so a stray pixel there faces
            // the strict limit. At scale 1 the edge lies at 350: 349 is outline, while 340 and 353
            // are both inside.
            bool isInside = inner.Contains(point) || !SKRect.Inflate(target, margin, margin).Contains(point);
            if (isInside) inside = Math.Max(inside, difference);
            else outline = Math.Max(outline, difference);
        }

        return (inside, outline);
    }

    private static void Place(SKCanvas canvas, float degrees, float scale)
    {
        canvas.Translate(Width / 2f, Height / 2f);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
    }

    /// <summary>Rings and translucent stripes: fine detail that any shift of a band would show.</summary>
    private static SKImage Pattern(int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        for (int ring = 10; ring < size / 2; ring += 9)
        {
            // The casts wrap, which varies the colours from ring to ring: radius 64 gives a red of
            // 320, stored as 64. Alpha stays between 120 and 249, so rings blend with what lies
            // below them.
            paint.Color = new SKColor((byte)(ring * 5), (byte)(255 - ring), (byte)(ring * 3), (byte)(120 + ring % 130));
            surface.Canvas.DrawCircle(size / 2f, size / 2f, ring, paint);
        }

        paint.Style = SKPaintStyle.Fill;
        for (int x = 0; x < size; x += 23)
        {
            paint.Color = new SKColor(255, 255, 255, 90);
            surface.Canvas.DrawRect(SKRect.Create(x, 0, 7, size), paint);
        }

        return surface.Snapshot();
    }
}
