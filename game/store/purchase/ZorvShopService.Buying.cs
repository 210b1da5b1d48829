using static Arrow.ArrowConstant.Notification;

namespace Arrow;

// Paying for an item, and delivering it.
public sealed partial class ZorvShopService
{
    public const string SoldOutKey = "PopView.BuyMax.Tips";
    public const string NotEnoughGoldKey = "PopView.NotEnoughGold.Tips";
    public const string NotEnoughDiamondKey = "PopView.NotEnoughDiamond.Tips";

    private readonly ShopInsufficientPropData mShopInsufficientPropData = new(0, PropEnumType.None, null);

    private static ZorvVipService Vip => ZorvVipService.Instance;

    /// <summary>Buys an item. A purchase that fails charges nothing, grants nothing and never calls back.</summary>
    /// <param name="formid">The form that sells it: the source of what is spent and granted.</param>
    /// <param name="type">Matters only for an item that costs coins or an advert.</param>
    /// <param name="CallBack">Runs on delivery.</param>
    /// <param name="Privilege">A VIP privilege that spares the player the advert.</param>
    public void ToPay(
        ZorvShopData shopData, UIFormId formid, ButtonType type = ButtonType.ButtonType_Normal,
        Action<ZorvShopData>? CallBack = null, VipPrivilegeType Privilege = VipPrivilegeType.VipPrivilegeType_NULL)
    {
        if (!shopData.TodayIsBuy())
        {
            Toast.Show(SoldOutKey);
            return;
        }

        switch (shopData.CostType)
        {
            case ShopCostType.Store:
                PayInStore(shopData, formid, CallBack);
                break;
            case ShopCostType.Free:
            case ShopCostType.Advert when IsAdvertWaived(shopData):
                Deliver(shopData, formid, CallBack);
                break;
            case ShopCostType.Advert:
            case ShopCostType.GoldOrAdvert when type == ButtonType.ButtonType_ADS:
                ShowVideo(shopData, formid, CallBack, Privilege);
                break;
            case ShopCostType.GoldOrAdvert when type == ButtonType.ButtonType_Normal:
                if (TrySpend(shopData, PropEnumType.Gold, formid)) Deliver(shopData, formid, CallBack);
                break;
            case ShopCostType.Gold:
                PayInCurrency(shopData, PropEnumType.Gold, formid, CallBack);
                break;
            case ShopCostType.Diamond:
                PayInCurrency(shopData, PropEnumType.Diamond, formid, CallBack);
                break;
        }
    }

    /// <summary>Whether the player's VIP kind gets this advert item of the shop's list without the advert.</summary>
    public bool IsAdvertWaived(ZorvShopData item) =>
        item.HasCellStyle && Vip.HasPrivilege(VipPrivilegeType.VipPrivilegeType_MainQuestRewards);

    /// <summary>Shows and grants the rewards and, with <paramref name="isPush"/>, announces the item at once.</summary>
    public void ShowRewardForm(ZorvShopData ShopData, UIFormId formid, bool isPush = true)
    {
        if (ShopData.Rewards.Count > 0)
        {
            var shown = new CommonRewardFormData { RewardList = [.. ShopData.Rewards] };
            GameEntry.UI.OpenUIForm(UIFormId.CommonRewardForm, shown);
            foreach (var reward in ShopData.Rewards) reward.Add(formid);
        }

        if (isPush) ZorvNotification.PushNow(this, AppShop_EventId, AppShop_RefreshData, ShopData);
    }

    /// <summary>
    /// Whether the player can afford a price. One who is short of coins or diamonds is told <paramref name="msg"/>
    /// and, unless already in the shop, offered the shortage dialog; <paramref name="back"/> then hears how that ended.
    /// </summary>
    public bool CheckCost(int demand, PropEnumType type, Action<bool>? back, string msg)
    {
        if (ZorvPlayerService.Instance.CheckIsCost(demand, type)) return true;
        if (type is not (PropEnumType.Gold or PropEnumType.Diamond)) return false;

        Toast.ShowText(msg);
        if (GameEntry.UI.GetUIForm(UIFormId.ShopForm) is { Node.ActiveSelf: true }) return false;

        mShopInsufficientPropData.CallBack = back;
        mShopInsufficientPropData.DemandCount = demand;
        mShopInsufficientPropData.PropEnumType = type;
        // The shortage dialog is the screen for this record; its button leads on to the shop dialog.
        GameEntry.UI.OpenUIForm(UIFormId.ShopInsufficientPropForm, mShopInsufficientPropData);
        return false;
    }

