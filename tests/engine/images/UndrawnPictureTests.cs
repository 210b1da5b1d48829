namespace Pellory.Engine.Tests;

public sealed class UndrawnPictureTests
{
    /// <summary>Comfortably more than ten seconds of painted frames at sixty a second, with a sweep or two.</summary>
    private const int AWhile = 720;

    [Theory]
    [InlineData("Kit/flag")]
    [InlineData("flag.png")]
    public void A_packaged_picture_that_no_painted_frame_draws_for_a_while_lets_its_pixels_go_and_comes_back_the_same(
        string sprite)
    {
        using var stage = new DrawingStage();
        var picture = new Texture(120, 60);
        picture.SetPixels([.. Enumerable.Range(0, 120 * 60).Select(i => new Color(i % 120 / 120f, i / 7200f, 0.5f))]);
        stage.Package.Write("flag.png", picture.EncodePng());
        var form = stage.Show($"""<Node name="Flag" size="400,300"><Image sprite="{sprite}" /></Node>""");
        var flag = form[0].Get<Image>()!.Sprite!.Texture;
        var shown = Frame();
        form.SetActive(false);

        PaintWithoutDrawing(AWhile / 2);
        Assert.False(flag.IsShelved);
        PaintWithoutDrawing(AWhile);
        Assert.True(flag.IsShelved);

        form.SetActive(true);
        Assert.Equal(shown.GetPixels(), Frame().GetPixels());
        Assert.False(flag.IsShelved);

        // Having come back, it is kept for twice the while before it goes again.
        form.SetActive(false);
        PaintWithoutDrawing(AWhile * 3 / 2);
        Assert.False(flag.IsShelved);
        PaintWithoutDrawing(AWhile);
        Assert.True(flag.IsShelved);
    }

    [Fact]
    public void A_picture_drawn_now_and_then_keeps_its_pixels_and_a_screen_at_rest_lets_nothing_go()
    {
        using var stage = new DrawingStage();
        var form = stage.Show("""<Node name="Flag" size="400,300"><Image sprite="Kit/flag" /></Node>""");
        var image = form[0].Get<Image>()!;
        Frame();

        // Its cached copy is dropped each time, so that every frame draws the picture itself.
        for (int i = 0; i < 5; i++)
        {
            PaintWithoutDrawing(AWhile / 2);
            Assert.False(image.Sprite!.Texture.IsShelved);
            image.Color = i % 2 == 0 ? Color.Parse("#c0c0c0") : Color.White;
            Frame();
        }

        stage.Step(AWhile * 2);
        Assert.False(image.Sprite!.Texture.IsShelved);
    }

    [Fact]
    public void A_shelved_picture_put_in_an_image_that_shows_is_drawn_the_same_in_that_frame()
    {
        using var stage = new DrawingStage();
        var form = stage.Show("""<Node name="Picture" size="300,300"><Image sprite="Kit/dot" /></Node>""");
        var image = form[0].Get<Image>()!;
        var dot = image.Sprite!;
        var shown = Frame();
        image.Sprite = Sprite.Resolve(Stage.Assets, "Kit/flag");
        Frame();

        PaintWithoutDrawing(AWhile);
        Assert.True(dot.Texture.IsShelved);
        image.Sprite = dot;

        Assert.Equal(shown.GetPixels(), Frame().GetPixels());
        Assert.False(dot.Texture.IsShelved);
    }

    [Fact]
    public void A_shelved_picture_decoded_ahead_that_no_frame_draws_lets_those_pixels_go_and_is_drawn_the_same_later()
    {
        using var stage = new DrawingStage();
        var form = stage.Show("""<Node name="Picture" size="300,300"><Image sprite="Kit/dot" /></Node>""");
        var image = form[0].Get<Image>()!;
        var (dot, flag) = (image.Sprite!, Sprite.Resolve(Stage.Assets, "Kit/flag"));
        var shown = Frame();
        image.Sprite = flag;
        Frame();
        PaintWithoutDrawing(AWhile);
        Assert.True(dot.Texture.IsShelved);

        // Set, and replaced before any frame draws it: its decode ahead is never drawn.
        image.Sprite = dot;
        image.Sprite = flag;
        Assert.True(SpinWait.SpinUntil(() => dot.Texture.HasUnshelvedAhead, TimeSpan.FromSeconds(30)));
        PaintWithoutDrawing(AWhile / 4);
        Assert.Equal((true, false), (dot.Texture.IsShelved, dot.Texture.HasUnshelvedAhead));

        image.Sprite = dot;
        Assert.Equal(shown.GetPixels(), Frame().GetPixels());
    }

    [Fact]
    public void Pictures_put_away_go_within_a_second_but_those_that_another_screen_shows_stay_and_all_come_back_alike()
    {
        using var stage = new DrawingStage();
        var home = stage.Show("""
            <Node name="Flag" size="400,300"><Image sprite="Kit/flag" /></Node>
            <Node name="Dot" at="0,400" size="64,64"><Image sprite="Kit/dot" /></Node>
            """);
        var level = stage.Show("""<Node name="Dot" at="0,-400" size="64,64"><Image sprite="Kit/dot" /></Node>""");
        level.SetActive(false);
        var (flag, dot) = (home[0].Get<Image>()!.Sprite!.Texture, home[1].Get<Image>()!.Sprite!.Texture);
        var shown = Frame();
        var away = new PicturesAway();

        // The level is shown in place of home: the dot it shares is drawn again at once, the flag never.
        home.SetActive(false);
        away.PutAway(home);
        level.SetActive(true);
        Frame();
        PaintWithoutDrawing(AWhile / 8);
        Assert.Equal((true, false), (flag.IsShelved, dot.IsShelved));

        // Begun ahead of the way back, the decode is what home's first frame draws.
        away.BringBackAhead();
        level.SetActive(false);
        home.SetActive(true);
        Assert.Equal(shown.GetPixels(), Frame().GetPixels());
        Assert.False(flag.IsShelved);

        // Put away again but shown within the frames just after, nothing goes.
        home.SetActive(false);
        away.PutAway(home);
        PaintWithoutDrawing(10);
        home.SetActive(true);
        PaintWithoutDrawing(AWhile / 8);
        Assert.Equal((false, false), (flag.IsShelved, dot.IsShelved));
    }

    /// <summary>Frames that the host paints while nothing on the screen asks for those pictures.</summary>
    private static void PaintWithoutDrawing(int frames)
    {
        for (int i = 0; i < frames; i++) Screen.MarkDrawn();
    }

    private static Texture Frame()
    {
        Screen.MarkDrawn();
        return ScreenCapture.Take(270, 480);
    }
}
