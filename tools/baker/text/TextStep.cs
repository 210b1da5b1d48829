using System.Text.Json.Nodes;

namespace Pellory.Baker;

/// <summary>Gathers the texts into one dictionary a language, and the boot texts into the built-in one.</summary>
public sealed class TextStep : IBakeStep
{
    /// <summary>The texts shown before any dictionary is loaded. A change of language drops them.</summary>
    private const string BootFile = "boot.txt";

    /// <summary>The member that names a dictionary's language, so no text can have it as its key.</summary>
    private const string LanguageMember = "Language";

    public IEnumerable<BakeJob> Plan(Bake bake) => [new BakeJob(Cost: 100, () => WriteDictionaries(bake))];

    private static void WriteDictionaries(Bake bake)
    {
        var entries = ReadEntries(bake);
        if (bake.HasFailed) return;

        bake.TextKeys = entries.Select(entry => entry.Key).ToHashSet();
        var byBoot = entries.ToLookup(entry => entry.Source.Name == BootFile);
        foreach (var language in TextLanguage.All)
        {
            bake.AddResource(
                $"Localization/{language.Name}/Dictionaries/Default.json", ToDictionary(byBoot[false], [language]));
        }

        bake.AddBuiltIn("DefaultDictionary.json", ToDictionary(byBoot[true], TextLanguage.All));
    }

    // The game adds a dictionary to the built-in one and fails on a key it has, so keys are unique over all files.
    private static IReadOnlyList<TextEntry> ReadEntries(Bake bake)
    {
        var entries = new OrderedDictionary<string, TextEntry>();
        foreach (var entry in bake.Sources("text", "*.txt").SelectMany(source => TextEntry.ReadAll(source, bake)))
        {
            if (entry.Key == LanguageMember)
            {
                bake.Report(entry.Source.Error(entry.Line, $"'{LanguageMember}' cannot be a key."));
            }
            else if (!entries.TryAdd(entry.Key, entry))
            {
                var first = $"{entries[entry.Key].Source.Name}:{entries[entry.Key].Line}";
                bake.Report(entry.Source.Error(entry.Line, $"{entry.Key} is also at {first}."));
            }
        }

        return entries.Values;
    }

    private static byte[] ToDictionary(IEnumerable<TextEntry> entries, IEnumerable<TextLanguage> languages)
    {
        var dictionary = new JsonArray();
        foreach (var language in languages)
        {
            var texts = new JsonObject { [LanguageMember] = language.Name };
            foreach (var entry in entries) texts[entry.Key] = entry.In(language);

            dictionary.Add(texts);
        }

        return dictionary.ToBytes();
    }
}
