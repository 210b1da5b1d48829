/*
 * Fills a scroll list with the opened theme's pictures and offers its regular shop item, while the
 * base class listens for the delivery, calls AddBuy and closes the form.
 */
namespace Arrow;

/// <summary>Every picture of the theme it is opened with, for sale at the regular price.</summary>
public sealed class ThemeInfoForm : ThemeOfferForm
{
    [Authored] private ZorvScrollList mScrollList = null!;
    [Authored] private ZorvShopBtn ShopBtn = null!;
    [Authored] private ZorvUILocalization mTxt_Title = null!;
    [Authored] private Button mCloseButton = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // The callback reads ThemeData only when a cell is drawn, so one assignment serves later
        // openings too. OnOpen must set the theme before the count.
        mScrollList.onCellForRowAtIndexPath =
            (index, _, cell) => ((ThemeInfoCell)cell!).SetData(ThemeData!.GetPhotoList()[index], this);
        mCloseButton.OnClick(CloseAnimated);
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
