using SkiaSharp;

namespace Pellory.Engine;

/// <summary>
/// Draws a large picture on the processor in horizontal bands, one a core, each straight into its own rows of the
/// canvas's pixels. Turning or scaling a picture costs a few nanoseconds a pixel; one that covers the screen would
/// take half a frame on one core.
/// </summary>
/// <remarks>
/// Only a raster canvas with a rectangular clip is banded, and it must have no layer open (the scene opens none), for
/// the bands write to the surface's own pixels. Every band has a canvas over the whole surface, with the same matrix,
/// clipped to its rows, so each pixel is worked out as the single draw would. Nothing is allocated once the bands of a
/// surface are made.
/// </remarks>
internal sealed class BandedDrawing : IThreadPoolWorkItem, IDisposable
{
    /// <summary>Below this many pixels handing bands to other cores costs more than it saves.</summary>
    internal const int LeastPixels = 160_000;

    /// <summary>Beyond this the cores are shared with the decoders and the rest of the machine for little gain.</summary>
    private const int MostBands = 6;

    /// <summary>Rows a band at least has, so that a short picture is not cut into slivers.</summary>
    private const int LeastRows = 32;

    /// <summary>In pixels around the picture's bounds, for its smoothed edges.</summary>
    private const int EdgeRoom = 1;

    /// <summary>What the next band to claim is set to between draws, so that a late worker finds none.</summary>
    private const int NoneLeft = int.MaxValue / 2;

    private readonly int bandCount = Math.Clamp(Environment.ProcessorCount, 1, MostBands);
    private readonly Band[] bands;
    private readonly SKPixmap pixmap = new();
    private readonly CountdownEvent finished = new(0);
    private (nint Pixels, SKImageInfo Info, int RowBytes) wrapped;

    private SKImage image = null!;
    private SKRect target;
    private SKSamplingOptions sampling;
    private SKMatrix matrix;
    private SKRectI clip;
    private int used;
    private int next;

    public BandedDrawing()
    {
        bands = new Band[bandCount];
        for (int i = 0; i < bandCount; i++) bands[i] = new Band();
        next = NoneLeft;
    }

    /// <summary>Draws a picture into a rectangle as the canvas would; false, having drawn nothing, when it would not pay.</summary>
    public bool TryDraw(SKCanvas canvas, SKImage picture, SKRect into, SKSamplingOptions options, SKPaint paint)
    {
        if (bandCount < 2 || canvas.Context is not null || !canvas.IsClipRect) return false;

        var total = canvas.TotalMatrix;
        var drawn = SKRectI.Ceiling(total.MapRect(into), outwards: true);
        drawn.Inflate(EdgeRoom, EdgeRoom);
        drawn.Intersect(canvas.DeviceClipBounds);
        if ((long)drawn.Width * drawn.Height < LeastPixels) return false;
        if (canvas.Surface is not { } surface || !surface.PeekPixels(pixmap)) return false;

        int count = Math.Clamp(drawn.Height / LeastRows, 1, bandCount);
        if (count < 2) return false;

        if (!Wrap(pixmap.GetPixels(), pixmap.Info, pixmap.RowBytes)) return false;

        image = picture;
        target = into;
        sampling = options;
        matrix = total;
        clip = drawn;
        used = count;
        for (int i = 0; i < count; i++)
        {
            int top = drawn.Top + (int)((long)drawn.Height * i / count);
            int bottom = drawn.Top + (int)((long)drawn.Height * (i + 1) / count);
            bands[i].Take(paint, top, bottom);
        }

        finished.Reset(count);
        Interlocked.Exchange(ref next, 0);
        for (int i = 1; i < count; i++) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);

        DrawWaiting();
        finished.Wait();
        Interlocked.Exchange(ref next, NoneLeft);
        return true;
    }

    /// <summary>A worker's turn: draws bands until none is left unclaimed. One that comes late finds none.</summary>
    void IThreadPoolWorkItem.Execute() => DrawWaiting();

    public void Dispose()
    {
        foreach (var band in bands) band.Dispose();
        pixmap.Dispose();
        finished.Dispose();
    }

    private void DrawWaiting()
    {
        for (int i = Interlocked.Increment(ref next) - 1; i < used; i = Interlocked.Increment(ref next) - 1)
        {
            try
            {
                bands[i].Draw(image, target, sampling, matrix, clip);
            }
            finally
            {
                finished.Signal();
            }
        }
    }

    /// <summary>Gives every band a canvas over its share of the rows, the first time a surface's pixels are seen.</summary>
    private bool Wrap(nint pixels, SKImageInfo info, int rowBytes)
    {
        if (wrapped == (pixels, info, rowBytes)) return true;

        wrapped = default;
        foreach (var band in bands)
        {
            if (!band.Wrap(pixels, info, rowBytes)) return false;
        }

        wrapped = (pixels, info, rowBytes);
        return true;
    }

    /// <summary>One band's canvas, over all the rows of the surface; its clip picks the band's rows.</summary>
    private sealed class Band : IDisposable
    {
        private readonly SKPaint paint = new();
        private SKSurface? surface;
        private SKCanvas? canvas;
        private int top;
        private int bottom;

        /// <summary>False when Skia cannot draw on such pixels.</summary>
        public bool Wrap(nint pixels, SKImageInfo info, int rowBytes)
        {
            surface?.Dispose();
            surface = SKSurface.Create(info, pixels, rowBytes);
            canvas = surface?.Canvas;
            return canvas is not null;
        }

        public void Take(SKPaint from, int fromRow, int toRow)
        {
            paint.Color = from.Color;
            paint.IsAntialias = from.IsAntialias;
            paint.BlendMode = from.BlendMode;
            paint.ColorFilter = from.ColorFilter;
            top = fromRow;
            bottom = toRow;
        }

        public void Draw(SKImage image, SKRect target, SKSamplingOptions sampling, in SKMatrix matrix, SKRectI clip)
        {
            var drawing = canvas!;
            int saved = drawing.Save();
            drawing.ResetMatrix();
            drawing.ClipRect(new SKRect(clip.Left, top, clip.Right, bottom));
            drawing.SetMatrix(in matrix);
            drawing.DrawImage(image, target, sampling, paint);
            drawing.RestoreToCount(saved);
            paint.ColorFilter = null;
        }

        public void Dispose()
        {
            surface?.Dispose();
            paint.Dispose();
        }
    }
}
