/*
 * Tests a component that lays content out by copying the look of template nodes, one set for each
 * screen orientation and optional ones for each hand. The constructor builds the shared layout
 * switched off and registers a counting callback, so a test can choose the screen size first and
 * then trigger the layout by activating the root. Title and Button are the real content, and their
 * positions are compared with the template's offsets from the screen centre. The callback count
 * tells a real layout from a mere change of the noted orientation.
 */
namespace Zorv.Tests;

public sealed class OrientationTests : IDisposable
{
    // The content's Title and Button, with a look for each orientation and each hand; the portrait template names
    // Title twice and a node that the content lacks.
    private const string Layout = """
        <Node size="1080,1920" at="540,960" active="false">
          <Canvas />
          <Node name="Panel" size="800,800">
            <ZorvUIOrientation mPortrait="PORTRAIT" mLandscape="LANDSCAPE" />
            <Node name="Title" size="100,50" />
            <Node name="Button" size="80,80" />
            <Node name="PORTRAIT">
              <Node name="Ghost" at="10,10" />
              <Node name="Title" at="0,300" size="400,60" scale="1.5" angle="10" />
              <Node name="Title" at="0,-300" size="10,10" />
              <Node name="Button" at="0,-350" size="80,80" />
              <Node name="LEFT"><Node name="Button" at="-300,-350" /></Node>
              <Node name="RIGHT"><Node name="Button" at="300,-350" /></Node>
            </Node>
            <Node name="LANDSCAPE">
              <Node name="Title" at="-250,0" size="300,200" />
              <Node name="Button" at="380,100" size="80,80" />
              <Node name="LEFT"><Node name="Button" at="-380,100" /></Node>
            </Node>
          </Node>
        </Node>
        """;

    /// <summary>
    /// The root's position, on which Panel is centred too, so a template's "at" values added to it
    /// give the expected world position.
    /// </summary>
    private static readonly Vector2 ScreenCentre = new(540, 960);

    private readonly TestStage stage = new(typeof(ZorvUIOrientation).Assembly);
    private readonly SceneObject root;
    private readonly ZorvUIOrientation orientation;
    private int callbacks;

    public OrientationTests()
    {
        root = stage.Build(Layout);
        orientation = root.GetInChildren<ZorvUIOrientation>()!;
        // Registered while the root is still inactive, because activation already runs the
        // callback.
        orientation.SetCallBreak(() => callbacks++);
    }

    /// <summary>
    /// Looked up directly under Panel, so the templates' nodes of the same name are not found.
    /// </summary>
    private SceneObject Title => root.Find("Panel/Title")!;

    private SceneObject Button => root.Find("Panel/Button")!;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The last three values are Title's offset and width in the matching template. A square screen
    /// counts as portrait.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, Orientation.PORTRAIT, 0, 300, 400)]
    [InlineData(1920, 1080, Orientation.LANDSCAPE, -250, 0, 300)]
    [InlineData(1080, 1080, Orientation.PORTRAIT, 0, 300, 400)]
    public void Switching_on_lays_the_content_out_for_the_shape_of_the_screen(
        int width, int height, Orientation expected, float x, float y, float titleWidth)
    {
        Screen.DeviceSize = new Vector2(width, height);
        root.SetActive(true);
        stage.Step();

        Assert.Equal(expected, orientation.GetOrientation());
        Assert.Equal(ScreenCentre + new Vector2(x, y), Title.Position.AsVector2());
        Assert.Equal(titleWidth, Title.Size.X);
        // Activation and the first frame together run the callback once, so the start must not lay
        // out a second time. Ghost exists only in the template, and no copy of it may appear in
        // the content.
        Assert.Equal(1, callbacks);
        Assert.Null(root.Find("Panel/Ghost"));
    }

    [Fact]
    public void The_portrait_look_brings_scale_and_turn_and_the_first_template_of_a_path_wins()
    {
        root.SetActive(true);

        // No frame is stepped before these checks, so the layout has to happen within SetActive
        // itself. The second Title template would give a size of 10 by 10.
        Assert.Equal(new Vector3(1.5f), Title.LocalScale);
        Assert.Equal(10, Title.Euler.Z, 3);
        Assert.Equal(new Vector2(400, 60), Title.Size);
    }

    [Fact]
    public void A_hand_moves_only_the_position_of_its_content_and_follows_the_orientation_laid_out_last()
    {
        root.SetActive(true);
        // The hand templates give Button neither scale nor size. Setting an unusual scale first
        // shows that a hand leaves it alone instead of resetting it to the template's.
        Button.LocalScale = new Vector3(2);

        orientation.DoLeft();
        Assert.Equal(ScreenCentre + new Vector2(-300, -350), Button.Position.AsVector2());
        orientation.DoRight();
        Assert.Equal(ScreenCentre + new Vector2(300, -350), Button.Position.AsVector2());
        Assert.Equal((new Vector3(2), new Vector2(80)), (Button.LocalScale, Button.Size));

        orientation.DoLandscape();
        orientation.DoLeft();
        Assert.Equal(ScreenCentre + new Vector2(-380, 100), Button.Position.AsVector2());
        // CheckLeftRight applies the remembered left hand again, now from the portrait set. The
        // count of 3 comes from activation, DoLandscape and DoPortrait; the calls for a hand do
        // not run the callback.
        orientation.DoPortrait();
        orientation.CheckLeftRight();
        Assert.Equal((LeftRightHand.Left, 3), (orientation.GetLeftRightHand(), callbacks));
        Assert.Equal(ScreenCentre + new Vector2(-300, -350), Button.Position.AsVector2());
    }

    [Fact]
    public void The_start_and_the_check_note_the_shape_without_laying_out_and_the_routines_wait_for_a_physics_step()
    {
        root.SetActive(true);
        Screen.DeviceSize = new Vector2(1920, 1080);
        // The screen turns after activation has laid out portrait. The frame updates the noted
        // orientation, but the count stays at 1 because nothing is laid out.
        stage.Step();
        Assert.Equal((Orientation.LANDSCAPE, 1), (orientation.GetOrientation(), callbacks));

        orientation.StartRoutine(orientation.OnLandscape());
        // Starting the routine must not lay out at once. Two physics steps of time are then enough
        // for the step it waits for to come.
        Assert.Equal(1, callbacks);
        stage.StepSeconds(Clock.PhysicsStep * 2);
        Assert.Equal(ScreenCentre + new Vector2(-250, 0), Title.Position.AsVector2());
        Assert.Equal(2, callbacks);
    }

    [Fact]
    public void Without_templates_switching_on_only_runs_the_callback()
    {
        // Needs markup without templates, so it uses a stage of its own, and "using" disposes it
        // when the test ends.
        using var bare = new TestStage(typeof(ZorvUIOrientation).Assembly);
        var node = bare.Build("""<Node active="false"><ZorvUIOrientation /><Node name="Title" at="5,5" /></Node>""");
        var runs = 0;
        node.Get<ZorvUIOrientation>()!.SetCallBreak(() => runs++);

        node.SetActive(true);

        Assert.Equal((1, new Vector2(5, 5)), (runs, node.Find("Title")!.AnchoredPosition));
    }
}
