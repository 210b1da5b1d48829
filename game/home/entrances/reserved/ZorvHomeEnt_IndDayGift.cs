using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The entrance reserved for a holiday gift, which the game does not have.</summary>
public sealed class ZorvHomeEnt_IndDayGift : ZorvCommonEntBase
{
    protected override (int Id, string Key)[] RedrawnBy { get; } = [(IndDay_EventIdD, IndDay_RefreshData)];
}
