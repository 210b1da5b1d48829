using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>Sells the end of banners and interstitials.</summary>
public sealed class ZorvNoADSForm : GuiForm
{
    private ZorvShopBtn mShopBuyBtn = null!;
    private ZorvShopData? mShopData;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mShopBuyBtn = Node.Bind<ZorvShopBtn>("CommonDialog/Content/AppShopBtn");
        Node.OnClick("CommonDialog/mBtn_Close", CloseForm);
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
        if (payload is ZorvShopData item && item.InfoId == mShopData?.InfoId) CloseAnimated();
    }
}
