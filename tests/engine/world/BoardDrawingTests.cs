/*
 * Checks what a board camera and its renderers put on the screen. The constructor builds a camera
 * of size 9.6, so one world unit is 100 logical units. Most tests add lines, sprites or canvases
 * and sample colours with ColorAt, whose coordinates are offsets from the screen's centre with y
 * upwards. Others compare coordinate conversions or count allocations over repeated frames.
 */
namespace Pellory.Engine.Tests;

public sealed class BoardDrawingTests : IDisposable
{
    /// <summary>Logical units a world unit, for a camera of size 9.6.</summary>
    private const float Cell = 100;

    private readonly DrawingStage stage = new();
    private readonly Camera camera;

    public BoardDrawingTests() =>
        camera = stage.Build("""<Node name="Camera"><Camera size="9.6" /></Node>""").Get<Camera>()!;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_board_camera_has_x_to_the_right_and_z_up_the_screen()
    {
        camera.Node.Position = new Vector3(1, 0, 2);
        var world = new Vector3(3, 5, -1);
        // The point lies 2 to the right of the camera and 3 below it in z. Its height of 5 has no
        // effect on the screen place.
        var screen = Screen.Size / 2 + new Vector2(2, -3) * Cell;

        Assert.True(Vector2.Distance(screen, camera.WorldToScreen(world).AsVector2()) < 0.01f);
        // A screen point carries no height, so the answer has y = 0. The ray below gets the height
        // back by meeting a level plane through the point.
        Assert.True(Vector3.Distance(world with { Y = 0 }, camera.ScreenToWorld(screen)) < 0.001f);
        Assert.True(camera.ScreenToRay(screen).HitsPlane(Vector3.UnitY, world, out float distance));
        Assert.True(Vector3.Distance(world, camera.ScreenToRay(screen).PointAt(distance)) < 0.001f);
    }

    [Fact]
    public void The_higher_renderer_lies_on_top_even_above_the_camera()
    {
        // The two lines cross at the centre, both above the camera, which stands at y = 0. Red is
        // higher, at 3 against 2, so it wins while the sorting orders are equal.
        var high = Line(Color.Red, new(-2, 3, 0), new(2, 3, 0));
        var low = Line(Color.Blue, new(0, 2, -2), new(0, 2, 2));
        DrawingStage.AssertNear(Color.Red, DrawingStage.ColorAt(0, 0));

        // Sorting order goes before height, so the lower line now covers the higher one.
        low.SortingOrder = 1;
        DrawingStage.AssertNear(Color.Blue, DrawingStage.ColorAt(0, 0));

        // The mask has only bit 3 set, so after the move to layer 3 the red line is drawn and the
        // blue one is not, whatever its order.
        camera.LayerMask = 1 << 3;
        high.Node.Layer = 3;
        DrawingStage.AssertNear(Color.Red, DrawingStage.ColorAt(0, 0));
    }

    [Fact]
    public void A_line_keeps_its_turns_and_follows_pans_and_edits_after_standing_still()
    {
        // The last point turns straight back on the line. With a half width of 20, the white at
        // 210 shows that the line still reaches past its tip at 200.
        var line = Line(Color.White, new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(2, 0, 2), new(2, 0, 1));
        for (int frame = 0; frame < 3; frame++) DrawingStage.AssertNear(Color.White, DrawingStage.ColorAt(200, 210));
        // This spot is about 25 from the corner at (200, 0), beyond the half width of 20, so the
        // corner must not run out to a sharp point.
        DrawingStage.AssertNear(Color.Black, DrawingStage.ColorAt(218, -18));

        // Moving the camera by 3 shifts the picture by 300 to the left, from 200 to -100. The
        // frames drawn before must not leave an outdated image behind.
        camera.Node.Position = new Vector3(3, 0, 0);
        DrawingStage.AssertNear(Color.White, DrawingStage.ColorAt(-100, 210));

        // Three points leave just the level part, so the upright part disappears.
        line.PointCount = 3;
        DrawingStage.AssertNear(Color.Black, DrawingStage.ColorAt(-100, 210));
    }

