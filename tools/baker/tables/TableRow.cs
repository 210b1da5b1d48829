using System.Globalization;

namespace Pellory.Baker;

/// <summary>One row of a data table, whose cells are known to suit their columns.</summary>
public sealed class TableRow(Table table, int line, IReadOnlyList<string> cells)
{
    internal static readonly char[] ListSeparators = [',', '|'];

    public int Id => ParseInt(cells[0]);

    public IReadOnlyList<string> Cells => cells;

    public string Text(string column) => cells[table.IndexOf(column)];

    public int Int(string column) => ParseInt(Text(column));

    public float Float(string column) => float.Parse(Text(column), CultureInfo.InvariantCulture);

    public bool Bool(string column) => bool.Parse(Text(column));

    public int[] Ints(string column) => Array.ConvertAll(Text(column).Split(ListSeparators), ParseInt);

    /// <summary>An error at this row's line, or naming the row if the table was generated.</summary>
    public ContentException Error(string reason) => table.Error(line > 0 ? reason : $"Row {cells[0]}: {reason}", line);

    private static int ParseInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
