/*
 * Checks when a RawImage can be drawn straight from its texture and when it keeps a cached copy of
 * its pixels. Each test shows a picture on its own stage, draws it through Frame and reads
 * HoldsCachedPixels afterwards, since it is the drawing that settles the matter. Shrinking or
 * tinting leads to a copy; drawing at one texture pixel per screen pixel, even faded, does not.
 */
namespace Pellory.Engine.Tests;

public sealed class OneForOnePictureTests
{
    [Theory]
    [InlineData(540, 960, 1, "#ffffff", false)]
    [InlineData(200, 100, 1, "#ffffff", false)]
    [InlineData(270, 480, 2, "#ffffff", true)]
    [InlineData(540, 960, 1, "#ff8040", true)]
    public void A_picture_drawn_one_for_one_without_a_tint_keeps_no_copy_of_its_pixels(
        int width, int height, int reduction, string tint, bool keepsCopy)
    {
        using var stage = new DrawingStage();
        // Turns pixels into logical units, so the node covers exactly width by height pixels of
        // the capture. With a reduction of 2, a texture of 540 by 960 lands on 270 by 480.
        var size = new Vector2(width, height) / Letterbox.Fit(540, 960).Scale;
        var node = stage.Show(
            $"""<Node name="Picture" size="{size.X},{size.Y}"><RawImage color="{tint}" /></Node>""")[0];
        var image = node.Get<RawImage>()!;
        image.Texture = Pattern(width * reduction, height * reduction);

        Frame().Release();

        Assert.Equal(keepsCopy, image.HoldsCachedPixels);
    }

    [Fact]
    public void A_full_screen_picture_drawn_from_its_texture_shows_the_texture_to_the_byte_and_fades_as_before()
    {
        using var stage = new DrawingStage();
        var node = stage.Show("""<Node name="Picture" anchor="stretch"><RawImage /></Node>""")[0];
        var image = node.Get<RawImage>()!;
        var texture = Pattern(540, 960);
        image.Texture = texture;

        var shot = Frame();
        Assert.Equal(texture.GetPixels(), shot.GetPixels());
        Assert.False(image.HoldsCachedPixels);

        // Faded over black, each channel is scaled by the opacity, as it was when drawn from a copy.
        image.Color = Color.White.WithAlpha(0.5f);
        var faded = Frame();
        var full = DrawingStage.ColorAt(shot, 0, 0);
        // White at half opacity over black halves each channel of the first shot.
        DrawingStage.AssertNear(new Color(full.R / 2, full.G / 2, full.B / 2), DrawingStage.ColorAt(faded, 0, 0));
        Assert.False(image.HoldsCachedPixels);

        // Pixels written anew show at once.
        image.Color = Color.White;
        var changed = Pattern(540, 960, shift: 40);
        texture.SetPixels(changed.GetPixels());
        Assert.Equal(changed.GetPixels(), Frame().GetPixels());
    }

    /// <summary>Opaque stripes and a gradient, so that any shift, scaling or blur shows in the bytes.</summary>
    private static Texture Pattern(int width, int height, int shift = 0)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                // Red and blue wrap at 256: x 36 and y 4 give 256, stored as 0. Green switches
                // between 0 and 200 in cells 3 wide and 5 high, and shift moves red alone.
                rgba[i] = (byte)(x * 7 + y + shift);
                rgba[i + 1] = (byte)((x / 3 + y / 5) % 2 * 200);
                rgba[i + 2] = (byte)(y * 3);
                rgba[i + 3] = 255;
            }
        }

        var texture = new Texture(width, height);
        texture.SetPixels(rgba);
        return texture;
    }

    private static Texture Frame()
    {
        Screen.MarkDrawn();
        return ScreenCapture.Take(540, 960);
    }
}
