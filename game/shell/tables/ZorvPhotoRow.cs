using System.Diagnostics.CodeAnalysis;

namespace Arrow;

/// <summary>A row of one of the picture tables. They differ in their columns, so those are read by name.</summary>
public abstract class ZorvPhotoRow : ZorvTableRow
{
    protected override int NoteCells => 1;

    /// <summary>The column's value, or the fallback when this table has no such column of that type.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = NativeBuild.KeepsAppTypes)]
    public T Column<T>(string name, T fallback) =>
        GetType().GetProperty(name)?.GetValue(this) is T value ? value : fallback;
}
