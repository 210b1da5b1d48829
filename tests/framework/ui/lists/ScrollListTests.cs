/*
 * Drives ZorvScrollList in a 1000 by 1000 view and checks which cells are filled and where they
 * lie. Build makes the list, records each filled index in a shared list and steps once so that the
 * layout runs. FilledBy isolates the fills of one change, and AssertGridIsShown computes the
 * expected grid independently. The usual grid has cells of 200 in lines of three, 220 apart and
 * starting at 30, with columns 400 apart.
 */
namespace Zorv.Tests;

public sealed class ScrollListTests : IDisposable
{
    /// <summary>
    /// AssertGridIsShown repeats these numbers as literals, so a change here must be made there
    /// too.
    /// </summary>
    private const string Grid = """maxPerLine="3" rowSpace="20" marginTop="30" mForceRender="true" """;

    private static readonly Vector2 Middle = new(540, 960);

    private readonly TestFramework app = new();
    private readonly List<int> filled = [];
    private ZorvScrollList list = null!;

    private SceneObject Content => list.ScrollRect!.Content!;

    private IEnumerable<SceneObject> Active => Content.Children.Where(item => item.ActiveSelf);

    public void Dispose() => app.Dispose();

    [Fact]
    public void Ten_thousand_items_scroll_by_drag_and_wheel_with_a_screenful_of_cells()
    {
        Build(Grid, count: 10_000);
        AssertGridIsShown();

        app.Drag(new Vector2(540, 600), new Vector2(540, 1400), flick: true);
        Assert.Equal(ZorvScrollList.SMoveType.Up, list.MoveType);
        Coast();
        var afterDrag = list.GetCurLineIndex();
        app.TurnWheel(Middle, notches: -20);
        Coast();
        Assert.True(afterDrag > 3 && list.GetCurLineIndex() > afterDrag + 10);

        list.BackBottom();
        Assert.Contains(Active, item => item.Name == "9999");
        app.TurnWheel(Middle, notches: 5);
        Coast();
        // Eighteen cells are six lines, the most that can touch a view of 1000: four whole lines
        // with five gaps take 900, leaving 100 for the two cut ones. A larger count would mean
        // that scrolling creates cells instead of reusing them.
        Assert.Equal(18, Content.ChildCount);

        void Coast()
        {
            // The grid is checked in every frame of the coasting, since a gap could appear in
            // passing and be gone at rest.
            for (var frame = 0; frame < 120; frame++)
            {
                app.Step();
                AssertGridIsShown();
            }
        }
    }

    [Fact]
    public void Scrolling_a_line_fills_only_the_line_that_comes_in_and_can_keep_the_items_in_order()
    {
        Build($"""{Grid} mIsSort="true" """, count: 100);

        Assert.Equal([18, 19, 20], FilledBy(() => list.SetCutContentPosition(new Vector2(0, 240))));
        Assert.Empty(FilledBy(() => list.SetCutContentPosition(new Vector2(0, 300))));
        Assert.Equal([0, 1, 2], FilledBy(() => list.SetCutContentPosition(Vector2.Zero)));
        Assert.Equal(Enumerable.Range(0, 18), Active.Select(item => int.Parse(item.Name)));
        // Setting the count refills the shown cells even if the number is the same, which is how
        // changed data gets onto the screen.
        Assert.Equal(Enumerable.Range(0, 18), FilledBy(() => list.ChildCount = 100));
    }

    [Fact]
    public void A_parked_cell_is_filled_again_when_it_comes_back()
    {
        Build(Grid, count: 18);
        list.BackBottom();

        Assert.Equal([0, 1, 2], FilledBy(() => list.SetCutContentPosition(Vector2.Zero)));
    }

    [Fact]
    public void A_list_that_shrinks_is_pulled_back_to_its_new_end()
    {
        Build(Grid, count: 300);
        list.BackBottom();

        list.ChildCount = 30;

        // Thirty items are ten lines, 2210 tall; less the view of 1000 the furthest position is
        // 1210.
        Assert.Equal(30 + 10 * 220 - 20 - 1000, list.GetCutContentPosition().Y);
        AssertGridIsShown();
        // A negative count is taken as an empty list.
        list.ChildCount = -1;
        Assert.Empty(Active);
    }

