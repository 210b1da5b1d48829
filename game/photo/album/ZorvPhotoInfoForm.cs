using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>Shows the record it is opened with on the whole screen, to be liked, played and saved.</summary>
public sealed class ZorvPhotoInfoForm : GuiForm
{
    private const string LikeHintShownKey = "LikePhoto";
    private const int VideoPriority = 1;

    private ZorvPhotoData mPhotoShowData = null!;
    private ZorvCommonShowGirl mView = null!;
    private SceneObject mPlayButton = null!;
    private SceneObject mWatermark = null!;
    private SceneObject mLikeMark = null!;
    private SceneObject mLikeEffect = null!;
    private SceneObject mAdMark = null!;
    private SceneObject mVipMark = null!;
    private SceneObject mVideoButton = null!;
    private SceneObject mVideoPriceMark = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mView = Node.Bind<ZorvCommonShowGirl>("Center/CommonShowGiridMask");
        mWatermark = Node.Bind("Center/ImageWater");
        mPlayButton = Node.OnClick("Center/Button_Play", PlayVideo).Node;
        Node.OnClick("Center/Button_Back", CloseAnimated);

        var buttons = Node.Bind("Center/SavePhotoNode");
        mLikeMark = buttons.OnClick("BtnLike", ToggleLike).Node.Bind("Image/Image");
        mLikeEffect = mLikeMark.Bind("E_UI_Like");
        var photoButton = buttons.OnClick("BtnPhotoSave", SavePicture).Node;
        mAdMark = photoButton.Bind("Img_Ad");
        mVipMark = photoButton.Bind("Img_Vip");
        mVideoButton = buttons.OnClick("BtnVideoSave", SaveVideo).Node;
        mVideoPriceMark = mVideoButton.Bind("Img_Diam");

        Node.Listen(Photo_EventId, Photo_RefreshSetDownload, SetPhotoBtn);
        Node.Listen(EventId_DownloadResource, DownloadResource_Success, OnDownloaded);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var photo = mPhotoShowData = (ZorvPhotoData)userData!;
        var isVideoAtHand = photo.IsResExistVideo();
        if (!isVideoAtHand) photo.DownLoadVideo(VideoPriority);
        ZorvAnalyticsService.Instance.SendEnterStageEvent("album_2");

        mView.SetData(photo, this);
        mPlayButton.TrySetActive(isVideoAtHand);
        mWatermark.TrySetActive(!(photo.IsDownLoadPhoto && photo.IsDownLoadVideo));
        mLikeEffect.TrySetActive(false);
        mLikeMark.TrySetActive(photo.isLike);
        mVideoPriceMark.Bind<Text>("Textnum").Value = $"{ZorvPhotoService.Instance.VideoPrice}";
        UIUtils.SetGray(mVideoButton, !photo.IsVideo());
        SetPhotoBtn();
    }

    private void SetPhotoBtn()
    {
        var isFree = ZorvPhotoService.Instance.SavesPicturesFree;
        mVipMark.TrySetActive(isFree);
        mAdMark.TrySetActive(!isFree);
        mVideoPriceMark.TrySetActive(!mPhotoShowData.IsDownLoadVideo);
    }

    private void OnDownloaded(object? payload)
    {
        if (payload is ZorvDownloadResData file && file.FilePath == mPhotoShowData.FileVideoPath)
            mPlayButton.TrySetActive(true);
    }

    private void PlayVideo()
    {
        mPlayButton.TrySetActive(false);
        mView.PlayerVideo(mPhotoShowData, this, isLoop: true);
    }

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
