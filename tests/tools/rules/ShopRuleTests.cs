/*
 * Spoils prices, styles, references and reward order in the shop tables one at a time, and expects
 * the bake to refuse each.
 */
namespace Pellory.Tools.Tests;

public sealed class ShopRuleTests
{
    /// <summary>
    /// The braces in ${1}12 are needed because .NET would read $112 as group 112. With them,
    /// "pid":1 becomes "pid":12.
    /// </summary>
    [Theory]
    [InlineData("ShopInfo", @"^(10003 \| false \|)", "$1 3031", "ordinary packs")]
    [InlineData("ShopInfo", @"1\.39", "2.39", "must cost less than item 303")]
    [InlineData("ShopInfo", @"\| 150 ", "| 150.5 ", "whole numbers")]
    [InlineData("ShopInfo", "rv_piggy_bank", "", "needs a SceneId")]
    [InlineData("ShopInfo", "PropCell", "PropsCell", "The styles are")]
    [InlineData("CommonRewardInfo", @"^(601 \| \[\{""pid"":)1", "${1}12", "coins, then diamonds")]
    [InlineData("CommonInfo", @"(DiscountGift_OpenStartTime +\|).*", "$1 6", "must last the day")]
    [InlineData("CommonInfo", @"(Wallet_buy_id +\|).*", "$1 302", "no CellStyle and no rewards")]
    [InlineData("InsufficientPropInfo", "302,", "399,", "ShopInfo has no row 399")]
    public void A_slip_in_a_table_fails_the_bake(string table, string pattern, string replacement, string complaint) =>
        ShippedTables.AssertRefused(table, pattern, replacement, complaint);
}
