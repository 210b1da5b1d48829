namespace Arrow;

/// <summary>The stored history of real-money purchases. It is never trimmed.</summary>
public sealed class ZorvPayDataList
{
    /// <summary>Oldest first.</summary>
    public List<ZorvPayDBData> PayDataList = [];

    /// <summary>The purchases since <see cref="CurrTime"/>.</summary>
    public List<ZorvPayDBData> DayPayDataList = [];

    /// <summary>Epoch milliseconds at which the day's list was last emptied.</summary>
    public long CurrTime;

    /// <summary>Epoch milliseconds; 0 before the first purchase.</summary>
    public long LastBuyTime;

    /// <summary>The day is 24 hours from its stamp, not a calendar day.</summary>
    public void RollDay(long now)
    {
        if (ZorvTimeUtils.GetDayDifference(CurrTime, now) <= 0) return;

        DayPayDataList.Clear();
        CurrTime = now;
    }
}

/// <summary>One purchase, as the host reported it.</summary>
public sealed class ZorvPayDBData
{
    public int mPayId;
    public ZorvPayType mPayType;
    public ZorvPayType mType;
    public string mProductId = "";
    public long mPurchaseTime;
    public long mPriceAmountMicros;
    public string mPriceCurrencyCode = "";
    public string mOrderId = "";

    public static ZorvPayDBData Of(ZorvPayData payment) => new()
    {
        mPayId = payment.mPayId,
        mPayType = payment.mPayType,
        mType = payment.mType,
        mProductId = payment.mProductId,
        mPurchaseTime = payment.mPurchaseTime,
        mPriceAmountMicros = payment.mPriceAmountMicros,
        mPriceCurrencyCode = payment.mPriceCurrencyCode,
        mOrderId = payment.mOrderId,
    };
}
