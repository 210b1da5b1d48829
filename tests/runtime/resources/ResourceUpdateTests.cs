/*
 * Exercises the whole update path against a local server that serves a temporary folder. The
 * package holds version 1; FetchList publishes a newer list and has it stored, Check compares it
 * with what is on the device, Update downloads a group and Read loads the result. The order
 * matters, because an update works from what the last check found. Await turns each callback
 * operation into a plain call by stepping the runtime until it answers.
 */
using System.Text;

namespace Pellory.Runtime.Tests;

public sealed class ResourceUpdateTests : IDisposable
{
    private const string Base = "Base";

    private readonly TestRuntime run = new();
    private readonly TempFolder site = new();
    private readonly LoopbackServer server;

    public ResourceUpdateTests()
    {
        server = new LoopbackServer(site.Root);
        ResourceEntry[] packaged = [Entry("same.txt", "same"), Entry("table.txt", "old")];
        run.Package.Write("same.txt", "same");
        run.Package.Write("table.txt", "old");
        run.Package.Write(VersionList.FileName, new VersionList(1, packaged).Pack().File);
        Resources.UpdatePrefix = server.Address;
    }

    private static ResourceComponent Resources => AppRuntime.Require<ResourceComponent>();

    public void Dispose()
    {
        // The server reads from the folder of site, so it stops before that folder is disposed of.
        server.Dispose();
        run.Dispose();
        site.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_newer_version_downloads_only_what_differs_and_stays_in_force_offline(bool overTheWeb)
    {
        // The prefix may also be a plain folder path, and everything below must come out the same.
        if (!overTheWeb) Resources.UpdatePrefix = site.Root;
        // The second name holds a space and a '#', which a web address must escape, and its
        // content is empty. Both have to survive the download.
        var changed = new[] { Serve("table.txt", "new"), Serve("a folder/empty #1.txt", "") };
        var successes = Journal.Listen<ResourceUpdateSucceeded>();
        Assert.Equal("old", Read("table.txt"));

        Assert.False(Resources.TryUseVersionList(2));
        Assert.Null(FetchList(2, [Entry("same.txt", "same"), .. changed]));
        // Two files need an update: "new" with 3 bytes and the empty one with 0 give the 3, and
        // the last number is the sum of their compressed sizes. "same.txt" matches the package and
        // is not counted.
        Assert.Equal(new ResourceCheck(0, 0, 2, 3, changed.Sum(entry => entry.CompressedLength)), Check());
        Assert.Equal(AssetPresence.NotReady, Resources.HasAsset("table.txt"));
        Assert.False(Resources.IsGroupComplete(2, Base));
        Assert.True(Update(Base));
        Assert.Equal(2, successes.Count);
        Assert.Equal(("same", "new"), (Read("same.txt"), Read("table.txt")));

        // Restarted as if killed, so the list and the downloads must already be on record without
        // an orderly shutdown.
        run.Restart(killed: true);
        Assert.True(Resources.IsGroupComplete(2, Base) && Resources.TryUseVersionList(2));
        Assert.Equal(0, Check().UpdateCount);
        Assert.Equal("new", Read("table.txt"));

        Assert.True(Resources.TryUseVersionList(1));
        // Back on the packaged version both downloads are surplus: the 2 is the number of files
        // removed, and nothing needs fetching.
        Assert.Equal(new ResourceCheck(0, 2, 0, 0, 0), Check());
        Assert.Equal("old", Read("table.txt"));
    }

    [Theory]
    [InlineData("cut off")]
    [InlineData("half a file")]
    [InlineData("other content")]
    [InlineData("a web page")]
    public void A_bad_file_is_retried_never_used_and_fails_its_group_after_the_last_event(string fault)
    {
        FetchList(2, Serve("table.txt", "new"));
        Check();
        var failures = Journal.Listen<ResourceUpdateFailed>();
        server.Answer = (_, usual) => fault switch
        {
            "cut off" => usual with { Fault = ServerFault.CutOff },
            "half a file" => usual with { Body = usual.Body[..^8] },
            "other content" => usual with { Body = ResourceCompression.Pack("bad"u8) },
            _ => usual with { Body = "<html>"u8.ToArray() },
        };

        Assert.False(Update(Base));
        // The first attempt counts as retry 0, so three retries make four failures. All four
        // events must have arrived before the group reports that it failed.
        Assert.Equal([(0, 3), (1, 3), (2, 3), (3, 3)], failures.Select(e => (e.RetryCount, e.TotalRetryCount)));
        Assert.Equal(AssetPresence.NotReady, Resources.HasAsset("table.txt"));
        Assert.Empty(Directory.GetFiles(run.Data["Resources/Downloaded"]));

        server.Answer = (_, usual) => usual;
        Assert.True(Update(Base));
    }

    [Fact]
    public void A_dead_server_fails_a_large_group_after_a_few_files()
    {
        // Made with Entry and not Serve, so the files are listed but do not exist on the server.
        // With four attempts each, 200 files would cost 800 requests; at most 50 shows that the
        // group gives up early.
        FetchList(2, [.. Enumerable.Range(0, 200).Select(number => Entry($"{number}.txt", $"{number}"))]);
        Check();

        Assert.False(Update(Base));
        Assert.InRange(server.Requests.Count, 4, 50);
    }

    [Fact]
    public void A_download_damaged_on_disk_is_fetched_again()
    {
        FetchList(2, Serve("table.txt", "new"));
        Check();
        Update(Base);
        File.WriteAllText(Assert.Single(Directory.GetFiles(run.Data["Resources/Downloaded"])), "bad");

        // The pattern variable lets one check supply both numbers. A second call would no longer
        // find the damaged file, which the first has removed.
        Assert.Equal((1, 1), Check() is var check ? (check.RemovedCount, check.UpdateCount) : default);
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("/etc/outside.txt")]
    [InlineData("a/../../outside.txt")]
    [InlineData("C:outside.txt")]
    [InlineData("..\\outside.txt")]
    public void A_list_that_names_a_place_outside_is_refused_whole(string name)
    {
        // One bad name refuses the list as a whole, and it is not stored either, so version 2
        // stays unavailable. Climbing, rooted, drive and backslash forms are all covered.
        Assert.Contains("outside its folder", FetchList(2, Entry(name, "evil")));
        Assert.False(Resources.TryUseVersionList(2));
    }

    [Fact]
    public void A_list_that_does_not_match_its_numbers_leaves_the_stored_one_in_place()
    {
        FetchList(2, Serve("table.txt", "new"));
        // A well-formed list of the right version, but not the one that the seal passed by
        // FetchList belongs to.
        var forged = new VersionList(3, [Entry("table.txt", "bad")]).Pack().File;
        server.Answer = (_, usual) => usual with { Body = forged };

        Assert.NotNull(FetchList(3, Serve("table.txt", "newer")));
        Assert.Equal((false, true), (Resources.TryUseVersionList(3), Resources.TryUseVersionList(2)));
    }

    [Fact]
    public void Groups_update_apart_an_asset_is_a_group_of_its_own_and_the_variant_chooses_the_file()
    {
        // Set before the check, because the variant decides which of the three "sign.txt" files is
        // wanted. With the two files of "Later" that makes 3 updates; the plain and the French
        // sign are passed over.
        Resources.CurrentVariant = "de";
        FetchList(
            2,
            Serve("sign.txt", "any"),
            Serve("sign.txt", "german", variant: "de"),
            Serve("sign.txt", "french", variant: "fr"),
            Serve("one.txt", "one", group: "Later"),
            Serve("two.txt", "two", group: "Later"));
        Assert.Equal(3, Check().UpdateCount);

        // "one.txt" is no group in the list but an asset, and is updated alone, which leaves
        // "two.txt" not ready. A name that is neither a group nor an asset fails.
        Assert.Equal((true, true, false), (Update(Base), Update("one.txt"), Update("Video/.bytes")));

        Assert.Equal(("german", "one"), (Read("sign.txt"), Read("one.txt")));
        Assert.Equal(AssetPresence.NotReady, Resources.HasAsset("two.txt"));
        Assert.Equal(AssetPresence.Missing, Resources.HasAsset("Video/.bytes"));
    }

    [Fact]
    public void A_look_ahead_serves_only_a_check_of_the_packaged_list_which_still_tidies_up()
    {
        FetchList(2, Serve("table.txt", "new"));
        Check();
        Update(Base);
        run.Restart(killed: true);

        Resources.LookAhead();
        Assert.True(Resources.TryUseVersionList(2));
        Assert.Equal(0, Check().UpdateCount);
        Assert.Equal("new", Read("table.txt"));

        // This time the packaged version is checked. Looking ahead must not spare the check its
        // cleaning up, so the one download is removed from the disk.
        Resources.LookAhead();
        Assert.True(Resources.TryUseVersionList(1));
        Assert.Equal(new ResourceCheck(0, 1, 0, 0, 0), Check());
        Assert.Equal("old", Read("table.txt"));
        Assert.Empty(Directory.GetFiles(run.Data["Resources/Downloaded"]));
    }

    [Fact]
    public void Package_mode_ignores_and_keeps_what_was_downloaded()
    {
        FetchList(2, Serve("table.txt", "new"));
        Check();
        Update(Base);
        run.Restart();

        var isReady = false;
        Resources.Mode = ResourceMode.Package;
        Resources.InitResources(() => isReady = true);
        run.StepUntil(() => isReady);

        Assert.Equal("old", Read("table.txt"));
        // The packaged text is read although a newer download exists, and that download must still
        // be complete for version 2 afterwards.
        Assert.True(Resources.IsGroupComplete(2, Base));
    }

    private static ResourceEntry Entry(string name, string text, string group = Base, string variant = "")
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // The length and hash describe the plain bytes, while the compressed length is what goes
        // over the wire. Nothing is published here; Serve does that.
        var compressedLength = ResourceCompression.Pack(bytes).Length;
        return new(name, group, variant, bytes.Length, ResourceEntry.HashOf(bytes), compressedLength);
    }

