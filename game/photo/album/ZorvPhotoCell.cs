/*
 * Draws the picture last given to SetData, which the album calls with the cell's index.
 * RefreshItem redraws from the same record, so the album can change that record after a download
 * and have just this cell follow.
 */
namespace Arrow;

/// <summary>One numbered picture in the album. Pressing it opens the picture.</summary>
public sealed class ZorvPhotoCell : UICell
{
    [Authored] private ZorvCommonShowGirl mImgLoad = null!;
    [Authored] private Text mNumber = null!;
    [Authored] private Text mDebugText = null!;
    [Authored] private SceneObject mLikeMark = null!;
    [Authored] private SceneObject mVideoMark = null!;
    [Authored] private Button mOpenButton = null!;
    private ZorvPhotoData? mDataModel;
    private GuiForm mForm = null!;

    public ZorvPhotoData? GetInfoModel() => mDataModel;

    public void SetData(int index, ZorvPhotoData photo, GuiForm form)
    {
        Idx = index;
        mDataModel = photo;
        mForm = form;
        RefreshItem();
    }

    public void RefreshItem()
    {
        // A cell that has had no data yet has nothing to draw.
        if (mDataModel is not { } photo) return;

        mDebugText.Value = GameEntry.ZorvConfig.IsGM ? $"id:{photo.PictureId}" : "";
        mNumber.Value = $"NO.{photo.Index}";
        mLikeMark.TrySetActive(photo.isLike);
        mVideoMark.TrySetActive(photo.IsVideo());
        mImgLoad.SetData(photo, mForm);
    }

    /// <summary>
    /// Reads mDataModel at the press, so a reused cell opens the picture it shows now.
    /// </summary>
    protected override void OnWake() =>
        mOpenButton.OnClick(() => GameEntry.UI.OpenUIForm(UIFormId.PhotoInfoForm, mDataModel));
}
