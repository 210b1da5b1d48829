/*
 * Turns the locale tag a device reports into one enum value that callers can compare. LanguageOf
 * cuts the tag into lower-case parts and looks the first one up in a fixed table; just for Chinese
 * does it hand the second part to ChineseOf, which picks the script. Nothing is stored between
 * calls, and a language outside the table gives Unknown rather than an error.
 */
namespace Pellory.Engine;

/// <summary>The languages that the engine tells apart in a device's locale.</summary>
public enum DeviceLanguage
{
    /// <summary>
    /// Stands first, so it is also the enum's default value.
    /// </summary>
    Unknown,
    Afrikaans,
    Arabic,
    Basque,
    Belarusian,
    Bulgarian,
    Catalan,
    /// <summary>
    /// Chinese whose script the tag leaves open, as with a bare "zh"; code that looks for Chinese
    /// has to test this and the two values below.
    /// </summary>
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Czech,
    Danish,
    Dutch,
    English,
    Estonian,
    Faroese,
    Finnish,
    French,
    German,
    Greek,
    Hebrew,
    Hindi,
    Hungarian,
    Icelandic,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Latvian,
    Lithuanian,
    Norwegian,
    Polish,
    Portuguese,
    Romanian,
    Russian,
    SerboCroatian,
    Slovak,
    Slovenian,
    Spanish,
    Swedish,
    Thai,
    Turkish,
    Ukrainian,
    Vietnamese,
}

/// <summary>Reads a locale tag, such as "pt-BR" or "zh-Hant", as a <see cref="DeviceLanguage"/>.</summary>
internal static class LocaleTags
{
    public static DeviceLanguage LanguageOf(string locale)
    {
        // Lower case by invariant rules keeps the match independent of the machine's own culture.
        // Split yields at least one part, so parts[0] exists even for an empty tag, which ends as
        // Unknown. "pt_BR.UTF-8" becomes "pt", "br", "utf", "8", and "pt" decides.
        var parts = locale.ToLowerInvariant().Split('-', '_', '.');
        return parts[0] switch
        {
            "af" => DeviceLanguage.Afrikaans,
            "ar" => DeviceLanguage.Arabic,
            "eu" => DeviceLanguage.Basque,
            "be" => DeviceLanguage.Belarusian,
            "bg" => DeviceLanguage.Bulgarian,
            "ca" => DeviceLanguage.Catalan,
            "cs" => DeviceLanguage.Czech,
            "da" => DeviceLanguage.Danish,
            "nl" => DeviceLanguage.Dutch,
            "en" => DeviceLanguage.English,
            "et" => DeviceLanguage.Estonian,
            "fo" => DeviceLanguage.Faroese,
            "fi" => DeviceLanguage.Finnish,
            "fr" => DeviceLanguage.French,
            "de" => DeviceLanguage.German,
            "el" => DeviceLanguage.Greek,
            "he" => DeviceLanguage.Hebrew,
            "hi" => DeviceLanguage.Hindi,
            "hu" => DeviceLanguage.Hungarian,
            "is" => DeviceLanguage.Icelandic,
            "id" => DeviceLanguage.Indonesian,
            "it" => DeviceLanguage.Italian,
            "ja" => DeviceLanguage.Japanese,
            "ko" => DeviceLanguage.Korean,
            "lv" => DeviceLanguage.Latvian,
            "lt" => DeviceLanguage.Lithuanian,
            "no" or "nb" or "nn" => DeviceLanguage.Norwegian,
            "pl" => DeviceLanguage.Polish,
            "pt" => DeviceLanguage.Portuguese,
            "ro" => DeviceLanguage.Romanian,
            "ru" => DeviceLanguage.Russian,
            "sr" or "hr" => DeviceLanguage.SerboCroatian,
            "sk" => DeviceLanguage.Slovak,
            "sl" => DeviceLanguage.Slovenian,
            "es" => DeviceLanguage.Spanish,
            "sv" => DeviceLanguage.Swedish,
            "th" => DeviceLanguage.Thai,
            "tr" => DeviceLanguage.Turkish,
            "uk" => DeviceLanguage.Ukrainian,
            "vi" => DeviceLanguage.Vietnamese,
            "zh" => ChineseOf(parts.ElementAtOrDefault(1)),
            _ => DeviceLanguage.Unknown,
        };
    }

    /// <summary>
    /// Sees the second part alone, so a script outranks a region after it: "zh-Hans-HK" gives
    /// ChineseSimplified, though "zh-HK" gives ChineseTraditional.
    /// </summary>
    private static DeviceLanguage ChineseOf(string? scriptOrRegion) => scriptOrRegion switch
    {
        "hans" or "cn" or "sg" => DeviceLanguage.ChineseSimplified,
        "hant" or "tw" or "hk" or "mo" => DeviceLanguage.ChineseTraditional,
        _ => DeviceLanguage.Chinese,
    };
}
