/*
 * Checks the settings form and what it leads to: music, sound, language, rating and the legal
 * pages, and also the pause form inside a level. Apart from the pause test, the tests begin with
 * OpenSettings, which boots to home and opens the form, and then tap through the driver and look
 * at the texts, the stored settings or the host's record of opened pages. ClickIsHeard both
 * presses a button and reports the click, so its calls change the state that later lines rely on.
 */
using Pellory.Runtime;

namespace Arrow.Journeys;

public sealed class SettingsJourneys : IDisposable
{
    private const string NoPage = "This version has no such web page.";

    private readonly GameDriver game = GameDriver.Start();

    private static bool IsMusicHeard => IsHeard(SoundExtension.MusicGroupName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Music_sound_and_language_switch_at_once_and_survive_a_kill()
    {
        OpenSettings(level: 2);
        Assert.True(IsMusicHeard);
        // The first tap switches sound off, which silences its own click and that of the music
        // button after it.
        Assert.False(ClickIsHeard("SoundImg"));
        Assert.False(ClickIsHeard("MusicImg"));
        Assert.False(IsMusicHeard);

        game.Tap("Button_Language");
        ChooseLanguage(1);
        Assert.Contains("Einstellungen", game.Texts);
        Assert.Equal(["Deutsch"], MarkedLanguages());

        // As when rows scroll into view.
        game.Find("Scroll View").Get<Zorv.ZorvScrollList>()!.RefreshViewItem();
        Assert.Equal(["Deutsch"], MarkedLanguages());

        game.Restart(killed: true);
        OpenSettings();
        Assert.Contains("Einstellungen", game.Texts);
        Assert.False(IsMusicHeard);
        // Sound is still off here, so the music button makes no click although it brings the music
        // back; the last tap is heard because sound comes on before its click plays.
        Assert.False(ClickIsHeard("MusicImg"));
        Assert.True(IsMusicHeard);
        Assert.True(ClickIsHeard("SoundImg"));
    }

    [Fact]
    public void A_row_that_names_no_language_is_marked_and_stored_but_leaves_the_texts_as_they_were()
    {
        OpenSettings(level: 2);
        var spoken = GameEntry.Localization.Language;
        game.Tap("Button_Language");
        var row = GameTables.Rows<ZorvLanguageTypeInfo>()[1];
        // The row is altered in the loaded table only, so the choice carries a name that the
        // localization does not know. The name is stored all the same, while the language in use
        // stays.
        row.Language = "Klingon";

        ChooseLanguage(1);

        Assert.Equal([row.Name], MarkedLanguages());
        Assert.Equal("Klingon", GameEntry.Setting.GetString(ProcedureLaunch.LanguageKey, ""));
        Assert.Equal(spoken, GameEntry.Localization.Language);
        Assert.DoesNotContain("Einstellungen", game.Texts);
        Assert.Contains("No language is called Klingon", Assert.Single(game.TakeErrors()));
    }

    [Fact]
    public void Home_and_its_dialogs_fit_every_language()
    {
        OpenSettings(level: 30);
        UIFormId[] dialogs =
            [UIFormId.CheckInForm, UIFormId.BeginnerForm, UIFormId.RateForm, UIFormId.GMForm, UIFormId.LanguageForm];
        // The language form comes last so that its rows can be tapped with the other dialogs open
        // beneath it.
        foreach (var form in dialogs) game.WaitUntil(() => Opened(form));

        List<string> overflowing = [];
        for (var row = 0; row < GameTables.Rows<ZorvLanguageTypeInfo>().Count; row++)
        {
            ChooseLanguage(row);
            overflowing.AddRange(from text in SceneQuery.VisibleTexts() where text.Overflows select text.PlainText);
        }

        Assert.Equal("", string.Join(" | ", overflowing));

        // Polling repeats the open call, and the wait ends only when that call returns null while
        // the form is there, so a form does not pass on a call that still returned something.
        static bool Opened(UIFormId form) => GameEntry.UI.OpenUIForm(form) is null && GameEntry.UI.HasUIForm(form);
    }

    [Theory]
    [InlineData(3, true, false)]
    [InlineData(4, true, true)]
    [InlineData(5, false, false)] // a host without a store thanks the player as for one star
    public void Only_a_good_rating_leads_to_the_review_page_where_there_is_a_store(
        int stars, bool hasStore, bool isReviewed)
    {
        OpenSettings(level: 2);
        if (hasStore) GameEntry.ZorvConfig.NetConfigs["ReviewUrl"] = "https://store.example/review";
        game.Tap("Button_RateUs");
        game.WaitForForm(UIFormId.RateForm).Wait(0.5);
        Assert.False(game.CanTap("Button_OK"));

        // Lighting five stars first proves that a lower choice puts the surplus out: with 3, two
        // must go dark again.
        game.Tap("Star5");
        game.Tap($"Star{stars}");
        Assert.Equal(stars, game.Find("StarNode").Children.Count(star => star.Find("LitStar")!.ActiveSelf));
        game.TapWhenReady("Button_OK");
        game.WaitUntilClosed(UIFormId.RateForm);

        Assert.Equal(isReviewed, game.Host.OpenedAddresses.Count == 1);
        // Four stars or more count as rated even without a store, so 5 without one stores the flag
        // and still shows the thanks.
        Assert.Equal(stars >= 4, GameEntry.Setting.GetBool("AlreadyShowRate", false));
        Assert.Equal(!isReviewed, game.Texts.Contains("Thank you for your feedback!"));
        Assert.DoesNotContain(NoPage, game.Texts);
    }

    [Fact]
    public void Privacy_and_terms_open_the_pages_that_ship_with_the_game_in_its_language()
    {
        OpenSettings(level: 30);
        game.Tap("PrivacyPBtn");
        game.Tap("Button_Language");
        ChooseLanguage(1);
        game.Leave(UIFormId.LanguageForm);
        game.TapWhenReady("TermsBtn");
        game.Leave(UIFormId.SettingForm);

        game.OpenEntrance("Vip", UIFormId.VipForm);
        game.Tap("Privacy");
        game.Tap("Terms");

        // The last two segments of the path are the language folder and the file. Only the first
        // page was opened before the switch to German, hence the Skip below.
        Assert.Equal(
            ["English/privacy.html", "German/terms.html", "German/privacy.html", "German/terms.html"],
            from file in game.Host.OpenedPages select string.Join('/', file.Split(Path.DirectorySeparatorChar)[^2..]));
        Assert.All(game.Host.OpenedPages.Skip(1), file => Assert.Contains("lang=\"de\"", File.ReadAllText(file)));
        Assert.DoesNotContain(NoPage, game.Texts);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_pause_holds_back_pinching_and_leads_home_after_the_first_level(int level, bool leadsHome)
    {
        game.Boot(level);
        if (leadsHome) game.EnterLevel();
        game.WaitForBoard();
        if (!leadsHome) game.TapArrows(leaving: game.Board().Arrows.Count - 1);

        game.TapWhenReady("btnSetting");
        game.WaitForForm(UIFormId.PauseForm).Wait(0.5);
        Assert.Equal((leadsHome, false), (game.CanTap("Button_Home"), Input.MultiTouch));

        game.Tap("Button_Resume");
        game.WaitUntilClosed(UIFormId.PauseForm);
        Assert.True(Input.MultiTouch);
    }

    /// <summary>
    /// A missing or muted group counts as silent; otherwise a voice must be playing on the group's
    /// own bus.
    /// </summary>
    private static bool IsHeard(string group) => GameEntry.Sound.GetGroup(group) is { Muted: false } sounds
        && Mixer.Current.Voices.Any(voice => voice.IsPlaying && voice.Bus == sounds.Bus);

    private void OpenSettings(int? level = null)
    {
        game.Boot(level).TapOnceSettled("Button_Setting");
        game.WaitForForm(UIFormId.SettingForm).Wait(0.5);
    }

    private bool ClickIsHeard(string button)
    {
        game.Tap(button);
        game.Step(2);
        // Read two frames after the tap, while the click can still sound. The wait then lets it
        // end, so that it is not counted for the next tap.
        var isHeard = IsHeard(SoundExtension.SoundGroupName);
        game.Wait(0.5);
        return isHeard;
    }

    private void ChooseLanguage(int row)
    {
        game.TapWhenReady($"Content/{row}");
        game.Wait(0.2);
    }

    private IEnumerable<string> MarkedLanguages() =>
        from row in game.Find("Viewport/Content").Children
        where row.ActiveSelf && row.Find("mImg_Select")!.ActiveSelf
        select row.Find<Text>("Text_Language")!.PlainText;
}
