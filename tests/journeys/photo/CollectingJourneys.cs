/*
 * Plays sixty levels in one long game, picking a free picture before each level after the first
 * and restarting part-way through a few, then holds the album and the diamonds against what was
 * noted on the way. Chosen asks the select-photo service afresh at each read, so it also shows
 * whether a restart kept the choice. The ids gathered in played are the record the album must
 * match.
 */
namespace Arrow.Journeys;

/// <summary>A new player wins picture after picture, across both sides and from the package to the server.</summary>
[StartsFirst]
public sealed class CollectingJourneys
{
    private const int Levels = 60;

    /// <summary>The first level, those around the change of side, and some with downloaded pictures.</summary>
    private static readonly int[] InterruptedLevels = [1, 4, 10, 11, 33, 48];

    private static ZorvPhotoData Chosen => ZorvSelectPhotoService.Instance.HaveSelectData()!;

    [Fact]
    public void Sixty_levels_with_restarts_win_sixty_free_pictures_without_a_wait()
    {
        using var game = GameDriver.Start().Boot();
        game.SkipPropGuides();
        var diamonds = game.Look().Diamonds;
        var played = new List<int>();

        for (var level = 1; level <= Levels; level++)
        {
            if (level > 1) TakeNextPicture(game);
            // Odd levels of the list (1, 11 and 33) are killed and even ones (4, 10 and 48) are
            // not, so both kinds of restart are met.
            if (InterruptedLevels.Contains(level)) RestartInMidLevel(game, killed: level % 2 == 1);

            Assert.False(Chosen.IsPluse() || Chosen.IsCollected, $"Level {level} has no new free picture.");
            played.Add(Chosen.Id);
            game.WinLevel();
            game.ClaimWin();
        }

        game.Restart(killed: true);
        game.Boot().OpenEntrance("Album", UIFormId.PhotoForm);
        game.Wait(1);
        Assert.Contains($"NO.{Levels}", game.Texts);
        // Order counts here as well as content, so a picture lost, doubled or swapped fails.
        Assert.Equal(played, ZorvPhotoService.Instance.AlbumDataList.Select(photo => photo.Id));
        Assert.Equal(diamonds, game.Look().Diamonds);
    }

    private static void TakeNextPicture(GameDriver game)
    {
        game.TapWhenReady("NextBtn");
        // Waiting for either form makes a held-up download fail at once with its level named, not
        // as a timeout.
        game.WaitUntil(() => GameEntry.UI.HasUIForm(UIFormId.SelectPhotoForm) || IsHeld());
        Assert.False(IsHeld(), $"The download form holds level {game.Look().Level} up.");
        game.TakeFreePicture();

        static bool IsHeld() => GameEntry.UI.HasUIForm(UIFormId.DownloadResourceForm);
    }

    private static void RestartInMidLevel(GameDriver game, bool killed)
    {
        var chosen = Chosen.Id;
        // One arrow goes first, so that the restart falls in a level already begun.
        game.WaitForBoard().TapArrows(leaving: game.Board().Arrows.Count - 1);
        game.Restart(killed);
        game.Boot();
        game.SkipPropGuides();

        // Level 1 starts by itself, with whichever picture is first in the pool.
        if (game.Look().Level == 1) return;

        game.TapPlay();
        game.WaitForBoard();
        Assert.Equal(chosen, Chosen.Id);
    }
}
