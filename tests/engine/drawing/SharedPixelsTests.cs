namespace Pellory.Engine.Tests;

public sealed class SharedPixelsTests : IDisposable
{
    private readonly DrawingStage stage = new();

    public void Dispose() => stage.Dispose();

    // Two cards that paint the same pixels hold one copy between them; a third of another radius holds its own. The
    // card left once the other has gone still draws from the copy they shared, to the byte, until it goes too.
    [Fact]
    public void Graphics_painted_to_the_same_pixels_hold_one_copy_that_outlasts_all_but_the_last_of_them()
    {
        var form = stage.Show("""
            <Node name="Left" size="200,260" at="-130,-200"><Shape radius="40" rimWidth="7" /></Node>
            <Node name="Right" size="200,260" at="130,-200"><Shape radius="40" rimWidth="7" /></Node>
            <Node name="Other" size="200,260" at="0,200"><Shape radius="30" rimWidth="7" /></Node>
            """);
        var (left, right, other) = (form[0].Get<Shape>()!, form[1].Get<Shape>()!, form[2].Get<Shape>()!);
        var shown = Frame();

        Assert.True(left.HoldsCachedPixels && right.HoldsCachedPixels && other.HoldsCachedPixels);
        var (card, own) = (Bytes(left), Bytes(other));
        Assert.Equal(card, Bytes(right));
        Assert.Equal(card + own, SceneRenderer.MeasureCachedPixelBytes());

        form[0].Destroy();
        var after = Frame();
        Assert.Equal(Region(shown, 130, -200), Region(after, 130, -200));
        Assert.Equal(card + own, SceneRenderer.MeasureCachedPixelBytes());

        form[1].Destroy();
        Frame();
        Assert.Equal(own, SceneRenderer.MeasureCachedPixelBytes());
    }

    private Texture Frame()
    {
        stage.Step();
        Screen.MarkDrawn();
        return ScreenCapture.Take(540, 960);
    }

    private static long Bytes(Graphic graphic) => (long)graphic.CachedPixelSize.Width * graphic.CachedPixelSize.Height * 4;

    /// <summary>The colours drawn across a card, a row and a column through its middle, in logical units.</summary>
    private static Color[] Region(Texture shot, float x, float y) =>
    [
        .. Enumerable.Range(-110, 221).Select(dx => DrawingStage.ColorAt(shot, x + dx, y)),
        .. Enumerable.Range(-140, 281).Select(dy => DrawingStage.ColorAt(shot, x, y + dy)),
    ];
}
