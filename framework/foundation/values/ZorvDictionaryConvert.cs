/*
 * Reads values of a wanted type out of loosely typed maps, and offers small operations on maps. A
 * single read goes through Find, which turns a missing map into null, and then through the
 * matching converter of ZorvObjectConvert, which picks the default or throws when a value does not
 * convert. The list builders start from Items or Rows and the number-keyed ones from ByNumber, and
 * they answer new containers. By contrast, dictionaryValue and listValue hand out the stored
 * container itself, so changes to it show in the map.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using static Zorv.ZorvObjectConvert;
using LooseMap = System.Collections.Generic.Dictionary<string, object?>;

namespace Zorv;

/// <summary>
/// Typed reads from a map, and map operations that bear a missing map. A missing map, key or value answers the
/// default; the list and map builders then answer an empty container.
/// </summary>
public static class ZorvDictionaryConvert
{
    /// <summary>The stored value, even when it is null.</summary>
    public static TValue? objectValue<TKey, TValue>(
        IDictionary<TKey, TValue>? dictionary, TKey key, TValue? defaultValue = default) =>
        dictionary != null && dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    public static bool boolValue<TKey, TValue>(
        IDictionary<TKey, TValue>? dictionary, TKey key, bool defaultValue = false) =>
        toBool(Find(dictionary, key), defaultValue);

    /// <summary>
    /// A stored double is rounded to the nearest whole number, halves to the even one, so 2.5 gives
    /// 2 and 3.5 gives 4. A value outside the int range throws an OverflowException.
    /// </summary>
    public static int intValue<TKey, TValue>(
        IDictionary<TKey, TValue>? dictionary, TKey key, int defaultValue = 0) =>
        toInt(Find(dictionary, key), defaultValue);

    public static long longValue<TKey, TValue>(
        IDictionary<TKey, TValue>? dictionary, TKey key, long defaultValue = 0) =>
        toLong(Find(dictionary, key), defaultValue);

    /// <summary>
    /// Goes through double, so a value too large for a float becomes infinity instead of throwing.
    /// </summary>
    public static float floatValue<TKey, TValue>(
        IDictionary<TKey, TValue>? dictionary, TKey key, float defaultValue = 0) =>
        toFloat(Find(dictionary, key), defaultValue);

    public static double doubleValue<TKey, TValue>(
        IDictionary<TKey, TValue>? dictionary, TKey key, double defaultValue = 0) =>
        toDouble(Find(dictionary, key), defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? stringValue<TKey, TValue>(
        IDictionary<TKey, TValue>? dictionary, TKey key, string? defaultValue = null) =>
        toString(Find(dictionary, key), defaultValue);

    /// <summary>
    /// The value must be a boxed Vector2; a present value of another type throws instead of giving
    /// the default.
    /// </summary>
    public static Vector2 vector2Value<TKey, TValue>(
        IDictionary<TKey, TValue>? dictionary, TKey key, Vector2 defaultValue = default) =>
        toVector2(Find(dictionary, key), defaultValue);

    public static Vector3 vector3Value<TKey, TValue>(
        IDictionary<TKey, TValue>? dictionary, TKey key, Vector3 defaultValue = default) =>
        toVector3(Find(dictionary, key), defaultValue);

    public static Vector4 vector4Value<TKey, TValue>(
        IDictionary<TKey, TValue>? dictionary, TKey key, Vector4 defaultValue = default) =>
        toVector4(Find(dictionary, key), defaultValue);

    public static Rect rectValue<TKey, TValue>(
        IDictionary<TKey, TValue>? dictionary, TKey key, Rect defaultValue = default) =>
        toRect(Find(dictionary, key), defaultValue);

    /// <summary>
    /// A present value of another type gives null, not the default, because the converter uses the
    /// default for null alone.
    /// </summary>
    public static LooseMap? dictionaryValue<TKey, TValue>(
        IDictionary<TKey, TValue>? dictionary, TKey key, LooseMap? defaultValue = null) =>
        toDictionary(Find(dictionary, key), defaultValue);

    /// <summary>
    /// Matches the map type without converting items: a stored Dictionary&lt;string, object?&gt;
    /// full of ints gives null when TItem is int.
    /// </summary>
    public static Dictionary<string, TItem>? dictionaryValue<TKey, TValue, TItem>(
        IDictionary<TKey, TValue>? dictionary, TKey key, Dictionary<string, TItem>? defaultValue = null) =>
        toDictionary(Find(dictionary, key), defaultValue);

    /// <summary>
    /// The priority makes this form win where a call also fits another listValue, as when a
    /// List&lt;object?&gt; default is passed.
    /// </summary>
    [OverloadResolutionPriority(1)]
    public static List<object?>? listValue<TKey, TValue>(
        IDictionary<TKey, TValue>? dictionary, TKey key, List<object?>? defaultValue = null) =>
        toList(Find(dictionary, key), defaultValue);

    public static List<TItem>? listValue<TKey, TValue, TItem>(
        IDictionary<TKey, TValue>? dictionary, TKey key, List<TItem>? defaultValue = null) =>
        toList(Find(dictionary, key), defaultValue);

    /// <summary>
    /// Lets a caller name the item type alone, as in listValue&lt;int&gt;(map, key), where the form
    /// above needs three type arguments.
    /// </summary>
    public static List<TItem>? listValue<TItem>(LooseMap? dictionary, string key, List<TItem>? defaultValue = null) =>
        toList(Find(dictionary, key), defaultValue);

    /// <summary>A vector stored as a list of its two numbers.</summary>
    public static Vector2 vector2ListValue<TKey, TValue>(
        IDictionary<TKey, TValue>? dictionary, TKey key, Vector2 defaultValue = default) =>
        listValue(dictionary, key) is { } list
            ? new Vector2(ZorvListConvert.floatValue(list, 0), ZorvListConvert.floatValue(list, 1))
            : defaultValue;

    /// <summary>
    /// Answers the flag itself, not whether it was found: a missing key and a stored false both
    /// give false.
    /// </summary>
    public static bool tryGetBoolValue<TKey, TValue>(IDictionary<TKey, TValue>? dictionary, TKey key) =>
        boolValue(dictionary, key);

    /// <summary>
    /// Converts item by item, with null read as 0: a stored [1, "2", null] gives [1, 2, 0]. The
    /// stored value must be a List&lt;object?&gt;; a List&lt;int&gt; there gives an empty list.
    /// </summary>
    public static List<int> intListValue(LooseMap? dictionary, string key) =>
        Items(dictionary, key).ConvertAll(item => toInt(item));

    public static List<List<int>> intListListValue(LooseMap? dictionary, string key) =>
        Rows(dictionary, key, item => toInt(item));

    public static List<float> floatListValue(LooseMap? dictionary, string key) =>
        Items(dictionary, key).ConvertAll(item => toFloat(item));

    public static List<List<float>> floatListListValue(LooseMap? dictionary, string key) =>
        Rows(dictionary, key, item => toFloat(item));

    public static List<double> doubleListValue(LooseMap? dictionary, string key) =>
        Items(dictionary, key).ConvertAll(item => toDouble(item));

    public static List<List<double>> doubleListListValue(LooseMap? dictionary, string key) =>
        Rows(dictionary, key, item => toDouble(item));

    /// <summary>
    /// A null item stays null here, where the number lists turn it into zero.
    /// </summary>
    public static List<string?> stringListValue(LooseMap? dictionary, string key) =>
        Items(dictionary, key).ConvertAll(item => toString(item));

    public static List<List<string?>> stringListListValue(LooseMap? dictionary, string key) =>
        Rows(dictionary, key, item => toString(item));

    public static Dictionary<int, int> intDictValue(LooseMap? dictionary, string key) =>
        ByNumber(dictionary, key, value => toInt(value));

    public static Dictionary<int, float> intFloatDictValue(LooseMap? dictionary, string key) =>
        ByNumber(dictionary, key, value => toFloat(value));

    public static bool containsKey<TKey, TValue>([NotNullWhen(true)] IDictionary<TKey, TValue>? dictionary, TKey key) =>
        dictionary != null && dictionary.ContainsKey(key);

    public static bool isEmpty<TKey, TValue>([NotNullWhen(false)] IDictionary<TKey, TValue>? dictionary) =>
        dictionary == null || dictionary.Count == 0;

    /// <summary>
    /// The copy is shallow, and it compares keys with the default comparer whatever the source
    /// used. The map must not be null.
    /// </summary>
    public static Dictionary<TKey, TValue> copy<TKey, TValue>(IDictionary<TKey, TValue> dictionary)
        where TKey : notnull => new(dictionary);

    public static TKey[] getKeys<TKey, TValue>(IDictionary<TKey, TValue> dictionary) => [.. dictionary.Keys];

    public static TValue[] getValues<TKey, TValue>(IDictionary<TKey, TValue> dictionary) => [.. dictionary.Values];

    public static List<TKey> getKeysList<TKey, TValue>(IDictionary<TKey, TValue> dictionary) => [.. dictionary.Keys];

    public static List<TValue> getValuesList<TKey, TValue>(IDictionary<TKey, TValue> dictionary) =>
        [.. dictionary.Values];

    /// <summary>
    /// Entries win over values already there: {a: 1, b: 2} with {b: 3, c: 4} becomes {a: 1, b: 3,
    /// c: 4}.
    /// </summary>
    public static void addEntriesFromDictionary<TKey, TValue>(
        IDictionary<TKey, TValue>? dictionary, IDictionary<TKey, TValue>? entries)
    {
        // The same map on both sides has nothing to add, and leaving here avoids writing to a map
        // while it is being walked.
        if (dictionary == null || entries == null || dictionary == entries) return;

        foreach (var (key, value) in entries)
        {
            dictionary[key] = value;
        }
    }

    /// <summary>Removes every key that the filter has, and answers the same map.</summary>
    [return: NotNullIfNotNull(nameof(dictionary))]
    public static Dictionary<TKey, TValue>? filterBy<TKey, TValue>(
        Dictionary<TKey, TValue>? dictionary, IDictionary<TKey, TValue>? filter) where TKey : notnull
    {
        if (dictionary == null || filter == null) return dictionary;

        // The filter's values play no part. Filtering {a, b, c} by {b, d} leaves {a, c}, as
        // removing a missing key does nothing.
        foreach (var key in filter.Keys)
        {
            dictionary.Remove(key);
        }

        return dictionary;
    }

    // In a map of plain values a missing key reads as that kind's zero, which then stands in for the default.
    private static object? Find<TKey, TValue>(IDictionary<TKey, TValue>? dictionary, TKey key) =>
        dictionary == null ? null : objectValue(dictionary, key);

    /// <summary>
    /// A missing key, null, or a value that is not a List&lt;object?&gt; becomes an empty list.
    /// Otherwise this is the stored list itself, so callers must not change it.
    /// </summary>
    private static List<object?> Items(LooseMap? dictionary, string key) => listValue(dictionary, key) ?? [];

    /// <summary>
    /// Strict about rows where Items is lenient: a row that is null or not a List&lt;object?&gt;
    /// throws, while an empty row stays an empty list.
    /// </summary>
    private static List<List<T>> Rows<T>(LooseMap? dictionary, string key, Converter<object?, T> convert) =>
        Items(dictionary, key).ConvertAll(row =>
            toList(row)?.ConvertAll(convert) ?? throw new InvalidCastException($"An item of '{key}' is not a list."));

    private static Dictionary<int, T> ByNumber<T>(LooseMap? dictionary, string key, Converter<object?, T> convert)
    {
        var result = new Dictionary<int, T>();
        foreach (var (name, value) in dictionaryValue(dictionary, key) ?? [])
        {
            // A key that is not a whole number throws. Keys that read as the same number, such as
            // "1" and "01", share one entry, and the one walked last stays.
            result[toInt(name)] = convert(value);
        }

        return result;
    }
}
