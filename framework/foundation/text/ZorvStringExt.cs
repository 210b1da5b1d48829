using System.Diagnostics.CodeAnalysis;

namespace Zorv;

/// <summary>Operations on a single text.</summary>
public static class ZorvStringExt
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? target) => string.IsNullOrEmpty(target);

    /// <summary>Turns each written-out \n into a line feed.</summary>
    public static string ToWrap(this string target) => target.Replace(@"\n", "\n");

    /// <summary>Turns each written-out \u3000 into an ideographic space.</summary>
    public static string ToBlank(this string target) => target.Replace(@"\u3000", "\u3000");

    public static string RemoveWhitespace(this string target) =>
        string.Concat(target.Where(letter => !char.IsWhiteSpace(letter)));

    public static int[] AllIndexOf(this string target, char value) =>
        [.. Enumerable.Range(0, target.Length).Where(index => target[index] == value)];

    public static T[] ToArray<T>(this string target, char separator) =>
        Array.ConvertAll(target.Split(separator), ZorvString.Parse<T>);

    /// <summary>Maps each item to its position, counted from 1. A repeated item is an error.</summary>
    public static Dictionary<T, int> ToDictionary<T>(this string target, char separator) where T : notnull =>
        target.ToArray<T>(separator).Index().ToDictionary(entry => entry.Item, entry => entry.Index + 1);
}
