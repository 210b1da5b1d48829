using Arrow;

namespace Pellory.Baker;

/// <summary>What the themes and their screens rely on.</summary>
internal sealed class ThemeRules : TableRules
{
    protected override void Check()
    {
        var themes = Rows("ThemeInfo");
        var least = ZorvThemeUnlockForm.CoverCount;
        Require(themes.Count >= least, "ThemeInfo", $"The introduction shows {least} themes.");

        var illustrated = Rows("PhotoInfoThemeActivity").Select(photo => photo.Int("ThemeType")).ToHashSet();
        var items = new HashSet<int>();
        foreach (var theme in themes)
        {
            Require(illustrated.Contains(theme.Id), theme, "The theme has no picture.");
            RequireText(theme, "ThemeName");
            RequireOwnItem(theme, theme.Int("ShopId"), items);
            RequireOwnItem(theme, theme.Int("DisShopId"), items);
        }
    }

    // A timed discount announces its item as if it were delivered, which would hand the theme over for nothing.
    private void RequireOwnItem(TableRow theme, int id, HashSet<int> taken)
    {
        Require(taken.Add(id), theme, $"Shop item {id} already pays for a theme.");
        if (Referred(theme, "ShopInfo", id) is not { } item) return;

        Require(item.Int("CostType") == (int)ShopCostType.Store, item, "A theme is sold for money.");
        Require(item.Text("BelongTo") == "", item, "A theme's item cannot have timed discounts.");
    }
}
