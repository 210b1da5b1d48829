namespace Pellory.Baker;

/// <summary>A run of rows in one photo table: a line of the collection's plan.</summary>
internal sealed class Shelf(TableRow row)
{
    public TableRow Row => row;

    public PhotoTable Table { get; } = PhotoTable.All.FirstOrDefault(table => table.Name == row.Text("Table"))
        ?? throw row.Error($"Table must be one of {string.Join(", ", PhotoTable.All.Select(table => table.Name))}.");

    public bool IsSideA { get; } = row.Text("Side") switch
    {
        "A" => true,
        "B" => false,
        _ => throw row.Error("Side must be A or B."),
    };

    public bool IsPremium => row.Bool("Premium");

    public int Group => row.Int("Group");

    /// <summary>Holds free pictures of the first levels. The game cannot start without one.</summary>
    public bool IsOpening => Table.IsMain && IsSideA && !IsPremium;

    public int Size => row.Int("Pictures");

    public IEnumerable<Slot> Slots => Enumerable.Range(0, Size).Select(index => new Slot(this, index));
}

/// <summary>The place of one picture on a shelf.</summary>
internal sealed record Slot(Shelf Shelf, int Index)
{
    public int Id => Shelf.Row.Id + Index;

    public bool IsPackaged => Index < Shelf.Row.Int("Packaged");

    public bool WantsVideo => Shelf.Row.Int("Videos") is > 0 and var every && Index % every == 0;
}
