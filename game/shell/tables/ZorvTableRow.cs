namespace Arrow;

/// <summary>A row whose columns are its read-write properties, in the order they are declared.</summary>
public abstract class ZorvTableRow : ZorvModelBase
{
    /// <summary>How many cells after the Id are notes for the designer, which only the text form has.</summary>
    protected virtual int NoteCells => 0;

    public sealed override bool ParseDataRow(string dataRowString, object? userData)
    {
        m_Id = RowColumns.ReadLine(this, dataRowString, NoteCells);
        GeneratePropertyArray();
        return true;
    }

    public sealed override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        m_Id = RowColumns.ReadRecord(this, dataRowBytes, startIndex, length);
        GeneratePropertyArray();
        return true;
    }

    /// <summary>Gathers numbered columns into arrays, once the row has been read.</summary>
    protected virtual void GeneratePropertyArray() { }
}
