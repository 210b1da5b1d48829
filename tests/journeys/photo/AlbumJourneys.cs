/*
 * Runs the album and the form for a single picture: sorting, likes, video, saving, and the memory
 * that scrolling takes. The driver boots at level 20 with 15 diamonds, and the expected balances
 * count from there. Collect puts a picture into the collection and opens it, OpenPicture picks one
 * that has a video, and TapAndHear presses a save button and waits for the toast to come and go.
 * Saved files are then read back from the host's pictures folder through Gallery.
 */
using Zorv;

namespace Arrow.Journeys;

/// <summary>Browsing the album, and saving from it to the gallery.</summary>
[StartsFirst]
public sealed class AlbumJourneys : IDisposable
{
    private const string Saved = "Saved to your pictures folder";
    private const string NotSaved = "That could not be saved";
    private const int LifetimeVip = 3;

    private readonly GameDriver game = GameDriver.Start().Boot(level: 20, diamonds: 15);

    private static ZorvPhotoService Collection => ZorvPhotoService.Instance;

    /// <summary>The cells' numbers, in reading order.</summary>
    private IEnumerable<string> Numbers => SceneQuery.VisibleTexts()
        .Where(text => text.PlainText.StartsWith("NO."))
        .OrderBy(text => (-text.Node.Position.Y, text.Node.Position.X))
        .Select(text => text.PlainText);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_album_sorts_filters_and_follows_a_like()
    {
        OpenAlbum(pictures: 3);
        Assert.Equal(["NO.3", "NO.2", "NO.1"], Numbers);
        Assert.False(ZorvRedPointService.Instance.GetRedPointState(RedPointType.Photo_RedPoint));
        game.Tap("Button_Sort");
        Assert.Equal(["NO.1", "NO.2", "NO.3"], Numbers);

        Assert.True(ToggleLike(cell: 1));
        game.Tap("Button_Liked");
        Assert.Equal(["NO.2"], Numbers);

        // Under the filter the liked picture is cell 0, and taking its like away must empty the
        // list.
        ToggleLike(cell: 0);
        Assert.Empty(Numbers);
        Assert.Contains(game.Texts, text => text.StartsWith("No favourites"));
        game.Tap("Button_All");
        // The toast explained the first like, so this later one must come without it.
        Assert.False(ToggleLike(cell: 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_plays_and_is_paid_for_at_its_first_save(bool isPackaged)
    {
        var photo = OpenPicture(isPackaged);
        game.TapWhenReady("Center/Button_Play");
        var player = game.Find("ZorvPhotoInfoForm/Center/CommonShowGiridMask/Mask/VideoPlayer").Get<VideoPlayer>()!;
        game.WaitUntil(() => player is { IsPrepared: true, IsPlaying: true });

        // The first save costs 10 of the 15 diamonds and the second nothing, yet both count as
        // downloads: 5 diamonds, 2 videos.
        TapAndHear("BtnVideoSave", Saved);
        TapAndHear("BtnVideoSave", Saved);

        Assert.Equal((5, 2), (game.Look().Diamonds, Collection.GetDownNum(PhotoSubType.Video)));
        Assert.True(photo.IsDownLoadVideo);
        var videos = Gallery("PelloryVideo", "PelloryVideo_*.mp4");
        // An MP4 file opens with a four-byte box size and then the type ftyp, hence the offset of
        // 4.
        Assert.Equal(2, videos.Count(file => file.AsSpan(4).StartsWith("ftyp"u8)));

        game.Tap("Button_Back");
        game.Wait(0.5);
        Collect(row => row.VideoUrl != "" && row.Islocal && row.Id != photo.PictureId);
        TapAndHear("BtnVideoSave", GameEntry.Localization.GetString("PopView.NotEnoughDiamond.Tips"));
        Assert.Equal((5, 2), (game.Look().Diamonds, Collection.GetDownNum(PhotoSubType.Video)));
    }

    [Fact]
    public void A_picture_is_saved_for_an_advert_or_from_the_allowance_of_a_VIP()
    {
        ZorvVipService.Instance.GetVipData(LifetimeVip)!.AddReceiveCount();
        var allowance = ZorvCommonService.Instance.GetIntCommonValue("DownVideo_Vip_Limit");
        // One save of the allowance is left, so the first picture is free to the VIP and the
        // second has to go through an advert.
        Collection.SetDownNum(PhotoSubType.Image, allowance - 1);
        OpenPicture(isPackaged: false);
        game.Find("BtnPhotoSave/Img_Vip");
        TapAndHear("BtnPhotoSave", Saved);

        game.Find("BtnPhotoSave/Img_Ad");
        game.Tap("BtnPhotoSave");
        game.TapWhenReady("VideoNode/Node/CloseButton");
        game.Wait(0.5);

        var pictures = Gallery("PelloryDate", "PelloryGirl_*.jpg").Select(file => Texture.Decode(file));
        Assert.Equal([(828, 1108), (828, 1108)], pictures.Select(picture => (picture.Width, picture.Height)));
    }

    [Fact]
    public void A_save_that_cannot_be_written_says_so_and_costs_nothing()
    {
        ZorvVipService.Instance.GetVipData(LifetimeVip)!.AddReceiveCount();
        var photo = OpenPicture(isPackaged: true);
        // Files that bear the names of the album folders stand where those folders would have to
        // be, so writing fails even with permission. The pictures folder must exist before they
        // can be put there.
        Directory.CreateDirectory(game.Host.Folders.Pictures);
        File.WriteAllText(Path.Combine(game.Host.Folders.Pictures, "PelloryDate"), "A file in the album's place.");
        File.WriteAllText(Path.Combine(game.Host.Folders.Pictures, "PelloryVideo"), "Likewise.");

        TapAndHear("BtnPhotoSave", NotSaved);
        TapAndHear("BtnVideoSave", NotSaved);
        game.Host.Gallery.Permission = GalleryPermission.Denied;
        TapAndHear("BtnVideoSave", "Allow access to your pictures to save this");

        Assert.Equal((15, false, false), (game.Look().Diamonds, photo.IsDownLoadPhoto, photo.IsDownLoadVideo));
        Assert.Equal((0, 0), (Collection.LocalData.DownImageNum, Collection.LocalData.DownVideoNum));
    }

    [Fact]
    public void Scrolling_through_500_pictures_keeps_only_a_few_screenfuls_in_memory()
    {
        // 80 MiB, or 83,886,080 bytes. At 4 bytes a pixel a texture of 828 by 1108 takes
        // 3,669,696, so 22 of that size fit and 23 do not.
        const long MostBytes = 80 << 20;
        OpenAlbum(pictures: 500);
        var album = game.Find("ZorvPhotoForm");
        var seen = new HashSet<Texture>();
        var peakBytes = 0L;

        // The album begins with the newest picture, so NO.1 in view means that the end is reached.
        while (!Numbers.Contains("NO.1"))
        {
            game.Wheel(Screen.Size / 2, -12);
            game.Wait(0.25);

            // The package's pictures are a fixed few, which the resource pool keeps for a time of its own.
            var images = album.GetAllInChildren<ZorvPhotoCell>()
                .Where(cell => cell.GetInfoModel() is { Islocal: false })
                .Select(cell => cell.Node.GetInChildren<ZorvImageLoadTip>()!)
                .Where(view => !view.ShowsPlaceholder);
            // Textures stay in the set after their cells have moved on, so one that still holds
            // pixels out of view counts towards the peak, and one that has let them go adds
            // nothing.
            seen.UnionWith(images.Select(view => view.mImgPic.Sprite?.Texture).OfType<Texture>());
            peakBytes = Math.Max(peakBytes, seen.Where(it => it.HasPixels).Sum(it => 4L * it.Width * it.Height));
        }

        // The lower bound keeps the memory check from passing merely because few pictures ever
        // loaded.
        Assert.InRange(seen.Count, 300, 500);
        Assert.InRange(peakBytes, 0, MostBytes);
    }

    private void OpenAlbum(int pictures)
    {
        game.FillAlbum(pictures);
        GameEntry.UI.OpenUIForm(UIFormId.PhotoForm);
        game.Wait(1);
    }

    private ZorvPhotoData OpenPicture(bool isPackaged) =>
        Collect(row => row.VideoUrl != "" && row.Islocal == isPackaged);

    /// <summary>Collects a picture from far down the table, and opens it.</summary>
    private ZorvPhotoData Collect(Func<ZorvPhotoInfoMainAs, bool> isWanted)
    {
        var photo = new ZorvPhotoData();
        // Last throws if no row is wanted, so a table without such a picture fails the test here.
        photo.InitData(GameTables.Rows<ZorvPhotoInfoMainAs>().Last(isWanted), ZorvSystemLanguagePic.Asia);
        photo.CollectPhoto();
        GameEntry.UI.OpenUIForm(UIFormId.PhotoInfoForm, photo);
        game.Wait(1);
        return photo;
    }

    /// <returns>Whether the like was explained in a toast.</returns>
    private bool ToggleLike(int cell)
    {
        game.Tap($"Content/{cell}/ImgBase");
        game.TapWhenReady("BtnLike");
        game.Wait(0.5);
        var isExplained = GameEntry.UI.HasUIForm(UIFormId.MsgTip);
        game.Tap("Button_Back");
        game.Wait(2);
        return isExplained;
    }

    /// <summary>
    /// Waiting until the toast has gone keeps the next call from taking it for its own, as when two
    /// saves show the same text.
    /// </summary>
    private void TapAndHear(string button, string toast)
    {
        game.Tap(button);
        game.WaitUntil(() => game.Texts.Contains(toast), withinSeconds: 2);
        game.WaitUntil(() => !GameEntry.UI.HasUIForm(UIFormId.MsgTip));
    }

    private IEnumerable<byte[]> Gallery(string album, string pattern) =>
        Directory.GetFiles(Path.Combine(game.Host.Folders.Pictures, album), pattern).Select(File.ReadAllBytes);
}
