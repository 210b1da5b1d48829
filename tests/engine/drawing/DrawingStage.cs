/*
 * Prepares a package with a baked atlas and a root canvas, then lets tests show markup under it
 * and read colours back. The constructor writes the atlas before it builds the root, so sprites
 * such as Kit/panel can be found by what is shown later. Show returns the wrapping form, whose
 * first child is the caller's own first node.
 */
using SkiaSharp;

namespace Pellory.Engine.Tests;

/// <summary>A stage with a root canvas and a small atlas, and ways to look at what it draws.</summary>
public sealed class DrawingStage : TestStage
{
    /// <summary>
    /// The two colours DrawPanel paints with, shared so that tests compare with what was baked.
    /// </summary>
    public static readonly Color Rim = Color.Parse("#7f70f0");
    public static readonly Color Panel = Color.Parse("#38307e");

    public DrawingStage()
    {
        using (var file = File.Create(Path.Combine(Package.Root, "Kit.spriteatlas")))
        {
            AtlasFile.Write(file, [Bake("panel", new(160, 160), new(64, 64, 64, 64), DrawPanel),
                Bake("flag", new(100, 50), default, DrawFlag), Bake("dot", new(64, 64), default, DrawDot)]);
        }

        Root = Build("""<Node name="Root"><Canvas /><CanvasScaler /></Node>""");
    }

    public SceneObject Root { get; }

    /// <summary>Builds nodes under the root canvas, inside one that spans the screen.</summary>
    public SceneObject Show(string nodes) => Build($"""<Node name="Form" anchor="stretch">{nodes}</Node>""", Root);

    /// <summary>The colour drawn at an offset from the screen's centre, in logical units.</summary>
    public static Color ColorAt(float x, float y) => ColorAt(ScreenCapture.Take(540, 960), x, y);

    public static Color ColorAt(Texture shot, float x, float y)
    {
        var pixel = Letterbox.Fit(shot.Width, shot.Height).ToPixel(Screen.Size / 2 + new Vector2(x, y));
        // ToPixel counts rows from the top and GetPixel from the bottom, so row 0 of 960 is read
        // as 959.
        return shot.GetPixel((int)pixel.X, shot.Height - 1 - (int)pixel.Y);
    }

    /// <summary>
    /// Straight-line distance in RGB, with alpha left out: one channel may be off by 7 of 255, but
    /// not by 8.
    /// </summary>
    public static bool IsNear(Color a, Color b) =>
        Vector3.Distance(new(a.R, a.G, a.B), new(b.R, b.G, b.B)) < 0.03f;

    public static void AssertNear(Color expected, Color actual) =>
        Assert.True(IsNear(expected, actual), $"Expected {expected} but found {actual}.");

    private static AtlasEntry Bake(string name, Vector2 size, Insets border, Action<SKCanvas> draw)
    {
        float density = AtlasFile.DensityFor(size);
        using var surface = SKSurface.Create(new SKImageInfo((int)(size.X * density), (int)(size.Y * density)));
        // Lets the draw callbacks work in logical units whatever the density.
        surface.Canvas.Scale(density);
        draw(surface.Canvas);
        return new AtlasEntry(name, surface.Snapshot().Encode().ToArray(), size, border, new Vector2(0.5f));
    }

    private static void DrawPanel(SKCanvas canvas)
    {
        canvas.DrawRoundRect(SKRect.Create(160, 160), 64, 64, Paint(Rim));
        // Inset by 8 with the radius also 8 smaller, which keeps the rim equally wide around the
        // corners.
        canvas.DrawRoundRect(SKRect.Create(8, 8, 144, 144), 56, 56, Paint(Panel));
    }

    /// <summary>Red above, blue below.</summary>
    private static void DrawFlag(SKCanvas canvas)
    {
        canvas.Clear(SKColors.Blue);
        canvas.DrawRect(SKRect.Create(100, 25), Paint(Color.Red));
    }

    private static void DrawDot(SKCanvas canvas) => canvas.DrawCircle(32, 32, 31, Paint(Color.White));

    private static SKPaint Paint(Color color) => new() { Color = color.Argb, IsAntialias = true };
}
