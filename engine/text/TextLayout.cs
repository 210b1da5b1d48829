using SkiaSharp;

namespace Pellory.Engine;

/// <summary>A placed glyph, in its node's coordinates.</summary>
/// <param name="CharIndex">The index of its first character in the text without tags.</param>
/// <param name="Box">As wide as its advance and as high as its line.</param>
public readonly record struct TextGlyph(int CharIndex, Rect Box);

/// <summary>A placed line, in its node's coordinates.</summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, Rect Box, float Baseline);

/// <summary>A glyph as placed, with what it takes to draw it alone.</summary>
/// <param name="Point">Where its origin lies, in drawing coordinates.</param>
internal readonly record struct PlacedGlyph(ShapedGlyph Glyph, float Size, SKPoint Point, int Line);

/// <summary>Shaped text placed in a rectangle, ready to be drawn.</summary>
internal sealed class TextLayout
{
    /// <summary>In ems. Every face gets the same, so that a fallback font never moves a line.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>From the top of a line to its baseline, in ems: this centres capitals and digits.</summary>
    private const float Ascent = 0.957f;

    /// <summary>How far accents and tails may reach out of their line, in ems.</summary>
    private const float Overhang = 0.2f;

    private readonly List<(SKTextBlob Blob, Color? Color)> runs = [];

    public List<TextGlyph> Glyphs { get; } = [];

    public List<TextLine> Lines { get; } = [];

    public List<PlacedGlyph> Placed { get; } = [];

    /// <summary>For each line, the index of the shaped glyph it starts with.</summary>
    public List<int> LineStarts { get; } = [];

    /// <summary>Holds all the ink, in drawing coordinates.</summary>
    public SKRect Bounds { get; private set; }

    public IReadOnlyList<(SKTextBlob Blob, Color? Color)> Runs => runs;

    public static float HeightOf(List<LineSpan> lines, float spacing)
    {
        float height = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            height += lines[i].FontSize * LineHeight * (i < lines.Count - 1 ? spacing : 1);
        }

        return height;
    }

    public void Clear()
    {
        runs.ForEach(static run => run.Blob.Dispose());
        runs.Clear();
        Glyphs.Clear();
        Lines.Clear();
        Placed.Clear();
        LineStarts.Clear();
        Bounds = SKRect.Empty;
    }

    public void Place(ShapedText text, List<LineSpan> lines, float fontSize, float spacing, Rect box, Alignment align)
    {
        Clear();
        float across = (int)align % 3 / 2f;
        float down = (int)align / 3 / 2f;
        float top = box.Y + box.Height - (box.Height - HeightOf(lines, spacing)) * down;
        foreach (var line in lines)
        {
            float height = line.FontSize * LineHeight;
            var area = new Rect(box.X + (box.Width - line.Width) * across, top - height, line.Width, height);
            var placed = new TextLine(Glyphs.Count, line.Count, area, top - line.FontSize * Ascent);
            var ink = SKRect.Inflate(area.ToSkia(), line.FontSize * Overhang, line.FontSize * Overhang);
            Bounds = Lines.Count == 0 ? ink : SKRect.Union(Bounds, ink);
            Lines.Add(placed);
            LineStarts.Add(line.First);
            PlaceLine(text, line, placed, fontSize);
            top -= height * spacing;
        }
    }

    private void PlaceLine(ShapedText text, LineSpan line, TextLine placed, float fontSize)
    {
        var ids = new ushort[line.Count];
        var points = new SKPoint[line.Count];
        using var builder = new SKTextBlobBuilder();
        float x = placed.Box.X;
        int runStart = 0;
        for (int i = 0; i < line.Count; i++)
        {
            var glyph = text.Glyphs[line.First + i];
            float size = text.SizeOf(glyph, fontSize);
            ids[i] = glyph.Id;
            points[i] = new SKPoint(x + glyph.Offset.X * size, -placed.Baseline - glyph.Offset.Y * size);
            Glyphs.Add(new TextGlyph(glyph.CharIndex, placed.Box with { X = x, Width = glyph.Advance * size }));
            Placed.Add(new PlacedGlyph(glyph, size, points[i], Lines.Count - 1));
            x += glyph.Advance * size;

            int end = i + 1;
            if (end < line.Count && LookAlike(glyph, text.Glyphs[line.First + end])) continue;

            // The room kept for a picture is drawn by whoever puts the picture there.
            if (glyph.Style.Quad != Vector2.Zero)
            {
                runStart = end;
                continue;
            }

            builder.AddPositionedRun(ids.AsSpan(runStart..end), glyph.Face.AtSize(size), points.AsSpan(runStart..end));
            if (builder.Build() is { } blob) runs.Add((blob, glyph.Style.Color));
            runStart = end;
        }
    }

    private static bool LookAlike(in ShapedGlyph a, in ShapedGlyph b) => a.Face == b.Face && a.Style == b.Style;
}
