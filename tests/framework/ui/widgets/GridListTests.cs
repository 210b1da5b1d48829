/*
 * Tests list widgets that show long lists through a small pool of recycled items. Build puts the
 * grid class under test into the shared layout, and BuildVertical then calls Init, SetOffset and
 * InitList in that order and steps a frame. Fill records which indices the grid asks to have
 * filled, and FilledBy narrows that record to one change. Scrolling is done either by pointer and
 * wheel or by moving the content node directly, and AssertWindowIsShown compares the places in
 * view with the active items.
 */
using System.Globalization;

namespace Zorv.Tests;

public sealed class GridListTests : IDisposable
{
    // Items 200 square with gaps of 20, in a viewport 680 wide and 1000 high whose pivot is its top left corner.
    private const string Layout = """
        <Node size="1080,1920" at="540,960">
          <Canvas />
          <Node name="Grid" size="680,1000">
            <ScrollView content="Viewport/Content" {0} />
            <{1} contentNode="Viewport/Content" itemTemplate="Viewport/item" />
            <Node name="Viewport" inset="0" pivot="top-left">
              <HitArea />
              <Node name="Content" anchor="top-left" pivot="top-left" />
              <Node name="item" size="200,200"><HitArea /></Node>
            </Node>
          </Node>
        </Node>
        """;

    /// <summary>
    /// An item's 200 plus the gap of 20, the distance from one row or column to the next.
    /// </summary>
    private const int Pitch = 220;
    private static readonly Vector2 Middle = new(540, 960);

    private readonly TestStage stage = new(typeof(ZorvUIVertical).Assembly);
    private readonly List<int> filled = [];
    private ZorvGridList grid = null!;

    /// <summary>
    /// Stays null until a grid has been set up with a usable size, so a test of a refused set-up
    /// must not use it or Shown.
    /// </summary>
    private SceneObject Content => grid.itemParent!;

    /// <summary>
    /// Pooled items that are not needed stay children but are inactive, so they are left out.
    /// </summary>
    private IEnumerable<SceneObject> Shown => Content.Children.Where(item => item.ActiveSelf);

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The pool is the product of the two counts after raising: 6 * 3 = 18, 3 * 7 = 21, 5 * 3 = 15.
    /// The last row shows that a tie raises the columns.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 6, 3, 18)] // the larger count gains the two spare lines, even the columns of a vertical list
    [InlineData(3, 5, 3, 7, 21)]
    [InlineData(3, 3, 5, 3, 15)]
    public void Set_up_raises_the_larger_count_by_two(
        int columns, int rows, int raisedColumns, int raisedRows, int pool)
    {
        var vertical = BuildVertical(count: 0, columns, rows);

        Assert.Equal(
            (raisedColumns, raisedRows, pool), (vertical.columnCount, vertical.rowCount, vertical.m_createCount));
    }

    [Fact]
    public void A_grid_of_no_size_refuses_to_set_up()
    {
        BuildVertical(count: 0, columns: 0, rows: -2);

        // The last call of this test has no assertion: InitList on a grid without an item parent
        // only has to return without throwing.
        Assert.Equal(["Width/Height cannot be 0!"], stage.TakeErrors());
        Assert.Null(grid.itemParent);
        ((ZorvUIVertical)grid).InitList(10, (_, _) => { });
    }

