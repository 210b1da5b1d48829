using static Arrow.ArrowConstant.Notification;

namespace Arrow;

// The escape rule as this arrow meets it on the board, and the two ways in which a tapped arrow moves.
public sealed partial class ZorvCell
{
    /// <summary>Steps beyond the edge of the view, so that the tail's sprite is out of sight too.</summary>
    private const int SpareSteps = 2;

    private int StepsOutOfSight => ZorvGameService.GetStepsToEdge(GridList, Direction) + GridList.Count + SpareSteps;

    /// <summary>Whether the arrow may leave, by <see cref="EscapeRule.CanEscape{TBoard}"/>.</summary>
    /// <param name="path">Takes the cells ahead of the head, up to and with the one that blocks.</param>
    public bool CanEscape(List<ArgGridCell>? path = null)
    {
        var ahead = path is null ? null : ZorvListPool.Spawn<GridPoint>();
        var free = EscapeRule.CanEscape(default(ShownCells), GridList[0].GridPosition, Direction, ahead);
        if (ahead is null) return free;

        foreach (var position in ahead) path!.Add(Game.GetGridNode(position)!);
        ZorvListPool.Despawn(ahead);
        return free;
    }

    /// <summary>Slides off the screen after <paramref name="df"/> seconds. Answers how long the slide takes.</summary>
    public float SuccessEscapeArrowGo(float df, Action EscapeEndAc)
    {
        ZorvNotification.Push(this, Guide_EventId, Guide_RefresData);
        GiveUpCells();
        mBodyTween = Tween.After(df, static () => GameEntry.Sound.PlaySound(SoundId.Escape));

        var steps = StepsOutOfSight;
        var seconds = ZorvGameService.CalculateEscapeTime(steps, IsSucc: true);
        var motion = new ChainMotion(CentresOf(GridList))
        {
            onUpdateList = DrawChain,
            onPositionRemove = (point, _) => Uncover(point),
            onCompleted = chain =>
            {
                ZorvListPool.Despawn(chain);
                Node.SetActive(false);
                EscapeEndAc();
            },
        };
        StartRoutine(motion.MovePositionsInDirection(Direction.InWorld, steps, seconds, ZorvGameService.GridSize, df));
        return seconds;
    }

    /// <summary>Runs along the path into its last cell, and back.</summary>
    public void FailEscapeArrowGo(List<ArgGridCell> Pathlist, Action EscapeEndAc)
    {
        GameEntry.Sound.PlaySound(SoundId.Bump);
        Settle();

        var track = CentresOf(Pathlist);
        var motion = new ChainMotion(CentresOf(GridList))
        {
            onUpdateList = DrawChain,
            onPositionAdd = (point, _) =>
            {
                if (point == track[^1]) Game.Board?.ShowImpact(point);
            },
            onCompleted = chain =>
            {
                ZorvListPool.Despawn(chain);
                ZorvListPool.Despawn(track);
                Draw(PartList, SmoothPathList);
                EscapeEndAc();
            },
        };
        var seconds = ZorvGameService.CalculateEscapeTime(2 * track.Count, IsSucc: false);
        StartRoutine(motion.MovePositionsPingPong(track, seconds));
    }

    // Cells are freed as the arrow sets off, so a quick second tap already sees the gap.
    private void GiveUpCells()
    {
        Settle();
        EndHints();
        IsEscape = true;
        foreach (var cell in GridList) cell.SetEmpty();
    }

    private void Uncover(Vector3 point)
    {
        if (Game.Board is not { } board || !Game.WorldToGrid(board.Content, point, out var position)) return;

        if (Game.GetGridNode(position) is { } cell && GridList.Remove(cell)) cell.ShowCirclePoint();
    }

    /// <summary>The board as the escape rule reads it: the cells shown, and the arrows that hold them.</summary>
    private readonly struct ShownCells : IArrowBoard
    {
        public bool Contains(GridPoint position) => Game.GetGridNode(position) is not null;

        public int? ArrowAt(GridPoint position) => Game.GetGridNode(position)?.ArrowGoCell?.Id;
    }
}
