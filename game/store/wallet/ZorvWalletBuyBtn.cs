/*
 * Sells one shop item, which the owning form supplies through SetShopData. A press locks the
 * button briefly and passes the item to the shop, and the shop's refresh message later redraws it.
 * Two separate flags stop a press: mDisableClick, which the form controls, and IsLock, which runs
 * out by itself.
 */
using System.Collections;
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>A button that breaks the piggy bank. It can be disabled, and takes one press a second at most.</summary>
public sealed class ZorvWalletBuyBtn : Component
{
    private const float PressLockSeconds = 1;
    private const string IconAtlas = "Common";
    private const string GoldIcon = "ui_Common_icon_3_1";
    private const string AdvertIcon = "ui_Common_icon_3";

    private UIFormId mFormid;
    private ZorvShopData? mShopData;
    private bool mDisableClick;
    private Routine? mUnlocking;

    [Authored] private Text mText_Price = null!;
    [Authored] private Image mImage_Icon = null!;

    public bool IsLock { get; set; }

    /// <summary>The card above the button that says what it pays.</summary>
    [Authored] public SceneObject Instruction { get; private set; } = null!;

    [Authored] public ZorvUILocalization Heading { get; private set; } = null!;

    /// <summary>The coins that the break pays, on the card.</summary>
    [Authored] public Text ExtraCount { get; private set; } = null!;

    public void SetShopData(ZorvShopData? item, UIFormId formid)
    {
        (mShopData, mFormid) = (item, formid);
        ShowView();
        // A null item is not greyed, since only a definite "not today" counts; ShowView then
        // leaves the old price in place.
        UIUtils.SetGray(Node, item?.TodayIsBuy() == false);
    }

    public void ShowView()
    {
        if (mShopData is not { } item) return;

        var free = GameEntry.Localization.GetString(ZorvShopBtn.FreeKey);
        var (price, icon) = item.CostType switch
        {
            ShopCostType.Store => (item.GetGoodsPriceByString(), null),
            ShopCostType.Free => (free, null),
            ShopCostType.Gold => (item.GetGoodsPriceByString(), GoldIcon),
            ShopCostType.Advert => (free, AdvertIcon),
            _ => default((string?, string?)),
        };
        if (price != null) mText_Price.Value = price;
        // Depends on the order of the enum: only cost types numbered above Free show an icon.
        mImage_Icon.Node.SetActive(item.CostType > ShopCostType.Free);
        if (icon != null) UIUtils.ReplaceImageAtlasInModules(mImage_Icon, IconAtlas, icon);
    }

    public void SetDisableClick(bool disabled)
    {
        mDisableClick = disabled;
        UIUtils.SetGray(Node, disabled);
    }

    public void Lock(float seconds)
    {
        // Stops the earlier timer first. A one-second lock taken at 0 and renewed at 0.6 would
        // otherwise open at 1.0 instead of 1.6.
        UnlockUI();
        IsLock = true;
        mUnlocking = StartRoutine(UnlockAfter(seconds));
    }

    public void UnlockUI()
    {
        mUnlocking?.Stop();
        IsLock = false;
    }

    protected override void OnWake()
    {
        // The condition is a function, so it sees the flag's value at the time of asking and not
        // the one at waking.
        Node.Bind<Button>().OnClick(OnClick_Buy, () => !mDisableClick);
        Node.Listen(AppShop_EventId, AppShop_RefreshData, OnRefreshData);
    }

    /// <summary>
    /// Drops the lock along with its timer, so the button is not still locked when it is enabled
    /// again.
    /// </summary>
    protected override void OnDisabled() => UnlockUI();

    private IEnumerator UnlockAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        IsLock = false;
    }

    private void OnClick_Buy()
    {
        if (IsLock) return;

        Lock(PressLockSeconds);
        if (mShopData != null) ZorvShopService.Instance.ToPay(mShopData, mFormid);
    }

    private void OnRefreshData(object? delivered)
    {
        // Compares references, so only the very item object that this button holds causes a
        // redraw.
        if (mShopData == null || delivered != mShopData) return;

        // The form may have heard first, and disabled this button over an empty bank.
        ShowView();
        UIUtils.SetGray(Node, mDisableClick || !mShopData.TodayIsBuy());
    }
}
