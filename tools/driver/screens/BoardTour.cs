/*
 * Photographs one level up to its win, then the largest board after a second start. The skins come
 * first, since reaching them can restart the level; ShowMoves then plays on that board and leaves
 * the rest of the arrows for the final TapArrows. The win is shot twice, at once and 2.5 seconds
 * later.
 */
using Arrow;

namespace Pellory.Driver;

/// <summary>The level's screen: both themes, every skin, a bump, the props, the largest board, a win.</summary>
public sealed class BoardTour : IScreenTour
{
    private const int MiddlingLevel = 37;
    private const int LargestLevel = 250;
    private const int SkinCount = 5;
    private const string ThemeButton = "ToggleDayNight";

    private static ZorvGameService Puzzle => ZorvGameService.Instance;

    public void Run(ScreenSheet sheet)
    {
        var game = sheet.Start().Boot(level: MiddlingLevel).EnterLevel();
        ShowSkins(sheet, game);
        ShowMoves(sheet, game);

        game.TapArrows();
        sheet.Shot("level-cleared");
        sheet.Shot("level-reveal", afterSeconds: 2.5);

        game = sheet.Start().Boot(level: LargestLevel).EnterLevel();
        sheet.Shot("level-largest");
        game.Wheel(Screen.Size / 2, notches: 10);
        game.Wait(1);
        game.Drag(new Vector2(1060, 900), new Vector2(20, 900));
        sheet.Shot("level-zoomed");
    }

    private static void ShowSkins(ScreenSheet sheet, GameDriver game)
    {
        // Skins 1, 3 and 5 are shown in the starting theme, 2 and 4 in the other.
        for (var skin = 1; skin <= SkinCount; skin++)
        {
            while (Puzzle.SkinId != skin) Puzzle.GameRestart(isSetting: false);
            sheet.Shot($"level-skin-{skin}");
            game.Tap(ThemeButton);
        }

        // Five taps in the loop and this one make six, so the theme ends as it began.
        game.Tap(ThemeButton);
    }

    private static void ShowMoves(ScreenSheet sheet, GameDriver game)
    {
        // Taps three arrows away: of 40, 37 would stay.
        game.TapArrows(leaving: game.Board().Arrows.Count - 3);
        game.Wait(1);
        // Needs a blocked arrow on the board; the tap lands on its first cell.
        game.TapCell(game.Board().BlockedArrow()![0]);
        sheet.Shot("level-bump", afterSeconds: 0.17);

        Puzzle.OnPathTips();
        Puzzle.OnTipsArrow(isTip: true);
        sheet.Shot("level-lines-and-hint");

        Puzzle.OnPathTips();
        Puzzle.OnEraser();
        game.Wait(1);
        game.TapCell(game.Board().Arrows.MaxBy(arrow => arrow.Length)![0]);
        sheet.Shot("level-eraser", afterSeconds: 0.2);

        game.Wait(1);
        Puzzle.OnClearArrowGo();
        sheet.Shot("level-clear", afterSeconds: 0.6);
        game.Wait(3);
    }
}
