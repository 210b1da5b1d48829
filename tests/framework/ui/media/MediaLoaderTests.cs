/*
 * Drives the media loader inside a running framework and checks what the targets show, what the
 * callbacks hear, and what stays in memory and on disk. Each test builds its own MediaRig, whose
 * text argument sets attributes of the loader, then publishes files, asks for them and steps the
 * app until the wanted answers are in rig.Heard. An assertion placed right after an ask, with no
 * step between, demands an answer within the call itself. Requests carry a mark naming their
 * owner, and releasing a mark is how several tests let pictures go idle.
 */
using static Zorv.CallBackStatus;
using static Zorv.Tests.MediaRig;

namespace Zorv.Tests;

public class MediaLoaderTests
{
    [Fact]
    public void An_empty_path_fails_within_the_call()
    {
        using var rig = new MediaRig();
        rig.Ask("");
        Assert.Equal([(CALL_FALIED, "", null)], rig.Heard);
    }

    [Fact]
    public void A_target_that_has_moved_on_is_skipped_and_those_after_it_are_filled()
    {
        using var rig = new MediaRig();
        var (red, blue) = (rig.Publish("red.png", Red), rig.Publish("blue.png", Blue));
        // Blue is in memory from here on, so the later ask for it is answered ahead of the reds,
        // which still have to be fetched.
        rig.Load(blue);

        var recycled = rig.Ask(red);
        var patient = rig.Ask(red);
        rig.Ask(red, patient); // not heard
        rig.Ask(blue, recycled);
        rig.App.Settle();

        Assert.Equal((Blue, Red), (Shown(recycled), Shown(patient)));
        // Three asks for red give two answers: the repeat for the same image adds none, but the
        // callback of the skipped target still runs. The first blue comes from the Load above.
        Assert.Equal([blue, blue, red, red], rig.Heard.Select(answer => answer.Path));
    }

    [Fact]
    public void The_newest_request_wins_between_a_packaged_picture_and_a_remote_one()
    {
        using var rig = new MediaRig();
        rig.App.Package.Write($"{TestFramework.Res}/Modules/local.png", Flat(Blue).EncodePng());
        var remote = rig.Publish("red.png", Red);
        var endsLocal = rig.Ask(remote);
        UIUtils.ReplaceImageSpriteAsset(Mark, endsLocal, "", "local.png");
        rig.App.Settle();
        Assert.Equal(Blue, Shown(endsLocal));

        rig.App.Package.Write($"{TestFramework.Res}/Modules/other.png", Flat(Blue).EncodePng());
        // Red is loaded beforehand, so the last ask is for a picture already in memory, made just
        // after the packaged one was requested.
        var endsRemote = rig.Load(remote);
        UIUtils.ReplaceImageSpriteAsset(Mark, endsRemote, "", "other.png");
        rig.Ask(remote, endsRemote);
        rig.App.Settle();
        Assert.Equal(Red, Shown(endsRemote));
    }