    [Fact]
    public void A_board_that_has_come_to_rest_allocates_nothing_and_asks_for_no_frame()
    {
        Line(Color.White, new(0, 0, 0), new(1, 0, 0), new(1, 0, 1));
        stage.Build("""<Node name="Dot" euler="90,0,0"><SpriteRenderer sprite="Kit/dot" color="#ff0000" /></Node>""");
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(540, 960));
        var canvas = surface.Canvas;
        long before = 0;
        for (int frame = 0; frame < 10; frame++)
        {
            // Three frames of zooming force fresh drawing; two still frames then let everything
            // settle before the count starts at frame 5.
            if (frame < 3) camera.Size -= 1;
            if (frame == 5) before = GC.GetAllocatedBytesForCurrentThread();
            stage.Step();
            // The mark is set before drawing, so a redraw asked for during the draw itself would
            // also fail the last assertion.
            Screen.MarkDrawn();
            SceneRenderer.Draw(canvas, 540, 960);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(Screen.NeedsRedraw);
    }

    [Theory]
    [InlineData(0, 0, 15)]
    [InlineData(90, 15, 0)]
    public void A_sprite_laid_on_the_board_turns_clockwise_with_its_yaw(float yaw, float topX, float topY)
    {
        stage.Build($"""<Node name="Head" euler="90,{yaw},0"><SpriteRenderer sprite="Kit/flag" /></Node>""");

        // The pitch of 90 lays the sprite flat. Its red top points up at yaw 0 and to the right at
        // yaw 90, with blue always opposite.
        DrawingStage.AssertNear(Color.Red, DrawingStage.ColorAt(topX, topY));
        DrawingStage.AssertNear(Color.Blue, DrawingStage.ColorAt(-topX, -topY));
    }

    [Theory]
    [InlineData(101, "")]
    [InlineData(0, "<CameraView />")]
    public void The_board_lies_inside_a_form_by_its_order_or_by_a_view(int order, string view)
    {
        // The board has to lie between the form's canvas at 100 and the bar at 102, either by the
        // camera's own order of 101 or by the view inside the form.
        Line(Color.Red, new(-4, 0, 0), new(4, 0, 0));
        camera.SortingOrder = order;
        stage.Show($"""
            <Canvas overrideSorting="true" sortingOrder="100" /><Image color="#0000ff" />
            <Node name="Board">{view}</Node>
            <Node name="Bar" size="100"><Canvas overrideSorting="true" sortingOrder="102" /><Image /></Node>
            """);

        DrawingStage.AssertNear(Color.White, DrawingStage.ColorAt(0, 0));
        DrawingStage.AssertNear(Color.Red, DrawingStage.ColorAt(200, 0));
        // Beside the line the form's blue shows through, so the camera does not paint a background
        // over it.
        DrawingStage.AssertNear(Color.Blue, DrawingStage.ColorAt(200, 200));
    }

    [Fact]
    public void Particles_fly_sort_among_canvases_and_die_out()
    {
        var emitter = stage.Show("""
            <Node name="Burst" size="0">
              <ParticleEmitter look="dot" colors="#ff0000" burst="3" spread="0" speed="400" lifetime="1" size="60" />
            </Node>
            <Node name="Cover" size="900"><Image /></Node>
            """).GetInChildren<ParticleEmitter>()!;
        // At speed 400 with no spread, the particles are 200 above the centre after half a second,
        // still behind the white cover, which reaches up to 450.
        stage.StepSeconds(0.5);
        DrawingStage.AssertNear(Color.White, DrawingStage.ColorAt(0, 200));

        emitter.SortingOrder = 1;
        DrawingStage.AssertNear(Color.Red, DrawingStage.ColorAt(0, 200));

        // Now 1.1 seconds have passed, more than the lifetime of 1, so the burst is over.
        stage.StepSeconds(0.6);
        Assert.Equal((0, false), (emitter.ParticleCount, emitter.IsEmitting));
    }

    /// <summary>
    /// Gives each line its own node and a width of 0.4, which is 40 logical units on the screen.
    /// </summary>
    private static LineRenderer Line(Color color, params Vector3[] points)
    {
        var line = new SceneObject("Line").Add<LineRenderer>();
        (line.Color, line.Width) = (color, 0.4f);
        line.SetPoints(points);
        return line;
    }
}
