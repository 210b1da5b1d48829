/*
 * Turns a laid-out text into cursor positions, line metrics, a texture of its glyphs and a mesh
 * that draws them. Measure walks the source text and gives each character a place, moving the
 * cursor on where the layout placed glyphs and leaving it still elsewhere. Build calls Measure,
 * groups the placed glyphs into clusters by character, gives those with ink a cell, has Pack
 * arrange and paint the cells, and then adds one quad for each source character. Quads need the
 * cells' positions and the atlas's size, so Pack must run before them. TryGetUv answers from what
 * the last Build left.
 */
using SkiaSharp;

namespace Pellory.Engine;

/// <summary>
/// The mesh of a laid-out text: a quad for every character of the text with its tags, in the order of the text, whose
/// corners run from the top left clockwise. A tag, a space or a character that another's glyph draws gets a quad of
/// no size at its cursor. The quads read an atlas of the text's own glyphs.
/// </summary>
internal sealed class TextMesh
{
    /// <summary>Pixels of the atlas for each unit of the text.</summary>
    private const float Density = 2;

    /// <summary>Transparent pixels around each glyph of the atlas, which its quad takes in too.</summary>
    private const int Padding = 3;

    /// <summary>
    /// In pixels. A row ends before it would pass this width, but a single cell that is wider still
    /// gets a row, and the atlas grows to hold it.
    /// </summary>
    private const int WidestAtlas = 2048;

    /// <summary>
    /// One entry for each character of the source, tags included, so that index i here matches quad
    /// i of the mesh.
    /// </summary>
    private readonly List<TextCharacter> characters = [];
    private readonly List<TextLineMetrics> lines = [];
    private readonly Dictionary<char, (Vector2 Min, Vector2 Max)> extras = [];
    private readonly List<Cell> cells = [];
    private readonly SKPaint ink = new() { IsAntialias = true, Color = SKColors.White };

    /// <summary>
    /// Null when neither the text nor the requested characters have ink. Each build releases the
    /// old texture and makes a new one.
    /// </summary>
    public Texture? Atlas { get; private set; }

    public IReadOnlyList<TextCharacter> Characters => characters;

    public IReadOnlyList<TextLineMetrics> Lines => lines;

    /// <summary>The corners of a character's glyph in the atlas, when it was asked for.</summary>
    public bool TryGetUv(char character, out Vector2 min, out Vector2 max)
    {
        // For a character that is missing, the box is left at its default, so both corners come
        // out as zero.
        bool found = extras.TryGetValue(character, out var box);
        (min, max) = box;
        return found;
    }

    /// <summary>Finds where each character of the text and each line lies.</summary>
    public void Measure(ShapedText text, TextLayout layout)
    {
        characters.Clear();
        lines.Clear();
        var clusters = Clusters(text, layout);
        float x = layout.Lines.Count > 0 ? layout.Lines[0].Box.X : 0;
        int line = 0;
        for (int i = 0, plain = 0; i < text.Source.Length; i++)
        {
            // Source and plain text are walked together, and the plain index moves on only at
            // characters that are not part of a tag. In "<b>Hi</b>" the plain text is "Hi" and its
            // source indices are 3 and 4, so the first three characters wait at the line's start
            // and the closing tag sits after the "i".
            bool isPlain = plain < text.Plain.Length && text.SourceIndex[plain] == i;
            if (isPlain && clusters.TryGetValue(plain, out var cluster))
            {
                (x, line) = (cluster.PenX, cluster.Line);
                characters.Add(new TextCharacter(new Vector2(x, TopOf(layout, line)), cluster.Advance));
                x += cluster.Advance;
            }
            else
            {
                // Besides tags, this takes in the later characters of a ligature and the trailing
                // spaces and line ends that the layout leaves out. They stay on the line of the
                // last cluster, even when a new line follows.
                characters.Add(new TextCharacter(new Vector2(x, TopOf(layout, line)), 0));
            }

            if (isPlain) plain++;
        }

        for (int i = 0; i < layout.Lines.Count; i++)
        {
            int first = layout.LineStarts[i];
            // The first line starts at 0 to take in leading tags. Later lines start at the source
            // index of their first glyph: in "a\n<b>b" the second starts at 5, past the tag. The
            // empty line after a final "\n" has no glyph, so it starts at the end of the source.
            int start = i == 0 ? 0
                : first < text.Glyphs.Count ? text.SourceIndex[text.Glyphs[first].CharIndex]
                : text.Source.Length;
            var box = layout.Lines[i].Box;
            lines.Add(new TextLineMetrics(start, box.Height, box.YMax));
        }
    }

