namespace Pellory.Baker;

/// <summary>Reads the authored tables, and writes them together with the generated ones.</summary>
public sealed class TableStep : IBakeStep
{
    public IEnumerable<BakeJob> Plan(Bake bake) => bake.Sources("tables", "*.table")
        .Select(source => new BakeJob(Cost: 2, () => bake.Tables.Add(TableSource.Read(source, bake))));

    public void Finish(Bake bake)
    {
        foreach (var table in bake.Tables.All)
        {
            bake.AddResource($"DataTables/Txt/{table.Name}.txt", TableFiles.ToText(table));
            bake.AddResource($"DataTables/Bytes/{table.Name}.bytes", TableFiles.ToBinary(table));
        }
    }
}
