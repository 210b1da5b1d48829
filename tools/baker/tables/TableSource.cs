using System.Text.RegularExpressions;

namespace Pellory.Baker;

/// <summary>
/// Reads a table's source: a line <c>@ Name type meaning</c> for each column, then rows whose cells are parted by
/// bars that stand free.
/// </summary>
internal static partial class TableSource
{
    public static Table Read(SourceFile source, Bake bake)
    {
        var lines = source.ReadLines().ToList();
        var columns = lines
            .TakeWhile(line => line.Text.StartsWith('@'))
            .Select(line => ReadColumn(source, line.Number, line.Text))
            .ToList();

        var table = new Table(source.Stem, columns, source);
        foreach (var (number, text) in lines.Skip(columns.Count))
        {
            bake.Attempt(() => table.AddRow(number, [.. CellBorder().Split(text).Select(cell => cell.Trim())]));
        }

        return table;
    }

    private static Column ReadColumn(SourceFile source, int line, string text)
    {
        var words = text[1..].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        return words is [var name, var typeName, ..] && Enum.TryParse(typeName, ignoreCase: true, out CellType type)
            ? new Column(name, type)
            : throw source.Error(line, "A column is '@ Name type meaning', of int, float, bool, string, ints or note.");
    }

    [GeneratedRegex(@"(?<=\s)\|(?=\s|$)")]
    private static partial Regex CellBorder();
}
