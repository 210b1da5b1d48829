/*
 * Reads list items by index through the converters of ZorvObjectConvert, and copies, searches and
 * merges lists. The typed reads share objectValue, which gives the item type's default for a
 * missing list or an index past the end. Maps and lists come back as the stored objects, and
 * addList relies on this to change the first list's maps in place.
 */
using System.Diagnostics.CodeAnalysis;
using static Zorv.ZorvObjectConvert;

namespace Zorv;

/// <summary>Typed reads from a list, where a missing list or item reads as zero, and list operations.</summary>
public static class ZorvListConvert
{
    /// <summary>
    /// The index must not be negative, as just the upper end is checked.
    /// </summary>
    public static T? objectValue<T>(IList<T>? list, int index) =>
        list != null && index < list.Count ? list[index] : default;

    public static bool boolValue<T>(IList<T>? list, int index) => toBool(objectValue(list, index));

    public static int intValue<T>(IList<T>? list, int index) => toInt(objectValue(list, index));

    public static float floatValue<T>(IList<T>? list, int index) => toFloat(objectValue(list, index));

    public static string? stringValue<T>(IList<T>? list, int index) => toString(objectValue(list, index));

    public static Vector2 vector2Value<T>(IList<T>? list, int index) => toVector2(objectValue(list, index));

    public static Vector3 vector3Value<T>(IList<T>? list, int index) => toVector3(objectValue(list, index));

    public static Vector4 vector4Value<T>(IList<T>? list, int index) => toVector4(objectValue(list, index));

    public static Rect rectValue<T>(IList<T>? list, int index) => toRect(objectValue(list, index));

    public static Dictionary<string, object?>? dictionaryValue<T>(IList<T>? list, int index) =>
        toDictionary(objectValue(list, index));

    public static Dictionary<string, TItem>? dictionaryValue<T, TItem>(IList<T>? list, int index) =>
        toDictionary<TItem>(objectValue(list, index));

    public static List<object?>? listValue<T>(IList<T>? list, int index) => toList(objectValue(list, index));

    public static List<TItem>? listValue<T, TItem>(IList<T>? list, int index) =>
        toList<TItem>(objectValue(list, index));

    [return: NotNullIfNotNull(nameof(thisList))]
    public static List<T>? copy<T>(IList<T>? thisList) => thisList == null ? null : [.. thisList];

    public static bool isEmpty<T>([NotNullWhen(false)] IList<T>? thisList) => thisList == null || thisList.Count == 0;

    /// <summary>
    /// Null items count as 0, so looking for 0 in [5, null] gives 1; no match gives -1. An item
    /// that does not convert throws if it is reached before a match.
    /// </summary>
    public static int indexOfInt<T>(List<T> thisList, int i) => thisList.FindIndex(item => toInt(item) == i);

    /// <summary>
    /// Merges two lists of maps by index, changing the first list's maps. Places where neither holds a map close up.
    /// </summary>
    public static List<object?>? addList(List<object?>? thisList, List<object?>? otherList)
    {
        // With one side empty the other comes back as it is, neither copied nor stripped of items
        // that are not maps.
        if (isEmpty(thisList)) return otherList;
        if (isEmpty(otherList) || thisList == otherList) return thisList;

        var merged = new List<object?>();
        for (var i = 0; i < Math.Max(thisList.Count, otherList.Count); i++)
        {
            var own = dictionaryValue(thisList, i);
            var other = dictionaryValue(otherList, i);
            ZorvDictionaryConvert.addEntriesFromDictionary(own, other);
            // [{a: 1}, 7] with [{a: 2}, null, {b: 3}] gives [{a: 2}, {b: 3}]: index 1 has no map
            // on either side, and {b: 3} is the second list's own map, not a copy.
            if ((own ?? other) is { } map) merged.Add(map);
        }

        return merged;
    }
}
