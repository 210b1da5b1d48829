/*
 * Checks a view that lays cards out in a row around a front card and turns by drags, taps or a
 * timer. Build creates the view from Layout and records each change of front card in fronts; Lay
 * then sets the current place directly, without motion. Tests of motion step the stage for a while
 * and then read view.current, the cards' positions and fronts. Several clear fronts after the
 * first Lay, since that one is announced too.
 */
namespace Zorv.Tests;

public sealed class CardViewTests : IDisposable
{
    // Cards 300 apart on a view in the middle of the screen; each card has a button near its foot.
    private const string Layout = """
        <Node size="1080,1920" at="540,960">
          <Canvas />
          <Node name="Row" size="1080,800">
            <Node name="View" inset="0">
              <ZorvGraphicRect />
              <ZorvCardView template="../Card" pageTemplate="../Pages/Dot" offset="300,0" {0} />
            </Node>
            <Node name="Card" size="240,400">
              <HitArea />
              <Node name="Go" size="120,80" at="0,-140"><HitArea /><Button /></Node>
            </Node>
            <Node name="Pages" anchor="bottom" size="600,40"><Node name="Dot" size="30" /></Node>
          </Node>
        </Node>
        """;

    /// <summary>
    /// The centre of the root node, where the front card stands and where drags begin.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);

    private readonly TestStage stage = new(typeof(ZorvCardView).Assembly);
    private readonly List<(string Name, int Index)> fronts = [];
    private ZorvCardView view = null!;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_view_starts_with_three_sample_cards_and_a_page_each()
    {
        Build("", count: 0);

        Assert.Equal(["Test-0", "Test-1", "Test-2"], view.cards.Select(card => card.root.Name));
        Assert.Equal(4, view.Node.Parent!.Find("Pages")!.ChildCount);
        Assert.False(view.template!.ActiveSelf);
    }

    /// <summary>
    /// A place is the card's index less the current one, moved by the number of cards where a loop
    /// wraps. With five cards and 2 in front, card 0 stands at 0 - 2 + 5 = 3 and card 4 at 4 - 2 -
    /// 5 = -3. Without a loop the current place is held between the first and last card: 9 becomes
    /// 3, which puts card 0 at -3, and -2 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(5, true, 2, new float[] { 3, -1, 0, 1, -3 })]
    [InlineData(3, true, 0, new float[] { 0, -2, -1 })]
    [InlineData(4, true, 4, new float[] { 0, 1, -2, -1 })] // past the end is the first card again
    [InlineData(4, true, -0.5f, new float[] { 0.5f, -2.5f, -1.5f, -0.5f })] // down to -1 a loop stands as it is
    [InlineData(4, true, -1.5f, new float[] { 1, 2, -1, 0 })] // below -1 is the last card
    [InlineData(4, false, 9, new float[] { -3, -2, -1, 0 })]
    [InlineData(4, false, -2, new float[] { 0, 1, 2, 3 })]
    public void Cards_stand_by_their_places_from_the_front_taking_the_shorter_way_round_a_loop(
        int count, bool loop, float current, float[] places)
    {
        Build($"""IfLoop="{loop}" """, count);

        Lay(current);

        Assert.Equal(places.Select(place => place * 300), view.cards.Select(card => card.root.AnchoredPosition.X));
    }

    [Fact]
    public void Nearer_cards_are_larger_brighter_and_on_top_and_only_the_front_card_takes_taps()
    {
        Build("""m_IsScale="true" """, count: 7);

        Lay(2.3f);

        // Scale falls by 0.2 for each card of distance from 2.3: card 2 is 0.3 away and gets 1 -
        // 0.06 = 0.94, card 0 gets 1 - 0.46 = 0.54.
        Assert.Equal([0.54f, 0.74f, 0.94f, 0.86f, 0.66f, 0.46f, 0.26f], view.cards.Select(card => Round(Scale(card))));
        // Brightness goes by whole cards from the front one, not by exact distance, so cards 1 and
        // 3 are equal though 1.3 and 0.7 away.
        Assert.Equal([0.5f, 0.7f, 1, 0.7f, 0.5f, 0.5f, 0.5f], view.cards.Select(card => Alpha(card)));
        Assert.Equal(["Test-3", "Test-2"], Drawn().TakeLast(2));
        Assert.Equal([2], ButtonsThatRespond());
        Assert.Equal([("Test-2", 2)], fronts);

        Lay(8);
        // The place is held at the last card, 6, so the formula would give 1 - 1.2 = -0.2 for card
        // 0; the scale stops at 0 instead.
        Assert.Equal(0, Scale(view.cards[0]));
    }

    [Fact]
    public void Halfway_between_two_cards_neither_is_in_front_and_no_button_responds()
    {
        Build("", count: 3);
        Lay(0);
        fronts.Clear();

        Lay(0.5f);

        Assert.Empty(fronts);
        Assert.Empty(ButtonsThatRespond());
        Assert.Equal("Test-0", view.GetTop()!.Name);
    }

    /// <summary>
    /// At a speed of 0.01 a drag of -200 moves 200 * 0.01 = 2 cards on, and -110 moves 1.1, which
    /// settles on 1. Dragging right from the first card has nowhere to go.
    /// </summary>
    [Theory]
    [InlineData(-200, 2)]
    [InlineData(-110, 1)]
    [InlineData(-3000, 4)] // held at the last card
    [InlineData(80, 0)]
    public void A_drag_turns_the_stack_and_it_settles_on_the_nearest_card(float dragX, int settled)
    {
        Build("""mMoveSpeed="0.01" """, count: 5);
        Lay(0);

        stage.Drag(Middle, Middle + new Vector2(dragX, 0));
        Assert.False(view.draging);
        stage.StepSeconds(0.3);

        Assert.Equal(settled, view.current);
        Assert.Equal($"Test-{settled}", view.GetTop()!.Name);
        // Only the last announcement is compared, as cards passed on the way may have been
        // announced too.
        Assert.Equal(("Test-" + settled, settled), fronts[^1]);
    }