    private ResourceEntry Serve(string name, string text, string group = Base, string variant = "")
    {
        var entry = Entry(name, text, group, variant);
        site.Write(entry.RemoteName, ResourceCompression.Pack(Encoding.UTF8.GetBytes(text)));
        return entry;
    }

    /// <summary>Publishes a list and has it fetched. Answers the error, if any.</summary>
    private string? FetchList(int version, params ResourceEntry[] entries)
    {
        // The seal goes straight to the component while the file travels through the server, so a
        // file that was swapped on the way no longer matches.
        var (file, seal) = new VersionList(version, entries).Pack();
        site.Write(VersionList.FileName, file);
        return Await<string?>(
            done => Resources.UpdateVersionList(seal, new(_ => done(null), (_, error) => done(error))));
    }

    private ResourceCheck Check() => Await<ResourceCheck>(Resources.CheckResources);

    private bool Update(string group) => Await<bool>(done => Resources.UpdateResources(group, (_, ok) => done(ok)));

    private string Read(string name) => Await<TextAsset>(done => Resources.LoadAsset(name, done)).Text;

    private T Await<T>(Action<Action<T>> begin)
    {
        var answers = new List<T>();
        begin(answers.Add);
        // An operation that answers inside its own call fails here, and one that has answered
        // twice by the end of the wait fails at Single.
        Assert.Empty(answers);
        run.StepUntil(() => answers.Count > 0);
        return Assert.Single(answers);
    }
}
