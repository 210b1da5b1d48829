/*
 * Offers the item whose id is held in the common value NoAds_Id. OnOpen marks the offer as seen
 * and hands the item to the buy button; OnDelivered closes the form when that item arrives.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>Sells the end of banners and interstitials.</summary>
public sealed class ZorvNoADSForm : GuiForm
{
    [Authored] private ZorvShopBtn mShopBuyBtn = null!;
    [Authored] private Button mBtn_Close = null!;
    private ZorvShopData? mShopData;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mBtn_Close.OnClick(CloseForm);
        Node.Listen(AppShop_EventId, AppShop_RefreshData, OnDelivered);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ZorvNoAdsService.Instance.ShowRedPoint();
        mShopData = ZorvShopService.Instance.GetShopData(ZorvCommonService.Instance.GetIntCommonValue("NoAds_Id"));
        mShopBuyBtn.SetShopData(mShopData, UIFormId.NoADSForm);
    }

    private void OnDelivered(object? payload)
    {
        // A refresh without an item, or for another one, leaves the form open. A null mShopData
        // matches no id.
        if (payload is ZorvShopData item && item.InfoId == mShopData?.InfoId) CloseAnimated();
    }
}
