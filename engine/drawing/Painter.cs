using System.Diagnostics;
using SkiaSharp;

namespace Pellory.Engine;

/// <summary>The canvas being drawn on, with the tint, opacity and material of what is being drawn.</summary>
/// <remarks>Coordinates are a node's own with y flipped. The paints handed out are shared: use them at once.</remarks>
internal sealed class Painter : IDisposable
{
    public static readonly SKSamplingOptions Unfiltered = new(SKFilterMode.Nearest);
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private const int StampsAFrame = 100;

    /// <summary>Fewer paintings than this are done in turn: handing them to workers would cost more than it gains.</summary>
    private const int LeastOrdersAhead = 3;

    /// <summary>Rows a band of a large picture painted ahead at least has.</summary>
    private const int RowsABandAhead = 64;

    /// <summary>Bands at most that a large picture painted ahead is cut into: one a core.</summary>
    internal static int BandsAhead { get; set; } = Environment.ProcessorCount;

    /// <summary>A frame drawn in less than this leaves room to paint owed pixels after it.</summary>
    private static readonly TimeSpan QuietDrawing = TimeSpan.FromMilliseconds(8);

    /// <summary>A frame drawn in less than this, with nothing to repay, leaves room for a compaction of the heap.</summary>
    private static readonly TimeSpan StillDrawing = TimeSpan.FromMilliseconds(4);

    /// <summary>How long owed pixels are painted for after a quiet frame; one painting may run past it.</summary>
    private static readonly TimeSpan RepayingTime = TimeSpan.FromMilliseconds(2);

