/*
 * Checks how layout groups, fitters and layout items place and size their children. Each test
 * builds a tree with BuildScreen, which steps one frame, so the first assertions see a finished
 * layout. Later changes take effect either in the next step or through an explicit Layout.Rebuild.
 * Expected positions are worked out by hand from sizes, spacing and padding.
 */
namespace Pellory.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly TestStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_row_skips_inactive_and_ignored_children_and_rebuilds_at_once_on_request()
    {
        var row = stage.BuildScreen("""
            <Node name="Row" size="1000,200">
              <HorizontalLayout spacing="20" alignment="center" />
              <Node name="A" size="100" /><Node name="B" size="200,50" /><Node name="C" size="100" />
              <Node name="Badge" size="40" at="7,7"><LayoutItem ignored="true" /></Node>
            </Node>
            """);
        // The widths and gaps add up to 100 + 200 + 100 + 2 * 20 = 440, so the row starts at -220
        // and A is centred at -170. The ignored badge takes no room and keeps its own place.
        Assert.Equal([new(-170, 0), new(0, 0), new(170, 0), new(7, 7)], Places(row));

        row[1].SetActive(false);
        // No frame is stepped here, so the new places must come from this call: 220 in all,
        // starting at -110.
        Layout.Rebuild(row);

        Assert.Equal([new(-60, 0), new(60, 0), new(7, 7)], Places(row));
    }

    [Fact]
    public void A_change_deep_in_nested_groups_resizes_the_outermost_within_the_frame()
    {
        var list = stage.BuildScreen("""
            <Node name="List" size="340,0" pivot="top-left">
              <VerticalLayout spacing="10" padding="5" setsWidths="true" expandsWidths="true" />
              <SizeFitter fitHeight="true" />
              <Node name="Grid">
                <GridLayout cellSize="100" spacing="15" /><SizeFitter fitHeight="true" />
                <Node name="Cell" /><Node name="Cell" /><Node name="Cell" />
              </Node>
              <Node name="Footer" size="0,50" />
            </Node>
            """);
        // Inside the padding 330 is left, just enough for three cells of 100 with two gaps of 15.
        // The height is 5 + 100 + 10 + 50 + 5.
        Assert.Equal(170, list.Size.Y);

        // The fourth cell wraps to a second row, so the grid grows to 215 and the list to 285. One
        // step must carry that from the inner fitter to the outer one.
        var added = list[0][0].Clone(list[0]);
        stage.Step();

        Assert.Equal(285, list.Size.Y);
        Assert.Equal(new Vector2(50, -165), added.AnchoredPosition);
        Assert.Equal([new(170, -112.5f), new(170, -255)], Places(list));
    }

    [Theory]
    [InlineData(700, 200, 500)]
    [InlineData(350, 150, 200)]
    public void Spare_room_goes_to_flexible_children_and_a_lack_of_it_squeezes_all(float room, float a, float b)
    {
        var row = stage.BuildScreen($"""
            <Node name="Row" size="{room},100">
              <HorizontalLayout setsWidths="true" />
              <Node name="A"><LayoutItem minWidth="100" preferredWidth="200" /></Node>
              <Node name="B"><LayoutItem minWidth="100" preferredWidth="300" flexibleWidth="1" /></Node>
            </Node>
            """);

        // With 700, the 200 beyond the preferred 500 goes to B alone. With 350, the room lies
        // halfway between the minimum sum of 200 and the preferred 500, so each child gets halfway
        // between its own two widths: 150 and 200.
        Assert.Equal([a, b], row.Children.Select(child => child.Size.X));
    }

    [Fact]
    public void A_label_that_grows_pushes_its_neighbour_along()
    {
        var row = stage.BuildScreen("""
            <Node name="Row" size="1000,100">
              <HorizontalLayout setsWidths="true" />
              <Node name="Label" size="0,100"><Text value="9" /></Node>
              <Node name="Icon"><LayoutItem preferredWidth="50" /></Node>
            </Node>
            """);
        var before = row[1].Position.X;

        // The row sets the label's width from its text, so a longer text must mark the row for a
        // new layout by the next step.
        row[0].Get<Text>()!.Value = "9,999";
        stage.Step();

        Assert.True(row[1].Position.X > before + 20);
    }

    [Theory]
    [InlineData(AspectMode.FitInParent, 300, 150)]
    [InlineData(AspectMode.CoverParent, 1200, 600)]
    public void An_aspect_fitter_follows_its_parent(AspectMode mode, float width, float height)
    {
        var frame = stage.BuildScreen($"""
            <Node name="Frame" size="100"><Node name="Picture"><AspectFitter mode="{mode}" ratio="2" /></Node></Node>
            """);

        // The parent is resized after the first layout. At ratio 2, fitting takes the width of 300
        // and gives 150 in height; covering takes the height of 600 and gives 1200 in width.
        frame.Size = new Vector2(300, 600);
        stage.Step();

        Assert.Equal(new Vector2(width, height), frame[0].Size);
    }

    /// <summary>
    /// Inactive children are left out, so a hidden child shortens the list instead of showing a
    /// stale place.
    /// </summary>
    private static IEnumerable<Vector2> Places(SceneObject group) =>
        group.Children.Where(child => child.ActiveSelf).Select(child => child.LocalPosition.AsVector2());
}
