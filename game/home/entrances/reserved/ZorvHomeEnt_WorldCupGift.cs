using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The entrance reserved for a tournament gift, which the game does not have.</summary>
public sealed class ZorvHomeEnt_WorldCupGift : ZorvCommonEntBase
{
    protected override (int Id, string Key)[] RedrawnBy { get; } = [(WorldCup_EventIdD, WorldCup_RefreshData)];
}
