/*
 * Checks a vertical scroll view under drags, flicks, the wheel and moves by code. The constructor
 * builds a view 1000 high over content 5000 high, which leaves 4000 to scroll. The tests read the
 * content's offset through Scrolled, which is 0 at the top and 4000 at the end. Glides and
 * pull-backs take time, so seconds are stepped before a resting place is asserted.
 */
namespace Pellory.Engine.Tests;

public sealed class ScrollViewTests : IDisposable
{
    private static readonly Vector2 Middle = new(540, 960);

    private readonly TestStage stage = new();
    private readonly ScrollView view;
    private readonly SceneObject content;

    public ScrollViewTests()
    {
        var node = stage.BuildScreen("""
            <Node name="List" size="600,1000">
              <HitArea /><ScrollView content="Content" />
              <Node name="Content" anchor="top-left" pivot="top-left" size="600,5000" />
            </Node>
            """);
        (view, content) = (node.Get<ScrollView>()!, node[0]);
    }

    private float Scrolled => content.AnchoredPosition.Y;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Content_follows_a_drag_on_its_axis_and_other_listeners_on_the_node_hear_it_too()
    {
        var drags = 0;
        view.Node.Add<PointerTrigger>().On(PointerEventKind.DragEnd, _ => drags++);

        // The sideways 90 is dropped, since the content moves only on its vertical axis. The
        // position counts down from 1 at the top, so 1 - 400 / 4000 = 0.9.
        stage.Drag(Middle, Middle + new Vector2(90, 400));
        stage.StepSeconds(1);

        Assert.Equal(0, content.AnchoredPosition.X);
        Assert.Equal(400, Scrolled, 0.01f);
        Assert.Equal(0.9f, view.VerticalPosition, 0.001f);
        Assert.Equal(1, drags);
    }

    [Fact]
    public void A_flick_glides_on_until_a_press_catches_it()
    {
        stage.Drag(Middle, Middle + new Vector2(0, 400), flick: true);
        stage.Step(10);
        var caught = Scrolled;
        // The drag itself accounts for 400, so anything beyond that comes from the glide.
        Assert.InRange(caught, 650, 900);

        stage.Tap(Middle);
        stage.StepSeconds(1);
        Assert.Equal(caught, Scrolled);
    }

    [Theory]
    [InlineData(true, -200, -100)]
    [InlineData(false, 0, 0)]
    public void Only_elastic_content_gives_at_its_end_and_it_comes_back(bool elastic, float least, float most)
    {
        view.Elastic = elastic;

        stage.Press(Middle);
        // Pulling down at the top goes past the end. Elastic content follows only part of the 400,
        // between 100 and 200, while the other kind stays at 0.
        stage.MoveTo(Middle - new Vector2(0, 400));
        Assert.InRange(Scrolled, least, most);

        stage.Release(Middle - new Vector2(0, 400));
        stage.StepSeconds(1.5);
        Assert.Equal(0, Scrolled);
    }

    [Theory]
    [InlineData(-2, 360)]
    [InlineData(-99, 4000)]
    [InlineData(3, 0)]
    public void The_wheel_scrolls_by_notches_and_stops_at_the_ends(float notches, float scrolled)
    {
        // Two notches give 360, so one is worth 180. Turning further than the content reaches
        // stops at 4000 or 0.
        stage.TurnWheel(Middle, notches);
        stage.StepSeconds(1);

        Assert.Equal(scrolled, Scrolled, 0.01f);
    }

    [Fact]
    public void A_move_by_code_is_reported_once_and_content_that_became_short_is_pulled_back()
    {
        var reports = new List<float>();
        view.ValueChanged += position => reports.Add(position.Y);

        // An offset of 3000 is reported as 1 - 3000 / 4000 = 0.25, and only once although five
        // frames pass.
        content.AnchoredPosition = new Vector2(0, 3000);
        stage.Step(5);
        view.VerticalPosition = 0;
        stage.Step(5);
        Assert.Equal([0.25f, 0], reports);

        // The content is now shorter than the view, so nothing is left to scroll and the old
        // offset of 4000 has to return to 0.
        content.Size = new Vector2(600, 300);
        stage.StepSeconds(1.5);
        Assert.Equal(0, Scrolled);
    }

    [Fact]
    public void A_quiet_frame_with_the_mouse_over_a_list_neither_allocates_nor_draws()
    {
        content.Add<VerticalLayout>();
        // A pending timer, a layout and a resting mouse keep the per-frame work running while
        // nothing changes.
        Tween.After(100, null);
        stage.MoveTo(Middle);
        // These frames let first-time allocations and the layout settle before the counter is
        // read.
        stage.Step(5);
        Screen.MarkDrawn();

        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Step(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(Screen.NeedsRedraw);
    }
}
