/*
 * Covers textures from pixels to files and back: their byte count, decoding at a reduced scale,
 * sprite atlases read at once or ahead, library sprites and thumbnails, and drawing into a
 * RenderTexture with materials. Most tests paint a picture by formula, encode it, and compare what
 * is read back with the formula or with a separate decode. The TestStage supplies the package and
 * data folders, and collects errors that a decode ahead reports instead of throwing.
 */
namespace Pellory.Engine.Tests;

public sealed class TextureTests : IDisposable
{
    private readonly TestStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Pixels_count_from_the_bottom_left_and_survive_encoding()
    {
        var texture = new Texture(2, 2);
        // The order is bottom row first, left to right: red and green below, blue and clear above.
        texture.SetPixels([Color.Red, Color.Green, Color.Blue, Color.Clear]);

        var decoded = Texture.Decode(texture.EncodePng());
        Assert.Equal([Color.Red, Color.Green, Color.Blue, Color.Clear], decoded.GetPixels());
        // Column 1 of row 0 is the bottom right pixel, the green one.
        Assert.Equal([Color.Green], decoded.Copy(1, 0, 1, 1).GetPixels());

        // The byte overload counts rows from the top, unlike the colour one, so the first four
        // bytes land at (0, 1). The cast picks that overload, and 4 + 12 bytes fill 2 by 2 pixels.
        texture.SetPixels((ReadOnlySpan<byte>)[255, 0, 0, 255, .. new byte[12]]);
        Assert.Equal(Color.Red, texture.GetPixel(0, 1));
    }

    [Fact]
    public void The_measure_of_pixels_counts_living_textures_that_hold_them()
    {
        // Other living textures may be counted as well, so only differences from this figure are
        // compared.
        var before = Texture.MeasurePixelBytes();
        var held = new Texture(16, 8);
        held.Fill(Color.Red);
        var empty = new Texture(32, 32);

        Assert.Equal(before + 16 * 8 * 4, Texture.MeasurePixelBytes());
        held.Release();
        Assert.Equal(before, Texture.MeasurePixelBytes());
        // Without this the empty texture could be collected before the measure, and the test would
        // no longer show that it counts for nothing.
        GC.KeepAlive(empty);
    }

    [Fact]
    public void Every_sprite_of_an_atlas_comes_back_with_its_own_picture_and_measures()
    {
        // Size, colour and border all depend on i, so a sprite given another's picture or measures
        // shows up. Sprite 12 is 12 by 24 pixels with colour (240, 15, 84).
        var entries = Enumerable.Range(1, 12).Select(i =>
        {
            var texture = new Texture(i, 2 * i);
            texture.Fill(Color.FromBytes(20 * i, 255 - 20 * i, 7 * i));
            return new AtlasEntry($"s{i}", texture.EncodePng(), new Vector2(i, 3), new Insets(i, 0, 0, 0), Vector2.One);
        }).ToList();
        var file = new MemoryStream();
        AtlasFile.Write(file, entries);

        var atlas = AtlasFile.Read("Many", file.ToArray());

        Assert.Equal(12, atlas.Sprites.Count);
        for (var i = 1; i <= 12; i++)
        {
            var sprite = atlas.Find($"s{i}")!;
            Assert.Equal((i, 2 * i), (sprite.Texture.Width, sprite.Texture.Height));
            Assert.Equal((new Vector2(i, 3), (float)i), (sprite.Size, sprite.Border.Left));
            Assert.Equal(Color.FromBytes(20 * i, 255 - 20 * i, 7 * i), sprite.Texture.GetPixel(0, 0));
        }
    }

