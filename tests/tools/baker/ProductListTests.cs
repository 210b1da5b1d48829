/*
 * Checks the built-in product list by running its step alone on a table made in memory, without a
 * full bake.
 */
using Pellory.Baker;
using Zorv;

namespace Pellory.Tools.Tests;

public class ProductListTests
{
    [Fact]
    public void The_store_sells_the_rows_that_cost_money_at_their_exact_price()
    {
        using var content = new TestContent();
        content.Write("settings/release/store.json", """{ "CurrencyCode": "EUR", "CurrencySign": "€" }""");
        var shop = new Table(
            "ShopInfo", [new("Id", CellType.Int), new("CostType", CellType.Int), new("Cost", CellType.Float)]);
        // Cost type 1 is sold for money and type 3 is not, so one product remains.
        shop.Add(1, 1, 19.99f);
        shop.Add(2, 3, 100f);
        var bake = new Bake(content.Options);
        bake.Tables.Add(shop);

        new ProductListStep().Finish(bake);

        var text = File.ReadAllText(Path.Combine(content.Options.PackageFolder, Bake.BuiltInPath("Products.json")));
        var product = Assert.Single(ZorvModelBase.Create<ZorvPayList>(text)!.mValue)!;
        // The float nearest to 19.99 lies slightly below it, so multiplying and truncating would
        // give 19,989,999 instead of 19,990,000.
        Assert.Equal((1, "€19.99", 19_990_000), (product.mPayId, product.mPrice, product.mPriceAmountMicros));
    }
}
