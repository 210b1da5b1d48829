/*
 * Splits a text at its commas into floats, then lets their count choose how the vector is filled;
 * a count that no case matches throws a FormatException quoting the text.
 */
using System.Globalization;

namespace Pellory.Engine;

/// <summary>Reads comma-separated numbers as layouts write them. One number stands for all of a vector's.</summary>
public static class NumberList
{
    /// <summary>
    /// NumberStyles.Float allows spaces around a number, so "1, 2" reads as two; the invariant
    /// culture keeps "0.5" independent of the machine's settings.
    /// </summary>
    public static float Single(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public static float[] Parse(string text) => [.. text.Split(',').Select(Single)];

    public static Vector2 Vector2(string text) => Parse(text) switch
    {
        [var all] => new Vector2(all),
        [var x, var y] => new Vector2(x, y),
        _ => throw WrongCount(text, "one or two"),
    };

    /// <summary>
    /// missingZ serves just the two-number case: "1,2" gives (1, 2, missingZ), while "2" gives (2,
    /// 2, 2).
    /// </summary>
    public static Vector3 Vector3(string text, float missingZ = 0) => Parse(text) switch
    {
        [var all] => new Vector3(all),
        [var x, var y] => new Vector3(x, y, missingZ),
        [var x, var y, var z] => new Vector3(x, y, z),
        _ => throw WrongCount(text, "one to three"),
    };

    public static Vector4 Vector4(string text) => Parse(text) switch
    {
        [var all] => new Vector4(all),
        [var x, var y, var z, var w] => new Vector4(x, y, z, w),
        _ => throw WrongCount(text, "one or four"),
    };

    private static FormatException WrongCount(string text, string wanted) => new($"'{text}' is not {wanted} numbers.");
}
