/*
 * Draws a shop item's price, icon and grey state, and passes taps to the shop service with the
 * form, button type and privilege it was given. The SetShopData overloads store the item and end
 * in ShowView, which redraws through ShowPrice. OnWake hooks up the tap and the shop's refresh
 * event, and each refresh draws the button again, since a purchase can change what the player can
 * afford. The item may be set before or after waking, because drawing and buying both skip a null
 * item.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>
/// The buy button of every cell and offer. It shows what its item costs, greys itself when the item is out of reach,
/// and buys on a tap. A grey button still takes taps, so that the shop can say why.
/// </summary>
public class ZorvShopBtn : Component
{
    public const string FreeKey = "Common_Free";

    private const int PriceFontSize = 52;
    private const int DiscountedFontSize = 40;

    protected UIFormId mFormid;
    protected ZorvShopData? mShopData;
    protected ButtonType mButtonType;
    /// <summary>
    /// Outlives a plain SetShopData: the button keeps its last privilege until
    /// SetShopDataVipPrivilege or ShowView is given another.
    /// </summary>
    protected VipPrivilegeType mPrivilege;

    /// <summary>The order of the sprites in the layout's icon list.</summary>
    private enum PriceIcon
    {
        /// <summary>
        /// The position is the sprite index, and the CostTypeIcon column is cast to this enum as
        /// well, so reordering changes the icons of existing rows.
        /// </summary>
        Gold,
        Diamond,
        Advert,
        VipAdvert,
    }

    /// <summary>The regular price, struck through. Like the other parts it is optional.</summary>
    [Authored] protected Text? mText_originallyPrice;

    [Authored] protected ZorvUILocalization? mText_Cost;
    [Authored] protected ZorvImageList? mImage_Icon;

    public virtual void SetShopData(int shopId, UIFormId formid, ButtonType buttonType = default) =>
        SetShopData(ZorvShopService.Instance.GetShopData(shopId), formid, buttonType);

    public virtual void SetShopData(ZorvShopData? shopData, UIFormId formid, ButtonType buttonType = default)
    {
        (mShopData, mFormid, mButtonType) = (shopData, formid, buttonType);
        // A null item is not greyed. This has to come before ShowView, because the coin, diamond
        // and coin-or-advert cases there set the grey state themselves; for the other cost types
        // this limit check stands.
        SetGray(shopData?.TodayIsBuy() == false);
        ShowView(mPrivilege);
    }

    /// <param name="Privilege">A VIP privilege that spares the player the advert.</param>
    public virtual void SetShopDataVipPrivilege(
        ZorvShopData? shopData, UIFormId formid, ButtonType buttonType, VipPrivilegeType Privilege)
    {
        // Set before the item, because SetShopData draws with the stored privilege.
        mPrivilege = Privilege;
        SetShopData(shopData, formid, buttonType);
    }

    public virtual void OnClick_Buy()
    {
        if (mShopData != null) ZorvShopService.Instance.ToPay(mShopData, mFormid, mButtonType, null, mPrivilege);
    }

    public void ShowView(VipPrivilegeType Privilege)
    {
        mPrivilege = Privilege;
        if (mShopData != null) ShowPrice(mShopData);
        // Comes after ShowPrice, which turns the icon on for adverts. A player who holds the
        // privilege sees no advert icon.
        if (Privilege == VipPrivilegeType.VipPrivilegeType_Chests_ADFree)
        {
            mImage_Icon?.Node.SetActive(!ZorvVipService.Instance.HasPrivilege(Privilege));
        }

        Layout.Rebuild(Node);
    }

    /// <summary>During a discount, makes room for the regular price above the one that is charged.</summary>
    public void RefreshDiscount()
    {
        // IsDiscount returns the running discount or null, despite its name. A null item also
        // counts as not discounted, so the price below is read only when there is an item.
        var isDiscounted = mShopData?.IsDiscount() != null;
        mText_originallyPrice?.Node.SetActive(isDiscounted);
        if (isDiscounted) mText_originallyPrice?.Value = mShopData!.OriginalPrice();
        if (mText_Cost?.Text is { } cost)
        {
            cost.FontSize = cost.MaxSize = isDiscounted ? DiscountedFontSize : PriceFontSize;
        }
    }

    protected override void OnWake()
    {
        Node.Bind<Button>().OnClick(OnClick_Buy);
        Node.Listen(AppShop_EventId, AppShop_RefreshData, OnRefreshData);
        ShowView(mPrivilege);
    }

    /// <summary>
    /// Compares the price charged now, which is the replacement's during a discount. Holding
    /// exactly the price is enough: 100 coins buy an item that costs 100.
    /// </summary>
    private static bool CanAfford(ZorvShopData item, PropEnumType currency) =>
        item.GetGoodsPriceByNum() <= ZorvPlayerService.Instance.GetProp(currency);

    private static bool IsAdvertReady(ZorvShopData item) =>
        ZorvAdService.Instance.CheckAd(AdsType.AT_RewardVideo, item.Info.SceneId);

    private void OnRefreshData(object? delivered)
    {
        // The limit is checked again only when this very item was delivered; the price is redrawn
        // on any refresh.
        if (mShopData is { Info.LimitCount: > 0 } && delivered == mShopData) SetGray(!mShopData.TodayIsBuy());
        ShowView(mPrivilege);
    }

    private void ShowPrice(ZorvShopData item)
    {
        // Store and Free come first in the enum, so they start without an icon; the cases below
        // turn it on where they need it.
        mImage_Icon?.Node.SetActive(item.CostType > ShopCostType.Free);
        mText_originallyPrice?.Node.SetActive(false);
        switch (item.CostType)
        {
            case ShopCostType.Store:
                RefreshDiscount();
                mText_Cost?.SetKey("", item.GetGoodsPriceByString());
                break;
            case ShopCostType.Free:
                mText_Cost?.SetKey(FreeKey);
                break;
            case ShopCostType.Gold:
                ShowAmount(item.GetGoodsPriceByString(), PriceIcon.Gold, CanAfford(item, PropEnumType.Gold));
                break;
            case ShopCostType.Diamond:
                ShowAmount(item.GetGoodsPriceByString(), PriceIcon.Diamond, CanAfford(item, PropEnumType.Diamond));
                break;
            case ShopCostType.Advert:
                ShowAdvert(ZorvShopService.Instance.IsAdvertWaived(item) ? PriceIcon.VipAdvert : PriceIcon.Advert);
                break;
            case ShopCostType.GoldOrAdvert when mButtonType == ButtonType.ButtonType_ADS:
                ShowAdvert(PriceIcon.Advert);
                // Grey unless a video is ready for the item's scene and the item is below its
                // limit; either one failing is enough.
                SetGray(!(IsAdvertReady(item) && item.TodayIsBuy()));
                break;
            case ShopCostType.GoldOrAdvert when mButtonType == ButtonType.ButtonType_Normal:
                var isInReach = CanAfford(item, PropEnumType.Gold) && item.TodayIsBuy();
                ShowAmount(item.GetGoodsPriceByNum(), PriceIcon.Gold, isInReach);
                break;
        }

        // Last, so that the row's own icon wins over the one chosen above, even on a Store item. A
        // value of 1 shows Diamond, while 0 keeps the choice made above.
        if (item.Info.CostTypeIcon > 0) ShowIcon((PriceIcon)item.Info.CostTypeIcon);
    }

    private void ShowAmount(object price, PriceIcon currency, bool isInReach)
    {
        mText_Cost?.SetKey("", price);
        ShowIcon(currency);
        SetGray(!isInReach);
    }

    private void ShowAdvert(PriceIcon icon)
    {
        mText_Cost?.SetKey(FreeKey);
        ShowIcon(icon);
    }

    private void ShowIcon(PriceIcon icon)
    {
        mImage_Icon?.Node.SetActive(true);
        mImage_Icon?.SetIndex((int)icon);
    }

    private void SetGray(bool gray) => UIUtils.SetGray(Node, gray);
}
