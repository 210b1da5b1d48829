/*
 * Checks what a won or lost level can pay out and what the prop buttons offer. AWinCanBePaid
 * covers the star bar, the diamonds and the advert's multiplier; PropsCanBeTriedAndBought follows
 * each prop to its icon, its common value and from there to its shop item.
 */
using Arrow;

namespace Pellory.Baker;

/// <summary>What the prop buttons and the screens after a level rely on.</summary>
internal sealed class LevelEndRules : TableRules
{
    protected override void Check()
    {
        RequireRows("AdInfo", AdRow.Revive, AdRow.PhotoSave, AdRow.WinBonus, AdRow.LevelEnd);
        Common("Game_ReviveGold");
        AWinCanBePaid();
        PropsCanBeTriedAndBought();
    }

    private void AWinCanBePaid()
    {
        var stars = Common("WheelSpin_NeedStarNum");
        Require(stars.Int("Value") > 0, stars, "The star bar must hold at least one star.");

        var diamonds = Common("GameWin_AdDiamonds", "string");
        Require(IsRange(diamonds.Text("Value")), diamonds, "The diamonds are two numbers, the lower first: 1,3.");

        var advert = Common("GameWin_AdTimes");
        // A VIP multiplier below 1 counts as 1, so the advert must give at least 2. With a VIP
        // multiplier of 2 it must give at least 3.
        var paysMore = advert.Int("Value") > Math.Max(1, CommonInt("GameWin_VipGoldTimes"));
        Require(paysMore, advert, "It must exceed GameWin_VipGoldTimes, or the advert pays a VIP nothing.");
    }

    private void PropsCanBeTriedAndBought()
    {
        // The props are picked by Id range, so a row between ClearItem and ShuffleItem falls under
        // these rules.
        var props = Rows("PropInfo")
            .Where(row => (PropEnumType)row.Id is >= PropEnumType.ClearItem and <= PropEnumType.ShuffleItem)
            .ToList();

        // A level shows one guide only, and the first level has its own.
        RequireUnique(props, "UnLockLevel");
        foreach (var prop in props)
        {
            Require(prop.Int("UnLockLevel") > 1, prop, "A prop can't unlock before level 2.");
            RequireSprite(prop, "Common", prop.Text("Icon"));

            var link = Common($"GameBuyPropShopId_{prop.Id}");
            // Without the item there is no cost type to check, so the loop moves on to the next
            // prop.
            if (Referred(link, "ShopInfo", link.Int("Value")) is not { } item) continue;

            var cost = (ShopCostType)item.Int("CostType");
            Require(cost == ShopCostType.GoldOrAdvert, link, "The item must be sold for coins or an advert.");
        }
    }
}