    [Fact]
    public void Cut_off_or_foreign_files_are_refused()
    {
        var texture = new Texture(64, 64);
        // The varied colours make long files, so that half of one still holds its header and some
        // of the picture.
        texture.SetPixels([.. Enumerable.Range(0, 64 * 64).Select(i => Color.FromBytes(i % 251, i % 13, i % 97))]);
        byte[] png = texture.EncodePng();
        byte[] jpeg = texture.EncodeJpeg();
        var atlas = new MemoryStream();
        AtlasFile.Write(atlas, [new AtlasEntry("a", png, Vector2.One, default, default)]);

        Assert.Equal(64, Texture.Decode(jpeg).Width);
        // Both readers get each entry, so the half pictures are also foreign files to AtlasFile,
        // and the cut atlas is one to Texture.
        byte[][] broken = [[], [1, 2, 3], png[..(png.Length / 2)], jpeg[..(jpeg.Length / 2)], atlas.ToArray()[..^9]];
        Assert.All(broken, file => Assert.Throws<InvalidDataException>(() => Texture.Decode(file)));
        Assert.All(broken, file => Assert.Throws<InvalidDataException>(() => AtlasFile.Read("Broken", file)));
        // Even when pictures are decoded ahead, a broken atlas has to be refused by Read itself
        // and not later.
        Assert.All(broken, file => Assert.Throws<InvalidDataException>(() => AtlasFile.Read("Late", file, 1, true)));
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(1f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0.3f, true)] // sides that round up, and odd sides that no halving reads
    [InlineData(0.3f, false)]
    public void Each_sprite_of_an_atlas_has_the_pixels_of_its_own_decode(float scale, bool ahead)
    {
        var entries = new List<AtlasEntry>();
        // At scale 0.3 the sides round up: 7 by 5 becomes 3 by 2, and 2 by 40 becomes 1 by 12. The
        // mix has odd, even and very narrow pictures.
        foreach (var (width, height) in new[] { (7, 5), (33, 17), (64, 48), (2, 40) })
        {
            var picture = new Texture(width, height);
            // Alpha runs through 0, 100 and 200, so clear and translucent pixels are compared too.
            var colors = Enumerable.Range(0, width * height)
                .Select(i => Color.FromBytes(i % 251, i % 7 * 30, 90, i % 3 * 100));
            picture.SetPixels([.. colors]);
            entries.Add(new AtlasEntry($"{width}x{height}", picture.EncodePng(), Vector2.One, default, default));
        }

        var file = new MemoryStream();
        AtlasFile.Write(file, entries);
        var atlas = AtlasFile.Read("Sizes", file.ToArray(), scale, ahead);

        foreach (var entry in entries)
        {
            var alone = Texture.Decode(entry.Png, scale, out _);
            var sprite = atlas.Find(entry.Name)!.Texture;
            Assert.Equal((alone.Width, alone.Height), (sprite.Width, sprite.Height));
            Assert.Equal(alone.GetPixels(), sprite.GetPixels());
        }

        // A decode ahead reports its failure to the stage instead of throwing, so an empty list is
        // part of the proof.
        Assert.Empty(stage.TakeErrors());
    }

    [Fact]
    public void A_sprite_decoded_ahead_and_damaged_past_its_header_leaves_only_itself_blank_and_says_so()
    {
        var picture = new Texture(64, 64);
        picture.SetPixels([.. Enumerable.Range(0, 64 * 64).Select(i => Color.FromBytes(i % 251, i % 13, i % 97))]);
        byte[] png = picture.EncodePng();
        // The first 40 bytes hold the 8 of the signature and the 25 of the header chunk, and the
        // last 12 are the end chunk. Since 40 + (length - 52) + 12 is the old length, only the
        // content between them is spoilt.
        byte[] damaged = [.. png[..40], .. Enumerable.Repeat((byte)0xA5, png.Length - 52), .. png[^12..]];
        var file = new MemoryStream();
        AtlasFile.Write(file, [new AtlasEntry("good", png, Vector2.One, default, default),
            new AtlasEntry("bad", damaged, Vector2.One, default, default)]);

        // Read does not throw here, because the header is whole and the damage is met only when
        // the pixels are decoded.
        var atlas = AtlasFile.Read("Half", file.ToArray(), ahead: true);

        Assert.Equal(picture.GetPixels(), atlas.Find("good")!.Texture.GetPixels());
        var bad = atlas.Find("bad")!.Texture;
        // The size comes from the header, so it is right even though no pixels could be decoded.
        Assert.Equal((64, 64), (bad.Width, bad.Height));
        Assert.Null(bad.Image);
        Assert.False(bad.HasPixels);
        Assert.Contains(stage.TakeErrors(), error => error.Contains("'bad'"));
    }

