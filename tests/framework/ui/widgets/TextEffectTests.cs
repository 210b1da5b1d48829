/*
 * Checks the vertices that text and image effects produce: gradients, spacing, underlines,
 * outlines, flips and curves. Tests build one label or image from markup, have it rebuild its
 * geometry into a shared vertex list, and compare positions, colours and texture coordinates with
 * expected numbers. The list holds only the latest graphic, so a test that compares two must copy
 * what it needs from the first before it streams the second. Y grows upwards throughout.
 */
namespace Zorv.Tests;

public sealed class TextEffectTests : IDisposable
{
    /// <summary>
    /// Vertices in one quad. Every character has a quad in the stream, the line feed included, so
    /// character n starts at vertex n * Six.
    /// </summary>
    private const int Six = ZorvTextExpand.ONE_TEXT_VERTEX;

    private readonly WidgetStage stage = new();
    private readonly List<UIVertex> stream = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_whole_text_gradient_runs_from_the_top_colour_to_the_bottom_one()
    {
        var text = Label("ab\ncd", """
            <ZorvTextExpand useGradientColor="true" splitTextGradient="false" gradientColor1="#ff0000"
              gradientColor2="#0000ff" />
            """);

        Stream(text);
        var top = stream.MaxBy(vertex => vertex.Position.Y);
        var bottom = stream.MinBy(vertex => vertex.Position.Y);

        Assert.Equal(new Color32(255, 0, 0), top.Color);
        Assert.Equal(new Color32(0, 0, 255), bottom.Color);
        // With two lines, the edges between the top and the bottom of the text must carry a
        // mixture of both colours.
        Assert.Contains(stream, vertex => vertex.Color.R is > 0 and < 255 && vertex.Color.B is > 0 and < 255);
    }

    [Fact]
    public void A_gradient_for_each_glyph_runs_from_top_to_bottom_and_from_left_to_right_within_every_glyph()
    {
        var text = Label("ab\ncd", """
            <ZorvTextExpand useGradientColor="true" gradientColor1="#ff0000" gradientColor2="#0000ff"
              gradientColor3="#ffffff" gradientColor4="#000000" />
            """);

        Stream(text);
        var glyphs = 0;
        for (var first = 0; first < stream.Count; first += Six)
        {
            var quad = stream.GetRange(first, Six);
            var (left, right) = (quad.Min(vertex => vertex.Position.X), quad.Max(vertex => vertex.Position.X));
            var (bottom, top) = (quad.Min(vertex => vertex.Position.Y), quad.Max(vertex => vertex.Position.Y));
            // The line feed's quad has no area, so it has no edges to compare; that leaves four
            // glyphs out of five characters.
            if (right <= left || top <= bottom) continue;

            glyphs++;
            foreach (var vertex in quad)
            {
                // The right edge is tested first, so both right-hand corners must be black, while
                // the left ones go from red at the top to blue at the bottom.
                var expected = vertex.Position.X == right ? new Color32(0, 0, 0)
                    : vertex.Position.Y == top ? new Color32(255, 0, 0) : new Color32(0, 0, 255);
                Assert.Equal(expected, vertex.Color);
            }
        }

        Assert.Equal(4, glyphs);
    }

    [Fact]
    public void Spacing_moves_characters_along_their_line_and_lines_up()
    {
        var plain = Glyphs(Label("ab\ncd"));
        // The shift is wordSpace times the place in the line, so b moves 2 and the line feed 4,
        // and c starts again at 0. The second line rises by one lineSpace of 10.
        var spaced = Glyphs(Label("ab\ncd", """<ZorvTextExpand useAlign="true" wordSpace="2" lineSpace="10" />"""));

        // Characters a, b, the line feed, c and d.
        Assert.Equal([0, 2, 4, 0, 2], spaced.Zip(plain, (a, b) => MathF.Round(a.X - b.X)));
        Assert.Equal([0, 0, 0, 10, 10], spaced.Zip(plain, (a, b) => MathF.Round(a.Y - b.Y)));
    }

