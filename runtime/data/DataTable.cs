using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Pellory.Runtime;

/// <summary>The rows of one table file, for code that learns the row class only at run time.</summary>
public abstract class DataTable
{
    private protected DataTable()
    {
    }

    public abstract int Count { get; }

    /// <summary>In the order of the file.</summary>
    public abstract IReadOnlyList<DataRow> Rows { get; }

    public abstract bool Has(int id);

    internal abstract DataRow CreateRow();

    /// <summary>Takes the rows in place of its own: all of them or, when one is in error, none.</summary>
    internal abstract void Fill(IEnumerable<DataRow> newRows);
}

/// <summary>The rows of one table file, by id and in the order of the file.</summary>
public sealed class DataTable<TRow> : DataTable, IReadOnlyCollection<TRow> where TRow : DataRow
{
    private OrderedDictionary<int, TRow> rows = [];

    public override int Count => rows.Count;

    public override IReadOnlyList<TRow> Rows => rows.Values;

    public override bool Has(int id) => rows.ContainsKey(id);

    /// <summary>Null when no row has the id.</summary>
    public TRow? Get(int id) => rows.GetValueOrDefault(id);

    public IEnumerator<TRow> GetEnumerator() => Rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    [UnconditionalSuppressMessage("Trimming", "IL2087", Justification = NativeBuild.KeepsAppTypes)]
    internal override DataRow CreateRow() => (DataRow)Activator.CreateInstance(typeof(TRow), nonPublic: true)!;

    internal override void Fill(IEnumerable<DataRow> newRows)
    {
        var filled = new OrderedDictionary<int, TRow>();
        foreach (var row in newRows)
        {
            if (!filled.TryAdd(row.Id, (TRow)row)) throw new RuntimeException($"Two rows have the id {row.Id}.");
        }

        rows = filled;
    }
}
