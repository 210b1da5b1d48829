/*
 * Checks a picture covered by a blurred overlay that the mouse wipes away, and the store that
 * keeps the wiped mask per level. The base class boots at level 14 and places one reveal; its
 * helpers wipe along fractions of the area and compare screens. `RevealTests` covers strokes, grid
 * cells and the guide, and `RevealStoreTests` covers masks across levels, sizes and restarts. A
 * stroke turns mask pixels from white to black and marks grid cells as hit, and the progress is
 * the share of cells hit. `ZorvMaskService` stores both under the level number.
 */
namespace Arrow.Tests;

/// <summary>
/// The blur-and-erase reveal and its store of masks, wiped with the mouse. Its tests are in two classes, which run side
/// by side.
/// </summary>
public abstract class RevealTest : IDisposable
{
    protected readonly GameDriver game = GameDriver.Start();
    /// <summary>
    /// Not readonly, because tests replace it after destroying the placed one or restarting the
    /// game.
    /// </summary>
    protected ZorvEraseDrawNode reveal;

    protected RevealTest()
    {
        game.Boot(level: 14);
        reveal = Place();
    }

    /// <summary>
    /// Computed on each read, so it follows whichever reveal is current.
    /// </summary>
    protected Rect Area => reveal.Node.WorldRect;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The mean difference of the colour channels of two screens over a patch about a point of the area.</summary>
    protected float Difference(Texture one, Texture other, Vector2 at)
    {
        const int Half = 20;
        var centre = Area.Min + Area.Size * at;
        float sum = 0;
        for (int y = (int)centre.Y - Half; y < (int)centre.Y + Half; y++)
        {
            for (int x = (int)centre.X - Half; x < (int)centre.X + Half; x++)
            {
                var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
                sum += MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
            }
        }

        // The patch is 40 by 40 pixels with three channels, so the sum is divided by 4800. Equal
        // patches give 0 and black against white gives 1.
        return sum / (3 * 4 * Half * Half);
    }

    protected ZorvEraseDrawNode Place(Action<ZorvEraseDrawNode>? configure = null)
    {
        var placed = PhotoWidgetBench.PlaceReveal(PhotoWidgetBench.LoadPicture(game));
        // Runs before the step, so sizes and brush are set before the reveal goes through its
        // first frame.
        configure?.Invoke(placed);
        game.Step();
        return placed;
    }

    protected void Wipe(float fromX, float fromY, float toX, float toY) =>
        game.Drag(Area.Min + Area.Size * new Vector2(fromX, fromY), Area.Min + Area.Size * new Vector2(toX, toY));
}