    [Theory]
    [InlineData(true, 10)]
    [InlineData(true, 1)] // the request is still waiting for a slot
    [InlineData(false, 10)]
    [InlineData(false, 1)]
    public void A_load_and_a_pre_download_of_one_file_both_get_their_due(bool isPreDownloadFirst, int agents)
    {
        using var rig = new MediaRig($"""m_LoadResourceAgentCount="{agents}" """);
        var (picture, video) = (rig.Publish("a.png", Red), rig.Publish("a.mp4", [1, 2, 3]));
        // With one agent this unrelated file takes the only slot, so the picture and the video are
        // still queued when the second kind of request joins them.
        Loader.PreDownload(rig.Publish("ahead.png", Blue), ResType.Image);
        List<CallBackStatus> downloaded = [];

        if (isPreDownloadFirst) PreDownloadBoth();
        var image = rig.Ask(picture);
        Loader.LoadVideo(Mark, New<VideoPlayer>(), video, rig.Hear);
        if (!isPreDownloadFirst) PreDownloadBoth();
        // In either order this is the second round, so each address is pre-downloaded twice with
        // the same callback. Four calls give the two answers checked below.
        PreDownloadBoth();
        rig.WaitToHear(2);

        Assert.Equal(Red, Shown(image));
        // Publish encrypts what the server hands out, so finding the plain bytes shows that the
        // cached video was decrypted.
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Loader.CacheDatas[video].VideoUrl!));
        Assert.All(rig.Heard, answer => Assert.NotNull(answer.Entry));
        Assert.Equal([CALL_SUCCESS, CALL_SUCCESS], downloaded);

        void PreDownloadBoth()
        {
            Loader.PreDownload(picture, ResType.Image, Downloaded);
            Loader.PreDownload(video, ResType.Video, Downloaded);
        }

        void Downloaded(CallBackStatus status, string path, ZorvResourceLoaderCacheData? entry) =>
            downloaded.Add(status);
    }

    [Fact]
    public void A_pre_download_fills_only_the_disk_and_is_silent_about_a_file_that_is_there()
    {
        using var rig = new MediaRig();
        var address = rig.Publish("a.png", Red);
        // The second round finds the file on disk and calls nobody back, which leaves one answer
        // for two requests.
        for (var round = 0; round < 2; round++)
        {
            Loader.PreDownload(address, ResType.Image, rig.Hear);
            rig.App.Settle();
        }

        Assert.Equal([(CALL_SUCCESS, address, null)], rig.Heard);
        Assert.True(Loader.HasDownImage(address));
        Assert.False(MediaCache.MemoryCacheContains(address, ResType.Image));
        Assert.Empty(Loader.CacheDatas);
    }

    [Fact]
    public void Waiting_loads_go_before_pre_downloads_then_by_repeated_priority_then_by_age()
    {
        using var rig = new MediaRig("""m_LoadResourceAgentCount="1" """);
        // The expected order of answers. The first holds the only slot; "urgent" is asked twice
        // and its repeat carries priority 1; "joined", "older", "newer" and "kept" rank equal and
        // go by age, "joined" counting from its pre-download; "pre" stays a pre-download, so even
        // priority 99 leaves it last.
        string[] order = ["running", "urgent", "joined", "older", "newer", "kept", "pre"];
        var address = order.Append("cancelled").ToDictionary(name => name, name => rig.Publish(name, Red));

        rig.Ask(address["running"]);
        Loader.PreDownload(address["joined"], ResType.Image);
        Loader.PreDownload(address["pre"], ResType.Image, rig.Hear);
        Loader.PreDownload(address["pre"], ResType.Image, priority: 99);
        rig.Ask(address["cancelled"]);
        rig.Ask(address["older"]);
        rig.Ask(address["newer"], priority: 9); // a first request's priority does not count
        rig.Ask(address["kept"]);
        // The inner ask runs first and returns its image; the outer one repeats the request for
        // that image, and this repeat is what raises the priority.
        rig.Ask(address["urgent"], rig.Ask(address["urgent"]), priority: 1);
        rig.Ask(address["joined"]); // an image to fill makes a pre-download a plain load
        Loader.PreDownload(address["kept"], ResType.Image); // and keeps it one
        Loader.CancelLoad(address["cancelled"]);
        // Cancelling does not drop the request that went first: its answer is still expected at
        // the head of the list.
        Loader.CancelLoad(address["running"]);
        rig.WaitToHear(order.Length);

        Assert.Equal(order.Select(name => address[name]), rig.Heard.Select(answer => answer.Path));
    }

    [Fact]
    public void A_load_that_outlasts_the_idle_timer_still_fills_its_target()
    {
        using var rig = new MediaRig("""m_ResourceAutoTaskReleaseInterval="0.01" """);
        var address = rig.Publish("a.png", Red);
        // The failing replies force the loader to try again, which keeps the load going past the
        // 0.01 interval.
        rig.Server.Answer = (_, usual) => rig.Fetches("a.png") < 3 ? usual with { Status = 500 } : usual;

        Assert.Equal(Red, Shown(rig.Load(address)));
    }

    [Fact]
    public void Closing_a_form_empties_only_its_own_pictures_though_they_shared_a_request()
    {
        using var rig = new MediaRig();
        var address = rig.Publish("a.png", Red);
        var (first, second) = (rig.Ask(address, mark: "Home"), rig.Ask(address, mark: "Shop"));
        rig.WaitToHear(2);
        // The same image under the same mark is not counted as another holder, so the count stays
        // at 2.
        rig.Ask(address, second, "Shop");
        Assert.Equal(2, Loader.CacheDatas[address].ResourceCount);

        Loader.UnspawnCacheData("Home");

        Assert.Equal((null, Red), (Shown(first), Shown(second)));
        Assert.Equal(1, Loader.CacheDatas[address].ResourceCount);
    }

    [Fact]
    public void Over_capacity_idle_entries_are_freed_until_it_is_met_and_held_ones_never()
    {
        using var rig = new MediaRig("""m_ResourceCapacity="3" """);
        rig.Load(rig.Publish("held", Red));
        var slides = New<Image>();
        string[] names = ["first", "second", "last"];
        // One image shows the three in turn, so each new picture lets go of the one before and
        // "last" stays held. ToArray runs the loads here, in order; left lazy, they would wait for
        // the assertions below.
        var pixels = names.Select(name => rig.Load(rig.Publish(name, Blue), slides).Sprite!.Texture).ToArray();

        // After 50 seconds the fourth entry is still there despite a capacity of 3, and after 61
        // it is gone, so being over capacity does not free an idle entry at once.
        rig.App.StepSeconds(50);
        Assert.Equal(4, Loader.CacheDatas.Count);
        rig.App.StepSeconds(11);

        // Freeing "first" brings four entries down to the three allowed, so "second" stays
        // although it is idle too.
        Assert.Equal(["held", "second", "last"], Loader.CacheDatas.Keys.Select(Path.GetFileName));
        Assert.Equal([false, true, true], pixels.Select(texture => texture.HasPixels));
    }

    [Fact]
    public void Over_capacity_a_thumbnail_nobody_holds_goes_first_where_its_picture_is_in_memory_whole()
    {
        using var rig = new MediaRig("""m_ResourceCapacity="2" """);
        var (taken, offered) = (rig.Publish("taken.png", Red), rig.Publish("offered.png", Blue));
        var thumbnail = rig.Load(taken, asThumbnail: true).Sprite!.Texture;
        rig.Load(offered, asThumbnail: true);
        rig.Load(taken, mark: "Level");
        rig.App.Step();
        Assert.Equal(3, Loader.CacheDatas.Count); // held, however many

        // Lets go of both thumbnails; the whole picture stays because "Level" holds it. Getting
        // from three entries to two costs one thumbnail, and a single step is enough for it to go.
        Loader.UnspawnCacheData(Mark);
        rig.App.Step();

        Assert.Equal([MediaCache.ThumbnailKey(offered), taken], Loader.CacheDatas.Keys);
        Assert.False(thumbnail.HasPixels);
    }

    [Theory]
    [InlineData(false, 828)]
    [InlineData(true, 414)] // decoded with fewer pixels, and again so
    public void A_picture_nobody_has_held_for_a_few_seconds_keeps_only_its_file_and_is_shown_the_same_again(
        bool asThumbnail, int width)
    {
        const int Width = 828;
        const int Height = 1108;
        using var rig = new MediaRig();
        var picture = new Texture(Width, Height);
        // Each pixel depends on its place, so a wrong decode cannot pass as it could with a flat
        // picture. Pixel 829, for example, is column 1 of row 1 and gets (1/828, 1/1108, 0.5).
        picture.SetPixels([.. Enumerable.Range(0, Width * Height)
            .Select(i => new Color(i % Width / (float)Width, i / Width / (float)Height, (i & 1) * 0.5f))]);
        var (address, kept) = (rig.Publish("a.jpg", picture.EncodeJpeg()), rig.Publish("kept.png", Red));
        var texture = rig.Load(address, asThumbnail: asThumbnail).Sprite!.Texture;
        var held = rig.Load(kept, mark: "Home").Sprite!.Texture;
        var pixels = texture.GetPixels();

        Loader.UnspawnCacheData(Mark);
        // Two seconds without a holder are too few for shelving and six in all are enough, while
        // the picture held by "Home" is left alone.
        rig.App.StepSeconds(2);
        Assert.False(texture.IsShelved);
        rig.App.StepSeconds(4);
        Assert.Equal((true, false), (texture.IsShelved, held.IsShelved));

        // No step follows, so the shelved texture has to get its pixels back within the call, in
        // the same object and without a second fetch.
        var again = rig.Ask(address, asThumbnail: asThumbnail);
        Assert.Same(texture, again.Sprite?.Texture);
        Assert.Equal(width, texture.Width);
        Assert.Equal(pixels, texture.GetPixels());
        Assert.Equal(1, rig.Fetches("a.jpg"));
    }

    [Fact]
    public void Racing_through_an_album_keeps_few_pictures_and_those_small()
    {
        const int Pictures = 120;
        const int Cells = 6;
        using var rig = new MediaRig("""m_ResourceCapacity="4" m_UnheldPictureMegabytes="4" """);
        var file = Cipher.Encrypt(Flat(Red, 828, 1108).EncodeJpeg());
        // Each address gets the same encrypted bytes, so nothing has to be published, yet
        // different addresses still make separate entries.
        rig.Server.Answer = (_, _) => new ServerReply(file);
        // The UICell makes these list cells, and their images get thumbnails although the asks
        // below do not request any.
        var cells = Enumerable.Range(0, Cells)
            .Select(_ => rig.App.Build("""<Node size="320,426"><UICell /><Image /></Node>""").Get<Image>()!)
            .ToArray();

        // Some cells are recycled before their picture has come, and some after.
        HashSet<Texture> everShown = [];
        for (var i = 0; i < Pictures; i++)
        {
            rig.Ask(rig.Address($"{i}.jpg"), cells[i % Cells]);
            // At i = 0, 12, 24 and so on, the loop waits until all pictures asked for so far are
            // answered. In between, a cell is reused after six asks whether or not its picture has
            // come.
            if (i % (2 * Cells) == 0) rig.WaitToHear(i + 1);
            everShown.UnionWith(cells.Select(cell => cell.Sprite?.Texture).OfType<Texture>());
        }

        rig.App.Settle();

        var inMemory = Enumerable.Range(0, Pictures).Count(i =>
            MediaCache.MemoryCacheContains(MediaCache.ThumbnailKey(rig.Address($"{i}.jpg")), ResType.Image));
        // Six pictures are held by the cells and four idle ones remain. At four bytes a pixel, 414
        // by 554 would take 917,424 bytes, so four fit in 4 MB and a fifth does not.
        Assert.Equal(Cells + 4, inMemory);
        Assert.True(everShown.Count > 40 && everShown.Count(texture => texture.HasPixels) <= inMemory);
        Assert.All(cells, cell => Assert.True(cell.Sprite!.Texture is { HasPixels: true, Width: 414 }));
        Assert.Equal(828, rig.Load(rig.Address("119.jpg")).Sprite!.Texture.Width);
        Assert.Equal(1, rig.Fetches("119.jpg"));
    }

    [Theory]
    [InlineData(true, 414)]
    [InlineData(false, 828)]
    public void A_view_outside_a_list_gets_a_thumbnail_only_when_it_asks_for_one(bool asThumbnail, int width)
    {
        using var rig = new MediaRig();
        var picture = rig.Publish("a.jpg", Flat(Red, 828, 1108).EncodeJpeg());
        // There is no UICell here. At 412 the view is narrower than the 414 thumbnail, yet its
        // size alone does not bring one.
        var large = rig.App.Build("""<Node size="412,552"><Image /></Node>""").Get<Image>()!;

        Loader.LoadImage(Mark, large, picture, setNativeSize: false, rig.Hear, asThumbnail: asThumbnail);
        rig.WaitToHear(1);
        Assert.Equal(width, large.Sprite!.Texture.Width);

        // The picture at its own size is decoded again from the disk copy, not fetched again.
        Assert.Equal(828, rig.Load(picture).Sprite!.Texture.Width);
        Assert.Equal(1, rig.Fetches("a.jpg"));
    }

    [Fact]
    public void A_video_that_cannot_be_written_fails_and_lets_the_queue_go_on()
    {
        using var rig = new MediaRig("""m_LoadResourceAgentCount="1" """);
        // A file of this name keeps the folder from being created, so the video has nowhere to be
        // stored.
        rig.App.Data.Write("Temp/Video", "a file where the folder belongs");

        Loader.LoadVideo(Mark, New<VideoPlayer>(), rig.Publish("a.mp4", [1, 2, 3]), rig.Hear);
        // Queues behind the video for the only slot, and would never be answered if the failure
        // kept that slot taken.
        rig.Ask(rig.Publish("a.png", Red));
        rig.WaitToHear(2);

        Assert.Equal([CALL_FALIED, CALL_SUCCESS], rig.Statuses);
    }

    [Fact]
    public void A_video_with_nothing_in_it_fails_after_three_tries_and_is_not_kept()
    {
        using var rig = new MediaRig();
        var address = rig.Publish("a.mp4", []);
        Loader.LoadVideo(Mark, New<VideoPlayer>(), address, rig.Hear);
        rig.WaitToHear(1);

        Assert.Equal([(CALL_FALIED, address, null)], rig.Heard);
        // An empty body is tried again like a failed fetch, and the callback hears the final
        // result alone.
        Assert.Equal(3, rig.Fetches("a.mp4"));
        Assert.False(Loader.HasDownVideo(address));
    }

    [Fact]
    public void A_video_file_left_half_written_is_replaced_and_goes_with_its_entry()
    {
        using var rig = new MediaRig();
        var address = rig.Publish("clip.mp4", [1, 2, 3, 4]);
        var file = LoadVideo();
        Assert.Matches(@"Video/_-?\d+_clip\.mp4$", file.Replace('\\', '/'));

        rig.Restart(killed: true);
        // Two of the four bytes stand for an interrupted write; the next load has to notice that
        // the existing file is not whole.
        File.WriteAllBytes(file, [1, 2]);
        Assert.Equal([1, 2, 3, 4], File.ReadAllBytes(LoadVideo()));

        Loader.UnspawnAllCacheData();
        Assert.False(File.Exists(file));

        string LoadVideo()
        {
            Loader.LoadVideo(Mark, New<VideoPlayer>(), address, rig.Hear);
            // Counts from an empty Heard, which holds for the second call because Restart clears
            // the list.
            rig.WaitToHear(1);
            return rig.Heard[0].Entry!.VideoUrl!;
        }
    }

    [Fact]
    public void A_renderer_keeps_its_size_unless_told_and_wears_the_mask()
    {
        using var rig = new MediaRig("""m_DefaultMaskMaterial="hole" """);
        var address = rig.Publish("a.png", Red);
        var renderer = New<SpriteRenderer>();
        renderer.Size = new Vector2(3);

        Loader.LoadSprite(Mark, renderer, address);
        rig.App.Settle();
        Assert.Equal((new Vector2(3), MaterialEffect.Hole), (renderer.Size, renderer.Material?.Effect));

        Loader.LoadSprite(Mark, renderer, address, setNativeSize: true);
        // The picture is 8 by 6 pixels, shown at 100 pixels to the unit. It is in memory already,
        // so no step is needed before this check.
        Assert.Equal(new Vector2(0.08f, 0.06f), renderer.Size);
    }
}
