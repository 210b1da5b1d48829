namespace Arrow;

/// <summary>One numbered picture in the album. Pressing it opens the picture.</summary>
public sealed class ZorvPhotoCell : UICell
{
    private ZorvCommonShowGirl mImgLoad = null!;
    private Text mNumber = null!;
    private Text mDebugText = null!;
    private SceneObject mLikeMark = null!;
    private SceneObject mVideoMark = null!;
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
        if (mDataModel is not { } photo) return;

        mDebugText.Value = GameEntry.ZorvConfig.IsGM ? $"id:{photo.PictureId}" : "";
        mNumber.Value = $"NO.{photo.Index}";
        mLikeMark.TrySetActive(photo.isLike);
        mVideoMark.TrySetActive(photo.IsVideo());
        mImgLoad.SetData(photo, mForm);
    }

    protected override void OnWake()
    {
        mImgLoad = Node.Bind<ZorvCommonShowGirl>("Mask/CommonShowGiridMask");
        mNumber = Node.Bind<Text>("TextNum");
        mDebugText = Node.Bind<Text>("DebugText");
        mLikeMark = Node.Bind("ImgLike");
        mVideoMark = Node.Bind("ImgVideo");
        Node.OnClick("ImgBase", () => GameEntry.UI.OpenUIForm(UIFormId.PhotoInfoForm, mDataModel));
    }
}
