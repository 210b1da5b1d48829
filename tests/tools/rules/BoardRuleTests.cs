/*
 * Spoils board and skin settings one at a time, such as 6 hearts where 5 is the most, and expects
 * the bake to refuse each.
 */
namespace Pellory.Tools.Tests;

public sealed class BoardRuleTests
{
    [Theory]
    [InlineData("CommonInfo", @"(Game_Gold2 +\|).*", "$1 50", "two numbers")]
    [InlineData("CommonInfo", @"(Game_HP_Max +\|).*", "$1 6", "1 to 5 hearts")]
    [InlineData("SkinInfo", @"(Dart .*0\.2 \|) 1", "$1 2", "HeadSc must be 1")]
    public void A_slip_in_a_table_fails_the_bake(string table, string pattern, string replacement, string complaint) =>
        ShippedTables.AssertRefused(table, pattern, replacement, complaint);
}