    [Fact]
    public void A_picture_shown_in_a_small_window_is_decoded_with_fewer_pixels_of_the_same_colours()
    {
        // Left half red, right half blue, so that a shrunk copy shows whether it was filtered rather than cropped.
        var picture = new Texture(64, 48);
        picture.SetPixels([.. Enumerable.Range(0, 64 * 48).Select(i => i % 64 < 32 ? Color.Red : Color.Blue)]);

        foreach (var file in new[] { picture.EncodePng(), picture.EncodeJpeg(quality: 100) })
        {
            var whole = Texture.Decode(file, 1, out var wholeSize);
            var half = Texture.Decode(file, 0.5f, out var fullSize);
            var odd = Texture.Decode(file, 0.3f, out _);

            Assert.Equal((64, 48, new Vector2(64, 48)), (whole.Width, whole.Height, wholeSize));
            Assert.Equal((32, 24, new Vector2(64, 48)), (half.Width, half.Height, fullSize));
            // 64 * 0.3 is 19.2 and 48 * 0.3 is 14.4, and both round up.
            Assert.Equal((20, 15), (odd.Width, odd.Height));
            // Columns 4 and 27 are well away from the seam at 16, where filtering mixes the
            // colours. The margin of 0.1 allows for JPEG loss.
            var (left, right) = (half.GetPixel(4, 12), half.GetPixel(27, 12));
            Assert.True(left.R > 0.9f && left.B < 0.1f && right.B > 0.9f && right.R < 0.1f, $"{left} {right}");
        }

        Assert.Throws<InvalidDataException>(() => Texture.Decode([1, 2, 3], 0.5f, out _));
    }

    [Fact]
    public void Sprites_keep_their_own_size_whatever_pixels_the_library_keeps_of_them()
    {
        var picture = new Texture(40, 20);
        picture.Fill(Color.Green);
        var atlas = new MemoryStream();
        // The entry states a size of 20 by 10 for a picture of 40 by 20 pixels. That stated size
        // must survive the scale of 0.5, while the photo, which states none, keeps its full pixel
        // size.
        AtlasFile.Write(atlas, [new AtlasEntry("icon", picture.EncodePng(), new Vector2(20, 10), default, default)]);
        stage.Package.Write("photo.png", picture.EncodePng());
        stage.Package.Write("icons.spriteatlas", atlas.ToArray());

        using var library = new AssetLibrary(new FolderFiles(stage.Package.Root), new AppDefinition("Test"))
        {
            PictureScale = 0.5f,
        };
        var photo = library.Load<Sprite>("photo.png");
        var icon = library.Load<SpriteAtlas>("icons.spriteatlas").Find("icon")!;

        Assert.Equal((new Vector2(40, 20), 20, 10), (photo.Size, photo.Texture.Width, photo.Texture.Height));
        Assert.Equal((new Vector2(20, 10), 20, 10), (icon.Size, icon.Texture.Width, icon.Texture.Height));
    }

    /// <summary>
    /// For a picture of 828 by 1108, a quarter is 207 by 277 and a half is 414 by 554. An eighth
    /// would be too small for 200 by 270. At scale 1 the need doubles to 400 by 540, which the half
    /// covers.
    /// </summary>
    [Theory]
    [InlineData("photo.jpg", 0.5f, 207, 277)] // the decoder's quarter covers the thumbnail's 200x270
    [InlineData("photo.jpg", 1f, 414, 554)]
    [InlineData("photo.png", 0.5f, 414, 554)] // no decoder shrinks it, so it has what the window's scale keeps
    public void A_thumbnail_is_an_asset_of_its_own_with_the_pictures_size_and_the_pixels_it_needs(
        string path, float scale, int width, int height)
    {
        var picture = new Texture(828, 1108);
        picture.Fill(Color.Green);
        stage.Package.Write(path, path.EndsWith(".jpg") ? picture.EncodeJpeg() : picture.EncodePng());
        using var library = new AssetLibrary(new FolderFiles(stage.Package.Root), new AppDefinition("Test"))
        {
            PictureScale = scale,
        };

        var thumbnail = library.Load<Sprite>(Sprite.ThumbnailPath(path));
        var whole = library.Load<Sprite>(path);

        // Size stays that of the full picture however few pixels are kept, so a layout does not
        // shift between thumbnail and whole.
        Assert.Equal((new Vector2(828, 1108), width, height), (thumbnail.Size, thumbnail.Texture.Width,
            thumbnail.Texture.Height));
        Assert.Equal((new Vector2(828, 1108), (int)(828 * scale)), (whole.Size, whole.Texture.Width));
        thumbnail.Texture.Shelve();
        Assert.True(thumbnail.Texture.IsShelved); // it keeps its file, so its pixels can go while undrawn
        library.Forget(path);
        // Forgetting the picture's own path drops its thumbnail too, so this load makes a new
        // sprite.
        Assert.NotSame(thumbnail, library.Load<Sprite>(Sprite.ThumbnailPath(path)));
    }

