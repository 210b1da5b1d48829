namespace Pellory.Runtime;

/// <summary>The texts of the current language, by key.</summary>
public sealed class LocalizationComponent : RuntimeComponent
{
    private const string MissingKeyMark = "<NoKey>";

    private readonly Dictionary<string, string> texts = [];

    /// <summary>A class derived from <see cref="LocalizationHelper"/>; without one, that class.</summary>
    public Type? Helper { get; set; }

    /// <summary>Unspecified until it is set. Setting it loads nothing, but picks the fonts' regional forms.</summary>
    public Language Language
    {
        get;
        set
        {
            field = value;
            Fonts.Language = value switch
            {
                Language.Japanese => "ja",
                Language.Korean => "ko",
                Language.ChineseTraditional => "zh-Hant",
                _ => "zh-Hans",
            };
        }
    }

    public Language SystemLanguage => Parser.SystemLanguage;

    public int Count => texts.Count;

    private LocalizationHelper Parser =>
        field ??= Helpers.Create<LocalizationHelper>(Helper ?? typeof(LocalizationHelper));

    public bool Has(string key) => texts.ContainsKey(key);

    /// <summary>
    /// The key's text with its placeholders filled. A missing key shows as itself behind a mark, and a text that
    /// does not fit the values shows unfilled.
    /// </summary>
    public string GetString(string key, params ReadOnlySpan<object?> values)
    {
        if (!texts.TryGetValue(key, out var text)) return MissingKeyMark + key;
        if (values.IsEmpty) return text;

        try
        {
            return TextFormatter.Format(text, values);
        }
        catch (FormatException)
        {
            RuntimeLog.Warning("The {0} text of '{1}' does not fit its {2} values.", Language, key, values.Length);
            return text;
        }
    }

    /// <summary>Refuses an empty key, and one that already has a text.</summary>
    public bool TryAdd(string key, string text) => !string.IsNullOrEmpty(key) && texts.TryAdd(key, text);

    public bool Remove(string key) => texts.Remove(key);

    public void RemoveAll() => texts.Clear();

    /// <summary>Adds the entries of a dictionary text at once.</summary>
    public bool Parse(string dictionary, object? userData = null) => Parser.ParseData(this, dictionary, userData);

    /// <summary>
    /// Adds the entries of a dictionary file to those already held. <see cref="DictionaryLoaded"/> or
    /// <see cref="DictionaryLoadFailed"/> follows.
    /// </summary>
    public void Load(string assetName, object? userData = null)
    {
        DataFile.Load(
            assetName,
            priority: 0,
            text => Check(Parse(text, userData)),
            bytes => Check(Parser.ParseData(this, bytes, userData)),
            error => Post(error == null
                ? new DictionaryLoaded(assetName, userData)
                : new DictionaryLoadFailed(assetName, error, userData)));
    }

    protected override void OnStart()
    {
        if (AppRuntime.Find<BaseComponent>() is { EditorResourceMode: true, EditorLanguage: > 0 and var language })
        {
            Language = language;
        }
    }

    private static void Check(bool parsed)
    {
        if (!parsed) throw new RuntimeException("The dictionary could not be parsed.");
    }
}
