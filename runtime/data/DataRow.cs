namespace Pellory.Runtime;

/// <summary>
/// One row of a <see cref="DataTable"/>. It fills itself from a line of text or a binary record, and throws or
/// answers false when it cannot.
/// </summary>
public abstract class DataRow
{
    /// <summary>Unique within the table.</summary>
    public abstract int Id { get; }

    public virtual bool ParseDataRow(string dataRowString, object? userData) => false;

    public virtual bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) => false;
}
