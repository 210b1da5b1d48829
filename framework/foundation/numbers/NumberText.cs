namespace Zorv;

/// <summary>Numbers as a player expects to read them: no round-trip digits, and halves rounded up.</summary>
internal static class NumberText
{
    /// <summary>The unit letters. The one at index i stands for 1000 to the power i + 1.</summary>
    public const string Units = "KMBTPEZYS";

    public const int DigitsPerUnit = 3;
    public const int AlphabetLength = 26;

    public static string General(float value) => value.ToString("G7");

    public static string General(double value) => value.ToString("G15");

    public static string Fixed(double value, int decimals) => Round(value, decimals).ToString($"F{decimals}");

    public static string Grouped(double value) => Round(value, 0).ToString("N0");

    // Adding zero turns a negative zero into a plain one.
    private static double Round(double value, int decimals) =>
        Math.Round(value, decimals, MidpointRounding.AwayFromZero) + 0d;
}
