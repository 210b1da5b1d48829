/*
 * Draws all the levels into one bitmap, ten tiles to a row, and writes it as a PNG. Save moves the
 * origin to the middle of a tile, and Draw then scales the canvas so that it can work in cell
 * units with y running up.
 */
using SkiaSharp;

namespace Pellory.Levels;

/// <summary>Draws boards side by side, for judging them by eye.</summary>
public static class LevelSheet
{
    private const int PerRow = 10;
    private const int TileWidth = 240;
    private const int TileHeight = 350;
    private const int Margin = 14;
    private const float LargestCell = 22;

    public static void Save(IReadOnlyList<Level> levels, string pngFile)
    {
        // Rounds the row count up: 23 levels need (23 + 9) / 10 = 3 rows.
        using var bitmap = new SKBitmap(PerRow * TileWidth, (levels.Count + PerRow - 1) / PerRow * TileHeight);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x1b, 0x16, 0x48));
        for (var i = 0; i < levels.Count; i++)
        {
            // Draw leaves its scale and shift on the canvas, and they would add up from tile to
            // tile.
            canvas.ResetMatrix();
            canvas.Translate((i % PerRow + 0.5f) * TileWidth, (i / PerRow + 0.5f) * TileHeight);
            Draw(canvas, levels[i]);
        }

        using var file = File.Create(pngFile);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    private static void Draw(SKCanvas canvas, Level level)
    {
        var fit = MathF.Min((TileWidth - 2f * Margin) / level.GridXSize, (TileHeight - 2f * Margin) / level.GridYSize);
        // The cap keeps small boards from filling the tile: a 4 by 4 board would fit at 53 pixels
        // a cell but gets 22.
        var scale = MathF.Min(fit, LargestCell);
        canvas.Scale(scale, -scale);
        // Centres the board: four columns have their middle at 1.5, so they shift by -1.5.
        canvas.Translate((1 - level.GridXSize) / 2f, (1 - level.GridYSize) / 2f);

        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 0.28f, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < level.Arrows.Count; i++)
        {
            const int GoldenAngle = 137;
            // Steps the hue so that successive arrows differ clearly: 0, 137, 274, 51.
            paint.Color = SKColor.FromHsl(i * GoldenAngle % 360, 100, 68);
            var points = level.Arrows[i].Indices.Select(level.CellAt).Select(c => new SKPoint(c.X, c.Y)).ToArray();
            canvas.DrawPoints(SKPointMode.Polygon, points, paint);

            // Needs at least two cells, as the head's direction comes from the first two.
            var ahead = points[0] - points[1];
            var tip = points[0] + new SKPoint(ahead.X / 4, ahead.Y / 4);
            // Points back and to the left: heading (1, 0) gives (-1/3, 1/3), and a quarter turn
            // gives the other barb, (-1/3, -1/3).
            var left = new SKPoint((-ahead.Y - ahead.X) / 3, (ahead.X - ahead.Y) / 3);
            canvas.DrawPoints(SKPointMode.Polygon, [tip + left, tip, tip + new SKPoint(-left.Y, left.X)], paint);
        }
    }
}
