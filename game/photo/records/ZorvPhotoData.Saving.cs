/*
 * Copies a record's picture or video into the gallery, once its table row is found and writing is
 * permitted. A picture goes through a rewarded advert or the VIP allowance, and a callback does
 * the bookkeeping after the write. A video has its price checked, is loaded by the download
 * service, written, and only then paid for.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

// Saving to the gallery. The file is written first: nothing is charged or counted for one that could not be.
public sealed partial class ZorvPhotoData
{
    internal const string ShortOfDiamondsTip = "PopView.NotEnoughDiamond.Tips";

    private const string VideoLoadMark = "ZorvPhotoService1";
    private const string SavedTip = "PopView.DownloadSuccess.Tips";
    private const string FailedTip = "PopView.DownloadFailed.Tips";

    /// <summary>
    /// Saves the picture that the image shows, from its own file at its full size: for an advert, or for nothing as a
    /// VIP.
    /// </summary>
    public void RequestDownload(Image image)
    {
        if (InfoData is not null && PhotoGallery.MayWrite()) DownloadImage(image);
    }

    /// <summary>Saves the video, for diamonds the first time.</summary>
    public void RequestDownload(VideoPlayer videoPlayer)
    {
        if (InfoData is not null && PhotoGallery.MayWrite()) DownloadVideo(videoPlayer);
    }

    private void DownloadImage(Image image)
    {
        // Looked up before the advert, so that none is watched for a picture that does not exist.
        if (!IsResExistImage()) Toast.Show(FailedTip);
        else if (Collection.SavesPicturesFree) SavePicture(image);
        else ZorvAdService.Instance.ShowRewarded(AdRow.PhotoSave, () => SavePicture(image));
    }

    private void SavePicture(Image image)
    {
        // The image is only tested here, after any advert, since it may have gone meanwhile; the
        // bytes come from FilePath.
        if (PhotoGallery.ShowsPicture(image))
            PhotoGallery.SavePicture(this, album: "PelloryDate", name: "PelloryGirl", PictureSaved);
        else
            Toast.Show(FailedTip);
    }

    private void PictureSaved(bool isSaved)
    {
        if (!isSaved)
        {
            Toast.Show(FailedTip);
            return;
        }

        IsDownLoadPhoto = true;
        // Stores the collection too, so the flag is set first. Pictures saved for an advert also
        // count towards the VIP limit: with a limit of 5, the sixth is no longer free.
        Collection.SetDownNum(PhotoSubType.Image, 1);
        Report("download", PictureAct);
        ZorvNotification.Push(this, Photo_EventId, Photo_RefreshSetDownload);
        Toast.Show(SavedTip);
    }

    private void DownloadVideo(VideoPlayer videoPlayer)
    {
        // Read once, so that the price checked is the price charged after the load.
        var price = Collection.VideoPrice;
        if (!IsDownLoadVideo && !CanPay(price)) return;

        if (IsResExistVideo()) StartDownloadVideo(VideoLoadMark, videoPlayer, () => PayForVideo(price));
        else Toast.Show(FailedTip);
    }

    private static bool CanPay(int diamonds) => ZorvShopService.Instance.CheckCost(
        diamonds, PropEnumType.Diamond, back: null, ZorvGameEntryBase.Localization.GetString(ShortOfDiamondsTip));

    private void StartDownloadVideo(string formname, VideoPlayer videoPlayer, Action action) =>
        Downloads.LoadingVideo(formname, videoPlayer, FileVideoPath, Islocal, (status, _, video) =>
        {
            // The video is touched only on success.
            var isSaved = status == CallBackStatus.CALL_SUCCESS
                && PhotoGallery.SaveVideo(video!.VideoUrl!, album: "PelloryVideo", name: "PelloryVideo");
            if (isSaved) action();
            else Toast.Show(FailedTip);

            // Released after the copy, which reads the loaded file, and on failure too.
            Downloads.Release(formname);
            ZorvNotification.Push(this, Photo_EventId, Photo_RefreshSetDownload);
        });

    private void PayForVideo(int price)
    {
        Report("download", VideoAct);
        Toast.Show(SavedTip);
        // Must read the flag before it is set below, or the first save would cost nothing.
        if (!IsDownLoadVideo)
            ZorvPlayerService.Instance.AddProp(PropEnumType.Diamond, -price, nameof(UIFormId.PhotoInfoForm));

        IsDownLoadVideo = true;
        Collection.SetDownNum(PhotoSubType.Video, 1);
    }
}
