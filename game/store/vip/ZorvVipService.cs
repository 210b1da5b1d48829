using static Arrow.VipType;

namespace Arrow;

/// <summary>Knows which kind of VIP the player has and what it allows, and hands out the daily VIP reward.</summary>
public sealed class ZorvVipService : ZorvInstance<ZorvVipService>
{
    private const string mVipRedPointKey = "VipRedPointKey";

    private static readonly Dictionary<VipType, string> VipTypeNames = new()
    {
        [VipType_7Days] = "week",
        [VipType_30Days] = "monthly",
        [VipType_Lefttime] = "lifetime",
    };

    private readonly List<ZorvVipData> vipDataList = [];
    private readonly Dictionary<int, ZorvVipData> vipDataMap = [];

    public IReadOnlyList<ZorvVipData> VipDataList => vipDataList;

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

    public bool IsVip() => GetCurrentValidVip() is { Permission: > 0 };

    /// <summary>The current kind's number; 0 without one.</summary>
    public int VipType() => GetCurrentValidVip()?.VipInfo.VipType ?? 0;

    public string VipTypeName() => VipTypeNames.GetValueOrDefault((VipType)VipType(), "");

    /// <summary>Whether the current kind grants every bit asked for.</summary>
    public bool HasPrivilege(VipPrivilegeType type) => GetCurrentValidVip()?.HasPrivilege(type) ?? false;
}
