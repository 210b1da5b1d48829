using System.Globalization;

namespace Pellory.Baker;

/// <summary>One column of a data table.</summary>
public sealed record Column(string Name, CellType Type)
{
    /// <summary>What a cell that cannot stand in this column ought to be; null when it can.</summary>
    internal string? FaultOf(string cell) => Type switch
    {
        CellType.Int when !IsInt(cell) => "a whole number",
        CellType.Float when !IsFloat(cell) => "a number without an exponent",
        CellType.Bool when !bool.TryParse(cell, out _) => "true or false",
        CellType.Ints when !cell.Split(TableRow.ListSeparators).All(IsInt) => "one or more whole numbers",

        // The text form parts cells by tabs and strips their outer quotes, so it would differ from the binary form.
        _ when cell.AsSpan().ContainsAny('\t', '\r', '\n') || cell.Trim('"') != cell =>
            "a text without tabs, line breaks or outer quotes",
        _ => null,
    };

    private static bool IsInt(string cell) => int.TryParse(cell, CultureInfo.InvariantCulture, out _);

    private static bool IsFloat(string cell)
    {
        const NumberStyles Plain = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;
        return float.TryParse(cell, Plain, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value);
    }
}

/// <summary>What a column holds. A table's source spells these names in lower case.</summary>
public enum CellType
{
    Int,
    Float,
    Bool,
    String,

    /// <summary>A list of whole numbers that is never empty.</summary>
    Ints,

    /// <summary>A remark that the text form carries, the binary form leaves out and the game ignores.</summary>
    Note,
}
