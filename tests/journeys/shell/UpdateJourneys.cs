/*
 * Drives the start-up against a loopback server whose files and answers each test chooses, and
 * reads from the new player's gold which resources won. The constructor connects site, server and
 * game; a test then publishes, may bend the answers with Spoil, and only after that steps the game
 * by waiting for a dialog or the main screen. Restarts keep what the player has on disk, so many
 * tests end with a second start, often offline, to show what the first one left behind.
 */
using System.Text;
using Pellory.Runtime;
using Zorv;

namespace Arrow.Journeys;

/// <summary>Start-up against a real web server on loopback, which is newer, absent or broken.</summary>
public sealed class UpdateJourneys : IDisposable
{
    private const string Confirm = "Buttons/Confirm";
    private const string Cancel = "Buttons/Cancel";
    private const string StopUpdate = "UpdateResourceForm/Cancel";
    private const string Dictionary = $"{StagedServer.Resources}/Localization/English/Dictionaries/Default.json";
    /// <summary>
    /// The two amounts tell the sources apart: 100 means that the packaged table is in force, 987
    /// that the published one is.
    /// </summary>
    private const string PackagedGold = "100";
    private const string UpdatedGold = "987";

    private readonly StagedServer site = new();
    private readonly LoopbackServer server;
    private readonly GameDriver game;

    public UpdateJourneys()
    {
        server = new LoopbackServer(site.Folder);
        site.Address = server.Address;
        game = GameDriver.Start(new() { Server = new Uri(server.Address) });
    }

    private static string GoldInTable => ZorvCommonService.Instance.GetIntCommonValue("New_Player_Gold").ToString();

    public void Dispose()
    {
        // A test may have disposed of the server already, so this has to bear a second call.
        server.Dispose();
        site.Dispose();
        game.Dispose();
    }

    [Fact]
    public void A_newer_version_downloads_once_and_stays_in_force_without_the_server()
    {
        site.Publish(RicherStart());

        game.WaitForMain();
        Assert.Equal(987, game.Look().Gold);
        game.Restart();
        game.WaitForMain();
        // The count covers both starts, so a single request means that the restart downloaded
        // nothing again.
        Assert.Equal(1, RequestsFor("CommonInfo"));
        Assert.Equal(1, RequestsFor(VersionList.FileName));

        server.Dispose();
        game.Restart(killed: true);
        game.WaitForMain();
        Assert.Equal(UpdatedGold, GoldInTable);
    }

    [Fact]
    public void A_download_above_ten_mebibytes_waits_for_the_player_and_shows_its_progress()
    {
        // The ballast alone is as long as the largest silent download; the table of common values
        // on top of it takes the total over the limit and makes two files, hence "2/2" below.
        site.Publish(RicherStart(), StagedServer.Ballast(ProcedureUpdateResource.LargestSilentDownload));

        WaitForDialog("New version detected");
        Assert.False(Screen.IsHurried);
        Assert.False(game.CanTap(Cancel));
        Assert.Equal(0, RequestsFor("CommonInfo"));
        game.Tap(Confirm);

        game.WaitUntil(() => game.Texts.Any(text => text.StartsWith("100%") && text.EndsWith("2/2")));
        game.WaitForMain();
        Assert.Equal(UpdatedGold, GoldInTable);
        Assert.DoesNotContain(game.Texts, text => text.EndsWith("2/2"));
    }

