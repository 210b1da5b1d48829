using static Zorv.CallBackStatus;

namespace Zorv.Tests;

public sealed class DownloadServiceTests : IDisposable
{
    private readonly TestFramework app = new();
    private readonly TempFolder site = new();
    private readonly LoopbackServer server;
    private readonly List<string> ends = [];

    public DownloadServiceTests()
    {
        server = new LoopbackServer(site.Root);
        var (list, seal) = new VersionList(2, [Publish("A"), Publish("B"), Publish("C"), Publish("D")]).Pack();
        site.Write(VersionList.FileName, list);

        var resources = ZorvGameEntryBase.Resource;
        var isChecked = false;
        resources.UpdatePrefix = server.Address;
        resources.UpdateVersionList(
            seal, new(_ => resources.CheckResources(_ => isChecked = true), (_, error) => Assert.Fail(error)));
        app.StepUntil(() => isChecked);
    }

    private static ZorvUpdateResourceService Groups => ZorvUpdateResourceService.Instance;

    public void Dispose()
    {
        server.Dispose();
        app.Dispose();
        site.Dispose();
    }

    [Fact]
    public void Groups_update_one_at_a_time_by_priority_and_a_repeated_request_only_changes_that()
    {
        var starts = new List<string>();
        Groups.UpdateResources("A", Hear, callBack2: (status, _, _, name) => starts.Add($"{status} {name}"));
        Groups.UpdateResources("B", Hear, priority: 1);
        Groups.UpdateResources("C", Hear, priority: 5);
        Groups.UpdateResources("D", Hear, priority: 0);
        Groups.UpdateResources("D", (_, _, _, _) => ends.Add("second caller"), priority: 5);
        app.StepSeconds(1);

        Assert.Equal(["A done", "C done", "D done", "B done"], ends);
        Assert.Equal("CALL_START A.txt", starts[0]);
    }

    [Fact]
    public void A_group_that_fails_for_good_says_so_once_makes_way_and_can_be_asked_for_again_at_once()
    {
        const int Attempts = 4;
        var refusals = 0;
        server.Answer = (request, usual) =>
            request.Path.Contains("/A.") && refusals++ < Attempts ? usual with { Status = 500 } : usual;

        Groups.UpdateResources("A", Hear, callBack2: (_, _, _, _) =>
        {
            if (ends.Count == Attempts) Groups.UpdateResources("A", Hear);
        });
        Groups.UpdateResources("B", Hear);
        app.StepSeconds(1);

        Assert.Equal([.. Enumerable.Repeat("A failed", Attempts), "B done", "A done"], ends);
    }

    [Theory]
    [InlineData("file.txt", CALL_SUCCESS)]
    [InlineData("missing.txt", CALL_FALIED)]
    public void A_single_file_goes_to_the_shared_storage(string name, CallBackStatus end)
    {
        site.Write("file.txt", "content");
        var heard = new List<CallBackStatus>();

        ZorvDownloadService.Instance.AddDownload(
            "Saved", "copy.txt", $"{server.Address}/{name}", null, (status, _) => heard.Add(status));
        app.StepSeconds(1);

        Assert.Equal([CALL_START, end], heard.Where(status => status != CALL_UPDATE));
        Assert.Equal(end == CALL_SUCCESS, File.Exists(app.Data["storage/emulated/0/Saved/copy.txt"]));
    }

    private void Hear(CallBackStatus status, long current, long total, string name)
    {
        if (status is CALL_SUCCESS or CALL_FALIED) ends.Add($"{name} {(status == CALL_SUCCESS ? "done" : "failed")}");
    }

    /// <summary>Publishes a group of one file.</summary>
    private ResourceEntry Publish(string group)
    {
        byte[] content = [(byte)group[0]];
        var packed = ResourceCompression.Pack(content);
        var entry = new ResourceEntry($"{group}.txt", group, "", 1, ResourceEntry.HashOf(content), packed.Length);
        site.Write(entry.RemoteName, packed);
        return entry;
    }
}
