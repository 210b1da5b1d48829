using SkiaSharp;

namespace Pellory.Engine;

/// <summary>Draws the running stage; the one entry point for the window and for captures.</summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Anything fainter than this rounds to nothing.</summary>
    internal const float FaintestAlpha = 0.5f / 255;

    private readonly DrawList list = new();
    private readonly BoardRenderer board = new();
    private readonly Painter painter = PerRun<Painter>.Value;
    private readonly BandedFrame banded = new();
    private readonly List<SKRect> clipBounds = [];
    private readonly List<int> openClips = [];
    private readonly List<Texture> texturesAhead = [];
    private Matrix4x4 screenToPixels;
    private SKRect screenBounds;

    /// <summary>The last chance for pictures that are made only when they are looked at.</summary>
    internal event Action? AboutToDraw;

    /// <summary>Fills a whole surface: the logical screen as large as it fits, with black bars around it.</summary>
    /// <remarks>Drawing may ask for another frame, so a host marks the screen as drawn before it calls this.</remarks>
    public static void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight) =>
        PerRun<SceneRenderer>.Value.DrawFrame(canvas, new SKSizeI(pixelWidth, pixelHeight));

    private void DrawFrame(SKCanvas surface, SKSizeI size)
    {
        AboutToDraw?.Invoke();

        var letterbox = Letterbox.Fit(size.Width, size.Height);
        screenToPixels = letterbox.LogicalToPixels;
        screenBounds = SKRect.Create(letterbox.Left, letterbox.Top, letterbox.Width, letterbox.Height);
        bool isAccelerated = surface.Context is not null;
        var canvas = banded.Begin(surface, size);
        painter.Begin(canvas, size, isAccelerated);
        painter.ScreenScale = letterbox.Scale;
        list.Collect();
        MeasureClips();

        int saved = canvas.Save();
        canvas.ResetMatrix();
        int cover = FindCover();
        if (screenBounds.Size != size) canvas.Clear(SKColors.Black);
        canvas.ClipRect(screenBounds);
        if (cover < 0) canvas.Clear((Camera.Main?.Background ?? Color.Black).ToSkia().WithAlpha(byte.MaxValue));

        var drawn = list.Items[Math.Max(cover, 0)..];
        PrepareAhead(drawn);

        foreach (ref readonly var item in drawn)
        {
            if (item.Alpha >= FaintestAlpha) DrawItem(item);
        }

        for (; openClips.Count > 0; openClips.RemoveAt(openClips.Count - 1)) painter.Canvas.Restore();
        DebugLines.Paint(painter, screenToPixels);
        openClips.Clear();
        canvas.RestoreToCount(saved);
        banded.End();
        painter.EndFrame();
    }

    /// <summary>
    /// The bytes of the graphics' cached pixels in the run, those drawn from and those put by for the next showing. It
    /// walks every cache that holds some: for measuring only.
    /// </summary>
    public static long MeasureCachedPixelBytes() => PerRun<Painter>.Value.MeasureCachedBytes();

    public void Dispose() => banded.Dispose();

    private void DrawItem(in DrawItem item)
    {
        var visible = BoundsOf(item.Clip);
        if (item.Source is Camera camera)
        {
            OpenClip(item.Clip);
            board.Draw(painter, camera, screenToPixels, visible, item.Alpha);
        }
        else if (item.Source is Renderer renderer)
        {
            OpenClip(item.Clip);
            renderer.Render(painter, ToPixels(item.Squeeze), visible, item.Alpha);
        }
        else if (ShownGraphic(item, out var matrix) is { } graphic)
        {
            OpenClip(item.Clip);
            painter.Place(matrix);
            painter.Style(graphic.Faded(item.Alpha), graphic.Material);
            if (painter.Effect == MaterialEffect.Hole) DrawWithHole(graphic, graphic.Material!);
            else graphic.Render(painter);
        }
    }

    /// <summary>
    /// Begins decoding the let-go textures that the items will be drawn from, and paints side by side the cached
    /// pixels that their drawing would paint one after another.
    /// </summary>
    private void PrepareAhead(ReadOnlySpan<DrawItem> drawn)
    {
        foreach (ref readonly var item in drawn)
        {
            if (item.Alpha >= FaintestAlpha && ShownGraphic(item, out _) is { } graphic) graphic.DecodeAhead();
        }

        foreach (ref readonly var item in drawn)
        {
            if (item.Alpha < FaintestAlpha || ShownGraphic(item, out var matrix) is not { } graphic) continue;

            painter.Aim(matrix);
            painter.Style(graphic.Faded(item.Alpha), graphic.Material);
            graphic.OrderPaint(painter, texturesAhead);
        }

        painter.PaintOrdered(texturesAhead);
    }

    /// <summary>The graphic that an item draws, where it shows some of itself inside its clip; with its matrix.</summary>
    private Graphic? ShownGraphic(in DrawItem item, out SKMatrix matrix)
    {
        matrix = default;
        if (item.Source is not Graphic { IsDrawn: true } graphic || graphic is HitArea) return null;
        if (graphic.Alpha * item.Alpha < FaintestAlpha) return null;

        matrix = MatrixOf(graphic.Node, item.Squeeze);
        var bounds = matrix.Bound(graphic.DrawnBounds);
        bool isShown = bounds.Width > 0 && bounds.Height > 0 && bounds.IntersectsWith(BoundsOf(item.Clip));
        return isShown ? graphic : null;
    }

    private void DrawWithHole(Graphic graphic, Material material)
    {
        var centre = material.GetVector("_Center");
        var size = material.GetVector("_Size").AsVector2();
        bool isRound = material.GetFloat("_ShapeType") >= 0.5f;
        if (isRound) size = new Vector2(Math.Min(size.X, size.Y));

        var hole = SKRect.Create(centre.X - size.X / 2, -centre.Y - size.Y / 2, size.X, size.Y);
        painter.Canvas.Save();
        painter.Clip(hole, isRound ? size.X : 0, SKClipOperation.Difference);
        graphic.Render(painter);
        painter.Canvas.Restore();
    }

    /// <summary>The index of the last item that hides the whole screen, and with it all before; or -1.</summary>
    private int FindCover()
    {
        var items = list.Items;
        var inner = SKRect.Inflate(screenBounds, -0.25f, -0.25f);
        for (int i = items.Length - 1; i >= 0; i--)
        {
            if (items[i] is not { Alpha: >= 1, Source: Graphic { Alpha: >= 1, Material: null } graphic } item) continue;
            if (!graphic.FillsItsRect || !graphic.IsDrawn) continue;

            var matrix = MatrixOf(graphic.Node, item.Squeeze);
            bool spansScreen = matrix.IsUpright() && matrix.Bound(graphic.Node.Rect.ToSkia()).Contains(inner);
            if (spansScreen && LeavesWhole(item.Clip, inner)) return i;
        }

        return -1;
    }

    private bool LeavesWhole(int clip, SKRect area)
    {
        for (; clip != DrawList.NoClip; clip = list.Clips[clip].Outer)
        {
            var (mask, _, squeeze) = list.Clips[clip];
            bool isPlain = mask.Radius <= 0 && MatrixOf(mask.Node, squeeze).IsUpright();
            if (!isPlain || !clipBounds[clip].Contains(area)) return false;
        }

        return true;
    }

    private void MeasureClips()
    {
        clipBounds.Clear();
        foreach (var (mask, outer, squeeze) in list.Clips)
        {
            var bounds = MatrixOf(mask.Node, squeeze).Bound(mask.Node.Rect.ToSkia());
            clipBounds.Add(SKRect.Intersect(BoundsOf(outer), bounds));
        }
    }

    /// <summary>Makes a chain of masks the canvas's clip, keeping the outer ones that are in force already.</summary>
    private void OpenClip(int clip)
    {
        int depth = openClips.IndexOf(clip) + 1;
        if (depth > 0 || clip == DrawList.NoClip)
        {
            for (; openClips.Count > depth; openClips.RemoveAt(openClips.Count - 1))
            {
                painter.Canvas.Restore();
            }

            return;
        }

        var (mask, outer, squeeze) = list.Clips[clip];
        OpenClip(outer);
        openClips.Add(clip);
        painter.Canvas.Save();
        painter.Place(MatrixOf(mask.Node, squeeze));
        painter.Clip(mask.Node.Rect.ToSkia(), mask.Radius);
    }

    private SKRect BoundsOf(int clip) => clip == DrawList.NoClip ? screenBounds : clipBounds[clip];

    private SKMatrix MatrixOf(SceneObject node, in Matrix3x2 squeeze) =>
        (node.LocalToWorld * ToPixels(squeeze)).ToDrawing();

    private Matrix4x4 ToPixels(in Matrix3x2 squeeze) => new Matrix4x4(squeeze) * screenToPixels;
}
