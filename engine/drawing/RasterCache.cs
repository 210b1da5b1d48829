using SkiaSharp;

namespace Pellory.Engine;

/// <summary>
/// A graphic's pixels at the size they have on screen. Copying them is many times cheaper than scaling a picture or
/// filling gradients, shadows and outlined glyphs, and it fades a layered graphic as one piece.
/// </summary>
internal sealed class RasterCache
{
    private const float LargestInScreens = 2;
    private const float ScaleTolerance = 1e-4f;

    /// <summary>In pixels; keeps rounding errors from adding a row or a column.</summary>
    private const float EdgeSlack = 0.01f;

    /// <summary>In pixels; anything smaller would grow visibly by being widened to the next whole one.</summary>
    private const float ShortestFittedSide = 12;

    /// <summary>How far the pixels may be enlarged, while their graphic grows, before they are painted anew.</summary>
    private const float MostEnlargement = 1.3f;

    /// <summary>How far they may be reduced while it shrinks; further, sampling them without mipmaps shimmers.</summary>
    private const float MostReduction = 2;

    /// <summary>In cached pixels between a hole and what is drawn: smooth sampling reads the next pixel too.</summary>
    private const int HoleMargin = 2;

    /// <summary>
    /// Owed pixels of pictures are painted again in bands of about this many, some hundreds of microseconds each. Paths
    /// are painted whole: Skia smooths their edges otherwise where a band's clip cuts them.
    /// </summary>
    private const int BandPixels = 32 * 1024;

    private const int LeastBandRows = 8;

    /// <summary>A hole smaller than this share of the pixels saves less than the extra draws cost.</summary>
    private const float LeastHoleShare = 0.25f;

    /// <summary>The frame number of a graphic not drawn since it was made or enabled.</summary>
    private const long NeverDrawn = long.MinValue / 2;

    private SKImage? image;
    // How the pixels held were painted, so that they can be painted again once let go.
    private PaintOrder recipe;
    private Graphic? owner;

    // A texture that the pixels came out the same as, to the byte, drawn from in place of a copy of its own.
    private Texture? twin;
    private SKRectI? hole;
    private SKRect box;
    private uint colorKey;
    private Vector2 scale;
    private Vector2 gridScale;
    private SKPointI origin;

    // Pixels kept while the graphic is out of sight, for its next showing: those it was last drawn from, and those of
    // the first frame of its last showing, when that was below its normal size as a pop-in's is.
    private Kept rested;
    private Kept opened;

    // The normal size that a pop-in's first frame leaves to the next, to be painted there with the others side by side.
    private bool owesNormal;

    // Where memory is short, the first frame's pixels go as that normal size is planned, before it is painted.
    private bool isFirstLetGo;

    private Vector2 lastScale;
    private long lastFrame = NeverDrawn;
    private int lastPainted;

    // Of the host's painted frames, which the pixels put by are counted in.
    private long lastShown;
    private bool isNoted;

    /// <summary>Whether the cache keeps a copy of pixels of its own.</summary>
    public bool HoldsPixels => image is not null;

    /// <summary>The size of the copy of pixels kept, or nothing.</summary>
    public SKSizeI PixelSize => image is null ? default : new SKSizeI(image.Width, image.Height);

    /// <summary>Whether pixels are kept for the graphic's next showing.</summary>
    public bool KeepsPixels => rested.Image is not null || opened.Image is not null;

    /// <summary>The bytes of the pixels held, the copy drawn from and those put by; a texture drawn from counts none.</summary>
    public long HeldBytes => Bytes(image) + Bytes(rested.Image) + Bytes(opened.Image);

    /// <summary>Whether the painter has this cache on its list of those that owe pixels.</summary>
    public bool IsOwing { get; set; }

    /// <summary>
    /// Lets the pixels put by go, but remembers how they were painted, so that they can be painted again ahead of the
    /// next showing; answers whether any are owed.
    /// </summary>
    /// <remarks>A graphic shown again and still to be drawn keeps them: its next frame draws them.</remarks>
    public bool LetKeptGo() => !IsAboutToShow && (Owe(ref rested) | Owe(ref opened));

    private bool IsAboutToShow => owner is { IsRunning: true } && lastFrame == NeverDrawn;

