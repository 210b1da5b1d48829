namespace Pellory.Driver;

/// <summary>All that the driver knows of this game. Looking must not create a service or change one.</summary>
internal static class GameProbe
{
    public static GameState Complete(GameState state) => state with
    {
        // PENDING(shell): Forms (from UIComponent.OpenForms), and Level, Gold, Diamonds once the tables have loaded.
        // PENDING(puzzle): Board.
    };

    /// <summary>Where a cell of the board is on the logical screen.</summary>
    // PENDING(puzzle): project the cell's centre through the board's camera.
    public static Vector2 PointOfCell(int index) => throw new DriverException($"No board shows a cell {index}.");
}
