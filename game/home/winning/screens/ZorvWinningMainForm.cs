/*
 * Plays the step from the round last shown to the current one. OnOpen resets the heads, and
 * PlaceHeads puts them in their starting places at once and returns the action to run after a
 * short delay. That action is either FinishRound alone, or a leap through LeapTo that ends in
 * FinishRound, which unlocks the close button. Game_Count is the round to show and TempGame_Count
 * the one already shown; CloseCall makes them equal.
 */
namespace Arrow;

/// <summary>
/// The Winning event's map, with an island for the start and one for each round. Opened with the round that it last
/// showed, it plays the leap from there; opened without, it shows how things stand.
/// </summary>
public sealed class ZorvWinningMainForm : GuiForm
{
    /// <summary>
    /// Loops run to this count and not to the length of an array, so the head list and the
    /// StandPoints of each island need at least ten entries.
    /// </summary>
    private const int HeadCount = 10;
    /// <summary>
    /// Used as an index bound, so an island that heads fall from needs at least three FallPoints.
    /// </summary>
    private const int FallPointCount = 3;
    private const int FewestFalls = 2;

    /// <summary>In front of the rivals, and behind the player.</summary>
    private const int WaitingLayerIndex = 17;

    private const float OpeningDelay = 0.3f;
    private const float LeapSeconds = 0.4f;
    private const float LeapHeight = 550;
    private const float RivalDelay = 0.2f;
    /// <summary>
    /// The ninth rival sets off at 0.2 + 9 × 0.1 = 1.1 s and lands 0.4 s later, at 1.5 s, which is
    /// when the losers begin their leap (FallDelay).
    /// </summary>
    private const float RivalStagger = 0.1f;
    private const float FallLayerDelay = 1.4f;
    private const float FallDelay = 1.5f;
    private const float FallLeapSeconds = 0.6f;
    private const float FallLeapHeight = 650;
    private const float RoundSeconds = 2.5f;
    private const float OffScreenMargin = 200;

    /// <summary>The start's island, then one for each round.</summary>
    [Authored] private ZorvWinningIsland[] mIslands = [];

    private SceneObject[][] mPointList = [];
    private SceneObject[][] mDeathPointList = [];

    /// <summary>HeadCount of them, the player's first.</summary>
    [Authored] private ZorvHeadCell[] mZorvHeadCellList = [];

    [Authored] private SceneObject mDeath = null!;
    [Authored] private ZorvWinningMainTopCell mWinningMainTopCell = null!;
    [Authored] private Button mBtn_Close = null!;
    private bool IsCloseClick;
    [Authored] private Button mGuideBgImage = null!;
    [Authored] private SceneObject mGuide0 = null!;
    [Authored] private SceneObject mGuide1 = null!;

