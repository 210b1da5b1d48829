/*
 * Spoils two photo limits and the layer of a form, such as 4 slots where exactly 6 are needed, and
 * expects the bake to refuse each.
 */
namespace Pellory.Tools.Tests;

public sealed class PhotoRuleTests
{
    [Theory]
    [InlineData("CommonInfo", @"(SELECT_POPUP_REQUIRE_TOTAL +\|).*", "$1 4", "exactly 6 slots")]
    [InlineData("CommonInfo", @"(SINGLE_CACHE_LIMIT_FREE +\|).*", "$1 2", "at least 3")]
    [InlineData("UIFormInfo", @"(ZorvPhotoInfoForm +\|) Second", "$1 Third", "opens over other forms")]
    public void A_slip_in_a_table_fails_the_bake(string table, string pattern, string replacement, string complaint) =>
        ShippedTables.AssertRefused(table, pattern, replacement, complaint);
}