    /// <summary>
    /// Paints a band of rows of the pixels that were let go, unless they have gone stale meanwhile; answers whether
    /// any are still owed.
    /// </summary>
    public bool RepayBand(Painter painter)
    {
        if (owner is null || AreKeptStale)
        {
            DropKept();
            return false;
        }

        if (!RepayBand(painter, ref rested)) RepayBand(painter, ref opened);
        NoteKept(painter);
        return rested.IsToRepay || opened.IsToRepay;
    }

    private void NoteKept(Painter painter)
    {
        if (!KeepsPixels || isNoted) return;

        painter.Note(this);
        isNoted = true;
    }

    /// <summary>Lets every copy of the pixels go: what the graphic shows has changed.</summary>
    public void Clear()
    {
        ClearPresent();
        DropKept();
        owesNormal = false;
        isFirstLetGo = false;
    }

    /// <summary>
    /// Puts the pixels by as the graphic goes out of sight, if it still holds them. Shown again, it starts as if new,
    /// but where it is shown at a size and in a tint that it had before, its pixels are taken back rather than
    /// painted: a form that opens again and again pops in without painting what has not changed.
    /// </summary>
    public void Forget()
    {
        if (image is not null || twin is not null) Keep(ref rested, TakePresent());
        lastFrame = NeverDrawn;
        owesNormal = false;
        isFirstLetGo = false;
    }

    /// <summary>
    /// Gives up the pixels unless a frame from the one given on drew them, and those put by when they are stale;
    /// answers whether it holds none.
    /// </summary>
    public bool ReleaseUnlessDrawnSince(int frame)
    {
        bool isRecent = lastPainted >= frame;
        if (AreKeptStale) DropKept();

        // Drawing from the texture itself keeps nothing that could be let go.
        if (!isRecent) ClearPresent();
        if (image is not null || KeepsPixels) return false;

        isNoted = false;
        return true;
    }

    private bool AreKeptStale => Texture.FramesPainted - lastShown > MemoryRelease.RasterKeptFrames;

    private void DropKept()
    {
        rested.Dispose();
        opened.Dispose();
    }

    private void ClearPresent()
    {
        image?.Dispose();
        image = null;
        twin = null;
        hole = null;
    }

    private Kept TakePresent()
    {
        var present = new Kept(image, twin, hole, box, colorKey, scale, gridScale, origin, recipe, IsOwed: false);
        image = null;
        twin = null;
        hole = null;
        return present;
    }

    /// <summary>Puts pixels by; while the painter is lean, only how they were painted.</summary>
    private void Keep(ref Kept slot, Kept pixels)
    {
        slot.Dispose();
        slot = pixels;
        var painter = PerRun<Painter>.Value;
        if (painter.IsLean && Owe(ref slot)) painter.Owe(this);
    }

    private static bool Owe(ref Kept slot)
    {
        if (slot.Image is not { } pixels) return slot.IsOwed;

        pixels.Dispose();
        slot = slot with { Image = null, IsOwed = true };
        return true;
    }

    /// <summary>Paints the next band of an owed slot's pixels; answers whether there was one to paint.</summary>
    private bool RepayBand(Painter painter, ref Kept slot)
    {
        if (!slot.IsToRepay) return false;

        var made = slot.Recipe;
        if (!owner!.PaintsAlikeInBands && owner.PaintsAlikeLater)
        {
            RepayAway(painter, ref slot);
            return true;
        }

        if ((slot.Painting ??= Painter.MakeSurface(made.Size, made.IsOpaque)) is not { } surface)
        {
            slot.Dispose();
            return false;
        }

        int top = slot.RowsPainted;
        int rows = owner!.PaintsAlikeInBands ? Math.Max(LeastBandRows, BandPixels / made.Size.Width) : made.Size.Height;
        int bottom = Math.Min(top + rows, made.Size.Height);
        painter.PaintRows(made, surface, top, bottom);
        if (bottom < made.Size.Height)
        {
            slot.RowsPainted = bottom;
            return true;
        }

        slot = slot with { Image = surface.Snapshot(), Painting = null, RowsPainted = 0, IsOwed = false };
        surface.Dispose();
        return true;
    }

