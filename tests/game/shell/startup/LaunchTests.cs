/*
 * Follows start-up from its first step to the main procedure: the language, the sound settings,
 * the steps of each resource mode, pauses on the way, and what is stored when the game closes. A
 * test starts a driver, changes the host, the components or the settings while nothing has run
 * yet, and then goes one step or waits for the main procedure. Restarting the same driver plays
 * the next run of the game on the same stored data.
 */
namespace Arrow.Tests;

public sealed class LaunchTests
{
    /// <summary>
    /// A stored name wins over the device, as Korean does over fr-FR. The text "20" is not taken
    /// for a language, so the device's French is used, while a stored Polish leads to English and
    /// not to French. A locale without a region still counts: zh gives simplified Chinese.
    /// </summary>
    [Theory]
    [InlineData("de-DE", null, Language.German, "zh-cn")]
    [InlineData("hi-IN", null, Language.English, "en-us")]
    [InlineData("xx", null, Language.English, "en-us")]
    [InlineData("zh", null, Language.ChineseSimplified, "zh-cn")]
    [InlineData("zh-TW", null, Language.ChineseTraditional, "zh-tw")]
    [InlineData("pt-BR", null, Language.PortugueseBrazil, "zh-cn")]
    [InlineData("pt-PT", null, Language.PortuguesePortugal, "zh-cn")]
    [InlineData("fr-FR", "Korean", Language.Korean, "ko-kr")]
    [InlineData("fr-FR", "20", Language.French, "zh-cn")]
    [InlineData("fr-FR", "Polish", Language.English, "en-us")]
    public void The_language_is_the_stored_one_or_the_devices_or_else_English(
        string locale, string? stored, Language expected, string variant)
    {
        using var game = GameDriver.Start(new()
        {
            PrepareHost = host => host.Device = host.Device with { Locale = locale },
        });
        // The value has to be stored before the first step, because the language is chosen in it.
        if (stored != null) AppRuntime.Require<SettingComponent>().SetString(ProcedureLaunch.LanguageKey, stored);

        game.Step();

        Assert.Equal(expected, GameEntry.Localization.Language);
        // The choice is written back, so an unusable value such as "20" is replaced by "French".
        Assert.Equal(expected.ToString(), GameEntry.Setting.GetString(ProcedureLaunch.LanguageKey));
        // The variant does not follow the language one to one: German, French and both kinds of
        // Portuguese share zh-cn.
        Assert.Equal(variant, GameEntry.Resource.CurrentVariant);
        Assert.True(GameEntry.Localization.Has("CheckVersion.Tips1"));
    }

    [Fact]
    public void Sound_starts_at_the_default_volume_and_then_as_the_player_left_it()
    {
        using var game = GameDriver.Start();
        game.Step();
        Assert.Equal((false, 0.7f), SettingsOf("Music"));
        // One group is muted and the other made quieter, so neither setting can pass by way of the
        // other.
        GameEntry.Sound.Mute("Music", true);
        GameEntry.Sound.SetVolume("Sound", 0.25f);

        game.Restart();
        game.Step();

        Assert.True(GameEntry.Sound.IsMuted("Music"));
        Assert.Equal((false, 0.25f), SettingsOf("Sound"));

        // The volume is read from the group itself, which shows that the setting was applied and
        // not just stored.
        static (bool, float) SettingsOf(string group) =>
            (GameEntry.Sound.IsMuted(group), GameEntry.Sound.GetGroup(group)!.Volume);
    }

