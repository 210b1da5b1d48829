using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Pellory.Engine;

/// <summary>Shows shaped text that wraps and shrinks to fit its rectangle, in any script.</summary>
/// <remarks>
/// <see cref="Visual.Color"/> is the colour of the letters that no tag colours; of the outline, the shadow and the
/// tagged letters it changes only the opacity.
/// </remarks>
public class Text : Graphic
{
    /// <summary>The empty room above and below a line, in ems, which may stick out of the rectangle.</summary>
    private const float Leading = TextLayout.LineHeight - 1;

    private readonly ShapedText shaped = new();
    private readonly TextLayout layout = new();
    private readonly List<LineSpan> spans = [];
    private TextMesh? mesh;
    private int measuredVersion = -1;
    private int layoutVersion;
    private string extraCharacters = "";
    private string? shapedLanguage;
    private Rect? placedIn;
    private float fittedSize;

    public Text() => IsHitTarget = false;

    /// <summary>The text, which may hold <c>color</c>, <c>size</c> and <c>b</c> tags. Null shows nothing.</summary>
    [AllowNull]
    public string Value { get; set => Reshape(ref field, value ?? ""); } = "";

    /// <summary>When false, tags are shown as they are written.</summary>
    public bool RichText { get; set => Reshape(ref field, value); } = true;

    public FontWeight Weight { get; set => Reshape(ref field, value); }

    public float FontSize { get; set => Reshape(ref field, Math.Max(value, 1)); } = 40;

    public Alignment Align { get; set => Rearrange(ref field, value); } = Alignment.Center;