    /// <summary>
    /// Has a worker paint an owed slot's pixels whole, as a shape or a text must be: in a quiet frame on the main thread
    /// that would take several milliseconds. Only the recording of its drawing is made here.
    /// </summary>
    private void RepayAway(Painter painter, ref Kept slot)
    {
        var made = slot.Recipe;
        var recording = painter.Record(made);
        var away = new object();
        slot.Away = away;
        Workers.Run(() => PlayAway(recording, made), pixels => TakeAway(away, pixels));
    }

    private static SKImage? PlayAway(SKPicture recording, in PaintOrder made)
    {
        using (recording) return Painter.Play(recording, made.Size, made.IsOpaque);
    }

    // The pixels land in the slot they were painted for, unless it has been let go, taken or painted for since.
    private void TakeAway(object away, SKImage? pixels)
    {
        if (rested.Away == away) Land(ref rested, pixels);
        else if (opened.Away == away) Land(ref opened, pixels);
        else pixels?.Dispose();
    }

    private void Land(ref Kept slot, SKImage? pixels)
    {
        var painter = PerRun<Painter>.Value;
        slot.Away = null;
        if (painter.IsLean)
        {
            // The heap has been compacted again meanwhile: they are owed until there is room.
            pixels?.Dispose();
            painter.Owe(this);
            return;
        }

        if (pixels is null || owner is null || AreKeptStale)
        {
            pixels?.Dispose();
            slot.Dispose();
            return;
        }

        slot = slot with { Image = pixels, IsOwed = false };
        NoteKept(painter);
    }

    /// <summary>Takes back pixels put by at this scale, box and tint, if there are any.</summary>
    private bool TakeBack(Vector2 at)
    {
        if (AreKeptStale) DropKept();
        if (!TakeBack(ref opened, at)) return TakeBack(ref rested, at);

        return true;
    }

    /// <summary>Whether <see cref="TakeBack(Vector2)"/> would find pixels put by, for planning; changes nothing.</summary>
    private bool WouldTakeBack(SKRect present, uint key, Vector2 at) =>
        !AreKeptStale && (opened.Fits(present, key, at) || rested.Fits(present, key, at));

    private bool TakeBack(ref Kept slot, Vector2 at)
    {
        if (!slot.Fits(box, colorKey, at)) return false;

        (image, twin, hole, scale, gridScale, origin, recipe) =
            (slot.Image, slot.Twin, slot.Hole, slot.Scale, slot.GridScale, slot.Origin, slot.Recipe);
        slot = default;
        return true;
    }

    /// <summary>Draws a graphic from its cached pixels, painting them first when they are out of date.</summary>
    /// <param name="texture">What the graphic is drawn from, if it is one texture; where the pixels would be the
    /// texture's own, as for a picture shown one for one without a tint, the texture is drawn and no copy kept.</param>
    /// <remarks>
    /// Turned or changing size, the pixels are drawn through the graphic's matrix: far cheaper than painting a tinted
    /// picture afresh through it, which is what a turning halo or a form that pops in would otherwise cost each frame.
    /// A graphic that first shows smaller than its normal size, as a form that pops in does, is drawn from pixels of
    /// the size shown and then painted at its normal size, from which its growth is stretched; else it would be
    /// painted again halfway. One that stays small is painted at its own size again in the frame after.
    /// </remarks>
    public void Draw(Painter painter, Graphic graphic, Texture? texture = null)
    {
        var wanted = painter.Matrix.AxisLengths();
        bool isZooming = IsZooming(wanted);
        bool isFirst = lastFrame == NeverDrawn;
        if (owesNormal && (isFirstLetGo || IsOwedNormalNow(painter, graphic, isZooming)))
        {
            ShowNormal(painter, graphic, texture);
        }

        owesNormal = false;
        isFirstLetGo = false;
        lastScale = wanted;
        lastFrame = Clock.Frame;
        lastPainted = painter.FramesPainted;
        owner = graphic;

        // One more frame is owed, to show the graphic sharp once it has come to rest.
        if (isZooming) Screen.RequestRedraw();

        bool isAtRest = !isZooming && painter.IsUpright;
        bool isHeld = Refresh(painter, graphic, texture, wanted, isZooming);
        if (!isHeld || Pixels is not { } pixels) graphic.PaintContent(painter);
        else
        {
            if (isAtRest) Copy(painter, pixels);
            else Stretch(painter, pixels);
            if (isFirst && IsBelowNormal(wanted, painter.ScreenScale)) PaintAhead(painter, graphic, wanted);
        }

        lastShown = Texture.FramesPainted;
    }

