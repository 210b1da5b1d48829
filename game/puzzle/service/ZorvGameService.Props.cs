using static Arrow.ArrowConstant.Notification;

namespace Arrow;

// What the four props do to the board. The eraser and the guide lines are charged here, the others by their buttons.
public sealed partial class ZorvGameService
{
    /// <summary>The seconds between the arrows that a clear sends off.</summary>
    private const float ClearStagger = 0.25f;

    /// <summary>Whether the next tapped arrow is wiped.</summary>
    public bool mIsShowEraser { get; private set; }

    /// <summary>Whether a wipe is running.</summary>
    public bool mIsEraserMove { get; private set; }

    /// <summary>Whether the guide lines are on.</summary>
    public bool mIsShowTip { get; private set; }

    /// <summary>1 until the guide lines have been paid for, then 0.</summary>
    public int PathTipsCount { get; private set; } = 1;

    /// <summary>The seconds for which a clear counts as busy. The level's screen sets it back to 0.</summary>
    public float ClearDF { get; set; }

    /// <summary>Arms or disarms the eraser, which is free. Answers whether it is armed.</summary>
    public bool OnEraser()
    {
        if (AcceptsMoves) ArmEraser(!mIsShowEraser);
        return mIsShowEraser;
    }

    /// <summary>Shows or hides the guide lines, for one prop a level. Answers whether they are on.</summary>
    public bool OnPathTips()
    {
        if (!AcceptsMoves) return mIsShowTip;

        if (PathTipsCount > 0) Charge(PropEnumType.ShuffleItem);
        PathTipsCount = 0;
        mIsShowTip = !mIsShowTip;
        foreach (var arrow in StandingArrows) arrow.OnPathTips(mIsShowTip);
        return mIsShowTip;
    }

    /// <summary>The first arrow that can leave, if any. With <paramref name="isTip"/> its head pulses.</summary>
    public ZorvCell? OnTipsArrow(bool isTip)
    {
        var free = StandingArrows.FirstOrDefault(arrow => arrow.CanEscape());
        if (isTip && AcceptsMoves) free?.OnTipsArrow();
        return free;
    }

    /// <summary>Sends off half of the standing arrows, rounded up, as far as they can leave.</summary>
    public void OnClearArrowGo()
    {
        if (!AcceptsMoves) return;

        var wanted = (StandingArrows.Count() + 1) / 2;
        var sent = 0;
        for (; sent < wanted && OnTipsArrow(isTip: false) is { } arrow; sent++)
        {
            GameLevelData.ArrowGoTotal--;
            ClearDF = arrow.SuccessEscapeArrowGo(sent * ClearStagger, ClearArrowGoAc);
        }

        ClearDF += (wanted - sent) * ClearStagger;
        if (IsBoardEmpty)
        {
            CreditLevel();
            SetGameState(GameStateEnum.Over);
        }

        Announce(ZorvGame_RefreshUserProp, PropEnumType.ClearItem);
    }

    /// <summary>Spends one of a prop and reports its use.</summary>
    public static void Charge(PropEnumType prop)
    {
        Player.AddProp(prop, -1);
        ZorvAnalyticsService.Instance.SendUsePropEvent((int)prop);
    }

    private void ClearArrowGoAc() => CheckWin();

    private void ArmEraser(bool isArmed)
    {
        mIsShowEraser = isArmed;
        mIsEraserMove = false;
        Board?.ShowEraser(false);
        Announce(ZorvGame_RefreshUserProp, PropEnumType.MagicItem);
    }

    private void Wipe(ZorvCell arrow)
    {
        GameLevelData.ArrowGoTotal--;
        mIsEraserMove = true;
        Board?.ShowEraser(true);
        GameEntry.Sound.PlaySound(SoundId.PropEraser);
        Charge(PropEnumType.MagicItem);
        arrow.OnClearArrowGo(Board?.GetEraserTransform(), EndWipe);
    }

    private void EndWipe()
    {
        ArmEraser(false);
        if (IsBoardEmpty) CreditLevel();
        CheckWin();
    }

    private void ResetProps()
    {
        mIsShowTip = mIsShowEraser = mIsEraserMove = false;
        PathTipsCount = 1;
    }
}
