/*
 * Turns outlines, discs, strokes and computed tones into calls on one Skia canvas. Shapes go
 * through Loaded, which sets up a single shared paint, and path shapes reach it by way of Draw. At
 * and Inside change the canvas for all later drawing until their result is disposed, so nested
 * ones must be disposed innermost first. Wash works apart from the paint: it fills a small bitmap
 * and stretches it over a band.
 */
namespace Pellory.Painter;

// The plain shapes that every brush is made of. Outlines given as text are SVG path data.
internal sealed partial class Easel
{
    /// <summary>
    /// Shared by the shape methods and changed by each Loaded call, so a paint from Loaded is good
    /// only until the next one.
    /// </summary>
    private readonly SKPaint paint = new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Until disposed, draws with the origin moved, scaled, turned clockwise and perhaps flipped.</summary>
    public IDisposable At(Vector2 origin, float scale = 1, float degrees = 0, float stretch = 1)
    {
        var saved = new SKAutoCanvasRestore(canvas);
        // Points are scaled first, then turned, then moved, the reverse of the calls. At((100,
        // 50), 2, 90) takes (10, 0) to (20, 0), to (0, 20), to (100, 70). Stretch so acts along
        // the brush's own x axis.
        canvas.Translate(origin.X, origin.Y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale * stretch, scale);
        return saved;
    }

    /// <summary>Until disposed, draws only within the outline.</summary>
    public IDisposable Inside(Vector2[] outline) => Clip(PathOf(outline, close: true));

    public IDisposable Inside(string outline) => Clip(SKPath.ParseSvgPathData(outline));

    public void Cover(Ink ink) => Box(0, 0, W, H, ink);

    public void Box(float left, float top, float width, float height, Ink ink, float corner = 0) =>
        canvas.DrawRoundRect(left, top, width, height, corner, corner, Loaded(ink));

    public void Disc(Vector2 centre, float radius, Ink ink) => canvas.DrawCircle(centre, radius, Loaded(ink));

    public void Oval(Vector2 centre, float across, float down, Ink ink) =>
        canvas.DrawOval(centre.X, centre.Y, across, down, Loaded(ink));

    /// <summary>
    /// The width must be above zero, since Loaded takes zero to mean a filled shape.
    /// </summary>
    public void Hoop(Vector2 centre, float across, float down, float width, Ink ink) =>
        canvas.DrawOval(centre.X, centre.Y, across, down, Loaded(ink, width));

    public void Shape(Vector2[] outline, Ink ink) => Draw(PathOf(outline, close: true), ink);

    public void Shape(string outline, Ink ink) => Draw(SKPath.ParseSvgPathData(outline), ink);

    public void Line(Vector2 from, Vector2 to, float width, Ink ink) => canvas.DrawLine(from, to, Loaded(ink, width));

    public void Line(Vector2[] points, float width, Ink ink) => Draw(PathOf(points, close: false), ink, width);

    public void Line(string path, float width, Ink ink) => Draw(SKPath.ParseSvgPathData(path), ink, width);

    /// <summary>Discs (x, y, radius) filled as one shape, so that overlaps do not show.</summary>
    public void Discs(IEnumerable<Vector3> discs, Ink ink)
    {
        using var builder = new SKPathBuilder();
        foreach (Vector3 disc in discs) builder.AddCircle(disc.X, disc.Y, disc.Z);
        Draw(builder.Detach(), ink);
    }

    /// <summary>A smooth stroke of changing thickness through knots given as x, y, radius, x, y, radius...</summary>
    public void Limb(Ink ink, params float[] knots) => Shape(LimbOutline(knots), ink);

