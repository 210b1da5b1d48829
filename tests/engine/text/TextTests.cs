/*
 * Checks the layout and drawing of text: line breaking, markup tags, best fit, alignment, language
 * forms and missing characters. Show puts one label of a given size on a drawing stage and hands
 * back its Text component. Tests then change that component and read its lines, glyphs and sizes,
 * which answer for the latest values, or sample colours from the screen.
 */
namespace Pellory.Engine.Tests;

public sealed class TextTests : IDisposable
{
    private readonly DrawingStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("one two three", 180, "one two|three")]
    [InlineData("one\n\ntwo", 900, "one||two")]
    [InlineData("well-known", 160, "well-|known")]
    [InlineData("WWWWWW", 130, "WWW|WWW")]
    [InlineData("一二三四五", 125, "一二三|四五")]
    [InlineData("一二三。四", 125, "一二|三。四")]
    [InlineData("一二「三」", 125, "一二|「三」")]
    [InlineData("가나 다라마", 170, "가나|다라마")]
    [InlineData("/home/player/terms.html", 250, "/home/|player/|terms.html")]
    [InlineData(@"C:\Games\terms.html", 250, @"C:\Games\|terms.html")]
    [InlineData("page 1/2", 150, "page|1/2")]
    public void Lines_break_where_the_script_allows(string value, float width, string expected)
    {
        var text = Show(value, width, 500);
        // With best fit on, the letters could shrink until more of them fit a line, and the breaks
        // would move.
        text.BestFit = false;

        // Each line is put together again from its glyphs, whose CharIndex points back into the
        // value. The space at a break does not show up, and a blank line has no glyphs, which
        // gives the two bars in a row.
        var lines = text.Lines.Select(line => string.Concat(
            text.Glyphs.Skip(line.FirstGlyph).Take(line.GlyphCount).Select(glyph => value[glyph.CharIndex])));
        Assert.Equal(expected, string.Join('|', lines));
    }

    /// <summary>
    /// A tag that is unknown, has no opening partner or carries an unusable value stays in the text
    /// as typed.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>a</color><b>b</b><size=80>c</size>", "abc")]
    [InlineData("<NoKey>Title", "<NoKey>Title")]
    [InlineData("1 < 2 </b><size=x>", "1 < 2 </b><size=x>")]
    public void Only_known_tags_are_taken_out(string value, string plain) =>
        Assert.Equal(plain, Show(value, 900, 200).PlainText);

    [Fact]
    public void Tags_colour_and_size_their_letters_and_the_outline_keeps_its_own_colour()
    {
        var text = Show("I<color=#00ff00><size=400>I</size></color>", 900, 600);
        (text.FontSize, text.Color, text.OutlineWidth, text.OutlineColor) = (200, Color.Red, 40, Color.Blue);
        // Fifty units above the baseline lies within the upright stroke of both letters, so their
        // centres show the fill.
        float y = text.Lines[0].Baseline + 50;
        var (small, large) = (text.Glyphs[0].Box, text.Glyphs[1].Box);

        // The tag's 400 is an absolute size, twice the 200 set on the text, so the second letter
        // is twice as wide.
        Assert.Equal(small.Width * 2, large.Width, 0.01f);
        DrawingStage.AssertNear(Color.Red, DrawingStage.ColorAt(small.Center.X, y));
        DrawingStage.AssertNear(Color.Green, DrawingStage.ColorAt(large.Center.X, y));
        // Ten units left of the letter's box is outside the fill but within the 40 wide outline.
        DrawingStage.AssertNear(Color.Blue, DrawingStage.ColorAt(small.X - 10, y));
    }

    [Fact]
    public void Best_fit_shrinks_before_it_cuts_a_word_and_grows_back()
    {
        var text = Show("Einstellungen", 200, 200);
        // Below the full size of 40 the word fits on one line uncut.
        Assert.InRange(text.FittedSize, 21, 39);
        Assert.Single(text.Lines);
        Assert.False(text.Overflows);

        // Given the room it prefers, the text must return to 40 and not stay at the shrunken size.
        text.Node.SizeDelta = new Vector2(text.PreferredWidth, text.PreferredHeight);
        Assert.Equal(40, text.FittedSize);

        // Two hundred letters do not fit even at the smallest size, so shrinking stops there and
        // the rest overflows.
        text.Value = new string('W', 200);
        Assert.Equal(text.MinSize, text.FittedSize);
        Assert.True(text.Overflows);
    }

    [Fact]
    public void A_path_longer_than_its_line_wraps_at_its_folders_and_counts_as_fitting()
    {
        var text = Show("/home/player/.local/share/Pellory Arrows/Assets/GameMain/Configs/Pages/terms.html", 600, 300);

        // Breaking after a slash does not count as cutting a word, so the size stays at 40.
        Assert.Equal((40, false), (text.FittedSize, text.Overflows));
        Assert.InRange(text.Lines.Count, 3, 6);
    }

    [Theory]
    [InlineData(Alignment.TopLeft, 0, 1)]
    [InlineData(Alignment.Center, 0.5f, 0.5f)]
    [InlineData(Alignment.BottomRight, 1, 0)]
    public void Alignment_pins_the_line_to_that_point_of_the_rectangle(Alignment align, float x, float y)
    {
        var text = Show("Level ", 600, 300);
        text.Align = align;
        var (line, box) = (text.Lines[0].Box, text.Node.Rect);

        var point = new Vector2(x, y);
        // The same fraction is taken of both boxes, with y upwards: (0, 1) compares their top left
        // corners, (0.5, 0.5) their centres.
        Assert.True(Vector2.Distance(line.Min + line.Size * point, box.Min + box.Size * point) < 0.01f);
    }

    [Fact]
    public void A_shared_character_takes_the_form_of_the_language()
    {
        Show("直骨", 900, 500).FontSize = 300;
        // Going back to the first language shows that the forms of the second are not kept, and
        // that two shots in one language are equal to the byte.
        var shots = new[] { "zh-Hans", "ja", "zh-Hans" }.Select(language =>
        {
            Fonts.Language = language;
            return ScreenCapture.Take(270, 480).EncodePng();
        }).ToList();

        Assert.NotEqual(shots[0], shots[1]);
        Assert.Equal(shots[0], shots[2]);
    }

    [Fact]
    public void A_character_that_no_font_has_is_reported_once()
    {
        int warnings = 0;
        Log.LineWritten += line => warnings += line.Message.Contains("No installed font") ? 1 : 0;

        // Each of the last two characters takes two UTF-16 units, so five units must give three
        // glyphs. The one warning covers both.
        Assert.Equal(3, Show("a\U0010FFF0\U0010FFF1", 900, 200).Glyphs.Count);
        Assert.Equal(1, warnings);
    }

    private Text Show(string value, float width, float height)
    {
        var text = stage.Show($"""<Node name="Label" size="{width},{height}"><Text /></Node>""").GetInChildren<Text>()!;
        // Set here and not in the layout, where the angle brackets of a value would be read as
        // XML.
        text.Value = value;
        return text;
    }
}
