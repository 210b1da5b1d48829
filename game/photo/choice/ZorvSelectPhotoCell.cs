/*
 * Draws one slot of the picture choice and carries a press through to the start of a level.
 * RefreshCell looks up the slot's picture and fixes its price, and ShowView sets the badges from
 * that price. A press passes the form's shared lock, plays a pulse, and then PayAndEnter branches
 * on the lock and the price drawn last. Every paying route ends in EnterGame; a swap instead
 * changes the stored choice and redraws all the cells.
 */
namespace Arrow;

/// <summary>One of the four pictures on offer, with its price, its lock and its swap button.</summary>
public sealed class ZorvSelectPhotoCell : Component
{
    private const float PressedScale = 1.1f;
    private const float PulseSeconds = 0.15f;

    [Authored] private SceneObject mContent = null!;
    [Authored] private ZorvImageLoadTip mPicture = null!;
    [Authored] private Button mChangeButton = null!;
    [Authored] private Button mCellButton = null!;
    [Authored] private SceneObject mLockMask = null!;
    [Authored] private SceneObject mLockIcon = null!;
    [Authored] private SceneObject mPlayBase = null!;
    [Authored] private SceneObject mPriceBase = null!;
    [Authored] private SceneObject mPremiumRim = null!;
    [Authored] private SceneObject mAdBadge = null!;
    [Authored] private SceneObject mVipBadge = null!;
    [Authored] private SceneObject mDiamondBadge = null!;
    [Authored] private Text mDiamondText = null!;
    [Authored] private Text mDebugText = null!;
    private ZorvSelectPhotoForm guiForm = null!;
    private int mDiamCost;
    private PicturePosIndex mIndex;
    private int mPhotId;
    private ZorvPhotoData? mPhotoInfo;
    /// <summary>
    /// Set at each redraw and reused by the press, so the branch taken matches the badge on view.
    /// </summary>
    private Price mPrice;

    private enum Price
    {
        Free,
        Vip,
        Diamonds,
        Advert,
    }

    private static ZorvSelectPhotoService Choice => ZorvSelectPhotoService.Instance;

    /// <summary>
    /// Evaluated at each read, so a VIP that opens between redraw and press counts at once.
    /// </summary>
    private bool IsLocked => mIndex == PicturePosIndex.BottomRight && !Choice.IsVipOpen;

    /// <summary>
    /// A balance equal to the cost is enough: with a cost of 50, 50 is rich and 49 is not.
    /// </summary>
    private bool IsRich => ZorvPlayerService.Instance.GetProp(PropEnumType.Diamond) >= mDiamCost;

    public void RefreshCell(ZorvSelectPhotoForm form, int index)
    {
        guiForm = form;
        mIndex = (PicturePosIndex)index;
        // An index past the end of the list gives 0, the id of an empty slot.
        mPhotId = Choice.SelectCache.SelectList.ElementAtOrDefault(index);
        mPhotoInfo = Choice.GetPhotoById(mPhotId);
        mDebugText.Value = GameEntry.ZorvConfig.IsGM && mPhotoInfo is not null ? $"id:{mPhotoInfo.PictureId}" : "";
        ShowView(mPhotoInfo);
    }

    protected override void OnWake()
    {
        // The guards are lambdas so that guiForm is read at the press, whatever it holds when the
        // cell wakes.
        mChangeButton.OnClick(OnBtnChangeClick, () => guiForm.AcceptPress());
        mCellButton.OnClick(OnCellClick, () => guiForm.AcceptPress());

        mDiamCost = ZorvCommonService.Instance.GetIntCommonValue("Select4DiamondNum");
        mDiamondText.Value = $"{mDiamCost}";
    }

    // The picture is held under the cell's name, which the form's closing does not know of.
    protected override void OnDisabled()
    {
        // Must be the same name that ShowView passes to SetData, or the picture stays held.
        if (!AppRuntime.IsShutDown) ZorvDownloadResourceService.Instance.Release(Node.Name);
    }

