using Arrow;
using Zorv;

namespace Pellory.Driver;

/// <summary>The advert cover, the single offers and the VIP screens.</summary>
public sealed class OffersTour : IScreenTour
{
    private const double RewardShownSeconds = 2.6;

    public void Run(ScreenSheet sheet)
    {
        var game = sheet.Start().Boot(level: 3, gold: 1250, diamonds: 40);

        ZorvAdService.Instance.CheckAndShowAd(AdsType.AT_RewardVideo, AdRow.Wheel, null, null);
        sheet.Shot("advert-cover", afterSeconds: 0.5);
        game.TapWhenReady("VideoNode/Node/CloseButton");

        GameEntry.UI.OpenUIForm(UIFormId.NoADSForm);
        sheet.Shot("no-ads");
        game.Tap("ZorvNoADSForm/CommonDialog/mBtn_Close");

        GameEntry.UI.OpenUIForm(UIFormId.RightsGiftForm);
        sheet.Shot("golden-ticket");
        game.Tap("ButtonClose");

        ShowVip(sheet, game);

        GameEntry.UI.OpenUIForm(UIFormId.VipPlusForm);
        sheet.Shot("vip-plus");
        game.Tap("ZorvVipPlusForm/CommonDialog/Content/AppShopBtn");
        sheet.Shot("vip-plus-reward", RewardShownSeconds);
    }

    private static void ShowVip(ScreenSheet sheet, GameDriver game)
    {
        GameEntry.UI.OpenUIForm(UIFormId.VipForm);
        sheet.Shot("vip");
        game.Tap("Cards/30Days");
        game.Tap("Subscribe");
        game.Wait(RewardShownSeconds);
        game.Tap("ZorvCommonRewardForm/BgImage");
        sheet.Shot("vip-member");
        game.Tap("Cards/7Days");
        sheet.Shot("vip-lesser-kind");
        game.Tap("ZorvVipForm/Top/Button_Close");
    }
}
