/*
 * Checks the extension methods that turn framework loads, downloads and requests into tasks. Where
 * a task is ended by an event, the test first subscribes the extension's own handler for that
 * event, then starts the task and steps frames until it ends. Failures are expected as a
 * RuntimeException from the awaited task.
 */
using static Zorv.ZorvAwaitableExtension;
using static Zorv.ZorvGameEntryBase;

namespace Zorv.Tests;

public sealed class AwaitableTests : IDisposable
{
    private readonly TestFramework app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public async Task Assets_arrive_in_the_order_of_their_names_and_a_missing_one_fails_the_task()
    {
        app.Package.Write("a.txt", "first");
        app.Package.Write("b.txt", "second");

        var both = InFrame(() => Resource.AwaitLoadAssets(["a.txt", "b.txt"]));
        var missing = InFrame(() => Resource.AwaitLoadAsset<TextAsset>("c.txt"));
        app.StepUntil(() => both.IsCompleted && missing.IsCompleted);

        // The texts follow the order of the names passed in.
        Assert.Equal(["first", "second"], (await both).Cast<TextAsset>().Select(asset => asset.Text));
        await Assert.ThrowsAsync<RuntimeException>(() => missing);
    }

    [Fact]
    public async Task A_scene_task_waits_for_its_own_scene()
    {
        app.Package.Write("A.xml", "<Node />");
        Event.Subscribe(SceneLoaded.EventId, OnLoadSceneSuccess);

        var task = Scene.AwaitLoadScene("A.xml");
        // An event for another scene must leave the task pending; only the one for A.xml ends it.
        Event.Send(null, new SceneLoaded("B.xml", null));
        Assert.False(task.IsCompleted);
        app.StepUntil(() => task.IsCompleted);

        Assert.True(await task);
    }

    [Fact]
    public void Of_two_overlapping_downloads_only_the_second_task_ends()
    {
        var source = app.Package.Write("file.bin", "content");
        Event.Subscribe(DownloadSucceeded.EventId, OnDownloadSuccess);

        var first = Download.AwaitAddDownload(app.Data["first.bin"], source);
        var second = Download.AwaitAddDownload(app.Data["second.bin"], source);
        // Both downloads share a source but have their own targets. Settling afterwards gives the
        // first task time to end, and it still stays pending.
        app.StepUntil(() => second.IsCompletedSuccessfully);
        app.Settle();

        Assert.False(first.IsCompleted);
    }

    [Fact]
    public async Task A_failed_web_request_fails_its_task()
    {
        // The handler serves the package folder without using the network, and nothing was written
        // as missing.txt, so the request fails.
        app.Host.HttpHandlerFactory = () => new BuiltInOrigin(app.Package.Root, allowNetwork: false);
        Event.Subscribe(WebRequestFailed.EventId, OnWebRequestFailure);

        var task = WebRequest.AwaitAddWebRequest($"{BuiltInOrigin.Address}/missing.txt");
        app.StepUntil(() => task.IsCompleted);

        await Assert.ThrowsAsync<RuntimeException>(() => task);
    }

    // An await carries on in a frame only if it began in one.
    private Task<T> InFrame<T>(Func<Task<T>> start)
    {
        Task<T>? task = null;
        // The posted delegate runs during the step below, so the task is set by the time it is
        // returned.
        Workers.Post(() => task = start());
        app.Step();
        return task!;
    }
}