    /// <summary>
    /// The digits in tips are compared as one string, so a missing, extra or swapped step fails the
    /// test. The online mode needs no change to the driver below, as it is what a plain start
    /// gives.
    /// </summary>
    [Theory]
    [InlineData("editor", ZorvLoadType.Text, "6", false)]
    [InlineData("package", ZorvLoadType.Bytes, "6", false)]
    [InlineData("offline", ZorvLoadType.Bytes, "456", false)]
    [InlineData("online", ZorvLoadType.Text, "23456", true)]
    public void Every_mode_reaches_the_main_procedure_by_its_own_steps(
        string mode, ZorvLoadType tables, string tips, bool reachesServer)
    {
        using var game = GameDriver.Start();
        AppRuntime.Require<BaseComponent>().EditorResourceMode = mode == "editor";
        AppRuntime.Require<ZorvConfigComponent>().LoadType = tables;
        if (mode == "package") AppRuntime.Require<ResourceComponent>().Mode = ResourceMode.Package;
        if (mode == "offline") game.Host.Reachability = Reachability.None;
        // Must exist before the wait below, which is the run that it records.
        var steps = new StartUpSteps();

        game.WaitForMain();

        Assert.Equal(tips, steps.Tips);
        // Start-up hurries the screen while it runs and has to end that before the main procedure
        // is reached.
        Assert.True(steps.WereHurried);
        Assert.False(Screen.IsHurried);
        Assert.Equal(reachesServer, ZorvNetworkManager.Instance.IsCloudNetConnected());
        Assert.Equal(34, GameEntry.DataTable.Count);
        Assert.Equal(100, game.Look().Gold);
    }

    [Fact]
    public void The_pictures_begun_ahead_of_the_scene_are_ones_that_its_layout_shows()
    {
        using var game = GameDriver.Start();
        var scene = Stage.Assets.Load<Template>(ArrowApp.Definition.ScenePath!);

        // An empty list would pass the next check, since it is a subset of anything. Assert.Subset
        // takes the larger set first, so the layout may show more pictures than are begun ahead,
        // but not fewer.
        Assert.NotEmpty(ArrowApp.Definition.ScenePictures);
        Assert.Subset(scene.Dependencies.ToHashSet(), ArrowApp.Definition.ScenePictures.ToHashSet());
    }

    [Fact]
    public void The_home_layout_is_read_during_start_up_even_when_the_first_screen_is_a_level()
    {
        // A new player goes straight into a level, so the home form is never opened and only
        // start-up can have loaded its layout.
        using var game = GameDriver.Start().WaitForMain();
        var layout = UIExtension.GetUIFormAsset((int)UIFormId.HomeForm)!;

        Assert.False(GameEntry.UI.HasUIForm(UIFormId.HomeForm));
        Assert.True(Stage.Assets.IsLoaded<Template>(layout));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_tester_option_switches_tester_mode_on(bool tester)
    {
        using var game = GameDriver.Start(new() { Tester = tester });
        game.Step();
        Assert.Equal(tester, GameEntry.ZorvConfig.IsGM);
    }

    [Fact]
    public void Minimising_during_start_up_silences_the_game_and_starts_no_service_early()
    {
        using var game = GameDriver.Start().WaitForMain();
        game.Restart();

        game.WaitUntil(() =>
        {
            // The pause and resume sit inside the condition, so they are repeated at each check
            // until the services have started, not tried at one chosen moment.
            Stage.Current.Pause(true);
            Assert.True(Mixer.Current.Paused);
            Stage.Current.Pause(false);
            return GameEntry.HasStarted;
        });

        Assert.False(Mixer.Current.Paused);
        Assert.Equal(100, game.Look().Gold);
    }

    [Fact]
    public void Closing_the_window_saves_what_was_only_in_memory_and_the_time_of_leaving()
    {
        using var game = GameDriver.Start().Boot(gold: 777);
        // Nothing saves this value explicitly, so it reaches the next run only if closing the game
        // writes the settings.
        GameEntry.Setting.SetString(ProcedureLaunch.LanguageKey, "Russian");
        // Read right before the restart, with no step between, because the stored time must match
        // it exactly.
        var leftAt = ZorvTimeUtils.CurrentTime(true);

        game.Restart();
        game.WaitForMain();

        Assert.Equal(Language.Russian, GameEntry.Localization.Language);
        Assert.Equal(777, game.Look().Gold);
        Assert.Equal(leftAt, ZorvDictionaryData.Instance!.GetValue("OffLineData", ""));
    }
}
