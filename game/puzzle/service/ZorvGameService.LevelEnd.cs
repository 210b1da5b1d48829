using static Arrow.ArrowConstant.Notification;

namespace Arrow;

// Winning and losing. A level is credited as its last arrow goes; the win is shown when an arrow has gone from sight.
public sealed partial class ZorvGameService
{
    /// <summary>The game time at which the level was started. Restarts and revives do not move it.</summary>
    private double End_Time_Required;

    public GameOverEnum mGameOverEnum { get; private set; }

    public ZorvGameSuccessData GameSuccessData { get; } = new();

    private bool IsBoardEmpty => GameLevelData.ArrowGoTotal <= 0;

    private int Stars => Math.Min(GameLevelData.GameHp, HPBase);

    /// <summary>Reports the end of the level to analytics, unless its screen has closed.</summary>
    public void SendEvent(bool isSuccess)
    {
        if (!GameEntry.UI.HasUIForm(UIFormId.GameForm)) return;

        var level = mLEVEL == PlayerLevel ? Player.GetLevel() : mLEVEL;
        var seconds = (long)Math.Round(Clock.GameTime - End_Time_Required);
        ZorvAnalyticsService.Instance.SendLevelEndEvent($"{level}", seconds, isSuccess, GameSuccessData.PhotoPic);
    }

    /// <summary>Draws the coins of a win from the range that the common values give for its stars, or 0.</summary>
    public int StarAndGoldCount() => Common.TryGetIntRangeCommonValue($"Game_Gold{Stars}", out var least, out var limit)
        ? ZorvMath.RandomRange(least, limit)
        : 0;

    // The picture is marked as won in the same frame, so that the credit and the picture reach the disk together.
    private void CreditLevel()
    {
        SendEvent(isSuccess: true);
        if (mGameModel != GameModel.Ordinary) return;

        Player.LevelUp();
        ZorvSelectPhotoService.Instance.MarkWon();
    }

    // Several arrows may be on their way out: the first to finish wins.
    private void CheckWin()
    {
        if (!IsBoardEmpty || mGameOverEnum == GameOverEnum.Success) return;

        mGameOverEnum = GameOverEnum.Success;
        GameSuccess();
    }

    // Of several bumps, only the first to finish may lose: a slower one could end after the revive.
    private void CheckLoss()
    {
        if (GameLevelData.GameHp > 0 || mGameOverEnum != GameOverEnum.None) return;

        SetGameState(GameStateEnum.Over);
        mGameOverEnum = GameOverEnum.Fail;
        Announce(ZorvGame_RefreshGameOver, GameOverEnum.Fail);
    }

    private void GameSuccess()
    {
        SetGameState(GameStateEnum.Over);
        SaveData();
        mLEVEL = PlayerLevel;

        GameSuccessData.Reset();
        GameSuccessData.GameGold = StarAndGoldCount();
        GameSuccessData.GameStar = Stars;

        if (ZorvSelectPhotoService.Instance.SelectCache.SelectData is { IsCollected: false } won)
        {
            won.CollectPhoto(offset: 0, isSave: true);
            ZorvSelectPhotoService.Instance.NextGame();
        }

        ZorvWinningService.Instance.AddGamePlayCount(true);
        Announce(ZorvGame_RefreshGameOver, GameOverEnum.Success);
    }
}
