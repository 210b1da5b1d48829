/*
 * Shelving lets a texture's decoded pixels go while keeping the means to restore them: its file
 * or, where decoding would not give the same result cheaply, its own pixels deflated. KeepFile has
 * to come before Shelve, or Shelve leaves the texture as it is. Reading the pixels or drawing the
 * texture brings them back, and the tests compare them with those taken beforehand.
 */
namespace Pellory.Engine.Tests;

public sealed class ShelvedPictureTests
{
    [Theory]
    [InlineData(false, 1f, false, false)]
    [InlineData(false, 0.3f, false, false)] // its file is less than half its pixels deflated
    [InlineData(false, 0.5f, true, true)] // shrunk after decoding: its own pixels, premultiplied, are kept
    [InlineData(true, 1f, false, false)]
    [InlineData(true, 0.5f, false, false)] // halved by the decoder itself
    [InlineData(true, 0.3f, false, true)]
    public void A_shelved_picture_holds_only_its_file_and_reads_back_the_same_pixels(
        bool isJpeg, float scale, bool isTranslucent, bool keepsPixels)
    {
        using var stage = new TestStage();
        var shaded = Shaded(isTranslucent);
        var file = isJpeg ? shaded.EncodeJpeg() : shaded.EncodePng();
        var texture = Texture.Decode(file, scale, out _);
        texture.KeepFile(file);
        // The choice between file and deflated pixels is already made by KeepFile, before anything
        // is shelved.
        Assert.Equal(keepsPixels, texture.KeepsDeflatedPixels);
        var (pixels, version) = (texture.GetPixels(), texture.Version);

        // Read at once, or after a decode begun ahead on a worker.
        foreach (var isAhead in new[] { false, true })
        {
            var before = Texture.MeasurePixelBytes();
            texture.Shelve();
            // HasPixels stays true while shelved, since the pixels can still be had.
            Assert.True(texture is { IsShelved: true, HasPixels: true });
            // At half scale the picture is 48 by 36, so 6912 bytes leave the count.
            Assert.Equal(before - texture.Width * texture.Height * 4, Texture.MeasurePixelBytes());
            if (isAhead) texture.UnshelveAhead();

            Assert.Equal(pixels, texture.GetPixels());
            // An unchanged version means that copies made from the texture earlier still hold.
            Assert.Equal((false, version), (texture.IsShelved, texture.Version));
        }

        // Released while shelved, it is gone for good, and copies of it know.
        texture.Shelve();
        texture.Release();
        Assert.Equal((false, false), (texture.HasPixels, texture.Version == version));
    }

    [Fact]
    public void A_picture_keeps_its_pixels_when_there_is_no_file_to_decode_them_from()
    {
        using var stage = new TestStage();
        var file = Shaded().EncodePng();
        var painted = Texture.Decode(file);
        painted.KeepFile(file);
        // Painting makes the kept file out of date, so shelving now would lose the red.
        painted.Fill(Color.Red);
        var plain = Texture.Decode(file);

        painted.Shelve();
        plain.Shelve();

        Assert.Equal((false, false), (painted.IsShelved, plain.IsShelved));
        Assert.Equal(Color.Red, painted.GetPixel(3, 3));
        painted.Release();
        Assert.False(painted.HasPixels);
    }

    [Fact]
    public void A_shelved_picture_shown_again_is_drawn_the_same_in_that_frame()
    {
        using var stage = new DrawingStage();
        var file = Shaded().EncodeJpeg();
        var texture = Texture.Decode(file, 0.5f, out _);
        texture.KeepFile(file);
        const string Shower = """<Node name="Picture" size="300,220"><RawImage /></Node>""";
        var first = stage.Show(Shower);
        first[0].Get<RawImage>()!.Texture = texture;
        var before = Frame();

        first.Destroy();
        texture.Shelve();
        // One frame is painted without the picture between its two showings; the capture itself is
        // not needed.
        Frame().Release();
        stage.Show(Shower)[0].Get<RawImage>()!.Texture = texture;

        Assert.Equal(before.GetPixels(), Frame().GetPixels());
        Assert.False(texture.IsShelved);
    }

    /// <summary>A picture whose every pixel differs from its neighbours, so that any other decode shows.</summary>
    private static Texture Shaded(bool isTranslucent = false)
    {
        const int Width = 96;
        const int Height = 72;
        var picture = new Texture(Width, Height);
        // Blue steps by 0.37 and wraps: pixels 0 to 3 have 0, 0.37, 0.74 and 0.10.
        picture.SetPixels([.. Enumerable.Range(0, Width * Height).Select(i =>
            new Color(i % Width / (float)Width, i / Width / (float)Height, (i * 37 % 101) / 100f,
                isTranslucent ? (i * 13 % 97) / 96f : 1))]);
        return picture;
    }

    private static Texture Frame()
    {
        Screen.MarkDrawn();
        return ScreenCapture.Take(540, 960);
    }
}
