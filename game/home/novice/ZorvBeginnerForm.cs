using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>Shows the current novice gift, and sells it.</summary>
public sealed class ZorvBeginnerForm : GuiForm
{
    /// <summary>How many rewards the layout has cells for.</summary>
    public const int CellCount = 6;

    [Authored] private ZorvUILocalization mText_Dicecoun = null!;
    [Authored] private SceneObject mImage_DicecounBg = null!;
    [Authored] private ZorvCommonPropAndAmount[] mPropCells = [];
    [Authored] private ZorvShopBtn mAppShopBtn = null!;
    [Authored] private SceneObject mPictures = null!;
    [Authored] private ZorvUILocalization mPictureCount = null!;
    [Authored] private ZorvUILocalization mPitch = null!;
    [Authored] private Button mBtn_Close = null!;
    private ZorvShopData? mShopData;

    private static ZorvBeginnerService Gifts => ZorvBeginnerService.Instance;

    public void RefreshView()
    {
        for (var i = 0; i < mPropCells.Length; i++)
        {
            mPropCells[i].SetRewardObj(mShopData?.Rewards.ElementAtOrDefault(i), Node.Name);
        }

        var discount = mShopData?.Info.Discount ?? 0;
        mImage_DicecounBg.SetActive(discount > 0);
        mText_Dicecoun.SetKey("Common_Off", discount);

        var pictures = mShopData is null ? 0 : Gifts.PicturesOf(mShopData).Count;
        mPictures.SetActive(pictures > 0);
        mPictureCount.SetKey("NoviceGift_Pictures", pictures);

        // Every gift sells once, but only the first may say so: a second one would belie it.
        var isFirst = mShopData is null || Gifts.GetBeginnerGiftInfo(mShopData.InfoId) is not { Id: > 1 };
        mPitch.SetKey(isFirst ? "NoviceGift_Desc" : "NoviceGift_DescNext");
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mBtn_Close.OnClick(CloseAnimated);
        Node.Listen(Common_EventId, Common_FormClose, LeaveOnceBought);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Gifts.ShowRedPoint();
        mShopData = Gifts.GetBeginnerData() is null ? null : Gifts.CurrentItem;
        mAppShopBtn.Node.SetActive(mShopData is not null);
        if (mShopData is not null) mAppShopBtn.SetShopData(mShopData, UIFormId.BeginnerForm);
        RefreshView();
    }

    // Not at the purchase itself: the gift's pictures are shown only if the reward form is the next to close.
    private void LeaveOnceBought(object? closed)
    {
        if (closed is ZorvCommonRewardForm && mShopData?.TodayIsBuy() == false) CloseAnimated();
    }
}
