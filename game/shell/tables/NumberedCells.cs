/*
 * Finds a cell by its column number or by its array position, and throws on a miss instead of
 * returning a default.
 */
namespace Arrow;

/// <summary>Lookups in a row's numbered columns, such as Reward0 to Reward2.</summary>
internal static class NumberedCells
{
    public static T ById<T>((int Id, T Value)[] cells, int id, string operation)
    {
        var index = Array.FindIndex(cells, cell => cell.Id == id);
        return index >= 0 ? cells[index].Value : throw new RuntimeException($"{operation} with invalid id '{id}'.");
    }

    /// <summary>
    /// For Privilege1 to Privilege3, index 0 gives Privilege1 but id 0 throws.
    /// </summary>
    public static T At<T>((int Id, T Value)[] cells, int index, string operation) =>
        index >= 0 && index < cells.Length
            ? cells[index].Value
            : throw new RuntimeException($"{operation} with invalid index '{index}'.");
}
