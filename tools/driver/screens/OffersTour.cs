/*
 * Walks one game through its offers, opening each from its entrance on the home screen,
 * photographing it and leaving it. The gift packs come first and are reached by losing a level;
 * ShowGiftPacks then goes home and dismisses the pop-ups, which frees the entrances for the rest.
 * The last form stays open with its reward, as nothing follows it.
 */
using Arrow;

namespace Pellory.Driver;

/// <summary>The advert cover, the gift packs, the single offers and the VIP screens.</summary>
public sealed class OffersTour : IScreenTour
{
    private const int LevelWithEveryOffer = 26;
    private const double RewardShownSeconds = 2.6;

    public void Run(ScreenSheet sheet)
    {
        var game = sheet.Start().Boot(LevelWithEveryOffer, gold: 1250, diamonds: 40);
        ShowGiftPacks(sheet, game);

        game.OpenEntrance("NoAds", UIFormId.NoADSForm);
        sheet.Shot("no-ads");
        game.Leave(UIFormId.NoADSForm);

        game.OpenEntrance("RightsGift", UIFormId.RightsGiftForm);
        sheet.Shot("golden-ticket");
        game.Leave(UIFormId.RightsGiftForm);

        ShowVip(sheet, game);

        game.OpenEntrance("VipPlus", UIFormId.VipPlusForm);
        sheet.Shot("vip-plus");
        game.Tap("AppShopBtn");
        sheet.Shot("vip-plus-reward", RewardShownSeconds);
    }

    private static void ShowGiftPacks(ScreenSheet sheet, GameDriver game)
    {
        game.EnterLevel().LoseLevel();
        sheet.Shot("gift-pack-restore");
        // No input parts this picture from the one before; the six seconds alone bring the next
        // offer.
        sheet.Shot("gift-pack-rights", afterSeconds: 6);
        game.Tap("BtnAd");
        sheet.Shot("advert-cover", afterSeconds: 0.5);
        game.WatchAdvert().TapWhenReady("btnSetting");
        sheet.Shot("advert-banner");
        game.Tap("Button_Home");
        game.DismissPopUps();
    }

    private static void ShowVip(ScreenSheet sheet, GameDriver game)
    {
        game.OpenEntrance("Vip", UIFormId.VipForm);
        sheet.Shot("vip");
        game.Tap("Cards/30Days");
        game.Tap("Subscribe");
        game.Wait(RewardShownSeconds);
        game.Tap("ZorvCommonRewardForm/BgImage");
        sheet.Shot("vip-member");
        // The 30 day card was subscribed to above, so choosing 7 days shows a kind below the one
        // already held.
        game.Tap("Cards/7Days");
        sheet.Shot("vip-lesser-kind");
        game.Tap("Terms");
        sheet.Shot("vip-terms");
        game.Leave(UIFormId.VipForm);
    }
}