    /// <summary>
    /// Orders from the painter the pixels that <see cref="Draw"/> would paint first, in the painter's present place and
    /// style, for them to be painted ahead with others side by side. It changes nothing of its own but where memory is
    /// short: the pixels of a pop-in's first frame, which its normal size replaces, go before that is painted.
    /// </summary>
    /// <param name="isStale">Whether the pixels held are no longer good, whatever their size.</param>
    public void Plan(Painter painter, Graphic graphic, bool isStale)
    {
        var wanted = painter.Matrix.AxisLengths();
        bool isZooming = IsZooming(wanted);
        var present = graphic.Node.Rect.ToSkia();
        if (!isStale && owesNormal && (isFirstLetGo || IsOwedNormalNow(painter, graphic, isZooming)))
        {
            if (painter.IsLean && !isFirstLetGo) LetFirstGo(graphic);
            var normal = Finest(painter, graphic, new Vector2(painter.ScreenScale));
            if (WouldTakeBack(present, painter.ColorKey, normal)) return;

            var (_, normalArea, normalGrid, isNormalOpaque) = Lay(painter, graphic, box, normal);
            if (normalArea is { } normalPixels) painter.OrderPaint(graphic, normalPixels.Size, normalGrid, isNormalOpaque);
            return;
        }

        if (Keeps(painter, graphic, wanted, isZooming, isStale, out var at)) return;

        var finest = Finest(painter, graphic, at);
        if (!isStale && WouldTakeBack(present, painter.ColorKey, finest)) return;

        var (_, area, toGrid, isOpaque) = Lay(painter, graphic, present, finest);
        if (area is { } pixels) painter.OrderPaint(graphic, pixels.Size, toGrid, isOpaque);
    }

    private bool IsZooming(Vector2 wanted) => Clock.Frame - lastFrame == 1 && !IsNear(wanted, lastScale);

    private bool Refresh(Painter painter, Graphic graphic, Texture? texture, Vector2 wanted, bool isZooming)
    {
        if (Keeps(painter, graphic, wanted, isZooming, isStale: false, out var at)) return true;

        ClearPresent();
        box = graphic.Node.Rect.ToSkia();
        colorKey = painter.ColorKey;
        return TakeBack(Finest(painter, graphic, at)) || PaintAt(painter, graphic, texture, at);
    }

    /// <summary>
    /// Whether the pixels held will do for the scale wanted, in the painter's present style; else, the scale to paint
    /// them at. Drawing and planning ask the same.
    /// </summary>
    private bool Keeps(
        Painter painter, Graphic graphic, Vector2 wanted, bool isZooming, bool isStale, out Vector2 paintAt)
    {
        wanted = Finest(painter, graphic, wanted);
        paintAt = isZooming ? ZoomingScale(wanted, painter.ScreenScale) : wanted;
        bool isSharpEnough = isZooming ? IsSharpEnough(scale, wanted) : IsNear(wanted, scale);
        bool isHeld = !isStale && (image is not null || twin is not null);
        return isHeld && isSharpEnough && box == graphic.Node.Rect.ToSkia() && colorKey == painter.ColorKey;
    }

    private bool PaintAt(Painter painter, Graphic graphic, Texture? texture, Vector2 at)
    {
        scale = Finest(painter, graphic, at);
        (gridScale, var area, var toGrid, var isOpaque) = Lay(painter, graphic, box, scale);
        return area is { } pixels && Paint(painter, graphic, texture, pixels, toGrid, isOpaque);
    }

