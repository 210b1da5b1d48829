/*
 * Builds the level's board, marks where arrows collide and plays the ending. A build starts when
 * the entity is shown or the start notice arrives. The game-over notice leads either to the revive
 * form or to a timed routine that closes the cells ring by ring, from the centre outward, and then
 * has the game service recycle.
 */
using System.Collections;
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The board that cells and arrows are attached to. It stays from one level to the next.</summary>
public sealed class ZorvGameMapEntity : Entity
{
    /// <summary>The seconds before the dots close, for their closing, and after it.</summary>
    private const float SuccessBeat = 0.5f;

    /// <summary>Cells whose distances from the centre agree to a tenth of a cell close together.</summary>
    private const int RingsPerCell = 10;

    private readonly SortedDictionary<int, List<ArgGridCell>> Rings = [];
    private ArgGameLevelData GameLevelData = null!;
    [Authored] private SceneObject mEraser = null!;
    [Authored] private ClipPlayer mImpact = null!;

    /// <summary>The node that the board is centred on.</summary>
    [Authored] public SceneObject Content { get; private set; } = null!;

    private static ZorvGameService Game => ZorvGameService.Instance;

    public void ShowEraser(bool isShow) => mEraser.SetActive(isShow);

    public SceneObject GetEraserTransform() => mEraser;

    /// <summary>Marks the place where an arrow has run into another.</summary>
    public void ShowImpact(Vector3 position)
    {
        mImpact.Node.Position = position;
        mImpact.Node.SetActive(true);
        mImpact.Play("Hit");
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Node.Listen(ZorvGame_EventIdD, ZorvGame_StartGame, CreatCell);
        Node.Listen(ZorvGame_EventIdD, ZorvGame_RefreshGameOver, OnGameOver);
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        CreatCell();
    }

    private void CreatCell()
    {
        GameLevelData = Game.GameLevelData;
        ShowEraser(false);
        mImpact.Node.SetActive(false);
        // Without this, a success routine left from the last level could go on closing cells and
        // call RecycleObj on the new board.
        StopAllRoutines();
        StartRoutine(Game.CreatEntity(Id));
    }

    private void OnGameOver(object? outcome)
    {
        // A null outcome or None matches neither branch and does nothing.
        if (outcome is GameOverEnum.Success) GameSuccess();
        else if (outcome is GameOverEnum.Fail) GameFail();
    }

    private static void GameFail() => GameEntry.UI.OpenUIForm(UIFormId.GameReviveForm);

    private void GameSuccess() => StartRoutine(SuccessCoroutine());

    private IEnumerator SuccessCoroutine()
    {
        yield return Wait.Seconds(SuccessBeat);
        yield return CloseGridFromCenter(SuccessBeat);
        yield return Wait.Seconds(SuccessBeat);
        Game.RecycleObj();
    }

    private IEnumerator CloseGridFromCenter(float totalTime)
    {
        SortIntoRings();
        var start = Clock.GameTime;
        var closed = 0;
        foreach (var ring in Rings.Values)
        {
            // Due times are reckoned from the start, so late frames do not add up: four rings in
            // 0.5 seconds fall due at 0.125, 0.25, 0.375 and 0.5. After a long frame several rings
            // may close at once.
            var due = start + totalTime * ++closed / Rings.Count;
            while (Clock.GameTime < due) yield return null;
            foreach (var cell in ring) cell.DisableInnerPoint();
        }
    }

    private void SortIntoRings()
    {
        Rings.Clear();
        // The division is in floats, so a board 4 cells wide has its centre at 1.5, between two
        // columns.
        var centre = new Vector3(GameLevelData.GridXSize - 1, 0, GameLevelData.GridYSize - 1) / 2;
        foreach (var id in Game.GetGridByIdMap.Values)
        {
            if (ZorvGameService.GetGridNodeByEntityId(id) is not { } cell) continue;

            // On a 5 by 5 board the centre is (2, 0, 2): a corner lies 2.83 away and gets key 28,
            // a direct neighbour gets 10. The lowest key closes first.
            var key = MathX.RoundToInt(Vector3.Distance(cell.GridPosition.InWorld, centre) * RingsPerCell);
            if (!Rings.TryGetValue(key, out var ring)) Rings[key] = ring = [];
            ring.Add(cell);
        }
    }
}