    /// <summary>Fills the mesh, drawing the atlas anew, with the given characters in it too.</summary>
    public void Build(
        ShapedText text, TextLayout layout, Color color, string extraCharacters, FontWeight weight, float fontSize,
        MeshBuilder mesh)
    {
        Measure(text, layout);
        // The cells made below attach themselves to these cluster objects, so the quad loop must
        // look up this same dictionary to find them.
        var clusters = Clusters(text, layout);
        cells.Clear();
        extras.Clear();
        foreach (var cluster in clusters.Values)
        {
            // A space within a line has a cluster for its advance but no ink, and room kept for a
            // picture is not drawn here, so neither takes up atlas space.
            if (!cluster.Ink.IsEmpty && cluster.Quad == Vector2.Zero) cells.Add(new Cell(cluster, null));
        }

        foreach (char extra in extraCharacters)
        {
            var shaped = new ShapedText();
            shaped.Shape(extra.ToString(), hasMarkup: false, weight, fontSize);
            var glyphs = new List<PlacedGlyph>();
            foreach (var glyph in shaped.Glyphs) glyphs.Add(new PlacedGlyph(glyph, fontSize, SKPoint.Empty, 0));
            // Shaped alone with its pen at the origin. It goes into the atlas and gets corners
            // under its character, but no quad in the mesh.
            var alone = new Cluster(0, 0, 0, InkOf(glyphs), glyphs, null, Vector2.Zero);
            if (!alone.Ink.IsEmpty) cells.Add(new Cell(alone, extra));
        }

        Pack();
        mesh.Clear();
        var vertex = UIVertex.Simple;
        // The same four vertices serve for each character, so whichever branch places them must
        // set every position and texture coordinate, or those of the character before would stay.
        Span<UIVertex> quad = [vertex, vertex, vertex, vertex];
        var plainColor = color.WithAlpha(1);
        for (int i = 0, plain = 0; i < text.Source.Length; i++)
        {
            bool isPlain = plain < text.Plain.Length && text.SourceIndex[plain] == i;
            var cluster = isPlain ? clusters.GetValueOrDefault(plain) : null;
            if (isPlain) plain++;

            var tint = Color32.From(cluster?.Color is { } tagged ? tagged : plainColor);
            for (int corner = 0; corner < 4; corner++) quad[corner].Color = tint;
            if (cluster?.Cell is { } cell) Place(quad, cell);
            else if (cluster is { Quad: var room } && room != Vector2.Zero) PlaceRoom(quad, cluster, room);
            else PlacePoint(quad, characters[i].CursorPosition.X, BaselineOf(layout, characters[i], cluster));

            mesh.AddUIVertexQuad(quad);
        }
    }

    private static float TopOf(TextLayout layout, int line) =>
        layout.Lines.Count > 0 ? layout.Lines[line].Box.YMax : 0;

    private static float BaselineOf(TextLayout layout, TextCharacter character, Cluster? cluster)
    {
        // A cluster knows its line. For other characters the line is found by its top, and
        // comparing floats exactly works because Measure copied the cursor's height from that same
        // value.
        if (cluster is not null) return layout.Lines[cluster.Line].Baseline;

        foreach (var line in layout.Lines)
        {
            if (line.Box.YMax == character.CursorPosition.Y) return line.Baseline;
        }

        return character.CursorPosition.Y;
    }