/// <summary>Wiping the reveal: the brush, its strokes and the guide.</summary>
[StartsFirst]
public sealed class RevealTests : RevealTest
{
    [Fact]
    public void A_wiped_stroke_shows_the_sharp_picture_below_where_the_finger_went_and_the_blur_elsewhere()
    {
        var overlay = reveal.overlayImage.Node;
        overlay.SetActive(false);
        // A frame has to pass after hiding the overlay, or the capture would still show it.
        game.Step();
        var sharp = ScreenCapture.Take();
        overlay.SetActive(true);
        Wipe(0.05f, 0.7f, 0.95f, 0.7f);
        game.Step();
        var shown = ScreenCapture.Take();

        Assert.InRange(Difference(shown, sharp, new Vector2(0.5f, 0.7f)), 0, 0.01f);
        // The untouched height must differ clearly from the sharp picture, otherwise the check
        // above would pass without a blur.
        Assert.InRange(Difference(shown, sharp, new Vector2(0.5f, 0.3f)), 0.03f, 1);
        Assert.StartsWith("xxx", reveal.overlayImage.Sprite!.Texture.Name);
        sharp.Release();
        shown.Release();
    }

    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(30, 4)]
    [InlineData(100, 9)]
    public void A_move_stamps_the_brush_along_its_way_without_gaps(float distance, int stamps)
    {
        var from = Area.Center;
        // Lets even the move of 0.2 count as a drag; that case expects one stamp.
        InputFeed.DragThreshold = 0;
        InputFeed.PressMouse(from);
        game.Step();
        InputFeed.MoveMouse(from + new Vector2(distance, 0));
        game.Step();

        // The press leaves one stamp and the move adds the rest, the last of them at the pointer.
        // Over 100 that makes 9 more, on average about 11 apart; over 30 it makes 4, 7.5 apart.
        Assert.Equal(1 + stamps, reveal.DrawPoints.Count);
        Assert.Equal(distance, reveal.DrawPoints[^1].X - reveal.DrawPoints[0].X, 0.01f);
        InputFeed.ReleaseMouse(from);
        game.Step();
    }

    [Fact]
    public void A_stamp_hits_one_cell_at_most_and_the_progress_reaches_one_only_with_every_cell()
    {
        reveal.Node.Parent!.Destroy();
        reveal = Place(configure: node => (node.calcRectSize, node.brushSize) = (150, 120));

        // Where four cells meet the brush reaches all of them; the first of them in grid order takes the stamp.
        game.TapAt(Area.Min + new Vector2(150, 150) / reveal.Node.Size * Area.Size);
        Assert.Equal([0], reveal.GetHitIndex());
        // Clears what the tap stored, so that a mask found later must come from the automatic run.
        // `currentProgress` is the level number that keys the store; the share wiped is
        // `progress`.
        ZorvMaskService.Instance.DelMask(reveal.currentProgress);

        var button = reveal.autoButton!.Node;
        var label = button.GetInChildren<Text>()!;
        game.TapAt(button.WorldRect.Center);
        Assert.Equal("Stop", label.Value);
        game.WaitUntil(() => !reveal.IsAutoDrawing);
        Assert.Equal(1, reveal.progress);
        Assert.Contains(reveal.GridCells, cell => cell.rect.XMax > Area.Width / 2 || cell.rect.YMax > Area.Height / 2);
        // The end of the run alone neither resets the label nor stores the mask. Both happen by
        // the time the button has been tapped twice more.
        Assert.Equal("Stop", label.Value);
        Assert.Null(ZorvMaskService.Instance.GetMask(reveal.currentProgress));

        game.TapAt(button.WorldRect.Center);
        game.TapAt(button.WorldRect.Center);
        Assert.Equal("Auto", label.Value);
        Assert.NotNull(ZorvMaskService.Instance.GetMask(reveal.currentProgress));
    }

    [Fact]
    public void The_guide_outlines_every_cell_in_its_colour()
    {
        // A wipe that ends where it starts acts as a tap, so the guide has a wiped spot to mark.
        Wipe(0.5f, 0.5f, 0.5f, 0.5f);
        reveal.debugMode = true;
        game.Step();

        var lines = DebugLines.Current;
        Assert.Equal(reveal.GridCells.Count * 4, lines.Count);
        // Four lines frame a cell, and green is kept for cells already hit.
        Assert.Equal(reveal.GetHitCount() * 4, lines.Count(line => line.Color == Color.Green));
        Assert.All(lines, line => Assert.True(Area.Grow(200).Contains(line.From)));
    }
}

/// <summary>The reveal's store of masks, across levels, sizes and reloads.</summary>
[StartsFirst]
public sealed class RevealStoreTests : RevealTest
{
    [Fact]
    public void A_fresh_level_is_covered_and_a_wiped_one_reopens_as_it_was_left()
    {
        Assert.Equal(0, reveal.progress);
        Assert.All(reveal.GetMaskPixels(), pixel => Assert.Equal(Color.White, pixel));
        var states = new List<bool>();
        reveal.onDrawStateChanged += states.Add;

        var reported = new List<float>();
        reveal.onProgressChanged += reported.Add;

        Wipe(0.1f, 0.5f, 0.9f, 0.5f);
        // Copied before another level is loaded, to compare with what the restarted game reads
        // back.
        var (progress, hits, mask) = (reveal.progress, reveal.GetHitIndex(), reveal.GetMaskPixels());
        Assert.Equal([true, false], states);
        Assert.Equal(progress, reported[^1]);
        Assert.Equal(ZorvString.Format("progress: {0:F1}%", progress * 100), reveal.progressText!.Value);
        Assert.InRange(progress, 0.05f, 0.5f);
        Assert.Contains(mask, pixel => pixel == Color.Black);
        // The encoded bytes must decode to the same pixels, so the encoding has to be lossless.
        Assert.Equal(mask, Texture.Decode(reveal.GetMaskPixelsAsByteArray()).GetPixels());

        // Moves to a level without a mask, so progress shown there would have leaked from the
        // first.
        reveal.LoadProgress(2);
        Assert.Equal(0, reveal.progress);
        game.Restart();
        game.Boot(level: 14);
        // The old reveal belongs to the run that has ended; a new one has to be placed, and it
        // loads the stored mask by itself.
        reveal = Place();
        Assert.Equal(progress, reveal.progress);
        Assert.Equal(hits, reveal.GetHitIndex());
        Assert.Equal(mask, reveal.GetMaskPixels());
    }

    [Fact]
    public void A_mask_stored_at_another_size_is_shown_at_its_own_size()
    {
        var pixels = new[] { Color.Black, Color.White, Color.White, Color.Black };
        ZorvMaskService.Instance.SetMask(5, 2, 2, [0, 3], pixels);
        reveal.LoadProgress(5);

        Assert.Equal((2, 2), (reveal.MaskTexture.Width, reveal.MaskTexture.Height));
        // The material must hold this very texture; otherwise later wipes would change a mask that
        // is not on screen.
        Assert.Same(reveal.MaskTexture, reveal.overlayImage.Material!.GetTexture("_MaskTex"));
        Assert.Equal(pixels, reveal.GetMaskPixels());
        Assert.Equal([0, 3], reveal.GetHitIndex());
        // The two stored hits are divided by the cells of the current grid, not by the four pixels
        // of the mask.
        Assert.Equal(2f / reveal.GridCells.Count, reveal.progress);
    }

