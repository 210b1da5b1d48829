namespace Pellory.Engine;

/// <summary>
/// Where a line may end: after spaces and hyphens, and between Chinese and Japanese characters; and where a word is
/// longer than the line, after the slashes of a path.
/// </summary>
/// <remarks>Korean is written with spaces, and wraps by word.</remarks>
internal static class LineBreaks
{
    private const string NeverFirst = "、。，．：；！？）」』】》〉〕］｝”’・ー～…％々ゝゞ"
        + "ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.:;!?)]}%";

    private const string NeverLast = "（「『【《〈〔［｛“‘([{$¥￥";

    /// <summary>Whether a character is a space that a line may end at, taking up no room when it does.</summary>
    public static bool IsSpace(char c) => c is ' ' or '\u3000' or '\u200B' or '\n';

    public static bool IsAllowedBefore(string text, int index)
    {
        char before = text[index - 1];
        char after = text[index];
        if (IsSpace(after)) return false;

        // French sets a space before these, and they belong to the word in front of it.
        if (IsSpace(before)) return after is not ('!' or '?' or ':' or ';' or '»' or '%');
        if (NeverFirst.Contains(after) || NeverLast.Contains(before)) return false;

        bool isHyphenated = before is '-' or '–' or '—' && index > 1 && char.IsLetter(text[index - 2]);
        return isHyphenated || IsIdeographic(before) || IsIdeographic(after);
    }

    /// <summary>
    /// Whether a character follows the separator of a file path's folders, where a path too long for its line may
    /// end one without counting as a word cut in two.
    /// </summary>
    public static bool EndsFolder(string text, int index) => text[index - 1] is '/' or '\\' && !IsSpace(text[index]);

    private static bool IsIdeographic(char c) =>
        c is (>= '\u2E80' and <= '\u30FF') or (>= '\u31F0' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF')
            or (>= '\uFF00' and <= '\uFF9F');
}
