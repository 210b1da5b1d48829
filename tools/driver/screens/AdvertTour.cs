/*
 * Boots the game, asks for a top and a bottom banner before one shot, then for the rewarded video,
 * with the banners not closed, before another.
 */
using Arrow;
using Zorv;

namespace Pellory.Driver;

/// <summary>The simulated host's advert screens.</summary>
public sealed class AdvertTour : IScreenTour
{
    public void Run(ScreenSheet sheet)
    {
        sheet.Start().Boot();
        GameEntry.Platform.ShowConfigAd(AdsType.AT_Banner_Top, "top", null);
        GameEntry.Platform.ShowConfigAd(AdsType.AT_Banner_Bottom, "bottom", null);
        sheet.Shot("advert-banners");

        GameEntry.Platform.ShowConfigAd(AdsType.AT_RewardVideo, "video", null);
        sheet.Shot("advert-video");
    }
}
