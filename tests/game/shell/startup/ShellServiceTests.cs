/*
 * Covers services and components around the game that do not depend on each other: language
 * notifications, room for the notch, quality levels, command replies, tables and scene changes.
 * Tests of a single component build it in a bare runtime or stage, after setting the screen and
 * options that it reads. Tests of running services first bring a whole game to its main procedure,
 * so that the work of start-up is over before they listen or load.
 */
namespace Arrow.Tests;

public sealed class ShellServiceTests
{
    [Fact]
    public void A_dictionary_announces_the_keys_of_the_current_language_only()
    {
        using var game = GameDriver.Start(new() { Language = "French" }).WaitForMain();
        var announced = new List<object?>();
        // Added after start-up, so the dictionaries read on the way there are not counted.
        ZorvNotification.AddNotification(
            ZorvConstant.Notification.EID_UI_LANGUAGE, (_, e) => announced.Add(e.UserData));

        GameEntry.Localization.Parse("""[{"Language":"English","a":"x"},{"Language":"French","b":"y"}]""");
        game.Step();

        // One call to Parse gives one notification with a list of keys. The English record adds
        // nothing, and the Language key itself is listed along with "b".
        Assert.Equal(["Language", "b"], Assert.IsType<List<string>>(Assert.Single(announced)));
    }

    [Theory]
    [InlineData(true, 96, 96)]
    [InlineData(false, 96, 0)]
    [InlineData(true, 0, 0)]
    public void A_picture_grows_into_the_notch_only_when_the_scene_minds_it(bool minded, float notch, float growth)
    {
        using var stage = new TestRuntime(typeof(GameEntry).Assembly);
        AppRuntime.Require<UIComponent>().m_EnableIsBangsHeight = minded;
        // Shortening the safe area by the notch's height is what simulates the notch.
        Screen.SafeArea = new Rect(0, 0, Screen.Width, Screen.Height - notch);

        var picture = stage.Build("""<Node name="Picture" size="100"><ZorvAdapterTopImage /></Node>""");
        stage.Step();

        // Only the height grows: 100 + 96 = 196 when the notch is minded, with the width still
        // 100.
        Assert.Equal(new Vector2(100, 100 + growth), picture.Size);
    }

    [Theory]
    [InlineData(true, 80, 80)]
    [InlineData(false, 80, 0)]
    public void A_group_of_forms_ends_below_the_notch_only_when_the_scene_minds_it(bool minded, float notch, float inset)
    {
        using var stage = new TestRuntime(typeof(GameEntry).Assembly);
        AppRuntime.Require<UIComponent>().m_EnableIsBangsHeight = minded;
        Screen.SafeArea = new Rect(0, 0, Screen.Width, Screen.Height - notch);

        var group = new SceneObject("Group", stage.Build("""<Node size="300,400" />"""));
        // The node is built without a canvas; the helper supplies it. Depth 2 becomes sorting
        // order 20000.
        group.Add<ZorvGuiGroupHelper>().SetDepth(2);
        stage.Step();

        // The top edge moves down by the notch's height, so its offset is negative.
        Assert.Equal((20000, new Vector2(0, -inset)), (group.Get<Canvas>()!.SortingOrder, group.OffsetMax));
    }

    [Fact]
    public void The_quality_level_is_that_of_the_first_record_of_this_model()
    {
        using var stage = new TestStage();
        var config = new ZorvDeviceModelConfig();
        // The test device calls itself Headless. Two records carry that name, and the earlier one,
        // with level 3, must win over level 4.
        foreach (var (model, level) in new[] { ("Other", 5), ("Headless", 3), ("Headless", 4) })
        {
            config.NewZorvDeviceModel();
            // A new record goes to the end of the list, so the last one is the one to fill in.
            config.GetZorvDeviceModels()[^1].ModelName = model;
            config.GetZorvDeviceModels()[^1].QualityLevel = (ZorvQualityLevelType)level;
        }

        Assert.Equal(ZorvQualityLevelType.Good, config.GetDefaultQualityLevel());
        // Removed from the back, so that index 1 still means the first Headless record. With only
        // Other left, no record fits and the level falls back to Fastest.
        config.RemoveZorvDeviceModelAt(2);
        config.RemoveZorvDeviceModelAt(1);
        Assert.Equal(ZorvQualityLevelType.Fastest, config.GetDefaultQualityLevel());
    }

    [Fact]
    public void The_command_handler_installs_itself_and_reads_build_information_replies()
    {
        using var game = GameDriver.Start().WaitForMain();
        // The delegate stays empty until the handler is used. The call through Instance installs
        // it, and the second command then goes through the delegate.
        Assert.Null(ZorvCommandDelegate.Delegate);
        var (build, other) = (new ZorvNetData("hoZorvtter", null, null), new ZorvNetData("other", null, null));

        ZorvCommandHandler.Instance.ExecuteCommand(build, """{"Stronger":2}""");
        ZorvCommandDelegate.Delegate!.ExecuteCommand(other, """{"mError":1}""");

        Assert.Equal(2, Assert.IsType<BuildInfo>(build.ResponseData).Stronger);
        // A reply to any other command stays the plain text that came in, even when it mentions an
        // error.
        Assert.Equal("""{"mError":1}""", other.ResponseData);
    }

    [Fact]
    public void Tables_load_as_plain_text_until_all_are_in()
    {
        using var game = GameDriver.Start().WaitForMain();

        // Several tables are named in one string, separated by a bar.
        DataTableManager.Instance.InitDataTable("SoundInfo|CommonInfo");
        game.WaitUntil(() => !DataTableManager.Instance.IsLoading);

        Assert.Contains("New_Player_Gold", DataTableManager.Instance.DataTables["CommonInfo"]!.Text);
    }

    [Fact]
    public void A_scene_change_resets_the_speed_and_loads_the_scene_of_its_row()
    {
        // Declared before the game, so it is disposed after it and can serve files for the game's
        // whole life.
        using var server = new StagedServer();
        server.Publish(($"{StagedServer.Resources}/Scenes/Menu.xml", "<Node />"u8.ToArray()));
        using var game = GameDriver.Start(new() { PrepareHost = server.ServeTo }).WaitForMain();
        GameEntry.DataTable.Parse(typeof(ZorvSceneInfo), null, "\t1\tMenu\t4");
        GameEntry.Base.GameSpeed = 3;

        // The procedure reads the id of the next scene when it is entered, so the id must be set
        // before the change.
        GameEntry.Procedure.Machine!.SetData(ProcedureChangeScene.NextSceneIdKey, 1);
        GameEntry.Procedure.Machine.ChangeTo(typeof(ProcedureChangeScene));
        var change = Assert.IsType<ProcedureChangeScene>(GameEntry.Procedure.Current);
        game.WaitUntil(() => change.IsChangeSceneComplete);

        // The speed of 3 is back to 1, and the music id 4 comes from the last cell of the row.
        Assert.Equal((true, 4, 1f), (change.ChangeToMenu, change.BackgroundMusicId, GameEntry.Base.GameSpeed));
        Assert.Equal([ZorvAssetUtility.GetSceneAsset("Menu")], GameEntry.Scene.LoadedScenes);
    }
}
