using static Zorv.NumberText;

namespace Zorv;

/// <summary>Shortens large numbers to a whole number and a unit: 1K, 25M, and past the letters, 2AA.</summary>
public static class ZorvDoubleConvert
{
    private const double FirstUnitValue = 1000;
    private const int FirstTwoLetterExponent = 28;

    public static string ToMString(double value) =>
        ToFormat(value, curLength: 4, isFloor: false, cutLength: 0, isN0: true);

    /// <param name="curLength">The text length from which shortening starts.</param>
    /// <param name="isFloor">Rounds the shortened number down instead of to the nearest.</param>
    /// <param name="cutLength">How many powers of ten fewer to divide by.</param>
    /// <param name="isN0">Whether the unshortened text has group separators and no fraction.</param>
    public static string ToFormat(double value, int curLength, bool isFloor, int cutLength, bool isN0)
    {
        var fullText = isN0 ? Grouped(value) : General(value);
        if (fullText.Length < curLength || value < FirstUnitValue || !double.IsFinite(value)) return fullText;

        var exponent = ((int)Math.Log10(value) / DigitsPerUnit * DigitsPerUnit) - cutLength;
        var shortened = value / Math.Pow(10, exponent);
        return ZorvString.Format("{0}{1}", Grouped(isFloor ? Math.Floor(shortened) : shortened), UnitOf(exponent));
    }

    private static string UnitOf(int exponent)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(exponent, DigitsPerUnit);
        return exponent < FirstTwoLetterExponent
            ? Units[(exponent / DigitsPerUnit) - 1].ToString()
            : ColumnName(((exponent - FirstTwoLetterExponent) / DigitsPerUnit) + AlphabetLength);
    }

    /// <summary>Counts as spreadsheet columns do: 0 is A, 25 is Z, 26 is AA.</summary>
    private static string ColumnName(int number) =>
        number < 0 ? "" : ColumnName((number / AlphabetLength) - 1) + (char)('A' + (number % AlphabetLength));
}
