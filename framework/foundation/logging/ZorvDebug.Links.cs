using System.Globalization;

namespace Zorv;

// Turns a stack line into a link that a console can follow.
public static partial class ZorvDebug
{
    private const string PathMarker = "(at ";

    public static bool IsNumber(char c) => char.IsAsciiDigit(c);

    /// <summary>Where the text's last run of digits begins; -1 when it has none.</summary>
    public static int ParseFileLineStartIndex(string text)
    {
        var end = EndOfLastNumber(text);
        return end == 0 ? -1 : text.AsSpan(0, end).LastIndexOfAnyExceptInRange('0', '9') + 1;
    }

    public static int LogFileNameToFileLine(string text) =>
        int.Parse(text[ParseFileLineStartIndex(text)..EndOfLastNumber(text)], CultureInfo.InvariantCulture);

    /// <summary>Wraps the "path:line" behind "(at " in an anchor tag.</summary>
    public static string GetRealFileName(string text)
    {
        var pathStart = text.IndexOf(PathMarker, StringComparison.Ordinal) + PathMarker.Length;
        var path = text[pathStart..(ParseFileLineStartIndex(text) - 1)];
        var line = LogFileNameToFileLine(text);
        return $"""{text[..pathStart]}<a href="{path}" line="{line}">{path}:{line}</a>)""";
    }

    private static int EndOfLastNumber(string text) => text.AsSpan().LastIndexOfAnyInRange('0', '9') + 1;
}