    private static void PlacePoint(Span<UIVertex> quad, float x, float y)
    {
        for (int corner = 0; corner < 4; corner++)
        {
            quad[corner].Position = new Vector3(x, y, 0);
            quad[corner].Uv0 = Vector4.Zero;
        }
    }

    private static void PlaceRoom(Span<UIVertex> quad, Cluster cluster, Vector2 room)
    {
        // The advance has already been scaled with the text, so dividing it by the authored width
        // gives the scale for the height too. Room of 40 by 20 whose advance is now 20 becomes 20
        // by 10, standing on the baseline.
        var size = room * (cluster.Advance / room.X);
        float baseline = -cluster.Glyphs[0].Point.Y;
        SetCorners(quad, new Vector2(cluster.PenX, baseline), new Vector2(cluster.PenX + size.X, baseline + size.Y));
        for (int corner = 0; corner < 4; corner++) quad[corner].Uv0 = Vector4.Zero;
    }

    private void Place(Span<UIVertex> quad, Cell cell)
    {
        float pad = Padding / Density;
        var box = cell.Cluster.Ink;
        // Ink is in drawing coordinates, where y runs down, so its negated bottom is the lower
        // edge of the quad. The padding of 3 pixels is 1.5 units on each side.
        SetCorners(quad, new Vector2(box.Left - pad, -box.Bottom - pad), new Vector2(box.Right + pad, -box.Top + pad));
        var (min, max) = UvOf(cell);
        quad[0].Uv0 = new Vector4(min.X, max.Y, 0, 0);
        quad[1].Uv0 = new Vector4(max.X, max.Y, 0, 0);
        quad[2].Uv0 = new Vector4(max.X, min.Y, 0, 0);
        quad[3].Uv0 = new Vector4(min.X, min.Y, 0, 0);
    }

    /// <summary>Top left, top right, bottom right, bottom left.</summary>
    private static void SetCorners(Span<UIVertex> quad, Vector2 min, Vector2 max)
    {
        quad[0].Position = new Vector3(min.X, max.Y, 0);
        quad[1].Position = new Vector3(max.X, max.Y, 0);
        quad[2].Position = new Vector3(max.X, min.Y, 0);
        quad[3].Position = new Vector3(min.X, min.Y, 0);
    }

    private (Vector2 Min, Vector2 Max) UvOf(Cell cell)
    {
        var size = new Vector2(Atlas!.Width, Atlas.Height);
        // Cells count y down from the top of the atlas, texture coordinates up from its bottom. In
        // an atlas 100 high, a cell at 0 with height 20 runs from 0.8 to 1.
        var min = new Vector2(cell.X, Atlas.Height - cell.Y - cell.Height) / size;
        var max = new Vector2(cell.X + cell.Width, Atlas.Height - cell.Y) / size;
        return (min, max);
    }

    // Rows of cells from the top left; the bottom row's padding leaves the bottom left pixel clear for empty quads.
    private void Pack()
    {
        Atlas?.Release();
        Atlas = null;
        if (cells.Count == 0) return;

        int x = 0;
        int y = 0;
        int rowHeight = 0;
        int width = 0;
        foreach (var cell in cells)
        {
            // The check on x keeps a cell that is too wide from leaving an empty row above it.
            // After a cell of 1500 pixels, one of 600 would reach 2100 and so starts the next row.
            if (x > 0 && x + cell.Width > WidestAtlas)
            {
                (x, y, rowHeight) = (0, y + rowHeight, 0);
            }

            (cell.X, cell.Y) = (x, y);
            x += cell.Width;
            rowHeight = Math.Max(rowHeight, cell.Height);
            width = Math.Max(width, x);
        }

        Atlas = new Texture(Math.Max(width, 1), y + rowHeight + 1);
        Atlas.Paint(canvas =>
        {
            foreach (var cell in cells) Draw(canvas, cell);
        });
        foreach (var cell in cells)
        {
            if (cell.Extra is { } extra) extras[extra] = UvOf(cell);
        }
    }

