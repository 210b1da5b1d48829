/*
 * Checks the configuration component and the localization that depends on it. TestFramework starts
 * an entry object, which fills the static ZorvConfig and Localization members used here, and each
 * test has its own instance, so changed values do not carry over. Configuration tests read values
 * from markup or from added data. Language tests write dictionaries into the package, pick
 * languages and settle the app until the loads have finished.
 */
using static Zorv.ZorvGameEntryBase;

namespace Zorv.Tests;

public sealed class ConfigurationTests : IDisposable
{
    private readonly TestFramework app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_layout_can_set_the_identity_and_every_table()
    {
        var node = Template.Parse(Stage.Assets, "Config.xml", """
            <Node name="Config">
              <ZorvConfigComponent VersionName="2.10.3" LoadType="Text" GameId="4" IsDebugTestUrl="true">
                <NetConfigs><Entry key="TestUrl" value="http://test/" /></NetConfigs>
                <CustomDic>
                  <Entry key="IsGM" Type="Bool" Bool="true" />
                  <Entry key="Offset" Type="Vector3" Vector3="1,2,3" />
                </CustomDic>
                <AdConfigDic><Entry key="TopBannerNode" Type="GamObject" GamObject="Banner" /></AdConfigDic>
              </ZorvConfigComponent>
              <Node name="Banner" />
            </Node>
            """).Build();
        var config = node.Get<ZorvConfigComponent>()!;

        Assert.Equal(("2_10_3", ZorvLoadType.Text), (config.GetDownslopeVersionName(), config.GetLoadType()));
        Assert.Equal(("http://test/", true), (config.NetConfigs["TestUrl"], config.IsGM));
        Assert.Equal(new Vector3(1, 2, 3), config.CustomVec3("Offset"));
        // The entry names its node as text, and the lookup gives the very node built from the same
        // layout, though it is declared after the component.
        Assert.Same(node.Find("Banner"), config.AdConfigObject("TopBannerNode"));
    }

    [Fact]
    public void Absent_values_answer_by_their_kind()
    {
        ZorvConfig.VersionName = "1.2";

        // Missing strings answer quietly, as an empty string or, for remote values, as null. A
        // missing number has no such neutral answer and throws.
        Assert.Equal(("", null), (ZorvConfig.CustomStr("x"), ZorvConfig.RemoteStringValue("x")));
        Assert.Throws<KeyNotFoundException>(() => ZorvConfig.CustomInt("x"));
        // A version of two parts gives an empty name, whereas 2.10.3 gives 2_10_3.
        Assert.Equal("", ZorvConfig.GetDownslopeVersionName());
    }

    /// <summary>
    /// On an allowed device the remote value wins in both directions, and the built-in one counts
    /// only when no remote value exists. On any other device the remote value is ignored.
    /// </summary>
    [Theory]
    [InlineData(true, null, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)]
    public void The_server_decides_tester_mode_only_on_an_allowed_device(
        bool allowed, bool? remote, bool built, bool expected)
    {
        ZorvConfig.Isallowed = allowed;
        ZorvConfig.AddCustomData("IsGM", built);
        // The remote value goes by the key gm, while the built-in one goes by IsGM.
        if (remote != null) ZorvConfig.AddRemoteConfigDic("gm", new ZorvGroup(ZorvGroup.DataType.Bool, "gm", remote));

        Assert.Equal(expected, ZorvConfig.IsGM);
    }

    [Theory]
    [InlineData(Language.French, Language.German)]
    [InlineData(Language.German, Language.French, Language.German)]
    [InlineData(Language.Korean, Language.German)] // the first has no dictionary
    public void The_last_of_several_quick_language_picks_wins(params Language[] picks)
    {
        app.WriteDictionary(Language.French, ("Play", "Jouer"));
        app.WriteDictionary(Language.German, ("Play", "Spielen"));
        var announced = new List<string>();
        // The text is looked up inside the handler, so the test also proves that the new
        // dictionary is in place when the change is announced.
        ZorvNotification.AddNotification(
            ZorvConstant.Notification.EID_UI_BASE,
            (_, e) => announced.Add($"{e.EventType} {Localization.GetString("Play")}"));

        // All picks are made without a frame between them, so the later ones arrive while the
        // first is still loading.
        Array.ForEach(picks, SetLanguage);
        app.Settle();
        // The second settling covers a load that starts only once the first has ended.
        app.Settle();

        // One entry means that the language passed over was never announced.
        Assert.Equal(["Language Spielen"], announced);
    }

    [Fact]
    public void A_dictionary_that_fails_to_load_is_logged_and_the_next_one_still_loads()
    {
        app.WriteDictionary(Language.French, ("Play", "Jouer"));

        SetLanguage(Language.Korean);
        app.Settle();
        // Exactly one error is expected, and the failed load must not block the pick that follows.
        Assert.Contains("Can not load dictionary", Assert.Single(app.TakeErrors()));

        SetLanguage(Language.French);
        app.Settle();
        Assert.Equal("Jouer", Localization.GetString("Play"));
    }

    /// <summary>
    /// Entries for other languages are skipped, and numbers and booleans become text. A repeated
    /// key, a null text, a missing language or broken JSON makes the parse answer false, but texts
    /// read before the fault stay. A bare null counts as an empty dictionary and succeeds.
    /// </summary>
    [Theory]
    [InlineData("""[{"Language":"English","a":"x"},{"Language":"French","a":5}]""", true, "5")]
    [InlineData("""[{"Language":"French","a":true},{"Language":"French","a":"again"}]""", false, "True")]
    [InlineData("""[{"Language":"French","a":"kept","b":null}]""", false, "kept")]
    [InlineData("""[{"a":"x"}]""", false, "<NoKey>a")]
    [InlineData("null", true, "<NoKey>a")]
    [InlineData("[", false, "<NoKey>a")]
    public void A_dictionary_adds_the_current_language_up_to_its_first_fault(string json, bool parsed, string text)
    {
        Localization.Language = Language.French;

        // The tuple is evaluated from left to right, so parsing happens before the text is looked
        // up.
        Assert.Equal((parsed, text), (Localization.Parse(json), Localization.GetString("a")));
    }

    /// <summary>
    /// Several locales share a dictionary: pt-BR uses the Portuguese of Portugal and hi falls back
    /// to English. An unknown code such as tlh gives Unspecified instead.
    /// </summary>
    [Theory]
    [InlineData("zh", Language.ChineseSimplified)]
    [InlineData("zh-TW", Language.ChineseTraditional)]
    [InlineData("pt-BR", Language.PortuguesePortugal)]
    [InlineData("hi", Language.English)]
    [InlineData("tlh", Language.Unspecified)]
    public void The_device_language_maps_to_a_dictionary_language(string locale, Language expected)
    {
        app.Host.Device = app.Host.Device with { Locale = locale };

        Assert.Equal(expected, Localization.SystemLanguage);
    }
}
