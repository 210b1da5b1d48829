namespace Zorv;

/// <summary>Reads a dictionary that is a JSON array of objects, each with its "Language" beside its texts.</summary>
public class ZorvLocalizationJsonHelper : LocalizationHelper
{
    private const string LanguageMember = "Language";

    public override Language SystemLanguage => Stage.Host.Device.Language switch
    {
        DeviceLanguage.Unknown => Language.Unspecified,
        DeviceLanguage.Chinese => Language.ChineseSimplified,
        DeviceLanguage.Portuguese => Language.PortuguesePortugal,
        DeviceLanguage.Hindi => Language.English,
        _ => base.SystemLanguage,
    };

    /// <summary>Adds the texts of the current language, up to the first that is refused or cannot be read.</summary>
    public override bool ParseData(LocalizationComponent localization, string dictionaryString, object? userData) =>
        Add(localization, TextsOf(localization.Language.ToString(), dictionaryString));

    /// <summary>Called with each object of the current language, before its texts are added.</summary>
    protected virtual void OnLanguageFound(JsonTree texts)
    {
    }

    /// <summary>The text that a value stands for: a string as it is, a flag as True or False.</summary>
    protected virtual string TextOf(JsonTree value) => value.ToString();

    private IEnumerable<(string Key, string Value)> TextsOf(string language, string dictionary)
    {
        foreach (var texts in JsonTree.Parse(dictionary)?.Items ?? [])
        {
            if (texts[LanguageMember].AsString != language) continue;

            OnLanguageFound(texts);
            foreach (var (key, text) in texts.Members)
            {
                if (text.IsNull) throw new FormatException($"The key '{key}' has no text.");
                if (key != LanguageMember) yield return (key, TextOf(text));
            }
        }
    }
}