    private void Draw(SKCanvas canvas, Cell cell)
    {
        var box = cell.Cluster.Ink;
        canvas.Save();
        // The canvas applies the last of these transforms first: the ink's top left moves to the
        // origin, is scaled to pixels, and then lands inside the cell's padding.
        canvas.Translate(cell.X + Padding, cell.Y + Padding);
        canvas.Scale(Density);
        canvas.Translate(-box.Left, -box.Top);
        foreach (var placed in cell.Cluster.Glyphs)
        {
            using var outline = placed.Glyph.Face.AtSize(placed.Size).GetGlyphPath(placed.Glyph.Id);
            if (outline is null) continue;

            outline.Offset(placed.Point);
            canvas.DrawPath(outline, ink);
        }

        canvas.Restore();
    }

    /// <summary>The glyphs of each character that has any, by its index in the plain text.</summary>
    private static Dictionary<int, Cluster> Clusters(ShapedText text, TextLayout layout)
    {
        // Glyphs that share a first character, such as a letter and its separate accent, are drawn
        // by one quad.
        var byCharacter = new Dictionary<int, List<PlacedGlyph>>();
        foreach (var placed in layout.Placed)
        {
            int index = placed.Glyph.CharIndex;
            if (!byCharacter.TryGetValue(index, out var glyphs)) byCharacter[index] = glyphs = [];
            glyphs.Add(placed);
        }

        var clusters = new Dictionary<int, Cluster>();
        foreach (var (index, glyphs) in byCharacter)
        {
            float advance = 0;
            foreach (var placed in glyphs) advance += placed.Glyph.Advance * placed.Size;
            var first = glyphs[0];
            // Takes back the offset that the layout added to the glyph's point, which leaves the
            // cursor's own position.
            float penX = first.Point.X - first.Glyph.Offset.X * first.Size;
            clusters[index] = new Cluster(
                penX, advance, first.Line, InkOf(glyphs), glyphs, first.Glyph.Style.Color, first.Glyph.Style.Quad);
        }

        return clusters;
    }

    private static SKRect InkOf(List<PlacedGlyph> glyphs)
    {
        var ink = SKRect.Empty;
        foreach (var placed in glyphs)
        {
            if (placed.Glyph.Style.Quad != Vector2.Zero) continue;

            using var outline = placed.Glyph.Face.AtSize(placed.Size).GetGlyphPath(placed.Glyph.Id);
            if (outline is null || outline.IsEmpty) continue;

            var bounds = outline.TightBounds;
            bounds.Offset(placed.Point);
            // A union with the empty rectangle would stretch the ink to the origin, so the first
            // outline replaces it.
            ink = ink.IsEmpty ? bounds : SKRect.Union(ink, bounds);
        }

        return ink;
    }

    private sealed record Cluster(
        float PenX, float Advance, int Line, SKRect Ink, List<PlacedGlyph> Glyphs, Color? Color, Vector2 Quad)
    {
        /// <summary>
        /// Set by the constructor of a cell made for the text itself; null for a cluster without
        /// ink.
        /// </summary>
        public Cell? Cell { get; set; }
    }

    private sealed class Cell
    {
        public Cell(Cluster cluster, char? extra)
        {
            Cluster = cluster;
            Extra = extra;
            // Rounded up so that partly covered pixels have room: ink 10.2 units wide takes 21
            // pixels, and 27 with its padding.
            Width = (int)MathF.Ceiling(cluster.Ink.Width * Density) + 2 * Padding;
            Height = (int)MathF.Ceiling(cluster.Ink.Height * Density) + 2 * Padding;
            if (extra is null) cluster.Cell = this;
        }

        public Cluster Cluster { get; }

        public char? Extra { get; }

        public int Width { get; }

        public int Height { get; }

        public int X { get; set; }

        public int Y { get; set; }
    }
}
