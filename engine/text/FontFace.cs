using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Pellory.Engine;

/// <summary>
/// One font file, ready for shaping and drawing. Faces are kept for the life of the process, and stages on several
/// threads share them: each thread sizes a font object of its own.
/// </summary>
internal sealed class FontFace
{
    private readonly SKFont font;
    private readonly ThreadLocal<SKFont> sized;
    private readonly Font shaper;
    private readonly float unitsPerEm;

    public FontFace(SKTypeface typeface)
    {
        font = NewFont(typeface);
        sized = new ThreadLocal<SKFont>(() => NewFont(typeface));
        using var blob = typeface.OpenStream(out int index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        unitsPerEm = face.UnitsPerEm;
        shaper = new Font(face);
        shaper.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        shaper.SetFunctionsOpenType();
    }

    public bool Has(int codePoint) => font.ContainsGlyph(codePoint);

    /// <summary>The calling thread's font object, set to a size: use it at once.</summary>
    public SKFont AtSize(float size)
    {
        var own = sized.Value!;
        own.Size = size;
        return own;
    }

    /// <summary>Appends the glyphs of a stretch of text that is all in this face and one style.</summary>
    public void Shape(string text, int start, int length, TextStyle style, List<ShapedGlyph> glyphs)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) / unitsPerEm;
            float advance = positions[i].XAdvance / unitsPerEm;
            ushort id = (ushort)infos[i].Codepoint;
            glyphs.Add(new ShapedGlyph(this, id, (int)infos[i].Cluster, advance, offset, style));
        }
    }

    private static SKFont NewFont(SKTypeface typeface) =>
        new(typeface) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
}

/// <summary>A glyph before it is placed on a line; its measures are in ems.</summary>
internal readonly record struct ShapedGlyph(
    FontFace Face, ushort Id, int CharIndex, float Advance, Vector2 Offset, TextStyle Style);