    private static ZorvWinningService Race => ZorvWinningService.Instance;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mPointList = [.. mIslands.Select(island => island.StandPoints)];
        mDeathPointList = [.. mIslands.Select(island => island.FallPoints)];
        // The bar calls this when the time is up, without regard to IsCloseClick, which holds back
        // only the button.
        mWinningMainTopCell.AddCallBack(CloseCall);
        mBtn_Close.OnClick(CloseCall, accepts: () => IsCloseClick);
        mGuideBgImage.OnClick(TurnGuidePage);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        IsCloseClick = false;
        ZorvAnalyticsService.Instance.SendEnterStageEvent("activity_millrace_game");
        ResetHeads();
        // PlaceHeads runs right here, while the arguments are evaluated; only the action it
        // returns waits for the delay. ResetHeads must come before it, or it would move the heads
        // off again.
        StartRoutine(OpenWait(OpeningDelay, PlaceHeads(userData as int?)));
        mGuideBgImage.Node.SetActive(!Race.WinningData.IsMainGuide);
        mGuide1.SetActive(true);
        mGuide0.SetActive(false);
    }

    /// <summary>An arc from a head to a point, in the space of the head's parent.</summary>
    private static Vector3[] PathOf(ZorvHeadCell head, SceneObject to, float mostHeight)
    {
        // The path starts where the head is now, so place the head first. The arc rises by half
        // the distance up to the limit: 600 apart gives 300, while 2000 apart with LeapHeight
        // gives 550.
        var start = head.Node.LocalPosition;
        var end = head.Node.Parent!.ToLocal(to.Position);
        var height = Math.Min(Vector3.Distance(start, end) / 2, mostHeight);
        return [start, (start + end) / 2 + height * Vector3.UnitY, end];
    }

    private static void Place(ZorvHeadCell head, SceneObject on) => head.Node.Position = on.Position;

    private void ResetHeads()
    {
        mDeath.DestroyChildren();
        // Heads wait beyond the lower right corner, 200 past half the screen each way, which is
        // where the first leap of a run starts.
        var corner = Screen.Size / 2 + new Vector2(OffScreenMargin);
        foreach (var (index, head) in mZorvHeadCellList.Index())
        {
            // Stops tweens left from an earlier showing and undoes a fall, which would otherwise
            // leave the head hidden and faded.
            head.Restore();
            head.Node.LocalPosition = new Vector3(corner.X, -corner.Y, 0);
            if (!head.IsMy) head.RandomHead(this, index);
        }
    }

    /// <summary>Puts the heads where the showing begins, and answers what happens next.</summary>
    private Action PlaceHeads(int? shownRound)
    {
        var data = Race.WinningData;
        var round = Math.Clamp(data.Game_Count, 0, ZorvWinningService.Round);
        // A run that has just begun: the heads stay off screen and leap in to the start's island.
        if (shownRound is not null && round == 0 && data.TempGame_Count == 0) return () => LeapTo(0);

        // Nothing to play: no round was passed, none has been counted, or the current one was
        // already shown. Otherwise, with 2 shown and 3 counted, the heads stand on island 2, a few
        // fall from it and the rest leap to island 3.
        if (shownRound is not { } from || round == 0 || round == data.TempGame_Count)
        {
            ShowSpecifyPos(round);
            return FinishRound;
        }

        ShowSpecifyPos(from);
        return () =>
        {
            CreatDeath(from);
            LeapTo(round);
        };
    }

    private void ShowSpecifyPos(int round)
    {
        for (var i = 0; i < HeadCount; i++) Place(mZorvHeadCellList[i], mPointList[round][i]);
    }

    /// <summary>Leaves a few rivals behind on a round's island, to fall from it.</summary>
    private void CreatDeath(int round)
    {
        mDeath.SiblingIndex = WaitingLayerIndex;
        // Two or three, as the upper bound is exclusive. Each loser takes the fall point of its
        // own index.
        var falls = ZorvMath.RandomRange(FewestFalls, FallPointCount + 1);
        for (var i = 0; i < falls; i++)
        {
            // Losers are copies under mDeath, so the ten heads stay whole for the next round and
            // ResetHeads can clear the copies by emptying that layer.
            var loser = mZorvHeadCellList[1].Node.Clone(mDeath).Bind<ZorvHeadCell>();
            loser.ShowHead(this, ZorvWinningService.RandomFlag());
            Place(loser, mPointList[round][ZorvMath.RandomRange(1, HeadCount - 1)]);
            var path = PathOf(loser, mDeathPointList[round][i], FallLeapHeight);
            loser.MoveEffect(path, FallDelay, FallLeapSeconds, isDeath: true);
        }

        StartRoutine(OpenWait(FallLayerDelay, mDeath.BringToFront));
    }

    private void LeapTo(int round)
    {
        var player = mZorvHeadCellList[0];
        if (Race.IsFail())
        {
            // Turns Fail_revive into Fail and saves it, after which SendRevive no longer accepts a
            // revive.
            Race.SendPhaseStatus(WinningActivityStatus.Fail);
            // The player falls from the island before the lost round, because a lost round is
            // counted too: losing round 3 means going over the edge of island 2.
            var brink = mDeathPointList[Math.Max(0, round - 1)][ZorvMath.RandomRange(0, FallPointCount)];
            player.MoveEffect(PathOf(player, brink, LeapHeight), RoundSeconds, LeapSeconds, isDeath: true);
        }
        else
        {
            player.MoveEffect(PathOf(player, mPointList[round][0], LeapHeight), 0, LeapSeconds, isDeath: false);
        }

        for (var i = 1; i < HeadCount; i++)
        {
            var path = PathOf(mZorvHeadCellList[i], mPointList[round][i], LeapHeight);
            mZorvHeadCellList[i].MoveEffect(path, RivalDelay + RivalStagger * i, LeapSeconds, isDeath: false);
        }

        StartRoutine(OpenWait(RoundSeconds, FinishRound));
    }

    private void FinishRound()
    {
        IsCloseClick = true;
        // When this answers true the map closes by itself; otherwise it stays until the player
        // closes it.
        if (Race.SendUpRewadrd()) CloseCall();
    }

    private void CloseCall()
    {
        CloseAnimated();
        // Marks the round as shown, so that OnOpenForm doesn't open the map for it again.
        Race.SynchronizeGame_Count();
    }

    private void TurnGuidePage()
    {
        // The first tap swaps mGuide1 for mGuide0, and the second hides the guide and saves that
        // it was seen. Leaving before the second tap brings it back next time.
        if (mGuide0.ActiveSelf)
        {
            mGuideBgImage.Node.SetActive(false);
            Race.SendGuideOpen();
        }
        else
        {
            mGuide1.SetActive(false);
            mGuide0.SetActive(true);
        }
    }
}
