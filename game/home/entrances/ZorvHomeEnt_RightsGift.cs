using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The entrance to the rights gift, until it has been bought.</summary>
public sealed class ZorvHomeEnt_RightsGift : ZorvCommonEntBase
{
    protected override (int Id, string Key)[] RedrawnBy { get; } = [(AppShop_EventId, AppShop_RefreshData)];

    public override void ShowBtn() =>
        Show(IsUnlock() && ZorvShopService.Instance.GetShopData(ShopItemId.RightsPack)?.TodayIsBuy() == true);
}
