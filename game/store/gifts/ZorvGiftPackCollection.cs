using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The carousel of gift packs under the revive dialog. Buying a pack also revives the level.</summary>
public sealed partial class ZorvGiftPackCollection : Component
{
    public const int RightsUnlockId = 137;
    public const int RestoreUnlockId = 138;

    private readonly List<ZorvGiftPackCollectionBase> mBaseList = [];
    private GiftPackCollectionType[] TypeList = [];
    private UIFormId Formid;

    /// <summary>The strip on which the pages lie side by side.</summary>
    [Authored] private SceneObject mCellLayou = null!;

    [Authored] private ZorvGiftPackCollectionBase mPowerGiftPackCell = null!;
    [Authored] private ZorvGiftPackCollectionBase mRestoreGiftPackCell = null!;
    [Authored] private ZorvGiftPackCollectionBase mRightsGiftPackCell = null!;

    /// <summary>Shows those of the pages that have something to sell, or hides the carousel if none has.</summary>
    public void SetGiftPackCollectionType(GiftPackCollectionType[] list, UIFormId formid)
    {
        mLayou.SetActive(list.Length > 1);
        TypeList = list;
        Formid = formid;
        ShowCell();
    }

    /// <summary>Builds the pages anew and goes back to the first.</summary>
    public void ShowCell()
    {
        isPaused = false;
        mCurrentIndex = 0;
        mBaseList.Clear();
        foreach (var page in mCellLayou.Children) page.SetActive(false);
        foreach (var type in TypeList) AddPage(type);

        // The snap and the dot's fill are routines, which only run on an active node.
        Node.SetActive(mBaseList.Count > 0);
        if (mBaseList.Count == 0) return;

        ShowCurrIndexIcon(0);
        SnapToPage(0);
    }

    protected override void OnWake()
    {
        // A payment that is answered at once has already ended when its start is announced.
        Node.Listen(AppShop_EventId, AppShop_StartBuy, () => isPaused = ZorvAdService.Instance.IsAppBuy);
        Node.Listen(AppShop_EventId, AppShop_BuyFill, () => isPaused = false);
        Node.Listen(AppShop_EventId, AppShop_RefreshData, OnDelivered);
    }

    protected override void OnDisabled()
    {
        IsDown = false;
        mLayou.SetActive(false);
        mSnap?.Stop();
    }

    protected override void OnDestroyed() => UIUtils.UnloadDependencyObjFromAsset(SpriteOwner);

    private void AddPage(GiftPackCollectionType type)
    {
        var unlocks = ZorvCommonUnlockService.Instance;
        var (page, itemId, isUnlocked) = type switch
        {
            GiftPackCollectionType.RightsGiftPack =>
                (mRightsGiftPackCell, ShopItemId.RightsPack, unlocks.CheckFunctionUnLock(RightsUnlockId)),
            GiftPackCollectionType.RestoreGiftPack =>
                (mRestoreGiftPackCell, ShopItemId.RestorePack, unlocks.CheckFunctionUnLock(RestoreUnlockId)),
            _ => (mPowerGiftPackCell, ShopItemId.PowerPack, true),
        };
        if (!isUnlocked || !page.SetShopData(ZorvShopService.Instance.GetShopData(itemId), Formid)) return;

        page.Node.SiblingIndex = mBaseList.Count;
        mBaseList.Add(page);
    }

    private void OnDelivered(object? item)
    {
        ShowCell();
        if (item is not ZorvShopData { InfoId: ShopItemId.RestorePack or ShopItemId.RightsPack }) return;

        ZorvGameService.Instance.GameRevive();
        GameEntry.UI.CloseUIForm(UIFormId.GameReviveForm);
    }
}
