/*
 * Loads the given picture into a form with zero alpha, waits half a second, then saves the record
 * to the gallery and closes itself.
 */
namespace Arrow;

/// <summary>An invisible form that saves the picture it is opened with, uncounted and unannounced.</summary>
public sealed class ZorvScreenShotForm : GuiForm
{
    private const float LoadingSeconds = 0.5f;

    [Authored] private ZorvImageLoadTip mPicture = null!;
    private ZorvPhotoData mPhoto = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Kept in a field because SaveAndClose runs after the wait and takes no argument.
        mPhoto = (ZorvPhotoData)userData!;
        mPicture.SetData(Node.Name, mPhoto.FilePath, mPhoto.Islocal);
        m_CanvasGroup.Alpha = 0;
        StartRoutine(OpenWait(LoadingSeconds, SaveAndClose));
    }

    private void SaveAndClose()
    {
        PhotoGallery.SavePicture(mPhoto, album: "ZorvBlockDate", name: "ZorvBlockGirl");
        CloseForm();
    }
}