    /// <summary>
    /// The scale of the pixels' grid for a graphic's box at a scale, and where it is worth painting, the pixels' area
    /// in that grid and the matrix from the graphic's coordinates to them.
    /// </summary>
    private static (Vector2 GridScale, SKRectI? Area, SKMatrix ToGrid, bool IsOpaque) Lay(
        Painter painter, Graphic graphic, SKRect box, Vector2 scale)
    {
        // Widened to whole pixels, edges are crisp and neighbours leave no gap. Letters would be distorted.
        var size = new Vector2(box.Width, box.Height);
        var pixels = size * scale - new Vector2(EdgeSlack);
        bool isFitted = graphic is not Text && Math.Min(pixels.X, pixels.Y) >= ShortestFittedSide;
        var gridScale = isFitted ? new Vector2(MathF.Ceiling(pixels.X), MathF.Ceiling(pixels.Y)) / size : scale;
        bool isOpaque = isFitted && graphic.FillsItsRect && graphic.DrawnBounds == box;

        var toGrid = SKMatrix.CreateScaleTranslation(
            gridScale.X, gridScale.Y, -box.Left * gridScale.X, -box.Top * gridScale.Y);
        var bounds = SKRect.Inflate(toGrid.Bound(graphic.DrawnBounds), -EdgeSlack, -EdgeSlack);
        float limit = LargestInScreens * painter.SurfaceSize.Width * painter.SurfaceSize.Height;
        if (!(bounds.Width > 0 && bounds.Height > 0 && bounds.Width * bounds.Height <= limit))
        {
            return (gridScale, null, toGrid, isOpaque);
        }

        var area = SKRectI.Ceiling(bounds, outwards: true);
        toGrid.TransX -= area.Left;
        toGrid.TransY -= area.Top;
        return (gridScale, area, toGrid, isOpaque);
    }

    /// <summary>
    /// Leaves the pixels at the normal size to the next frame, where that is sharp enough for the size shown, to be
    /// painted there with the others side by side; those of the first frame are put by for the next showing where the
    /// graphic keeps its pixels while hidden.
    /// </summary>
    private void PaintAhead(Painter painter, Graphic graphic, Vector2 wanted)
    {
        var normal = new Vector2(painter.ScreenScale);
        if (!IsSharpEnough(normal, wanted)) return;

        // Turned, a graphic may be held as finely as its picture allows already: the same pixels would come again.
        if (IsNear(Finest(painter, graphic, normal), scale)) return;

        // Where memory is short, the next frame lets the pixels this one was drawn from go before it paints these.
        owesNormal = true;
    }

    /// <summary>
    /// Whether the normal size that the first frame left is still to be painted: the graphic still grows or shrinks, and
    /// shows what it showed. One that came to rest at once is painted at its own size, and the normal size not at all.
    /// </summary>
    private bool IsOwedNormalNow(Painter painter, Graphic graphic, bool isZooming) =>
        isZooming && (image is not null || twin is not null) && box == graphic.Node.Rect.ToSkia()
        && colorKey == painter.ColorKey;

    /// <summary>Takes the pixels at the normal size, painting them unless they were put by; those shown are put by.</summary>
    private void ShowNormal(Painter painter, Graphic graphic, Texture? texture)
    {
        var normal = new Vector2(painter.ScreenScale);
        if (!isFirstLetGo) LetFirstGo(graphic);
        if (!TakeBack(Finest(painter, graphic, normal))) PaintAt(painter, graphic, texture, normal);
    }

    /// <summary>Lets a pop-in's first frame's pixels go, putting them by where the graphic keeps its pixels.</summary>
    private void LetFirstGo(Graphic graphic)
    {
        if (graphic.KeepsPixelsHidden) Keep(ref opened, TakePresent());
        else ClearPresent();
        isFirstLetGo = true;
    }

    /// <summary>
    /// A scale no finer than the picture's own pixels where the graphic is drawn turned: its pixels are then stretched
    /// through the matrix in every frame anyway, so more of them would be drawn as sharp and take more memory. A
    /// turning halo's copy is then the size of its sprite rather than of the screen it covers.
    /// </summary>
    private static Vector2 Finest(Painter painter, Graphic graphic, Vector2 at) =>
        painter.IsUpright || graphic.SourceDensity is not { } density ? at : Vector2.Min(at, density);

