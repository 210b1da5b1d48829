/*
 * Checks the advert rows, the one-off packs and the VIP tables against the screens that sell them.
 * Each offer is looked up first, by a fixed Id or through a common value with NamedItem, and its
 * further rules run just when the item exists. The Require helpers at the end hold the rules that
 * several offers share: price, limit, reward count and absence from the shop's lists. VIP adds
 * rules on how its kinds and privilege bits relate.
 */
using System.Globalization;
using Arrow;

namespace Pellory.Baker;

/// <summary>What the adverts, the single offers and VIP rely on.</summary>
internal sealed class OfferRules : TableRules
{
    private const int RestorePackCells = 4;
    private const int CurrencyCells = 2;

    protected override void Check()
    {
        // The wanted rows are read from the constants of AdRow, so a new constant there needs a
        // row in AdInfo. A public field that isn't a constant would make GetRawConstantValue
        // throw.
        RequireRows("AdInfo", typeof(AdRow).GetFields().Select(field => (int)field.GetRawConstantValue()!));
        RequireUnique(Rows("AdInfo"), "SceneId");

        RequireRows(
            "FunctionUnlockInfo", ZorvGiftPackCollection.RightsUnlockId, ZorvGiftPackCollection.RestoreUnlockId);
        UIFormId[] offers = [UIFormId.VipForm, UIFormId.VipPlusForm, UIFormId.RightsGiftForm, UIFormId.NoADSForm];
        foreach (var form in offers)
        {
            var hasRow = Rows("FunctionUnlockInfo").Any(row => row.Int("UIFormId") == (int)form);
            Require(hasRow, "FunctionUnlockInfo", $"The game needs a row for form {(int)form}.");
        }

        NoAdsCanBeSold();
        PacksFitTheirPages();
        VipCanBeSold();
        PrivilegesCanBeShown();
        EachKindOutranksTheOneBefore();
    }

    private void NoAdsCanBeSold()
    {
        var schedule = Common("NoADS_PopUp", "string");
        // Empty entries are dropped, so an empty schedule passes, and so does 3,,5. An entry such
        // as 2.5 or x fails.
        var counts = schedule.Text("Value").Split(',', StringSplitOptions.RemoveEmptyEntries);
        Require(
            counts.All(count => int.TryParse(count, CultureInfo.InvariantCulture, out _)),
            schedule,
            "The schedule must be whole numbers with commas between.");

        if (NamedItem("NoAds_Id") is not { } item) return;

        // The limit of 1 goes with a reward that ends adverts for good, so a second purchase would
        // add nothing.
        RequireSoldForMoney(item, limit: 1);
        var endsAdverts = Bundle(item, "Reward").Any(reward => reward.pid == (int)PropEnumType.NoAds);
        Require(endsAdverts, item, "The no-ads item must grant the no-ads prop.");
    }

    private void PacksFitTheirPages()
    {
        RequireRows("ShopInfo", ShopItemId.RestorePack, ShopItemId.RightsPack);
        // RequireRows has already asked for both rows; the lookups here only guard the further
        // rules against a missing one.
        if (Bake.Tables["ShopInfo"].Find(ShopItemId.RestorePack) is { } restore)
        {
            RequireSoldForMoney(restore, limit: 0);
            RequireAtMostRewards(restore, RestorePackCells);
        }

        if (Bake.Tables["ShopInfo"].Find(ShopItemId.RightsPack) is { } rights)
        {
            RequireSoldForMoney(rights, limit: 1);
            RequireAtMostRewards(rights, CurrencyCells);
        }
    }

