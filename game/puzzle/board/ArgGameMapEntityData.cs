namespace Arrow;

/// <summary>The record that the board is shown with.</summary>
public sealed class ArgGameMapEntityData() : EntityData(EntityRow)
{
    private const int EntityRow = 1;
}
