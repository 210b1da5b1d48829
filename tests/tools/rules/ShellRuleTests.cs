/*
 * Spoils what the rest of the game leans on, such as column names, required settings and
 * references to other tables, sounds and sprites, and expects a complaint about each.
 */
namespace Pellory.Tools.Tests;

public sealed class ShellRuleTests
{
    /// <summary>
    /// Renaming New_Player_Diamond shows that a missing setting is noticed, not just a bad value.
    /// The ^ ties the 1 to the start of a row, so that it can only match the id.
    /// </summary>
    [Theory]
    [InlineData("AdInfo", "@ SceneId ", "@ Placement ", "the columns must be: SceneId String")]
    [InlineData("CommonInfo", @"(Game_ReviveGold +\|).*", "$1 many", "the value of that kind")]
    [InlineData("CommonInfo", "New_Player_Diamond", "New_Player_Gems", "needs the int value New_Player_Diamond")]
    [InlineData("CommonInfo", @"(New_Player_ClearItemNum +\|).*", "$1 0", "needs one held")]
    [InlineData("CommonRewardInfo", @"^1 +\|", """1 | [{"pid":77}] """, "PropInfo has no row 77")]
    [InlineData("FunctionUnlockInfo", "20023", "20020", "same UIFormId")]
    [InlineData("LanguageTypeInfo", "German", "Germish", "no such language")]
    [InlineData("SoundInfo", "click", "clack", "no sound/clack.score")]
    [InlineData("SkinInfo", "Comet", "Owl", "Game_Owl_Head/1")]
    public void A_slip_in_a_table_fails_the_bake(string table, string pattern, string replacement, string complaint) =>
        ShippedTables.AssertRefused(table, pattern, replacement, complaint);
}