    /// <summary>
    /// The normal size, where it is sharp enough for the size wanted: a form that pops in overshoots and comes to rest
    /// there, and is then painted no more. Larger sizes are painted as they are wanted.
    /// </summary>
    private static Vector2 ZoomingScale(Vector2 wanted, float screenScale)
    {
        var normal = new Vector2(screenScale);
        return IsSharpEnough(normal, wanted) ? normal : wanted;
    }

    private static bool IsBelowNormal(Vector2 wanted, float screenScale)
    {
        float normal = screenScale * (1 - ScaleTolerance);
        return wanted.X < normal && wanted.Y < normal;
    }

    /// <summary>Whether pixels painted at one scale may be stretched to another while the graphic zooms.</summary>
    private static bool IsSharpEnough(Vector2 painted, Vector2 wanted) =>
        wanted.X <= painted.X * MostEnlargement && wanted.Y <= painted.Y * MostEnlargement
        && wanted.X * MostReduction >= painted.X && wanted.Y * MostReduction >= painted.Y;

    private bool Paint(Painter painter, Graphic graphic, Texture? texture, SKRectI area, SKMatrix toGrid, bool isOpaque)
    {
        origin = area.Location;
        var order = painter.OrderFor(graphic, area.Size, toGrid, isOpaque);
        return Hold(painter, order, painter.Rasterize(order), texture);
    }

    /// <summary>Takes on the pixels painted for an order; where they are the texture's own, draws from it instead.</summary>
    public bool Hold(Painter painter, in PaintOrder order, SKImage? pixels, Texture? texture)
    {
        image = pixels;
        if (image is null) return false;

        recipe = order;

        if (texture is not null && IsSame(image, texture.Image))
        {
            image.Dispose();
            image = null;
            twin = texture;
            return true;
        }

        if (!isNoted) painter.Note(this);
        isNoted = true;
        return true;
    }

    private SKImage? Pixels => image ?? twin?.Image;

    /// <summary>Whether two images hold the same bytes, in the same order of channels.</summary>
    internal static bool IsSame(SKImage copy, SKImage? original)
    {
        if (original is null || original.Width != copy.Width || original.Height != copy.Height) return false;

        using var a = copy.PeekPixels();
        using var b = original.PeekPixels();
        if (a is null || b is null || a.ColorType != b.ColorType || a.BytesPerPixel != sizeof(uint)) return false;

        var left = a.GetPixelSpan();
        var right = b.GetPixelSpan();
        int rowLength = a.Width * sizeof(uint);
        for (int y = 0; y < a.Height; y++)
        {
            if (!left.Slice(y * a.RowBytes, rowLength).SequenceEqual(right.Slice(y * b.RowBytes, rowLength)))
            {
                return false;
            }
        }

        return true;
    }

    private void Copy(Painter painter, SKImage pixels)
    {
        var matrix = painter.Matrix;
        float left = MathF.Floor(matrix.ScaleX * box.Left + matrix.TransX + 0.5f);
        float top = MathF.Floor(matrix.ScaleY * box.Top + matrix.TransY + 0.5f);
        painter.Copy(pixels, left + origin.X, top + origin.Y);
    }

    private void Stretch(Painter painter, SKImage pixels)
    {
        var target = SKRect.Create(
            box.Left + origin.X / gridScale.X,
            box.Top + origin.Y / gridScale.Y,
            pixels.Width / gridScale.X,
            pixels.Height / gridScale.Y);
        var paint = painter.Fader(antialias: !painter.IsUpright);
        if (painter.IsUpright) hole ??= TransparentMiddle(pixels);
        if (!painter.IsUpright || hole is not { IsEmpty: false } clear)
        {
            painter.DrawLarge(pixels, target, Painter.Smooth, paint);
            return;
        }

        var empty = SKRect.Create(
            target.Left + clear.Left / gridScale.X,
            target.Top + clear.Top / gridScale.Y,
            clear.Width / gridScale.X,
            clear.Height / gridScale.Y);
        DrawAround(painter, pixels, target, empty, paint);
    }

