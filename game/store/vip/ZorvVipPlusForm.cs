/*
 * Offers the VIP plus item through a shop button and waits for the shop's refresh message. When
 * that names the item, the service stores the purchase and delivers its contents, and the form
 * closes.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>Sells VIP plus, and has it handed over once it is paid for.</summary>
public sealed class ZorvVipPlusForm : GuiForm
{
    [Authored] private ZorvShopBtn mShopBtn = null!;
    [Authored] private ZorvUILocalization mText_GIFCount = null!;
    [Authored] private Button mBtn_Close = null!;

    private static int ItemId => ZorvCommonService.Instance.GetIntCommonValue("VIP_PlusShopInfoId");

    public void ShowView()
    {
        mText_GIFCount.SetKey("VIPPlus_GIF_Count", ZorvThemeService.Instance.ThemeCount());
        mShopBtn.SetShopData(ItemId, UIFormId.VipPlusForm);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mBtn_Close.Clicked += CloseAnimated;
        Node.Listen(AppShop_EventId, AppShop_RefreshData, OnRefreshData);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ShowView();
    }

    private void OnRefreshData(object? payload)
    {
        // Deliveries of other shop items raise the same message and are ignored, or any purchase
        // would hand over VIP plus.
        if (payload is not ZorvShopData item || item.InfoId != ItemId) return;

        ZorvVipPlusService.Instance.BuySaveData(true);
        CloseAnimated();
    }
}
