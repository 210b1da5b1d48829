using System.Globalization;

namespace Arrow;

/// <summary>The catalogue of everything that is for sale, and the one way to buy it.</summary>
public sealed partial class ZorvShopService : ZorvInstance<ZorvShopService>
{
    private const string VisitTimeKey = "ShopRedPointTime";

    private readonly List<ZorvShopData> mZorvShopDataList = [];
    private readonly Dictionary<int, ZorvShopData> mZorvShopDataHashMap = [];
    private readonly Dictionary<int, ZorvPayData> mZorvPayDataHashMap = [];

    private ZorvShopService() { }

    /// <summary>Builds the items once the tables are loaded. Until then only the store's prices are known.</summary>
    public void OnInitData()
    {
        if (mZorvShopDataList.Count > 0) return;

        foreach (var row in GameTables.Rows<ZorvShopInfo>())
        {
            var item = new ZorvShopData(row);
            mZorvShopDataList.Add(item);
            mZorvShopDataHashMap[row.Id] = item;
        }

        LoadPayDB();
        CheckRedPoint();

        // A draw is announced like a delivery, so the first one must not wait until some offer asks for a price.
        _ = ZorvDiscountService.Instance;
    }

    public ZorvShopData? GetShopData(int infoId) => mZorvShopDataHashMap.GetValueOrDefault(infoId);

    /// <summary>The service's own list: in table order until the shop screen sorts it.</summary>
    public List<ZorvShopData> ShopDataList() => mZorvShopDataList;

    /// <summary>Takes a product of the store's list. The first record for an item counts.</summary>
    public void AddPayData(int AppId, ZorvPayData data) => mZorvPayDataHashMap.TryAdd(AppId, data);

    public ZorvPayData? GetPayData(int AppId) => mZorvPayDataHashMap.GetValueOrDefault(AppId);

    /// <summary>Lights the shop's badge unless the shop has been opened today.</summary>
    public void CheckRedPoint()
    {
        var text = GameEntry.Setting.GetString(VisitTimeKey, "");
        var visit = long.TryParse(text, CultureInfo.InvariantCulture, out var millis) ? millis : 0;
        var isSeen = ZorvTimeUtils.IsToday(ZorvTimeUtils.GetDateTimeM(visit));
        ZorvRedPointService.Instance.RefreshRedPoint(RedPointType.ShopPageRedPoint, !isSeen);
    }

    /// <summary>Puts the shop's badge out for the rest of the day.</summary>
    public void RecordVisit()
    {
        var now = ZorvTimeUtils.CurrentTimeMillis();
        GameEntry.Setting.SetString(VisitTimeKey, now.ToString(CultureInfo.InvariantCulture));
        CheckRedPoint();
    }
}
