namespace Pellory.Runtime;

/// <summary>Cuts a table file into rows. A scene may name a derived class to read another layout.</summary>
public class DataTableHelper
{
    /// <summary>One row a line; empty lines and those that begin with '#' are skipped.</summary>
    public virtual IEnumerable<DataRow> ReadText(string text, Func<DataRow> createRow, object? userData)
    {
        foreach (var (number, line) in DataFile.Lines(text))
        {
            yield return Parse(createRow(), row => row.ParseDataRow(line, userData), "Line", number);
        }
    }

    /// <summary>Records up to the end of the file, each a 7-bit encoded length and that many bytes.</summary>
    public virtual IEnumerable<DataRow> ReadBytes(byte[] bytes, Func<DataRow> createRow, object? userData)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        using var reader = new BinaryReader(stream);
        for (var number = 1; stream.Position < stream.Length; number++)
        {
            var length = reader.ReadCompactInt();
            var start = (int)stream.Position;
            if (length < 0 || length > bytes.Length - start) throw new RuntimeException($"Record {number} is cut off.");

            yield return Parse(createRow(), row => row.ParseDataRow(bytes, start, length, userData), "Record", number);
            stream.Position = start + length;
        }
    }

    private static DataRow Parse(DataRow row, Predicate<DataRow> parse, string unit, int number)
    {
        try
        {
            return parse(row) ? row : throw new FormatException($"{row.GetType().Name} can not read it.");
        }
        catch (Exception exception)
        {
            throw new RuntimeException($"{unit} {number}: {exception.Message}", exception);
        }
    }
}
