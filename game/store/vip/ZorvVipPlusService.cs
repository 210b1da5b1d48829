namespace Arrow;

/// <summary>The VIP-plus offer: one purchase for the lifetime kind and every theme not yet bought.</summary>
public sealed class ZorvVipPlusService : ZorvInstance<ZorvVipPlusService>
{
    private const string mRestoreKey = "ZorvVipPlusRestoreKey";

    /// <summary>Whether VIP plus has been bought.</summary>
    public bool isRestoreCheck { get; private set; }

    public override void InitData() => isRestoreCheck = GameEntry.Setting.GetBool(mRestoreKey, false);

    /// <summary>Whether the offer is open and still has both of its halves to give.</summary>
    public bool IsCheckEntIsShow()
    {
        if (isRestoreCheck || ZorvVipService.Instance.IsLifetime) return false;

        // PENDING(themes): if (ZorvThemeService.Instance.IsAllBuy()) return false;
        return ZorvCommonUnlockService.Instance.CheckFunctionUnLock(UIFormId.VipPlusForm);
    }
}