    [Fact]
    public void Ten_thousand_items_scroll_by_drag_and_wheel_with_a_screenful_of_cells()
    {
        BuildVertical(count: 10_000, columns: 3, rows: 5);
        AssertWindowIsShown();

        // Dragging upwards by 900 moves the content up and so brings in later items; 900 / 220 is
        // about four rows, or 12 items, before the flick adds its share.
        stage.Drag(new Vector2(540, 500), new Vector2(540, 1400), flick: true);
        Coast();
        var afterDrag = grid.m_startIndex;
        stage.TurnWheel(Middle, notches: -40);
        Coast();
        Assert.True(afterDrag > 9 && grid.m_startIndex > afterDrag + 60, $"{afterDrag} then {grid.m_startIndex}");

        // Far more wheel than the list is long, so it must come to rest at its end. The window is
        // then the last 21 items, 9979 to 9999, which is exactly the pool of 3 * 7.
        for (var turn = 0; turn < 30; turn++) stage.TurnWheel(Middle, notches: -500);
        Coast();
        Assert.Equal(10_000 - 21, grid.m_startIndex);
        Assert.Contains(Shown, item => item.Name == "9999");
        Assert.Equal(21, Content.ChildCount);

        // Runs 90 frames and checks the window after each, so a gap that shows only while the list
        // is moving is caught as well.
        void Coast()
        {
            for (var frame = 0; frame < 90; frame++)
            {
                stage.Step();
                AssertWindowIsShown();
                Assert.True(Content.ChildCount <= 21);
            }
        }
    }

    [Fact]
    public void Scrolling_a_row_past_the_first_moves_only_that_rows_items_to_the_row_after_the_last()
    {
        BuildVertical(count: 100, columns: 3, rows: 5);

        // The window holds rows 0 to 6, items 0 to 20. One unit past the pitch, row 0 is free and
        // becomes row 7, items 21 to 23. Another 99 units stay within the same row, so nothing is
        // filled, and going back to 0 returns the row to items 0 to 2.
        Assert.Equal([21, 22, 23], FilledBy(() => ScrollTo(Pitch + 1)));
        Assert.Empty(FilledBy(() => ScrollTo(Pitch + 100)));
        Assert.Equal([0, 1, 2], FilledBy(() => ScrollTo(0)));
        AssertWindowIsShown();
    }

    [Fact]
    public void Near_the_end_the_window_ends_at_the_last_item_and_a_short_list_never_moves_its_items()
    {
        BuildVertical(count: 100, columns: 3, rows: 5);
        // A hundred items make 34 rows, 34 * 220 - 20 = 7460 high, and taking off the viewport's
        // 1000 gives the furthest scroll, 6460. The window ends at item 99 and so starts at 79, in
        // the middle of a row.
        ScrollTo(34 * Pitch - 1000 - 20);
        stage.Step();
        Assert.Equal((79, 99), (grid.m_startIndex, grid.m_endIndex));
        AssertWindowIsShown();

        var vertical = (ZorvUIVertical)grid;
        // With 21 items the list is exactly as long as the pool, so every index already has its
        // item and scrolling has nothing to fill.
        vertical.Refresh(21, Fill);
        Assert.Empty(FilledBy(() => ScrollTo(300)));
    }

    [Fact]
    public void A_refresh_fills_the_window_where_the_list_stands_and_an_empty_one_hides_every_item()
    {
        var vertical = BuildVertical(count: 100, columns: 3, rows: 5);
        ScrollTo(5 * Pitch + 10);
        stage.Step();

        // An offset of 1110 is past five rows, so the window starts at 5 * 3 = 15 and the refresh
        // fills 15 to 35 without moving the content.
        Assert.Equal(Enumerable.Range(15, 21), FilledBy(() => vertical.Refresh(100, Fill)));
        Assert.Equal(5 * Pitch + 10, Content.LocalPosition.Y);
        AssertWindowIsShown();

        vertical.Refresh(0, Fill);
        Assert.Empty(Shown);
        Assert.Equal(0, Content.Size.Y);
    }

