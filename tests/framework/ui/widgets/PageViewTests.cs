/*
 * Tests two pagers: one that glides three reused slots through any number of pages, and one that
 * snaps a scroll view to its pages. BuildPager and BuildScroller fill in the markup, attach the
 * recording callbacks and step a frame; the scroller also needs Init after that frame. Tests then
 * drag, press or call the page methods and let time pass until the movement has ended. The
 * rendered list keeps page and slot of each render call, and AssertSlotsShowTheirPages uses it to
 * work out what a slot shows now.
 */
namespace Zorv.Tests;

public sealed class PageViewTests : IDisposable
{
    // A view one screen wide with three slots, each as wide as the view and anchored at its middle.
    private const string Pager = """
        <Node size="1080,1920" at="540,960">
          <Canvas />
          <Node name="View" size="1080,800">
            <ZorvPageView m_Items="Slot0, Slot1, Slot2" TotalPageNum="{0}" />
            <Node name="Slot0" size="1080,800" />
            <Node name="Slot1" size="1080,800" />
            <Node name="Slot2" size="1080,800" />
          </Node>
        </Node>
        """;

    // A view 1000 wide over five pages as wide.
    private const string Scroller = """
        <Node size="1080,1920" at="540,960">
          <Canvas />
          <Node name="View" size="1000,800">
            <ScrollView content="Viewport/Content" horizontal="true" vertical="false" />
            <ZorvPageView_Ex mChildCount="{0}" sensitivity="{1}" />
            <Node name="Viewport" inset="0">
              <HitArea />
              <Node name="Content" anchor="left" pivot="left" size="5000,800">
                <Node name="P0" anchor="left" size="1000,800" at="500,0" />
                <Node name="P1" anchor="left" size="1000,800" at="1500,0" />
                <Node name="P2" anchor="left" size="1000,800" at="2500,0" />
                <Node name="P3" anchor="left" size="1000,800" at="3500,0" />
                <Node name="P4" anchor="left" size="1000,800" at="4500,0" />
              </Node>
            </Node>
          </Node>
        </Node>
        """;

    private static readonly Vector2 Middle = new(540, 960);

    private readonly TestStage stage = new(typeof(ZorvPageView).Assembly);
    /// <summary>
    /// In order of the calls, so the last entry for a slot tells its present page.
    /// </summary>
    private readonly List<(int Page, string Slot)> rendered = [];
    private readonly List<int> changes = [];
    private ZorvPageView pager = null!;
    private ZorvPageView_Ex scroller = null!;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_drag_past_half_a_page_makes_the_next_page_current_and_the_release_glides_it_into_the_middle()
    {
        BuildPager(pages: 5);

        stage.Press(Middle + new Vector2(300, 0));
        // Ten moves of 66 make 660, more than half of the page's 1080. Slot1 starts at 1080 and so
        // ends near 420; the range up to 540 leaves room for the part of a drag that may not
        // count.
        for (var step = 1; step <= 10; step++) stage.MoveTo(Middle + new Vector2(300 - step * 66, 0));

        var slot = pager.m_Items[1];
        Assert.Equal((1, 1), (pager.PageIndex, pager.CenterPageId));
        Assert.Equal((1, "Slot1"), rendered[^1]);
        var x = slot.LocalPosition.X;
        Assert.InRange(x, 400, 540);
        stage.Release(Middle + new Vector2(-360, 0));
        Assert.True(pager.AutoMoving);

        // The limit of 60 frames keeps a glide that never ends from hanging the test.
        var frames = 0;
        while (pager.AutoMoving && frames < 60)
        {
            stage.Step();
            frames++;
        }

        Assert.Equal(0, slot.LocalPosition.X);
        // The glide's time grows with the distance at 0.3 s for a full page: from 420 it takes
        // about 0.117 s, or 7 frames at 60 a second. The tolerance of 0.02 s is a little over one
        // such frame.
        Assert.InRange(frames / (double)HeadlessHost.FramesPerSecond, x / 1080 * 0.3 - 0.02, x / 1080 * 0.3 + 0.02);
        Assert.Equal([-1080, 0, 1080], pager.m_Items.Select(item => item.LocalPosition.X));
    }

    [Fact]
    public void Dragging_stops_at_the_first_and_the_last_page()
    {
        BuildPager(pages: 3);

        stage.Drag(Middle, Middle + new Vector2(400, 0));
        Assert.Equal((0, 0f), (pager.PageIndex, pager.m_Items[0].LocalPosition.X));

        pager.OnUpPage();
        // Longer than the 0.3 s that a glide over a whole page takes, so the next call starts from
        // rest.
        stage.StepSeconds(0.5);
        pager.OnUpPage();
        stage.StepSeconds(0.5);
        Assert.Equal(2, pager.PageIndex);
        // ToList fixes the positions now; without it the query would run only at the comparison
        // and match itself.
        var resting = pager.m_Items.Select(item => item.LocalPosition.X).ToList();
        stage.Drag(Middle, Middle - new Vector2(400, 0));
        Assert.Equal(resting, pager.m_Items.Select(item => item.LocalPosition.X));

        pager.OnDownPage();
        stage.StepSeconds(0.5);
        Assert.Equal((1, 0f), (pager.PageIndex, pager.m_Items[pager.CenterPageId].LocalPosition.X));
    }

    [Fact]
    public void Slots_sent_round_show_the_page_of_their_new_place()
    {
        BuildPager(pages: 6);

        // Three slots serve six pages, so slots must be moved round to the far side on the way up,
        // and the two steps down afterwards send them back the other way.
        for (var page = 1; page <= 4; page++)
        {
            pager.OnUpPage();
            stage.StepSeconds(0.5);
            Assert.Equal(page, pager.PageIndex);
            AssertSlotsShowTheirPages();
        }

        pager.OnDownPage();
        stage.StepSeconds(0.5);
        pager.OnDownPage();
        stage.StepSeconds(0.5);
        Assert.Equal(2, pager.PageIndex);
        AssertSlotsShowTheirPages();
    }

