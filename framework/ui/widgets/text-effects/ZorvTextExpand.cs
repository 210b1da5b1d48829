namespace Zorv;

/// <summary>
/// Dresses the text label on its node: colour gradients, extra room between characters and lines, and underlines,
/// by changing the label's mesh of one quad (six vertices) for each character.
/// </summary>
public class ZorvTextExpand : Component, IMeshModifier
{
    public const int ONE_TEXT_VERTEX = 6;

    /// <summary>Underlines sample the middle of this glyph, a solid part of the label's texture.</summary>
    private const char SolidGlyph = '*';

    public bool useGradientColor { get; set; }

    /// <summary>A gradient box for each glyph; otherwise one over the whole text.</summary>
    public bool splitTextGradient { get; set; } = true;

    /// <summary>Added to the share of the height before it is clamped.</summary>
    public float gradientOffsetVertical { get; set; }

    public float gradientOffsetHorizontal { get; set; }

    /// <summary>The top.</summary>
    public Color32 gradientColor1 { get; set; } = Color32.White;

    /// <summary>The bottom.</summary>
    public Color32 gradientColor2 { get; set; } = Color32.White;

    /// <summary>The left.</summary>
    public Color32 gradientColor3 { get; set; } = Color32.White;

    /// <summary>The right.</summary>
    public Color32 gradientColor4 { get; set; } = Color32.White;

    /// <summary>Applies <see cref="wordSpace"/> and <see cref="lineSpace"/>.</summary>
    public bool useAlign { get; set; }

    /// <summary>Added to x for each character before this one on its line.</summary>
    public float wordSpace { get; set; }

    /// <summary>Added to y for each line above this one; a positive value moves later lines up.</summary>
    public float lineSpace { get; set; }

    public bool useUnderline { get; set; }

    /// <summary>Leaves out a line feed that ends an underlined range.</summary>
    public bool ignoreBreakSign { get; set; } = true;

    [Authored] private float _lineHeight = 1.5f;

    [Authored] private float _lineHeightHalf = 0.75f;

    /// <summary>Centres the underline on its base line; otherwise it hangs below it.</summary>
    public bool lineHeightJustify { get; set; } = true;

    /// <summary>Units between a line's bottom and its underline.</summary>
    public float lineOffset { get; set; }

    public Color32 lineColor { get; set; } = Color32.White;

    /// <summary>Puts the base line at the middle of the text line in place of its bottom.</summary>
    public bool lineAlignToMiddle { get; set; }

    /// <summary>Underlines only <see cref="customLineIndexArray"/>, in place of every line.</summary>
    public bool useCustomLineIndexArray { get; set; }

    /// <summary>Ranges of characters, both ends included, in either order.</summary>
    public Vector2[] customLineIndexArray { get; set; } = [];

    private readonly Color[] gradientColors = new Color[ONE_TEXT_VERTEX];
    private readonly List<UIVertex> stream = [];
    private readonly UIVertex[] underlineUIVertexs = new UIVertex[ONE_TEXT_VERTEX];
    private Text? text;
    private IReadOnlyList<TextCharacter> characters = [];
    private IReadOnlyList<TextLineMetrics> lines = [];
    private string textChars = "";
    private int characterCountVisible;

    /// <summary>The underline's thickness, in units.</summary>
    public float lineHeight
    {
        get => _lineHeight;
        set
        {
            _lineHeight = value;
            _lineHeightHalf = value * 0.5f;
        }
    }