    [Fact]
    public void A_horizontal_grid_fills_its_rows_down_each_column_and_scrolls_sideways_by_drag()
    {
        var horizontal = Build<ZorvUIHorizontal>("""horizontal="true" vertical="false" """);
        horizontal.Init(200, 200, 5, 3);
        horizontal.SetOffset(20, 20);
        horizontal.InitList(200, Fill);
        stage.Step();

        Assert.Equal((7, 3, 21), (horizontal.columnCount, horizontal.rowCount, horizontal.m_createCount));
        // Three rows need 67 columns for 200 items, and the last column has no gap after it. Item
        // 7 lies in column 7 / 3 = 2 and row 7 % 3 = 1, hence 440 across and 220 down.
        Assert.Equal(67 * 220 - 20, Content.Size.X);
        Assert.Equal(new Vector3(440, -220, 0), Content.Find("7")!.LocalPosition);

        stage.Drag(new Vector2(900, 960), new Vector2(200, 960));
        // The content moves to negative X as the list scrolls on. At -700, for example, 700 / 220
        // rounds up to 4, less one is 3, and the window starts at item 9. The bound of 6 below
        // only asks for more than two columns.
        Assert.Equal(3 * ((int)MathF.Ceiling(-Content.LocalPosition.X / Pitch) - 1), horizontal.m_startIndex);
        Assert.True(horizontal.m_startIndex >= 6);
        foreach (var item in Shown)
        {
            var index = int.Parse(item.Name, CultureInfo.InvariantCulture);
            Assert.InRange(index, horizontal.m_startIndex, horizontal.m_endIndex);
            Assert.Equal(horizontal.GetPos(index), item.LocalPosition);
        }
    }

    private ZorvUIVertical BuildVertical(int count, int columns, int rows)
    {
        var vertical = Build<ZorvUIVertical>("");
        vertical.Init(200, 200, columns, rows);
        // A refused size leaves no pool to lay out, so the grid is returned as it is for the test
        // to inspect.
        if (vertical.m_createCount <= 0) return vertical;

        vertical.SetOffset(20, 20);
        vertical.InitList(count, Fill);
        stage.Step();
        return vertical;
    }

    private T Build<T>(string scrolling) where T : ZorvGridList
    {
        // The type's name becomes the element's name in the markup, so T decides which grid the
        // stage creates.
        var root = stage.Build(Layout.Replace("{0}", scrolling).Replace("{1}", typeof(T).Name));
        stage.Step();
        var found = root.GetInChildren<T>()!;
        grid = found;
        return found;
    }

    /// <summary>
    /// Leaves the item alone, so the names that the tests parse as indices come from the grid
    /// itself.
    /// </summary>
    private void Fill(SceneObject item, int index) => filled.Add(index);

    /// <summary>
    /// Positive Y moves the content up, so y is the distance scrolled. The grid reacts on a later
    /// frame, so callers step the stage.
    /// </summary>
    private void ScrollTo(float y) => Content.LocalPosition = new Vector3(0, y, 0);

    /// <summary>
    /// The first step lets earlier changes finish before the record is cleared, so only fills
    /// caused by the change are returned. Sorting drops their order but keeps duplicates, so an
    /// item filled twice shows up.
    /// </summary>
    private List<int> FilledBy(Action change)
    {
        stage.Step();
        filled.Clear();
        change();
        stage.Step();
        return [.. filled.Order()];
    }

    /// <summary>Every place of the grid in view holds the item of its index.</summary>
    private void AssertWindowIsShown()
    {
        var top = Content.LocalPosition.Y;
        // ToDictionary throws on a repeated key, so two active items with the same index fail the
        // check too.
        var items = Shown.ToDictionary(item => int.Parse(item.Name, CultureInfo.InvariantCulture));
        for (var index = 0; index < grid.m_listCount; index++)
        {
            // Holds for vertical grids of three columns only. With top at 221, row 0 ends at 200
            // and is skipped, rows 1 to 5 are checked, and row 6 starts at 1320, beyond 1221,
            // which ends the loop.
            var rowTop = index / 3 * Pitch;
            if (rowTop >= top + 1000) break;
            if (rowTop + 200 <= top) continue;

            Assert.True(items.TryGetValue(index, out var item), $"{index} is missing at {top}");
            Assert.Equal(grid.GetPos(index), item.LocalPosition);
        }
    }
}
