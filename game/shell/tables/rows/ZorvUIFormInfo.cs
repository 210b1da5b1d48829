/*
 * Reads a table row from a text line or a binary record; either way RowColumns works on this
 * object and its result becomes m_Id.
 */
namespace Arrow;

/// <summary>A form of the game, by its <see cref="UIFormId"/>.</summary>
public sealed class ZorvUIFormInfo : ZorvUIFormBaseInfo
{
    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        m_Id = RowColumns.ReadLine(this, dataRowString);
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        m_Id = RowColumns.ReadRecord(this, dataRowBytes, startIndex, length);
        return true;
    }
}
