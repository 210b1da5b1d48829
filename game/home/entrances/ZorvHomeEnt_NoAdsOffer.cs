using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The entrance to the no-ads offer, until the player is rid of adverts.</summary>
public sealed class ZorvHomeEnt_NoAdsOffer : ZorvCommonEntBase
{
    protected override (int Id, string Key)[] RedrawnBy { get; } = [(Common_EventId, Common_RefreshData)];

    public override void ShowBtn() => Show(IsUnlock() && ZorvPlayerService.Instance.UserData.NoAds == 0);
}
