using Arrow;

namespace Pellory.Driver;

/// <summary>Plays levels by taps, reading the board as a player does.</summary>
public static class LevelPlay
{
    /// <summary>Long enough for the bars to slide in and the arrows to grow.</summary>
    private const double IntroSeconds = 0.5;

    private const string SkipButton = "ZorvGameForm/Content/SkinBtn";

    private static readonly PropEnumType[] Props =
        [PropEnumType.ShuffleItem, PropEnumType.ClearItem, PropEnumType.MagicItem, PropEnumType.FreezeItem];

    /// <summary>The level being played.</summary>
    public static BoardView Board(this GameDriver game) =>
        (game.IsRunning ? GameProbe.Board() : null) ?? throw new DriverException("No level is being played.");

    /// <summary>
    /// Set-up, not play: starts the player's level from wherever the game is, with a picture chosen and without the
    /// props' first-use guides.
    /// </summary>
    public static GameDriver EnterLevel(this GameDriver game)
    {
        game.SkipPropGuides();
        ZorvSelectPhotoService.Instance.SelectCache.SelectData ??=
            ZorvPhotoService.Instance.MainDataList.First(photo => photo.Islocal);
        ZorvGameService.Instance.StartGame();
        return game.WaitForBoard();
    }

    /// <summary>Set-up, not play: marks the props' first-use guides as seen, so that none masks a board.</summary>
    public static GameDriver SkipPropGuides(this GameDriver game)
    {
        foreach (var prop in Props) ZorvGuideService.Instance.SetGuideComp(ZorvGameProp.GuideKey(prop));
        return game;
    }

    /// <summary>Steps until a board is built and takes taps.</summary>
    public static GameDriver WaitForBoard(this GameDriver game)
    {
        game.WaitUntil(() => GameProbe.Board() is { State: nameof(GameStateEnum.Playing), Arrows.Count: > 0 });
        game.Wait(IntroSeconds);
        return game;
    }

    /// <summary>The first arrow that can leave, as its cells; null when there is none.</summary>
    public static int[]? FreeArrow(this BoardView board) => board.FreeArrows().FirstOrDefault();

    /// <summary>The arrows that can leave by <see cref="EscapeRule"/>, as their cells, in the board's order.</summary>
    public static IEnumerable<int[]> FreeArrows(this BoardView board) => board.ArrowsThat(free: true);

    public static int[]? BlockedArrow(this BoardView board) => board.ArrowsThat(free: false).FirstOrDefault();

    /// <summary>Taps free arrows until only so many stand. It returns at the last tap.</summary>
    public static void TapArrows(this GameDriver game, int leaving = 0)
    {
        for (var board = game.Board(); board.Arrows.Count > leaving; board = game.Board())
        {
            game.TapCell((board.FreeArrow() ?? throw new DriverException("No arrow can leave."))[0]);
            if (game.Board().Arrows.Count == board.Arrows.Count) throw Ignored(game);
        }
    }

    /// <summary>Clears the board and skips the video. It returns as the success screen opens.</summary>
    public static void WinLevel(this GameDriver game)
    {
        game.WaitForBoard().TapArrows();
        game.WaitUntil(() => IsOpen(UIFormId.GameSuccForm) || game.CanTap(SkipButton));
        if (!IsOpen(UIFormId.GameSuccForm)) game.Tap(SkipButton);
        game.WaitUntil(() => IsOpen(UIFormId.GameSuccForm));
    }

    /// <summary>Taps a blocked arrow until the hearts are gone. It returns with the last bump still running.</summary>
    public static void SpendHearts(this GameDriver game)
    {
        for (var board = game.Board(); board.Hp > 0; board = game.Board())
        {
            game.TapCell((board.BlockedArrow() ?? throw new DriverException("No arrow is blocked."))[0]);
            if (game.Board().Hp == board.Hp) throw Ignored(game);
        }
    }

    /// <summary>Loses every heart. It returns as the revive screen opens.</summary>
    public static void LoseLevel(this GameDriver game)
    {
        game.WaitForBoard().SpendHearts();
        game.WaitUntil(() => IsOpen(UIFormId.GameReviveForm));
    }

    /// <summary>Where a cell is on the logical screen.</summary>
    public static Vector2 PointOfCell(this GameDriver game, int index) => GameProbe.PointOfCell(index);

    private static IEnumerable<int[]> ArrowsThat(this BoardView board, bool free)
    {
        var cells = new ArrowBoard(board.Width, board.Height, board.Arrows);
        return board.Arrows.Where((_, arrow) => cells.IsFree(arrow) == free);
    }

    private static bool IsOpen(UIFormId form) => GameEntry.UI.HasUIForm(form);

    private static DriverException Ignored(GameDriver game) =>
        new($"The tap on the board did nothing. Does a guide or a dialog cover it?\n{game.Look().ToJson()}");
}
