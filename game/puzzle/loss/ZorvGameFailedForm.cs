/*
 * Reports the lost level as it opens, then waits for a choice: retry restarts the level through
 * the game service and closes the form, while close starts the form's closing and then calls the
 * service's OnCloseGame.
 */
namespace Arrow;

/// <summary>Follows a declined revive: the level starts over, or the player goes home.</summary>
public sealed class ZorvGameFailedForm : GuiForm
{
    [Authored] private Button mBtn_Close = null!;
    [Authored] private Button mBtn_Retry = null!;

    private static ZorvGameService Game => ZorvGameService.Instance;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mBtn_Close.OnClick(OnClick_Close);
        ZorvHomeService.Instance.BringHomeAheadOnPress(mBtn_Close);
        mBtn_Retry.OnClick(OnClick_Retry);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Input.MultiTouch = false;
        GameEntry.Sound.PlaySound(SoundId.Failure);
        // Runs at every opening, so a level that is restarted and brings the form back is reported
        // again.
        Game.SendEvent(isSuccess: false);
    }

    private void OnClick_Retry()
    {
        Game.GameRestart(isSetting: false);
        CloseAnimated();
    }

    private void OnClick_Close()
    {
        CloseAnimated();
        Game.OnCloseGame();
    }
}
