/*
 * Shows the rights pack with its price, its rewards and the heart count from a common value.
 * OnInit wires the close button and the shop's refresh event; OnOpen fetches the item, and
 * CloseOnceOwned later checks that same item.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>Sells the rights gift: more hearts and doubled coins for good, with a bundle on top.</summary>
public sealed class ZorvRightsGiftForm : GuiForm
{
    [Authored] private ZorvShopBtn mBuyBtn = null!;
    [Authored] private ZorvCommonPropAndAmount[] mRewards = [];
    [Authored] private ZorvUILocalization mHearts = null!;
    [Authored] private Button mBtn_Close = null!;
    private ZorvShopData? mShopData;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mHearts.SetText(ZorvCommonService.Instance.GetIntCommonValue("Game_HP_Max"));
        mBtn_Close.OnClick(CloseAnimated);
        Node.Listen(AppShop_EventId, AppShop_RefreshData, CloseOnceOwned);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ZorvAnalyticsService.Instance.SendPopStageEvent("popup_golden_ticket");
        mShopData = ZorvShopService.Instance.GetShopData(ShopItemId.RightsPack);
        mBuyBtn.SetShopData(mShopData, UIFormId.RightsGiftForm);
        mRewards.ShowRewards(mShopData?.Rewards ?? [], Node.Name);
    }

    private void CloseOnceOwned()
    {
        // Only false gets past this. While the pack is below its limit the answer is true, and
        // before the first OnOpen or without such an item it is null, so the form stays open.
        if (mShopData?.TodayIsBuy() != false) return;

        GameEntry.Sound.PlaySound(SoundId.Click);
        CloseAnimated();
    }
}
