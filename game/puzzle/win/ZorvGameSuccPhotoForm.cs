/*
 * Shows the picture of the level just won and takes the player on to the next choice or home.
 * OnOpen takes the picture from the finished game's result into mPhotoData, which the like and
 * download handlers work on; without a picture they change and request nothing. OnClick_Next and
 * OnClick_Home both call NextGame before anything else. ShowSaveOffers runs on opening and again
 * on the download notification, reading the price and the free saving afresh.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The last screen of a won level: its picture, to like or save, and the ways on and home.</summary>
public sealed class ZorvGameSuccPhotoForm : GuiForm
{
    /// <summary>
    /// Both are positions in PhotoIcon's list of images, so they have to follow its order.
    /// </summary>
    private const int AdvertSaveIcon = 0;
    private const int FreeSaveIcon = 1;

    [Authored] private ZorvCommonTopCurrency mCommonCurrencyCollection = null!;
    [Authored] private Text DimCount = null!;
    [Authored] private Image LiveImg = null!;
    [Authored] private ZorvImageList PhotoIcon = null!;
    [Authored] private ZorvCommonShowGirl commonShowGiridMask = null!;
    [Authored] private Button NextBtn = null!;
    [Authored] private Button LiveBtn = null!;
    [Authored] private Button Down_ImgBtn = null!;
    [Authored] private Button Down_VioBtn = null!;
    [Authored] private Button Button_Home = null!;
    private ZorvPhotoData? mPhotoData;

    private static ZorvSelectPhotoService Choice => ZorvSelectPhotoService.Instance;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        NextBtn.OnClick(OnClick_Next);
        LiveBtn.OnClick(OnClick_Live);
        Down_ImgBtn.OnClick(OnClick_DownImg);
        Down_VioBtn.OnClick(OnClick_DownVio);
        Button_Home.OnClick(OnClick_Home);
        ZorvHomeService.Instance.BringHomeAheadOnPress(Button_Home);
        Node.Listen(Photo_EventId, Photo_RefreshSetDownload, ShowSaveOffers);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameEntry.Sound.PlaySound(SoundId.Reward);
        mCommonCurrencyCollection.SetTypeList([PropEnumType.Gold, PropEnumType.Diamond], this);
        mPhotoData = ZorvGameService.Instance.GameSuccessData.PhotoData;
        commonShowGiridMask.SetData(mPhotoData, this);
        ShowLike();
        ShowSaveOffers();
    }

    /// <summary>
    /// A missing picture fails the pattern and gets the same icon as one that is not liked.
    /// </summary>
    private void ShowLike() => UIUtils.ReplaceImageSpriteAsset(
        this, LiveImg, "Common", mPhotoData is { isLike: true } ? "ui_Common_icon_5_1" : "ui_Common_icon_5");

    private void ShowSaveOffers()
    {
        DimCount.Value = $"{ZorvPhotoService.Instance.VideoPrice}";
        PhotoIcon.SetIndex(ZorvPhotoService.Instance.SavesPicturesFree ? FreeSaveIcon : AdvertSaveIcon);
    }

    private void OnClick_Next()
    {
        Choice.NextGame();
        if (!Choice.CheckPhotoEnough())
        {
            // Without enough pictures this form stays open while the download form is shown, and
            // no choice is fetched.
            GameEntry.UI.OpenUIForm(UIFormId.DownloadResourceForm);
            return;
        }

        Choice.GetSelectPhotos();
        GameEntry.UI.OpenUIForm(UIFormId.SelectPhotoForm);
        CloseAnimated();

        // The choice pops in over this form, where the memory peaks: the pixels kept for later go before it, and the
        // whole heap is compacted there only if that could not be done while the coins flew.
        HeapCompaction.AfterThisStep();
    }

    private void OnClick_Live()
    {
        // ShowLike reads isLike again afterwards, so the icon follows the picture's state and not
        // the press.
        mPhotoData?.SetLike();
        ShowLike();
    }

    private void OnClick_DownImg() => mPhotoData?.RequestDownload(commonShowGiridMask.mImg_Grid.mImgPic);

    private void OnClick_DownVio() => mPhotoData?.RequestDownload(commonShowGiridMask.mVideoPlayer.mVideoPlayer);

    /// <summary>
    /// Needs no check for enough pictures, since no choice opens from here; the game is closed
    /// before the form.
    /// </summary>
    private void OnClick_Home()
    {
        Choice.NextGame();
        ZorvGameService.Instance.OnCloseGame();
        CloseAnimated();
    }
}