    private void VipCanBeSold()
    {
        // This asks for a row for each kind, and the loop below rejects rows that match no kind,
        // so together they tie the table to the enum.
        RequireRows("VipInfo", Enum.GetValues<VipType>().Select(kind => (int)kind));
        RequireUnique(Rows("VipInfo"), "AppShopId");
        foreach (var kind in Rows("VipInfo"))
        {
            Require(Enum.IsDefined((VipType)kind.Id), kind, "There is no such kind of VIP.");
            Require(kind.Id == kind.Int("VipType"), kind, "VipType must be the Id.");
            // VIP plus has its own item, and one Id for both would leave a purchase unable to tell
            // them apart.
            Require(kind.Int("AppShopId") != CommonInt("VIP_PlusShopInfoId"), kind, "That item sells VIP plus.");
            foreach (var column in (string[])["VipDescription", "VipBtnSubscribe", "VipSubscribe"])
            {
                RequireText(kind, column);
            }

            if (Referred(kind, "ShopInfo", kind.Int("AppShopId")) is { } item) RequireDeliveredByItsScreen(item);
        }

        if (NamedItem("VIP_PlusShopInfoId") is { } plus) RequireDeliveredByItsScreen(plus);
        // Leaves the method, so a check placed below this line is skipped when the daily package
        // is missing.
        if (NamedItem("VipPrivilege_PackageID") is not { } daily) return;

        // Both parts are needed: the limit allows one, and Reset makes it available again.
        Require(daily.Int("LimitCount") == 1 && daily.Bool("Reset"), daily, "The VIP reward must be had once a day.");
        RequireUnlisted(daily);
        RequireAtMostRewards(daily, CurrencyCells);
    }

    private void PrivilegesCanBeShown()
    {
        // Unique single bits let a sum of types stand for a set of privileges. A repeated bit
        // would carry into the next one: 2 + 2 gives 4, which is another privilege.
        RequireUnique(Rows("PrivilegeInfo"), "PrivilegeType");
        foreach (var row in Rows("PrivilegeInfo"))
        {
            // 1, 2 and 4 pass; 0, 3 and negative numbers fail.
            Require(int.IsPow2(row.Int("PrivilegeType")), row, "PrivilegeType must be a single bit.");
            RequireText(row, "DescId");
            RequireSprite(row, ZorvVipPrivilegesItem.Atlas, row.Text("Icon"));
            RequireSprite(row, row.Text("Module"), ZorvVipPrivilegesItem.GrantedMark);
            RequireSprite(row, row.Text("Module"), ZorvVipPrivilegesItem.WithheldMark);
        }
    }

    // The largest mask is the current kind, so a paid upgrade to a smaller one would change nothing.
    private void EachKindOutranksTheOneBefore()
    {
        // Starting from 0 means the first kind needs at least one privilege. Masks of 3 and then 7
        // pass; a following 5 fails, since it isn't above 7.
        var before = 0;
        // The values come in ascending numeric order, so a kind's number decides its rank, not its
        // place in the enum's source.
        foreach (var kind in Enum.GetValues<VipType>())
        {
            var column = $"Privilege{(int)kind}";
            // A privilege counts when it is marked as a VIP one and the kind's own column, such as
            // Privilege1, holds 1.
            var mask = Rows("PrivilegeInfo")
                .Where(row => row.Bool("IsVipPrivilege") && row.Int(column) == 1)
                .Sum(row => row.Int("PrivilegeType"));
            Require(mask > before, "PrivilegeInfo", $"The bits of {column} must add up to more than {before}.");
            before = mask;
        }
    }

    /// <summary>The shop item whose Id is a common value.</summary>
    private TableRow? NamedItem(string key) => Referred(Common(key), "ShopInfo", CommonInt(key));

    private void RequireSoldForMoney(TableRow item, int limit)
    {
        Require(item.Int("CostType") == (int)ShopCostType.Store, item, "This offer must be sold for money.");
        // Reset must be off, so that a limit of 1 means once ever, not once per period. A limit of
        // 0 is used for the pack that may be bought repeatedly.
        Require(item.Int("LimitCount") == limit && !item.Bool("Reset"), item, $"Its limit must be {limit}, for good.");
    }

    /// <summary>
    /// Fewer rewards than cells are accepted, even none.
    /// </summary>
    private void RequireAtMostRewards(TableRow item, int cells) =>
        Require(Bundle(item, "Reward").Length <= cells, item, $"Its screen has room for {cells} rewards.");

    private void RequireUnlisted(TableRow item) => Require(
        item.Text("CellStyle") == "" && item.Text("BelongTo") == "",
        item,
        "Only its own screen delivers this item: leave CellStyle and BelongTo empty.");

    private void RequireDeliveredByItsScreen(TableRow item)
    {
        RequireUnlisted(item);
        Require(item.Int("CostType") == (int)ShopCostType.Store, item, "VIP must be sold for money.");

        // The reward form opens once at a time, and the daily reward follows the purchase straight away.
        Require(Bundle(item, "Reward").Length == 0, item, "A VIP item must have an empty bundle.");
    }
}
