/*
 * Checks how the localization component looks up and formats texts, loads dictionaries from the
 * package and derives a language from the device's locale. Results of a load arrive as events, so
 * the tests listen before they call Load and let the runtime settle before they look.
 */
namespace Pellory.Runtime.Tests;

public sealed class LocalizationTests : IDisposable
{
    private readonly TestRuntime run = new();

    private static LocalizationComponent Texts => AppRuntime.Require<LocalizationComponent>();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("Level", "Level 07")]
    [InlineData("Pair", "{0} of {1}")]
    [InlineData("Lost", "<NoKey>Lost")]
    public void A_text_is_filled_where_it_can_be_and_never_throws(string key, string shown)
    {
        Texts.Parse("Level\tLevel {0:D2}\nPair\t{0} of {1}");

        // The argument is 7. D2 pads it to "07"; "Pair" needs two arguments and is shown unfilled;
        // an unknown key comes back marked with <NoKey>.
        Assert.Equal(shown, Texts.GetString(key, 7));
    }

    [Fact]
    public void Loading_adds_to_the_texts_and_fails_on_a_key_that_is_already_there()
    {
        var loaded = Journal.Listen<DictionaryLoaded>();
        var failures = Journal.Listen<DictionaryLoadFailed>();
        run.Package.Write("Assets/French.txt", "No\tNon\nYes\tOui");
        Texts.TryAdd("Yes", "Yes");

        Texts.Load("Assets/French.txt", this);
        run.Settle();
        Assert.Same(this, Assert.Single(failures).UserData);
        // A failed load is not undone: "No" was added before the clash on "Yes", and the text that
        // was there first is kept.
        Assert.Equal(("Yes", "Non"), (Texts.GetString("Yes"), Texts.GetString("No")));

        Texts.RemoveAll();
        Texts.Load("Assets/French.txt", this);
        run.Settle();
        Assert.Same(this, Assert.Single(loaded).UserData);
        Assert.Equal("Oui", Texts.GetString("Yes"));
    }

    [Theory]
    [InlineData("de-AT", Language.German)]
    [InlineData("zh_TW.UTF-8", Language.ChineseTraditional)]
    [InlineData("zh-Hans-HK", Language.ChineseSimplified)]
    [InlineData("C", Language.Unspecified)]
    public void The_system_language_follows_the_devices_locale(string locale, Language language)
    {
        run.Host.Device = run.Host.Device with { Locale = locale };

        Assert.Equal(language, Texts.SystemLanguage);
    }
}