    public static Vector2[] LimbOutline(params float[] knots)
    {
        // Knots must come in threes, as Vector3 cannot be made from a shorter chunk. Two knots
        // make a straight limb, which needs no extra points between them.
        Vector3[] spine = Spline([.. knots.Chunk(3).Select(knot => new Vector3(knot))], knots.Length > 6 ? 6 : 1);
        var outline = new List<Vector2>();
        // The first pass walks one side and rounds the far end; the spine is then reversed, so the
        // same sums trace the other side back and round the start.
        for (int side = 0; side < 2; side++)
        {
            Vector2 ahead = default;
            for (int index = 0; index < spine.Length; index++)
            {
                // Takes the direction from the neighbours on both sides, or from one at the ends.
                // They must differ in place, because a run of zero length cannot be normalised.
                Vector3 run = spine[Math.Min(index + 1, spine.Length - 1)] - spine[Math.Max(index - 1, 0)];
                ahead = Vector2.Normalize(run.AsVector2());
                outline.Add(spine[index].AsVector2() + P(ahead.Y, -ahead.X) * spine[index].Z);
            }

            // Adds five points 30 degrees apart, with the third a full radius beyond the end.
            // Stopping at 0.49 leaves out the half turn, where the next side begins.
            for (float turn = 1 / 12f; turn < 0.49f; turn += 1 / 12f)
            {
                Vector2 round = P(ahead.Y, -ahead.X) * Sine(turn + 0.25f) + ahead * Sine(turn);
                outline.Add(spine[^1].AsVector2() + round * spine[^1].Z);
            }

            Array.Reverse(spine);
        }

        return [.. outline];
    }

    /// <summary>A soft light that dies away at the radius; wider than tall by the stretch.</summary>
    public void Glow(Vector2 centre, float radius, Tone tone, float stretch = 1)
    {
        using IDisposable placed = At(centre, radius, 0, stretch);
        // Drawn at unit size and scaled by At. The last tone is clear at radius 1, so the corners
        // of the box stay invisible.
        Ink falloff = Ink.Around(default, 1, tone, tone.Fade(0.56f), tone.Fade(0.24f), tone.Fade(0.07f), tone.Clear);
        Box(-1, -1, 2, 2, falloff);
    }

    /// <summary>Covers a band of the picture with a tone worked out for each point, every few pixels.</summary>
    public void Wash(float top, float bottom, int coarseness, Func<float, float, Tone> toneAt)
    {
        int columns = Picture.Width / coarseness;
        // The band must be at least one coarseness high, or there is no row to draw. Any remainder
        // is covered when the image is stretched to the full band.
        int rows = (int)(bottom - top) / coarseness;
        var pixels = new uint[columns * rows];
        for (int index = 0; index < pixels.Length; index++)
        {
            Tone tone = toneAt(index % columns * coarseness, top + index / columns * coarseness);
            // Multiplies the colour by its own alpha because the format below is Premul. Points
            // with no alpha keep the array's zero, so a brush can return default for nothing.
            if (tone.A > 0) pixels[index] = (uint)(tone * new Tone(tone.A, tone.A, tone.A)).ToSkia();
        }

        var format = new SKImageInfo(columns, rows, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(
            format, System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()));
        canvas.DrawImage(image, new SKRect(0, top, W, bottom), new SKSamplingOptions(SKFilterMode.Linear));
    }

    private static SKPath PathOf(Vector2[] points, bool close)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(Array.ConvertAll(points, point => (SKPoint)point), close);
        return builder.Detach();
    }

    private SKAutoCanvasRestore Clip(SKPath path)
    {
        var saved = new SKAutoCanvasRestore(canvas);
        // The canvas state is saved before clipping, so disposing the result lifts the clip. The
        // canvas keeps its own record of the clip, and the path can go at once.
        using (path) canvas.ClipPath(path, antialias: true);
        return saved;
    }

    /// <summary>
    /// Takes over the path and disposes it after drawing, so callers must pass a fresh one.
    /// </summary>
    private void Draw(SKPath path, Ink ink, float strokeWidth = 0)
    {
        using (path) canvas.DrawPath(path, Loaded(ink, strokeWidth));
    }

    private SKPaint Loaded(Ink ink, float strokeWidth = 0)
    {
        ink.ApplyTo(paint);
        // Set on each call, since the paint still holds the last shape's stroke or fill.
        paint.IsStroke = strokeWidth > 0;
        paint.StrokeWidth = strokeWidth;
        return paint;
    }
}
