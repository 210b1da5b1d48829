/*
 * Downloads from a loopback server into the run's data folder, and checks the events, the speed
 * and the files of good, failed and trickling transfers. The server replies in real time on its
 * own tasks, while the runtime advances only when a test steps it. Each test therefore sets the
 * server's answer first, adds the download, and then steps until an event or a time is reached.
 * The runtime must exist before the component is looked up, which the order of the fields ensures.
 */
namespace Pellory.Runtime.Tests;

public sealed class DownloadTests : IDisposable
{
    private static readonly byte[] Content = new byte[200_000];

    private readonly TestRuntime run = new();
    private readonly LoopbackServer server = new();
    private readonly DownloadComponent downloads = AppRuntime.Require<DownloadComponent>();

    public void Dispose()
    {
        // The server goes first because disposing of the run throws when error lines are left
        // over, and that would leave the listener open.
        server.Dispose();
        run.Dispose();
    }

    [Fact]
    public void A_download_reports_its_progress_and_speed_and_stores_the_file()
    {
        var (starts, updates) = (Journal.Listen<DownloadStarted>(), Journal.Listen<DownloadUpdated>());
        var successes = Journal.Listen<DownloadSucceeded>();
        server.Answer = (_, _) => new ServerReply(Content);

        var id = downloads.AddDownload(run.Data["new/file"], server.Address, userData: "mine");
        run.StepUntil(() => successes.Count > 0);

        Assert.Equal((id, 0), (Assert.Single(starts).SerialId, starts[0].CurrentLength));
        Assert.Equal(Content.Length, updates[^1].CurrentLength);
        Assert.Equal("mine", Assert.Single(successes).UserData);
        Assert.Equal(Content, File.ReadAllBytes(run.Data["new/file"]));
        Assert.True(downloads.CurrentSpeed > Content.Length);
        // No bytes arrive during these seconds, so the speed must fall back to zero and not keep
        // its last value.
        run.StepSeconds(4);
        Assert.Equal(0, downloads.CurrentSpeed);
    }

    [Theory]
    [InlineData(404, ServerFault.None)]
    [InlineData(200, ServerFault.CutOff)]
    [InlineData(200, ServerFault.Stall)]
    public void A_failed_download_leaves_the_old_file_alone(int status, ServerFault fault)
    {
        var failures = Journal.Listen<DownloadFailed>();
        var path = run.Data.Write("kept/file", "old");
        // A cut-off or stalled reply announces 200,000 bytes but sends 100,000. The stalled
        // connection then stays open, so it takes the timeout to end it.
        server.Answer = (_, _) => new ServerReply(Content, status, fault);
        downloads.Timeout = 0.5f;

        downloads.AddDownload(path, server.Address);
        run.StepSeconds(2);

        Assert.Single(failures);
        Assert.Equal("old", File.ReadAllText(path));
    }

    [Theory]
    [InlineData(10_000, 30)] // the shortest limit
    [InlineData(200_000, 97.66)] // at 2 KiB/s
    public void A_download_that_trickles_fails_once_it_has_had_the_time_its_length_allows(int length, double seconds)
    {
        var failures = Journal.Listen<DownloadFailed>();
        server.Answer = (_, _) => new ServerReply(new byte[length], Fault: ServerFault.Drip);

        // Bytes come in real time and frames in stepped time, so a byte may miss many frames; it is the limit on the
        // whole download that counts here.
        downloads.Timeout = 0;

        downloads.AddDownload(run.Data["file"], server.Address);
        var (frames, slowest) = (0, 0f);
        for (; failures.Count == 0 && frames < HeadlessHost.FramesIn(2 * seconds); frames++)
        {
            server.Drip();
            run.Step();
            slowest = Math.Max(slowest, downloads.SlowSeconds);
        }

        Assert.Equal(DownloadComponent.TooSlow, Assert.Single(failures).ErrorMessage);
        // The limit follows from the length: 200,000 / 2048 gives 97.66 s, while 10,000 / 2048
        // gives only 4.9 s and is raised to 30. The failure may come up to five frames late, but
        // not early.
        Assert.InRange(frames, HeadlessHost.FramesIn(seconds), HeadlessHost.FramesIn(seconds) + 5);
        Assert.True(slowest > seconds - 1);
    }
}