    /// <summary>Delivers the item once its advert has been watched to the end.</summary>
    public void ShowVideo(
        ZorvShopData ShopData, UIFormId source, Action<ZorvShopData>? CallBack, VipPrivilegeType Privilege)
    {
        if (Privilege != VipPrivilegeType.VipPrivilegeType_NULL && Vip.HasPrivilege(Privilege))
        {
            VideoSuccess(ShopData, source, CallBack);
            return;
        }

        ZorvAdService.Instance.CheckAndShowAd(AdsType.AT_RewardVideo, ShopData.Info.SceneId, null, reply =>
        {
            ZorvDebug.Log($"====ShowVideo:{reply.mStatus}");
            if (reply.mStatus == CallBackStatus.CALL_SUCCESS) VideoSuccess(ShopData, source, CallBack);
        });
    }

    /// <summary>Unlike the other deliveries, this one calls back before the rewards are granted.</summary>
    public void VideoSuccess(ZorvShopData ShopData, UIFormId source, Action<ZorvShopData>? CallBack)
    {
        CountDelivery(ShopData);
        ZorvDebug.Log($"====VideoSuccess0:::{ShopData.ShopStorageData.BuyCount}");
        CallBack?.Invoke(ShopData);
        ShowRewardForm(ShopData, source);
    }

    private static void CountDelivery(ZorvShopData item)
    {
        item.AddBuyCount();
        item.AddReceiveCount();
    }

    private void PayInStore(ZorvShopData item, UIFormId form, Action<ZorvShopData>? callBack)
    {
        var productId = item.DiscountAppShopData().InfoId;
        ZorvNotification.Push(this, AppShop_EventId, AppShop_StartBuy, item);

        // The host may answer within the call, so the flag goes up first.
        ZorvAdService.Instance.IsAppBuy = true;
        GameEntry.Platform.ToPay(productId, reply => OnPaymentEnded(reply, item, form, callBack));
    }

    private void OnPaymentEnded(ZorvModelBase? reply, ZorvShopData item, UIFormId form, Action<ZorvShopData>? callBack)
    {
        ZorvAdService.Instance.IsAppBuy = false;
        if (reply is not ZorvPayData { mStatus: CallBackStatus.CALL_SUCCESS } payment)
        {
            ZorvNotification.Push(this, AppShop_EventId, AppShop_BuyFill, item);
            return;
        }

        if (item.InfoId == ShopItemId.RightsPack)
        {
            ZorvPlayerService.Instance.AddUserPermission(VipPrivilegeType.Other_Permission_DoubleLevelBonus);
            ZorvPlayerService.Instance.AddUserPermission(VipPrivilegeType.Other_Permission_PowerMax);
        }

        AddPayDB(payment);
        Deliver(item, form, callBack);
        ZorvDiscountService.Instance.AppBuyCheckDiscountData(item);
    }

    private void PayInCurrency(ZorvShopData item, PropEnumType currency, UIFormId form, Action<ZorvShopData>? callBack)
    {
        if (!TrySpend(item, currency, form)) return;

        Deliver(item, form, callBack);
        ZorvDiscountService.Instance.AppBuyCheckDiscountData(item);
    }

    private bool TrySpend(ZorvShopData item, PropEnumType currency, UIFormId form)
    {
        var price = item.GetGoodsPriceByNum();
        var key = currency == PropEnumType.Gold ? NotEnoughGoldKey : NotEnoughDiamondKey;
        if (!CheckCost((int)MathF.Round(price), currency, null, GameEntry.Localization.GetString(key))) return false;

        ZorvPlayerService.Instance.AddProp(currency, -(int)price, $"{form}");
        return true;
    }

    private void Deliver(ZorvShopData item, UIFormId form, Action<ZorvShopData>? callBack)
    {
        CountDelivery(item);
        ShowRewardForm(item, form);
        callBack?.Invoke(item);
    }
}
