/*
 * Checks how the download queue announces arrivals and failures, and how it orders the files still
 * pending. The constructor boots the game, waits and only then subscribes, so notices raised
 * before that are not in `heard`. The tests request files through `DownLoadImage` or
 * `AddPreLoadRes`, run the game until a notice arrives, and then compare `heard` or the pending
 * list.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow.Tests;

public sealed class DownloadQueueTests : PhotoTest
{
    private readonly List<(string Key, string Path)> heard = [];

    public DownloadQueueTests()
    {
        Game.Boot(level: 2).Wait(0.5);
        ZorvNotification.AddNotification(EventId_DownloadResource, (_, e) =>
        {
            if (e.UserData is ZorvDownloadResData file) heard.Add((e.EventType!, file.FilePath));
        });
    }

    private static ZorvDownloadResourceService Queue => ZorvDownloadResourceService.Instance;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_is_announced_once_however_often_it_is_asked_for(bool isPackaged)
    {
        var photo = MainPhoto(row => row.Islocal == isPackaged);
        photo.DownLoadImage(0);
        photo.DownLoadImage(2);
        Game.WaitUntil(() => heard.Count > 0);
        photo.DownLoadImage(0);
        // Gives a second notice time to turn up, since the assertion allows exactly one.
        Game.Wait(0.5);

        Assert.Equal([(DownloadResource_Success, photo.FilePath)], heard);
        Assert.True(photo.IsResExistImage());
        Assert.Empty(Queue.GetPreDownList());
    }

    [Fact]
    public void An_urgent_file_keeps_the_front_for_three_failures()
    {
        Server.PicturesLeft = 0;
        var (plain, urgent) = (MainPhoto(row => row.Id == 2100), MainPhoto(row => row.Id == 2101));
        Fail(plain, priority: 0);

        // This query is lazy: the four requests run while the next assertion enumerates it, so the
        // check of `heard` has to stay after that.
        var places = Enumerable.Range(0, 4).Select(_ => Fail(urgent, priority: 2));

        Assert.Equal([0, 0, 0, 1], places);
        Assert.All(heard, notice => Assert.Equal(DownloadResource_Fail, notice.Key));
    }

    [Fact]
    public void A_packaged_file_that_cannot_be_updated_is_announced_as_failed()
    {
        Queue.AddPreLoadRes(ResType.Image, 1, "x", "MainLevel/Photo/x.jpg", isAb: false, IsLocal: true, priority: 0);
        Game.WaitUntil(() => heard.Count > 0);

        Assert.Equal([(DownloadResource_Fail, "MainLevel/Photo/x.jpg")], heard);
    }

    /// <returns>The file's place in the pending list afterwards.</returns>
    private int Fail(ZorvPhotoData photo, int priority)
    {
        // Counted before the request, so a notice from an earlier call cannot end the wait.
        var before = heard.Count;
        photo.DownLoadImage(priority);
        Game.WaitUntil(() => heard.Count > before);
        return Queue.GetPreDownList().ToList().FindIndex(file => file.FilePath == photo.FilePath);
    }
}
