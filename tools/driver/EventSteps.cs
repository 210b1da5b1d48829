using Arrow;

namespace Pellory.Driver;

/// <summary>Taps through the infinite gift, the lucky wheel and the Winning event.</summary>
public static class EventSteps
{
    /// <summary>From the claim of a step until the route has moved up and takes taps again.</summary>
    public const double ShiftSeconds = 2.4;

    /// <summary>From the map's opening until its round has been played.</summary>
    public const double RoundSeconds = 3;

    /// <summary>Taps the button of the route's first cell, whichever of the cells that is by now.</summary>
    public static GameDriver TapGiftStep(this GameDriver game)
    {
        game.WaitUntil(() => ZorvInfiniteGiftService.Instance.InfiniteGiftStorage.IsUnlock);
        var first = game.Find("routeBox").Children
            .Single(cell => cell.ActiveSelf && !cell.Find("mImage_Unlock")!.ActiveSelf);
        game.TapWhenReady($"{first.Name}/mBtn_Buy");
        return game;
    }

    /// <summary>Waits for a form that any tap closes in the end, and taps until it goes.</summary>
    public static GameDriver TapAway(this GameDriver game, UIFormId form)
    {
        const double pause = 0.5;
        const int mostTaps = 20;

        game.WaitForForm(form);
        for (var taps = 0; GameEntry.UI.HasUIForm(form); taps++)
        {
            if (taps == mostTaps) throw new DriverException($"Taps do not close {form}.");

            game.TapAt(Screen.Size / 2);
            game.Wait(pause);
        }

        return game;
    }

    /// <summary>From the home screen through the match and the first visit's guide, until the map is at rest.</summary>
    public static GameDriver JoinContest(this GameDriver game)
    {
        game.OpenEntrance("Winning", UIFormId.WinningOpenForm);
        game.TapWhenReady("Contain/Button_OK");
        game.WaitForForm(UIFormId.WinningMatchForm).WaitUntil(() => game.Texts.Contains("100/100"));
        game.Tap("ZorvWinningMatchForm/BgImage");
        game.Wait(RoundSeconds);
        while (game.CanTap("GuideBgImage")) game.Tap("GuideBgImage");
        return game;
    }
}
