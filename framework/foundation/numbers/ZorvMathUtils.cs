using System.Globalization;
using static Zorv.NumberText;

namespace Zorv;

/// <summary>Writes and reads large non-negative numbers with unit letters, and converts money in cents.</summary>
public class ZorvMathUtils
{
    private const double DollarsPerCent = 0.01;
    private const int MostDecimals = 3;
    private const int ExponentDigits = 2;

    public static int GetRandNumber(int iMin, int iMax) => ZorvMath.RandomRange(iMin, iMax);

    /// <summary>Keeps the first <paramref name="digit"/> groups of three digits and names the rest by a unit.</summary>
    public static string GetFormattedData(string value, int digit, char mark)
    {
        if (value.Length <= DigitsPerUnit) return value;
        if (value.Contains("e+", StringComparison.OrdinalIgnoreCase))
        {
            value = ScientificNotation(ZorvMath.DoubleNumber(value));
        }

        for (var position = value.Length - DigitsPerUnit; position > 0; position -= DigitsPerUnit)
        {
            value = value.Insert(position, mark.ToString());
        }

        var groups = value.Split(mark);
        return string.Join(mark, groups.Take(digit)) + UnitAt(groups.Length - 1 - digit);
    }

    public static string GetFormattedData(double value, int digit, char mark) =>
        GetFormattedData(ScientificNotation(value), digit, mark);

    /// <summary>The whole part of the value in plain digits.</summary>
    public static string ScientificNotation(double value) => ScientificNotationByString(General(value));

    /// <summary>Writes a positive two-digit exponent out in plain digits; without one, drops the fraction.</summary>
    public static string ScientificNotationByString(string value)
    {
        var point = value.IndexOf('.');
        var whole = point < 0 ? "" : value[..point];
        var rest = value[(point + 1)..];
        var exponentMark = rest.IndexOfAny(['E', 'e']);
        if (exponentMark < 0) return whole.Length > 0 ? whole : rest;

        var decimals = point < 0 ? 0 : exponentMark;
        return whole + rest[..exponentMark] + new string('0', Math.Max(ExponentOf(value) - decimals, 0));
    }

    /// <summary>Reads a number that may end in a unit letter; not-a-number for anything else.</summary>
    public static double ScientificNotation(string value)
    {
        if (double.TryParse(value, out var plain)) return plain;

        var (digits, factor) = SplitUnit(value);
        return double.TryParse(digits, out var number) ? number * factor : double.NaN;
    }

    /// <summary>Reads a number that may end in a unit letter, in the invariant culture.</summary>
    public static double UnitToDouble(string valueStr)
    {
        var (digits, factor) = SplitUnit(valueStr);
        return double.Parse(digits, CultureInfo.InvariantCulture) * factor;
    }

    public static string StringToUnit(string value, int digit) => DoubleToUnit(float.Parse(value), digit);

    /// <summary>A whole number with its unit, and one to three decimals where the unit does not divide it.</summary>
    public static string DoubleToUnit(float value, int digit)
    {
        var text = General(value);
        var groups = (text.Contains('E') ? ExponentOf(text) : text.Length - 1) / DigitsPerUnit;
        var shortened = value / PowerOfThousand(groups);
        var unit = UnitAt(groups - 1);
        if (float.IsInteger(shortened)) return General(shortened) + unit;

        return digit is >= 1 and <= MostDecimals ? Fixed(shortened, digit) + unit : text;
    }

    public static int GetMaxValue(int[] values) => values.Max();

    public static int GetMaxValue(List<int> values) => values.Max();

    /// <summary>The smallest of at least one value; <paramref name="defaultMinValue"/> plays no part.</summary>
    public static int GetMinValue(int[] values, int defaultMinValue) => values.Min();

    public static double CentToDollar(long cent) => cent * DollarsPerCent;

    public static string CentToDollarString(long cent) =>
        General(Math.Round(CentToDollar(cent), 2, MidpointRounding.AwayFromZero));

    public static float Distance(Vector3 p1, Vector3 p2) => ZorvMath.Distance(p1, p2);

    public static float Distance(Vector3[] points) => ZorvMath.Distance(points);

    /// <summary>The unit letters, then "aa" to "zz"; nothing for a negative index.</summary>
    private static string UnitAt(int index)
    {
        if (index < 0) return "";
        if (index < Units.Length) return Units[index].ToString();

        var (first, second) = Math.DivRem(index - Units.Length, AlphabetLength);
        return $"{(char)('a' + first)}{(char)('a' + second)}";
    }

    private static (string Digits, float Factor) SplitUnit(string text)
    {
        var index = text.Length == 0 ? -1 : Units.IndexOf(text[^1]);
        return index < 0 ? (text, 1f) : (text[..^1], PowerOfThousand(index + 1));
    }

    private static int ExponentOf(string text) => int.Parse(text[^ExponentDigits..], CultureInfo.InvariantCulture);

    private static float PowerOfThousand(int power) => (float)Math.Pow(10, DigitsPerUnit * power);
}
