/*
 * Checks how pictures reach an Image: from atlases, single files, thumbnails, the network and
 * screenshots. Tests write small red and blue assets into the package, call UIUtils, and let the
 * framework settle so that pending loads end. Much of the checking is of reference counts, because
 * an asset must be held while it shows and given back when its form closes, its image is destroyed
 * or a newer request wins. The constructor writes the shared assets before a test body runs.
 */
using static Zorv.Tests.MediaRig;

namespace Zorv.Tests;

public sealed class ImageAssignmentTests : IDisposable
{
    private const string Form = "ShopForm";
    private const string Modules = $"{TestFramework.Res}/Modules";

    private readonly TestFramework app = new();
    private readonly Image image;

    public ImageAssignmentTests()
    {
        image = New<Image>();
        WriteAtlas("A");
        WriteAtlas("B");
        app.Package.Write($"{Modules}/red.png", Flat(Red).EncodePng());
        app.Package.Write($"{Modules}/Common/Material/GrayImage.mat", "effect = grey");
    }

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("A", "B")]
    [InlineData("A", "A")]
    [InlineData("Missing", "B")] // the older request's failure must not end the newer one
    public void Of_overlapping_requests_the_newest_shows_and_alone_is_held_until_the_form_closes(
        string older, string newer)
    {
        List<string> heard = [];
        // Both requests are made before the framework steps, so they overlap. The older asks for
        // red and the newer for blue, which makes the colour tell which one won, even where both
        // name the same atlas.
        UIUtils.ReplaceImageSpriteAsset(Form, image, older, "red", callback: _ => heard.Add("older"));
        UIUtils.ReplaceImageSpriteAsset(Form, image, newer, "blue", callback: _ => heard.Add("newer"));
        app.Settle();

        Assert.Equal(Blue, Shown(image));
        // Distinct lets the newer callback be heard more than once; what matters is that the older
        // is not heard.
        Assert.Equal(["newer"], heard.Distinct());
        // The sum over both atlases shows that the loser kept nothing. With A then B, A must be at
        // 0 and B at 1; with A twice, the single atlas must be at 1, not 2.
        Assert.Equal((1, 1), (References(newer), References("A") + References("B")));
        Assert.Equal(older == "Missing" ? 1 : 0, app.TakeErrors().Count(e => e.StartsWith("Can not load Atlas")));

        UIUtils.UnloadDependencyObjFromAsset(Form);
        Assert.Equal(0, References(newer));
    }

    [Fact]
    public void A_loaded_sprite_shows_within_the_call_and_a_load_still_under_way_does_not_replace_it()
    {
        // Loads the file sprite first, so that the second request for it can be met from memory.
        UIUtils.ReplaceImageSpriteAsset(Form, image, "", "red.png");
        app.Settle();

        UIUtils.ReplaceImageSpriteAsset(Form, image, "A", "blue");
        UIUtils.ReplaceImageSpriteAsset(Form, image, "", "red.png", setNativeSize: true);
        // Checked before any step, which proves that the sprite and its size were set within the
        // call.
        Assert.Equal(new Vector2(8, 6), image.Node.Size);
        app.Settle();

        Assert.Equal(Red, Shown(image));
        // Asking again for the sprite already shown must not count it twice, and the overtaken
        // atlas must end with no holder.
        Assert.Equal((1, 0), (ZorvGameEntryBase.Resource.CountReferences(image.Sprite!), References("A")));
    }

    [Theory]
    [InlineData(false, 414)]
    [InlineData(true, 828)] // the whole picture that another holds serves as it is
    public void A_thumbnail_has_the_pixels_it_needs_unless_the_whole_picture_is_held_already(
        bool isWholeHeld, int width)
    {
        var picture = new Texture(828, 1108);
        picture.Fill(Red);
        app.Package.Write($"{Modules}/photo.jpg", picture.EncodeJpeg());
        var wholeImage = New<Image>();
        if (isWholeHeld) UIUtils.ReplaceImageSpriteAsset("PhotoForm", wholeImage, "", "photo.jpg");
        app.Settle();

        // Without another holder the picture is decoded at half size, 414 of 828 pixels wide. The
        // sprite still reports 828 by 1108, so layout does not depend on which texture was used.
        UIUtils.ReplaceImageThumbnailAsset(Form, image, "photo.jpg");
        app.Settle();

        Assert.Equal((new Vector2(828, 1108), width), (image.Sprite!.Size, image.Sprite.Texture.Width));
        // With the whole picture held, both images share one sprite: two references, of which
        // closing this form takes back one and leaves that of PhotoForm.
        Assert.Equal(isWholeHeld ? 2 : 1, ZorvGameEntryBase.Resource.CountReferences(image.Sprite));
        UIUtils.UnloadDependencyObjFromAsset(Form);
        Assert.Equal(isWholeHeld ? 1 : 0, ZorvGameEntryBase.Resource.CountReferences(image.Sprite));
    }

    [Fact]
    public void An_asset_that_arrives_for_a_destroyed_image_is_given_back()
    {
        UIUtils.ReplaceImageSpriteAsset(Form, image, "A", "red");
        // The node goes while the atlas is still loading, so the arriving asset has no image to
        // hold it.
        image.Node.Destroy();
        app.Settle();

        Assert.Equal(0, References("A"));
    }

    [Fact]
    public void The_native_size_is_the_pixel_size_whatever_the_pixels_per_unit()
    {
        // At 200 pixels per unit the sprite measures 0.04 by 0.03 units; the node must still
        // become 8 by 6.
        image.Sprite = new Sprite(Flat(Red), new Rect(0, 0, 8, 6), Vector2.Zero, pixelsPerUnit: 200);
        UIUtils.SetNativeSize(image);

        Assert.Equal(new Vector2(8, 6), image.Node.Size);
    }

    [Fact]
    public void A_button_is_greyed_whole_unless_it_was_restored_before_the_material_came()
    {
        const string Button = """<Node><Shape /><Node name="Icon" active="false"><Image /></Node></Node>""";
        var (greyed, restored) = (app.Build(Button), app.Build(Button));

        // The grey material loads later, so the restore comes while it is under way. When it
        // arrives it must colour the first button and leave the second alone.
        UIUtils.SetGray(greyed, true);
        UIUtils.SetGray(restored, true);
        UIUtils.SetGray(restored, false);
        app.Settle();

        // Two entries are expected because the icon counts although its node is inactive.
        Assert.Equal([MaterialEffect.Grey, MaterialEffect.Grey], Effects(greyed));
        Assert.Equal([null, null], Effects(restored));

        static MaterialEffect?[] Effects(SceneObject node) =>
            [.. node.GetAllInChildren<Graphic>().Select(graphic => graphic.Material?.Effect)];
    }

    [Fact]
    public void Images_wait_for_one_load_of_their_atlas_and_a_failed_load_is_tried_again()
    {
        // The atlas does not exist yet. Its failure must not be remembered, or the request after
        // WriteAtlas would fail too.
        UIUtils.ReplaceImageAtlasInModules(image, "Late/red");
        app.Settle();
        Assert.StartsWith("Can not load Atlas 'Late' from", Assert.Single(app.TakeErrors()));

        WriteAtlas("Late");
        var other = New<Image>();
        UIUtils.ReplaceImageAtlasInModules(image, "Late/red");
        UIUtils.ReplaceImageAtlasInModules(other, "Late", "blue");
        // An image is disabled while it waits, so it shows nothing until its sprite is there.
        Assert.False(other.Enabled);
        app.Settle();

        Assert.Equal((Red, Blue, true), (Shown(image), Shown(other), image.Enabled && other.Enabled));
        // Two images use the atlas, but this path holds it with one reference for both.
        Assert.Equal(1, References("Late"));
        UIUtils.ReplaceImageAtlasInModules(image, "Late/blue");
        // No step comes between, so a loaded atlas must serve within the call.
        Assert.Equal(Blue, Shown(image));
    }

    [Theory]
    [InlineData("picture", true)]
    [InlineData("junk", false)]
    [InlineData("missing", false)]
    public void A_net_image_shows_its_picture_or_else_the_default(string name, bool arrives)
    {
        using var server = new LoopbackServer(app.Data.Root);
        app.Data.Write("picture", Flat(Red).EncodePng());
        // This download succeeds but does not decode, which must lead to the default picture just
        // as a missing file does.
        app.Data.Write("junk", "<html>");
        app.Package.Write($"{TestFramework.Res}/UI/default.png", Flat(Blue).EncodePng());
        List<bool> heard = [];

        UIUtils.GetNetImage($"{server.Address}/{name}", image, "default", _ => heard.Add(true), () => heard.Add(false));
        // The image becomes enabled again on success and on failure alike, so one condition serves
        // the three cases.
        app.StepUntil(() => image.Enabled);

        Assert.Equal([arrives], heard);
        Assert.Equal(arrives ? Red : Blue, Shown(image));
    }

    [Fact]
    public void A_screenshot_of_a_node_holds_its_rectangle_and_that_of_a_board_camera_only_the_board()
    {
        var screen = app.Build("""
            <Node size="1080,1920" at="540,960">
              <Canvas />
              <Node name="Red" size="40,20" at="100,300"><Image color="#ff0000" /></Node>
            </Node>
            """);
        // The capture is a routine and needs frames to run; the file is read back only after two
        // steps. Checking two opposite corners shows that the cut-out has neither an offset nor a
        // border.
        image.StartRoutine(UIUtils.CaptureZorvScreenShot(screen[0], "unused"));
        app.Step(2);
        var saved = Texture.Decode(File.ReadAllBytes(ZorvFileUtils.GetReadWritePath("CacheImage") + "screenShot.png"));
        Assert.Equal((40, 20, Red, Red), (saved.Width, saved.Height, saved.GetPixel(0, 0), saved.GetPixel(39, 19)));

        var camera = app.Build("""<Node at="0,0"><Camera size="1" /></Node>""").Get<Camera>()!;
        var ground = app.Build("""<Node euler="90,0,0"><SpriteRenderer /></Node>""").Get<SpriteRenderer>()!;
        ground.Sprite = new Sprite(Flat(Blue, 200, 200));
        // The rectangle is 40 by 20 pixels, so (20, 10) is its middle. Blue there means that the
        // board was drawn and the red canvas image, which fills the same rectangle on screen, was
        // not.
        Assert.Equal(Blue, UIUtils.CaptureCamera(camera, screen[0].WorldRect, "board").GetPixel(20, 10));
    }

    [Fact]
    public void A_text_is_as_wide_as_its_characters_or_those_of_its_first_line()
    {
        var (one, two) = (New<Text>(), New<Text>());
        (one.Value, two.Value) = ("Arrows", "Arrows\nand more");

        Assert.Equal(one.PreferredWidth, UIUtils.GetTextWidth(two, firstLineOnly: true), tolerance: 1);
        // By default the characters of both lines add up: 6 in the first and 8 in the second,
        // hence more than twice the width of "Arrows".
        Assert.True(UIUtils.GetTextWidth(two) > 2 * one.PreferredWidth);
    }

    /// <summary>
    /// Peek looks up an atlas without loading it, so counting does not disturb the count; an atlas
    /// that is not loaded counts as 0.
    /// </summary>
    private static int References(string atlas) =>
        ZorvGameEntryBase.Resource.Peek<SpriteAtlas>(ZorvAssetUtility.GetAtlasAsset(atlas, "Modules")) is { } loaded
            ? ZorvGameEntryBase.Resource.CountReferences(loaded)
            : 0;

    /// <summary>
    /// Gives each atlas the same two sprite names, so tests can tell requests apart by atlas, by
    /// colour or by both.
    /// </summary>
    private void WriteAtlas(string name)
    {
        using var file = new MemoryStream();
        AtlasFile.Write(file, [Entry("red", Red), Entry("blue", Blue)]);
        app.Package.Write($"{Modules}/{name}/Atlas/{name}.spriteatlas", file.ToArray());

        static AtlasEntry Entry(string sprite, Color color) =>
            new(sprite, Flat(color).EncodePng(), new Vector2(8, 6), default, Vector2.Zero);
    }
}
