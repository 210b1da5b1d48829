using System.Diagnostics.CodeAnalysis;

namespace Pellory.Runtime;

/// <summary>Holds the run's data tables by row class and, where one class has several, by name.</summary>
public sealed class DataTableComponent : RuntimeComponent
{
    private readonly Dictionary<(Type RowType, string Name), DataTable> tables = [];

    /// <summary>A class derived from <see cref="DataTableHelper"/>; without one, that class.</summary>
    public Type? Helper { get; set; }

    /// <summary>The number of tables that have been read. One that is still loading does not count.</summary>
    public int Count => tables.Count;

    private DataTableHelper Reader => field ??= Helpers.Create<DataTableHelper>(Helper ?? typeof(DataTableHelper));

    /// <summary>Null until the table has been read.</summary>
    public DataTable<TRow>? GetTable<TRow>(string? name = null) where TRow : DataRow =>
        (DataTable<TRow>?)GetTable(typeof(TRow), name);

    public DataTable? GetTable(Type rowType, string? name = null) => tables.GetValueOrDefault((rowType, name ?? ""));

    /// <summary>A row of any table whose row class is, or derives from, <typeparamref name="TBase"/>.</summary>
    public TBase? FindRow<TBase>(int id) where TBase : DataRow => tables
        .Where(table => table.Key.RowType.IsAssignableTo(typeof(TBase)))
        .SelectMany(table => table.Value.Rows)
        .FirstOrDefault(row => row.Id == id) as TBase;

    /// <summary>
    /// Reads a file, as binary when its name ends in ".bytes", into the table of a row class.
    /// <see cref="DataTableLoaded"/> or <see cref="DataTableLoadFailed"/> follows; a failure changes no table.
    /// </summary>
    public void Load(Type rowType, string? name, string assetName, int priority = 0, object? userData = null)
    {
        DataFile.Load(
            assetName,
            priority,
            text => Parse(rowType, name, text, userData),
            bytes => Fill(rowType, name, createRow => Reader.ReadBytes(bytes, createRow, userData)),
            error =>
            {
                if (error != null) RuntimeLog.Warning("Can not read data table '{0}': {1}", assetName, error);

                Post(error == null
                    ? new DataTableLoaded(assetName, userData)
                    : new DataTableLoadFailed(assetName, error, userData));
            });
    }

    /// <summary>Reads a table from text at once. A row in error throws.</summary>
    public void Parse(Type rowType, string? name, string text, object? userData = null) =>
        Fill(rowType, name, createRow => Reader.ReadText(text, createRow, userData));

    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = NativeBuild.SharesClassCode)]
    private void Fill(Type rowType, string? name, Func<Func<DataRow>, IEnumerable<DataRow>> read)
    {
        var table = GetTable(rowType, name)
            ?? (DataTable)Activator.CreateInstance(typeof(DataTable<>).MakeGenericType(rowType))!;
        table.Fill(read(table.CreateRow));
        tables[(rowType, name ?? "")] = table;
    }
}
