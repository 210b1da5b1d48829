/*
 * Tests a text label that understands link and picture tags. Build wraps a value in markup,
 * records clicked link names in heard and steps one frame, after which a test reads the label's
 * output text, link boxes and images or taps on them. The sprite loader is a static hook, so the
 * constructor installs one that makes a named sprite and Dispose clears it again.
 */
namespace Zorv.Tests;

public sealed class LinkTextTests : IDisposable
{
    private readonly WidgetStage stage = new();
    private readonly List<string> heard = [];

    /// <summary>
    /// The name "none" stands for a picture that cannot be loaded; other names get a one-pixel
    /// sprite that carries the name, so tests can tell which was asked for.
    /// </summary>
    public LinkTextTests() => ZorvLinkImageText.funLoadSprite = name => name == "none" ? null : Named(name);

    public void Dispose()
    {
        ZorvLinkImageText.funLoadSprite = null;
        stage.Dispose();
    }

    [Fact]
    public void Link_tags_leave_the_output_text_and_mark_its_vertices()
    {
        var label = Build("Tap <a href=shop>here</a> now");

        Assert.Equal("Tap here now", label.OutputText);
        var link = Assert.Single(label.HrefInfos);
        // The indices count vertices, four to a character of the output text. "here" is characters
        // 4 to 7, so it runs from 4 * 4 = 16 to 7 * 4 + 3 = 31.
        Assert.Equal(("shop", 16, 31), (link.name, link.startIndex, link.endIndex));
    }

    [Fact]
    public void A_link_that_wraps_gets_a_box_on_each_line_and_a_tap_on_either_is_heard_once()
    {
        var label = Build("Go to <a href=album>the album of pictures</a>", width: 330);

        var boxes = label.HrefInfos[0].boxes;
        Assert.Equal(2, boxes.Count);
        foreach (var box in boxes) stage.Tap(ToScreen(label, box.Center));
        // This third tap lands 40 to the left of the first box, on the plain words before the
        // link, and must add nothing to heard.
        stage.Tap(ToScreen(label, new Vector2(boxes[0].XMin - 40, boxes[0].Center.Y)));

        Assert.Equal(["album", "album"], heard);
    }

    [Fact]
    public void A_tap_on_a_boxs_right_edge_is_not_on_the_link()
    {
        var label = Build("<a href=a>one</a><a href=b>two</a>");
        var first = label.HrefInfos[0].boxes[0];

        // The links touch, so the right edge of "one" is where "two" begins. A box owns its left
        // edge but not its right, and a shared edge therefore never sets off both.
        stage.Tap(ToScreen(label, new Vector2(first.XMax, first.Center.Y)));
        stage.Tap(ToScreen(label, new Vector2(first.XMax - 1, first.Center.Y)));

        Assert.Equal(["b", "a"], heard);
    }

    [Fact]
    public void A_picture_sits_over_the_room_its_tag_keeps()
    {
        var label = Build("x<quad name=icon size=40 width=1 />y");
        var image = label.Node.GetInChildren<Image>()!;

        Assert.Equal(("icon", new Vector2(40)), (image.Sprite!.Name, image.Node.Size));
        // The tag takes up character 1. Its cursor position and the baseline give the lower left
        // corner, and half of 40 in both directions leads to the picture's middle.
        var expected = new Vector2(label.Characters[1].CursorPosition.X, label.Lines[0].Baseline) + new Vector2(20);
        Assert.Equal(expected, image.Node.AnchoredPosition);
        var mesh = label.UpdateGeometry();
        var (corner, other) = (UIVertex.Simple, UIVertex.Simple);
        // Character 1 owns vertices 4 to 7. They all collapse onto one point, so the text draws
        // nothing under the picture.
        mesh.PopulateUIVertex(ref corner, 4);
        for (int i = 5; i < 8; i++)
        {
            mesh.PopulateUIVertex(ref other, i);
            Assert.Equal(corner.Position, other.Position);
        }
    }

    [Fact]
    public void Pictures_reuse_their_images_and_one_no_longer_wanted_is_switched_off()
    {
        var label = Build("<quad name=a size=30 width=1 /> and <quad name=none size=30 width=1 />");
        var images = label.Node.GetAllInChildren<Image>();
        Assert.Equal(2, images.Count);
        Assert.Null(images[1].Sprite);

        label.Value = "<quad name=b size=30 width=1 /> only";
        stage.Step();

        // The same two images must still be there: the first takes the new sprite, and the spare
        // one is disabled, not removed.
        Assert.Equal(images, label.Node.GetAllInChildren<Image>());
        Assert.Equal(("b", true, false), (images[0].Sprite!.Name, images[0].Enabled, images[1].Enabled));
    }

    private ZorvLinkImageText Build(string value, float width = 900)
    {
        var label = stage.BuildScreen($"""
            <Node name="Label" size="{width},300"><ZorvLinkImageText value="{Escape(value)}" bestFit="false" /></Node>
            """).Get<ZorvLinkImageText>()!;
        label.onHrefClick.AddListener(heard.Add);
        stage.Step();
        return label;
    }

    /// <summary>
    /// The value sits inside a markup attribute, so its angle brackets must be escaped. Nothing
    /// else is, so test values should hold no quotes or ampersands.
    /// </summary>
    private static string Escape(string text) => text.Replace("<", "&lt;").Replace(">", "&gt;");

    private static Vector2 ToScreen(Text label, Vector2 local) => label.Node.ToWorld(new Vector3(local, 0)).AsVector2();

    private static Sprite Named(string name) => new(new Texture(1, 1) { Name = name });
}
