/*
 * Helps a player whom a price check in ZorvShopService found short of a currency, and reports the
 * outcome through the callback in the record it is opened with. OnOpen keeps that record, looks up
 * the currency's prop row and then its row of offers, and fills the two cells from them; if either
 * row is missing, the lower part is hidden instead. The close button reports false. A delivery
 * announced by the shop reports true, as does the closing of the shop dialog once the balance
 * covers the demand.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>Names the currency that the player is short of, and offers a pack and a bundle that supply it.</summary>
public sealed class ZorvShopInsufficientPropForm : GuiForm
{
    [Authored] private ZorvUILocalization mTxt_Title = null!;
    [Authored] private ZorvUILocalization Text_Disc = null!;
    [Authored] private Image mIcon = null!;
    [Authored] private SceneObject mBottom = null!;
    [Authored] private ZorvShopCurrencyCell mCoinCell = null!;
    [Authored] private ZorvShopGiftCell mGiftCell = null!;
    [Authored] private Button mBtn_Close = null!;
    [Authored] private Button mBtn_GoTo = null!;
    private ShopInsufficientPropData mShopInsufficientPropData = null!;

    private PropEnumType Missing => mShopInsufficientPropData.PropEnumType;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mBtn_Close.OnClick(() => CloseAndReport(false));
        mBtn_GoTo.OnClick(OnClick_GoTo);
        Node.Listen(Common_EventId, Common_FormClose, OnFormClosed);
        Node.Listen(AppShop_EventId, AppShop_RefreshData, OnDelivered);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Without a record the demand is 0 and there is no callback, so the handlers can read the
        // field without a null check.
        mShopInsufficientPropData = userData as ShopInsufficientPropData ?? new(0, PropEnumType.None, null);

        var common = ZorvCommonService.Instance;
        // The enum's number is tried as a prop id first, and as a prop type only when no row has
        // that id.
        if ((common.GetPropInfoById((int)Missing) ?? common.GetPropInfoByType((int)Missing)) is not { } prop)
        {
            HideBottom($"Errer :: mPropInfo No PropEnumType::{(int)Missing}");
        }
        else if (common.GetInsufficientPropInfoByPropInfoId(prop.Id) is not { } offers)
        {
            HideBottom($"Errer :: ZorvInsufficientPropInfo No PropInfoId::{prop.Id}");
        }
        else
        {
            ShowView(prop, offers);
        }
    }

    /// <summary>Opens the shop dialog in front of this one, which stays behind it until the player is back.</summary>
    private static void OnClick_GoTo() => GameEntry.UI.OpenUIForm(UIFormId.ShopDialogForm);

    /// <summary>The spare offers take over as soon as one of the main ones is sold out.</summary>
    private static List<ZorvShopData> ChooseOffers(ZorvInsufficientPropInfo offers)
    {
        var main = Items(offers.ShopId);
        // Ids with no shop item are already dropped here. If main holds 11 and 12 and only 12 is
        // sold out, the spares replace both; an empty main list passes the test and is returned
        // empty.
        return main.TrueForAll(item => item.TodayIsBuy()) ? main : Items(offers.SpareShopId);

        static List<ZorvShopData> Items(List<int> ids) =>
            [.. ids.Select(ZorvShopService.Instance.GetShopData).OfType<ZorvShopData>()];
    }

    private void HideBottom(string error)
    {
        mBottom.SetActive(false);
        ZorvDebug.Error(error);
    }

    private void ShowView(ZorvPropInfo prop, ZorvInsufficientPropInfo offers)
    {
        var coin = ZorvCommonService.Instance.GetCurrencyIcon(Missing, 1);
        UIUtils.ReplaceImageSpriteAsset(this, mIcon, prop.Module, coin == "" ? prop.Icon : coin, setNativeSize: true);
        mTxt_Title.SetKey(offers.TitleLanguage);
        Text_Disc.SetKey(offers.Language);
        // Undoes HideBottom, which an earlier opening may have called.
        mBottom.SetActive(true);
        foreach (var offer in ChooseOffers(offers)) CellFor(offer)?.InitData(offer, this);
    }

    /// <summary>
    /// Offers that map to the same cell overwrite each other, so the last in the list shows.
    /// </summary>
    private ZorvShopBaseCell? CellFor(ZorvShopData offer) => offer.CellType switch
    {
        ShopCellType.Free or ShopCellType.Coin or ShopCellType.Diamond => mCoinCell,
        ShopCellType.Gift or ShopCellType.Beginner => mGiftCell,
        _ => null,
    };

    private void OnFormClosed(object? form)
    {
        var hasEnough = ZorvPlayerService.Instance.CheckIsCost(mShopInsufficientPropData.DemandCount, Missing);
        if (form is ZorvShopDialogForm && hasEnough) CloseAndReport(true);
    }

    /// <summary>
    /// ShowRewardForm grants the rewards before it announces them, so the callback can already
    /// spend them.
    /// </summary>
    private void OnDelivered()
    {
        // Buying a discounted item is announced twice: as a delivery, and by the next draw.
        if (IsClosing) return;

        CloseAnimated();
        mShopInsufficientPropData.CallBack?.Invoke(true);
    }

    private void CloseAndReport(bool outcome) => ShowAniCloseForm(() =>
    {
        mShopInsufficientPropData.CallBack?.Invoke(outcome);
        CloseForm();
    });
}
