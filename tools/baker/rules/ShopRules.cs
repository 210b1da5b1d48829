/*
 * Checks the shop's items, their timed discounts, the shortage rows and the piggy bank's values
 * against each other and against the tables they refer to. Run stores the bake before it calls
 * Check, and the inherited helpers read it from there. A broken rule is reported through Require
 * or Referred and the check goes on, so one run can gather many faults. A missing table, a missing
 * or mistyped CommonInfo value or unreadable reward JSON throws instead, and the rules after it do
 * not run.
 */
using Arrow;

namespace Pellory.Baker;

/// <summary>What the shop, its discounts, the shortage dialog and the piggy bank rely on.</summary>
internal sealed class ShopRules : TableRules
{
    /// <summary>Hours are turned into milliseconds in 32 bits.</summary>
    private const int MaxHours = (int)(int.MaxValue / TimeSpan.MillisecondsPerHour);

    private const int HoursPerDay = 24;
    private const string GiftStyle = "GiftCell";

    private static readonly string[] CellStyles = [GiftStyle, "CoinCell", "PropCell"];

    protected override void Check()
    {
        foreach (var item in Rows("ShopInfo")) ItemCanBeSold(item);

        var listed = Rows("ShopInfo").Where(IsListed).ToList();
        listed.ForEach(ItemCanBeListed);
        // Sort has to differ among listed items only; unlisted ones may repeat a value.
        RequireUnique(listed, "Sort");

        foreach (var item in Rows("ShopInfo").Where(item => item.Text("BelongTo") != "")) ItemCanBeDiscounted(item);
        DiscountsCanBeDrawn();
        ShortagesHaveOffers();
        PiggyBankCanBeBroken();
    }

    /// <summary>
    /// An empty CellStyle marks an item as unlisted; the discount and piggy bank rules rely on the
    /// same sign.
    /// </summary>
    private static bool IsListed(TableRow item) => item.Text("CellStyle") != "";

    /// <summary>
    /// The cast accepts any number, so a value without a member passes here and is caught by
    /// Enum.IsDefined in ItemCanBeSold.
    /// </summary>
    private static ShopCostType CostType(TableRow item) => (ShopCostType)item.Int("CostType");

    private static ShopCellType Section(TableRow item) => (ShopCellType)item.Int("CellType");

    private void ItemCanBeSold(TableRow item)
    {
        var costType = CostType(item);
        Require(Enum.IsDefined(costType), item, "There is no such cost type.");
        Referred(item, "CommonRewardInfo", item.Int("Reward"));
        RequireText(item, "TitleName");
        RequireSprite(item, item.Text("Module"), item.Text("AppIcon"));
        if (costType is ShopCostType.Gold or ShopCostType.GoldOrAdvert or ShopCostType.Diamond)
        {
            // A Cost of 100 passes and 0.5 fails. Store items are not held to this, so their
            // prices may have fractions.
            Require(float.IsInteger(item.Float("Cost")), item, "Coins and diamonds are spent in whole numbers.");
        }

        if (costType is ShopCostType.Advert or ShopCostType.GoldOrAdvert)
        {
            Require(item.Text("SceneId") != "", item, "An advert needs a SceneId.");
        }
    }

    private void ItemCanBeListed(TableRow item)
    {
        // None is itself a member of the enum, so IsDefined alone would accept it.
        var hasSection = Section(item) != ShopCellType.None && Enum.IsDefined(Section(item));
        Require(hasSection, item, "A listed item needs a CellType from 1 to 7.");
        Require(item.Int("Platform") == ZorvShopForm.ListedPlatform, item, "A listed item needs Platform 1.");
        Require(CellStyles.Contains(item.Text("CellStyle")), item, $"The styles are {string.Join(", ", CellStyles)}.");
        if (item.Text("CellStyle") != GiftStyle || Section(item) == ShopCellType.NoAdS) return;
        if (Referred(item, "CommonRewardInfo", item.Int("Reward")) is not { } bundle) return;

        // The order counts: Gold alone or Gold then Diamond passes, while Diamond first, a third
        // reward or an empty Reward0 fails. The fault lands on the reward row, not on the shop
        // item.
        var currencies = Rewards(bundle, "Reward0").Select(reward => (PropEnumType)reward.pid).ToArray();
        Require(
            currencies is [PropEnumType.Gold] or [PropEnumType.Gold, PropEnumType.Diamond],
            bundle,
            "A gift cell shows Reward0 as coins, then diamonds.");
        Require(
            Rewards(bundle, "Reward1").Length <= ZorvShopGiftCell.PropCount,
            bundle,
            $"A gift cell has room for {ZorvShopGiftCell.PropCount} props.");
    }

