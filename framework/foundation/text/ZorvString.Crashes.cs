using System.Text.RegularExpressions;

namespace Zorv;

// Takes error lines and stack texts apart for the crash recorder.
public static partial class ZorvString
{
    public const string FrameArgsRegex = @"\s?\(.*\)";
    public const string FrameRegexWithoutFileInfo = @"(?<class>[^\s]+)\.(?<method>[^\s\.]+)" + FrameArgsRegex;
    public const string FrameRegexWithFileInfo = FrameRegexWithoutFileInfo + @" .*[/|\\](?<file>.+):(?<line>\d+)";

    private const string UnknownFile = "<filename unknown>";
    private const string UnknownLine = "0";

    private static readonly string[] StringDelimiters = [Environment.NewLine, "\n"];

    /// <summary>The crash's name and its reason, which the first colon parts.</summary>
    public static string[] GetMessageParts(string message)
    {
        var parts = message.Split(':', 2, StringSplitOptions.TrimEntries);
        return parts.Length == 2 ? parts : ["Exception", message];
    }

    /// <summary>One frame for each line that has the same form as a sample line.</summary>
    public static Dictionary<string, string>[] ParseStackTraceString(string stackTraceString)
    {
        var lines = stackTraceString.Split(StringDelimiters, StringSplitOptions.None);

        // The first line of a longer stack is the logging call, which may lack the file that the others name.
        var sample = lines.Length < 3 ? lines[0] : lines[1];
        var pattern = Array.Find(
            [FrameRegexWithFileInfo, FrameRegexWithoutFileInfo], regex => Regex.Count(sample, regex) == 1);
        return pattern == null
            ? []
            : [.. lines.Select(line => ParseFrameString(pattern, line)).OfType<Dictionary<string, string>>()];
    }

    /// <summary>The line's "class", "method", "file" and "line"; null when it is no frame.</summary>
    public static Dictionary<string, string>? ParseFrameString(string regex, string frameString)
    {
        var groups = Regex.Match(frameString, regex).Groups;
        var (owner, method, file, line) = (groups["class"], groups["method"], groups["file"], groups["line"]);
        if (!owner.Success || !method.Success) return null;

        var isUnknown = file.Value == UnknownFile;
        return new Dictionary<string, string>
        {
            ["class"] = owner.Value,
            ["method"] = method.Value,
            ["file"] = file.Success && !isUnknown ? file.Value : owner.Value,
            ["line"] = line.Success && !isUnknown ? line.Value : UnknownLine,
        };
    }
}
