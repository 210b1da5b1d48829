namespace Arrow;

/// <summary>An invisible form that saves the picture it is opened with, uncounted and unannounced.</summary>
public sealed class ZorvScreenShotForm : GuiForm
{
    private const float LoadingSeconds = 0.5f;

    private ZorvImageLoadTip mPicture = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mPicture = Node.Bind<ZorvImageLoadTip>("BgImage");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var photo = (ZorvPhotoData)userData!;
        var isLocal = photo.Islocal;
        mPicture.SetData(Node.Name, photo.FilePath, isLocal);
        m_CanvasGroup.Alpha = 0;
        StartRoutine(OpenWait(LoadingSeconds, SaveAndClose));
    }

    private void SaveAndClose()
    {
        PhotoGallery.SavePicture(mPicture.mImgPic, album: "ZorvBlockDate", name: "ZorvBlockGirl");
        CloseForm();
    }
}
