using System.Globalization;

namespace Arrow;

/// <summary>One thing that can be bought: its row, rewards and prices, and how often it was received.</summary>
public sealed class ZorvShopData
{
    private const string StorageKeyFormat = "ShopStorageKey{0}";

    /// <summary>
    /// Daily limits restart here, and so only when the game starts. The caller saves the settings, once for all items.
    /// </summary>
    public ZorvShopData(ZorvShopInfo info)
    {
        Info = info;
        RewardData = ZorvCommonService.Instance.RewardSerializeData(info.Reward);

        var stored = StoredRecords.Load<ShopStorageData>(StorageKey);
        if (stored is null) ShopStorageData = new();
        else if (info.Reset && !IsToday(stored.LastBuyTime)) ShopStorageData = new() { LastBuyTime = Now };
        else ShopStorageData = stored;

        if (ShopStorageData != stored) GameEntry.Setting.SetObject(StorageKey, ShopStorageData);
    }

    public ZorvShopInfo Info { get; }

    public int InfoId => Info.Id;

    /// <summary>Null when the row names no bundle.</summary>
    public ZorvRewardSerializeData? RewardData { get; }

    /// <summary>Every reward of the bundle, in order.</summary>
    public IReadOnlyList<ZorvRewardData> Rewards => RewardData?.RewardList ?? [];

    public ShopStorageData ShopStorageData { get; }

    public ShopCostType CostType => (ShopCostType)Info.CostType;

    public ShopCellType CellType => (ShopCellType)Info.CellType;

    /// <summary>Whether the row names a cell to show it in.</summary>
    public bool HasCellStyle => !Info.CellStyle.IsNullOrEmpty();

    private static long Now => ZorvTimeUtils.CurrentTimeMillis();

    private string StorageKey => ZorvString.Format(StorageKeyFormat, InfoId);

    private string CostText => Info.Cost.ToString(CultureInfo.InvariantCulture);

    public void SaveData() => StoredRecords.Save(StorageKey, ShopStorageData);

    /// <summary>False once the item has reached its limit.</summary>
    public bool TodayIsBuy() => Info.LimitCount == 0 || ShopStorageData.ReceiveCount < Info.LimitCount;

    public void AddBuyCount()
    {
        ShopStorageData.BuyCount++;
        SaveData();
    }

    public void AddReceiveCount()
    {
        ShopStorageData.ReceiveCount++;
        if (TodayIsBuy()) ShopStorageData.BuyCount = 0;
        ShopStorageData.LastBuyTime = Now;
        SaveData();
    }

    /// <summary>The store's record of this product, once the host has sent it.</summary>
    public ZorvPayData? GetPayData() => ZorvShopService.Instance.GetPayData(InfoId);

    /// <summary>The discount drawn for this item, whatever its state.</summary>
    public ZorvDiscountData? GetDiscount() => ZorvDiscountService.Instance.GetShopToDiscountData(InfoId);

    /// <summary>The discount that this item sells under right now, or null.</summary>
    public ZorvDiscountData? IsDiscount() =>
        GetDiscount() is { mIsBuy: false } discount && ZorvDiscountService.Instance.isActionTime(discount)
            ? discount
            : null;

    /// <summary>The item whose price is charged: the cheaper replacement during a discount, else this one.</summary>
    public ZorvShopData DiscountAppShopData() =>
        IsDiscount() is { } discount ? ZorvShopService.Instance.GetShopData(discount.mDiscountId) ?? this : this;

    /// <summary>The item's own price: the store's text, or failing that the table's figure.</summary>
    public string OriginalPrice() => GetPayData()?.mPrice ?? CostText;

    public string GetGoodsPriceByString() => DiscountAppShopData().OriginalPrice();

    public float GetGoodsPriceByNum() => DiscountAppShopData().Info.Cost;

    /// <summary>The price of the store's own offer, which has nothing to do with timed discounts.</summary>
    public string RealDiscountPrice() => GetPayData()?.mOfferPrice ?? CostText;

    /// <summary>The store's offer as a percentage of the regular price; 0 without an offer.</summary>
    public int GetRealDiscount() => GetPayData() is { mOfferPrice.Length: > 0, mPriceAmountMicros: > 0 } product
        ? (int)MathF.Floor((float)product.mOfferPriceAmountMicros / product.mPriceAmountMicros * 100)
        : 0;

    /// <summary>Despite its name, true when the store's offer price and regular price differ.</summary>
    public bool DiscountPriceAndOriginalPriceIsSame()
    {
        if (GetPayData() is not { } product) return false;

        ZorvDebug.Log($"{product.mOfferPriceAmountMicros}=={product.mPriceAmountMicros}");
        return product.mOfferPriceAmountMicros != product.mPriceAmountMicros;
    }

    private static bool IsToday(long millis) => ZorvTimeUtils.IsToday(ZorvTimeUtils.GetDateTimeM(millis));
}

/// <summary>The stored counts of one shop item.</summary>
public sealed class ShopStorageData
{
    /// <summary>Epoch milliseconds of the last delivery or daily reset.</summary>
    public long LastBuyTime { get; set; }

    /// <summary>Purchases paid since the last delivery that left the item on sale.</summary>
    public int BuyCount { get; set; }

    /// <summary>Deliveries so far; today's, for an item that resets.</summary>
    public int ReceiveCount { get; set; }
}
