/*
 * Drives the largest board by mouse, wheel, slider and touch, and checks the view, the arrows
 * taken and the cost of a board at rest. The abstract base boots level 250 for each test and holds
 * the zoom limits and shared checks; one derived class covers moving about, the other taps and
 * rest. View changes ease over several frames, so tests wait for them to settle before measuring,
 * except where input during the easing is the point.
 */
using Zorv;

namespace Arrow.Journeys;

/// <summary>
/// The largest board, 20 by 30, entered afresh for each test. Its tests are in two classes, which run side by side.
/// </summary>
public abstract class LargeBoard : IDisposable
{
    /// <summary>
    /// Camera sizes at the two ends of the slider: 0 is Widest and 1 is Closest. A value of 0.25
    /// gives 24 - 0.25 * 14.4 = 20.4.
    /// </summary>
    protected const float Widest = 24;
    protected const float Closest = 9.6f;
    protected const string Recentre = "RestoreBtn";

    protected static readonly Vector2 Centre = Screen.Size / 2;

    protected readonly GameDriver game = GameDriver.Start().Boot(level: 250).EnterLevel();

    protected static Camera Camera => GameEntry.MainCamera!;

    protected Slider Slider => game.Find("ZorvGameForm/Content/Slider").Bind<Slider>();

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected long AllocatedIn(int frames)
    {
        // The counter covers the calling thread alone, so tests running beside this one do not add
        // to it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // Between the top bar and the slider.
    protected static bool IsInTheClear(Vector2 point) => point is { X: > 40 and < 1040, Y: > 420 and < 1650 };

    /// <summary>
    /// Three hearts and a hundred arrows are what the level starts with, so any tap that got
    /// through, right or wrong, would show.
    /// </summary>
    protected void AssertUntouched() => Assert.Equal((3, 100), (game.Board().Hp, game.Board().Arrows.Count));
}

/// <summary>Finding one's way about the largest board with a mouse and with fingers.</summary>
public sealed class LargeBoardJourneys : LargeBoard
{
    [Fact]
    public void A_board_at_rest_allocates_nothing_while_the_countdowns_tick()
    {
        game.Drag(Centre, Centre + new Vector2(300, 0));
        game.Wait(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Three seconds of frames, so that the once-a-second countdowns are sure to tick within
        // the measured stretch.
        game.Host.Step(frames: 3 * HeadlessHost.FramesPerSecond);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_drag_pans_at_half_speed_up_to_the_edge_and_the_button_brings_the_board_back()
    {
        var before = game.PointOfCell(0);
        game.Drag(Centre, Centre + new Vector2(300, 0), frames: 10);
        game.Wait(1);
        Assert.Equal(150, game.PointOfCell(0).X - before.X, 1f);
        Assert.False(game.CanTap(Recentre));

        // The second round shows that the button comes back after it has been used.
        for (var round = 0; round < 2; round++)
        {
            // A pull of 1000 pixels would move the board 500 at half speed, but panning stops once
            // the column of cell 0 reaches the middle of the screen.
            game.Drag(new Vector2(40, 900), new Vector2(1040, 900));
            game.Wait(1);
            Assert.Equal(Centre.X, game.PointOfCell(0).X, 1f);

            game.Tap(Recentre);
            game.Wait(1);
            Assert.Equal(before, game.PointOfCell(0));
            Assert.False(game.CanTap(Recentre));
        }

        AssertUntouched();
    }

    [Fact]
    public void The_wheel_zooms_about_the_pointer_and_the_slider_follows_and_leads()
    {
        // Cells are numbered row by row, 20 to a row, so this is row 24, column 15, well away from
        // the centre. Zooming about the centre by mistake would visibly move it.
        const int cell = 24 * 20 + 15;
        var point = game.PointOfCell(cell);

        game.Wheel(point, notches: 5);
        game.Wait(1);
        // Ten notches span the whole range, so five end halfway, at (24 + 9.6) / 2 = 16.8, with
        // the slider at 0.5.
        Assert.Equal((Widest + Closest) / 2, Camera.Size, 0.01f);
        Assert.True(Vector2.Distance(point, game.PointOfCell(cell)) < 1);
        Assert.Equal(0.5f, Slider.Value, 0.001f);

        foreach (var (x, zoom) in new[] { (1070, Closest), (10, Widest) })
        {
            // Read again on each pass, because the handle has moved since the last one.
            var handle = Slider.Handle!.Position.AsVector2();
            game.Drag(handle, handle with { X = x });
            game.Wait(1);
            Assert.Equal(zoom, Camera.Size, 0.01f);
        }

        // Whatever zooms as the slider does moves the slider too.
        ZorvGameService.Instance.ZoomAsSliderDoes(0.25f);
        game.Wait(1);
        Assert.Equal(0.25f, Slider.Value, 0.001f);
        Assert.Equal(float.Lerp(Widest, Closest, 0.25f), Camera.Size, 0.01f);
    }

    [Fact]
    public void A_pinch_zooms_and_is_no_tap_for_either_finger()
    {
        // Widening the gap by 640 pixels covers half of the zoom range, the same as five notches.
        game.Pinch(Centre, fromGap: 100, toGap: 740);
        game.Wait(1);
        Assert.Equal((Widest + Closest) / 2, Camera.Size, 0.01f);

        // Two fingers that rest on arrows, and are lifted one after the other.
        InputFeed.BeginTouch(1, Centre);
        InputFeed.BeginTouch(2, Centre + new Vector2(200));
        game.Step(3);
        // The fingers are lifted frames apart, so for a while one is left alone on the board; its
        // release must not be taken for a tap.
        InputFeed.EndTouch(1, Centre);
        game.Step(3);
        InputFeed.EndTouch(2, Centre + new Vector2(200));
        game.Step(3);
        AssertUntouched();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_quick_wheel_keeps_under_the_pointer_what_was_under_it(int framesANotch)
    {
        var point = new Vector2(800, 400);
        // Kept as a world point before any zooming, then turned back into a screen point at the
        // end. Small errors from each notch would add up and show there.
        var under = Camera.ScreenToWorld(point);

        // Each notch comes while the view still eases after the one before.
        for (var notch = 0; notch < 10; notch++)
        {
            game.Wheel(point, notches: 1);
            // With one frame a notch this steps zero frames, so the next notch follows at once.
            game.Step(framesANotch - 1);
        }

        game.Wait(1);
        Assert.Equal(Closest, Camera.Size, 0.01f);
        Assert.True(Vector2.Distance(point, Camera.WorldToScreen(under).AsVector2()) < 1);
    }

    [Fact]
    public void Zoomed_in_about_a_far_corner_the_board_offers_its_recentre_button()
    {
        game.Wheel(game.PointOfCell(0), notches: 10);
        game.Wait(1);
        Assert.True(game.CanTap(Recentre));

        game.Tap(Recentre);
        game.Wait(1);
        Assert.Equal(Widest, Camera.Size, 0.01f);
        Assert.False(game.CanTap(Recentre));
    }
}

/// <summary>Taking arrows off the largest board, and the board at rest.</summary>
public sealed class LargeBoardTapJourneys : LargeBoard
{
    [Fact]
    public void A_tap_that_slips_into_the_next_cell_still_takes_the_arrow_it_began_on()
    {
        var arrow = game.Board().FreeArrow()!;
        // Index 0 is the arrow's head and 1 the cell behind it, so this is a unit vector pointing
        // the way the arrow faces.
        var ahead = Vector2.Normalize(game.PointOfCell(arrow[0]) - game.PointOfCell(arrow[1]));
        var press = game.PointOfCell(arrow[0]) + ahead * 12;

        // Pressed 12 pixels ahead of the head's middle and released 28 ahead, where the next cell
        // begins to count.
        game.Drag(press, press + ahead * 16, frames: 3);

        Assert.Equal((3, 99), (game.Board().Hp, game.Board().Arrows.Count));
    }

    [Fact]
    public void A_slow_tap_while_the_view_eases_takes_the_arrow_that_was_under_the_press()
    {
        game.Wheel(Centre, notches: 5);
        // Picks the free arrow farthest from the centre, as zooming shifts it most across the
        // screen. Arrows under the bars score 0, so they lose to those in the clear.
        var arrow = game.Board().FreeArrows().MaxBy(arrow => IsInTheClear(game.PointOfCell(arrow[0]))
            ? Vector2.Distance(Centre, game.PointOfCell(arrow[0]))
            : 0)!;
        var press = game.PointOfCell(arrow[0]);

        InputFeed.PressMouse(press);
        // The zoom goes on while the button is down, so by the release another spot of the board
        // lies under the pointer. The arrow must be settled by the press.
        game.Wait(0.2);
        InputFeed.ReleaseMouse(press);
        game.Step();

        Assert.DoesNotContain(game.Board().Arrows, standing => standing[0] == arrow[0]);
        Assert.Equal((3, 99), (game.Board().Hp, game.Board().Arrows.Count));
    }

    [Fact]
    public void A_press_that_the_window_takes_away_is_no_tap()
    {
        var press = game.PointOfCell(game.Board().FreeArrow()![0]);

        InputFeed.PressMouse(press);
        game.Step(3);
        // Ends the press without a release, as when the window loses the pointer.
        InputFeed.CancelAll();
        game.Step(3);

        Assert.Equal((3, 100), (game.Board().Hp, game.Board().Arrows.Count));
    }

    [Fact]
    public void Double_clicks_clear_the_board_without_a_heart_lost_or_a_level_skipped()
    {
        // Runs until no free arrow is left. The second tap lands where an arrow has just set off
        // and must neither cost a heart nor, after the last arrow, move the level on twice.
        while (game.Board().FreeArrow() is [var head, ..])
        {
            game.TapCell(head);
            game.TapCell(head);
        }

        game.Wait(1);
        Assert.Equal(("Over", 3, 251), (game.Board().State, game.Board().Hp, game.Look().Level));
    }

    [Fact]
    public void A_board_at_rest_asks_for_no_redraw_and_allocates_nothing()
    {
        game.TapArrows(leaving: 90);
        game.Wheel(Centre, notches: 3);
        game.Drag(Centre, Centre + new Vector2(200));
        game.Wait(3);
        // Clears the redraw flag once everything has settled, so a flag found later was raised by
        // a frame of the resting board.
        Screen.MarkDrawn();

        // The once-a-second ticker may fall in one of the two stretches.
        var allocated = Math.Min(AllocatedIn(frames: 25), AllocatedIn(frames: 25));

        Assert.False(Screen.NeedsRedraw);
        Assert.Equal(0, allocated);
    }
}
