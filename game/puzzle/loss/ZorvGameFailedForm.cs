namespace Arrow;

/// <summary>Follows a declined revive: the level starts over, or the player goes home.</summary>
public sealed class ZorvGameFailedForm : GuiForm
{
    private static ZorvGameService Game => ZorvGameService.Instance;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Node.OnClick("CommonDialog/mBtn_Close", OnClick_Close);
        Node.OnClick("CommonDialog/Content/Button_Retry", OnClick_Retry);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Input.MultiTouch = false;
        GameEntry.Sound.PlaySound(SoundId.Failure);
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
