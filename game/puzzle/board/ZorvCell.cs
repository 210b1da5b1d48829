using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>
/// One arrow: the cells that it holds, and its line, head and tail. This file builds it, and rebuilds it when the
/// level is restarted.
/// </summary>
public sealed partial class ZorvCell : Entity
{
    private const float GrowTime = 0.4f;

    /// <summary>A standing arrow lies above the moving ones, so a bump dives under its blocker.</summary>
    private static readonly Vector3 StandingLayer = Vector3.UnitY;

    // The body where it stands, head first.
    private readonly List<ArrowGoPart> PartList = [];
    private readonly List<Vector3> SmoothPathList = [];

    private ArgGameArrowGoEntityData GameArrowGoEntityData = null!;

    /// <summary>The running grow-in or wipe.</summary>
    private Tween? mBodyTween;

    /// <summary>The arrow's cells, head first. Each drops out as the leaving tail passes it.</summary>
    public List<ArgGridCell> GridList { get; } = [];

    /// <summary>The step in which the head points.</summary>
    public GridPoint Direction { get; private set; }

    /// <summary>Set as the arrow sets off or its wipe begins.</summary>
    public bool IsEscape { get; private set; }

    private static ZorvGameService Game => ZorvGameService.Instance;

    public void RecycleObj()
    {
        ResetObj();
        GameEntry.Entity.HideEntity(this);
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        GameArrowGoEntityData = (ArgGameArrowGoEntityData)userData!;
        ResetObj();
        GameEntry.Entity.AttachEntity(this, Game.CurrSceneId, ArgGameArrowGoEntityData.ADD_TO_NODE_PATH);

        // An arrow that has left is inactive, and must still hear of a restart.
        ZorvNotification.AddNotification(ZorvGame_EventIdD, OnEvent);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        ZorvNotification.RemoveNotification(ZorvGame_EventIdD, OnEvent);
    }

    protected override void OnAttachTo(EntityLogic parentEntity, SceneObject parentTransform, object? userData)
    {
        base.OnAttachTo(parentEntity, parentTransform, userData);
        InitArrowGo();
    }

    private void OnEvent(object? sender, ZorvEventArgs e)
    {
        if (e.EventType != ZorvGame_GameRestart) return;

        ResetObj();
        InitArrowGo();
    }

    private void ResetObj()
    {
        StopMoving();
        EndHints();
        Node.SetActive(true);
        IsEscape = false;
        Line.PointCount = 0;
        GridList.Clear();
        PartList.Clear();
        SmoothPathList.Clear();
    }

    private void InitArrowGo()
    {
        var skin = GameTables.Row<ZorvSkinInfo>(Game.SkinId)
            ?? throw new RuntimeException($"The skin table has no row {Game.SkinId}.");
        var color = ZorvMath.RandomRange(skin.Count);

        Game.GetGridNode(GameArrowGoEntityData.LevelArrowGosData!.Indices, GridList);
        foreach (var cell in GridList) cell.SetArrowGoCell(this, ZorvGameService.GetColor(color));
        Direction = GridList[0].GridPosition - GridList[1].GridPosition;

        var chain = CentresOf(GridList, StandingLayer);
        Game.Smoother.SmoothPath(chain, Direction, PartList, SmoothPathList);
        ZorvListPool.Despawn(chain);

        RefreshSkin(skin, color);
        LayTipsLine();
        GrowIn();
    }

    private void GrowIn()
    {
        var tail = PartList.Count - 1;
        DrawFromHeadAt(tail);
        mBodyTween = Tween.Value(tail, 0, GrowTime, DrawFromHeadAt).WithEase(Ease.OutQuad);
    }

    private void StopMoving()
    {
        StopAllRoutines();
        mBodyTween?.Kill();
    }

    /// <summary>Answers a pooled list.</summary>
    private static List<Vector3> CentresOf(List<ArgGridCell> cells, Vector3 lift = default)
    {
        var centres = ZorvListPool.Spawn<Vector3>();
        foreach (var cell in cells) centres.Add(cell.Node.Position + lift);
        return centres;
    }
}