    internal static readonly SKSamplingOptions Mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly SKPaint brush = new();
    private readonly SKPaint plain = new();
    private readonly SKPaint pen = new()
    {
        IsAntialias = true,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    private readonly SKRoundRect roundRect = new();
    private readonly Dictionary<uint, SKColorFilter> filters = [];
    private readonly List<RasterCache> rasters = [];
    private readonly List<PaintOrder> orders = [];
    private readonly Dictionary<PaintOrder, SKImage?> paintedAhead = [];
    private readonly List<RasterCache> owing = [];
    private long frameBegun;
    private TimeSpan lastDrawing;
    private Painter? offscreen;
    private BandedDrawing? bands;
    private BandedDrawing? paintingBands;
    private Recording? painting;
    private int stampsLeft;

    // The first painted frame after which owed pixels may be painted; until then they wait, however quiet the frames.
    private int repaysFrom;

    public SKCanvas Canvas { get; private set; } = null!;

    public SKSizeI SurfaceSize { get; private set; }

    public bool IsAccelerated { get; private set; }

    /// <summary>Frames of the screen ended so far.</summary>
    public int FramesPainted { get; private set; }

    /// <summary>Pixels a logical unit, for a node at its normal size.</summary>
    public float ScreenScale { get; set; } = 1;

    /// <summary>Takes the present drawing coordinates to pixels.</summary>
    public SKMatrix Matrix { get; private set; }

    public bool IsUpright => Matrix.IsUpright();

    /// <summary>Multiplies everything drawn, opacity included.</summary>
    public Color Tint { get; private set; }

    public Material? Material { get; private set; }

    public MaterialEffect Effect => Material?.Effect ?? MaterialEffect.None;

    /// <summary>Which of a shader material's passes runs.</summary>
    public int Pass { get; private set; }

    /// <summary>The tint without its opacity, and the greying, as one number: what a raster cache depends on.</summary>
    public uint ColorKey => (uint)Tint.ToSkia().WithAlpha(Effect == MaterialEffect.Grey ? (byte)1 : (byte)0);

    public void Begin(SKCanvas canvas, SKSizeI surfaceSize, bool isAccelerated = false)
    {
        Canvas = canvas;
        SurfaceSize = surfaceSize;
        IsAccelerated = isAccelerated;
        Matrix = SKMatrix.Identity;
        stampsLeft = StampsAFrame;
        frameBegun = Stopwatch.GetTimestamp();
    }

    public void Style(Color tint, Material? material, int pass = 0)
    {
        Tint = tint;
        Material = material;
        Pass = pass;
    }

    /// <summary>Takes the drawing coordinates as placed, but leaves the canvas as it is: for planning, not drawing.</summary>
    public void Aim(in SKMatrix matrix) => Matrix = matrix;

    public void Place(in SKMatrix matrix)
    {
        Matrix = matrix;
        Canvas.SetMatrix(in matrix);
    }

    public SKPaint Brush(Color color, bool antialias = true)
    {
        brush.IsAntialias = antialias;
        return Load(brush, color);
    }

    public SKPaint Pen(Color color, float width, bool filled = false)
    {
        pen.Style = filled ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Stroke;
        pen.StrokeWidth = width;
        return Load(pen, color);
    }

    /// <summary>The paint for pixels that already carry the tint and need only its opacity.</summary>
    public SKPaint Fader(bool antialias = false)
    {
        plain.IsAntialias = antialias;
        plain.Color = SKColors.White.WithAlpha(Tint.ToSkia().Alpha);
        return plain;
    }

    /// <summary>The bytes of pixels that the caches noted hold, those drawn from and those put by; for measuring.</summary>
    public long MeasureCachedBytes()
    {
        long bytes = 0;
        for (int i = 0; i < rasters.Count; i++) bytes += rasters[i].HeldBytes;
        return bytes;
    }

    /// <summary>Takes note of a cache that has come to hold pixels, so that they go when it is no longer drawn.</summary>
    public void Note(RasterCache cache) => rasters.Add(cache);

    /// <summary>
    /// Whether pixels put by are let go as they are put by: from <see cref="LetKeptGo"/> until <see cref="EndLean"/>.
    /// </summary>
    public bool IsLean { get; private set; }

    /// <summary>
    /// Has every cache let its pixels put by go, and those put by until <see cref="EndLean"/>, to paint them again in
    /// quiet frames after it: where the memory peaks, as one screen opens over another, they take up none.
    /// </summary>
    public void LetKeptGo()
    {
        IsLean = true;
        for (int i = 0; i < rasters.Count; i++)
        {
            if (rasters[i].LetKeptGo()) Owe(rasters[i]);
        }
    }

    /// <summary>
    /// Whether the last frame was drawn quickly and no owed pixels wait to be painted after the next: that frame is likely
    /// to be as short, and to leave room for other work.
    /// </summary>
    public bool IsQuiet =>
        lastDrawing < StillDrawing && (owing.Count == 0 || IsLean || IsRepayingHeld);

    /// <summary>From now on, owed pixels are painted in quiet frames, and pixels put by are kept.</summary>
    public void EndLean()
    {
        IsLean = false;
        repaysFrom = 0;
    }

    /// <summary>
    /// From now on pixels put by are kept, as after <see cref="EndLean"/>, but those owed wait to be painted until
    /// <see cref="RepayFromNextFrame"/>.
    /// </summary>
    public void EndLeanHoldingRepayment()
    {
        IsLean = false;
        repaysFrom = int.MaxValue;
    }

    /// <summary>Has owed pixels painted again in the quiet frames from the next one on, but not in this one.</summary>
    public void RepayFromNextFrame() => repaysFrom = FramesPainted + 1;

    private bool IsRepayingHeld => FramesPainted < repaysFrom;

    /// <summary>Takes note of a cache that owes pixels, to paint them in a quiet frame.</summary>
    public void Owe(RasterCache cache)
    {
        if (cache.IsOwing) return;

        cache.IsOwing = true;
        owing.Add(cache);
    }

    /// <summary>Ends a frame of the screen; now and then, the caches that no recent frame drew let go of their pixels.</summary>
    public void EndFrame()
    {
        foreach (var pixels in paintedAhead.Values) pixels?.Dispose();
        paintedAhead.Clear();
        lastDrawing = Stopwatch.GetElapsedTime(frameBegun);
        RepayInQuietFrame();
        if (++FramesPainted % MemoryRelease.RasterFramesBetweenSweeps != 0) return;

        for (int i = rasters.Count - 1; i >= 0; i--)
        {
            if (!rasters[i].ReleaseUnlessDrawnSince(FramesPainted - MemoryRelease.RasterUndrawnFrames)) continue;

            rasters[i] = rasters[^1];
            rasters.RemoveAt(rasters.Count - 1);
        }
    }

    /// <summary>Paints owed pixels after a frame whose drawing was short, for a few milliseconds at most.</summary>
    private void RepayInQuietFrame()
    {
        if (owing.Count == 0 || IsLean || IsRepayingHeld || lastDrawing > QuietDrawing) return;

        var until = Stopwatch.GetTimestamp() + (long)(RepayingTime.TotalSeconds * Stopwatch.Frequency);
        while (owing.Count > 0 && Stopwatch.GetTimestamp() < until)
        {
            var cache = owing[^1];
            if (cache.RepayBand(this)) continue;

            owing.RemoveAt(owing.Count - 1);
            cache.IsOwing = false;
        }
    }

    /// <summary>Paints a visual into new pixels, in the present style but at full opacity.</summary>
    /// <remarks>Pixels that <see cref="PaintOrdered"/> painted ahead for the same visual, size and style are taken.</remarks>
    public SKImage? Rasterize(Visual visual, SKSizeI size, in SKMatrix matrix, bool isOpaque) =>
        Rasterize(OrderFor(visual, size, matrix, isOpaque));

    /// <summary>Paints the pixels of an order, or takes those that <see cref="PaintOrdered"/> painted ahead for it.</summary>
    /// <remarks>A large picture is painted in bands, several cores at once, as a halo's glow at its normal size.</remarks>
    public SKImage? Rasterize(in PaintOrder order)
    {
        if (paintedAhead.Remove(order, out var ahead)) return ahead;

        offscreen ??= new Painter();
        return IsPaintedInBands(order) ? RasterizeInBands(order) : Rasterize(offscreen, order);
    }

    /// <summary>Whether an order is a picture large enough to pay for bands, and that paints the same pixels in them.</summary>
    private static bool IsPaintedInBands(in PaintOrder order) =>
        order.Visual is Graphic { PaintsAlikeInBands: true }
        && (long)order.Size.Width * order.Size.Height >= BandedDrawing.LeastPixels;

    private SKImage? RasterizeInBands(in PaintOrder order)
    {
        using var surface = MakeSurface(order.Size, order.IsOpaque);
        if (surface is null) return null;

        painting ??= new Recording();
        paintingBands ??= new BandedDrawing();
        offscreen!.Begin(painting.Begin(order.Size), order.Size);
        offscreen.Place(order.Matrix);
        offscreen.Style(order.Tint, order.Material);
        order.Visual.PaintContent(offscreen);
        nint recording = painting.End();
        try
        {
            if (!paintingBands.HasCores || !paintingBands.TryPlay(surface.Canvas, recording))
            {
                Recording.Play(surface.Canvas, recording);
            }
        }
        finally
        {
            Recording.Release(recording);
        }

        return surface.Snapshot();
    }

    /// <summary>What painting a visual into new pixels, in the present style but at full opacity, is given.</summary>
    public PaintOrder OrderFor(Visual visual, SKSizeI size, in SKMatrix matrix, bool isOpaque) =>
        new(visual, size, matrix, isOpaque, Tint.WithAlpha(1), Material);

    /// <summary>
    /// Notes pixels that this frame's drawing will paint, in the present style but at full opacity, for
    /// <see cref="PaintOrdered"/> to paint ahead.
    /// </summary>
    public void OrderPaint(Visual visual, SKSizeI size, in SKMatrix matrix, bool isOpaque) =>
        orders.Add(OrderFor(visual, size, matrix, isOpaque));

    /// <summary>
    /// Paints the pixels ordered side by side, one painter a worker, the main thread among them, and returns once all
    /// are done: the scene stands still meanwhile. They are the same pixels as painted one by one, which the frame's
    /// drawing then takes in place of painting them; what it does not take goes at the end of the frame.
    /// </summary>
    /// <param name="textures">Read here first, so that their pixels are at hand before the workers share them.</param>
    public void PaintOrdered(List<Texture> textures)
    {
        if (orders.Count >= LeastOrdersAhead)
        {
            foreach (var texture in textures) _ = texture.Image;

            PaintSideBySide();
        }

        orders.Clear();
        textures.Clear();
    }

    /// <remarks>
    /// A large picture that paints alike in bands, as a halo's glow, is recorded here and played in bands of rows among
    /// the other paintings, which would otherwise all wait on the one core painting it; its bands are handed out first.
    /// </remarks>
    private void PaintSideBySide()
    {
        var painted = new SKImage?[orders.Count];
        var banded = new List<(int Order, SKSurface Surface, SKPicture Recording, SKPixmap Pixels)>();
        var work = new List<(int Order, int Banded, int Top, int Bottom)>();
        var whole = new List<(int Order, int Banded, int Top, int Bottom)>();
        for (int i = 0; i < orders.Count; i++)
        {
            var order = orders[i];
            if (!IsPaintedInBands(order) || MakeSurface(order.Size, order.IsOpaque) is not { } surface)
            {
                whole.Add((i, -1, 0, 0));
                continue;
            }

            var pixels = surface.PeekPixels();
            int count = Math.Clamp(order.Size.Height / RowsABandAhead, 1, BandsAhead);
            for (int band = 0; band < count; band++)
            {
                int top = (int)((long)order.Size.Height * band / count);
                int bottom = (int)((long)order.Size.Height * (band + 1) / count);
                work.Add((i, banded.Count, top, bottom));
            }

            banded.Add((i, surface, Record(order), pixels));
        }

        work.AddRange(whole);
        Parallel.For(0, work.Count, () => new Painter(), (k, _, painter) =>
        {
            var (i, b, top, bottom) = work[k];
            if (b < 0) painted[i] = Rasterize(painter, orders[i]);
            else PlayRows(banded[b].Recording, banded[b].Pixels, top, bottom);
            return painter;
        }, static painter => painter.Dispose());
        foreach (var (i, surface, recording, pixels) in banded)
        {
            painted[i] = surface.Snapshot();
            pixels.Dispose();
            recording.Dispose();
            surface.Dispose();
        }

        for (int i = 0; i < orders.Count; i++)
        {
            if (!paintedAhead.TryAdd(orders[i], painted[i])) painted[i]?.Dispose();
        }
    }

    /// <summary>Plays a recording into rows of pixels, through a canvas of its own over the same pixels.</summary>
    private static void PlayRows(SKPicture recording, SKPixmap pixels, int top, int bottom)
    {
        using var band = SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
        band.Canvas.ClipRect(new SKRect(0, top, pixels.Width, bottom));
        band.Canvas.DrawPicture(recording);
    }

    private static SKImage? Rasterize(Painter offscreen, in PaintOrder order)
    {
        using var surface = MakeSurface(order.Size, order.IsOpaque);
        if (surface is null) return null;

        offscreen.Begin(surface.Canvas, order.Size);
        offscreen.Place(order.Matrix);
        offscreen.Style(order.Tint, order.Material);
        order.Visual.PaintContent(offscreen);
        return surface.Snapshot();
    }

    /// <summary>Pixels for <see cref="Rasterize"/> or <see cref="PaintRows"/> to paint into.</summary>
    public static SKSurface? MakeSurface(SKSizeI size, bool isOpaque) => SKSurface.Create(new SKImageInfo(
        size.Width, size.Height, SKImageInfo.PlatformColorType, isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul));

    /// <summary>
    /// Paints the rows from top to bottom of a visual into pixels, in the style given: band by band, the same pixels as
    /// <see cref="Rasterize"/> paints at once, as the window's bands are.
    /// </summary>
    public void PaintRows(in PaintOrder order, SKSurface surface, int top, int bottom)
    {
        var canvas = surface.Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(new SKRect(0, top, order.Size.Width, bottom));
        offscreen ??= new Painter();
        offscreen.Begin(canvas, order.Size);
        offscreen.Place(order.Matrix);
        offscreen.Style(order.Tint, order.Material);
        order.Visual.PaintContent(offscreen);
        canvas.Restore();
    }

    /// <summary>
    /// Records how a visual paints, in the style given, for <see cref="Play"/> to turn into pixels on any thread: the
    /// recording reads the scene, and is quick; the playing reads only the recording.
    /// </summary>
    public SKPicture Record(in PaintOrder order)
    {
        using var recorder = new SKPictureRecorder();
        offscreen ??= new Painter();
        offscreen.Begin(recorder.BeginRecording(SKRect.Create(order.Size.Width, order.Size.Height)), order.Size);
        offscreen.Place(order.Matrix);
        offscreen.Style(order.Tint, order.Material);
        order.Visual.PaintContent(offscreen);
        return recorder.EndRecording();
    }

    /// <summary>The pixels of a recording, the same as <see cref="Rasterize"/> paints for its order.</summary>
    public static SKImage? Play(SKPicture recording, SKSizeI size, bool isOpaque)
    {
        using var surface = MakeSurface(size, isOpaque);
        if (surface is null) return null;

        surface.Canvas.DrawPicture(recording);
        return surface.Snapshot();
    }

    /// <summary>Puts rasterized pixels on the surface one for one, at a whole-pixel position.</summary>
    public void Copy(SKImage pixels, float left, float top)
    {
        Place(SKMatrix.Identity);
        Canvas.DrawImage(pixels, left, top, Unfiltered, Fader());
    }

    /// <summary>Draws pixels through the present matrix, on several cores when they cover much of the surface.</summary>
    public void DrawLarge(SKImage pixels, SKRect target, SKSamplingOptions sampling, SKPaint paint)
    {
        bands ??= new BandedDrawing();
        if (!bands.TryDraw(Canvas, pixels, target, sampling, paint)) Canvas.DrawImage(pixels, target, sampling, paint);
    }

    /// <summary>Rations the stamps made in one frame, so that a whole board coming to rest causes no hitch.</summary>
    public bool TakeStampTurn() => stampsLeft-- > 0;

    public void Clip(SKRect box, float radius, SKClipOperation operation = SKClipOperation.Intersect)
    {
        if (radius <= 0)
        {
            Canvas.ClipRect(box, operation, antialias: !IsUpright);
            return;
        }

        radius = Math.Min(radius, Math.Min(box.Width, box.Height) / 2);
        roundRect.SetRect(box, radius, radius);
        Canvas.ClipRoundRect(roundRect, operation, antialias: true);
    }

    public void FillRect(SKRect target)
    {
        if (Effect == MaterialEffect.Shader) DrawShaded(null, SKRect.Create(1, 1), target);
        else FillRect(target, Color.White);
    }

    /// <summary>Upright edges snap to pixels, except those of a hairline, which could vanish between two.</summary>
    public void FillRect(SKRect target, Color color)
    {
        bool isHairline = target.Width * Matrix.ScaleX < 1 || target.Height * Matrix.ScaleY < 1;
        Canvas.DrawRect(target, Brush(color, antialias: isHairline || !IsUpright));
    }

    public void DrawPicture(Texture texture, SKRect source, SKRect target) =>
        DrawPicture(texture, source, target, antialias: !IsUpright);

    /// <summary>Draws a sprite in nine pieces. A border too large for the target shrinks in proportion.</summary>
    public void DrawSliced(Sprite sprite, SKRect target, float borderScale)
    {
        var (left, bottom, right, top) = sprite.Border;
        var source = sprite.Source;
        var density = new Vector2(source.Width, source.Height) / sprite.Size;
        float scale = borderScale;
        if (left + right > 0) scale = Math.Min(scale, target.Width / (left + right));
        if (top + bottom > 0) scale = Math.Min(scale, target.Height / (top + bottom));

        ReadOnlySpan<float> u =
            [source.Left, source.Left + left * density.X, source.Right - right * density.X, source.Right];
        ReadOnlySpan<float> v =
            [source.Top, source.Top + top * density.Y, source.Bottom - bottom * density.Y, source.Bottom];
        ReadOnlySpan<float> x = [target.Left, target.Left + left * scale, target.Right - right * scale, target.Right];
        ReadOnlySpan<float> y = [target.Top, target.Top + top * scale, target.Bottom - bottom * scale, target.Bottom];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var from = new SKRect(u[column], v[row], u[column + 1], v[row + 1]);
                var to = new SKRect(x[column], y[row], x[column + 1], y[row + 1]);

                // A border that takes the whole sprite leaves the line where its halves meet to be stretched.
                from.Inflate(from.Width > 0 ? 0 : 0.5f, from.Height > 0 ? 0 : 0.5f);

                // Smoothed edges would show as seams between the pieces.
                DrawPicture(sprite.Texture, from, to, antialias: false);
            }
        }
    }

    /// <summary>
    /// Draws triangles whose colours multiply a texture, white when null. A shader material is run over runs of
    /// triangles that share their second and third texture coordinates, which it reads as uniforms.
    /// </summary>
    public void DrawMesh(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, Texture? texture)
    {
        var image = texture?.Image;
        var size = image is null ? new SKSize(1, 1) : new SKSize(image.Width, image.Height);
        var paint = Filtered(antialias: true);
        if (Effect != MaterialEffect.Shader)
        {
            using var sampler = image?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);
            paint.Shader = sampler ?? SKShader.CreateColor(SKColors.White);
            DrawTriangles(vertices, indices, size, paint, withColors: true);
            paint.Shader = null;
            return;
        }

        bool takesColor = Material!.Has(MeshRun.ColorProperty);
        for (int start = 0; start < indices.Length;)
        {
            var run = MeshRun.Of(vertices[indices[start]]);
            int end = start + 3;
            while (end < indices.Length && run.Matches(vertices[indices[end]], takesColor)) end += 3;

            using var shader = Material.CreateShader(texture, SKRect.Create(size), SKRect.Create(size), Pass, run);
            paint.Shader = shader;
            DrawTriangles(vertices, indices[start..end], size, paint, withColors: !takesColor);
            paint.Shader = null;
            start = end;
        }
    }

    public void Dispose()
    {
        brush.Dispose();
        plain.Dispose();
        pen.Dispose();
        roundRect.Dispose();
        offscreen?.Dispose();
        bands?.Dispose();
        paintingBands?.Dispose();
        painting?.Dispose();
        ForgetFilters();
    }

    public void DrawPicture(Texture texture, SKRect source, SKRect target, bool antialias)
    {
        if (target.Width <= 0 || target.Height <= 0 || texture.Image is not { } image) return;

        if (Effect == MaterialEffect.Shader)
        {
            DrawShaded(texture, source, target);
            return;
        }

        Canvas.DrawImage(image, source, target, texture.IsStreamed ? Smooth : Mipmapped, Filtered(antialias));
    }

    private void DrawTriangles(
        ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, SKSize size, SKPaint paint, bool withColors)
    {
        var points = new SKPoint[indices.Length];
        var coordinates = new SKPoint[indices.Length];
        var colors = withColors ? new SKColor[indices.Length] : null;
        for (int i = 0; i < indices.Length; i++)
        {
            ref readonly var vertex = ref vertices[indices[i]];
            points[i] = new SKPoint(vertex.Position.X, -vertex.Position.Y);
            coordinates[i] = new SKPoint(vertex.Uv0.X * size.Width, (1 - vertex.Uv0.Y) * size.Height);
            var (r, g, b, a) = vertex.Color;
            if (colors is not null) colors[i] = new SKColor(r, g, b, a);
        }

        using var triangles = SKVertices.CreateCopy(SKVertexMode.Triangles, points, coordinates, colors);
        Canvas.DrawVertices(triangles, SKBlendMode.Modulate, paint);
    }

    private void DrawShaded(Texture? texture, SKRect source, SKRect target)
    {
        using var shader = Material!.CreateShader(texture, source, target, Pass);
        var paint = Filtered(antialias: false);
        paint.Shader = shader;
        Canvas.DrawRect(target, paint);
        paint.Shader = null;
    }

    private SKPaint Filtered(bool antialias)
    {
        brush.IsAntialias = antialias;
        brush.Color = SKColors.White.WithAlpha(Tint.ToSkia().Alpha);
        brush.ColorFilter = Filter();
        return brush;
    }

    private SKPaint Load(SKPaint paint, Color color)
    {
        paint.Color = color.WithAlpha(color.A * Tint.A).ToSkia();
        paint.ColorFilter = Filter();
        return paint;
    }

    private SKColorFilter? Filter()
    {
        const uint Untinted = 0x00FFFFFF;

        uint key = ColorKey;
        if (key == Untinted) return null;
        if (filters.TryGetValue(key, out var filter)) return filter;

        if (filters.Count >= MemoryRelease.MostColorFilters) ForgetFilters();
        return filters[key] = Effect == MaterialEffect.Grey
            ? GreyFilter(Tint)
            : SKColorFilter.CreateBlendMode(Tint.ToSkia().WithAlpha(byte.MaxValue), SKBlendMode.Modulate);
    }

    private static SKColorFilter GreyFilter(Color tint)
    {
        var luma = new Vector3(0.299f * tint.R, 0.587f * tint.G, 0.114f * tint.B);
        ReadOnlySpan<float> matrix =
        [
            luma.X, luma.Y, luma.Z, 0, 0,
            luma.X, luma.Y, luma.Z, 0, 0,
            luma.X, luma.Y, luma.Z, 0, 0,
            0, 0, 0, 1, 0,
        ];
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    private void ForgetFilters()
    {
        foreach (var filter in filters.Values)
        {
            filter.Dispose();
        }

        filters.Clear();
    }
}

/// <summary>Pixels to paint: what, how large, through which matrix and in which style.</summary>
internal readonly record struct PaintOrder(
    Visual Visual, SKSizeI Size, SKMatrix Matrix, bool IsOpaque, Color Tint, Material? Material);
