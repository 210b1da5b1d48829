namespace Arrow;

/// <summary>The record that a cell is shown with.</summary>
public sealed class ArgGameGridEntityData(int x, int y, int index) : EntityData(EntityRow)
{
    /// <summary>The board's node that holds the cells.</summary>
    [RunTimePath("layouts/Game/GameMap.xml", ADD_TO_NODE_PATH)]
    public const string ADD_TO_NODE_PATH = "Content/GridNode";

    private const int EntityRow = 3;

    public (int X, int Y, int Index) V3Int { get; private set; } = (x, y, index);

    public GridPoint V2Int => new(V3Int.X, V3Int.Y);

    /// <summary>Set by the cell when it is shown.</summary>
    public ArgGridCell? GridCell { get; set; }

    public override void Clear()
    {
        base.Clear();
        if (GridCell?.GameGridEntityData == this) GameEntry.Entity.HideEntity(GridCell);
        GridCell = null;
        V3Int = default;
    }
}
