using Arrow;

namespace Pellory.Driver;

/// <summary>Takes a driver through the game's start-up.</summary>
public static class StartUp
{
    /// <summary>Steps to the frame in which the main procedure is entered. The loading layer is still up.</summary>
    public static GameDriver WaitForMain(this GameDriver game)
    {
        game.WaitUntil(() => GameEntry.HasStarted);
        return game;
    }

    /// <summary>
    /// Steps through start-up until the first screen can be tapped: level 1 for a new player, otherwise home. What is
    /// given replaces the player's own values before any feature has seen them.
    /// </summary>
    /// <param name="game">A driver that has just been started or restarted.</param>
    /// <param name="level">The level that the player is to play next.</param>
    /// <param name="gold">The player's coins.</param>
    /// <param name="diamonds">The player's diamonds.</param>
    /// <param name="prepare">Further set-up, run when the tables are in, ahead of the main procedure.</param>
    /// <param name="keepPopUps">Leaves the home screen's pop-ups for the caller to answer.</param>
    public static GameDriver Boot(
        this GameDriver game, int? level = null, int? gold = null, int? diamonds = null, Action? prepare = null,
        bool keepPopUps = false)
    {
        game.WaitUntil(() => GameEntry.DataTable?.Count == ZorvDataTableNameList.DataTableNames.Count);
        if ((level ?? gold ?? diamonds) != null) SetPlayer(level, gold, diamonds);
        prepare?.Invoke();

        game.WaitForMain();
        game.WaitUntil(() => Stage.Root.GetInChildren<ZorvLoadingLayer>() is not { Node.ActiveSelf: true });
        if (!keepPopUps && GameEntry.UI.HasUIForm(UIFormId.HomeForm)) game.DismissPopUps();
        return game;
    }

    private static void SetPlayer(int? level, int? gold, int? diamonds)
    {
        var player = ZorvPlayerService.Instance;
        player.UserData.Level = level ?? player.UserData.Level;
        player.UserData.Gold = gold ?? player.UserData.Gold;
        player.UserData.Diamond = diamonds ?? player.UserData.Diamond;
        player.SaveData();
    }
}
