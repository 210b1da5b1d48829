/*
 * Presents one photo record full screen and routes its buttons to that record. OnInit wires the
 * buttons and two event listeners; OnOpen then stores the record in mPhotoShowData, which the
 * handlers read unguarded, so opening has to come before any press or event. A video that is not
 * yet on disk is requested on opening, and the play button stays hidden until the matching
 * download event arrives.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>Shows the record it is opened with on the whole screen, to be liked, played and saved.</summary>
public sealed class ZorvPhotoInfoForm : GuiForm
{
    private const string LikeHintShownKey = "LikePhoto";
    private const int VideoPriority = 1;

    private ZorvPhotoData mPhotoShowData = null!;
    [Authored] private ZorvCommonShowGirl mView = null!;
    [Authored] private Button mPlayButton = null!;
    [Authored] private Button mBackButton = null!;
    [Authored] private SceneObject mWatermark = null!;
    [Authored] private Button mLikeButton = null!;
    [Authored] private SceneObject mLikeMark = null!;
    [Authored] private SceneObject mLikeEffect = null!;
    [Authored] private Button mPhotoButton = null!;
    [Authored] private SceneObject mAdMark = null!;
    [Authored] private SceneObject mVipMark = null!;
    [Authored] private Button mVideoButton = null!;
    [Authored] private SceneObject mVideoPriceMark = null!;
    [Authored] private Text mVideoPriceText = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mPlayButton.OnClick(PlayVideo);
        mBackButton.OnClick(CloseAnimated);
        mLikeButton.OnClick(ToggleLike);
        mPhotoButton.OnClick(SavePicture);
        mVideoButton.OnClick(SaveVideo);

        Node.Listen(Photo_EventId, Photo_RefreshSetDownload, SetPhotoBtn);
        Node.Listen(EventId_DownloadResource, DownloadResource_Success, OnDownloaded);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The argument must be a ZorvPhotoData, as the cast throws for any other type.
        var photo = mPhotoShowData = (ZorvPhotoData)userData!;
        var isVideoAtHand = photo.IsResExistVideo();
        if (!isVideoAtHand) photo.DownLoadVideo(VideoPriority);
        ZorvAnalyticsService.Instance.SendEnterStageEvent("album_2");

        mView.SetData(photo, this);
        mPlayButton.Node.TrySetActive(isVideoAtHand);
        // The watermark goes only when both flags are set: with the picture saved but not the
        // video, it stays.
        mWatermark.TrySetActive(!(photo.IsDownLoadPhoto && photo.IsDownLoadVideo));
        mLikeEffect.TrySetActive(false);
        mLikeMark.TrySetActive(photo.isLike);
        mVideoPriceText.Value = $"{ZorvPhotoService.Instance.VideoPrice}";
        UIUtils.SetGray(mVideoButton.Node, !photo.IsVideo());
        SetPhotoBtn();
    }

    /// <summary>
    /// Runs on opening and again on Photo_RefreshSetDownload, so the price mark disappears while
    /// the form is open once the record counts its video as downloaded.
    /// </summary>
    private void SetPhotoBtn()
    {
        var isFree = ZorvPhotoService.Instance.SavesPicturesFree;
        mVipMark.TrySetActive(isFree);
        mAdMark.TrySetActive(!isFree);
        mVideoPriceMark.TrySetActive(!mPhotoShowData.IsDownLoadVideo);
    }

    private void OnDownloaded(object? payload)
    {
        // The event may concern any file, so the path decides whether it is this record's video;
        // payloads of another type are ignored.
        if (payload is ZorvDownloadResData file && file.FilePath == mPhotoShowData.FileVideoPath)
            mPlayButton.Node.TrySetActive(true);
    }

    private void PlayVideo()
    {
        mPlayButton.Node.TrySetActive(false);
        mView.PlayerVideo(mPhotoShowData, this, isLoop: true);
    }

    /// <summary>
    /// Reads the flag back after SetLike, so the marks follow the record. The hint appears on the
    /// first like only: its key is stored before the toast, and a later like of any picture returns
    /// early.
    /// </summary>
    private void ToggleLike()
    {
        mPhotoShowData.SetLike();
        var isLiked = mPhotoShowData.isLike;
        mLikeMark.TrySetActive(isLiked);
        mLikeEffect.TrySetActive(isLiked);
        if (!isLiked || GameEntry.Setting.GetBool(LikeHintShownKey, false)) return;

        GameEntry.Setting.SetBool(LikeHintShownKey, true);
        Toast.Show("PopView.Like.Tips");
    }

    private void SavePicture() => mPhotoShowData.RequestDownload(mView.mImg_Grid.mImgPic);

    private void SaveVideo() => mPhotoShowData.RequestDownload(mView.mVideoPlayer.mVideoPlayer);
}
