using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The view of a collectable picture, over which its video can play: the part "Photo/View".</summary>
public sealed class ZorvCommonShowGirl : Component
{
    private ZorvPhotoData? mPhotoData;
    private GuiForm? mGuiForm;

    [Authored] public ZorvImageLoadTip mImg_Grid { get; private set; } = null!;

    [Authored] public ZorvVideoPlayerControl mVideoPlayer { get; private set; } = null!;

    /// <summary>Shows the picture and, if wished, loops its video over it. Without a record nothing changes.</summary>
    public void SetData(ZorvPhotoData? photo, GuiForm form, bool isShowVideo = false)
    {
        if (photo is null) return;

        mPhotoData = photo;
        mGuiForm = form;
        mImg_Grid.SetData(form.Node.Name, photo);
        if (isShowVideo) PlayerVideo(photo, form, endAction: null, isLoop: true);
        else StopVideo();
    }

    /// <summary>Plays the video over the picture that is shown.</summary>
    /// <param name="endAction">Never runs for a video that loops, fails or does not exist.</param>
    public void PlayerVideo(ZorvPhotoData? photo, GuiForm form, Action? endAction = null, bool isLoop = false)
    {
        mPhotoData = photo;
        if (photo is null) return;

        var hasVideo = photo.IsVideo();
        mVideoPlayer.SetData(
            photo.FileVideoPath, form.Node.Name, photo.Islocal, RevealVideo, endAction, isLoop, hasVideo);
    }

    public void StopVideo() => mVideoPlayer.StopVideoPlay();

    protected override void OnWake() => Node.Listen(EventId_DownloadResource, DownloadResource_Success, OnDownloaded);

    protected override void OnDisabled() => mPhotoData = null;

    private void RevealVideo() => mVideoPlayer.SetRawImgAlpha(1);

    private void OnDownloaded(object? payload)
    {
        if (payload is not ZorvDownloadResData file || mPhotoData is not { } photo || mGuiForm is not { } form) return;

        var isOwnFile = file.FilePath == photo.FilePath || file.FilePath == photo.FileVideoPath;
        if (isOwnFile && file.PhotoId == photo.PictureId) SetData(photo, form);
    }
}
