namespace Pellory.Baker;

/// <summary>A language of the game: its tag in the text sources, and its name in the dictionaries.</summary>
internal sealed record TextLanguage(string Tag, string Name)
{
    public static readonly TextLanguage English = new("en", "English");

    public static readonly IReadOnlyList<TextLanguage> All =
    [
        English,
        new("de", "German"),
        new("fr", "French"),
        new("es", "Spanish"),
        new("pt", "PortuguesePortugal"),
        new("pt-BR", "PortugueseBrazil"),
        new("ru", "Russian"),
        new("ja", "Japanese"),
        new("ko", "Korean"),
        new("zh", "ChineseSimplified"),
        new("zh-TW", "ChineseTraditional"),
    ];
}