    [Fact]
    public void A_press_during_the_glide_stops_it_where_it_is()
    {
        BuildPager(pages: 5);
        pager.OnUpPage();
        stage.Step(3);

        // The pointer stays down for the following half second. The slot must neither finish its
        // glide nor have reached the middle before the press.
        stage.Press(Middle);
        var stopped = pager.m_Items[1].LocalPosition.X;
        stage.StepSeconds(0.5);

        Assert.False(pager.AutoMoving);
        Assert.NotEqual(0, stopped);
        Assert.Equal(stopped, pager.m_Items[1].LocalPosition.X);
    }

    [Fact]
    public void A_single_page_ignores_the_pointer()
    {
        BuildPager(pages: 1);

        stage.Drag(Middle, Middle - new Vector2(700, 0));

        // These are the places given at the start, one page apart, so even a drag of 700 has moved
        // nothing.
        Assert.Equal([0, 1080, 2160], pager.m_Items.Select(item => item.LocalPosition.X));
        Assert.False(pager.AutoMoving);
    }

    /// <summary>
    /// From 3 to 0 of 4 the way forward over the end is one step. From 1 to 4 of 5 it would be
    /// three forwards but two backwards, hence -2.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 4, -2)] // a tie goes the other way round
    [InlineData(0, 1, 4, 1)]
    [InlineData(3, 0, 4, 1)]
    [InlineData(1, 4, 5, -2)]
    public void The_shorter_way_round_the_loop_is_taken(int center, int target, int total, int diff)
    {
        BuildPager(pages: 5);

        Assert.Equal(diff, pager.LoopDiff(center, target, total));
        // -7 + 2 * 5 = 3; a length of 0 gives the index back unchanged; LoopPageId wraps by the
        // three slots, not the five pages, so -2 becomes 1.
        Assert.Equal((3, -7, 1), (pager.LoopIndex(-7, 5), pager.LoopIndex(-7, 0), pager.LoopPageId(-2)));
    }

    [Fact]
    public void A_scrolled_pager_measures_its_pages_and_jumps_to_one()
    {
        BuildScroller(childCount: 5, sensitivity: 0);

        // The content of 5000 in a view of 1000 can scroll by 4000, so each page of 1000 is a
        // quarter of the way.
        Assert.Equal([0, 0.25f, 0.5f, 0.75f, 1], scroller.posList);
        scroller.pageTo(3);
        Assert.Equal((0.75f, 3), (scroller.rect!.HorizontalPosition, scroller.currentPageIndex));
        // Neither the page already shown nor an index past the last one may report a change, so
        // changes holds a single 3.
        scroller.pageTo(3);
        scroller.pageTo(5);
        Assert.Equal([3], changes);
    }

    /// <summary>
    /// A drag of 1400 is 1.4 pages and settles on page 1; 600 is 0.6 of a page and also rounds to
    /// 1. Momentum takes 1.4 on to page 2.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 1400, 1)] // the nearest page
    [InlineData(5, 0.5f, 1400, 2)] // carried on by the drag's momentum
    [InlineData(5, 0, 600, 1)]
    [InlineData(1, 0, 1400, 0)] // beyond the pages it may settle on: the target stays
    public void A_scrolled_pager_settles_a_quarter_second_after_the_release(
        int childCount, float sensitivity, float dragged, int page)
    {
        BuildScroller(childCount, sensitivity);
        scroller.pageTo(0);

        stage.Drag(Middle + new Vector2(450, 0), Middle + new Vector2(450 - dragged, 0));
        stage.StepSeconds(0.25);

        Assert.Equal(page * 0.25f, scroller.rect!.HorizontalPosition, 3);
        Assert.True(scroller.stopMove);
        Assert.Equal(page, scroller.currentPageIndex);
    }

    private void BuildPager(int pages)
    {
        var root = stage.Build(Pager.Replace("{0}", $"{pages}"));
        pager = root.GetInChildren<ZorvPageView>()!;
        pager.onItemRender = (page, slot) => rendered.Add((page, slot.Name));
        stage.Step();
    }

    private void BuildScroller(int childCount, float sensitivity)
    {
        var root = stage.Build(Scroller.Replace("{0}", $"{childCount}").Replace("{1}", $"{sensitivity}"));
        scroller = root.GetInChildren<ZorvPageView_Ex>()!;
        scroller.OnPageChanged = changes.Add;
        // The frame comes before Init, which measures the pages.
        stage.Step();
        scroller.Init();
    }

    /// <summary>Every slot, from left to right, shows the page after the one before it, sent round or not.</summary>
    private void AssertSlotsShowTheirPages()
    {
        var centre = pager.m_Items[pager.CenterPageId];
        foreach (var slot in pager.m_Items)
        {
            // The distance from the centre slot in whole pages: a slot 1080 to the left gives -1
            // and so should show the page before the current one. Rounding absorbs small errors of
            // position.
            var places = (int)MathF.Round((slot.LocalPosition.X - centre.LocalPosition.X) / 1080);
            var shown = rendered.FindLast(entry => entry.Slot == slot.Name);
            var initial = pager.m_Items.IndexOf(slot);
            // FindLast gives the default pair when a slot has no entry. A recorded pair has a slot
            // name, so even page 0 is not mistaken for it. Such a slot still shows its initial
            // page, which equals its index.
            var page = shown == default ? initial : shown.Page;
            Assert.Equal(pager.LoopPageIndex(pager.PageIndex + places), page);
        }
    }
}
