/*
 * Keeps the purchase history and answers counts, totals and the time since the last purchase from
 * it. LoadPayDB has to run before AddPayDB, because a save writes the whole record and would
 * replace a stored history that had not been read. A payment is saved first, and then the new
 * totals go to analytics.
 */
namespace Arrow;

// What the player has paid in real money.
public sealed partial class ZorvShopService
{
    private const string PayHistoryKey = "ZorvPayDataListKey";

    private ZorvPayDataList mPayDataList = new();

    public int GetPaySuccessCount() => mPayDataList.PayDataList.Count;

    /// <summary>The total by the table's costs, so that it is in one currency wherever the player lives.</summary>
    public float GetPaySuccessAmount() => TotalCost(mPayDataList.PayDataList);

    public float GetDayPaySuccessAmount() => TotalCost(mPayDataList.DayPayDataList);

    /// <summary>Whole hours since the last purchase; 0 before the first.</summary>
    public int GetLastBuy() => mPayDataList.LastBuyTime > 0
        ? (int)((ZorvTimeUtils.CurrentTimeMillis() - mPayDataList.LastBuyTime) / TimeSpan.MillisecondsPerHour)
        : 0;

    /// <summary>Records a successful payment.</summary>
    public void AddPayDB(ZorvPayData data)
    {
        if (data.mPayId <= 0) return;

        var now = ZorvTimeUtils.CurrentTimeMillis();
        var purchase = ZorvPayDBData.Of(data);
        // Rolled before the purchase is added; the other way round, the end of a day would clear
        // the new entry along with the old ones.
        mPayDataList.RollDay(now);
        mPayDataList.LastBuyTime = now;
        mPayDataList.PayDataList.Add(purchase);
        mPayDataList.DayPayDataList.Add(purchase);
        SavePayDB();
        ReportSpending();
    }

    public void SavePayDB()
    {
        GameEntry.Setting.SetString(PayHistoryKey, RecordJson.ToJson(mPayDataList));
        GameEntry.Setting.Save();
    }

    private void LoadPayDB()
    {
        if (RecordJson.TryFromJson(GameEntry.Setting.GetString(PayHistoryKey, ""), out ZorvPayDataList? stored))
        {
            mPayDataList = stored;
            mPayDataList.RollDay(ZorvTimeUtils.CurrentTimeMillis());
        }

        // Runs on both paths, so that a rolled day or a fresh record is stored too.
        SavePayDB();
    }

    /// <summary>
    /// Prices come from the current shop items, not from the payment. An item that is not found
    /// adds 0: costs of 5 and 3 plus a missing item give 8.
    /// </summary>
    private float TotalCost(List<ZorvPayDBData> purchases) =>
        purchases.Sum(purchase => GetShopData(purchase.mPayId)?.Info.Cost ?? 0);

    private void ReportSpending()
    {
        var analytics = GameEntry.Analytics;
        analytics.UserSetData("user_pay", GetPaySuccessCount(), true);
        analytics.UserSetData("total_purchase_amount", ZorvObjectConvert.toString(GetPaySuccessAmount())!, true);
        analytics.UserSetData("24h_purchase_amount", ZorvObjectConvert.toString(GetDayPaySuccessAmount())!, true);
    }
}
