namespace Pellory.Engine.Tests;

public sealed class SceneOrderTests : IDisposable
{
    private readonly DrawingStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("", "Blue")]
    [InlineData("""<Canvas sortingOrder="5" />""", "Blue")]
    [InlineData("""<Canvas sortingOrder="5" overrideSorting="true" />""", "Red")]
    [InlineData("""<Canvas sortingOrder="0" overrideSorting="true" />""", "Red")]
    [InlineData("""<Canvas sortingOrder="-1" overrideSorting="true" />""", "Blue")]
    public void What_is_drawn_on_top_is_hit_first(string canvasOfRed, string top)
    {
        stage.Show($"""
            <Node name="Red" size="100">{canvasOfRed}<Image color="#ff0000" /></Node>
            <Node name="Blue" size="100"><Image color="#0000ff" /></Node>
            """);
        var hit = SceneQuery.TopHitAt(Screen.Size / 2)!;

        Assert.Equal(top, hit.Node.Name);
        DrawingStage.AssertNear(hit.Color, DrawingStage.ColorAt(0, 0));
    }

    [Fact]
    public void A_scene_held_still_answers_as_it_was_collected_and_a_released_one_as_it_is()
    {
        stage.Show("""
            <Node name="Red" size="100"><Image color="#ff0000" /></Node>
            <Node name="Blue" size="100"><Image color="#0000ff" /></Node>
            """);
        var blue = SceneQuery.TopHitAt(Screen.Size / 2)!.Node;

        using (SceneQuery.HoldStill())
        {
            Assert.Equal("Blue", SceneQuery.TopHitAt(Screen.Size / 2)!.Node.Name);
            using (SceneQuery.HoldStill()) blue.SetActive(false);
            Assert.Equal("Blue", SceneQuery.TopHitAt(Screen.Size / 2)!.Node.Name);
        }

        Assert.Equal("Red", SceneQuery.TopHitAt(Screen.Size / 2)!.Node.Name);
    }

    [Theory]
    [InlineData("""<AlphaGroup alpha="0" />""", "", false, true)]
    [InlineData("""<AlphaGroup blocksHits="false" />""", "", true, false)]
    [InlineData("""<RayCaster enabled="false" />""", "", true, false)]
    [InlineData("""<Canvas enabled="false" />""", "", false, false)]
    [InlineData("""<Mask />""", "", true, true)]
    [InlineData("""<Mask radius="50" />""", "", false, false)]
    [InlineData("""<Mask radius="50" />""", """<Canvas overrideSorting="true" />""", true, true)]
    public void Groups_masks_and_switches_decide_what_shows_and_what_is_hit(
        string onParent, string onChild, bool isDrawn, bool isHit)
    {
        stage.Show($"""
            <Node name="Parent" size="100" scale="1,1,0">
              {onParent}<Node name="Child" size="300">{onChild}<Image /></Node>
            </Node>
            """);

        DrawingStage.AssertNear(isDrawn ? Color.White : Color.Black, DrawingStage.ColorAt(45, 45));
        Assert.Equal(isHit, SceneQuery.TopHitAt(Screen.Size / 2 + new Vector2(45)) is not null);
    }

    [Fact]
    public void Nested_masks_and_groups_combine_and_end_with_their_branch()
    {
        stage.Show("""
            <Node name="Wide" size="400,100">
              <Mask /><AlphaGroup alpha="0.5" />
              <Node name="Tall" size="100,400">
                <Mask /><AlphaGroup alpha="0.5" /><Node name="Fill" size="900"><Image /></Node>
              </Node>
              <Node name="Beside" size="50,400" at="150,0"><Image /></Node>
            </Node>
            <Node name="After" size="50" at="0,300"><Image /></Node>
            """);

        (int, int, float)[] greys = [(0, 0, 0.25f), (80, 0, 0), (0, 80, 0), (150, 0, 0.5f), (150, 80, 0), (0, 300, 1)];
        foreach (var (x, y, grey) in greys)
        {
            DrawingStage.AssertNear(new Color(grey, grey, grey), DrawingStage.ColorAt(x, y));
        }
    }

    [Fact]
    public void A_graphic_that_stops_growing_is_drawn_once_more_to_be_sharp()
    {
        var node = stage.Show("""<Node name="Card" size="400"><Shape radius="40" /></Node>""")[0];
        foreach (float scale in new[] { 0.8f, 1, 1.2f })
        {
            node.SetScale(scale);
            DrawFrame();
        }

        Assert.True(Screen.NeedsRedraw);
        var shot = DrawFrame();
        Assert.Equal(Color.White, DrawingStage.ColorAt(shot, -239, 0));
        Assert.Equal(Color.Black, DrawingStage.ColorAt(shot, -241, 0));
        Assert.False(Screen.NeedsRedraw);

        Texture DrawFrame()
        {
            stage.Step();
            Screen.MarkDrawn();
            return ScreenCapture.Take(540, 960);
        }
    }

    // Shown first below its normal size, the panel is painted at that size, and as it grows in the next frame at the
    // normal one, which a pop-in stretches; one that stays at its size is not painted again. "off" hides it for a
    // frame: shown again, it pops in as if new; where it keeps its pixels while hidden, from the pixels it had at those
    // sizes.
    [Theory]
    [InlineData("0.72 0.9 1.05 1.02 1", "1 2 2 2 2", false)]
    [InlineData("0.8 0.8 0.8", "1 1 1", false)]
    [InlineData("0.8 0.8 0.8", "1 1 1", true)]
    [InlineData("0.72 1.05 1 off 0.72 1.05 1", "1 2 2 2 3 4 4", false)]
    [InlineData("0.72 1.05 1 off 0.72 1.05 1", "1 2 2 2 2 2 2", true)]
    [InlineData("0.72 1.05 1 off 0.8 1.05 1", "1 2 2 2 3 3 3", true)]
    [InlineData("0.3 0.5 0.8 1", "1 2 2 2", false)]
    [InlineData("1 0.8 0.6 0.45 0.3 0.2", "1 1 1 2 2 3", false)]
    [InlineData("1 1.2 1.5 1.5", "1 1 2 2", false)]
    public void A_zooming_panel_is_painted_again_only_when_its_pixels_would_be_stretched_too_far(
        string scales, string paints, bool kept)
    {
        var node = stage.Show($"""<Node name="Panel" size="400">{(kept ? "<KeptPixels />" : "")}</Node>""")[0];
        var panel = node.Add<CountedPanel>();
        var painted = new List<int>();
        foreach (var step in scales.Split(' '))
        {
            node.SetActive(step != "off");
            var scale = step == "off" ? 1 : float.Parse(step);
            node.SetScale(scale);
            stage.Step();
            Screen.MarkDrawn();
            var shot = ScreenCapture.Take(540, 960);
            painted.Add(panel.Paints);
            if (step == "off") continue;

            // Whether stretched or painted, the panel shows at its present size.
            Assert.Equal(Color.White, DrawingStage.ColorAt(shot, -200 * scale + 2, 0));
            Assert.Equal(Color.Black, DrawingStage.ColorAt(shot, -200 * scale - 2, 0));
        }

        Assert.Equal(paints, string.Join(' ', painted));
    }

    // After the heap's compaction, memory is short: the normal size is still left to the second frame, painted there
    // side by side, but the first frame's pixels go before it is painted, so that the pixels of both sizes never
    // stand side by side.
    [Fact]
    public void Panels_popping_in_after_the_heap_is_compacted_paint_their_normal_size_once_the_first_has_gone()
    {
        var (nodes, panels) = ShowThreePanelsOrderedAhead();
        foreach (var node in nodes) node.SetActive(false);

        HeapCompaction.AfterThisStep();
        stage.Step();
        foreach (var node in nodes) node.SetActive(true);
        var painted = new List<int>();
        foreach (float scale in new[] { 0.72f, 0.9f, 1.05f })
        {
            foreach (var node in nodes) node.SetScale(scale);
            stage.Step();
            Screen.MarkDrawn();
            var shot = ScreenCapture.Take(540, 960);
            painted.Add(panels[1].Paints);
            Assert.Equal(Color.White, DrawingStage.ColorAt(shot, -300 - 150 * scale + 2, 0));
            Assert.Equal(Color.Black, DrawingStage.ColorAt(shot, -300 - 150 * scale - 2, 0));
        }

        KeptPixels.Resume();
        Assert.Equal("1 2 2", string.Join(' ', painted));
        Assert.All(panels, panel => Assert.Equal(0, panel.HeldAtLastPaint));
    }

    // A turning halo is held no finer than its picture's own pixels, which both its first frame's size and its normal
    // one reach: painting it again at the normal size would give the same pixels.
    [Fact]
    public void A_turned_graphic_as_fine_as_its_picture_at_both_sizes_pops_in_with_one_painting()
    {
        var node = stage.Show("""<Node name="Halo" size="400" angle="30" />""")[0];
        var halo = node.Add<CountedPanel>();
        halo.Density = new Vector2(0.25f);
        var painted = new List<int>();
        foreach (float scale in new[] { 0.72f, 0.9f, 1.05f, 1 })
        {
            node.SetScale(scale);
            stage.Step();
            Screen.MarkDrawn();
            ScreenCapture.Take(540, 960);
            painted.Add(halo.Paints);
        }

        Assert.Equal("1 1 1 1", string.Join(' ', painted));
    }

    [Fact]
    public void A_graphic_shown_smaller_than_its_normal_size_looks_the_same_in_its_first_frame_as_after()
    {
        var card = stage.Show("""<Node name="Card" size="401,333"><Shape radius="40" rimWidth="7" /></Node>""")[0];
        card.SetScale(0.83f);
        stage.Step();
        var first = ScreenCapture.Take(540, 960);

        stage.Step();
        var after = ScreenCapture.Take(540, 960);

        Assert.Equal(first.GetPixels(), after.GetPixels());
    }

    // Three or more are painted side by side ahead of the drawing, at the first frame's size, and so are their normal
    // ones ahead of the next frame's; a painting ahead that the drawing did not take would show as a third paint.
    [Fact]
    public void Panels_popping_in_together_are_painted_once_at_each_size()
    {
        var (nodes, panels) = ShowThreePanelsOrderedAhead();

        Texture? first = null;
        foreach (float scale in new[] { 0.72f, 0.9f, 1.05f })
        {
            foreach (var node in nodes) node.SetScale(scale);
            stage.Step();
            Screen.MarkDrawn();
            var shot = ScreenCapture.Take(540, 960);
            first ??= shot;
        }

        Assert.All(panels, panel => Assert.Equal(2, panel.Paints));
        Assert.Equal(Color.White, DrawingStage.ColorAt(first!, 150 * 0.72f - 2, 0));
        Assert.Equal(Color.Black, DrawingStage.ColorAt(first!, 150 * 0.72f + 2, 0));
    }

    // Painted ahead with two others, the turned picture is cut into bands of rows among them: the same pixels as whole.
    [Fact]
    public void A_large_picture_painted_ahead_in_bands_among_others_looks_as_painted_whole()
    {
        var rgba = new byte[600 * 640 * 4];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int x = i / 4 % 600, y = i / 4 / 600;
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)(x * 7 + y), (byte)((x / 3 + y / 5) % 2 * 200), (byte)(y * 3), 255);
        }

        var rays = new Texture(600, 640);
        rays.SetPixels(rgba);

        Texture PopIn(int bands)
        {
            var form = stage.Show("""
                <Node name="Rays" size="900,1000" at="0,350" angle="20"><Image color="#ffe3a0" /></Node>
                <Node name="A" size="200" at="-300,-800" />
                <Node name="B" size="200" at="300,-800" />
                """);
            form.Find("Rays")!.Get<Image>()!.Sprite = new Sprite(rays);
            foreach (var name in new[] { "A", "B" }) form.Find(name)!.Add<CountedPanel>().IsOrderedAhead = true;
            Painter.BandsAhead = bands;
            stage.Step();
            Screen.MarkDrawn();
            var shot = ScreenCapture.Take(540, 960);
            form.SetActive(false);
            return shot;
        }

        try
        {
            // Compared from the second pop-in on: the first shows the picture for the first time.
            _ = PopIn(bands: 1);
            Assert.Equal(PopIn(bands: 1).GetPixels(), PopIn(bands: 4).GetPixels());
        }
        finally
        {
            Painter.BandsAhead = Environment.ProcessorCount;
        }
    }

    // Compacted ahead, the heap is not compacted whole again where the next screen opens, but the pixels go all the same.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pixels_put_by_go_where_the_heap_is_compacted_and_are_painted_again_the_same_in_quiet_frames(
        bool compactedAhead)
    {
        // The pictures are large enough to be painted again in several bands of rows; the shapes are painted whole.
        var node = stage.Show("""
            <Node name="Dialog" size="1000,1400">
              <KeptPixels />
              <Shape radius="60" fill="#3060c0" fillEnd="#c03060" rimWidth="9" rimColor="#ffd23f" shadowBlur="20" />
              <Node name="Rays" size="900,1200" angle="20"><Image sprite="Kit/panel" color="#ffe3a0" /></Node>
              <Node name="Label" size="800,300"><Text value="Level complete!" fontSize="90" outlineWidth="5" /></Node>
              <Node name="Counted" size="300" at="0,-400" />
            </Node>
            """)[0];
        var panel = node.Find("Counted")!.Add<CountedPanel>();
        var shape = node.Get<Shape>()!;
        node.SetScale(0.79f);
        var first = Frame();
        node.SetActive(false);
        if (compactedAhead)
        {
            Frame();
            HeapCompaction.InQuietFrame();
            stage.Step();
        }

        HeapCompaction.AfterThisStep();
        stage.Step();
        Frame();
        Assert.False(shape.KeepsCachedPixels || panel.KeepsCachedPixels);
        KeptPixels.Resume();
        for (int i = 0; i < 60; i++) Frame();
        Assert.True(shape.KeepsCachedPixels && panel.KeepsCachedPixels);

        int paints = panel.Paints;
        node.SetActive(true);
        Assert.Equal(first.GetPixels(), Frame().GetPixels());
        Assert.Equal(paints, panel.Paints);

        Texture Frame()
        {
            stage.Step();
            Screen.MarkDrawn();
            return ScreenCapture.Take(540, 960);
        }
    }

    // A screen that opens while the pixels are let go, and has the heap compacted ahead as it shows, keeps them owed
    // until that compaction, and paints them in the frames after it rather than in its own, which is long already.
    [Fact]
    public void Pixels_resumed_after_the_compaction_are_painted_only_in_the_frames_after_it()
    {
        var node = stage.Show("""<Node name="Dialog" size="600"><KeptPixels /></Node>""")[0];
        var panel = node.Add<CountedPanel>();
        Frame();
        node.SetActive(false);
        HeapCompaction.AfterThisStep();
        Frame();
        int paints = panel.Paints;

        KeptPixels.ResumeAfterCompaction();
        for (int i = 0; i < 30; i++) Frame();
        Assert.Equal(paints, panel.Paints);

        int made = HeapCompaction.Made;
        HeapCompaction.InQuietFrame();
        for (int i = 0; i < 30 && HeapCompaction.Made == made; i++) Frame();
        Assert.Equal(made + 1, HeapCompaction.Made);
        Assert.Equal(paints, panel.Paints);

        for (int i = 0; i < 30; i++) Frame();
        Assert.True(panel.KeepsCachedPixels);
        Assert.Equal(paints + 1, panel.Paints);

        void Frame()
        {
            stage.Step();
            Screen.MarkDrawn();
            ScreenCapture.Take(540, 960);
        }
    }

    [Fact]
    public void A_graphic_that_changed_while_hidden_pops_in_with_what_it_shows_now()
    {
        var card = stage.Show("""
            <Node name="Card" size="400"><KeptPixels /><Shape radius="40" fill="#3060c0" /></Node>
            """)[0];
        var shape = card.Get<Shape>()!;
        PopIn();
        card.SetActive(false);
        Assert.True(shape.KeepsCachedPixels);

        shape.Fill = new Color(0.75f, 0.2f, 0.4f);
        DrawingStage.AssertNear(new Color(0.75f, 0.2f, 0.4f), DrawingStage.ColorAt(PopIn(), 0, 0));

        Texture PopIn()
        {
            card.SetActive(true);
            card.SetScale(0.79f);
            stage.Step();
            Screen.MarkDrawn();
            return ScreenCapture.Take(540, 960);
        }
    }

    [Theory]
    [InlineData("<KeptPixels />", true, true)]
    [InlineData("""<KeptPixels reachesChildren="false" />""", true, false)]
    public void A_kept_branch_keeps_the_pixels_of_the_nodes_below_it_unless_it_keeps_only_its_own(
        string mark, bool panelKeeps, bool cellKeeps)
    {
        var node = stage.Show($"""<Node name="Panel" size="600">{mark}<Node name="Cell" size="200" /></Node>""")[0];
        var panel = node.Add<CountedPanel>();
        var cell = node[0].Add<CountedPanel>();
        stage.Step();
        ScreenCapture.Take(540, 960);
        node.SetActive(false);

        Assert.Equal(panelKeeps, panel.KeepsCachedPixels);
        Assert.Equal(cellKeeps, cell.KeepsCachedPixels);
    }

    [Fact]
    public void A_wide_window_shows_the_screen_between_bars()
    {
        stage.Show("""<Node name="Wide" size="5000"><Image /></Node>""");
        var shot = ScreenCapture.Take(1000, 960);

        Assert.Equal([Color.Black, Color.White], new[] { shot.GetPixel(229, 9), shot.GetPixel(230, 9) });
        Assert.Equal(new Vector2(0, 1920), Letterbox.Fit(1000, 960).ToLogical(new Vector2(230, 0)));
    }

    // Three panels side by side, each ordered from the painter ahead of the drawing.
    private (SceneObject[] Nodes, CountedPanel[] Panels) ShowThreePanelsOrderedAhead()
    {
        var form = stage.Show("""
            <Node name="A" size="300" at="-300,0" />
            <Node name="B" size="300" at="0,0" />
            <Node name="C" size="300" at="300,0" />
            """);
        SceneObject[] nodes = [form[0], form[1], form[2]];
        var panels = nodes.Select(node => node.Add<CountedPanel>()).ToArray();
        foreach (var panel in panels) panel.IsOrderedAhead = true;
        return (nodes, panels);
    }
}

/// <summary>A white panel that counts how often its pixels are painted.</summary>
internal sealed class CountedPanel : Graphic
{
    private int paints;

    public int Paints => paints;

    /// <summary>Whether it is painted ahead with others, side by side, as shapes and pictures are.</summary>
    public bool IsOrderedAhead { get; set; }

    /// <summary>The pixels a unit of its picture would have, if it stood for one.</summary>
    public Vector2? Density { get; set; }

    internal override Vector2? SourceDensity => Density;

    internal override void Draw(Painter painter) => DrawCached(painter);

    private protected override bool IsPaintedAhead(Painter painter, out Texture? texture)
    {
        texture = null;
        return IsOrderedAhead;
    }

    /// <summary>The bytes that every graphic's cached pixels held as it was last painted.</summary>
    public long HeldAtLastPaint { get; private set; }

    internal override void Paint(Painter painter)
    {
        HeldAtLastPaint = SceneRenderer.MeasureCachedPixelBytes();
        Interlocked.Increment(ref paints);
        painter.FillRect(Node.Rect.ToSkia());
    }
}
