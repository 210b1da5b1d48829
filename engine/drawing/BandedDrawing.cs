using System.Diagnostics;
using SkiaSharp;

namespace Pellory.Engine;

/// <summary>
/// Draws on the processor in horizontal bands, several cores at once, each straight into its own rows of the canvas's
/// pixels: a large picture (turning or scaling one costs a few nanoseconds a pixel, and one that covers the screen
/// would take half a frame on one core), or a whole recorded frame.
/// </summary>
/// <remarks>
/// Only a raster canvas with a rectangular clip is banded, and it must have no layer open (the scene opens none), for
/// the bands write to the surface's own pixels. Every band has a canvas over the whole surface, with the same matrix,
/// clipped to its rows, so each pixel is worked out as the single draw would, but for a turned picture's smoothed edges
/// (see <see cref="TryPlay"/>). Nothing is allocated once the bands of a surface are made.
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

    /// <summary>
    /// A recording is played in this many bands a core, claimed in turn: what a frame draws lies mostly in its middle,
    /// and a core that has finished a light band takes another.
    /// </summary>
    private const int PlayedBandsACore = 3;

    private readonly int bandCount = Math.Clamp(Environment.ProcessorCount, 1, MostBands);
    private readonly Band[] bands;
    private readonly SKPixmap pixmap = new();
    private (nint Pixels, SKImageInfo Info, int RowBytes) wrapped;

    private SKImage? image;
    private nint recording;
    private long spent;
    private SKRect target;
    private SKSamplingOptions sampling;
    private SKMatrix matrix;
    private SKRectI clip;
    private int used;
    private int next;
    private int unfinished;

    public BandedDrawing()
    {
        bands = new Band[bandCount * PlayedBandsACore];
        for (int i = 0; i < bands.Length; i++) bands[i] = new Band();
        next = NoneLeft;
    }

    /// <summary>Whether there is more than one core to share the drawing with.</summary>
    public bool HasCores => bandCount > 1;

    /// <summary>Of the stopwatch, how long the last recording played took on all cores together.</summary>
    public long LastPlayingTicks { get; private set; }

    /// <summary>
    /// Whether a canvas draws straight into pixels that the bands can reach, as a raster surface's; the first time its
    /// pixels are seen, the bands' canvases over them are made, whether or not a frame is then banded.
    /// </summary>
    public bool CanPlayInto(SKCanvas canvas) =>
        canvas.Context is null && canvas.IsClipRect && canvas.Surface is { } surface && surface.PeekPixels(pixmap)
        && Wrap(pixmap.GetPixels(), pixmap.Info, pixmap.RowBytes);

    /// <summary>
    /// Plays a recording into the canvas's pixels, with no matrix and within the canvas's clip, in bands on several
    /// cores, the calling thread among them, or on this one alone in the same bands; returns once every band is drawn.
    /// False, having drawn nothing, where the canvas's pixels cannot be reached.
    /// </summary>
    /// <remarks>
    /// Played whole, a turned picture's pixels come out a little otherwise than in bands: its smoothed edges are
    /// stepped from each band's top row. Played alone in the same bands, a frame has the pixels it has shared out.
    /// </remarks>
    public bool TryPlay(SKCanvas canvas, nint picture, bool isShared = true)
    {
        if (!CanPlayInto(canvas)) return false;

        var drawn = canvas.DeviceClipBounds;
        if (drawn.IsEmpty) return false;

        int count = Math.Clamp(drawn.Height / LeastRows, 1, bands.Length);

        recording = picture;
        matrix = SKMatrix.Identity;
        clip = drawn;
        spent = 0;
        Share(count, paint: null, isShared ? Math.Min(count, bandCount) : 1);
        LastPlayingTicks = spent;
        recording = 0;
        return true;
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
        Share(count, paint, count);
        image = null;
        return true;
    }

    /// <summary>Cuts the clip into bands of rows and draws them, with as many threads as asked, this one among them.</summary>
    private void Share(int count, SKPaint? paint, int threads)
    {
        used = count;
        for (int i = 0; i < count; i++)
        {
            int top = clip.Top + (int)((long)clip.Height * i / count);
            int bottom = clip.Top + (int)((long)clip.Height * (i + 1) / count);
            bands[i].Take(paint, top, bottom);
        }

        Volatile.Write(ref unfinished, count);
        Interlocked.Exchange(ref next, 0);
        for (int i = 1; i < threads; i++) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);

        DrawWaiting();

        // Only bands that workers have begun are left by now, so the wait is short; blocking would allocate.
        var spinner = default(SpinWait);
        while (Volatile.Read(ref unfinished) > 0) spinner.SpinOnce(sleep1Threshold: -1);
        Interlocked.Exchange(ref next, NoneLeft);
    }

    /// <summary>A worker's turn: draws bands until none is left unclaimed. One that comes late finds none.</summary>
    void IThreadPoolWorkItem.Execute() => DrawWaiting();

    public void Dispose()
    {
        foreach (var band in bands) band.Dispose();
        pixmap.Dispose();
    }

    private void DrawWaiting()
    {
        for (int i = Interlocked.Increment(ref next) - 1; i < used; i = Interlocked.Increment(ref next) - 1)
        {
            long begun = Stopwatch.GetTimestamp();
            try
            {
                if (recording != 0) bands[i].Play(recording, clip);
                else bands[i].Draw(image!, target, sampling, matrix, clip);
            }
            finally
            {
                Interlocked.Add(ref spent, Stopwatch.GetTimestamp() - begun);
                Interlocked.Decrement(ref unfinished);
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

        public void Take(SKPaint? from, int fromRow, int toRow)
        {
            if (from is not null)
            {
                paint.Color = from.Color;
                paint.IsAntialias = from.IsAntialias;
                paint.BlendMode = from.BlendMode;
                paint.ColorFilter = from.ColorFilter;
            }

            top = fromRow;
            bottom = toRow;
        }

        public void Play(nint recording, SKRectI clip)
        {
            var drawing = canvas!;
            int saved = drawing.Save();
            drawing.ResetMatrix();
            drawing.ClipRect(new SKRect(clip.Left, top, clip.Right, bottom));
            Recording.Play(drawing, recording);
            drawing.RestoreToCount(saved);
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
