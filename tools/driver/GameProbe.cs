using Arrow;
using Pellory.Runtime;
using Zorv;

namespace Pellory.Driver;

/// <summary>All that the driver knows of this game. Looking must not create a service or change one.</summary>
internal static class GameProbe
{
    private static ZorvGameService? Puzzle =>
        GameEntry.HasStarted && GameEntry.UI.HasUIForm(UIFormId.GameForm) ? ZorvGameService.Instance : null;

    public static GameState Complete(GameState state) => !GameEntry.HasStarted ? state : state with
    {
        Forms = [.. GameEntry.UI.OpenForms.Select(NumberOf)],
        Level = ZorvPlayerService.Instance.GetLevel(),
        Gold = ZorvPlayerService.Instance.GetProp(PropEnumType.Gold),
        Diamonds = ZorvPlayerService.Instance.GetProp(PropEnumType.Diamond),
        Board = Board(),
    };

    /// <summary>Null outside a level.</summary>
    public static BoardView? Board()
    {
        if (Puzzle is not { GameLevelData: var level } puzzle) return null;

        var arrows = puzzle.StandingArrows.Select(
            arrow => arrow.GridList.Select(cell => cell.GameGridEntityData.V3Int.Index).ToArray());
        return new BoardView($"{puzzle.GameState}", level.GameHp, level.GridXSize, level.GridYSize, [.. arrows]);
    }

    /// <summary>Where a cell of the board is on the logical screen.</summary>
    public static Vector2 PointOfCell(int index) => Puzzle?.GetGridNode(index) is { } cell
        ? GameEntry.MainCamera!.ScreenPointOf(cell.Node)
        : throw new DriverException($"No board shows a cell {index}.");

    private static int NumberOf(FormInstance form) => GameTables.Rows<ZorvUIFormInfo>()
        .FirstOrDefault(row => ZorvAssetUtility.GetUIFormAsset(row.AssetName, row.ModuleName, row.RootName)
            == form.AssetName)?.Id ?? 0;
}
