using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>Shows the current novice gift, and sells it.</summary>
public sealed class ZorvBeginnerForm : GuiForm
{
    public const int CellCount = 6;

    private const int CellsInRow = 3;

    private ZorvUILocalization mText_Dicecoun = null!;
    private SceneObject mImage_DicecounBg = null!;
    private ZorvCommonPropAndAmount[] mPropCells = [];
    private ZorvShopBtn mAppShopBtn = null!;
    private SceneObject mPictures = null!;
    private ZorvUILocalization mPictureCount = null!;
    private ZorvUILocalization mPitch = null!;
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
        mPropCells = [.. Enumerable.Range(0, CellCount).Select(BindCell)];
        mAppShopBtn = Node.Bind<ZorvShopBtn>("Contain/AppShopBtn");
        mImage_DicecounBg = Node.Bind("Contain/mImage_DicecounBg");
        mText_Dicecoun = mImage_DicecounBg.Bind<ZorvUILocalization>("mText_Dicecoun");
        mPictures = Node.Bind("Contain/Pictures");
        mPictureCount = mPictures.Bind<ZorvUILocalization>("Text");
        mPitch = Node.Bind<ZorvUILocalization>("Contain/Pitch");
        Node.OnClick("mBtn_Close", CloseAnimated);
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

    private ZorvCommonPropAndAmount BindCell(int index) =>
        Node.Bind<ZorvCommonPropAndAmount>($"Contain/PropLayout/Layou{index / CellsInRow}/PropCell{index}");

    // Not at the purchase itself: the gift's pictures are shown only if the reward form is the next to close.
    private void LeaveOnceBought(object? closed)
    {
        if (closed is ZorvCommonRewardForm && mShopData?.TodayIsBuy() == false) CloseAnimated();
    }
}
