/*
 * Checks a toggle group and a slider through simulated pointer input. Each test builds its markup
 * centred on (540, 960), collects ValueChanged reports in a list and then plays taps or drags. The
 * list is compared along with the nodes that the control hides, resizes or moves.
 */
namespace Pellory.Engine.Tests;

public sealed class ControlTests : IDisposable
{
    private readonly TestStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_group_keeps_exactly_one_toggle_on()
    {
        var group = stage.BuildScreen("""
            <Node name="Group">
              <ToggleGroup />
              <Node name="A" size="100" at="-200,0">
                <HitArea /><Toggle isOn="true" onMark="On" /><Node name="On" />
              </Node>
              <Node name="B" size="100" at="200,0"><HitArea /><Toggle /></Node>
            </Node>
            """);
        var changes = new List<string>();
        foreach (var node in group.Children) node.Get<Toggle>()!.ValueChanged += on => changes.Add($"{node.Name} {on}");

        // A goes off before B comes on. The second tap finds B already on, and the group keeps it
        // on, so nothing more is reported.
        stage.Tap(group[1]);
        stage.Tap(group[1]);

        Assert.Equal(["A False", "B True"], changes);
        Assert.False(group[0][0].ActiveSelf);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_reports_only_loud_changes()
    {
        var node = stage.BuildScreen("""
            <Node name="Slider" size="400,60">
              <HitArea /><Slider value="5" max="10" fill="Fill" handle="Handle" />
              <Node name="Fill" inset="0" /><Node name="Handle" size="60" />
            </Node>
            """);
        var slider = node.Get<Slider>()!;
        var values = new List<float>();
        slider.ValueChanged += values.Add;

        // At value 5 the 60-wide handle spans 510 to 570, so this tap hits the handle and does not
        // jump to 5.5.
        stage.Tap(new Vector2(560, 960));
        slider.Value = 5;
        slider.SetSilently(1);
        Assert.Empty(values);

        // The track runs from 340 to 740, so (640 - 340) / 400 * 10 = 7.5, and the fill is 300
        // wide.
        stage.Tap(new Vector2(640, 960));
        Assert.Equal([7.5f], values);
        Assert.Equal(300, node[0].Size.X);
        Assert.Equal(640, node[1].Position.X);

        // Past the right end the value stops at the maximum; the pointer's height does not matter.
        stage.Drag(new Vector2(640, 960), new Vector2(1000, 100));
        Assert.Equal(10, values[^1]);
    }
}
