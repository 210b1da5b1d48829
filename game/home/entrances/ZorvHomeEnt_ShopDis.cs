using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The entrance to the shop's timed discount, with the share of the price that is left to pay.</summary>
public sealed class ZorvHomeEnt_ShopDis : CountdownEntrance
{
    /// <summary>The share of the price that is left to pay.</summary>
    [Authored] private ZorvUILocalization mDis = null!;

    protected override (int Id, string Key)[] RedrawnBy { get; } = [(AppShop_EventId, AppShop_RefreshData)];

    protected override bool ShowsDays => true;

    public override void ShowBtn()
    {
        var shop = ZorvShopService.Instance;
        if (ZorvDiscountService.Instance.isActionTime(DiscountIdType.App_ShopDiscount) is { mIsBuy: false } discount
            && shop.GetShopData(discount.mDiscountId) is { } reduced && shop.GetShopData(discount.mShopId) is { } full)
        {
            mDis.SetKey("Common_Off", MathF.Round(reduced.Info.Cost / full.Info.Cost * 100));
            CountDownTo(discount.mEndTime);
            Show(true);
        }
        else
        {
            StopCountdown();
            Show(false);
        }
    }

    protected override void OnTimeUp() => Show(false);
}