    [Fact]
    public void A_brush_picture_wipes_its_own_square_and_a_reload_keeps_the_level()
    {
        reveal.Node.Parent!.Destroy();
        var brush = new Texture(4, 4);
        brush.Fill(Color.White);
        reveal = Place(configure: node => node.brushTexture = brush);
        game.TapAt(Area.Center);

        // A corner of the square lies outside the disc the brush would be without its picture.
        var (centreX, centreY) = (reveal.MaskTexture.Width / 2, reveal.MaskTexture.Height / 2);
        // This corner is about 31 pixels from the centre, yet wiped, while a point 28 to the side
        // is not. A disc could not do both, so the brush must be a square reaching between 22 and
        // 28 pixels.
        Assert.Equal(Color.Black, reveal.MaskTexture.GetPixel(centreX + 22, centreY + 22));
        Assert.Equal(Color.White, reveal.MaskTexture.GetPixel(centreX + 28, centreY));

        var hits = reveal.GetHitIndex();
        reveal.ReLoad();
        Assert.Equal(hits, reveal.GetHitIndex());
        Assert.Equal(Color.Black, reveal.MaskTexture.GetPixel(centreX, centreY));
    }

    [Fact]
    public void Removing_a_level_keeps_the_others_and_an_unreadable_store_starts_empty()
    {
        var pixels = new[] { Color.White, Color.Black };
        ZorvMaskService.Instance.SetMask(3, 2, 1, [0], pixels);
        ZorvMaskService.Instance.SetMask(4, 2, 1, [0], pixels);
        // Storing level 4 again replaces its entry, so the text below holds it once, with hit 1 in
        // place of 0.
        ZorvMaskService.Instance.SetMask(4, 2, 1, [1], pixels);
        ZorvMaskService.Instance.DelMask(3);
        // Compared as a whole, so field names, their order and the colour form are all pinned.
        Assert.Equal(
            """{"maskStates":[{"Level":4,"hitIndex":[1],"maskPixels":[{"r":1,"g":1,"b":1,"a":1},"""
            + """{"r":0,"g":0,"b":0,"a":1}],"width":2,"height":1}]}""",
            ZorvGameEntryBase.Setting.GetString("ZorvMaskKey", ""));
        game.Restart();
        game.Boot(level: 14);

        Assert.Null(ZorvMaskService.Instance.GetMask(3));
        Assert.Equal([1], ZorvMaskService.Instance.GetMask(4)!.hitIndex);
        var stored = ZorvMaskService.Instance.GetMask(4)!.maskPixels;
        Assert.Equal(pixels, Array.ConvertAll(stored, pixel => pixel.ToColor()));

        // A text where the level number belongs makes the whole store unreadable. It is saved
        // before the restart so that the next run meets it, logs the error and goes on without
        // masks.
        ZorvGameEntryBase.Setting.SetString("ZorvMaskKey", "{\"maskStates\":[{\"Level\":\"x\"}]}");
        ZorvGameEntryBase.Setting.Save();
        game.Restart();
        game.Boot(level: 14);
        Assert.Null(ZorvMaskService.Instance.GetMask(4));
        Assert.Contains(game.TakeErrors(), line => line.Contains("Failed to deserialize mask data: "));
    }

    [Fact]
    public void An_erase_mask_shrinks_with_the_progress_at_once_or_evenly()
    {
        var node = new SceneObject("Mask", reveal.Node) { SizeDelta = new Vector2(200, 400) };
        var mask = node.Add<ZorvEraseMask>();
        var seen = new List<float>();

        mask.SetMask(0.25f, () => seen.Add(node.SizeDelta.Y), 0, Vector2.Zero);
        // With a duration of 0 the callback runs before the new size is set, so it still sees 400.
        // The height then becomes 400 * (1 - 0.25) = 300.
        Assert.Equal([400], seen);
        Assert.Equal(new Vector2(200, 300), node.SizeDelta);

        mask.SetMask(1, () => seen.Add(node.SizeDelta.Y), 1, Vector2.One);
        game.Wait(0.5);
        // Halfway through the second the height has gone evenly from 300 towards 0, so about 150
        // is left.
        Assert.InRange(node.SizeDelta.Y, 130, 170);
        game.Wait(0.6);
        // In a timed run the callback comes at the end and sees the final height of 0.
        Assert.Equal([400, 0], seen);
    }
}
