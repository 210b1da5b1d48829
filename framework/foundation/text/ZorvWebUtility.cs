namespace Zorv;

/// <summary>Percent-encodes texts for use in web addresses.</summary>
public static class ZorvWebUtility
{
    public static string EscapeString(string stringToEscape) => Uri.EscapeDataString(stringToEscape);

    public static string UnescapeString(string stringToUnescape) => Uri.UnescapeDataString(stringToUnescape);
}