    /// <summary>
    /// The host's scale is held between 0.125 and 1: 3 comes down to 1, and 0.01 goes up to 0.125.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 1f)]
    [InlineData(0.01f, 0.125f)]
    public void A_run_decodes_pictures_for_the_largest_window_its_host_can_show(float hostScale, float kept)
    {
        Stage.Start(new HeadlessHost(HostFolders.Under(stage.Data.Root, stage.Package.Root)) { PictureScale = hostScale },
            new AppDefinition("Test"));

        Assert.Equal(kept, Stage.Assets.PictureScale);
    }

    [Fact]
    public void A_blit_runs_the_shader_with_its_properties_and_textures()
    {
        // Settings stand above the --- line and the shader below it. _MainTex is never set here,
        // because Blit binds its source to that name.
        var material = MaterialFile.Read("Mix", """
            # Shows the mask above the line.
            effect = shader
            _Line = 0
            ---
            uniform shader _MainTex;
            uniform shader _MaskTex;
            uniform float _Line;
            uniform half4 _Tint;
            half4 main(float2 uv) { return uv.y > _Line ? _MaskTex.eval(uv) * _Tint : _MainTex.eval(uv); }
            """);
        var source = new Texture(1, 3);
        source.SetPixels([Color.Red, Color.Blue, Color.Blue]);
        var mask = new Texture(1, 1);
        mask.Fill(Color.Yellow);
        material.SetTexture("_MaskTex", mask);
        material.SetColor("_Tint", Color.Green);
        // The three rows have their centres at 1/6, 1/2 and 5/6, so only the top one is above 0.7
        // and shows yellow times green, which is green. Had the file's _Line of 0 stayed in force,
        // all three would be green.
        material.SetFloat("_Line", 0.7f);

        var target = new RenderTexture(1, 3);
        target.Blit(source, material);
        Assert.Equal([Color.Red, Color.Blue, Color.Green], target.ReadBack().GetPixels());

        target.Blit(source);
        Assert.Equal(source.GetPixels(), target.GetPixels());
    }

    [Fact]
    public void A_blit_runs_the_pass_it_is_asked_for()
    {
        // Each --- begins another pass. Pass 0 ignores its source and paints red, and pass 1 swaps
        // red and blue.
        var material = MaterialFile.Read("Passes", """
            effect = shader
            ---
            half4 main(float2 uv) { return half4(1, 0, 0, 1); }
            ---
            uniform shader _MainTex;
            half4 main(float2 uv) { return _MainTex.eval(uv).bgra; }
            """);
        var target = new RenderTexture(2, 2);
        var black = new Texture(2, 2);
        black.Fill(Color.Black);
        target.Blit(black, material, pass: 0);
        // ReadBack gives a texture of its own, which stays red when the next blit draws over the
        // target.
        var red = target.ReadBack();
        target.Blit(red, material, pass: 1);

        Assert.Equal(2, material.PassCount);
        Assert.Equal(Color.Red, red.GetPixel(1, 1));
        Assert.Equal(Color.Blue, target.GetPixel(0, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => target.Blit(red, material, pass: 2));
    }

    [Fact]
    public void A_strip_of_triangles_replaces_what_it_covers_and_leaves_the_rest()
    {
        var target = new RenderTexture(10, 10);
        target.Fill(Color.White);
        // The four points zigzag, so the two triangles together cover the rows from 0 to 5.
        // Blending a clear colour would leave the white as it was; the test needs it replaced.
        target.FillTriangleStrip([new(0, 0), new(0, 5), new(10, 0), new(10, 5)], Color.Clear);

        Assert.Equal(Color.Clear, target.GetPixel(5, 2));
        Assert.Equal(Color.White, target.GetPixel(5, 8));
    }

    /// <summary>
    /// The number in brackets is the line at fault: the second for a size that is no number, the
    /// first for an unknown effect.
    /// </summary>
    [Theory]
    [InlineData("effect = grey\n_Size = big", "Bad.mat(2)")]
    [InlineData("effect = sepia", "Bad.mat(1)")]
    [InlineData("effect = shader\n---\nhalf4 main(", "does not compile")]
    public void A_broken_material_says_what_is_wrong(string text, string expected) =>
        Assert.Contains(expected, Assert.Throws<InvalidDataException>(() => MaterialFile.Read("Bad", text)).Message);
}
