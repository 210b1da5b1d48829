namespace Arrow.Journeys;

/// <summary>
/// Screens the player leaves for a long while let their pictures' pixels go within a second of play, where any other
/// picture waits out some ten seconds undrawn; what the next screen shows keeps its pixels.
/// </summary>
public sealed class PicturesAwayJourneys : IDisposable
{
    /// <summary>Over a second of painted frames at sixty a second, with a sweep among them.</summary>
    private const int ASecondAndMore = 90;

    private readonly GameDriver game = GameDriver.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_level_lets_the_start_screen_and_the_theme_it_does_not_show_go_and_keeps_its_own()
    {
        game.Boot();
        var start = Stage.Root.GetInChildren<ZorvLoadingLayer>()!.Node;
        var themes = game.Find("ZorvGameForm/ThemeBg").Get<ZorvImageList>()!.mSprites;
        var (night, day) = (themes[0].Texture, themes[1].Texture);

        Paint(ASecondAndMore);

        Assert.All(["Background", "Arrows", "Logo/Picture"], path => Assert.True(PictureOf(start, path).IsShelved));
        Assert.Equal((false, true), (night.IsShelved, day.IsShelved));
    }

    [Fact]
    public void Home_lets_its_pictures_go_soon_after_a_level_starts_and_has_them_again_on_the_way_home()
    {
        game.Boot(level: 30);
        var home = game.Find("ZorvHomeForm");
        var background = PictureOf(home, "BgImage");
        game.EnterLevel();
        var theme = game.Find("ZorvGameForm/ThemeBg").Get<Image>()!.Sprite!.Texture;

        Paint(ASecondAndMore);
        Assert.Equal((true, false), (background.IsShelved, theme.IsShelved));

        game.TapWhenReady("btnSetting");
        game.TapWhenReady("Button_Home");
        game.WaitUntilClosed(UIFormId.PauseForm);
        Paint(ASecondAndMore);
        Assert.False(background.IsShelved);
    }

    private static Texture PictureOf(SceneObject screen, string path) =>
        screen.Find(path)!.Get<Image>()!.Sprite!.Texture;

    /// <summary>Frames as a window paints them: the screen drawn once, then frames that draw nothing new.</summary>
    private void Paint(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Screen.MarkDrawn();
            if (i == 0) game.Shot(Path.Combine(game.DataFolder, "frame.png"), Screen.Width / 4, Screen.Height / 4);
        }
    }
}
