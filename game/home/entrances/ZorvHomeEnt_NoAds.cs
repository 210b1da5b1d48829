namespace Arrow;

/// <summary>An entrance that never shows. The no-ads offer has <see cref="ZorvHomeEnt_NoAdsOffer"/>.</summary>
public sealed class ZorvHomeEnt_NoAds : ZorvCommonEntBase
{
    public override void ShowBtn() => Node.TrySetActive(false);
}
