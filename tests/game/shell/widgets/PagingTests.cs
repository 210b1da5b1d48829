/*
 * Checks the pager that glides a scroll view to whole pages after a drag or a call. The
 * constructor builds five pages in a row and collects the index of each reported page. A test then
 * drags or steps, waits for the glide to end, and compares the reports with the position of the
 * view, which runs from 0 at the first page to 1 at the last.
 */
namespace Arrow.Tests;

public sealed class PagingTests : CommonUiTest
{
    private const int PageWidth = 800;

    private readonly List<int> reported = [];
    private readonly ZorvPageScale pager;
    private readonly ScrollView view;

    public PagingTests()
    {
        var pages = Enumerable.Range(0, 5).Select(index =>
            $"""<Node name="{index}" anchor="left" pivot="left" at="{index * PageWidth},0" size="{PageWidth}" />""");
        // The stretched content already has the view's width, so a size of 4 pages on top of it
        // makes room for 5.
        var node = Build($"""
            <Node size="{PageWidth}">
              <HitArea />
              <ScrollView content="Content" horizontal="true" vertical="false" />
              <ZorvPageScale />
              <Node name="Content" anchor="stretch" pivot="left" size="{4 * PageWidth},0">{string.Concat(pages)}</Node>
            </Node>
            """);
        (pager, view) = (node.Bind<ZorvPageScale>(), node.Bind<ScrollView>());
        pager.OnPageChanged += reported.Add;
    }

    /// <summary>
    /// Half a page is 400: a drag of 300 falls back and one of 500 moves on. A sensitivity of 1
    /// lets 300 suffice. Falling back to page 0 is reported too.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 0)]
    [InlineData(500, 0, 1)]
    [InlineData(300, 1, 1)]
    public void Letting_go_glides_to_the_nearest_page(int dragged, float sensitivity, int page)
    {
        pager.sensitivity = sensitivity;
        Game.Drag(new Vector2(900, 960), new Vector2(900 - dragged, 960));
        Game.Wait(1.5);

        Assert.Equal([page], reported);
        Assert.Equal(page / 4f, view.HorizontalPosition, 4);
    }

    [Fact]
    public void A_step_glides_all_the_way_and_tells_both_pages_but_none_goes_past_the_ends()
    {
        var pages = view.Content!.Children.Select(page => page.Add<Page>()).ToArray();
        // The cells were added after the pager started; switching it off and on makes it find
        // them.
        pager.Enabled = false;
        pager.Enabled = true;
        // Pages run from 0 to 4, so this call does nothing and is not reported.
        pager.pageTo(5);
        pager.pageTo(3);
        Game.Wait(1.5);
        pager.PageBack();
        // PageBack moves towards higher indices. The first call goes from 3 to 4, and this one
        // would pass the end, so it is ignored.
        pager.PageBack();
        Game.Wait(1.5);

        Assert.Equal([3, 4], reported);
        Assert.Equal(1, view.HorizontalPosition, 4);
        // Page 0 was never told anything, so pageTo informs no cell. The step from 3 to 4 tells
        // the page it leaves true and the one it enters false.
        Assert.Equal([null, null, null, true, false], pages.Select(page => page.WasLeft));
    }

    private sealed class Page : ZorvPageCell
    {
        public bool? WasLeft { get; private set; }

        public override void RefreshCellProperty(int index, bool small, float percent) => WasLeft = small;
    }
}