    [Theory]
    [InlineData(30, 0, 2230)]
    [InlineData(30, 0.5f, 1840)]
    [InlineData(0, 1, 0)]
    [InlineData(299, 0, 21010)]
    public void A_jump_puts_the_line_where_it_is_asked_within_the_scroll_range(int index, float align, float y)
    {
        Build(Grid, count: 300);
        list.JumpToViewItem(index, align);

        Assert.Equal(y, list.GetCutContentPosition().Y);
        AssertGridIsShown();
    }

    /// <summary>
    /// Expected places follow from the width of 1000. With two a line and margins of 50, 900 - 400
    /// leaves a gap of 500, so x is 50 + 200 + 500 = 750. Ten a line leave 100 for each item.
    /// Centred, two items of 200 start at 300 and the second lies at 500. Aligned right, x is 1000
    /// - 20 - 200 = 780.
    /// </summary>
    [Theory]
    [InlineData("""marginLeft="10" marginTop="30" rowSpace="5" """, 200, 10, -235)] // none a line counts as one
    [InlineData("""maxPerLine="2" marginLeft="50" marginRight="50" """, 200, 750, 0)] // the gap grows
    [InlineData("""maxPerLine="10" """, 100, 100, 0)] // the items shrink
    [InlineData("""maxPerLine="2" mIsAutoLayout="false" horizontalAlign="middle" """, 200, 500, 0)]
    [InlineData("""horizontalAlign="right" marginRight="20" """, 200, 780, -200)]
    [InlineData("""arrangement="horizontal" verticalAlign="bottom" marginBottom="20" """, 200, 200, -780)]
    [InlineData("""arrangement="horizontal" verticalAlign="middle" mHorizontalCenter="true" """, 200, 500, -400)]
    public void The_second_of_two_items_lies_where_the_settings_put_it(string settings, float side, float x, float y)
    {
        Build(settings, count: 2);

        Assert.Equal(["0", "1"], Content.Children.Select(item => item.Name));
        Assert.Equal((new Vector2(side), new Vector2(x, y)), (Content[1].Size, Content[1].AnchoredPosition));
    }

    [Fact]
    public void The_first_layout_is_announced_once_and_its_listener_may_set_the_count()
    {
        var calls = 0;
        // The first announcement sets the count to 1 + 4 = 5; a second would make it 6 and the
        // calls 2.
        Build(Grid, count: 0, () => list.ChildCount = ++calls + 4);

        Assert.Equal((1, 5), (calls, Active.Count()));
    }

    private void Build(string settings, int count, Action? onFirstLayout = null)
    {
        list = app.Build($"""
            <Node size="1080,1920" at="540,960">
              <Canvas />
              <Node name="List" size="1000,1000">
                <ScrollView content="Viewport/Content" />
                <ZorvScrollList item="#Cell" {settings} />
                <Node name="Viewport" inset="0">
                  <HitArea />
                  <Node name="Content"><Node name="Cell" size="200,200"><UICell /></Node></Node>
                </Node>
              </Node>
            </Node>
            """).GetInChildren<ZorvScrollList>()!;
        // Both listeners are in place before the count is set and the frame runs, so neither the
        // announcement nor the first fills are missed.
        list.onFirstInitZorvScrollList = () => onFirstLayout?.Invoke();
        list.onCellForRowAtIndexPath = (index, _, cell) => filled.Add(cell!.Idx = index);
        list.ChildCount = count;
        app.Step();
    }

    private List<int> FilledBy(Action change)
    {
        // Finishes pending fills before the list is cleared, so that they are not taken for the
        // effect of the change. The result is the shared list itself, which the next call clears.
        app.Step();
        filled.Clear();
        change();
        app.Step();
        return filled;
    }

    /// <summary>Every place of the grid that is in view holds the cell that was filled for it.</summary>
    private void AssertGridIsShown()
    {
        var top = list.GetCutContentPosition().Y;
        // Throws if two active cells carry the same index, so duplicates fail here as well.
        var cells = Active.ToDictionary(item => item.Get<UICell>()!.Idx);
        for (var index = Math.Max(0, (int)(top / 220) - 1) * 3; index < list.ChildCount; index++)
        {
            var place = new Vector2(index % 3 * 400, -(30 + index / 3 * 220));
            if (-place.Y >= top + 1000) break;
            // A visible place without a cell fails in the lookup, a cell in the wrong place in the
            // comparison.
            if (-place.Y + 200 > top) Assert.Equal(place, cells[index].AnchoredPosition);
        }
    }
}
