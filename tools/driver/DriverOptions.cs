using Arrow;

namespace Pellory.Driver;

/// <summary>How a <see cref="GameDriver"/> starts the game.</summary>
public sealed record DriverOptions
{
    private static readonly Dictionary<string, string> Locales = new(StringComparer.OrdinalIgnoreCase)
    {
        ["English"] = "en-US",
        ["German"] = "de-DE",
        ["French"] = "fr-FR",
        ["Spanish"] = "es-ES",
        ["PortuguesePortugal"] = "pt-PT",
        ["PortugueseBrazil"] = "pt-BR",
        ["Russian"] = "ru-RU",
        ["Japanese"] = "ja-JP",
        ["Korean"] = "ko-KR",
        ["ChineseSimplified"] = "zh-CN",
        ["ChineseTraditional"] = "zh-TW",
    };

    /// <summary>Where the game saves. Without one it gets a new folder, which goes when the driver does.</summary>
    public string? DataFolder { get; init; }

    public Uri? Server { get; init; }

    public bool Tester { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>What the device's clock shows at the start; the headless host's fixed date if none.</summary>
    public DateTimeOffset? Clock { get; init; }

    /// <summary>The device's language, by name, such as "German".</summary>
    public string Language { get; init; } = "English";

    public AppDefinition App { get; init; } = ArrowApp.Definition;

    /// <summary>The app's files; the repository's baked folder if none.</summary>
    public BakedContent? Content { get; init; }

    /// <summary>
    /// Whether each step waits for the saves of its frames to reach the disk, so that whoever looks at the files after
    /// it finds them there. A window's loop waits for none, and its frames run beside the writes.
    /// </summary>
    public bool AwaitsSaves { get; init; } = true;

    /// <summary>Has the last word on the host before each start: reachability, HTTP handler, log output.</summary>
    public Action<HeadlessHost>? PrepareHost { get; init; }

    internal string Locale => Locales.GetValueOrDefault(Language)
        ?? throw new DriverException($"There is no language '{Language}'. Try {string.Join(", ", Locales.Keys)}.");
}
