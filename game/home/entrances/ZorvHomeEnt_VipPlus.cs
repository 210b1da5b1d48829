using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The entrance to the VIP-plus offer, while that is open to the player.</summary>
public sealed class ZorvHomeEnt_VipPlus : ZorvCommonEntBase
{
    protected override (int Id, string Key)[] RedrawnBy { get; } =
        [(ThemePhoto_EventId, ThemePhoto_RefresData), (Home_EventId, Vip_Refresh_RedPoint)];

    public override void ShowBtn() => Show(ZorvVipPlusService.Instance.IsCheckEntIsShow() && IsUnlock());
}