    /// <summary>
    /// An empty slot is priced Free, which clears the badges, yet it shows no play base because
    /// that also needs isOpen. A locked slot with a free picture shows the mask without a price.
    /// </summary>
    private void ShowView(ZorvPhotoData? data)
    {
        var isLocked = data is not null && IsLocked;
        var isOpen = data is not null && !isLocked;
        mPrice = PriceOf(data);

        mPicture.Node.TrySetActive(data is not null);
        // A cell is never drawn larger than a thumbnail covers; the level decodes the chosen picture at the window's
        // scale when it is played.
        if (data is not null) mPicture.SetData(Node.Name, data.FilePath, data.Islocal, asThumbnail: true);

        mLockMask.TrySetActive(isLocked);
        mLockIcon.TrySetActive(isLocked);
        mChangeButton.Node.TrySetActive(isOpen && !Choice.SelectCache.IsChanged);
        mPlayBase.TrySetActive(isOpen && mPrice == Price.Free);
        mPriceBase.TrySetActive(mPrice != Price.Free);
        mPremiumRim.TrySetActive(mPrice != Price.Free);
        mVipBadge.TrySetActive(mPrice == Price.Vip);
        mDiamondBadge.TrySetActive(mPrice == Price.Diamonds);
        mAdBadge.TrySetActive(mPrice == Price.Advert);
    }

    /// <summary>
    /// The order matters: a collected or free picture costs nothing even in the locked slot, and
    /// VIP comes before the balance is looked at.
    /// </summary>
    private Price PriceOf(ZorvPhotoData? photo)
    {
        if (photo is null || photo.IsCollected || !photo.IsPluse()) return Price.Free;
        if (Choice.IsVipOpen || IsLocked) return Price.Vip;

        return IsRich ? Price.Diamonds : Price.Advert;
    }

    private void OnCellClick()
    {
        // Stops a running pulse and resets the scale, so each pulse starts from 1. Payment follows
        // after 0.15 + 0.15 = 0.3 seconds, within the one-second press lock.
        Tween.KillAll(mContent);
        mContent.LocalScale = Vector3.One;
        Tween.Sequence()
            .Append(Tween.Scale(mContent, PressedScale, PulseSeconds))
            .Append(Tween.Scale(mContent, 1, PulseSeconds).WithEase(Ease.OutQuad))
            .Then(PayAndEnter);
    }

    private void PayAndEnter()
    {
        // The lock is tested first because a locked slot is priced Vip or Free, and both would
        // otherwise fall through to EnterGame without payment.
        if (IsLocked) OfferVip();
        else if (mPhotoInfo is not { } photo) ZorvDebug.Log($"Corresponding ID not found, current ID is: {mPhotId}");
        else if (mPrice == Price.Diamonds) EnterForDiamonds(photo);
        else if (mPrice == Price.Advert) EnterForAdvert(photo);
        else EnterGame(photo);
    }

    /// <summary>Names the kind of VIP that opens the slot, and shows it on the VIP screen, ready to buy.</summary>
    private static void OfferVip()
    {
        var kind = Choice.VipKindToOpen;
        // Without a kind to offer, the toast falls back to the general title and no screen opens.
        Toast.Show("PopView.VIPSelect.Tips", GameEntry.Localization.GetString(kind?.TitleKey ?? "Vip.Title"));
        if (kind is not null) GameEntry.UI.OpenUIForm(UIFormId.VipForm, kind.InfoId);
    }

    private void EnterForDiamonds(ZorvPhotoData photo)
    {
        // Checks the balance again, since diamonds may have been spent after the price was drawn.
        if (!IsRich)
        {
            Toast.Show(ZorvPhotoData.ShortOfDiamondsTip);
            return;
        }

        ZorvPlayerService.Instance.AddProp(PropEnumType.Diamond, -mDiamCost, nameof(UIFormId.SelectPhotoForm));
        EnterGame(photo);
    }

    private void EnterForAdvert(ZorvPhotoData photo) =>
        ZorvAdService.Instance.ShowRewarded(AdRow.PhotoChoice, () => EnterGame(photo));

    private void EnterGame(ZorvPhotoData photo)
    {
        GameEntry.Sound.PlaySound(SoundId.Click);
        // The picture is chosen before StartGame, so the level begins with its picture settled.
        Choice.Choose(photo, mIndex);
        guiForm.OnCloseAni();
        ZorvGameService.Instance.StartGame();
        if (GameEntry.UI.GetUIForm(UIFormId.HomeForm) is { } home) GameEntry.UI.CloseUIForm(home);
    }

    private void OnBtnChangeClick()
    {
        // Slots 0 and 1 draw on the top spare, 2 and 3 on the bottom one.
        var spare = mIndex <= PicturePosIndex.TopRight ? PicturePosIndex.RefrshTop : PicturePosIndex.RefrshBottom;
        Choice.ChangeSelectPhoto((int)mIndex, spare);
        guiForm.RefreshCells();
    }
}
