using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;

namespace Arrow;

/// <summary>Fills a row's columns from a text line or a binary record. A cell that does not convert throws.</summary>
public static class RowColumns
{
    // A text line's first cell is left for the comment mark.
    private const int IdCell = 1;

    // A sign leads or not at all, and group separators are allowed; an exponent is not.
    private const NumberStyles DecimalStyle = NumberStyles.Float & ~NumberStyles.AllowExponent
        | NumberStyles.AllowThousands;

    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> mColumnsByRowType = [];

    /// <summary>The columns after the Id, in file order.</summary>
    public static IReadOnlyList<PropertyInfo> Of(Type rowType) => mColumnsByRowType.GetOrAdd(rowType, FindColumns);

    /// <returns>The row's Id.</returns>
    public static int ReadLine(ZorvModelBase row, string line, int noteCells = 0)
    {
        var cells = line.Split(Zorv.DataTableExtension.DataSplitSeparators);
        var next = IdCell + 1 + noteCells;
        foreach (var column in Of(row.GetType())) column.SetValue(row, FromText(column.PropertyType, Cell(next++)));
        return (int)FromText(typeof(int), Cell(IdCell));

        string Cell(int index) => index < cells.Length
            ? cells[index].AsSpan().Trim(Zorv.DataTableExtension.DataTrimSeparators).ToString()
            : throw new FormatException($"The line ends before cell {index}.");
    }

    /// <returns>The row's Id.</returns>
    public static int ReadRecord(ZorvModelBase row, byte[] bytes, int startIndex, int length)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes, startIndex, length, writable: false));
        var id = reader.ReadCompactInt();
        foreach (var column in Of(row.GetType())) column.SetValue(row, FromBinary(column.PropertyType, reader));
        return id;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = NativeBuild.KeepsAppTypes)]
    private static PropertyInfo[] FindColumns(Type rowType) =>
    [
        .. DeclarationOrder.Of(rowType.GetProperties())
            .Where(property => property.CanWrite && property.DeclaringType != typeof(ZorvModelBase)),
    ];

    private static object FromText(Type type, string cell) => Type.GetTypeCode(type) switch
    {
        TypeCode.Int32 => int.Parse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture),
        TypeCode.Single => float.Parse(cell, DecimalStyle, CultureInfo.InvariantCulture),
        TypeCode.Boolean => bool.Parse(cell),
        TypeCode.String => cell,
        _ => ParseIntList(cell),
    };

    private static object FromBinary(Type type, BinaryReader reader) => Type.GetTypeCode(type) switch
    {
        TypeCode.Int32 => reader.ReadCompactInt(),
        TypeCode.Single => reader.ReadSingle(),
        TypeCode.Boolean => reader.ReadBoolean(),
        _ => FromText(type, reader.ReadString()),
    };

    private static List<int> ParseIntList(string cell)
    {
        const NumberStyles style = NumberStyles.Integer | NumberStyles.AllowDecimalPoint;
        return [.. cell.Split(',', '|').Select(element => int.Parse(element, style, CultureInfo.InvariantCulture))];
    }
}
