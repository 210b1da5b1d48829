using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Pellory.Engine;

/// <summary>What the tags around a character ask for; a null colour and a size of 0 leave the text's own.</summary>
/// <param name="Quad">For the stand-in of a <c>quad</c> tag, the room it keeps, in units at the authored size.</param>
internal readonly record struct TextStyle(Color? Color, float Size, bool IsBold, Vector2 Quad = default);

/// <summary>
/// Reads the tags <c>color</c>, <c>size</c> and <c>b</c> out of a text, and turns <c>quad</c> tags into room for a
/// picture; others stay in it.
/// </summary>
/// <remarks>
/// <c>&lt;quad size=40 width=1.5 /&gt;</c> keeps a space 40 high and 60 wide; a size such as "120%" is a share of the
/// font size. Other attributes, such as a name, are for whoever puts the picture there.
/// </remarks>
internal static partial class TextTags
{
    /// <summary>Stands for the picture of a <c>quad</c> tag in the text without tags.</summary>
    public const char QuadCharacter = '\uFFFC';

    /// <summary>Answers the text without its tags, and fills in the style of each of its characters.</summary>
    /// <param name="sources">Gets, for each character of the answer, its index in the text.</param>
    public static string Parse(string text, List<TextStyle> styles, List<int> sources, float fontSize)
    {
        var plain = new StringBuilder(text.Length);
        var open = new List<(string Name, TextStyle Outside)>();
        var style = default(TextStyle);
        int position = 0;
        foreach (Match tag in TagPattern().Matches(text))
        {
            if (tag.Groups["quad"].Success)
            {
                if (QuadRoom(tag.Groups["quad"].Value, fontSize) is not { } room) continue;

                Append(tag.Index, style);
                plain.Append(QuadCharacter);
                styles.Add(style with { Quad = room });
                sources.Add(tag.Index);
                position += tag.Length;
                continue;
            }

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
                sources.Add(position);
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

    private static Vector2? QuadRoom(string attributes, float fontSize)
    {
        if (ReadSize(QuadSizePattern().Match(attributes), fontSize) is not { } size) return null;

        float width = ReadSize(QuadWidthPattern().Match(attributes), 1) ?? 1;
        return new Vector2(size * width, size);
    }

    private static float? ReadSize(Match match, float whole)
    {
        if (!match.Success) return null;

        float number = float.Parse(match.Groups["number"].Value, CultureInfo.InvariantCulture);
        return match.Groups["percent"].Success ? number / 100 * whole : number;
    }

    [GeneratedRegex("""<(?:(?<close>/)?(?<name>b|color|size)(?:="?(?<value>[^<>"]+)"?)?|quad\b(?<quad>[^<>]*))>""")]
    private static partial Regex TagPattern();

    [GeneratedRegex("""\bsize="?(?<number>\d*\.?\d+)(?<percent>%)?""")]
    private static partial Regex QuadSizePattern();

    [GeneratedRegex("""\bwidth="?(?<number>\d*\.?\d+)(?<percent>%)?""")]
    private static partial Regex QuadWidthPattern();
}