    [Theory]
    [InlineData("https://example.com/get", true)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void A_forced_update_says_why_it_stops_and_opens_only_a_web_page(string page, bool opens)
    {
        // Set before Publish, so that the published documents carry them.
        site.Version.ForceGameUpdate = true;
        site.Build.StandaloneAppUrl = page;
        site.Publish(RicherStart());

        WaitForDialog("out of date");
        // A web page is opened once unasked as the dialog comes up and again on Confirm, which
        // makes the two below. With another address the list stays empty.
        Assert.Equal(opens ? [new Uri(page)] : [], game.Host.OpenedAddresses);
        if (opens) game.Tap(Confirm);
        WaitForDialog("out of date");
        Assert.Equal(opens ? 2 : 0, game.Host.OpenedAddresses.Count);
        Assert.False(GameEntry.HasStarted);

        // Which button quits depends on the page: Cancel where Confirm opens it, Confirm where
        // there is nothing to open.
        game.Tap(opens ? Cancel : Confirm);
        Assert.False(game.IsRunning);
        AssertPlaysOfflineOnThePackage();
    }

    /// <summary>
    /// The number is how often the file is asked for in all. A configuration or version file that
    /// fails or can not be decoded is tried four times; one that decodes but lacks what is needed
    /// is asked for once, as is a bad version list.
    /// </summary>
    [Theory]
    [InlineData(StagedServer.ConfigurationFile, "<html>Sign in</html>", 4, "21456")]
    [InlineData(StagedServer.ConfigurationFile, "e30=", 1, "21456")] // Base64 for a document without a section
    [InlineData(StagedServer.ConfigurationFile, "eyJyZWxlYXNlIjo3fQ==", 1, "21456")] // the section is a number
    [InlineData(StagedServer.VersionFile, "<html>Sign in</html>", 4, "233331456")]
    [InlineData(StagedServer.VersionFile, null, 4, "233331456")]
    [InlineData(StagedServer.VersionFile, """{"GameUpdateUrl":null}""", 1, "2341456")]
    [InlineData(VersionList.FileName, "<html>Sign in</html>", 1, "2341456")]
    public void A_bad_answer_ends_in_a_game_on_the_packaged_resources(
        string file, string? body, int requests, string tips)
    {
        site.Publish(RicherStart());
        Spoil(file, _ => body == null ? new ServerReply([], Status: 500) : new(Encoding.UTF8.GetBytes(body)));
        // Made before the first wait, so that it sees the start-up from its first step.
        var steps = new StartUpSteps();

        game.WaitForMain();

        Assert.Equal((tips, requests, PackagedGold), (steps.Tips, RequestsFor(file), GoldInTable));
        Assert.All(game.TakeErrors(), error => Assert.Equal("Parse VersionInfo failure.", error));
        // No stored version may remain, or the offline start that follows would look for resources
        // that never came.
        Assert.False(GameEntry.Setting.HasSetting(ProcedureCheckVersion.StoredVersionKey));
        AssertPlaysOfflineOnThePackage();
    }

    [Fact]
    public void A_server_that_comes_up_later_is_found_within_ten_seconds_and_then_left_alone()
    {
        site.Publish(RicherStart());
        Spoil("", usual => usual with { Status = 503 });
        game.WaitForMain();
        // Drops the requests of the failed start, so that the count below covers only those made
        // after the server came up.
        server.Requests.Clear();
        server.Answer = (_, usual) => usual;

        game.Wait(9);
        Assert.False(ZorvNetworkManager.Instance.IsCloudNetConnected());
        // This brings the wait to 22 seconds. Were the server still polled every ten, a second
        // request for the configuration would show by then.
        game.Wait(13);

        Assert.True(ZorvNetworkManager.Instance.IsCloudNetConnected());
        Assert.Equal(1, RequestsFor(StagedServer.ConfigurationFile));
        Assert.Equal($"{server.Address}/resources/1_0_0_2/Windows", GameEntry.Resource.UpdatePrefix);
        // Connecting late sets the update address but leaves the running game on its packaged
        // tables.
        Assert.Equal(PackagedGold, GoldInTable);
    }

    [Fact]
    public void A_silent_server_does_not_hold_the_start_up()
    {
        site.Publish();
        Spoil("", usual => usual with { Fault = ServerFault.Stall });
        AppRuntime.Require<WebRequestComponent>().Timeout = 0.1f;

        game.WaitForMain();

        Assert.False(ZorvNetworkManager.Instance.IsCloudNetConnected());
    }

    [Fact]
    public void A_server_that_dies_mid_download_leads_to_Exit_and_the_next_start_is_sound()
    {
        const int GroupAttempts = 4;
        // Each of the four group attempts makes one request and its retries: with a retry count of
        // 3 that would be 4 × 4 = 16.
        var attempts = GroupAttempts * (1 + AppRuntime.Require<ResourceComponent>().UpdateRetryCount);
        site.Publish(RicherStart(), StagedServer.Ballast(length: 100_000));
        Spoil("Ballast", usual => usual with { Fault = ServerFault.CutOff });

        WaitForDialog("Poor network connection");
        Assert.Equal(attempts, RequestsFor("Ballast"));
        game.Tap(Cancel);
        WaitForDialog("Exit");
        // The first Cancel leads to another full round of attempts, hence twice the number, and
        // only then to the question about leaving.
        Assert.Equal(2 * attempts, RequestsFor("Ballast"));
        game.Tap(Cancel);

        Assert.False(game.IsRunning);
        Assert.All(game.TakeErrors(), error => Assert.StartsWith("Update resource", error));
        AssertPlaysOfflineOnThePackage();
    }

    [Theory]
    [InlineData("cut off")]
    [InlineData("500")]
    [InlineData("404")]
    [InlineData("sign-in page")]
    public void A_broken_file_of_a_packaged_resource_lets_Cancel_play_on_and_the_next_start_fetches_it(string fault)
    {
        // Only the dictionary is spoiled below. The gold table arrives whole, which is why the
        // updated amount is in force after Cancel.
        site.Publish(RicherStart(), NewDictionary());
        // A fault without an arm of its own is parsed as a status code, so a new case must be a
        // number or get its own arm.
        Spoil("Dictionaries/Default", usual => fault switch
        {
            "cut off" => usual with { Fault = ServerFault.CutOff },
            "sign-in page" => new ServerReply("<html>Sign in</html>"u8.ToArray()),
            _ => new ServerReply([], Status: int.Parse(fault)),
        });

        WaitForDialog("Poor network connection");
        game.Tap(Cancel);
        game.WaitForMain();
        Assert.Equal(UpdatedGold, GoldInTable);
        Assert.All(game.TakeErrors(), error => Assert.StartsWith("Update resource", error));

        server.Answer = (_, usual) => usual;
        // Taken before the restart, as the failed attempts are in the count too; the next start
        // may add just one.
        var fetched = RequestsFor("Dictionaries/Default");
        game.Restart();
        game.WaitForMain();
        Assert.Equal(fetched + 1, RequestsFor("Dictionaries/Default"));
        Assert.True(GameEntry.Resource.IsGroupComplete(site.Version.InternalResourceVersion, "Base"));
    }

    [Fact]
    public void A_download_that_crawls_offers_Cancel_after_ten_seconds_and_Cancel_plays_on_without_it()
    {
        site.Publish(NewDictionary());
        Spoil("Dictionaries/Default", usual => usual with { Fault = ServerFault.Drip });

        // Bytes come in real time and frames in stepped time, so a byte may miss many frames; the test is of the
        // download's speed, not of its silence.
        var downloads = AppRuntime.Require<DownloadComponent>();
        downloads.Timeout = 0;

        // Waits first for the slow time to start counting. The two limits after it, 9.9 and 10.1,
        // then close in on the tenth second, with no Cancel before it and one after.
        Crawl(until: () => downloads.SlowSeconds > 0);
        Crawl(until: () => downloads.SlowSeconds >= 9.9);
        Assert.False(game.CanTap(StopUpdate));
        Crawl(until: () => downloads.SlowSeconds >= 10.1);
        game.Tap(StopUpdate);
        game.WaitForMain();

        // Cancel leaves the group incomplete, although the game plays on.
        Assert.False(GameEntry.Resource.IsGroupComplete(site.Version.InternalResourceVersion, "Base"));
        Assert.All(game.TakeErrors(), error => Assert.StartsWith("Update resource", error));
    }

    [Fact]
    public void Retry_finishes_a_download_once_the_server_is_back()
    {
        site.Publish(RicherStart());
        Spoil("CommonInfo", _ => new ServerReply("<html>Sign in</html>"u8.ToArray()));
        WaitForDialog("Poor network connection");
        // Takes away the errors that the failed attempts were bound to log.
        game.TakeErrors();

        server.Answer = (_, usual) => usual;
        game.Tap(Confirm);
        game.WaitForMain();

        Assert.Equal(UpdatedGold, GoldInTable);
    }

    /// <summary>
    /// Versions compare number by number, so 1.0.9 is older than 1.0.10 although it sorts after it
    /// as text. A stored version older than the installed app, or one that can not be read, gives
    /// way to the package.
    /// </summary>
    [Theory]
    [InlineData("1.0.9", "1.0.10", PackagedGold)]
    [InlineData("1.0.10", "1.0.9", UpdatedGold)]
    [InlineData("nonsense", "1.0.0", PackagedGold)]
    public void Offline_the_download_of_an_older_app_yields_to_the_package(string stored, string installed, string gold)
    {
        site.Publish(RicherStart());
        game.WaitForMain();
        // Only the app version in the stored record changes; the downloaded resources it describes
        // stay on disk.
        site.Version.LatestGameVersion = stored;
        GameEntry.Setting.SetString(ProcedureCheckVersion.StoredVersionKey, JsonObjectMapper.ToJson(site.Version));

        RestartOffline();
        // One frame lets the built-in version information load; it is then changed before the
        // start-up compares it with the stored one.
        game.Step();
        GameEntry.BuiltinData.VersionInfo!.LatestGameVersion = installed;
        game.WaitForMain();

        Assert.Equal(gold, GoldInTable);
    }

    [Fact]
    public void Without_any_usable_version_the_player_is_asked_and_Retry_goes_back_to_the_server()
    {
        site.Publish(RicherStart());
        game.Host.Reachability = Reachability.None;
        game.Step();
        // Another resource version and another hash no longer match the packaged list. With no
        // network and nothing stored, no version is left to play on.
        GameEntry.BuiltinData.VersionInfo!.InternalResourceVersion = 99;
        GameEntry.BuiltinData.VersionInfo.VersionListHashCode++;

        WaitForDialog("could not be found");
        game.Host.Reachability = Reachability.LocalNetwork;
        game.Tap(Confirm);
        game.WaitForMain();

        Assert.Equal(UpdatedGold, GoldInTable);
    }

    [Fact]
    public void A_table_that_cannot_be_read_is_named_and_can_be_tried_again()
    {
        // These 64 bytes take the place of the shop table: they download without trouble and fail
        // only when parsed.
        site.Publish(StagedServer.Ballast(length: 64, "DataTables/Bytes/ShopInfo"));

        WaitForDialog("ShopInfo.bytes");
        Assert.Contains("Exit", game.Texts);
        Assert.Contains("Can not load data table", Assert.Single(game.TakeErrors()));

        // The published bytes are still bad, so the second try succeeds by reading the tables as
        // text.
        GameEntry.ZorvConfig.LoadType = ZorvLoadType.Text;
        game.Tap(Confirm);
        game.WaitForMain();
    }

    [Fact]
    public void A_first_start_without_any_picture_for_its_level_opens_home()
    {
        const string Tables = $"{StagedServer.Resources}/DataTables/Bytes";
        // Both picture tables are published empty, so the first level finds nothing to show.
        site.Publish(($"{Tables}/PhotoInfoMainAs.bytes", []), ($"{Tables}/PhotoInfoMainEu.bytes", []));

        game.WaitForMain();
        game.WaitUntil(() => GameEntry.UI.HasUIForm(UIFormId.HomeForm));

        Assert.Contains("There is no picture for the first level.", Assert.Single(game.TakeErrors()));
        Assert.Equal(1, ZorvPlayerService.Instance.GetLevel());
    }

    /// <summary>The table of common values, with more coins for a new player.</summary>
    private (string, byte[]) RicherStart() => site.NewPlayerGold(int.Parse(UpdatedGold));

    /// <summary>The dictionary of the player's language, changed.</summary>
    private (string, byte[]) NewDictionary() => (Dictionary, [.. site.ReadPackaged(Dictionary), .. "\n"u8]);

    /// <summary>Steps frames with a byte for each.</summary>
    private void Crawl(Func<bool> until)
    {
        // The condition is tested before each step, so one that already holds costs no frame.
        // Thirty seconds of frames is the limit, so a stuck download fails the test and does not
        // hang it.
        for (var left = HeadlessHost.FramesIn(30); !until(); left--)
        {
            Assert.True(left > 0, "The download did not crawl as expected.");
            server.Drip();
            game.Step();
        }
    }

    /// <summary>
    /// Replaces the server's whole answer, so a second call drops the first. It matches any path
    /// that contains the text and leaves other requests as they are; assigning an answer that
    /// returns the usual reply ends it.
    /// </summary>
    private void Spoil(string file, Func<ServerReply, ServerReply> spoil) =>
        server.Answer = (request, usual) => request.Path.Contains(file) ? spoil(usual) : usual;

    /// <summary>
    /// Counts refused and broken answers too, from the server's start or the last clearing of the
    /// list.
    /// </summary>
    private int RequestsFor(string file) => server.Requests.Count(request => request.Path.Contains(file));

    /// <summary>
    /// Asks for the button as well as the words, so that the dialog can be answered as soon as this
    /// returns.
    /// </summary>
    private void WaitForDialog(string words) =>
        game.WaitUntil(() => game.CanTap(Confirm) && game.Texts.Any(text => text.Contains(words)));

    private void RestartOffline()
    {
        game.Restart();
        game.Host.Reachability = Reachability.None;
    }

    /// <summary>
    /// The packaged amount shows that nothing from the failed update was kept in force.
    /// </summary>
    private void AssertPlaysOfflineOnThePackage()
    {
        RestartOffline();
        game.WaitForMain();
        Assert.Equal(PackagedGold, GoldInTable);
    }
}
