/*
 * Follows media files from a local server through download, decryption, disk copy and memory to
 * the component that shows them. MediaRig publishes encrypted files, counts fetches and collects
 * the loader's answers; tests ask, step until the answers are heard, and compare. Restarting the
 * rig separates what memory held from what the disk kept, and a killed restart also loses the
 * unsaved MD5 list. Loader, settings and encryption key are reached through static members, so a
 * rig must be disposed before another takes over.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using static Zorv.CallBackStatus;
using static Zorv.Tests.MediaRig;

namespace Zorv.Tests;

public class MediaCacheTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    [Theory]
    [InlineData("a.png")]
    [InlineData("a.mp3")]
    [InlineData("a.mp4")]
    public void A_file_comes_from_the_server_then_from_memory_and_in_the_next_run_from_disk(string name)
    {
        using var rig = new MediaRig();
        // The film case uses PNG bytes as well, since it compares the file handed to the player
        // and does not look at a picture.
        var plain = name == "a.mp3"
            ? File.ReadAllBytes(SampleMedia.Tone(rig.Files["tone.mp3"], seconds: 1))
            : Flat(Red).EncodePng();
        var address = rig.Publish(name, plain);

        // The first load needs the server and answers later, the second is met from memory before
        // the call returns. After the restart memory is gone, so the third reads the disk and is
        // again late, with the fetch count still at 1.
        LoadAndCheck(withinTheCall: false);
        LoadAndCheck(withinTheCall: true);
        // The copy on disk equals the served file byte for byte, so it is stored encrypted.
        Assert.Equal(File.ReadAllBytes(rig.Files[name]), File.ReadAllBytes(Assert.Single(rig.DiskCopies)));
        rig.Restart();
        LoadAndCheck(withinTheCall: false);
        Assert.Equal(1, rig.Fetches(name));

        void LoadAndCheck(bool withinTheCall)
        {
            rig.Heard.Clear();
            var (image, speaker) = (New<Image>(), New<SoundSource>());
            if (name == "a.png") rig.Ask(address, image);
            if (name == "a.mp3") Loader.LoadAudio(Mark, speaker, address, rig.Hear);
            if (name == "a.mp4") Loader.LoadVideo(Mark, New<VideoPlayer>(), address, rig.Hear);
            Assert.Equal(withinTheCall, rig.Heard.Count > 0);
            rig.WaitToHear(1);

            Assert.Equal([CALL_SUCCESS], rig.Statuses);
            if (name == "a.png") Assert.Equal(Red, Shown(image));
            if (name == "a.mp3") Assert.True(speaker is { IsPlaying: true, Loop: true, Clip.Length: > 0.9f });
            if (name == "a.mp4") Assert.Equal(plain, File.ReadAllBytes(rig.Heard[0].Entry!.VideoUrl!));
        }
    }

    [Fact]
    public void A_file_encrypted_with_openssl_loads()
    {
        using var rig = new MediaRig();
        // The 48 bytes come as 96 hex digits: the first 64 are the 32-byte AES key, the other 32
        // the 16-byte initialisation vector. Deriving them with another program checks the format
        // itself, not just that the two halves of our own code agree.
        var derived = OpenSsl(
            "kdf", "-keylen", "48", "-kdfopt", "digest:SHA1", "-kdfopt", $"pass:{Password}",
            "-kdfopt", $"salt:{Salt}", "-kdfopt", "iter:10000", "PBKDF2").Trim().Replace(":", "");
        var plain = rig.Files.Write("plain.png", Flat(Blue).EncodePng());
        OpenSsl(
            "enc", "-aes-256-cbc", "-K", derived[..64], "-iv", derived[64..], "-in", plain, "-out", rig.Files["a.png"]);

        Assert.Equal(Blue, Shown(rig.Load(rig.Address("a.png"))));

        // The key is fixed from the first decryption on.
        MediaCache.SetEncryptionKey("another salt", "another password");
        Assert.Equal(File.ReadAllBytes(plain), EncryptionUtils.DecryptFile(rig.Files["a.png"]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(16)] // padded with a whole block
    [InlineData(17)]
    [InlineData(47)]
    [InlineData(200_000)]
    public void A_file_decrypts_to_what_was_encrypted_and_a_damaged_one_is_refused(int length)
    {
        var plain = new byte[length];
        // Seeding with the length gives the same bytes in each run, so a failure can be repeated.
        new Random(length).NextBytes(plain);
        var encrypted = Cipher.Encrypt(plain);

        Assert.Equal(plain, Cipher.Decrypt(encrypted));
        encrypted[^1] ^= 0x5a;
        Assert.ThrowsAny<CryptographicException>(() => Cipher.Decrypt(encrypted));
        // One byte short leaves a length that is no multiple of the 16-byte block.
        Assert.ThrowsAny<CryptographicException>(() => Cipher.Decrypt(encrypted.AsSpan(0, encrypted.Length - 1)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the MD5 list was never saved, and is computed again from the copies
    public void A_changed_manifest_refreshes_only_the_copies_that_changed(bool killed)
    {
        using var rig = new MediaRig();
        rig.Load(rig.Publish("changes.png", Red));
        rig.Load(rig.Publish("stays.png", Red));

        // Replaces both the served file and its manifest entry; the restart then reads the new
        // manifest.
        var changed = rig.Publish("changes.png", Blue);
        rig.Restart(killed);

        // A copy whose MD5 differs from the manifest does not count as downloaded, although the
        // old file may still be there.
        Assert.False(Loader.HasDownImage(changed));
        Assert.Equal(Blue, Shown(rig.Load(changed)));
        Assert.True(Loader.HasDownImage(changed));
        Assert.Equal(Red, Shown(rig.Load(rig.Address("stays.png"))));
        // The unchanged file must stay at one fetch, which after a kill requires its MD5 to be
        // worked out from the copy.
        Assert.Equal((2, 1), (rig.Fetches("changes.png"), rig.Fetches("stays.png")));
    }

    [Fact]
    public void A_copy_that_goes_out_of_date_while_it_is_shown_can_be_downloaded_again()
    {
        using var rig = new MediaRig();
        var image = rig.Load(rig.Publish("a.png", Red));
        var address = rig.Publish("a.png", Blue);
        // Reads the manifest again within the same run, so the red copy goes out of date while its
        // sprite is in use.
        Loader.Init(rig.Server.Address);
        rig.App.Settle();

        Loader.PreDownload(address, ResType.Image, rig.Hear);
        // Two answers, because that of the first load is still in the list.
        rig.WaitToHear(2);

        Assert.True(Loader.HasDownImage(address));
        // The new download must not touch the sprite on display; the image stays red until it is
        // loaded anew.
        Assert.Equal(Red, Shown(image));
    }

    [Fact]
    public void The_newest_readable_manifest_holds_and_is_read_up_to_its_first_repeated_name()
    {
        using var rig = new MediaRig();
        // Reading stops at the second "a": the first keeps its MD5 of 1, and "b" is not reached.
        rig.Files.Write("new/ResoucesConfig.json", """
            {"ResourceVersion":"2","ResourcesList":[
              {"Name":"a","MD5":"1"},{"Name":"a","MD5":"2"},{"Name":"b","MD5":"3"}]}
            """);
        rig.Files.Write("junk/ResoucesConfig.json", "<html>");

        foreach (var address in new[] { rig.Address("new"), rig.Address("junk"), rig.Address("none"), "ftp://x", "" })
        {
            // The four later addresses fail in different ways: no JSON, no file, an unsupported
            // scheme and an empty string. None may displace the manifest of the first.
            Loader.Init(address);
        }

        rig.App.Settle();

        Assert.Equal(new() { [rig.Address("new/a")] = "1" }, MediaCache.Settings.RemoteDicFilesMd5);
        // A manifest that cannot be had is a warning and not an error, since the program can go on
        // without it.
        Assert.Empty(rig.App.TakeErrors());
        Assert.Contains(rig.App.Lines, line => line is { Kind: LogKind.Warning, Message: var text }
            && text.Contains("none/ResoucesConfig.json"));
        Assert.Contains(rig.App.Lines, line => line.Message == "URL Cannot be empty");
    }

    [Fact]
    public void A_slow_manifest_from_the_first_address_does_not_displace_that_of_the_second()
    {
        using var rig = new MediaRig();
        rig.Files.Write("new/ResoucesConfig.json", """{"ResourceVersion":"2"}""");
        using var firstMayAnswer = new ManualResetEventSlim();
        rig.Server.Answer = (request, usual) =>
        {
            // Holds back the first manifest until the second is in. The wait is bounded, so a
            // failing test does not leave the server blocked for good.
            if (!request.Path.StartsWith("/new")) firstMayAnswer.Wait(Patience);
            return usual;
        };

        Loader.Init(rig.Server.Address);
        Loader.Init(rig.Address("new"));
        // Idle workers end the wait too, so that a second manifest that is not accepted leads to
        // the assertion instead of a long wait.
        StepUntil(() => !Workers.IsBusy || MediaCache.Settings.resourceVersion == "2", "the second manifest");
        firstMayAnswer.Set();
        StepUntil(() => !Workers.IsBusy, "the first manifest");

        Assert.Equal(rig.Address("new"), MediaCache.Settings.resourceUrlPrefix);
    }

    [Fact]
    public void The_MD5_list_is_saved_every_minute_and_on_a_pause()
    {
        using var rig = new MediaRig();
        var list = rig.App.Data["GameMData.dat"];
        // Stops just short of the minute; two more seconds take the clock past it.
        rig.App.StepSeconds(59);
        Assert.False(File.Exists(list));
        rig.App.StepSeconds(2);
        // The list is written even when it has no entries.
        Assert.Equal("""{"keys":[],"values":[]}""", File.ReadAllText(list));

        var address = rig.Publish("a.png", Red);
        rig.Load(address);
        Stage.Current.Pause(true);

        // The MD5 is that of the encrypted file as served, not of the picture inside it.
        var md5 = Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(rig.Files["a.png"])));
        Assert.Equal($$"""{"keys":["{{address}}"],"values":["{{md5}}"]}""", File.ReadAllText(list));
    }

    [Fact]
    public void The_MD5_list_of_the_last_run_is_read_off_the_main_thread_and_in_force_when_first_asked_for()
    {
        // Read on the main thread, such a list took some 12 MB of its allocations; the restart alone takes under 1 MB.
        const int Entries = 20_000;
        const long MostAllocated = 2 << 20;
        using var rig = new MediaRig();
        var keys = Enumerable.Range(0, Entries).Select(i => $"\"{rig.Address($"{i}.png")}\"");
        var values = Enumerable.Range(0, Entries).Select(i => $"\"md5-{i}\"");
        var list = $$"""{"keys":[{{string.Join(',', keys)}}],"values":[{{string.Join(',', values)}}]}""";
        File.WriteAllText(rig.App.Data["GameMData.dat"], list);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Killed, so that the ending run does not save its own list over the one just written.
        rig.App.Restart(killed: true);
        // The counter covers this thread alone; what a worker allocates while it parses the list
        // does not show.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Asked without a step in between, so the lookup itself must wait for or complete the
        // reading.
        Assert.Equal("md5-7", MediaCache.Settings.GetLocalMD5(rig.Address("7.png")));
        Assert.Equal(Entries, MediaCache.Settings.CurrentDicFilesMd5.Count);
        Assert.InRange(allocated, 0, MostAllocated);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("stalled")]
    [InlineData("cut off")]
    [InlineData("wrong key")]
    [InlineData("short salt")]
    [InlineData("not a picture")]
    public void A_file_that_cannot_be_had_fails_once_after_three_tries_and_frees_its_slot(string fault)
    {
        // A single download agent makes the slot visible: unless the failed file gives it up, the
        // second file cannot load and its answer does not come.
        using var rig = new MediaRig(
            """m_LoadResourceAgentCount="1" """,
            salt: fault == "short salt" ? "salt" : Salt,
            password: fault == "wrong key" ? "wrong" : Password);
        // Three bytes that are correctly encrypted pass the download and the decryption and fail
        // only in decoding.
        var address = fault == "not a picture" ? rig.Publish("a.png", [1, 2, 3]) : rig.Publish("a.png", Red);
        // Faults are limited to a.png, so the manifest and the waiting file are served as usual.
        // The last three cases also get the usual reply, and must fail after the download.
        rig.Server.Answer = (request, usual) => request.Path != "/a.png" ? usual : fault switch
        {
            "missing" => new ServerReply([], Status: 404),
            "stalled" => usual with { Fault = ServerFault.Stall },
            "cut off" => usual with { Fault = ServerFault.CutOff },
            _ => usual,
        };
        // Each try has to run into the timeout, so it is cut to a second to keep three of them
        // short.
        if (fault == "stalled") MediaCache.Settings.timeout = TimeSpan.FromSeconds(1);

        var image = rig.Ask(address);
        rig.Ask(rig.Publish("waits.png", Blue));
        rig.WaitToHear(2);

        Assert.Equal((CALL_FALIED, address, null), rig.Heard[0]);
        // One answer per address, in the order asked, although the first took three tries.
        Assert.Equal([address, rig.Address("waits.png")], rig.Heard.Select(answer => answer.Path));
        Assert.Equal(3, rig.Fetches("a.png"));
        Assert.Null(image.Sprite);
        Assert.False(Loader.HasDownImage(address));
    }

    [Fact]
    public void Asking_for_a_missing_file_over_and_over_is_slowed_down_and_logged_once()
    {
        using var rig = new MediaRig();
        // The method is its own callback, so each failure asks again at once and the loop has no
        // pause of its own. Whatever slows it must come from the loader.
        AskAgain(CALL_FALIED, rig.Address("a.png"), null);
        rig.App.StepSeconds(5);

        // At three tries a request, 6 to 18 fetches are two to six requests in five seconds:
        // slowed, but not stopped.
        Assert.InRange(rig.Fetches("a.png"), 6, 18);
        Assert.Single(rig.App.Lines, line => line.Message.Contains("a.png"));

        static void AskAgain(CallBackStatus status, string path, ZorvResourceLoaderCacheData? entry) =>
            Loader.PreDownload(path, ResType.Image, AskAgain);
    }

    [Theory]
    [InlineData(false)] // only the saved MD5 gives the damage away
    [InlineData(true)] // neither list knows the file, and it no longer decrypts
    public void A_damaged_copy_is_fetched_again(bool isUnlisted)
    {
        using var rig = new MediaRig();
        var film = RandomNumberGenerator.GetBytes(200);
        var address = rig.Address("a.mp4");
        // Written without a manifest entry, so there is no remote MD5 to compare the copy with.
        if (isUnlisted) rig.Files.Write("a.mp4", Cipher.Encrypt(film));
        else rig.Publish("a.mp4", film);
        Loader.PreDownload(address, ResType.Video, rig.Hear);
        rig.WaitToHear(1);

        var copy = File.ReadAllBytes(rig.DiskCopies[0]);
        // Byte 50 lies in the fourth of thirteen blocks. In CBC mode the damage reaches into the
        // next block at most, so the padding at the end stays valid and decryption alone would not
        // notice.
        copy[50] ^= 0xFF;
        // The 200 bytes are 208 when encrypted; cut to 100 they are no longer whole blocks, so
        // decryption fails.
        File.WriteAllBytes(rig.DiskCopies[0], isUnlisted ? copy[..100] : copy);
        // A kill keeps the MD5 of the unlisted file from being saved, which would otherwise give
        // the damage away.
        rig.Restart(killed: isUnlisted);
        Loader.LoadVideo(Mark, New<VideoPlayer>(), address, rig.Hear);
        rig.WaitToHear(1);

        Assert.Equal(film, File.ReadAllBytes(Assert.Single(rig.Heard).Entry!.VideoUrl!));
        Assert.Equal(2, rig.Fetches("a.mp4"));
    }

    [Fact]
    public void The_main_thread_neither_reads_nor_decrypts_nor_decodes()
    {
        const int Megabyte = 1 << 20;
        using var rig = new MediaRig();
        var sound = File.ReadAllBytes(SampleMedia.Tone(rig.Files["tone.mp3"], seconds: 5));
        var (video, tone) = (rig.Publish("a.mp4", new byte[Megabyte]), rig.Publish("a.mp3", sound));

        // Each of the three steps takes about a megabyte on the thread that does it.
        for (var run = 0; run < 2; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Loader.LoadVideo(Mark, New<VideoPlayer>(), video, rig.Hear);
            Loader.LoadAudio(Mark, New<SoundSource>(), tone, rig.Hear);
            rig.WaitToHear(2);

            Assert.Equal([CALL_SUCCESS, CALL_SUCCESS], rig.Statuses);
            // Half a megabyte is below the cost of any one step, so a single step on this thread
            // breaks the limit, while ordinary stepping has room.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, Megabyte / 2);
            rig.Restart();
        }
    }

    [Fact]
    public void Loads_of_one_address_take_turns_and_a_cancelled_one_gives_its_turn_up()
    {
        using var rig = new MediaRig();
        var address = rig.Publish("a.png", Red);
        using var cancel = new CancellationTokenSource();
        List<string> events = [];
        // The three loads begin together: the first has the turn and the other two wait for it.
        var loads = new[] { Watch("first"), Watch("second", cancel.Token), Watch("third") };

        cancel.Cancel();
        rig.App.StepUntil(() => events.Count == 3);
        // A listener added after the end must still be called, and at once, as no step follows.
        loads[0].Loaded(_ => events.Add("late listener"));

        // The cancelled load reports first because it does not wait for its turn. The third then
        // finds in memory what the first has fetched, which keeps the count at one.
        Assert.Equal(["second canceled", "first from source", "third from memory", "late listener"], events);
        Assert.Equal(1, rig.Fetches("a.png"));

        MediaLoad<Sprite> Watch(string name, CancellationToken token = default) =>
            MediaCache.LoadSprite(address, cancel: token)
                .LoadedFromSource(_ => events.Add($"{name} from source"))
                .LoadedFromMemoryCache(_ => events.Add($"{name} from memory"))
                .Canceled(() => events.Add($"{name} canceled"));
    }

    // The host's own steps would wait for a held request, so the stage is stepped directly, with its clock standing
    // still; the wait is bounded in real time instead, generously for a machine under load.
    private static void StepUntil(Func<bool> condition, string awaited)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience) Assert.Fail($"No {awaited} after {Patience.TotalSeconds} s.");
            Stage.Current.Step(seconds: 0);
        }
    }

    private static string OpenSsl(params string[] arguments)
    {
        // Arguments go over as a list, so paths with spaces need no quoting. The program has to be
        // on the search path.
        var start = new ProcessStartInfo("openssl", arguments) { RedirectStandardOutput = true };
        using var openssl = Process.Start(start)!;
        // Reads to the end before waiting; the other way round, a full pipe could block the
        // program while this thread waits for it to exit.
        var output = openssl.StandardOutput.ReadToEnd();
        openssl.WaitForExit();
        Assert.Equal(0, openssl.ExitCode);
        return output;
    }
}
