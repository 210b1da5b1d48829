using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The entrance reserved for a coin gift, which the game does not have.</summary>
public sealed class ZorvHomeEnt_GoldGift : ZorvCommonEntBase
{
    protected override (int Id, string Key)[] RedrawnBy { get; } = [(GoldGift_EventId, GoldGift_RefresData)];
}