    // A draw is announced like a delivery, which the screen of a special offer would take for its own sale.
    private void ItemCanBeDiscounted(TableRow item)
    {
        var isOrdinary = IsListed(item) && Section(item) is >= ShopCellType.Gift and <= ShopCellType.Prop
            && CostType(item) is ShopCostType.Store or ShopCostType.Gold or ShopCostType.Diamond
            && item.Id is not (ShopItemId.RestorePack or ShopItemId.RightsPack);
        Require(isOrdinary, item, "Only the shop's ordinary packs may have BelongTo.");

        foreach (var entry in item.Text("BelongTo").Split(','))
        {
            // An entry that is not a number is looked up as id 0, so it is reported as a missing
            // row as long as ShopInfo has no row 0.
            if (Referred(item, "ShopInfo", int.TryParse(entry, out var id) ? id : 0) is not { } cheaper) continue;

            // These faults are reported at the replacement's row, so the first two messages name
            // the item that refers to it.
            Require(cheaper.Float("Cost") < item.Float("Cost"), cheaper, $"It must cost less than item {item.Id}.");
            Require(CostType(cheaper) == CostType(item), cheaper, $"It must have the cost type of item {item.Id}.");
            Require(!IsListed(cheaper), cheaper, "A replacement has no CellStyle.");
        }
    }

    private void DiscountsCanBeDrawn()
    {
        foreach (var slot in Rows("DiscountInfo"))
        {
            var section = (ShopCellType)slot.Int("ShopCellType");
            Require(slot.Id == (int)DiscountIdType.App_ShopDiscount, slot, "Only slot 1 has a badge and an entrance.");
            Require(section is ShopCellType.Gift or ShopCellType.Coin, slot, "Discounts are for bundles or coins.");
            Referred(slot, "UnlockInfo", slot.Int("UnlockId"));
        }

        var (open, preview) = (Common("DiscountGift_OpenStartTime"), Common("DiscountGift_PreviewTime"));
        // An opening of 20 hours with a preview of 4 makes 24 and passes; 20 with 3 makes 23 and
        // fails.
        Require(
            open.Int("Value") + preview.Int("Value") >= HoursPerDay,
            open,
            "With its preview a discount must last the day, or it is drawn again every second.");
        foreach (var hours in (TableRow[])[open, preview])
        {
            // MaxHours comes to 596, since 2,147,483,647 / 3,600,000 is rounded down; 597 hours
            // would be 2,149,200,000 milliseconds, more than an int holds.
            Require(hours.Int("Value") is >= 0 and <= MaxHours, hours, $"The hours must be from 0 to {MaxHours}.");
        }
    }

    private void ShortagesHaveOffers()
    {
        var shortages = Rows("InsufficientPropInfo");
        foreach (var currency in (PropEnumType[])[PropEnumType.Gold, PropEnumType.Diamond])
        {
            var hasRow = shortages.Any(row => row.Int("PropInfoId") == (int)currency);
            Require(hasRow, "InsufficientPropInfo", $"The game needs a row for {currency}.");
        }

        foreach (var shortage in shortages)
        {
            RequireText(shortage, "Language");
            RequireText(shortage, "TitleLanguage");
            // Union drops repeats, so an id named in both columns is looked up, and reported,
            // once: 12,13 and 13,14 give 12, 13 and 14.
            foreach (var id in shortage.Ints("ShopId").Union(shortage.Ints("SpareShopId")))
            {
                Referred(shortage, "ShopInfo", id);
            }
        }
    }

    private void PiggyBankCanBeBroken()
    {
        BreaksTheBank("Wallet_ads_id", ShopCostType.Advert);
        BreaksTheBank("Wallet_buy_id", ShopCostType.Store);
        // The result is not needed: the call throws if the key is missing or is not an int.
        Common("Wallet_Buy_coins");

        var video = Common("Wallet_Incentive_video_coins");
        var coins = video.Int("Value");
        // Both bounds are excluded: with a minimum of 100 and a maximum of 500, only 101 to 499
        // pass.
        Require(
            CommonInt("Wallet_Minimum_gold_coins") < coins && coins < CommonInt("Wallet_Maxmum_gold_coins"),
            video,
            "It must lie between the piggy bank's minimum and maximum.");
    }

    private void BreaksTheBank(string key, ShopCostType costType)
    {
        if (Referred(Common(key), "ShopInfo", CommonInt(key)) is not { } item) return;

        Require(CostType(item) == costType, item, $"The item of {key} needs cost type {(int)costType}.");
        // Bundle is empty only when Reward0, Reward1 and Reward2 all hold no rewards. The reward
        // row itself must still exist, because ItemCanBeSold looks it up for every item.
        Require(
            !IsListed(item) && Bundle(item, "Reward") is [],
            item,
            "Only the piggy bank's screen pays for this item: it has no CellStyle and no rewards.");
    }
}