    /// <summary>Draws pixels into a rectangle but for a part where they are all transparent.</summary>
    /// <remarks>
    /// Upright and unsmoothed, the pieces' clips take each pixel of the surface once, and it is worked out as in one
    /// draw of the whole: the pixels left out would have added nothing.
    /// </remarks>
    internal static void DrawAround(Painter painter, SKImage pixels, SKRect target, SKRect empty, SKPaint paint)
    {
        DrawPiece(painter, pixels, target, new SKRect(target.Left, target.Top, target.Right, empty.Top), paint);
        DrawPiece(painter, pixels, target, new SKRect(target.Left, empty.Bottom, target.Right, target.Bottom), paint);
        DrawPiece(painter, pixels, target, new SKRect(target.Left, empty.Top, empty.Left, empty.Bottom), paint);
        DrawPiece(painter, pixels, target, new SKRect(empty.Right, empty.Top, target.Right, empty.Bottom), paint);
    }

    private static void DrawPiece(Painter painter, SKImage pixels, SKRect target, SKRect piece, SKPaint paint)
    {
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.ClipRect(piece, antialias: false);
        painter.DrawLarge(pixels, target, Painter.Smooth, paint);
        canvas.Restore();
    }

    /// <summary>
    /// A rectangle of wholly transparent pixels around the middle, less a margin, as inside a frame or a ring; empty
    /// when there is none worth leaving out.
    /// </summary>
    internal static SKRectI TransparentMiddle(SKImage pixels)
    {
        using var map = pixels.PeekPixels();
        if (map is null || map.BytesPerPixel != sizeof(uint)) return SKRectI.Empty;

        var span = map.GetPixelSpan<uint>();
        int width = map.Width, height = map.Height, stride = map.RowBytes / sizeof(uint);
        int middleX = width / 2, middleY = height / 2;
        var row = span.Slice(middleY * stride, width);
        if (row[middleX] != 0) return SKRectI.Empty;

        int left = middleX, right = middleX + 1;
        while (left > 0 && row[left - 1] == 0) left--;
        while (right < width && row[right] == 0) right++;

        int top = middleY, bottom = middleY + 1;
        while (top > 0 && IsClear(span.Slice((top - 1) * stride + left, right - left))) top--;
        while (bottom < height && IsClear(span.Slice(bottom * stride + left, right - left))) bottom++;

        var clear = SKRectI.Inflate(new SKRectI(left, top, right, bottom), -HoleMargin, -HoleMargin);
        bool isWorthIt = clear.Width > 0 && clear.Height > 0
            && (float)clear.Width * clear.Height >= LeastHoleShare * width * height;
        return isWorthIt ? clear : SKRectI.Empty;
    }

    private static long Bytes(SKImage? pixels) => pixels is null ? 0 : (long)pixels.Width * pixels.Height * sizeof(uint);

    private static bool IsClear(ReadOnlySpan<uint> pixels) => !pixels.ContainsAnyExcept(0u);

    private static bool IsNear(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= ScaleTolerance * a.Length();

    /// <summary>Pixels put by, with what they were painted for; or, owed, only how they were painted.</summary>
    private record struct Kept(
        SKImage? Image,
        Texture? Twin,
        SKRectI? Hole,
        SKRect Box,
        uint ColorKey,
        Vector2 Scale,
        Vector2 GridScale,
        SKPointI Origin,
        PaintOrder Recipe,
        bool IsOwed)
    {
        /// <summary>Where owed pixels are being painted again, band by band.</summary>
        public SKSurface? Painting { get; set; }

        /// <summary>Rows of <see cref="Painting"/> painted so far, from the top.</summary>
        public int RowsPainted { get; set; }

        /// <summary>Marks the owed pixels that a worker is painting, which land here only if this is still it.</summary>
        public object? Away { get; set; }

        /// <summary>Whether the pixels are owed and nothing is painting them yet, or they are half painted.</summary>
        public readonly bool IsToRepay => IsOwed && Away is null;

        public readonly bool IsHeld => Image is not null || Twin is not null;

        /// <summary>Whether the pixels are held and were painted for this box, tint and scale.</summary>
        public readonly bool Fits(SKRect box, uint colorKey, Vector2 at) =>
            IsHeld && Box == box && ColorKey == colorKey && IsNear(at, Scale);

        public void Dispose()
        {
            Image?.Dispose();
            Painting?.Dispose();
            this = default;
        }
    }
}
