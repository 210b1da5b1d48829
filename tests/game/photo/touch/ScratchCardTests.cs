/*
 * Plays one scratch card with simulated mouse input and checks its mask, its count of erased
 * pixels and its completion. The constructor boots the game at level 14, loads a picture, builds
 * the card from it and steps once, so a test starts with the card already laid out. Hold and
 * game.Drag feed the pointer, and the tests then read the mask, the shown texture and the counters
 * back.
 */
namespace Arrow.Tests;

/// <summary>The scratch card, scratched with the mouse through the main camera's ray.</summary>
public sealed class ScratchCardTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();
    private readonly GaussianBlurScratchCard card;
    private readonly Texture source;

    public ScratchCardTests()
    {
        game.Boot(level: 14);
        var picture = PhotoWidgetBench.LoadPicture(game);
        source = picture.Texture;
        card = PhotoWidgetBench.PlaceScratchCard(picture);
        game.Step();
    }

    private Rect Area => card.Node.WorldRect;

    /// <summary>
    /// A mask pixel with alpha above zero still hides the picture, so this count falls as
    /// ErasedPixels rises and the two add up to the mask's width times its height.
    /// </summary>
    private int Covered => card.MaskTexture.GetPixels().Count(pixel => pixel.A > 0);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_touch_shows_the_sharp_picture_where_the_blur_was_and_counts_each_pixel_once()
    {
        var shown = card.Node.Get<RawImage>()!.Texture!;
        var centre = Area.Center;
        var before = shown.GetPixels();
        Hold(centre, frames: 1);
        int afterFirst = card.ErasedPixels;
        Hold(centre, frames: 3);

        Assert.True(afterFirst > 0);
        Assert.Equal(afterFirst, card.ErasedPixels);
        Assert.Equal(card.MaskTexture.Width * card.MaskTexture.Height - afterFirst, Covered);
        Assert.NotEqual(before, shown.GetPixels());
        var (middleX, middleY) = (shown.Width / 2, shown.Height / 2);
        Assert.Equal(source.GetPixel(middleX, middleY), shown.GetPixel(middleX, middleY));
        // GetPixels gives the pixels row by row, so the middle one is at middleY * Width +
        // middleX; it has to differ from the source before the touch, or the check above would
        // prove nothing.
        Assert.NotEqual(source.GetPixel(middleX, middleY), before[middleY * shown.Width + middleX]);
        Assert.Equal(card.Share, card._progressSlider!.Value);
        Assert.False(card.IsCompleted);
    }

    [Fact]
    public void The_first_touch_scratches_its_way_from_the_bottom_left_corner()
    {
        // One press near the top right draws a whole stroke from the corner, so (0, 0) and the
        // point at 0.45 of both sides are cleared, while the point at half the width and a quarter
        // of the height lies off that diagonal and stays covered.
        Hold(Area.Min + Area.Size * new Vector2(0.9f, 0.9f), frames: 1);
        var mask = card.MaskTexture;

        Assert.Equal(0, mask.GetPixel(0, 0).A);
        Assert.Equal(0, mask.GetPixel((int)(mask.Width * 0.45f), (int)(mask.Height * 0.45f)).A);
        Assert.Equal(1, mask.GetPixel(mask.Width / 2, mask.Height / 4).A);
    }

    [Fact]
    public void The_card_completes_at_seven_tenths_of_its_pixels_and_then_ignores_the_pointer()
    {
        // Strokes go from the bottom up, 0.02 of the height apart; the bound on y ends the loop
        // even if the card never completes.
        for (float y = 0.02f; y < 1 && !card.IsCompleted; y += 0.02f)
        {
            game.Drag(Area.Min + Area.Size * new Vector2(0.01f, y), Area.Min + Area.Size * new Vector2(0.99f, y));
        }

        int erased = card.ErasedPixels;
        Assert.True(card.IsCompleted);
        Assert.InRange(card.Share, 0.7f, 0.8f);
        // This drag starts high up, where the strokes have not been, so a card that still listened
        // would erase more.
        game.Drag(Area.Min + Area.Size * 0.9f, Area.Min + Area.Size * 0.1f);
        Assert.Equal(erased, card.ErasedPixels);
    }

    private void Hold(Vector2 point, int frames)
    {
        // The press lasts for the given frames, and the step after the release lets the game see
        // the button go up before the next press.
        InputFeed.PressMouse(point);
        game.Step(frames);
        InputFeed.ReleaseMouse(point);
        game.Step();
    }
}
