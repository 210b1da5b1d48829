using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The entrance reserved for a daily gift, which the game does not have.</summary>
public sealed class ZorvHomeEnt_DailyGift : ZorvCommonEntBase
{
    protected override (int Id, string Key)[] RedrawnBy { get; } = [(DailyGift_EventId, DailyGift_RefresData)];
}
