/*
 * Spoils adverts, the no-ads offer and the VIP tables one entry at a time, and expects a rule to
 * refuse each.
 */
namespace Pellory.Tools.Tests;

public sealed class OfferRuleTests
{
    /// <summary>
    /// The PrivilegeInfo pattern spells out the neighbouring cells to reach one particular 1, since
    /// a bare 1 could match far earlier in the table.
    /// </summary>
    [Theory]
    [InlineData("AdInfo", "int_resume", "int_level_end", "same SceneId")]
    [InlineData("CommonInfo", "3,8,-1", "3,eight", "whole numbers")]
    [InlineData("CommonInfo", @"(NoAds_Id +\|).*", "$1 10002", "must grant the no-ads prop")]
    [InlineData("CommonInfo", @"(VipPrivilege_PackageID +\|).*", "$1 10001", "once a day")]
    [InlineData("PrivilegeInfo", @"(128 \| true +\| 1 \| 1 \|) 1", "$1 0", "Privilege3 must add up to more")]
    [InlineData("VipInfo", "30002", "10001", "must have an empty bundle")]
    [InlineData("VipInfo", "30003", "30004", "sells VIP plus")]
    public void A_slip_that_would_break_an_offer_fails_the_bake(
        string table, string pattern, string replacement, string complaint) =>
        ShippedTables.AssertRefused(table, pattern, replacement, complaint);
}