    [Fact]
    public void Tapping_a_side_card_brings_it_to_the_front_and_tells_of_it_on_arrival_only()
    {
        Build("", count: 5);
        Lay(0);
        fronts.Clear();
        var clicks = 0;
        view.cards[2].root.Find("Go")!.Get<Button>()!.Clicked += () => clicks++;

        // The button of a side card is off, so this tap turns the stack without a click. The same
        // button clicks once its card has arrived.
        stage.Tap(view.cards[2].root.Find("Go")!);
        stage.StepSeconds(0.1);
        Assert.Empty(fronts);
        stage.StepSeconds(0.2);

        Assert.Equal([("Test-2", 2)], fronts);
        Assert.Equal((0, 2f), (clicks, view.current));
        stage.Tap(view.cards[2].root.Find("Go")!);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_front_card_advances_by_itself_to_and_fro_every_five_seconds()
    {
        Build("""m_AutoChangeTop="true" """, count: 0);
        // Removes the three sample cards, so the row holds just the names spawned next.
        view.Clear();
        foreach (var name in (string[])["1", "2", "3"]) view.Spawn(name);
        view.BringUp("3");
        view.ResetAutoChangeTime();

        stage.StepSeconds(4.9);
        Assert.Equal(2, view.current);
        // Completes the five seconds and leaves time for the turn itself. The direction flips at
        // either end: from the last card to 1, then 0, then back to 1.
        stage.StepSeconds(0.4);
        Assert.Equal((1f, false), (view.current, view.autoChangeDirRight));
        stage.StepSeconds(5.3);
        Assert.Equal(0, view.current);
        stage.StepSeconds(5.3);
        Assert.Equal((1f, true), (view.current, view.autoChangeDirRight));
    }

    [Fact]
    public void A_removed_card_waits_for_reuse_and_only_the_front_cards_removal_lays_the_row_out_again()
    {
        Build("", count: 4);
        Lay(1);

        view.Remove("Test-3");
        Assert.Equal([-300, 0, 300], view.cards.Select(card => card.root.AnchoredPosition.X));
        // The front card leaves a gap, so the next one moves from 300 to 0. Removing the card at
        // the far end above moved nothing.
        view.Remove("Test-1");
        Assert.Equal([-300, 0], view.cards.Select(card => card.root.AnchoredPosition.X));
        Assert.Equal("Test-2", view.GetTop()!.Name);

        // The card removed last is the one reused, which leaves one of the two waiting.
        var waiting = view.cache[^1];
        var reused = view.Spawn("Again");
        Assert.Same(waiting, reused);
        Assert.Equal((1, view.Node, true), (view.cache.Count, reused!.Parent, reused.ActiveSelf));
        Assert.Null(view.SetCardName(5, "x"));
        Assert.Null(view.GetCardByName("Test-1"));
        // Passes as long as removing an unknown name does not throw.
        view.Remove("Nobody");
    }

    [Fact]
    public void A_card_taken_out_hides_the_rest_until_it_is_back_and_the_row_ignores_drags_meanwhile()
    {
        Build("", count: 3);
        Lay(1);

        view.Move(0, 300, 1.5f, 0.2f);
        stage.StepSeconds(0.3);
        Assert.Equal(new Vector2(540, 1260), view.GetTop()!.Position.AsVector2());
        // The front card is the last child, which draws it on top, and it alone stays active while
        // it is out.
        Assert.Equal([false, false, true], view.Node.Children.Select(child => child.ActiveSelf));
        stage.Drag(Middle, Middle - new Vector2(300, 0));
        Assert.Equal(1, view.current);

        view.MoveBack(0.2f);
        stage.StepSeconds(0.3);
        Assert.Equal((false, Middle), (view.mDisableDrag, view.GetTop()!.Position.AsVector2()));
        Assert.All(view.Node.Children, child => Assert.True(child.ActiveSelf));
        Assert.Equal([-300, 0, 300], view.cards.Select(card => card.root.AnchoredPosition.X));
    }

    private void Build(string settings, int count)
    {
        var root = stage.Build(Layout.Replace("{0}", settings));
        view = root.GetInChildren<ZorvCardView>()!;
        // Lets the view start and make its three sample cards before the listener is added.
        stage.Step();
        view.onTopChanged.AddListener((card, index) => fronts.Add((card.Name, index)));
        // Continues after the sample cards, so a count of 5 adds Test-3 and Test-4, while 3 or
        // less adds nothing.
        for (var i = view.cards.Count; i < count; i++) view.Spawn($"Test-{i}");
    }

    private void Lay(float current)
    {
        view.current = current;
        view.Refresh(false, true);
    }

    private static float Scale(ZorvCardView.Card card) => card.root.LocalScale.X;

    private static float Round(float value) => MathF.Round(value, 2);

    private static float Alpha(ZorvCardView.Card card) => card.root.Get<AlphaGroup>()!.Alpha;

    /// <summary>
    /// Children are drawn in order, so the last name is the card on top.
    /// </summary>
    private IEnumerable<string> Drawn() => view.Node.Children.Select(child => child.Name);

    private IEnumerable<int> ButtonsThatRespond() => Enumerable.Range(0, view.cards.Count)
        .Where(i => view.cards[i].root.Find("Go")!.Get<Button>()!.Enabled);
}