    [Theory]
    [InlineData("0,2", 1)] // the line feed at 2 is left out
    [InlineData("2,0", 1)]
    [InlineData("0,3", 2)]
    [InlineData("1,7", 3)]
    [InlineData("0,99", 3)]
    [InlineData("50,60", 0)]
    public void A_range_is_underlined_once_for_each_line_it_covers(string range, int underlines)
    {
        // Characters are numbered through the whole text: a 0, b 1, line feed 2, c 3, d 4, line
        // feed 5, e 6, f 7. Both ends belong to the range and may come in either order, so 0,3
        // reaches c and needs a second underline. An end past the text stops at the text, and a
        // range wholly past it draws nothing.
        var text = Label("ab\ncd\nef", $"""
            <ZorvTextExpand useUnderline="true" useCustomLineIndexArray="true" customLineIndexArray="{range}" />
            """);

        Stream(text);

        // Each underline adds one quad to the eight character quads.
        Assert.Equal(8 * Six + underlines * Six, stream.Count);
    }

    [Fact]
    public void An_underline_ending_at_a_line_feed_stops_at_the_character_before_it()
    {
        var text = Label("ab\ncd", """<ZorvTextExpand useUnderline="true" lineColor="#00ff00" />""");

        Stream(text);
        // Underlines follow the five character quads, so the first line's underline is the sixth
        // quad.
        var first = stream.Skip(5 * Six).Take(Six).ToList();
        var right = first.Max(vertex => vertex.Position.X);

        Assert.All(first, vertex => Assert.Equal(new Color32(0, 255, 0), vertex.Color));
        // Character 1 is b, the last one before the line feed.
        Assert.Equal(text.Characters[1].CursorPosition.X + text.Characters[1].Width, right, 3);
        var line = text.LineMetrics[0];
        var bottomOfLine = line.TopY - line.Height;
        // The stroke is 1.5 thick and centred on the bottom of the line.
        Assert.Equal(
            (bottomOfLine + 0.75f, bottomOfLine - 0.75f),
            (first.Max(vertex => vertex.Position.Y), first.Min(vertex => vertex.Position.Y)));
        Assert.Equal(5 * Six + 2 * Six, stream.Count); // one a line
    }

    [Fact]
    public void Outlines_of_the_same_colour_and_width_share_one_material()
    {
        var first = Label("ab", Outline("#ff0000", 3));
        var second = Label("cd", Outline("#ff0000", 3));
        Assert.Same(first.Material, second.Material);

        // Recolouring one label must move it to another material instead of altering the shared
        // one, or the second label would change too.
        first.Node.Get<ZorvTextOutline>()!.ChangeColor("#00ff00");
        Assert.NotSame(first.Material, second.Material);
        Assert.Equal(Color.Red, second.Material!.GetColor("_OutlineColor"));

        var none = Label("ef", Outline("#ff0000", 0));
        Assert.Null(none.Material);
        var outline = second.Node.Get<ZorvTextOutline>()!;
        // The colour passed next is the one the label already has, so the width of 0 alone
        // accounts for the lost material.
        outline.OutlineWidth = 0;
        outline.ChangeColor("#ff0000");
        Assert.Null(second.Material);
        first.Node.Get<ZorvTextOutline>()!.Enabled = false;
        Assert.Null(first.Material);
    }

