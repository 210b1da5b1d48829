using static Arrow.ArrowConstant.Notification;

namespace Arrow;

// What a tap on an arrow does.
public sealed partial class ZorvGameService
{
    // Speeds are cells a second, times are seconds.
    private const float escapeSuccessSpeed = 50;
    private const float escapeSuccessMinTime = 0.1f;
    private const float escapeSuccessMaxTime = 0.5f;
    private const float escapeFailedSpeed = 15;
    private const float escapeFailedMinTime = 0.1f;
    private const float escapeFailedMaxTime = 0.5f;

    /// <summary>The seconds that an escape or a bump of so many steps takes.</summary>
    public static float CalculateEscapeTime(int totalStep, bool IsSucc) => IsSucc
        ? Math.Clamp(totalStep / escapeSuccessSpeed, escapeSuccessMinTime, escapeSuccessMaxTime)
        : Math.Clamp(totalStep / escapeFailedSpeed, escapeFailedMinTime, escapeFailedMaxTime);

    /// <summary>The cells from an arrow's head to the edge of what the camera sees.</summary>
    public static int GetStepsToEdge(List<ArgGridCell> GridList, GridPoint Direction)
    {
        if (GameEntry.MainCamera is not { } camera) return 0;

        var toEdge = camera.Size * (Direction.X != 0 ? ScreenAspect : 1);
        var toHead = Vector3.Dot(GridList[0].Node.Position - camera.Node.Position, Direction.InWorld);
        return Math.Max(0, (int)MathF.Ceiling(toEdge - toHead));
    }

    /// <summary>The tap on a standing arrow: it is wiped, leaves, or bumps and costs a heart.</summary>
    public void ArrowGoEscape(ZorvCell ArrowGoCell)
    {
        if (!AcceptsMoves) return;

        Announce(ZorvGame_RefreshArrowEscape);
        mGameOverEnum = GameOverEnum.None;

        var path = ZorvListPool.Spawn<ArgGridCell>();
        if (mIsShowEraser) Wipe(ArrowGoCell);
        else if (ArrowGoCell.CanEscape(path)) Release(ArrowGoCell);
        else Bump(ArrowGoCell, path);

        ZorvListPool.Despawn(path);
    }

    private void Release(ZorvCell arrow)
    {
        GameLevelData.ArrowGoTotal--;
        if (IsBoardEmpty && mGameModel == GameModel.Ordinary) CreditLevel();
        arrow.SuccessEscapeArrowGo(0, CheckWin);
    }

    private void Bump(ZorvCell arrow, List<ArgGridCell> path)
    {
        GameEntry.Sound.PlaySound(SoundId.HeartLost);
        var keepsLastHeart = GameLevelData.GameHp == 1 && HasVipHearts;
        if (!keepsLastHeart)
        {
            GameLevelData.GameHp--;
            Announce(ZorvGame_RefreshHP);
        }

        arrow.FailEscapeArrowGo(path, CheckLoss);
    }
}
