using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>
/// One collectable picture with its video: a row of a picture table, and what the player has done with it. The public
/// fields are its stored form.
/// </summary>
public sealed partial class ZorvPhotoData
{
    private const int RepickedOncePriority = 7;
    private const int LastPriority = 8;
    private const string PictureAct = "Pic";
    private const string VideoAct = "Vid";

    /// <summary>The digits of the table type and of the region, put before the row's Id.</summary>
    public int Id;

    /// <summary>The row's Id within its table.</summary>
    public int PictureId;

    public PhotoDownState DownLoadState;

    /// <summary>In epoch seconds; 0 until it is collected.</summary>
    public long CollectTime;

    public bool isLike;

    /// <summary>How often the player has swapped it away in the choice.</summary>
    public int RepickNum;

    public string FilePath = "";
    public string FileVideoPath = "";

    /// <summary>The lower is offered first.</summary>
    public int Priority;

    /// <summary>Its number in the album, from 1.</summary>
    public int Index;

    public bool IsDownLoadPhoto;

    /// <summary>The video has been saved to the gallery, and so paid for.</summary>
    public bool IsDownLoadVideo;

    public ZorvSystemLanguagePic PhotoRegion;

    /// <summary>The table type as stored, which can be read before the record is bound to its row.</summary>
    public int mPhotoTableType;

    public bool IsCollected => CollectTime > 0;

    private static ZorvPhotoService Collection => ZorvPhotoService.Instance;

    private static ZorvDownloadResourceService Downloads => ZorvDownloadResourceService.Instance;

    public bool IsVideo() => !VideoUrl.IsNullOrEmpty();

    public bool IsPluse() => Sign == PictureSign.Plus;

    public bool IsResExistImage() => Downloads.IsResExist(FilePath, ResType.Image, Islocal);

    public bool IsResExistVideo() => Downloads.IsResExist(FileVideoPath, ResType.Video, Islocal);

    public void DownLoadImage(int priority)
    {
        DownLoadState = PhotoDownState.Downloading;
        Downloads.AddPreLoadRes(
            ResType.Image, Id, PhotoPic, FilePath, ZorvPlayerService.Instance.IsB(), TableType, Islocal, priority);
    }

    public void DownLoadVideo(int priority)
    {
        if (InfoData is not null) FileVideoPath = VideoPath();
        var isB = ZorvPlayerService.Instance.IsB();
        Downloads.AddPreLoadRes(ResType.Video, PictureId, VideoUrl, FileVideoPath, isB, TableType, Islocal, priority);
    }

    /// <summary>Puts it into the album, unless it is there.</summary>
    /// <param name="offset">Seconds added to its time, so that pictures collected together sort apart.</param>
    /// <param name="isSave">Whether to store the collection and announce the new picture.</param>
    public void CollectPhoto(int offset = 0, bool isSave = true)
    {
        if (IsCollected) return;

        var album = Collection.AlbumDataList;
        if (album.Exists(photo => photo.Id == Id))
        {
            ZorvDebug.Error($"Duplicate addition: {Id}");
            return;
        }

        CollectTime = ZorvTimeUtils.CurrentTimeMillis() / TimeSpan.MillisecondsPerSecond + offset;
        Index = album.Count + 1;
        Priority = LastPriority;
        ZorvSelectPhotoService.Instance.RemoveFromPools(this);
        album.Add(this);
        Report("collect", PictureAct);
        if (isSave) SaveAndAnnounce(Photo_Refresh_PhotoCollect);
        ZorvRedPointService.Instance.SetRedPointCount(RedPointType.Photo_RedPoint, 1);
    }

    /// <summary>The player has swapped it away: it waits behind the pictures that have not been turned down.</summary>
    public void Repick()
    {
        if (IsCollected) return;

        Priority = RepickNum == 0 ? RepickedOncePriority : LastPriority;
        RepickNum++;
        ZorvSelectPhotoService.Instance.MoveToRepickPool(this);
        Collection.SavePhotoData();
    }

    /// <summary>Likes it, or takes the like back.</summary>
    public void SetLike()
    {
        isLike = !isLike;
        if (isLike) Report("like", PictureAct);
        SaveAndAnnounce(Photo_RefreshSetLike);
    }

    private void SaveAndAnnounce(string key)
    {
        Collection.SavePhotoData();
        ZorvNotification.Push(this, Photo_EventId, key);
    }

    private void Report(string action, string media) =>
        ZorvAnalyticsService.Instance.SendPhotoAct(PhotoPic, action, media);
}
