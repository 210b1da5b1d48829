namespace Arrow;

/// <summary>The short way to the tables that were preloaded.</summary>
public static class GameTables
{
    /// <summary>Every row, in file order.</summary>
    public static IReadOnlyList<TRow> Rows<TRow>() where TRow : DataRow => Table<TRow>().Rows;

    /// <summary>Null when no row has the Id.</summary>
    public static TRow? Row<TRow>(int id) where TRow : DataRow => Table<TRow>().Get(id);

    private static DataTable<TRow> Table<TRow>() where TRow : DataRow =>
        ZorvGameEntryBase.DataTable.GetTable<TRow>()
        ?? throw new RuntimeException($"The table of {typeof(TRow).Name} has not been loaded.");
}