    public void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsRunning || !(useUnderline || useAlign || useGradientColor) || text is null) return;
        if (text.Node.Rect.Width <= 0 || text.Node.Rect.Height <= 0) return;

        characters = text.Characters;
        lines = text.LineMetrics;
        if (useUnderline && ignoreBreakSign) textChars = text.MeshText;
        characterCountVisible = text.VisibleCharacterCount;
        mesh.GetUIVertexStream(stream);
        mesh.Clear();

        if (useGradientColor) ApplyGradient();
        if (useAlign) ApplySpacing();
        if (useUnderline && useCustomLineIndexArray) UnderlineRanges();
        else if (useUnderline) UnderlineLines();

        mesh.AddUIVertexTriangleStream(stream);
        stream.Clear();
    }

    /// <summary>Fills the scratch colours with 1, 2, 4, 4, 3, 1 and gives vertex i + j the one at j.</summary>
    public void SetGradientColors(int i, int j)
    {
        gradientColors[0] = gradientColor1.ToColor();
        gradientColors[1] = gradientColor2.ToColor();
        gradientColors[2] = gradientColor4.ToColor();
        gradientColors[3] = gradientColor4.ToColor();
        gradientColors[4] = gradientColor3.ToColor();
        gradientColors[5] = gradientColor1.ToColor();
        if (i + j >= stream.Count) return;

        var vertex = stream[i + j];
        vertex.Color = Color32.From(gradientColors[j]);
        stream[i + j] = vertex;
    }

    protected override void OnWake()
    {
        text = Node.Get<Text>();
        OnFontMaterialChanged();
    }

    protected override void OnEnabled() => text?.SetVerticesDirty();

    protected override void OnDisabled() => text?.SetVerticesDirty();

    /// <summary>Puts the solid glyph into the label's texture, for the underlines to sample.</summary>
    private void OnFontMaterialChanged() => text?.RequestCharactersInTexture(SolidGlyph.ToString());

    private void ApplyGradient()
    {
        var (min, max) = (Vector2.Zero, Vector2.Zero);
        for (int k = 0; k < stream.Count; k++)
        {
            if (k == 0 || (splitTextGradient && k % ONE_TEXT_VERTEX == 0))
            {
                int end = splitTextGradient ? Math.Min(k + ONE_TEXT_VERTEX, stream.Count) : stream.Count;
                (min, max) = Box(splitTextGradient ? k : 0, end);
            }

            var size = max - min;
            var vertex = stream[k];
            float h = size.X > 0 ? (vertex.Position.X - min.X) / size.X : 0;
            float v = size.Y > 0 ? (vertex.Position.Y - min.Y) / size.Y : 0;
            h = Math.Clamp(h + gradientOffsetHorizontal, 0, 1);
            v = Math.Clamp(v + gradientOffsetVertical, 0, 1);

            var (top, bottom) = (Channels(gradientColor1), Channels(gradientColor2));
            var (left, right) = (Channels(gradientColor3), Channels(gradientColor4));
            var tint = Channels(vertex.Color) * (bottom + (top - bottom) * v) * (left + (right - left) * h);
            vertex.Color = Color32.From(new Color(tint.X, tint.Y, tint.Z, tint.W));
            stream[k] = vertex;
        }
    }

    private static Vector4 Channels(Color32 color) => new Vector4(color.R, color.G, color.B, color.A) / byte.MaxValue;

    private (Vector2 Min, Vector2 Max) Box(int from, int to)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int i = from; i < to; i++)
        {
            var point = stream[i].Position.AsVector2();
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return (min, max);
    }

    // A glyph whose character lies on no line stays where it is and does not count.
    private void ApplySpacing()
    {
        int n = 0;
        for (int g = 0; g * ONE_TEXT_VERTEX < stream.Count; g++)
        {
            int line = LineOf(g);
            if (line < 0) continue;

            if (lines[line].StartCharIndex == g) n = 0;
            var offset = new Vector3(wordSpace * n, lineSpace * line, 0);
            n++;
            for (int k = g * ONE_TEXT_VERTEX; k < Math.Min((g + 1) * ONE_TEXT_VERTEX, stream.Count); k++)
            {
                var vertex = stream[k];
                vertex.Position += offset;
                stream[k] = vertex;
            }
        }
    }

    private int LineOf(int character)
    {
        for (int i = 0; i < lines.Count - 1; i++)
        {
            if (character >= lines[i].StartCharIndex && character < lines[i + 1].StartCharIndex) return i;
        }

        bool onLast = lines.Count > 0 && character >= lines[^1].StartCharIndex && character < characters.Count;
        return onLast ? lines.Count - 1 : -1;
    }

    private void UnderlineLines()
    {
        var uv = SolidUv();
        for (int i = 0; i < lines.Count; i++)
        {
            int start = lines[i].StartCharIndex;
            bool isLast = i == lines.Count - 1;
            int end = isLast ? characterCountVisible : lines[i + 1].StartCharIndex;
            if ((!isLast && start == end) || (isLast && characterCountVisible == 0)) continue;

            AddUnderline(start, end - 1, wordSpace * start, i, uv);
        }
    }

    private void UnderlineRanges()
    {
        var uv = SolidUv();
        foreach (var range in customLineIndexArray)
        {
            var (a, b) = ((int)range.X, (int)range.Y);
            int s = Math.Max(Math.Min(a, b), 0);
            if (s >= characterCountVisible) continue;

            int e = Math.Min(Math.Max(a, b), characterCountVisible - 1);
            int first = LineOf(s);
            int last = LineOf(e);
            if (first < 0 || last < 0) continue;

            if (first == last)
            {
                AddUnderline(s, e, wordSpace * lines[first].StartCharIndex, first, uv);
                continue;
            }

            for (int line = first; line <= last; line++)
            {
                int from = line == first ? s : lines[line].StartCharIndex;
                int to = line == last ? e : lines[line + 1].StartCharIndex - 1;
                AddUnderline(from, to, wordSpace * lines[line].StartCharIndex, line, uv);
            }
        }
    }

    private Vector2 SolidUv()
    {
        if (text!.TryGetCharacterUv(SolidGlyph, out var min, out var max)) return (min + max) * 0.5f;

        Log.Warning("GetCharacterInfo failed");
        return Vector2.Zero;
    }

    private void AddUnderline(int start, int end, float firstOffset, int line, Vector2 uv)
    {
        if (ignoreBreakSign && end >= 0 && end < textChars.Length && textChars[end] == '\n') end--;
        if (end < start) return;

        float unitsPerPixel = 1 / text!.PixelsPerUnit;
        float x0 = characters[start].CursorPosition.X * unitsPerPixel;
        float x1 = (characters[end].CursorPosition.X + characters[end].Width) * unitsPerPixel;
        if (useAlign)
        {
            x0 += wordSpace * start - firstOffset;
            x1 += wordSpace * end - firstOffset;
        }

        var metrics = lines[line];
        float below = lineAlignToMiddle ? metrics.Height * 0.5f : metrics.Height;
        float baseLine = (metrics.TopY - below - lineOffset) * unitsPerPixel;
        if (useAlign) baseLine += lineSpace * line;

        float top = baseLine + (lineHeightJustify ? _lineHeightHalf : 0);
        float bottom = top - _lineHeight;
        var corner = UIVertex.Simple;
        corner.Color = lineColor;
        corner.Uv0 = new Vector4(uv, 0, 0);
        ReadOnlySpan<Vector2> corners =
            [new(x0, top), new(x1, top), new(x1, bottom), new(x0, top), new(x1, bottom), new(x0, bottom)];
        for (int i = 0; i < ONE_TEXT_VERTEX; i++)
        {
            corner.Position = new Vector3(corners[i], 0);
            underlineUIVertexs[i] = corner;
            stream.Add(corner);
        }
    }
}
