using Arrow;

namespace Pellory.Driver;

/// <summary>Taps through the screens that follow a level.</summary>
public static class LevelEndSteps
{
    private const string AdvertClose = "VideoNode/Node/CloseButton";
    private const string ClaimButton = "ZorvGameSuccForm/Content/Button_Claim";
    private const string NextButton = "ZorvGameSuccPhotoForm/Content/NextBtn";

    /// <summary>Long enough for a dialog to pop in, and for an interstitial to come up over it.</summary>
    private const double SettleSeconds = 1;

    /// <summary>Wins the level and taps on until the next one's board takes taps.</summary>
    public static GameDriver PlayLevel(this GameDriver game)
    {
        game.WinLevel();
        return game.ClaimWin().GoToNextLevel();
    }

    /// <summary>Waits until the success screen's buttons are in reach, sitting out any interstitial.</summary>
    public static GameDriver WaitForSuccess(this GameDriver game)
    {
        game.WaitForForm(UIFormId.GameSuccForm).Wait(SettleSeconds);
        game.WaitUntil(() => game.CanTap(ClaimButton) || game.CanTap(AdvertClose));
        return game.CanTap(AdvertClose) ? game.WatchAdvert() : game;
    }

    /// <summary>Claims the coins. It returns as the picture's screen opens; an event's form may lie over it.</summary>
    public static GameDriver ClaimWin(this GameDriver game)
    {
        game.WaitForSuccess().TapWhenReady(ClaimButton);
        return game.WaitForForm(UIFormId.GameSuccPhotoForm);
    }

    /// <summary>From the picture's screen through the choice of a free picture, until the board takes taps.</summary>
    public static GameDriver GoToNextLevel(this GameDriver game)
    {
        game.WaitUntil(ZorvSelectPhotoService.Instance.CheckPhotoEnough);
        game.TapWhenReady(NextButton);
        game.TakeFreePicture();
        return game.WaitForBoard();
    }

    /// <summary>Waits out the advert that is coming up, and closes it.</summary>
    public static GameDriver WatchAdvert(this GameDriver game)
    {
        game.TapWhenReady(AdvertClose);
        return game;
    }

    public static GameDriver WaitForForm(this GameDriver game, UIFormId form)
    {
        game.WaitUntil(() => GameEntry.UI.HasUIForm(form));
        return game;
    }

    public static GameDriver WaitUntilClosed(this GameDriver game, UIFormId form)
    {
        game.WaitUntil(() => !GameEntry.UI.HasUIForm(form));
        return game;
    }
}
