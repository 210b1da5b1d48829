/*
 * Draws one dialog with a sliced panel, a masked scrolling list and text in several scripts, then
 * probes it in three ways: by colours in a capture, by the texts that count as visible, and by
 * what a repeated frame allocates. The constructor builds the dialog afresh for each test case,
 * and the positions probed follow from the sizes in its markup. Offsets are logical units from the
 * screen's centre with y upward, so a change to the layout means working the numbers out again.
 */
namespace Pellory.Engine.Tests;

public sealed class DialogPictureTests : IDisposable
{
    private static readonly string[] Samples =
        ["Größere Übung, déjà vu", "Уровень пройден!", "关卡完成，继续游戏", "レベルをクリアしました", "레벨을 완료했습니다"];

    private readonly DrawingStage stage = new();
    private readonly SceneObject form;

    public DialogPictureTests()
    {
        // Seven rows, 130 high and 150 apart, fill 7 * 150 - 20 = 1030 units, the height given to
        // Rows. The viewport shows 820, so row 5 (750 to 880) is cut and row 6 (900 to 1030) lies
        // below the view.
        var rows = Samples.Append("Half hidden").Append("Hidden").Select((sample, index) => $"""
            <Node name="Row{index}" anchor="top" size="720,130" at="0,{-65 - index * 150}">
              <Shape radius="36" fill="#1b1648" />
              <Node name="Label" inset="20"><Text value="{sample}" fontSize="52" /></Node>
            </Node>
            """);
        form = stage.Show($"""
            <Shape fill="#1b1648" fillEnd="#0e0b26" />
            <Node name="Panel" size="880,1400">
              <Image sprite="Kit/panel" mode="sliced" />
              <Node name="Title" size="640,140" at="0,700">
                <Shape radius="52" fill="#8a7bff" fillEnd="#5d4be0" lipHeight="12" lipColor="#3a2ca3" gloss="0.18"
                       shadowBlur="20" shadowOffset="0,-10" />
                <Node name="Label" inset="20,0,20,12">
                  <Text value="Level complete!" fontSize="58" shadowOffset="0,-4" />
                </Node>
              </Node>
              <Node name="List" size="720,820" at="0,150">
                <ScrollView content="Viewport/Rows" />
                <Node name="Viewport" anchor="stretch">
                  <Mask /><HitArea />
                  <Node name="Rows" anchor="top" pivot="top" size="720,1030">{string.Concat(rows)}</Node>
                </Node>
              </Node>
              <Node name="Note" size="720,120" at="0,-380">
                <Text weight="semi-bold" fontSize="38" color="#cfc8ff"
                      value="Collect &lt;color=#ffd23f>&lt;b>15 stars&lt;/b>&lt;/color> for a free spin." />
              </Node>
              <Node name="Claim" size="560,150" at="0,-560">
                <Shape radius="56" fill="#62e88a" fillEnd="#22b865" lipHeight="14" lipColor="#14804a" gloss="0.25" />
                <Node name="Label" inset="20,0,20,14">
                  <Text value="Claim +75" fontSize="64" outlineWidth="5" outlineColor="#14804a" />
                </Node>
              </Node>
            </Node>
            """);
    }

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1300, 1920)]
    public void A_dialog_has_crisp_panels_a_clipped_list_and_text_in_five_scripts(int width, int height)
    {
        var shot = ScreenCapture.Take(width, height);
        // One pixel of the capture in logical units, so that the probes land a set number of
        // pixels from an edge at either size.
        float pixel = 1 / Letterbox.Fit(width, height).Scale;

        // The rim is 8 units wide however far the middle stretches, and is solid from its very first pixel.
        DrawingStage.AssertNear(DrawingStage.Rim, At(-440 + pixel / 2, 0));
        DrawingStage.AssertNear(DrawingStage.Rim, At(-432 - pixel * 1.5f, 0));
        DrawingStage.AssertNear(DrawingStage.Panel, At(-432 + pixel * 1.5f, 0));
        Assert.False(DrawingStage.IsNear(DrawingStage.Rim, At(-440 - pixel / 2, 0)));
        // Four units in from both sides of the corner is still outside the curve of radius 64, so
        // a rim here would mean the corner had been squashed.
        Assert.False(DrawingStage.IsNear(DrawingStage.Rim, At(-436, 696)));

        // The sixth row is cut off where the list ends.
        DrawingStage.AssertNear(Color.Parse("#1b1648"), At(-330, -260 + pixel));
        // The list is 820 high and centred at 150, so it ends at -260. Row 5 would reach -320
        // without the mask.
        DrawingStage.AssertNear(DrawingStage.Panel, At(-330, -260 - pixel));

        for (int row = 0; row < Samples.Length; row++)
        {
            // Row centres start at 560 - 65 = 495. Light samples along that line are counted as
            // text: too few mean missing glyphs, too many a solid block.
            int inked = Enumerable.Range(-300, 600).Count(x => At(x, 495 - row * 150) is { R: > 0.9f, G: > 0.9f });
            Assert.InRange(inked, 60, 450);
        }

        Color At(float x, float y) => DrawingStage.ColorAt(shot, x, y);
    }

    [Fact]
    public void Only_the_rows_scrolled_into_view_count_as_visible_text()
    {
        Assert.DoesNotContain("Hidden", Visible());
        // Zero is the bottom of the list: the view then covers 210 to 1030, which leaves out row 0
        // and takes in the last row.
        form.GetInChildren<ScrollView>()!.VerticalPosition = 0;
        Assert.Contains("Hidden", Visible());
        Assert.DoesNotContain(Samples[0], Visible());

        // A second form drawn over the first, whose opaque image covers the texts.
        stage.Show("""<Image color="#000000" />""");
        Assert.Empty(Visible());

        static List<string> Visible() => SceneQuery.VisibleTexts().ConvertAll(text => text.PlainText);
    }

    [Fact]
    public void A_quiet_frame_allocates_nothing_and_asks_for_no_other()
    {
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(540, 960));
        var canvas = surface.Canvas;
        long before = 0;
        for (int frame = 0; frame < 10; frame++)
        {
            // The first five frames may fill caches; the other five are measured.
            if (frame == 5) before = GC.GetAllocatedBytesForCurrentThread();
            stage.Step();
            // Comes before Draw so that a redraw asked for while drawing or hit testing would
            // still stand at the final check.
            Screen.MarkDrawn();
            SceneRenderer.Draw(canvas, 540, 960);
            SceneQuery.TopHitAt(Screen.Size / 2);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(Screen.NeedsRedraw);
    }
}
