using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The entrance reserved for a run of purchases, which the game does not have.</summary>
public sealed class ZorvHomeEnt_ContPur : ZorvCommonEntBase
{
    protected override (int Id, string Key)[] RedrawnBy { get; } = [(ContPur_EventId, ContPur_RefresData)];
}
