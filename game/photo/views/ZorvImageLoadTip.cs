namespace Arrow;

/// <summary>Shows a picture on the image of its node, or a hint while it is still to be downloaded.</summary>
public sealed class ZorvImageLoadTip : Component
{
    private const string WaitingKey = "DownloadTip";

    [Authored] private Text mText = null!;
    private string mFromName = "";
    private string mFileUrl = "";
    private bool mIsThumbnail;

    public Image mImgPic => field ??= Node.Bind<Image>();

    /// <summary>Whether the image still holds the stand-in that it is given before each picture.</summary>
    public bool ShowsPlaceholder => mImageList?.mSprites.Contains(mImgPic.Sprite) == true;

    private static ZorvDownloadResourceService Downloads => ZorvDownloadResourceService.Instance;

    private ZorvImageList? mImageList => field ??= Node.Get<ZorvImageList>();

    /// <summary>A picture that is not at hand is queued, and shows when this is called again later.</summary>
    public void SetData(string formName, ZorvPhotoData photo)
    {
        var isLocal = photo.Islocal;
        var isPresent = photo.IsResExistImage();
        Begin(formName, photo.FilePath, isPresent);
        if (isPresent)
        {
            LoadTaskImage(isLocal);
            return;
        }

        var isSideA = photo.PictureSide == PictureSide.A;
        Downloads.AddPreLoadRes(
            ResType.Image, photo.PictureId, photo.PhotoPic, mFileUrl, isSideA, isLocal, priority: 0);
    }

    /// <summary>A picture that is not at hand is fetched, and shows when it arrives.</summary>
    /// <param name="asThumbnail">
    /// For a view never drawn larger than a thumbnail: the picture, packaged or the server's, is decoded with that
    /// many pixels only.
    /// </param>
    public void SetData(string formName, string fileUrl, bool isLocal, bool asThumbnail = false)
    {
        Begin(formName, fileUrl, Downloads.IsResExist(fileUrl, ResType.Image, IsLocal: false));
        mIsThumbnail = asThumbnail;
        LoadTaskImage(isLocal);
    }

    public void LoadTaskImage(bool isLocal)
    {
        mImgPic.Alpha = 0;
        Downloads.LoadingImage(mFromName, mImgPic, mFileUrl, isLocal, OnLoaded, mIsThumbnail);
    }

    // The placeholder goes on before the load, which puts a picture that is in memory on the image within the call.
    private void Begin(string formName, string fileUrl, bool isPresent)
    {
        mFromName = formName;
        mFileUrl = fileUrl;
        mIsThumbnail = false;
        Downloads.StopWaiting(mImgPic);
        mImgPic.Alpha = 0;
        mImageList?.Reset();
        mImageList?.SetIndex(ZorvPlayerService.Instance.IsB() ? 1 : 0);
        ShowHint(!isPresent);
    }

    // A picture that can't be had, for now, leaves the stand-in in full view rather than a hint that never ends; it is
    // asked for again when the image is next given it.
    private void OnLoaded(bool isLoaded, string fileUrl)
    {
        if (!IsAlive || fileUrl != mFileUrl) return;

        if (isLoaded) mImgPic.Color = Color.White;
        else mImgPic.Alpha = 1;
        ShowHint(false);
    }

    private void ShowHint(bool isWaiting) =>
        mText.Value = isWaiting ? ZorvGameEntryBase.Localization.GetString(WaitingKey) : "";
}
