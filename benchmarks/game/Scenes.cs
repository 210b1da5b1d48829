using Arrow;
using Pellory.Driver;

namespace Pellory.Bench;

/// <summary>The stretches of play that the figures are taken from, each played by taps through the driver.</summary>
public static class Scenes
{
    /// <summary>A shipped level with the largest board, 20 by 30.</summary>
    public const int LargestLevel = 174;

    private const int DragFrames = 12;
    private const int PauseFrames = 8;
    private const float PanUnits = 160;
    private const int PicturesInAlbum = 500;
    private const int ScrollsOfAlbum = 40;
    private const int ScrollsOfShop = 12;

    // The level's top and bottom bars: taps there reach its buttons, not the board.
    private const float BarHeight = 400;

    private static readonly Vector2 Middle = Screen.Size / 2;

    /// <summary>Boots a returning player into a level, past the props' first-use guides.</summary>
    public static void EnterLevel(GameDriver game, int level, string? replacement = null)
    {
        game.Boot(level: level, gold: 5000, diamonds: 500);
        if (replacement != null) game.ReplaceLevel(level, replacement);
        game.EnterLevel();
    }

    /// <summary>Pans to and fro across the board, and lets a free arrow go after each pan.</summary>
    public static void PanAndRelease(GameDriver game, int pans)
    {
        for (var pan = 0; pan < pans; pan++)
        {
            var board = game.Board();
            if (board.State != "Playing" || board.Arrows.Count == 0) return;

            var way = new Vector2(MathF.Cos(pan), MathF.Sin(pan)) * PanUnits * (pan % 2 == 0 ? 1 : -1);
            game.Drag(Middle - way, Middle + way, DragFrames);
            if (FreeArrowInView(game) is { } free) game.TapCell(free);
            game.Step(PauseFrames);
        }
    }

    /// <summary>A board at rest: no input, nothing moving.</summary>
    public static void StandStill(GameDriver game, int frames) => game.Step(frames);

    /// <summary>Clears the board, and sits through the cheer, the picture's reveal and its video.</summary>
    public static void WinWithVideo(GameDriver game)
    {
        game.WinLevel();
        game.ClaimWin();
    }

    /// <summary>From home, opens the shop, scrolls down and up again by wheel and drag, and leaves.</summary>
    public static void BrowseShop(GameDriver game)
    {
        game.OpenEntrance("Shop", UIFormId.ShopForm);
        game.Wait(1);
        for (var scroll = 0; scroll < ScrollsOfShop; scroll++)
        {
            game.Wheel(Middle, scroll < ScrollsOfShop / 2 ? -3 : 3);
            game.Step(PauseFrames);
        }

        game.Drag(Middle - new Vector2(0, 400), Middle + new Vector2(0, 400));
        game.Wait(1);
        game.Leave(UIFormId.ShopForm);
    }

    /// <summary>Fills the album with pictures, which is set-up rather than play.</summary>
    public static void FillAlbum(GameDriver game) => game.FillAlbum(PicturesInAlbum);

    /// <summary>From home, opens the album and flings through it and back, and leaves.</summary>
    public static void BrowseAlbum(GameDriver game)
    {
        game.OpenEntrance("Album", UIFormId.PhotoForm);
        game.Wait(1);
        for (var scroll = 0; scroll < ScrollsOfAlbum; scroll++)
        {
            var way = new Vector2(0, scroll < ScrollsOfAlbum / 2 ? 500 : -500);
            game.Drag(Middle - way / 2, Middle + way / 2, DragFrames);
            game.Step(PauseFrames);
        }

        game.Wait(1);
        game.Leave(UIFormId.PhotoForm);
    }

    /// <summary>Plays the levels in turn from the player's next, by taps, taking a free picture before each.</summary>
    public static void PlayLevels(GameDriver game, int levels, Action<int>? afterLevel = null)
    {
        for (var played = 1; played <= levels; played++)
        {
            if (game.Look().Level > 1) TakeNextPicture(game);
            game.WinLevel();
            game.ClaimWin();
            afterLevel?.Invoke(played);
        }
    }

    /// <summary>A board of the given size full of short arrows that all point up, so that each column empties downwards.</summary>
    public static string ColumnsOfArrows(int width, int height)
    {
        var arrows = new List<int[]>();
        for (var x = 0; x < width; x++)
        {
            for (var y = height - 2; y >= 0; y -= 2) arrows.Add([(y + 1) * width + x, y * width + x]);
        }

        return LevelFiles.Describe(width, height, [.. arrows]);
    }

    // The head of a free arrow that the pans have left on the screen, clear of the level's bars.
    private static int? FreeArrowInView(GameDriver game)
    {
        foreach (var arrow in game.Board().FreeArrows())
        {
            if (IsInView(game.PointOfCell(arrow[0]))) return arrow[0];
        }

        return null;
    }

    private static bool IsInView(Vector2 point) =>
        point.X > 0 && point.X < Screen.Width && point.Y > BarHeight && point.Y < Screen.Height - BarHeight;

    private static void TakeNextPicture(GameDriver game)
    {
        game.TapWhenReady("NextBtn");
        game.WaitUntil(() => GameEntry.UI.HasUIForm(UIFormId.SelectPhotoForm));
        game.TakeFreePicture();
    }
}
