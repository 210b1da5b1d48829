namespace Arrow;

/// <summary>The record that an arrow is shown with.</summary>
public sealed class ArgGameArrowGoEntityData(ArgGameLevelArrowGosData arrow, int index) : EntityData(EntityRow)
{
    /// <summary>The board's node that holds the arrows.</summary>
    [RunTimePath("layouts/Game/GameMap.xml", ADD_TO_NODE_PATH)]
    public const string ADD_TO_NODE_PATH = "Content/ArrowNode";

    private const int EntityRow = 2;

    public ArgGameLevelArrowGosData? LevelArrowGosData { get; private set; } = arrow;

    /// <summary>The arrow's place in the level file.</summary>
    public int Index { get; private set; } = index;

    public override void Clear()
    {
        base.Clear();
        LevelArrowGosData = null;
        Index = 0;
    }
}
