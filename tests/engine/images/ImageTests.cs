/*
 * Shows small layouts on a DrawingStage and compares the colour drawn at chosen points with the
 * one expected. Points count from the middle of the screen with y upwards, so a node of size 400
 * spans -200 to 200 each way. Tests that draw several times change one thing per step and sample
 * again, which catches a stale copy of the earlier drawing. The last two tests expect no drawing
 * at all, but a LayoutException from Show.
 */
namespace Pellory.Engine.Tests;

public sealed class ImageTests : IDisposable
{
    private readonly DrawingStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The flag is red above and blue below, and twice as wide as high. With its aspect kept it
    /// fills only y from -100 to 100 of the 400 box, so (0, 150) is black while (190, 90) is red. A
    /// fill of 0.25 from the left ends at x = -100, between the samples at -110 and -90. Tints
    /// multiply: #ff0000 by #80ffff gives #800000.
    /// </summary>
    [Theory]
    [InlineData("""sprite="Kit/flag" """, 0, 150, "#ff0000")]
    [InlineData("""sprite="Kit/flag" """, 0, -150, "#0000ff")]
    [InlineData("""sprite="Kit/flag" preserveAspect="true" """, 0, 150, "#000000")]
    [InlineData("""sprite="Kit/flag" preserveAspect="true" """, 190, 90, "#ff0000")]
    [InlineData("""sprite="Kit/flag" color="#80ffff" """, 0, 150, "#800000")]
    [InlineData("""sprite="Kit/flag" material="grey" """, 0, 150, "#4c4c4c")]
    [InlineData("""sprite="Kit/dot" """, 190, 190, "#000000")]
    [InlineData("""mode="filled" fillAmount="0.25" """, -110, 0, "#ffffff")]
    [InlineData("""mode="filled" fillAmount="0.25" """, -90, 0, "#000000")]
    [InlineData("""mode="filled" fillAmount="0.25" fillDirection="bottom-to-top" """, 0, -110, "#ffffff")]
    [InlineData("""mode="filled" fillAmount="0.25" fillDirection="clockwise" """, 190, 190, "#ffffff")]
    [InlineData("""mode="filled" fillAmount="0.25" fillDirection="clockwise" """, -50, 50, "#000000")]
    public void An_image_lays_its_sprite_as_told(string attributes, float x, float y, string expected)
    {
        stage.Show($"""<Node name="Image" size="400"><Image {attributes} /></Node>""");

        DrawingStage.AssertNear(Color.Parse(expected), DrawingStage.ColorAt(x, y));
    }

    [Fact]
    public void Native_size_is_the_authored_size_whatever_the_baked_density()
    {
        var image = stage.Show("""<Image sprite="Kit/flag" />""").Get<Image>()!;
        image.SetNativeSize();
        Assert.Equal(new Vector2(100, 50), image.Node.Size);

        // 80 by 40 pixels at 200 per unit come out as 40 by 20, so the density counts and not the
        // pixels alone.
        image.Sprite = new Sprite(new Texture(80, 40), new Rect(0, 0, 80, 40), Vector2.Zero, pixelsPerUnit: 200);
        image.SetNativeSize();
        Assert.Equal(new Vector2(40, 20), image.Node.Size);
    }

    [Fact]
    public void The_screen_follows_changes_to_a_picture_that_was_drawn_before()
    {
        // A new texture has no pixels until Fill, so the black background shows at first.
        var texture = new Texture(4, 4);
        var image = stage.Show("<RawImage />").Get<RawImage>()!;
        image.Texture = texture;
        DrawingStage.AssertNear(Color.Black, DrawingStage.ColorAt(0, 0));
        (Action Change, Color Shown)[] steps =
        [
            (() => texture.Fill(Color.White), Color.White),
            (() => texture.Fill(Color.Yellow), Color.Yellow),
            (() => image.Color = Color.Red, Color.Red),
            (() => image.Material = Material.Grey(), Color.Parse("#4c4c4c")),
            (texture.Destroy, Color.Black),
        ];
        foreach (var (change, shown) in steps)
        {
            // This clears any redraw still asked for, so NeedsRedraw below can only come from the
            // change.
            Screen.MarkDrawn();
            change();
            Assert.True(Screen.NeedsRedraw);
            DrawingStage.AssertNear(shown, DrawingStage.ColorAt(0, 0));
        }
    }

    [Fact]
    public void A_picture_that_turns_shrinks_and_is_tinted_frame_by_frame_shows_each_at_once()
    {
        var image = stage.Show("""<Node name="Flag" size="400"><Image sprite="Kit/flag" /></Node>""")[0].Get<Image>()!;
        (Action Change, float X, float Y, string Shown)[] frames =
        [
            (() => { }, 0, 150, "#ff0000"),
            (() => image.Node.Angle = 90, -150, 0, "#ff0000"),
            (() => image.Node.Angle = 135, -100, -100, "#ff0000"),
            (() => image.Node.Angle = 180, 0, -150, "#ff0000"),
            (() => image.Color = Color.Parse("#80ffff"), 0, -150, "#800000"),
            (() => image.Node.SetScale(0.5f), 0, -150, "#000000"),
            (() => image.Node.SetScale(0.45f), 0, -60, "#800000"),
            (() => image.Node.SetScale(1), 0, -150, "#800000"),
        ];
        foreach (var (change, x, y, shown) in frames)
        {
            change();
            stage.Step();
            Screen.MarkDrawn();
            DrawingStage.AssertNear(Color.Parse(shown), DrawingStage.ColorAt(x, y));
        }
    }

    [Theory]
    [InlineData(0, "#000000")]
    [InlineData(1, "#ffffff")]
    public void The_hole_material_cuts_a_rectangle_or_a_circle(float shape, string inTheCorner)
    {
        var material = stage.Show("""<Image material="hole" />""").Get<Image>()!.Material!;
        // The hole spans x from 0 to 200 and y from 200 to 400. The corner sample (190, 390) is
        // about 127 from the centre, inside the square but outside a circle of radius 100.
        material.SetVector("_Center", new Vector4(100, 300, 0, 0));
        material.SetVector("_Size", new Vector4(200, 200, 0, 0));
        material.SetFloat("_ShapeType", shape);

        DrawingStage.AssertNear(Color.Black, DrawingStage.ColorAt(100, 390));
        DrawingStage.AssertNear(Color.White, DrawingStage.ColorAt(100, 410));
        DrawingStage.AssertNear(Color.Parse(inTheCorner), DrawingStage.ColorAt(190, 390));
    }

    [Fact]
    public void A_missing_sprite_is_a_fault_of_the_layout()
    {
        var fault = Assert.Throws<LayoutException>(() => stage.Show("""<Image sprite="Kit/none" />"""));

        Assert.Contains("Kit/none", fault.Message);
    }

    [Fact]
    public void Of_several_missing_sprites_the_first_in_the_layout_is_its_fault()
    {
        var fault = Assert.Throws<LayoutException>(() => stage.Show("""
            <Image sprite="Kit/flag" />
            <Image sprite="Kit/none" />
            <Image sprite="Kit/gone" />
            """));

        Assert.StartsWith("Test.xml(2): ", fault.Message);
        Assert.Contains("Kit/none", fault.Message);
    }
}
