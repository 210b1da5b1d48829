/*
 * Joins an array's items into one preference and splits that text again on reading. The separator
 * isn't stored and items aren't escaped, so a reader must pass the writer's separator and no item
 * may contain it. The overloads with a default ask Preferences.Has first, so a stored empty text
 * gives an empty array, not the default.
 */
using System.Globalization;

namespace Zorv;

/// <summary>Keeps arrays in the engine's preferences, each as one text of joined items.</summary>
public static class ZorvPreferencesExtension
{
    private const char IntSeparator = '|';
    private const char StringSeparator = '\n';

    /// <summary>An empty array stores the empty text and answers false.</summary>
    public static bool SetIntArray(string key, params int[] intArray)
    {
        var items = intArray.Select(item => item.ToString(CultureInfo.InvariantCulture));
        Preferences.SetString(key, string.Join(IntSeparator, items));
        return intArray.Length > 0;
    }

    /// <summary>
    /// "3|-1" gives 3 and -1; an item that is no integer makes int.Parse throw.
    /// </summary>
    public static int[] GetIntArray(string key) =>
        Array.ConvertAll(GetStringArray(key, IntSeparator), item => int.Parse(item, CultureInfo.InvariantCulture));

    public static int[] GetIntArray(string key, int defaultValue, int defaultSize) =>
        Preferences.Has(key) ? GetIntArray(key) : [.. Enumerable.Repeat(defaultValue, defaultSize)];

    /// <summary>
    /// Takes the first defaultSize items as a new array: 1, 2, 3 with size 2 gives 1, 2. A size
    /// above the array's length throws, but only when the key is missing.
    /// </summary>
    public static int[] GetIntArrayDefaultInts(string key, int[] defaultValue, int defaultSize) =>
        Preferences.Has(key) ? GetIntArray(key) : defaultValue[..defaultSize];

    /// <summary>An empty array leaves the stored value as it is and answers false.</summary>
    public static bool SetStringArray(string key, char separator, params string[] stringArray)
    {
        if (stringArray.Length == 0) return false;

        Preferences.SetString(key, string.Join(separator, stringArray));
        return true;
    }

    public static bool SetStringArray(string key, params string[] stringArray) =>
        SetStringArray(key, StringSeparator, stringArray);

    /// <summary>
    /// Splitting an empty text would give one empty item, which int.Parse rejects, hence the length
    /// test. An array of one empty string therefore reads back as empty.
    /// </summary>
    public static string[] GetStringArray(string key, char separator = StringSeparator) =>
        Preferences.GetString(key) is { Length: > 0 } text ? text.Split(separator) : [];

    public static string[] GetStringArray(string key, char separator, string defaultValue, int defaultSize) =>
        Preferences.Has(key) ? GetStringArray(key, separator) : [.. Enumerable.Repeat(defaultValue, defaultSize)];

    public static string[] GetStringArray(string key, string defaultValue, int defaultSize) =>
        GetStringArray(key, StringSeparator, defaultValue, defaultSize);
}
