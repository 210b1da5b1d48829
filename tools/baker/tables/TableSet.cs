/*
 * Holds tables in a concurrent dictionary, so jobs may add them at the same time; the indexer
 * throws for a missing table, while Find returns null.
 */
using System.Collections.Concurrent;

namespace Pellory.Baker;

/// <summary>The data tables of one bake, by name.</summary>
public sealed class TableSet
{
    private readonly ConcurrentDictionary<string, Table> tables = new();

    public IEnumerable<Table> All => tables.Values;

    public Table this[string name] =>
        Find(name) ?? throw new ContentException($"content/tables/{name}.table", 0, "The table is missing.");

    public Table? Find(string name) => tables.GetValueOrDefault(name);

    public void Add(Table table)
    {
        // The first table of a name stays, and the later one gets the error.
        if (!tables.TryAdd(table.Name, table)) throw table.Error($"There is another table named {table.Name}.");
    }
}
