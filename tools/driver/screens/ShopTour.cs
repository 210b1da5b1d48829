/*
 * Scrolls through the shop, follows a purchase that the player cannot afford to the shop dialog,
 * and then opens the piggy bank at four fillings. It all happens in one game, so each dialog is
 * closed and given a second to go before the next one opens.
 */
using System.Numerics;
using Arrow;

namespace Pellory.Driver;

/// <summary>The shop from top to bottom, the way there from a shortage, and the piggy bank as it fills.</summary>
public sealed class ShopTour : IScreenTour
{
    private const int Pages = 4;
    private const int NotchesAPage = 9;

    private static readonly Vector2 OverTheList = new(540, 900);

    public void Run(ScreenSheet sheet)
    {
        var game = sheet.Start().Boot(level: 12, gold: 250, diamonds: 30);
        GameEntry.UI.OpenUIForm(UIFormId.ShopForm);
        for (var page = 1; page <= Pages; page++)
        {
            // The picture comes before the wheel turns, so the four pages lie 0, 9, 18 and 27
            // notches from the top.
            sheet.Shot($"shop-{page}");
            game.Wheel(OverTheList, -NotchesAPage);
        }

        game.Tap("ZorvShopForm/Top/Button_Close");
        game.Wait(1);
        ZorvShopService.Instance.ToPay(ZorvShopService.Instance.GetShopData(520)!, UIFormId.ShopForm);
        sheet.Shot("shop-shortage", afterSeconds: 2.5);
        game.Tap("ZorvShopInsufficientPropForm/CommonDialog/Content/Top/mBtn_GoTo");
        sheet.Shot("shop-dialog");
        game.Tap("ZorvShopDialogForm/CommonDialog/mBtn_Close");
        game.Wait(1);
        game.Tap("ZorvShopInsufficientPropForm/CommonDialog/mBtn_Close");
        game.Wait(1);

        foreach (var coins in (int[])[0, 90, 340, 1480])
        {
            // The coins are set while the form is closed, so that it opens with the new amount.
            ZorvPlayerService.Instance.SetProp(PropEnumType.WalletGold, coins);
            GameEntry.UI.OpenUIForm(UIFormId.WalletForm);
            sheet.Shot($"piggy-bank-{coins}", afterSeconds: 0.6);
            game.Tap("ZorvWalletForm/CommonDialog/mBtn_Close");
            game.Wait(1);
        }
    }
}
