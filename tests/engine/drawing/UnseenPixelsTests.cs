/*
 * Checks that a graphic hidden behind another gives up its cached pixels after enough frames, and
 * gets the same ones back when uncovered. Each capture draws one frame, so the loops of Frame
 * calls are what makes time pass.
 */
namespace Pellory.Engine.Tests;

public sealed class UnseenPixelsTests
{
    // More than the frames after which a graphic that none of them drew lets go of its cached pixels.
    private const int LongAfter = 160;

    [Fact]
    public void A_covered_graphic_lets_go_of_its_pixels_and_shows_the_same_when_uncovered_while_a_seen_one_keeps_them()
    {
        using var stage = new DrawingStage();
        var nodes = stage.Show("""
            <Node name="Hidden" size="300,200" at="0,200"><Shape radius="30" fill="#3060c0" rimWidth="6" rimColor="#ffd23f" /></Node>
            <Node name="Cover" anchor="stretch" active="false"><Shape fill="#101010" /></Node>
            <Node name="Seen" size="200,120" at="0,-300"><Shape radius="20" fill="#c03060" /></Node>
            """);
        var (hidden, cover, seen) = (nodes[0].Get<Shape>()!, nodes[1], nodes[2].Get<Shape>()!);
        var before = Frame();
        Assert.True(hidden.HoldsCachedPixels && seen.HoldsCachedPixels);

        // Hidden stays active beneath the opaque cover, so it is being covered, not switched off,
        // that costs it its pixels.
        cover.SetActive(true);
        // Each shot is released at once, or 160 full captures would pile up in memory.
        for (int i = 0; i < LongAfter; i++) Frame().Release();
        Assert.False(hidden.HoldsCachedPixels);
        cover.SetActive(false);
        var after = Frame();

        Assert.Equal(before.GetPixels(), after.GetPixels());
        Assert.True(hidden.HoldsCachedPixels);
        cover.SetActive(true);
        // In front of the cover, Seen is drawn in all of the following frames, so the same wait
        // must leave its pixels held.
        nodes[2].BringToFront();
        for (int i = 0; i < LongAfter; i++) Frame().Release();
        Assert.True(seen.HoldsCachedPixels);
    }

    private static Texture Frame()
    {
        Screen.MarkDrawn();
        return ScreenCapture.Take(540, 960);
    }
}
