using System.Text;

namespace Pellory.Baker;

/// <summary>Writes a table in the two forms that the game reads.</summary>
internal static class TableFiles
{
    /// <summary>Tab-separated lines under a commented heading. The first cell of a row is empty.</summary>
    public static byte[] ToText(Table table)
    {
        var text = new StringBuilder();
        text.Append("#\t").AppendJoin('\t', table.Columns.Select(column => column.Name)).Append('\n');
        foreach (var row in table.Rows) text.Append('\t').AppendJoin('\t', row.Cells).Append('\n');

        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// <summary>One record a row, each after its length, with no heading and no count.</summary>
    public static byte[] ToBinary(Table table)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        foreach (var record in table.Rows.Select(row => ToRecord(table, row)))
        {
            writer.Write7BitEncodedInt(record.Length);
            writer.Write(record);
        }

        return file.ToArray();
    }

    private static byte[] ToRecord(Table table, TableRow row)
    {
        using var record = new MemoryStream();
        using var writer = new BinaryWriter(record);
        foreach (var (name, type) in table.Columns)
        {
            switch (type)
            {
                case CellType.Int:
                    writer.Write7BitEncodedInt(row.Int(name));
                    break;
                case CellType.Float:
                    writer.Write(row.Float(name));
                    break;
                case CellType.Bool:
                    writer.Write(row.Bool(name));
                    break;
                case CellType.String or CellType.Ints:
                    writer.Write(row.Text(name));
                    break;
            }
        }

        return record.ToArray();
    }
}
