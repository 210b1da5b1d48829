using System.Text;
using System.Text.RegularExpressions;

namespace Pellory.Baker;

/// <summary>One key of the dictionaries with its text in every language.</summary>
internal sealed partial class TextEntry(SourceFile source, int line, string key)
{
    /// <summary>The tag of a line that serves every language which has no line of its own.</summary>
    private const string AnyLanguage = "*";

    private readonly Dictionary<string, (int Line, string Text)> textsByTag = [];

    public SourceFile Source => source;

    public int Line => line;

    public string Key => key;

    public string In(TextLanguage language) => Find(language)!.Value.Text;

    /// <summary>Reads a file of keys at the margin, each followed by indented <c>tag, tag: text</c> lines.</summary>
    public static List<TextEntry> ReadAll(SourceFile source, Bake bake)
    {
        var entries = new List<TextEntry>();
        foreach (var (number, text) in source.ReadLines())
        {
            if (!char.IsWhiteSpace(text[0])) entries.Add(new TextEntry(source, number, text.TrimEnd()));
            else if (entries is [.., var entry]) bake.Attempt(() => entry.AddLine(number, text));
            else throw source.Error(number, "A text must follow its key.");
        }

        foreach (var entry in entries) bake.Attempt(entry.Check);

        return entries;
    }

    private void AddLine(int number, string tagsAndText)
    {
        if (tagsAndText.Split(':', 2) is not [var tags, var written])
        {
            throw source.Error(number, "A text is written as 'en: The text'.");
        }

        var text = written.Trim(' ', '\t');
        if (text is ['"', .., '"']) text = text[1..^1];

        foreach (var tag in tags.Split(',', StringSplitOptions.TrimEntries))
        {
            if (tag != AnyLanguage && !TextLanguage.All.Any(language => language.Tag == tag))
            {
                throw source.Error(number, $"'{tag}' is none of the languages {TagsOf(TextLanguage.All)}.");
            }

            if (!textsByTag.TryAdd(tag, (number, text.Replace("\\n", "\n"))))
            {
                throw source.Error(number, $"{key} has a text in '{tag}' already.");
            }
        }
    }

    private void Check()
    {
        var missing = TextLanguage.All.Where(language => Find(language) is not { Text.Length: > 0 }).ToList();
        if (missing.Count > 0) throw source.Error(line, $"{key} has no text in {TagsOf(missing)}.");

        var expected = PlaceholdersIn(Find(TextLanguage.English)!.Value);
        foreach (var text in textsByTag.Values)
        {
            if (PlaceholdersIn(text) is var found && found != expected)
            {
                throw source.Error(text.Line, $"{key} has the placeholders [{found}] here but [{expected}] in 'en'.");
            }
        }
    }

    private string PlaceholdersIn((int Line, string Text) text)
    {
        try
        {
            CompositeFormat.Parse(text.Text);
        }
        catch (FormatException)
        {
            throw source.Error(text.Line, $"{key} has a brace that belongs to no placeholder.");
        }

        return string.Join(' ', Placeholder().Matches(text.Text).Select(match => match.Value).Distinct().Order());
    }

    private (int Line, string Text)? Find(TextLanguage language) =>
        textsByTag.TryGetValue(language.Tag, out var text) || textsByTag.TryGetValue(AnyLanguage, out text)
            ? text
            : null;

    private static string TagsOf(IEnumerable<TextLanguage> languages) =>
        string.Join(", ", languages.Select(language => language.Tag));

    [GeneratedRegex(@"\{\d[^}]*\}")]
    private static partial Regex Placeholder();
}
