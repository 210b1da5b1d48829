using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Pellory.Engine;

/// <summary>What the tags around a character ask for; a null colour and a size of 0 leave the text's own.</summary>
internal readonly record struct TextStyle(Color? Color, float Size, bool IsBold);

/// <summary>Reads the tags <c>color</c>, <c>size</c> and <c>b</c> out of a text; others stay in it.</summary>
internal static partial class TextTags
{
    /// <summary>Answers the text without its tags, and fills in the style of each of its characters.</summary>
    public static string Parse(string text, List<TextStyle> styles)
    {
        var plain = new StringBuilder(text.Length);
        var open = new List<(string Name, TextStyle Outside)>();
        var style = default(TextStyle);
        int position = 0;
        foreach (Match tag in TagPattern().Matches(text))
        {
            var before = style;
            if (!TryApply(tag, open, ref style)) continue;

            Append(tag.Index, before);
            position += tag.Length;
        }

        Append(text.Length, style);
        return plain.ToString();

        void Append(int end, TextStyle current)
        {
            for (; position < end; position++)
            {
                plain.Append(text[position]);
                styles.Add(current);
            }
        }
    }

    private static bool TryApply(Match tag, List<(string Name, TextStyle Outside)> open, ref TextStyle style)
    {
        string name = tag.Groups["name"].Value;
        string value = tag.Groups["value"].Value;
        if (tag.Groups["close"].Success)
        {
            int index = open.FindLastIndex(opened => opened.Name == name);
            if (index < 0) return false;

            style = open[index].Outside;
            open.RemoveRange(index, open.Count - index);
            return true;
        }

        TextStyle? inside = name switch
        {
            "b" => style with { IsBold = true },
            "color" when Color.TryParse(value, out var color) => style with { Color = color },
            "size" when ushort.TryParse(value, CultureInfo.InvariantCulture, out ushort size) =>
                style with { Size = size },
            _ => null,
        };
        if (inside is null) return false;

        open.Add((name, style));
        style = inside.Value;
        return true;
    }

    [GeneratedRegex("""<(?<close>/)?(?<name>b|color|size)(?:="?(?<value>[^<>"]+)"?)?>""")]
    private static partial Regex TagPattern();
}
