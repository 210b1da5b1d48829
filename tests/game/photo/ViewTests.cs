/*
 * Checks the picture view, its video player, and the background, screenshot and swiper parts
 * around them. The constructor boots the game and opens the photo form with a picture of pool B,
 * then takes the view out of that form, so the tests start on a view that has already been given a
 * photo. They hand it other photos with `SetData` or `PlayerVideo` and run the game until the
 * result can be seen. Loading takes game time, so what is asserted before the next wait is the
 * state while loading.
 */
namespace Arrow.Tests;

public sealed class ViewTests : PhotoTest
{
    private readonly GuiForm form;
    private readonly ZorvCommonShowGirl view;

    public ViewTests()
    {
        Game.Boot(level: SideBLevel);
        GameEntry.UI.OpenUIForm(UIFormId.PhotoInfoForm, Choice.CachePicturePoolB[0]);
        Game.Wait(1);
        form = (GuiForm)GameEntry.UI.GetUIForm(UIFormId.PhotoInfoForm)!;
        view = form.Node.GetInChildren<ZorvCommonShowGirl>()!;
    }

    /// <summary>
    /// An alpha of exactly 1 is required, so a picture that is still fading in does not count as
    /// shown.
    /// </summary>
    private bool ShowsPicture => view.mImg_Grid is { ShowsPlaceholder: false, mImgPic.Alpha: 1 };

    [Fact]
    public void A_missing_picture_shows_a_hint_until_it_arrives_and_then_at_once()
    {
        var photo = MainPhoto(row => !row.Islocal);
        view.SetData(photo, form);
        Assert.Contains("Loading…", Game.Texts);
        Assert.False(ShowsPicture);

        Game.WaitUntil(() => ShowsPicture);
        Assert.DoesNotContain("Loading…", Game.Texts);
        // No game time passes between this call and the assertion, so a picture already on disk
        // has to appear without hint or fade.
        view.SetData(photo, form);
        Assert.True(ShowsPicture);
    }

    [Fact]
    public void A_picture_on_its_way_does_not_land_on_a_view_that_has_moved_on()
    {
        Server.PicturesLeft = 0;
        view.SetData(MainPhoto(row => row.Islocal), form);
        // The second photo cannot arrive because the server refuses pictures. If a picture shows
        // after the wait, it is the first one landing late.
        view.SetData(MainPhoto(row => !row.Islocal), form);
        Game.Wait(1);

        Assert.True(view.mImg_Grid.ShowsPlaceholder);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_plays_to_its_end_once(bool isPackaged)
    {
        var photo = MainPhoto(row => row.Islocal == isPackaged && row.VideoUrl != "");
        var ends = 0;

        // A load that joins a download in progress is served too.
        if (!isPackaged) GameEntry.ResourceLoader.PreDownload(photo.FileVideoPath, ResType.Video, null, 0);
        view.PlayerVideo(photo, form, () => ends++);
        Game.WaitUntil(() => ends > 0, photo.CompleteVideoTime);
        view.mVideoPlayer.Replay();
        // Waits for the whole length of the replay, so a second call of the end callback would be
        // counted.
        Game.Wait(photo.CompleteVideoTime);

        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_video_stopped_while_loading_never_starts()
    {
        view.SetData(MainPhoto(row => row.VideoUrl != ""), form, isShowVideo: true);
        // Called before the game runs on, while the video is still loading; its later arrival must
        // not start the player.
        view.StopVideo();
        Game.Wait(1);

        Assert.Equal(VideoState.Stop, view.mVideoPlayer.State);
        Assert.False(view.mVideoPlayer.mVideoPlayer.IsPlaying);
    }

    [Fact]
    public void A_background_reaches_behind_the_notch_at_the_shape_of_a_picture()
    {
        Screen.SafeArea = new Rect(0, 0, Screen.Width, Screen.Height - 100);
        var background = view.mImg_Grid.Node.Add<ZorvBgResAdaptation>().Node;
        background.AnchorMin = new Vector2(0.5f, 0);
        background.AnchorMax = new Vector2(0.5f, 1);
        Game.Step(2);

        Assert.Equal(2020, background.Size.Y, 1);
        // The anchors stretch the height alone, so the width has to follow from the picture's
        // shape: 2020 * 828 / 1108 is about 1509.5.
        Assert.Equal(2020 * 828 / 1108f, background.Size.X, 1);
    }

    [Fact]
    public void The_invisible_form_saves_a_picture_without_counting_it()
    {
        var album = Path.Combine(Game.Host.Folders.Pictures, "ZorvBlockDate");
        GameEntry.UI.OpenUIForm(UIFormId.ScreenshotForm, MainPhoto(row => row.Islocal));
        Game.WaitUntil(() => Directory.Exists(album));

        Assert.Single(Directory.GetFiles(album, "ZorvBlockGirl_*"));
        Assert.Equal(0, Collection.GetDownNum(PhotoSubType.Image));
        Assert.False(GameEntry.UI.HasUIForm(UIFormId.ScreenshotForm));
    }

    [Theory]
    [InlineData(true, new[] { 400 }, 0, 1)]
    [InlineData(true, new[] { 600, 600 }, 2, 0)]
    [InlineData(true, new[] { 600, -600, -600, -600 }, -2, 2)]
    [InlineData(false, new[] { 300, 200 }, 1, 2)]
    public void A_long_drag_turns_the_swiper_by_a_page(bool isVertical, int[] drags, int item, int page)
    {
        var layout = ZorvAssetUtility.GetUIFormAsset("SlideVideo", "Photo", "Modules");
        var swiper = Stage.Assets.Load<Template>(layout).Create(form.Node).Bind<ZorvSlideVideo>();
        var reports = new List<TriggerStatus>();
        var (centre, axis) = (Screen.Size / 2, isVertical ? Vector2.UnitY : Vector2.UnitX);
        swiper.IsVerticalSlide = isVertical;
        swiper.mCallback += reports.Add;
        swiper.InitPos(0.5f);
        // This drag comes right after `InitPos(0.5f)` and must leave no trace: the reports
        // expected below hold one Drag per entry of `drags`, and the item count starts from 0.
        Game.Drag(centre, centre + axis * 500);
        Game.Wait(0.5);

        foreach (var drag in drags) Game.Drag(centre, centre + axis * drag);
        Game.TapAt(centre);
        Game.Wait(0.6);

        Assert.Equal([.. drags.Select(_ => TriggerStatus.Drag), TriggerStatus.ClickUp], reports);
        // Three pages are reused in a ring, starting at page 1, so the page is 1 plus the item,
        // modulo 3. Item 2 gives page 0 and item -2 gives page 2. A vertical drag of 400 is too
        // short to turn, while 600 turns by one.
        Assert.Equal((item, page), (swiper.GetCorrectDataIndex(isUp: true), swiper.GetCurrentIndex()));
        var places = swiper.mMaskList.Select(mask => MathF.Round(Vector2.Dot(PlaceOf(mask.Node), axis))).ToList();
        Assert.Equal(0, places[page]);
        // The other two pages must lie one screen before and one screen after the current one, in
        // either order.
        Assert.Equal([-1, 0, 1], places.Order());

        // The offset from the centre in whole screens; the caller keeps the part along the swipe
        // axis.
        Vector2 PlaceOf(SceneObject node) => (node.Position.AsVector2() - centre) / Screen.Size;
    }
}
