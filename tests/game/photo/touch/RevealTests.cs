namespace Arrow.Tests;

/// <summary>The blur-and-erase reveal and its store of masks, wiped with the mouse.</summary>
public sealed class RevealTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();
    private ZorvEraseDrawNode reveal;

    public RevealTests()
    {
        game.Boot(level: 14);
        reveal = Place();
    }

    private Rect Area => reveal.Node.WorldRect;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_fresh_level_is_covered_and_a_wiped_one_reopens_as_it_was_left()
    {
        Assert.Equal(0, reveal.progress);
        Assert.All(reveal.GetMaskPixels(), pixel => Assert.Equal(Color.White, pixel));
        var states = new List<bool>();
        reveal.onDrawStateChanged += states.Add;

        Wipe(0.1f, 0.5f, 0.9f, 0.5f);
        var (progress, hits, mask) = (reveal.progress, reveal.GetHitIndex(), reveal.GetMaskPixels());
        Assert.Equal([true, false], states);
        Assert.InRange(progress, 0.05f, 0.5f);
        Assert.Contains(mask, pixel => pixel == Color.Black);
        Assert.Equal(mask, Texture.Decode(reveal.GetMaskPixelsAsByteArray()).GetPixels());

        reveal.LoadProgress(2);
        Assert.Equal(0, reveal.progress);
        game.Restart();
        game.Boot(level: 14);
        reveal = Place();
        Assert.Equal(progress, reveal.progress);
        Assert.Equal(hits, reveal.GetHitIndex());
        Assert.Equal(mask, reveal.GetMaskPixels());
    }

    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(30, 4)]
    [InlineData(100, 9)]
    public void A_move_stamps_the_brush_along_its_way_without_gaps(float distance, int stamps)
    {
        var from = Area.Center;
        InputFeed.DragThreshold = 0;
        InputFeed.PressMouse(from);
        game.Step();
        InputFeed.MoveMouse(from + new Vector2(distance, 0));
        game.Step();

        Assert.Equal(1 + stamps, reveal.DrawPoints.Count);
        Assert.Equal(distance, reveal.DrawPoints[^1].X - reveal.DrawPoints[0].X, 0.01f);
        InputFeed.ReleaseMouse(from);
        game.Step();
    }

    [Fact]
    public void A_stamp_hits_one_cell_at_most_and_the_progress_reaches_one_only_with_every_cell()
    {
        reveal.Node.Parent!.Destroy();
        reveal = Place(configure: node => node.calcRectSize = 150);
        Wipe(0.5f, 0.5f, 0.5f, 0.5f);
        Assert.Equal(1, reveal.GetHitCount());
        ZorvMaskService.Instance.DelMask(reveal.currentProgress);

        var button = reveal.autoButton!.Node;
        var label = button.GetInChildren<Text>()!;
        game.TapAt(button.WorldRect.Center);
        Assert.Equal("Stop", label.Value);
        game.WaitUntil(() => !reveal.IsAutoDrawing);
        Assert.Equal(1, reveal.progress);
        Assert.Contains(reveal.GridCells, cell => cell.rect.XMax > Area.Width / 2 || cell.rect.YMax > Area.Height / 2);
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
        Wipe(0.5f, 0.5f, 0.5f, 0.5f);
        reveal.debugMode = true;
        game.Step();

        var lines = DebugLines.Current;
        Assert.Equal(reveal.GridCells.Count * 4, lines.Count);
        Assert.Equal(reveal.GetHitCount() * 4, lines.Count(line => line.Color == Color.Green));
        Assert.All(lines, line => Assert.True(Area.Grow(200).Contains(line.From)));
    }

    [Fact]
    public void Removing_a_level_keeps_the_others_and_an_unreadable_store_starts_empty()
    {
        var pixels = new[] { Color.White, Color.Black };
        ZorvMaskService.Instance.SetMask(3, 2, 1, [0], pixels);
        ZorvMaskService.Instance.SetMask(4, 2, 1, [1], pixels);
        ZorvMaskService.Instance.DelMask(3);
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
        Assert.Equal([400], seen);
        Assert.Equal(new Vector2(200, 300), node.SizeDelta);

        mask.SetMask(1, () => seen.Add(node.SizeDelta.Y), 1, Vector2.One);
        game.Wait(0.5);
        Assert.InRange(node.SizeDelta.Y, 130, 170);
        game.Wait(0.6);
        Assert.Equal([400, 0], seen);
    }

    private ZorvEraseDrawNode Place(Action<ZorvEraseDrawNode>? configure = null)
    {
        var placed = PhotoWidgetBench.PlaceReveal(PhotoWidgetBench.LoadPicture(game));
        configure?.Invoke(placed);
        game.Step();
        return placed;
    }

    private void Wipe(float fromX, float fromY, float toX, float toY) =>
        game.Drag(Area.Min + Area.Size * new Vector2(fromX, fromY), Area.Min + Area.Size * new Vector2(toX, toY));
}
