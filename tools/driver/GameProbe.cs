using Arrow;
using Pellory.Runtime;
using Zorv;

namespace Pellory.Driver;

/// <summary>All that the driver knows of this game. Looking must not create a service or change one.</summary>
internal static class GameProbe
{
    public static GameState Complete(GameState state) => !GameEntry.HasStarted ? state : state with
    {
        Forms = [.. GameEntry.UI.OpenForms.Select(NumberOf)],
        Level = ZorvPlayerService.Instance.GetLevel(),
        Gold = ZorvPlayerService.Instance.GetProp(PropEnumType.Gold),
        Diamonds = ZorvPlayerService.Instance.GetProp(PropEnumType.Diamond),
        // PENDING(puzzle): Board.
    };

    /// <summary>Where a cell of the board is on the logical screen.</summary>
    // PENDING(puzzle): project the cell's centre through the board's camera.
    public static Vector2 PointOfCell(int index) => throw new DriverException($"No board shows a cell {index}.");

    private static int NumberOf(FormInstance form) => GameTables.Rows<ZorvUIFormInfo>()
        .FirstOrDefault(row => ZorvAssetUtility.GetUIFormAsset(row.AssetName, row.ModuleName, row.RootName)
            == form.AssetName)?.Id ?? 0;
}
