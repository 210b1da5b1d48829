/*
 * Spoils the entries behind check-in, gifts and daily rewards one at a time, and expects a rule to
 * name the fault.
 */
namespace Pellory.Tools.Tests;

public sealed class HomeRuleTests
{
    /// <summary>
    /// Patterns ending in .* replace the rest of a row, with $1 putting its key back; bare ids are
    /// swapped where they first occur.
    /// </summary>
    [Theory]
    [InlineData("FunctionUnlockInfo", "20008", "0", "The entrance to CheckInForm needs a row")]
    [InlineData("CommonInfo", @"(NoviceGift_OpenSustainTime +\|).*", "$1 12", "must last a day")]
    [InlineData("CommonInfo", @"(NoviceGift_ShowCount +\|).*", "$1 3", "never returns")]
    [InlineData("BeginnerGiftInfo", "70012", "70011", "belongs to another gift or group")]
    [InlineData("BeginnerGiftInfo", "70012", "601", "CellType 6 and LimitCount 1")]
    [InlineData("DailyRewardInfo", "90007", "90001", "exactly 4 different rewards")]
    public void A_slip_in_a_table_fails_the_bake(string table, string pattern, string replacement, string complaint) =>
        ShippedTables.AssertRefused(table, pattern, replacement, complaint);
}
