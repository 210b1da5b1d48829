/*
 * Reads a level and a picture once, then paints them frame after frame as a yardstick for the
 * game's own drawing. Load turns cell indices into pixel centres and builds the paths, paints and
 * dots ahead, so that Draw only issues canvas calls. What Draw shows follows from the frame number
 * alone, with no state carried between frames. Dispose frees the Skia objects, the picture among
 * them, which the board owns.
 */
using System.Text.Json;
using SkiaSharp;

namespace Pellory.Floor;

/// <summary>
/// A level's board drawn the plainest way: the picture, a dot in every cell, and each arrow as one stroked path with
/// a head. It is fitted as the game fits it, pans on a circle, and lets the next arrow go every few frames.
/// </summary>
internal sealed class FloorBoard : IDisposable
{
    private const int FramesPerArrow = 6;
    private const float LineShare = 0.2f;
    private const float DotShare = 0.08f;
    private const float PanCells = 3;
    private const float PanFrames = 240;

    private static readonly SKColor[] Colours =
    [
        new(0xffff4d6a), new(0xffffa42b), new(0xffffd23f), new(0xff62e88a), new(0xff3fd0ff), new(0xff5d8bff), new(0xffb07bff),
        new(0xffff7bd0),
    ];

    private readonly SKImage picture;
    private readonly (SKPath Path, SKPaint Paint)[] arrows;
    private readonly SKPoint[] dots;
    private readonly SKPaint dotPaint = new() { Color = new SKColor(0x80ffffff), IsAntialias = true };
    private readonly SKRect screen;
    private readonly float cell;

    private FloorBoard(SKImage picture, (SKPath, SKPaint)[] arrows, SKPoint[] dots, SKRect screen, float cell)
    {
        this.picture = picture;
        this.arrows = arrows;
        this.dots = dots;
        this.screen = screen;
        this.cell = cell;
        // DotShare is a radius and a stroke width is a diameter, hence the doubling: a 20-pixel
        // cell gets a 3.2-pixel dot.
        dotPaint.StrokeWidth = cell * DotShare * 2;
        dotPaint.StrokeCap = SKStrokeCap.Round;
    }

    public static FloorBoard Load(string levelFile, string pictureFile, int width, int height)
    {
        using var level = JsonDocument.Parse(File.ReadAllText(levelFile));
        var columns = level.RootElement.GetProperty("GridXSize").GetInt32();
        var rows = level.RootElement.GetProperty("GridYSize").GetInt32();

        // The game's widest view: ten cells at least, and a board of 2:3 fits best.
        var zoom = Math.Max(10, Math.Max(1.2f * columns, 0.8f * rows));
        // On a 540-pixel width a 20x30 board gives a zoom of max(10, 24, 24) = 24 and a cell of
        // 480 / 24 = 20 pixels.
        var cell = width * (960f / 1080) / zoom;
        var origin = new SKPoint((width - (columns - 1) * cell) / 2, (height + (rows - 1) * cell) / 2);
        // Index 0 is the bottom left cell, and rows climb as y falls: on a 20x30 board in 540x960,
        // index 0 lies at (80, 770) and index 599 at (460, 190).
        SKPoint Centre(int index) => new(origin.X + index % columns * cell, origin.Y - index / columns * cell);

        var arrows = new List<(SKPath, SKPaint)>();
        var dots = new List<SKPoint>();
        for (var i = 0; i < columns * rows; i++) dots.Add(Centre(i));
        foreach (var (number, arrow) in level.RootElement.GetProperty("Arrows").EnumerateArray().Index())
        {
            var cells = arrow.GetProperty("Indices").EnumerateArray().Select(index => Centre(index.GetInt32())).ToList();
            arrows.Add((Outline(cells, cell), Paint(Colours[number % Colours.Length], cell)));
        }

        var image = SKImage.FromEncodedData(pictureFile) ?? throw new InvalidDataException(pictureFile);
        return new FloorBoard(image, [.. arrows], [.. dots], new SKRect(0, 0, width, height), cell);
    }

    public void Draw(SKCanvas canvas, int frame)
    {
        // Painted before the translation, so the picture stands still while the board pans; it
        // spans the whole screen and so paints over the frame before.
        canvas.DrawImage(picture, Cover(picture, screen), new SKSamplingOptions(SKFilterMode.Linear));

        var angle = frame / PanFrames * MathF.Tau;
        canvas.Save();
        canvas.Translate(MathF.Cos(angle) * PanCells * cell, MathF.Sin(angle) * PanCells * cell);
        canvas.DrawPoints(SKPointMode.Points, dots, dotPaint);
        // With two arrows, frames 0 to 5 draw both, 6 to 11 the second, 12 to 17 none, and 18
        // starts over. The added one gives the empty board its turn and keeps the divisor above
        // zero for a level without arrows.
        for (var i = frame / FramesPerArrow % (arrows.Length + 1); i < arrows.Length; i++)
        {
            canvas.DrawPath(arrows[i].Path, arrows[i].Paint);
        }

        canvas.Restore();
        canvas.Flush();
    }

    public void Dispose()
    {
        picture.Dispose();
        dotPaint.Dispose();
        foreach (var (path, paint) in arrows)
        {
            path.Dispose();
            paint.Dispose();
        }
    }

    // Head first: the body runs from the tail to the head, where a chevron is drawn.
    private static SKPath Outline(List<SKPoint> cells, float cell)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(cells[^1]);
        for (var i = cells.Count - 2; i >= 0; i--) builder.LineTo(cells[i]);

        var head = cells[0];
        // An arrow needs at least two cells, since its direction is taken from the cell behind the
        // head.
        var along = cells[0] - cells[1];
        var unit = new SKPoint(along.X / along.Length, along.Y / along.Length);
        var side = new SKPoint(-unit.Y, unit.X);
        var size = cell * 0.3f;
        // For a head pointing right in a 20-pixel cell, size is 6 and the chevron runs from (-6,
        // 6) through the head to (-6, -6), relative to the head.
        builder.MoveTo(head - new SKPoint(unit.X * size - side.X * size, unit.Y * size - side.Y * size));
        builder.LineTo(head);
        builder.LineTo(head - new SKPoint(unit.X * size + side.X * size, unit.Y * size + side.Y * size));
        return builder.Detach();
    }

    private static SKPaint Paint(SKColor colour, float cell) => new()
    {
        Color = colour,
        IsAntialias = true,
        IsStroke = true,
        StrokeWidth = cell * LineShare,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private static SKRect Cover(SKImage image, SKRect screen)
    {
        // The larger scale leaves no gap: a 1000x1000 picture on 540x960 takes 0.96, not 0.54, and
        // overhangs by 210 pixels left and right.
        var scale = Math.Max(screen.Width / image.Width, screen.Height / image.Height);
        var size = new SKSize(image.Width * scale, image.Height * scale);
        return SKRect.Create(screen.MidX - size.Width / 2, screen.MidY - size.Height / 2, size.Width, size.Height);
    }
}
