using static Arrow.ArrowConstant.Notification;
using static Arrow.VIPRewardClaimStatus;
using static Arrow.VipType;

namespace Arrow;

/// <summary>Knows which kind of VIP the player has and what it allows, and hands out the daily VIP reward.</summary>
public sealed class ZorvVipService : ZorvInstance<ZorvVipService>
{
    private const string mVipRedPointKey = "VipRedPointKey";
    private const string DailyItemKey = "VipPrivilege_PackageID";
    private const int DefaultDailyItemId = 40001;

    private static readonly Dictionary<VipType, string> VipTypeNames = new()
    {
        [VipType_7Days] = "week",
        [VipType_30Days] = "monthly",
        [VipType_Lefttime] = "lifetime",
    };

    private readonly List<ZorvVipData> vipDataList = [];
    private readonly Dictionary<int, ZorvVipData> vipDataMap = [];

    public IReadOnlyList<ZorvVipData> VipDataList => vipDataList;

    /// <summary>The shop item that is the daily reward; null until the shop has been prepared.</summary>
    public ZorvShopData? ShopData => field ??= ZorvShopService.Instance.GetShopData(
        ZorvCommonService.Instance.GetIntCommonValue(DailyItemKey, DefaultDailyItemId));

    /// <summary>Whether the VIP screen has ever been opened.</summary>
    public bool VipRedPoint { get; private set; }

    public bool IsLifetime => VipType() == (int)VipType_Lefttime;

    /// <summary>Whether more than that many days have passed since the time, given in epoch milliseconds.</summary>
    public static bool IsTimestampMoreThanDays(long time, int days) => TimeLeft(time, days) < TimeSpan.Zero;

    /// <summary>What is left of that many days from the time on, as in "2D 03:04:05".</summary>
    public static string TimestampMoreThanDays(long time, int days) =>
        TimeLeft(time, days) is { Ticks: > 0 } left
            ? $"{left.Days}D {left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}"
            : "00:00:00";

    public static TimeSpan TimeLeft(long time, int days) =>
        TimeSpan.FromDays(days) - TimeSpan.FromMilliseconds(ZorvTimeUtils.CurrentTimeMillis() - time);

    public override void InitData()
    {
        foreach (var row in GameTables.Rows<ZorvVipInfo>())
        {
            var kind = new ZorvVipData(row);
            vipDataList.Add(kind);
            vipDataMap[row.Id] = kind;
        }

        VipRedPoint = GameEntry.Setting.GetBool(mVipRedPointKey, false);
    }

    public ZorvVipData? GetVipData(int infoId) => vipDataMap.GetValueOrDefault(infoId);

    /// <summary>The kind that a shop item sells, if any.</summary>
    public ZorvVipData? KindSoldAs(ZorvShopData item) =>
        vipDataList.Find(kind => kind.VipInfo.AppShopId == item.InfoId);

    /// <summary>Of the kinds bought, the one with the largest mask; of equals, the first in the table.</summary>
    public ZorvVipData? GetCurrentValidVip()
    {
        ZorvVipData? best = null;
        foreach (var kind in vipDataList)
        {
            if (kind.IsValidity() && (best is null || kind.Permission > best.Permission)) best = kind;
        }

        return best;
    }

    /// <summary>The first kind, in table order, that grants every bit asked for.</summary>
    public ZorvVipData? FirstKindWith(VipPrivilegeType type) => vipDataList.Find(kind => kind.HasPrivilege(type));

    public bool IsVip() => GetCurrentValidVip() is { Permission: > 0 };

    /// <summary>The current kind's number; 0 without one.</summary>
    public int VipType() => GetCurrentValidVip()?.VipInfo.VipType ?? 0;

    public string VipTypeName() => VipTypeNames.GetValueOrDefault((VipType)VipType(), "");

    /// <summary>Whether the current kind grants every bit asked for.</summary>
    public bool HasPrivilege(VipPrivilegeType type) => GetCurrentValidVip()?.HasPrivilege(type) ?? false;

    /// <summary>Starts the purchase. On delivery the VIP screen calls <see cref="PayVipSuccess"/>.</summary>
    public void ToPay(ZorvVipData vipData)
    {
        if (vipData.AppShopData is not { } item || !item.TodayIsBuy())
        {
            ZorvDebug.Log("The purchase limit has been reached");
            return;
        }

        ZorvShopService.Instance.ToPay(item, UIFormId.VipForm);
    }

    /// <summary>Puts the kind that the item sells in force. Other items are ignored.</summary>
    public void PayVipSuccess(ZorvShopData? appShopData)
    {
        if (appShopData is null || KindSoldAs(appShopData) is not { } kind) return;

        kind.AddReceiveCount();
        RefreshBadge(isPush: true);
        GameEntry.Setting.Save();
    }

    public VIPRewardClaimStatus IsVipRewardClaimed()
    {
        if (!HasPrivilege(VipPrivilegeType.VipPrivilegeType_FreeGiveDiamonds)) return VIPRewardClaimStatus_NULL;
        return ShopData?.TodayIsBuy() == true ? VIPRewardClaimStatus_Unclaimed : VIPRewardClaimStatus_Claimed;
    }

    /// <summary>Grants and shows the daily reward. False when none is waiting.</summary>
    public bool GetVipRewards()
    {
        if (IsVipRewardClaimed() != VIPRewardClaimStatus_Unclaimed || ShopData is not { } item) return false;

        item.AddBuyCount();
        item.RewardData?.AddReward(UIFormId.VipForm);
        item.AddReceiveCount();
        ShowVipRewardForm(item, isPush: true);
        GameEntry.Setting.Save();
        return true;
    }

    /// <summary>Shows the item's rewards without granting them.</summary>
    public void ShowVipRewardForm(ZorvShopData shopData, bool isPush)
    {
        if (shopData.Rewards is { Count: > 0 } rewards)
        {
            GameEntry.UI.OpenUIForm(UIFormId.CommonRewardForm, new CommonRewardFormData { RewardList = [.. rewards] });
        }

        RefreshBadge(isPush);
    }

    /// <summary>Whether the badge is due: until the first visit, and then while a daily reward waits.</summary>
    public bool InitRedPoint() => !VipRedPoint || IsVipRewardClaimed() == VIPRewardClaimStatus_Unclaimed;

    public void ShowRedPoint() =>
        ZorvRedPointService.Instance.RefreshRedPoint(RedPointType.VipRedPoint, InitRedPoint(), true);

    /// <summary>Notes that the VIP screen has been opened.</summary>
    public void SetRedPoint()
    {
        VipRedPoint = true;
        GameEntry.Setting.SetBool(mVipRedPointKey, true);
        ShowRedPoint();
    }

    private void RefreshBadge(bool isPush)
    {
        ShowRedPoint();
        if (isPush) ZorvNotification.Push(this, Home_EventId, Vip_Refresh_RedPoint);
    }
}