    [Fact]
    public void An_outline_grows_each_glyph_and_gives_the_shader_its_texture_box()
    {
        var plain = Label("H");
        var outlined = Label("H", Outline("#ff0000", 3));

        var before = Glyphs(plain)[0];
        Stream(outlined);
        var grown = stream.Take(Six).ToList();

        Assert.Equal(before.X - 3, grown.Min(vertex => vertex.Position.X), 3);
        Assert.Equal(before.Y + 3, grown.Max(vertex => vertex.Position.Y), 3);
        // Uv1 and Uv2 are the lower and upper corners of the glyph's box in the texture. The grown
        // quad's own Uv0 runs past that box, so the shader needs both corners to tell where the
        // glyph ends.
        Assert.All(grown, vertex => Assert.True(vertex.Uv1.X < vertex.Uv2.X && vertex.Uv1.Y < vertex.Uv2.Y));
        Assert.Contains(grown, vertex => vertex.Uv0.X < vertex.Uv1.X);
    }

    [Fact]
    public void A_flip_both_ways_turns_an_image_half_round_about_its_rectangles_centre()
    {
        var image = stage.BuildScreen("""
            <Node name="I" size="200,100" pivot="0,0"><Image /><Flip FlipType="HorizontalAndVertical" /></Node>
            """).Get<Image>()!;

        // With the pivot at the corner the rectangle's centre is (100, 50), so a point (x, y) goes
        // to (200 - x, 100 - y). Turning about the pivot instead would give negative positions.
        image.UpdateGeometry().GetUIVertexStream(stream);

        // Corners from the bottom left (0, 0) of an upright 200 x 100 image, in the image's own order.
        Assert.Equal([new(200, 100), new(200, 0), new(0, 0), new(0, 0), new(0, 100), new(200, 100)],
            stream.Select(vertex => vertex.Position.AsVector2()));
        // The first vertex has moved to the top right but keeps the texture's zero corner, which
        // is what turns the picture and not just the quad.
        Assert.Equal(Vector4.Zero, stream[0].Uv0);
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 20)]
    public void A_curve_lifts_the_right_edge_by_its_height_and_the_left_edge_not_at_all(float multiplier, float rise)
    {
        var image = stage.BuildScreen($"""
            <Node name="I" size="200,100"><Image /><ZorvCurvedText curveMultiplier="{multiplier}" /></Node>
            """).Get<Image>()!;

        image.UpdateGeometry().GetUIVertexStream(stream);

        // X runs from -100 to 100, so the expected rise is 0 on the left and the full height on
        // the right. The sign of Y tells the top edge (50) from the bottom one (-50), which works
        // while the rise stays under 50: at 20 the bottom corner is still at -30.
        Assert.All(stream, vertex => Assert.Equal(
            (vertex.Position.X + 100) / 200 * rise, vertex.Position.Y - Math.Sign(vertex.Position.Y) * 50, 3));
    }

    /// <summary>
    /// The line feed is written as a character reference so that it survives inside the attribute.
    /// </summary>
    private Text Label(string value, string effects = "") => stage.BuildScreen($"""
        <Node name="Label" size="600,300"><Text value="{value.Replace("\n", "&#10;")}" bestFit="false" />{effects}</Node>
        """).Get<Text>()!;

    private static string Outline(string color, int width) => $"""
        <ZorvTextOutline OutlineColor="{color}" OutlineWidth="{width}" OutlineMat="Outline.mat" />
        """;

    private void Stream(Graphic graphic) => graphic.UpdateGeometry().GetUIVertexStream(stream);

    /// <summary>The top left corner of each character's quad.</summary>
    private List<Vector2> Glyphs(Text text)
    {
        // Takes the first vertex of each quad, into a new list that outlives the next call to
        // Stream.
        Stream(text);
        return [.. stream.Where((_, i) => i % Six == 0).Select(vertex => vertex.Position.AsVector2())];
    }

    /// <summary>
    /// Runs before each test, as xUnit makes a new instance for each one, so the material named by
    /// Outline exists before a label asks for it.
    /// </summary>
    public TextEffectTests() => stage.Package.Write("Outline.mat", """
        effect = shader
        ---
        uniform shader _MainTex;
        uniform float4 _TexCoord1;
        half4 main(float2 uv) { return _MainTex.eval(uv); }
        """);
}
