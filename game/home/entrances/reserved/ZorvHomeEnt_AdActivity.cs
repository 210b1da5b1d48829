using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The entrance reserved for an advert event, which the game does not have.</summary>
public sealed class ZorvHomeEnt_AdActivity : ZorvCommonEntBase
{
    protected override (int Id, string Key)[] RedrawnBy { get; } =
        [(AdActivity_EventId, AdActivity_RefresData), (AdActivity_EventId, AdActivity_CloseForm)];
}
