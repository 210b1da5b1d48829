namespace Arrow;

/// <summary>Every picture of the theme it is opened with, for sale at the regular price.</summary>
public sealed class ThemeInfoForm : ThemeOfferForm
{
    private ZorvScrollList mScrollList = null!;
    private ZorvShopBtn ShopBtn = null!;
    private ZorvUILocalization mTxt_Title = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mScrollList = Node.Bind<ZorvScrollList>("Contain/Scroll View");
        mScrollList.onCellForRowAtIndexPath =
            (index, _, cell) => ((ThemeInfoCell)cell!).SetData(ThemeData!.GetPhotoList()[index], this);
        ShopBtn = Node.Bind<ZorvShopBtn>("Contain/AppShopBtn");
        mTxt_Title = Node.Bind<ZorvUILocalization>("Contain/Top/mTxt_Title");
        Node.OnClick("Contain/Button_Close", CloseAnimated);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ThemeData = (ZorvThemeData)userData!;
        mTxt_Title.SetKey(ThemeData.Info.ThemeName);
        mScrollList.ChildCount = ThemeData.GetPhotoList().Count;
        mScrollList.BackTop();
        ShopBtn.SetShopData(ThemeData.Info.ShopId, UIFormId.ThemeInfoForm);
    }
}
