namespace Arrow;

/// <summary>The VIP-plus offer: one purchase for the lifetime kind and every theme not yet bought.</summary>
public sealed class ZorvVipPlusService : ZorvInstance<ZorvVipPlusService>
{
    private const string mRestoreKey = "ZorvVipPlusRestoreKey";

    /// <summary>Whether VIP plus has been bought.</summary>
    public bool isRestoreCheck { get; private set; }

    public override void InitData() => isRestoreCheck = GameEntry.Setting.GetBool(mRestoreKey, false);

    /// <summary>Stores the flag and, for true, hands over all that the offer promises.</summary>
    public void BuySaveData(bool isb)
    {
        isRestoreCheck = isb;
        GameEntry.Setting.SetBool(mRestoreKey, isb);
        GameEntry.Setting.Save();
        if (isb) Deliver();
    }

    /// <summary>Whether the offer is open and still has both of its halves to give.</summary>
    public bool IsCheckEntIsShow() =>
        !isRestoreCheck
        && !ZorvVipService.Instance.IsLifetime
        && !ZorvThemeService.Instance.IsAllBuy()
        && ZorvCommonUnlockService.Instance.CheckFunctionUnLock(UIFormId.VipPlusForm);

    private static void Deliver()
    {
        var vip = ZorvVipService.Instance;
        var lifetime = vip.VipDataList.FirstOrDefault(kind => kind.VipInfo.VipType == (int)VipType.VipType_Lefttime);
        var photos = ZorvThemeService.Instance.PhotoDatas();
        for (var i = 0; i < photos.Count; i++)
        {
            photos[i].CollectPhoto(i * ZorvThemeData.CollectStep, isSave: i == photos.Count - 1);
        }

        var reward = new VipRewardData { PhotoData = photos, VipCard = lifetime?.VipInfo };
        GameEntry.UI.OpenUIForm(UIFormId.VipRewardForm, reward);
        ZorvThemeService.Instance.VipPulsBuy();
        vip.PayVipSuccess(lifetime?.AppShopData);
    }
}

/// <summary>What VIP plus has granted, for the form that shows it.</summary>
public sealed class VipRewardData
{
    public List<ZorvPhotoData> PhotoData { get; init; } = [];

    /// <summary>Null when the game has no lifetime kind.</summary>
    public ZorvVipInfo? VipCard { get; init; }
}
