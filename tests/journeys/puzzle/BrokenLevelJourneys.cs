/*
 * Swaps a level's file for bad text, or none, by ReplaceLevel and then lets the game try to load
 * it. Each case must log a single error and end on the home screen, whether the level is started
 * directly, follows a win or is the very first.
 */
namespace Arrow.Journeys;

/// <summary>A level whose file is damaged or gone must not leave the player on a dead screen.</summary>
public sealed class BrokenLevelJourneys
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("{ not a level", false)]
    [InlineData("""{"GridXSize":4,"GridYSize":4,"Arrows":[{"Indices":[3]}]}""", true)]
    public void A_level_that_cannot_be_read_gives_a_toast_and_the_home_screen(string? text, bool followsAWin)
    {
        using var game = GameDriver.Start().Boot(level: followsAWin ? 2 : 3).ReplaceLevel(3, text);
        // Clearing level 2 makes the broken level 3 the next one; otherwise the game boots at
        // level 3 and home is closed, so that its return can be seen.
        if (followsAWin) game.EnterLevel().TapArrows();
        else GameEntry.UI.CloseUIForm(UIFormId.HomeForm);
        game.Wait(1);

        ZorvGameService.Instance.StartGame();
        game.Wait(0.5);

        Assert.StartsWith("LoadAsset Error:", Assert.Single(game.TakeErrors()));
        Assert.Contains("This level could not be loaded.", game.Texts);
        Assert.Contains((int)UIFormId.HomeForm, game.Look().Forms);
        Assert.Null(game.Look().Board);
    }

    [Fact]
    public void A_broken_first_level_does_not_hold_a_new_player_on_the_loading_screen()
    {
        using var game = GameDriver.Start();
        // The file is replaced inside Boot, before the first level is loaded.
        game.Boot(prepare: () => game.ReplaceLevel(1, "[]"));
        game.Wait(1);

        Assert.Single(game.TakeErrors());
        Assert.Contains((int)UIFormId.HomeForm, game.Look().Forms);
    }
}
