using System.Globalization;
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>
/// Keeps one shop item of each slot on sale at the price of a cheaper replacement, and draws another when the
/// discount ends or is used.
/// </summary>
public sealed class ZorvDiscountService : ZorvInstance<ZorvDiscountService>
{
    private const string StorageKey = "DiscountStorageKey";
    private const string BadgeKeyFormat = "Discount_{0}";
    private const int MillisPerHour = (int)TimeSpan.MillisecondsPerHour;

    private Dictionary<int, ZorvDiscountData> mDiscountData = [];
    private readonly List<int> mDueSlots = [];

    private ZorvDiscountService() { }

    /// <summary>Hours that a discount is on sale.</summary>
    public int DiscountGift_OpenStartTime { get; private set; }

    /// <summary>Hours into the UTC day at which a renewed discount goes on sale.</summary>
    public int DiscountGift_PreviewTime { get; private set; }

    public IReadOnlyList<ZorvDiscountInfo> DiscountInfos => GameTables.Rows<ZorvDiscountInfo>();

    private static long Now => ZorvTimeUtils.CurrentTimeMillis();

    public override void InitData()
    {
        mDiscountData = StoredRecords.Load<Dictionary<int, ZorvDiscountData>>(StorageKey) ?? [];
        DiscountGift_OpenStartTime = ZorvCommonService.Instance.GetIntCommonValue("DiscountGift_OpenStartTime");
        DiscountGift_PreviewTime = ZorvCommonService.Instance.GetIntCommonValue("DiscountGift_PreviewTime");
        CheckIsUnlockAndInit();

        // Badges are not stored, and a discount that is still running is not drawn again.
        UpdateRedPoint(DiscountIdType.App_ShopDiscount);
        ZorvCommonTimeManager.Ins.AddActionList(UpdataTimes);
        ZorvNotification.AddNotification(Common_EventId, OnEvent);
    }

    public void CheckIsUnlockAndInit()
    {
        foreach (var slot in DiscountInfos) CreatDiscountData(slot.Id);
    }

    /// <summary>Draws a discount for an unlocked slot, unless it has one running that is still unused.</summary>
    public void CreatDiscountData(int DiscountInfoId)
    {
        if (GameTables.Row<ZorvDiscountInfo>(DiscountInfoId) is not { } slot) return;
        if (!ZorvCommonUnlockService.Instance.IsUnlock(slot.UnlockId)) return;

        var candidates = ZorvShopService.Instance.ShopDataList().FindAll(item => IsCandidate(item, slot));
        if (candidates.Count == 0) Withdraw(slot);
        else if (!IsOnSale(GetDiscountData(slot.Id))) Draw(slot, candidates[Rng.Range(0, candidates.Count)]);
    }

    /// <summary>Renews the discounts that have ended.</summary>
    public void UpdataTimes()
    {
        // A new draw replaces its slot's entry, so the slots that are due are gathered first, into a list that is
        // kept: this runs every second.
        foreach (var discount in mDiscountData.Values)
        {
            if (Now >= discount.mEndTime) mDueSlots.Add(discount.mDiscountInfoId);
        }

        foreach (var slot in mDueSlots) CreatDiscountData(slot);
        mDueSlots.Clear();
    }

    /// <summary>The discount drawn for a shop item, whatever its state.</summary>
    public ZorvDiscountData? GetShopToDiscountData(int shopid) =>
        mDiscountData.Values.FirstOrDefault(discount => discount.mShopId == shopid);

    public ZorvDiscountData? GetDiscountData(int DiscountInfoId) => mDiscountData.GetValueOrDefault(DiscountInfoId);

    /// <summary>Whether the discount is past its preview and has not ended.</summary>
    public bool isActionTime(ZorvDiscountData? data) =>
        data is not null && data.mPreviewEndTime < Now && Now <= data.mEndTime;

    /// <summary>The slot's discount while it is running, else null.</summary>
    public ZorvDiscountData? isActionTime(DiscountIdType type) =>
        GetDiscountData((int)type) is var discount && isActionTime(discount) ? discount : null;

    /// <summary>A purchase uses up the item's discount, and the slot draws again.</summary>
    public void AppBuyCheckDiscountData(ZorvShopData data)
    {
        if (GetShopToDiscountData(data.InfoId) is not { } discount) return;

        discount.mIsBuy = true;
        SaveData();
        CreatDiscountData(discount.mDiscountInfoId);
    }

    public void ShowRedPoint(DiscountIdType type, bool isShow)
    {
        GameEntry.Setting.SetBool(BadgeKey(type), isShow);
        UpdateRedPoint(type);
    }

    /// <summary>1 while the slot has a discount on sale that the player has not seen, else 0.</summary>
    public int InitRedPoint(DiscountIdType type) =>
        IsOnSale(GetDiscountData((int)type)) && GameEntry.Setting.GetBool(BadgeKey(type), true) ? 1 : 0;

    public void SaveData() => StoredRecords.Save(StorageKey, mDiscountData);

    private static string BadgeKey(DiscountIdType type) => ZorvString.Format(BadgeKeyFormat, type);

    private static bool IsCandidate(ZorvShopData item, ZorvDiscountInfo slot) =>
        item.Info.CellType == slot.ShopCellType && !item.Info.BelongTo.IsNullOrEmpty()
        && (item.Info.IsOneDiscount || item.ShopStorageData.ReceiveCount <= 0);

    private static int DrawReplacement(ZorvShopData item)
    {
        var ids = item.Info.BelongTo.Split(',');
        return int.TryParse(ids[Rng.Range(0, ids.Length)], CultureInfo.InvariantCulture, out var id) ? id : 0;
    }

    private bool IsOnSale(ZorvDiscountData? discount) => discount is { mIsBuy: false } && isActionTime(discount);

    private void UpdateRedPoint(DiscountIdType type) =>
        ZorvRedPointService.Instance.SetRedPointCount(RedPointType.DiscountGift_ShopRedPoint, InitRedPoint(type));

    private void Draw(ZorvDiscountInfo slot, ZorvShopData item)
    {
        var isRenewal = mDiscountData.ContainsKey(slot.Id);
        var start = ZorvCommonService.Instance.GetEntTime(isRenewal ? DiscountGift_PreviewTime * MillisPerHour : 0);
        mDiscountData[slot.Id] = new ZorvDiscountData
        {
            mUnLockId = slot.UnlockId,
            mShopId = item.InfoId,
            mDiscountId = DrawReplacement(item),
            mCreatTime = Now,
            mEndTime = start + DiscountGift_OpenStartTime * MillisPerHour,
            mPreviewEndTime = isRenewal ? start : 0,
            mDiscountInfoId = slot.Id,
        };
        ShowRedPoint((DiscountIdType)slot.Id, true);
        SaveData();
        ZorvNotification.Push(this, AppShop_EventId, AppShop_RefreshData, item);
    }

    private void Withdraw(ZorvDiscountInfo slot)
    {
        ShowRedPoint((DiscountIdType)slot.Id, false);
        mDiscountData.Remove(slot.Id);
        SaveData();
        ZorvNotification.Push(this, AppShop_EventId, AppShop_RemoveDiscount);
    }

    private void OnEvent(object? sender, ZorvEventArgs args)
    {
        if (args is { EventType: Common_RefreshData, UserData: PropEnumType.Level }) CheckIsUnlockAndInit();
    }
}
