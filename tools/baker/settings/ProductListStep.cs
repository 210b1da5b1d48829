/*
 * Turns the ShopInfo rows that are sold for money into the built-in Products.json, with currency
 * code and sign taken from store.json. TableStep fills the tables through its jobs, so this step
 * plans none of its own and does its work in Finish. Without a store.json it writes nothing.
 */
using System.Globalization;
using System.Text;
using Zorv;

namespace Pellory.Baker;

/// <summary>Writes the simulated store's product list from the shop's table, so that a price has one source.</summary>
public sealed class ProductListStep : IBakeStep
{
    private const int MoneyCostType = 1;
    private const decimal MicrosPerUnit = 1_000_000;

    public IEnumerable<BakeJob> Plan(Bake bake) => [];

    public void Finish(Bake bake)
    {
        if (bake.Sources(Product.Folder, "store.json") is not [var source]) return;

        var store = source.ReadJson();
        var (code, sign) = (Setting("CurrencyCode"), Setting("CurrencySign"));
        var rows = bake.Tables["ShopInfo"].Rows.Where(row => row.Int("CostType") == MoneyCostType);
        var list = new ZorvPayList { mType = (int)ZorvPayType.Sku, mValue = [.. rows.Select(ProductOf)] };
        bake.AddBuiltIn("Products.json", Encoding.UTF8.GetBytes(list.Serialization()));

        string Setting(string name) => store[name]?.ToString() ?? throw source.Error(0, $"{name} is missing.");

        ZorvPayData ProductOf(TableRow row)
        {
            // Converting a float to decimal rounds to about seven significant digits, so 4.99
            // becomes exactly 4.99 and then 4,990,000 micros. Multiplied as a binary fraction, it
            // could be cut to 4,989,999 by the cast to long.
            var price = (decimal)row.Float("Cost");
            return new ZorvPayData
            {
                mPayId = row.Id,
                mType = ZorvPayType.Sku,
                mProductId = $"item_{row.Id}",
                mPrice = sign + price.ToString("0.00", CultureInfo.InvariantCulture),
                mPriceAmountMicros = (long)(price * MicrosPerUnit),
                mPriceCurrencyCode = code,
            };
        }
    }
}
