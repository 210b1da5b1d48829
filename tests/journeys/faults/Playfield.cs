namespace Arrow.Journeys;

/// <summary>Finds the way from wherever the game is to a level that takes taps, or home, as a player would.</summary>
internal static class Playfield
{
    private const int MovesAllowed = 150;
    private const double Patience = 0.5;

    // The buttons that lead on, the likeliest first. A word fits any part of a button's name.
    private static readonly string[] TowardsPlay =
    [
        "Button_Resume", "PlayBtn", "Button_Play", "Claim", "NextBtn", "SelectPhotoCell", "Retry", "CloseButton",
        "Close", "close", "Back", "Button_OK", "Continue", "Button_Home",
    ];

    private static readonly string[] TowardsHome =
    [
        "CloseButton", "Close", "close", "Back", "Claim", "Button_Home", "btnSetting", "Continue", "NextBtn", "Retry",
        "Button_OK", "SelectPhotoCell",
    ];

    /// <summary>The level on the screen, or null outside one.</summary>
    public static BoardView? BoardOf(GameDriver game) =>
        game.IsRunning && GameEntry.HasStarted && GameEntry.UI.HasUIForm(UIFormId.GameForm)
        && ZorvGameService.Instance.GameLevelData != null
            ? game.Board()
            : null;

    /// <summary>Whether a cell is shown where a tap can reach it: a zoom or a pan may have moved it away.</summary>
    public static bool IsOnScreen(GameDriver game, int cell) =>
        ZorvGameService.Instance.GetGridNode(cell) != null && Screen.Bounds.Contains(game.PointOfCell(cell));

    /// <summary>
    /// Taps on until an arrow leaves the board at a tap, and answers how many moves that took; it throws with the
    /// state of the game when no way is found.
    /// </summary>
    public static int ReachPlay(GameDriver game, RandomPlayer player) =>
        Reach(game, player, "a playable level", TowardsPlay, () => TryTapFreeArrow(game, player));

    /// <summary>Taps on until the home screen's shop can be reached.</summary>
    public static int ReachHome(GameDriver game, RandomPlayer player) =>
        Reach(game, player, "the home screen", TowardsHome, () => game.CanTap("Ent_Shop"));

    /// <summary>Taps the button likeliest to lead on to play, if there is one.</summary>
    public static void TapOnwards(GameDriver game, RandomPlayer player)
    {
        if (NextButton(game, player, TowardsPlay, 0) is { } button)
        {
            player.Note($"tap {button}");
            game.Tap(button);
        }

        game.Wait(Patience);
    }

    private static int Reach(GameDriver game, RandomPlayer player, string goal, string[] words, Func<bool> arrived)
    {
        for (var move = 0; move < MovesAllowed; move++)
        {
            if (!game.IsRunning)
            {
                game.Restart();
                continue;
            }

            if (arrived()) return move;
            if (NextButton(game, player, words, move) is { } button)
            {
                player.Note($"way back: tap {button}");
                game.Tap(button);
            }

            game.Wait(Patience);
        }

        throw new DriverException($"No way back to {goal}.\n{player.Trail}\n{game.Look().ToJson()}");
    }

    private static bool TryTapFreeArrow(GameDriver game, RandomPlayer player)
    {
        if (BoardOf(game) is not { State: nameof(GameStateEnum.Playing) } board) return false;
        if (board.FreeArrow() is not { } arrow || !IsOnScreen(game, arrow[0])) return false;
        if (!ReachesBoard(game.PointOfCell(arrow[0]))) return false;

        player.Note($"way back: tap-cell {arrow[0]}");
        game.TapCell(arrow[0]);
        return BoardOf(game) is not { } after || after.Arrows.Count < board.Arrows.Count;
    }

    // A dialog over the board would take the tap instead, and might be opened by it.
    private static bool ReachesBoard(Vector2 point) =>
        SceneQuery.TopHitAt(point)?.Node is not { } hit
        || GameEntry.UI.GetUIForm(UIFormId.GameForm) is { Node: var board } && hit.IsWithin(board);

    // Every few moves a button is taken at random, for the dialogs whose way out has none of the usual names.
    private static string? NextButton(GameDriver game, RandomPlayer player, string[] words, int move)
    {
        var buttons = game.Buttons;
        if (buttons.Count == 0) return null;
        if (move % 5 == 4) return player.Pick(buttons);

        foreach (var word in words)
        {
            var found = buttons.FindLast(path => Path.GetFileName(path).Contains(word, StringComparison.Ordinal));
            if (found != null) return found;
        }

        return null;
    }
}
