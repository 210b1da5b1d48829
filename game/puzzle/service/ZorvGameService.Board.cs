using System.Collections;

namespace Arrow;

// Building the board, finding its cells and arrows, and where they lie in the world.
public sealed partial class ZorvGameService
{
    /// <summary>World units to a cell.</summary>
    public const float GridSize = 1;

    private const int CellsPerFrame = 30;
    private const int ArrowsPerFrame = 10;

    private static readonly Color[] ArrowGoColors =
    [
        Color.FromBytes(77, 255, 145),
        Color.FromBytes(94, 160, 255),
        Color.FromBytes(179, 107, 255),
        Color.FromBytes(255, 139, 77),
        Color.FromBytes(255, 217, 77),
        Color.FromBytes(255, 77, 141),
        Color.FromBytes(51, 255, 194),
        Color.FromBytes(94, 230, 255),
        Color.FromBytes(201, 182, 255),
        Color.FromBytes(182, 255, 106),
        Color.FromBytes(109, 167, 249),
    ];

    private readonly Dictionary<int, int> GridByIdMap = [];
    private readonly List<int> ArrowGoList = [];
    private int[,] GridIdByIntPosMap = new int[0, 0];

    /// <summary>The entity id of the board; 0, which no entity has, before the first level.</summary>
    public int CurrSceneId { get; private set; }

    /// <summary>Null outside a level.</summary>
    public ZorvGameMapEntity? Board => GameEntry.Entity.GetGameEntity(CurrSceneId) as ZorvGameMapEntity;

    /// <summary>The entity id of each cell, by its index.</summary>
    public IReadOnlyDictionary<int, int> GetGridByIdMap => GridByIdMap;

    /// <summary>The arrows that have not left, in the order of the file.</summary>
    public IEnumerable<ZorvCell> StandingArrows =>
        ArrowGoList.Select(GameEntry.Entity.GetGameEntity).OfType<ZorvCell>().Where(arrow => !arrow.IsEscape);

    /// <summary>Shared by all arrows, one call at a time.</summary>
    public PathSmoother Smoother { get; } = new();

    /// <summary>Mid grey for an index outside the palette.</summary>
    public static Color GetColor(int colorIndex) =>
        colorIndex >= 0 && colorIndex < ArrowGoColors.Length ? ArrowGoColors[colorIndex] : Color.Grey;

    public ArgGridCell? GetGridNode(int index) =>
        GridByIdMap.TryGetValue(index, out var id) ? GetGridNodeByEntityId(id) : null;

    /// <summary>Null off the board.</summary>
    public ArgGridCell? GetGridNode(GridPoint position) =>
        GameLevelData.Contains(position) ? GetGridNodeByEntityId(GridIdByIntPosMap[position.X, position.Y]) : null;

    /// <summary>Appends the cells in order, passing over indices that name none.</summary>
    public void GetGridNode(List<int> indices, List<ArgGridCell> list)
    {
        foreach (var index in indices)
        {
            if (GetGridNode(index) is { } cell) list.Add(cell);
        }
    }

    public static ArgGridCell? GetGridNodeByEntityId(int id) => GameEntry.Entity.GetGameEntity(id) as ArgGridCell;

    /// <summary>The bottom left corner of a board that is centred on the node.</summary>
    public Vector3 GetMapSizeByCenterPoint(SceneObject ParentNode) =>
        ParentNode.Position - new Vector3(GameLevelData.GridXSize, 0, GameLevelData.GridYSize) * GridSize / 2;

    /// <summary>The centre of a cell.</summary>
    public Vector3 GetGridNodeByPosition(SceneObject ParentNode, int x, int y) =>
        GetMapSizeByCenterPoint(ParentNode) + new Vector3(x + 0.5f, 0, y + 0.5f) * GridSize;

    /// <summary>Whether the point lies on the board. The position is given either way.</summary>
    public bool WorldToGrid(SceneObject ParentNode, Vector3 worldPos, out GridPoint gridPos)
    {
        var cells = (worldPos - GetMapSizeByCenterPoint(ParentNode)) / GridSize;
        gridPos = new GridPoint((int)MathF.Floor(cells.X), (int)MathF.Floor(cells.Z));
        return GameLevelData.Contains(gridPos);
    }

    /// <summary>A routine for the board entity: builds the level over several frames, then opens play.</summary>
    public IEnumerator CreatEntity(int Entityid)
    {
        CurrSceneId = Entityid;
        RecycleObj();
        InitCameraSize();
        yield return CreatGridEntity();
        yield return CreatArrowGoEntity();
        LockCameraBoundsByEntities();
        yield return ShowFirstGuide();
        SetGameState(GameStateEnum.Playing);
    }

    /// <summary>Hands every cell and arrow back to the entity pools, and calls off those not yet shown.</summary>
    public void RecycleObj()
    {
        var entities = GameEntry.Entity;
        foreach (var id in GridByIdMap.Values)
        {
            if (GetGridNodeByEntityId(id) is { } cell) cell.RecycleObj();
            else entities.ForceHideEntity(id);
        }

        foreach (var id in ArrowGoList)
        {
            if (entities.GetGameEntity(id) is ZorvCell arrow) arrow.RecycleObj();
            else entities.ForceHideEntity(id);
        }

        GridByIdMap.Clear();
        ArrowGoList.Clear();
    }

    private void ClearBoard()
    {
        Board?.StopAllRoutines();
        RecycleObj();
        GridIdByIntPosMap = new int[GameLevelData.GridXSize, GameLevelData.GridYSize];
    }

    private IEnumerator CreatGridEntity()
    {
        for (var index = 0; index < GridIdByIntPosMap.Length; index++)
        {
            var (x, y) = GameLevelData.PositionOf(index);
            var id = GameEntry.Entity.ShowGrideCell(x, y, index);
            GridIdByIntPosMap[x, y] = id;
            GridByIdMap.TryAdd(index, id);
            if ((index + 1) % CellsPerFrame == 0) yield return null;
        }

        yield return null;
    }

    private IEnumerator CreatArrowGoEntity()
    {
        foreach (var (index, arrow) in GameLevelData.Arrows.Index())
        {
            ArrowGoList.Add(GameEntry.Entity.ShowArrowGo(arrow, index));
            if ((index + 1) % ArrowsPerFrame == 0) yield return null;
        }

        yield return null;
    }
}
