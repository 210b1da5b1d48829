/*
 * Checks which of two overlapping buttons hears a tap when the upper one has a hole, a polygon
 * outline or faint pixels. Each test builds nodes on a full-screen canvas, subscribes to the
 * buttons, taps, and compares the names heard. Comparing the whole list also proves that a tap
 * reaches one button and not both. The button named Below fills the screen, so it catches whatever
 * the upper shape lets through.
 */
namespace Zorv.Tests;

public sealed class TapShapeTests : IDisposable
{
    private readonly WidgetStage stage = new();

    public void Dispose() => stage.Dispose();

    // The blocker is 600 wide and 400 high about the middle of the screen, over a button that fills the screen.
    [Theory]
    [InlineData("""<ZorvGraphicRect />""", 540, 960, "Blocker")]
    [InlineData("""<ZorvGraphicRect />""", 540, 1300, "Below")] // outside its rectangle
    [InlineData("""<ZorvCircleHollowZorvGraphicRect Radius="100" />""", 540 + 99, 960, "Below")]
    [InlineData("""<ZorvCircleHollowZorvGraphicRect Radius="100" />""", 540 + 101, 960, "Blocker")]
    [InlineData("""<ZorvCircleHollowZorvGraphicRect Radius="100" Center="200,0" />""", 740, 960, "Below")]
    [InlineData("""<ZorvCircleHollowZorvGraphicRect Radius="0" />""", 540, 960, "Blocker")]
    [InlineData("""<ZorvCircleHollowZorvGraphicRect Radius="500" />""", 540, 1300, "Below")] // never past its edge
    [InlineData("""<RectHollowZorvGraphicRect Hollow="Hole" />""", 540, 960, "Below")]
    [InlineData("""<RectHollowZorvGraphicRect Hollow="Hole" />""", 540 + 150, 960, "Blocker")]
    [InlineData("""<RectHollowZorvGraphicRect />""", 540, 960, "Blocker")]
    public void A_blocker_takes_taps_only_outside_its_hole(string blocker, float x, float y, string taken)
    {
        // The blocker spans x 240 to 840 and y 760 to 1160. A tap at y 1300 is 340 from the
        // centre, so it is within a radius of 500 yet outside the rectangle, and Below must still
        // get it.
        var heard = Build(blocker);

        stage.Tap(new Vector2(x, y));

        Assert.Equal([taken], heard);
    }

    [Fact]
    public void A_rectangular_hole_closes_while_its_node_is_hidden()
    {
        var heard = Build("""<RectHollowZorvGraphicRect Hollow="Hole" />""", out var screen);
        // The same tap goes through the hole while the node is active, so hiding the node is the
        // only thing that changes the answer.
        screen.Find("Blocker/Hole")!.SetActive(false);

        stage.Tap(new Vector2(540, 960));

        Assert.Equal(["Blocker"], heard);
    }

    [Theory]
    [InlineData(540, 1000, "Triangle")]
    [InlineData(540, 960 - 99, "Triangle")]
    [InlineData(440, 1050, "Below")] // inside the rectangle, outside the outline
    [InlineData(640, 1050, "Below")]
    public void A_polygon_button_takes_taps_inside_its_outline(float x, float y, string taken)
    {
        // The outline is 100 wide to either side only at its base corners, so a tap 100 sideways
        // and 90 off the centre misses it.
        var screen = stage.BuildScreen("""
            <Node name="Below" anchor="stretch"><Button /><HitArea /></Node>
            <Node name="Triangle" size="200,200" angle="0">
              <Button /><ZorvUIPolygonButton /><PolygonCollider Points="-100,-100; 100,-100; 0,100" />
            </Node>
            """);
        var heard = WidgetStage.ListenToButtons(screen);

        stage.Tap(new Vector2(x, y));

        Assert.Equal([taken], heard);
    }

    [Fact]
    public void An_alpha_button_lets_taps_through_its_faint_pixels()
    {
        var picture = new Texture(2, 1);
        picture.SetPixels([Color.Red, Color.Red.WithAlpha(0.4f)]);
        var screen = stage.BuildScreen("""
            <Node name="Below" anchor="stretch"><Button /><HitArea /></Node>
            <Node name="Half" size="400,200"><Button /><Image /><ZorvUIAlphaButton /></Node>
            """);
        // BuildScreen answers the first node, Below, so its sibling Half is reached through the
        // parent.
        screen.Parent!.Find<Image>("Half")!.Sprite = new Sprite(picture);
        var heard = WidgetStage.ListenToButtons(screen);

        // The two pixels stretch over 400 units, so 100 left and right of the centre are the
        // middles of the opaque and the 0.4 alpha half.
        stage.Tap(new Vector2(540 - 100, 960));
        stage.Tap(new Vector2(540 + 100, 960));

        Assert.Equal(["Half", "Below"], heard);
    }

    private List<string> Build(string blocker) => Build(blocker, out _);

    private List<string> Build(string blocker, out SceneObject screen)
    {
        screen = stage.BuildScreen($"""
            <Node name="Below" anchor="stretch"><Button /><HitArea /></Node>
            <Node name="Blocker" size="600,400">
              <Button />{blocker}
              <Node name="Hole" size="200,200" />
            </Node>
            """);
        var heard = WidgetStage.ListenToButtons(screen);
        // Climbs to the canvas only after listening, because ListenToButtons goes up to the parent
        // itself. Callers can then use paths such as Blocker/Hole.
        screen = screen.Parent!;
        return heard;
    }
}