    public bool Wrap { get; set => Rearrange(ref field, value); } = true;

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set => Rearrange(ref field, value); } = 1;

    /// <summary>Uses the largest size, from the minimum to the maximum, at which the text fits.</summary>
    public bool BestFit { get; set => Rearrange(ref field, value); } = true;

    public float MinSize { get; set => Rearrange(ref field, value); } = 20;

    /// <summary>The size that best fit starts from; 0 for <see cref="FontSize"/>.</summary>
    public float MaxSize { get; set => Rearrange(ref field, value); }

    /// <summary>How far the outline reaches out from the letters; 0 for none.</summary>
    public float OutlineWidth { get; set => Restyle(ref field, value); }

    public Color OutlineColor { get; set => Restyle(ref field, value); } = Color.Black;

    /// <summary>Where the shadow falls, y up; zero for none.</summary>
    public Vector2 ShadowOffset { get; set => Restyle(ref field, value); }

    public Color ShadowColor { get; set => Restyle(ref field, value); } = new(0, 0, 0, 0.35f);

    /// <summary>The text without its tags.</summary>
    public string PlainText => Shaped().Plain;

    /// <summary>The size that the text is drawn at, once fitted.</summary>
    public float FittedSize
    {
        get
        {
            Placed();
            return fittedSize;
        }
    }

    /// <summary>Whether the text sticks out of its rectangle, or has a word cut in two, even so.</summary>
    public bool Overflows => !Fits(FittedSize);

    public IReadOnlyList<TextGlyph> Glyphs => Placed().Glyphs;

    public IReadOnlyList<TextLine> Lines => Placed().Lines;

    /// <summary>Where each character of <see cref="MeshText"/> lies, tags included.</summary>
    public IReadOnlyList<TextCharacter> Characters => Measured().Characters;

    /// <summary>The laid-out lines, with the index in <see cref="MeshText"/> of each one's first character.</summary>
    public IReadOnlyList<TextLineMetrics> LineMetrics => Measured().Lines;

    /// <summary>The characters that have a quad in the mesh: all of <see cref="MeshText"/>.</summary>
    public int VisibleCharacterCount => Shaped().Source.Length;

    /// <summary>The text with its tags and "\n" line endings, whose characters the mesh's quads stand for.</summary>
    public string MeshText => Shaped().Source;

    /// <summary>Font pixels for each unit of the node: the text is laid out in its node's units.</summary>
    public float PixelsPerUnit => 1;

    /// <summary>The width of the longest line at full size, without wrapping.</summary>
    public override float PreferredWidth
    {
        get
        {
            Shaped().Break(FullSize, float.PositiveInfinity, spans);
            return MathF.Ceiling(WidestSpan());
        }
    }

    public override float PreferredHeight
    {
        get
        {
            Shaped().Break(FullSize, WrapWidth, spans);
            return MathF.Ceiling(TextLayout.HeightOf(spans, LineSpacing));
        }
    }

    internal override SKRect PaintedBounds => SKRect.Inflate(
        Placed().Bounds, OutlineWidth + Math.Abs(ShadowOffset.X), OutlineWidth + Math.Abs(ShadowOffset.Y));

    private float FullSize => BestFit && MaxSize > 0 ? MaxSize : FontSize;

    private float WrapWidth => Wrap && Node.Rect.Width > 0 ? Node.Rect.Width : float.PositiveInfinity;

    /// <summary>The width of some characters side by side, in this text's weight and authored size.</summary>
    public float AdvanceOf(string characters)
    {
        var measured = new ShapedText();
        measured.Shape(characters, hasMarkup: false, Weight, FontSize);
        return measured.Glyphs.Sum(glyph => glyph.Advance) * FontSize;
    }

    private protected override bool HasMesh => true;

    private protected override Texture? MeshTexture => mesh?.Atlas;

    /// <summary>The text that is shaped and drawn; a subclass may show another than <see cref="Value"/>.</summary>
    protected virtual string ShownValue => Value;

    /// <summary>Puts these characters' glyphs in the mesh's texture too, at the authored size.</summary>
    public void RequestCharactersInTexture(string characters)
    {
        foreach (char c in characters)
        {
            if (!extraCharacters.Contains(c)) extraCharacters += c;
        }

        SetVerticesDirty();
    }

    /// <summary>
    /// The corners in the mesh's texture of a character that <see cref="RequestCharactersInTexture"/> added.
    /// </summary>
    /// <remarks>As of the last mesh, which modifiers of the mesh see being made.</remarks>
    public bool TryGetCharacterUv(char character, out Vector2 min, out Vector2 max)
    {
        min = max = Vector2.Zero;
        return mesh?.TryGetUv(character, out min, out max) == true;
    }

    /// <summary>A quad for each character of <see cref="MeshText"/>, its corners from the top left clockwise.</summary>
    protected override void OnPopulateMesh(MeshBuilder builder)
    {
        var placed = Placed();
        mesh ??= new TextMesh();
        mesh.Build(Shaped(), placed, Color, extraCharacters, Weight, FittedSize, builder);
        measuredVersion = layoutVersion;
    }

    internal override void Draw(Painter painter)
    {
        if (layout.Runs.Count > 0) DrawCached(painter);
    }

    internal override void Paint(Painter painter)
    {
        var tint = painter.Tint;
        painter.Style(new Color(1, 1, 1, tint.A), painter.Material);
        if (ShadowOffset != Vector2.Zero) PaintSilhouette(painter, ShadowColor, ShadowOffset);
        if (OutlineWidth > 0) PaintSilhouette(painter, OutlineColor, Vector2.Zero);

        for (int i = 0; i < layout.Runs.Count; i++)
        {
            var (blob, color) = layout.Runs[i];
            painter.Canvas.DrawText(blob, 0, 0, painter.Brush(color ?? tint.WithAlpha(1)));
        }
    }

    private void PaintSilhouette(Painter painter, Color color, Vector2 offset)
    {
        var paint = OutlineWidth > 0 ? painter.Pen(color, OutlineWidth * 2, filled: true) : painter.Brush(color);
        for (int i = 0; i < layout.Runs.Count; i++)
        {
            painter.Canvas.DrawText(layout.Runs[i].Blob, offset.X, -offset.Y, paint);
        }
    }

    private ShapedText Shaped()
    {
        string language = Fonts.Language;
        if (shapedLanguage == language) return shaped;

        shaped.Shape(ShownValue, RichText, Weight, FontSize);
        shapedLanguage = language;
        placedIn = null;
        return shaped;
    }

    private TextLayout Placed()
    {
        var text = Shaped();
        var box = Node.Rect;
        if (placedIn == box) return layout;

        fittedSize = BestFit ? FindFittingSize() : FontSize;
        text.Break(fittedSize, WrapWidth, spans);
        layout.Place(text, spans, fittedSize, LineSpacing, box, Align);
        placedIn = box;
        layoutVersion++;
        DropCaches();
        return layout;
    }

    private float FindFittingSize()
    {
        float size = FullSize;
        while (size > Math.Max(MinSize, 1) && !Fits(size))
        {
            size = Math.Max(size - 1, MinSize);
        }

        return size;
    }

    /// <summary>Whether the text fits at a size; a side of no length sets no limit.</summary>
    private bool Fits(float size)
    {
        const float Slack = 0.5f;

        var box = Node.Rect;
        return Shaped().Break(size, WrapWidth, spans)
            && (box.Width <= 0 || WidestSpan() <= box.Width + Slack)
            && (box.Height <= 0 || TextLayout.HeightOf(spans, LineSpacing) - size * Leading <= box.Height + Slack);
    }

    private float WidestSpan()
    {
        float widest = 0;
        foreach (var span in spans)
        {
            widest = Math.Max(widest, span.Width);
        }

        return widest;
    }

    private TextMesh Measured()
    {
        var placed = Placed();
        mesh ??= new TextMesh();
        if (measuredVersion != layoutVersion) mesh.Measure(Shaped(), placed);
        measuredVersion = layoutVersion;
        return mesh;
    }

    private void Reshape<T>(ref T field, T value)
    {
        if (!Restyle(ref field, value)) return;

        shapedLanguage = null;
        PreferredSizeChanged();
        SetVerticesDirty();
    }

    private void Rearrange<T>(ref T field, T value)
    {
        if (!Restyle(ref field, value)) return;

        placedIn = null;
        PreferredSizeChanged();
    }
}
