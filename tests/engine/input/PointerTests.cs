/*
 * Mouse and touch input is fed to a panel holding a button, and the order of the events heard
 * shows who got the press. The constructor builds that scene for each test and has a click write
 * "button" into heard, while Listen adds the names of the pointer events a chosen node receives.
 * Calls on InputFeed take effect with the next stage step, so a test can put several of them into
 * one frame. OnButton lies on the button, OnPanel on the bare panel above or below it.
 */
namespace Pellory.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private const PointerEventKind Gesture = PointerEventKind.Press | PointerEventKind.Release
        | PointerEventKind.DragStart | PointerEventKind.Drag | PointerEventKind.DragEnd;

    private static readonly Vector2 OnButton = new(540, 960);
    private static readonly Vector2 OnPanel = new(540, 600);

    private readonly TestStage stage = new();
    private readonly List<string> heard = [];
    private readonly SceneObject panel;
    private readonly Button button;

    public PointerTests()
    {
        panel = stage.BuildScreen("""
            <Node name="Panel" size="1000,1000">
              <HitArea />
              <Node name="Button" size="200,200"><Button /><Node name="Face" inset="0"><HitArea /></Node></Node>
            </Node>
            """);
        button = panel[0].Get<Button>()!;
        button.Clicked += () => heard.Add("button");
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_press_and_release_within_one_frame_click_where_they_happened()
    {
        Listen(panel, Gesture);
        // The mouse has already moved on to the panel within the same frame, yet during the click
        // the position must still be that of the release.
        button.Clicked += () => Assert.Equal(OnButton, Input.PointerPosition);

        InputFeed.PressMouse(OnButton);
        InputFeed.ReleaseMouse(OnButton);
        InputFeed.MoveMouse(OnPanel);
        stage.Step();

        // The panel listens for presses too but hears none, because the button under the pointer
        // keeps the press as long as no drag begins.
        Assert.Equal(["button"], heard);
        Assert.True(Input.WasPressed() && !Input.IsHeld());
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void A_drag_starts_at_the_threshold_and_ends_after_the_release_and_the_click()
    {
        Listen(panel, Gesture | PointerEventKind.Click);
        InputFeed.DragThreshold = 30;

        stage.Press(OnPanel);
        // At 29 the distance is one short of the threshold of 30. The release at exactly 30 then
        // starts the drag, moves it and ends it in a single frame.
        stage.MoveTo(OnPanel + new Vector2(29, 0));
        Assert.Equal(["Press"], heard);
        stage.Release(OnPanel + new Vector2(30, 0));

        Assert.Equal(["Press", "DragStart", "Drag", "Release", "Click", "DragEnd"], heard);
    }

    [Fact]
    public void A_parent_that_drags_takes_the_press_from_a_button()
    {
        Listen(panel, Gesture);

        stage.Press(OnButton);
        stage.Release(OnButton + new Vector2(50, 0));

        // The panel gets its Press only when the drag begins and it takes over; no "button"
        // follows, since the button has lost the press by the time of the release.
        Assert.Equal(["Press", "DragStart", "Drag", "Release", "DragEnd"], heard);
    }

    [Fact]
    public void A_parent_hears_no_exit_while_the_pointer_is_on_its_child()
    {
        Listen(panel, PointerEventKind.Enter | PointerEventKind.Exit);

        stage.MoveTo(OnPanel);
        Assert.False(InputFeed.IsOverClickable);
        stage.MoveTo(OnButton);
        Assert.True(InputFeed.IsOverClickable);
        Assert.Equal(["Enter"], heard);

        // The pointer stays still and the panel moves. 900 is more than half its height of 1000,
        // so the next step finds the pointer off it and sends the Exit.
        panel.AnchoredPosition = new Vector2(0, 900);
        stage.Step();
        Assert.Equal(["Enter", "Exit"], heard);
    }

    [Fact]
    public void Every_listener_on_a_node_hears_even_after_one_has_failed()
    {
        // The constructor's handler goes, so that heard can hold only what the trigger on the same
        // node reports after the failing handler.
        button.ClearClicked();
        button.Clicked += () => throw new InvalidOperationException();
        Listen(button.Node, PointerEventKind.Click);

        stage.Tap(OnButton);

        Assert.Single(stage.TakeErrors());
        Assert.Equal(["Click"], heard);
    }

    [Theory]
    [InlineData("released elsewhere")]
    [InlineData("cancelled")]
    [InlineData("switched off")]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    public void An_interrupted_press_is_no_click_and_the_button_rises(string how)
    {
        stage.Press(OnButton);
        stage.Step(10);

        if (how == "cancelled") InputFeed.CancelAll();
        if (how == "switched off") button.Interactable = false;
        // Hiding or destroying the panel rather than the button shows that the press also ends
        // when an ancestor goes.
        if (how == "hidden") panel.SetActive(false);
        if (how == "destroyed") panel.Destroy();
        // Except in the first case the release lands on the button, where it would click if the
        // press were still alive.
        stage.Release(how == "released elsewhere" ? OnPanel : OnButton);
        // The button needs some frames to ease back to its full scale of exactly 1.
        stage.Step(30);

        Assert.Empty(heard);
        Assert.Equal(1, button.Node.DrawScale);
    }

    [Fact]
    public void A_held_button_sinks_without_losing_its_scale_or_its_edge()
    {
        // The button is 200 wide, so 99 from its centre is just inside. Once it is drawn smaller
        // this point would fall outside it, if hits were tested against the drawn size.
        var edge = OnButton + new Vector2(99, 0);

        stage.Press(edge);
        stage.Step(10);
        Assert.True(button.Node.DrawScale < 1);
        Assert.Equal(Vector3.One, button.Node.LocalScale);
        stage.Release(edge);

        Assert.Equal(["button"], heard);
    }

    [Theory]
    [InlineData(true, 2, 1)]
    [InlineData(false, 1, 0)]
    public void A_second_finger_counts_only_with_multi_touch(bool multiTouch, int touches, int clicks)
    {
        Input.MultiTouch = multiTouch;
        InputFeed.BeginTouch(7, OnPanel);
        InputFeed.BeginTouch(8, OnButton);
        // A touch that begins and moves in the same frame reports the move as its delta, here (3,
        // 4); in the next frame, without a move, the delta is zero again.
        InputFeed.MoveTouch(7, OnPanel + new Vector2(3, 4));
        stage.Step();

        Assert.Equal(touches, Input.TouchCount);
        Assert.Equal(new Vector2(3, 4), Input.GetTouch(0).Delta);
        Assert.Equal(Input.GetTouch(0).Position, Input.PointerPosition);
        Assert.True(Input.IsHeld());

        // With multi-touch off, finger 8 was never taken in, so its end on the button gives no
        // click.
        InputFeed.EndTouch(8, OnButton);
        stage.Step();
        Assert.Equal(clicks, heard.Count);
        Assert.Equal(Vector2.Zero, Input.GetTouch(0).Delta);
    }

    private void Listen(SceneObject node, PointerEventKind kinds)
    {
        var trigger = node.Add<PointerTrigger>();
        // Each kind gets a handler of its own so that it can write its own name. For a kind not
        // asked for, the mask leaves zero and the handler listens to nothing.
        foreach (var kind in Enum.GetValues<PointerEventKind>()) trigger.On(kind & kinds, _ => heard.Add($"{kind}"));
    }
}
