using System.Text;

namespace Pellory.Engine;

/// <summary>A run of glyphs that makes one line; trailing spaces count for neither its width nor its size.</summary>
internal readonly record struct LineSpan(int First, int Count, float Width, float FontSize);

/// <summary>A text turned into glyphs once, and from then on broken into lines at any size and width.</summary>
internal sealed class ShapedText
{
    private const float Slack = 0.01f;

    private readonly List<ShapedGlyph> glyphs = [];
    private readonly List<TextStyle> styles = [];
    private readonly List<int> sources = [];
    private float authoredSize;

    /// <summary>The text as given, with its line endings made "\n": what character indices of a mesh count.</summary>
    public string Source { get; private set; } = "";

    public string Plain { get; private set; } = "";

    /// <summary>For each character of <see cref="Plain"/>, its index in <see cref="Source"/>.</summary>
    public IReadOnlyList<int> SourceIndex => sources;

    public IReadOnlyList<ShapedGlyph> Glyphs => glyphs;

    /// <param name="fontSize">The size that the <c>size</c> tags are relative to when the text shrinks to fit.</param>
    public void Shape(string text, bool hasMarkup, FontWeight weight, float fontSize)
    {
        text = text.ReplaceLineEndings("\n").Replace('\t', ' ');
        authoredSize = fontSize;
        glyphs.Clear();
        styles.Clear();
        sources.Clear();
        Source = text;
        Plain = hasMarkup && text.Contains('<') ? TextTags.Parse(text, styles, sources, fontSize) : text;
        for (int i = sources.Count; i < Plain.Length; i++) sources.Add(i);

        for (int start = 0; start < Plain.Length;)
        {
            var style = StyleAt(start);
            if (style.Quad != Vector2.Zero)
            {
                var blank = Fonts.FaceFor(' ', weight);
                glyphs.Add(new ShapedGlyph(blank, 0, start, style.Quad.X / fontSize, Vector2.Zero, style));
                start++;
                continue;
            }

            var face = FaceAt(start, weight, out int length);
            int end = start + length;
            while (end < Plain.Length && StyleAt(end) == style && FaceAt(end, weight, out length) == face)
            {
                end += length;
            }

            face.Shape(Plain, start, end - start, style, glyphs);
            start = end;
        }
    }

    public float SizeOf(in ShapedGlyph glyph, float fontSize) =>
        glyph.Style.Size > 0 ? glyph.Style.Size * fontSize / authoredSize : fontSize;

    /// <summary>Breaks the text into lines no wider than a width; false when it had to cut through a word.</summary>
    public bool Break(float fontSize, float width, List<LineSpan> lines)
    {
        lines.Clear();
        bool keptWords = true;
        int first = 0;
        while (first < glyphs.Count)
        {
            int end = FindLineEnd(first, fontSize, width + Slack, ref keptWords);
            lines.Add(Measure(first, end, fontSize));
            first = end;
        }

        if (Plain.EndsWith('\n')) lines.Add(new LineSpan(first, 0, 0, fontSize));
        return keptWords;
    }

    private int FindLineEnd(int first, float fontSize, float width, ref bool keptWords)
    {
        float used = 0;
        int lastBreak = first;
        int lastFolder = first;
        int lastCluster = first;
        for (int i = first; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            char character = Plain[glyph.CharIndex];
            if (character == '\n') return i + 1;

            if (i > first && glyph.CharIndex != glyphs[i - 1].CharIndex)
            {
                lastCluster = i;
                if (LineBreaks.IsAllowedBefore(Plain, glyph.CharIndex)) lastBreak = i;
                if (LineBreaks.EndsFolder(Plain, glyph.CharIndex)) lastFolder = i;
            }

            used += glyph.Advance * SizeOf(glyph, fontSize);
            if (used <= width || LineBreaks.IsSpace(character) || lastCluster == first) continue;
            if (lastBreak > first) return lastBreak;
            if (lastFolder > first) return lastFolder;

            keptWords = false;
            return lastCluster;
        }

        return glyphs.Count;
    }

    private LineSpan Measure(int first, int end, float fontSize)
    {
        while (end > first && LineBreaks.IsSpace(Plain[glyphs[end - 1].CharIndex]))
        {
            end--;
        }

        float width = 0;
        float largest = end > first ? 0 : fontSize;
        for (int i = first; i < end; i++)
        {
            float size = SizeOf(glyphs[i], fontSize);
            width += glyphs[i].Advance * size;
            largest = Math.Max(largest, size);
        }

        return new LineSpan(first, end - first, width, largest);
    }

    private TextStyle StyleAt(int index) => index < styles.Count ? styles[index] : default;

    private FontFace FaceAt(int index, FontWeight weight, out int length)
    {
        Rune.DecodeFromUtf16(Plain.AsSpan(index), out var rune, out length);
        return Fonts.FaceFor(rune.Value, StyleAt(index).IsBold ? FontWeight.ExtraBold : weight);
    }
}
