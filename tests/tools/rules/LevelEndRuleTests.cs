/*
 * Spoils the settings for win rewards, the wheel, prop purchases and prop unlocks, and expects the
 * bake to refuse each.
 */
namespace Pellory.Tools.Tests;

public sealed class LevelEndRuleTests
{
    /// <summary>
    /// The hint prop ships with 3: a 1 falls below the earliest level allowed, and a 5 collides
    /// with another prop.
    /// </summary>
    [Theory]
    [InlineData("CommonInfo", @"(GameWin_AdTimes +\|).*", "$1 2", "must exceed GameWin_VipGoldTimes")]
    [InlineData("CommonInfo", @"(GameWin_AdDiamonds +\|).*", "$1 3", "two numbers")]
    [InlineData("CommonInfo", @"(WheelSpin_NeedStarNum +\|).*", "$1 0", "at least one star")]
    [InlineData("CommonInfo", @"(GameBuyPropShopId_12 +\|).*", "$1 10003", "for coins or an advert")]
    [InlineData("PropInfo", @"3 \| prop_hint", "1 | prop_hint", "before level 2")]
    [InlineData("PropInfo", @"3 \| prop_hint", "5 | prop_hint", "same UnLockLevel")]
    public void A_slip_in_a_table_fails_the_bake(string table, string pattern, string replacement, string complaint) =>
        ShippedTables.AssertRefused(table, pattern, replacement, complaint);
}
