/*
 * Checks that decoding the picture at half scale changes neither the size nor the look of the
 * reveal's blur. BlurAt runs a separate game for each scale and hands back the sprite's size, its
 * texture's pixel size and a grid of colours, which the test compares.
 */
namespace Arrow.Tests;

/// <summary>The reveal's blur over a picture that was decoded with fewer pixels, for a small window.</summary>
public sealed class SmallWindowRevealTests
{
    private const int Samples = 8;

    [Fact]
    public void The_blur_keeps_the_pictures_own_size_and_looks_the_same_with_half_its_pixels()
    {
        var (fullSize, fullPixels, full) = BlurAt(1);
        var (halfSize, halfPixels, half) = BlurAt(0.5f);

        Assert.Equal(fullSize, halfSize);
        // Halving the scale halves each side of the texture, so it holds a quarter of the pixels.
        Assert.Equal(fullPixels / 2, halfPixels);
        float difference = 0;
        for (int i = 0; i < full.Length; i++)
        {
            difference += MathF.Abs(full[i].R - half[i].R) + MathF.Abs(full[i].G - half[i].G)
                + MathF.Abs(full[i].B - half[i].B);
        }

        // The sum covers three channels of 64 samples, so it is divided by 192; on average a
        // channel may be off by 0.03 at most.
        Assert.InRange(difference / (3 * full.Length), 0, 0.03f);
    }

    // The blurred picture's size, its pixels, and its colours on a grid of points across it.
    private static (Vector2 Size, Vector2 Pixels, Color[] Colours) BlurAt(float pictureScale)
    {
        // The scale is set while the host is prepared, before the picture is loaded.
        using var game = GameDriver.Start(new DriverOptions { PrepareHost = host => host.PictureScale = pictureScale });
        game.Boot(level: 14);
        var reveal = PhotoWidgetBench.PlaceReveal(PhotoWidgetBench.LoadPicture(game));
        game.Step();

        var blurred = reveal.overlayImage.Sprite!;
        var texture = blurred.Texture;
        var colours = new Color[Samples * Samples];
        for (int y = 0; y < Samples; y++)
        {
            for (int x = 0; x < Samples; x++)
            {
                // Samples sit at the middle of each grid square as a share of the texture, so both
                // scales are read at the same spot: for x = 0, a width of 400 gives pixel 25 and a
                // width of 200 gives pixel 12.
                var at = new Vector2(x + 0.5f, y + 0.5f) / Samples * new Vector2(texture.Width, texture.Height);
                colours[y * Samples + x] = texture.GetPixel((int)at.X, (int)at.Y);
            }
        }

        return (blurred.Size, new Vector2(texture.Width, texture.Height), colours);
    }
}
