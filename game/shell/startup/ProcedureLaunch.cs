/*
 * Prepares what the later start-up steps rely on, all within OnEnter, and moves on to
 * ProcedureSplash at the first update. The order matters: the language is settled first, because
 * the resource variant is derived from it. Language, mute and volume come from the saved settings,
 * with defaults where none are stored.
 */
namespace Arrow;

/// <summary>The first step of start-up: built-in data, language, sound settings and the host's services.</summary>
public sealed class ProcedureLaunch : ProcedureBase
{
    public const string LanguageKey = "Setting.Language";

    private const float DefaultVolume = 0.7f;
    private const int SdkType = 0;

    private static readonly Language[] SupportedLanguages =
    [
        Language.ChineseSimplified, Language.ChineseTraditional, Language.English, Language.French, Language.German,
        Language.Japanese, Language.Korean, Language.PortugueseBrazil, Language.PortuguesePortugal, Language.Russian,
        Language.Spanish,
    ];

    public override bool UseNativeDialog => true;

    protected override void OnEnter()
    {
        // Until the first screen, or a question to the player or a download, start-up only waits on its own answers.
        Screen.IsHurried = true;
        GameEntry.BuiltinData.InitBuildInfo();
        InitLanguageSeZorvttings();
        InitCurrentVariant();
        if (!GameEntry.Base.EditorResourceMode) GameEntry.Resource.LookAhead();
        InitSoundSeZorvttings();
        GameEntry.BuiltinData.InitDefaultDictionary();
        GameEntry.Platform.InitFBData();
        GameEntry.Platform.InitSdk(SdkType);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => ChangeTo<ProcedureSplash>();

    private static void InitLanguageSeZorvttings()
    {
        // An editor run with a language chosen keeps it, and the saved setting is neither read nor
        // overwritten.
        if (GameEntry.Base is { EditorResourceMode: true, EditorLanguage: not Language.Unspecified }) return;

        // The saved name comes first, and the device's language is used when that name is empty or
        // unknown. A language that is known but not supported then becomes English.
        var wanted = LanguageNamed(GameEntry.Setting.GetString(LanguageKey, "")) ?? LanguageOf(Stage.Host.Device);
        var language = SupportedLanguages.Contains(wanted) ? wanted : Language.English;
        GameEntry.Setting.SetString(LanguageKey, language.ToString());
        // Saved at once only when the choice was replaced; otherwise the value waits for a later
        // Save, such as the one in ProcedurePreload.
        if (language != wanted) GameEntry.Setting.Save();

        GameEntry.Localization.Language = language;
    }

    /// <summary>
    /// Portuguese is split by region: "pt_BR.UTF-8" breaks into "pt", "BR", "UTF" and "8" and gives
    /// Brazilian, while "pt-PT" has no "BR" and gives European. Others are matched by enum name,
    /// with English for those without a match.
    /// </summary>
    private static Language LanguageOf(DeviceInfo device) => device.Language switch
    {
        DeviceLanguage.Chinese => Language.ChineseSimplified,
        DeviceLanguage.Portuguese => device.Locale.Split('-', '_', '.').Contains("BR", StringComparer.OrdinalIgnoreCase)
            ? Language.PortugueseBrazil
            : Language.PortuguesePortugal,
        var other => LanguageNamed(other.ToString()) ?? Language.English,
    };

    /// <summary>
    /// IsDefined compares names exactly, so "english" or a number as text gives null. Without this
    /// test, Parse would throw on an unknown name and accept numbers.
    /// </summary>
    private static Language? LanguageNamed(string name) =>
        Enum.IsDefined(typeof(Language), name) ? Enum.Parse<Language>(name) : null;

    private static void InitCurrentVariant()
    {
        if (GameEntry.Base.EditorResourceMode) return;

        // Reads the language set just before. Languages without an arm of their own, such as
        // French, take "zh-cn".
        GameEntry.Resource.CurrentVariant = GameEntry.Localization.Language switch
        {
            Language.English => "en-us",
            Language.ChineseTraditional => "zh-tw",
            Language.Korean => "ko-kr",
            _ => "zh-cn",
        };
    }

    private static void InitSoundSeZorvttings()
    {
        foreach (var group in (string[])[SoundExtension.MusicGroupName, SoundExtension.SoundGroupName])
        {
            // The setting keys are built from the group's name, so renaming a group would lose
            // what players have saved. With nothing saved, a group is unmuted at volume 0.7.
            GameEntry.Sound.Mute(group, GameEntry.Setting.GetBool($"Setting.{group}Muted", false));
            GameEntry.Sound.GetGroup(group)!.Volume =
                GameEntry.Setting.GetFloat($"Setting.{group}Volume", DefaultVolume);
        }
    }
}
