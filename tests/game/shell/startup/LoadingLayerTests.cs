/*
 * Checks what the player sees around the first screen: the loading layer with its bar and fade,
 * the warnings about a save that cannot be read or written, the confirm dialog and the wait cover.
 * The layer is steered by resource update events, which come from start-up itself or are sent by
 * the test. Most tests run the whole game and look at its nodes and texts, while the wait cover is
 * built alone in a bare runtime.
 */
namespace Arrow.Tests;

public sealed class LoadingLayerTests
{
    private const string Okay = "Buttons/Confirm";

    [Fact]
    public void The_bar_appears_with_the_preload_slows_down_and_never_fills()
    {
        using var game = GameDriver.Start();
        var bar = game.Find("LoadingLayer").Bind<Slider>("LoadSlider");
        // This text is on screen before the preload begins, when the bar must still be hidden.
        game.WaitUntil(() => game.Texts.Contains("Connecting…"));
        Assert.False(bar.Node.ActiveSelf);

        // Start-up is left waiting, so that no first screen comes to close the layer.
        GameEntry.Base.Enabled = false;
        GameEntry.Event.Send(this, UpdateResourceEventArgs.Create(UpdateResourceEventType.LoadResource));
        // The waits add up: 0.5 after 1 second, 0.8 after 3.1, 0.9 after 5.1, and still 0.9 after
        // 10.1. The bar slows down and then holds until loading is really over.
        foreach (var (seconds, expected) in new[] { (1, 0.5), (2.1, 0.8), (2, 0.9), (5, 0.9) })
        {
            game.Wait(seconds);
            Assert.Equal(expected, bar.Value, tolerance: 0.02);
        }

        Assert.Equal(bar.Value, bar.Fill!.Get<Image>()!.FillAmount);
        // At 0.9 the fill node is still about as wide as the whole bar, so the progress shows
        // through FillAmount and not through the node's width.
        Assert.Equal(bar.Node.Size.X, bar.Fill.Size.X, tolerance: 20f);
    }

    [Fact]
    public void Closing_fades_the_layer_out_and_reports_the_loading_time_once()
    {
        using var game = GameDriver.Start().WaitForMain();
        var layer = game.Find("LoadingLayer");

        UpdateResourceEventArgs.Fire(this, UpdateResourceEventType.CloseLoading);
        game.Wait(0.1);
        // A tenth of a second is too short for the fade, so the layer must still be there.
        Assert.True(layer.ActiveSelf);
        game.Wait(1);
        // By now the layer is gone. A second close event must not send the loading time again.
        UpdateResourceEventArgs.Fire(this, UpdateResourceEventType.CloseLoading);
        game.Wait(1);

        Assert.False(layer.ActiveSelf);
        Assert.Single(HostSimulation.Current.Sent("loading_time"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_host_hears_that_the_start_is_over_once_as_the_layer_goes(bool returning)
    {
        using var game = GameDriver.Start();
        // Level 5 makes the next run open the home form instead of a level.
        if (returning) game.Boot(level: 5).Restart();
        var heard = 0;
        // Attached after the restart, so the end of the earlier run is not counted.
        game.Host.StartEnded = () => heard++;

        game.WaitForMain();
        var layer = game.Find("LoadingLayer");
        Assert.True(layer.ActiveSelf);
        game.WaitUntil(() =>
        {
            // Checked at each poll: the host must hear nothing while the layer is visible and
            // exactly one call once it is gone.
            Assert.Equal(layer.ActiveSelf ? 0 : 1, heard);
            return !layer.ActiveSelf;
        });
        // The extra time would bring a late second call to light.
        game.Wait(2);

        Assert.Equal(1, heard);
        Assert.True(GameEntry.UI.HasUIForm(returning ? UIFormId.HomeForm : UIFormId.GameForm));
    }

    [Fact]
    public void The_layer_starts_to_fade_in_the_frame_that_home_opens_in()
    {
        using var game = GameDriver.Start().Boot(level: 5);
        game.Restart();
        // Looked up after the restart, so that it belongs to the layer of the new run.
        var clips = game.Find("LoadingLayer").Get<ClipPlayer>()!;

        // No step follows the wait, so the closing clip has to be playing already when home is
        // first seen open.
        game.WaitUntil(() => GameEntry.HasStarted && GameEntry.UI.HasUIForm(UIFormId.HomeForm));

        Assert.Equal(ZorvClipAnimation.CloseClipName, clips.Current?.Name);
    }

    [Fact]
    public void An_unreadable_save_is_named_to_the_player_and_left_alone()
    {
        using var game = GameDriver.Start();
        var file = Path.Combine(game.DataFolder, DefaultSettingHelper.FileName);
        File.WriteAllText(file, "not a saved game");
        // Only a kill keeps the text in place, because an orderly close saves the settings and
        // would write over it.
        game.Restart(killed: true);

        game.Boot().Wait(1);

        Assert.Equal(["Load settings failure."], game.TakeErrors());
        Assert.Contains(game.Texts, text => text.Contains(file) && text.Contains("will not be saved"));
        game.Tap(Okay);
        // Quitting normally would save. The file must keep its unreadable content even then, so
        // that the player can still rescue it.
        game.Quit();
        Assert.Equal("not a saved game", File.ReadAllText(file));
    }

    [Fact]
    public void A_failing_save_is_told_once_even_after_a_change_of_language()
    {
        using var game = GameDriver.Start().Boot();
        var file = Path.Combine(game.DataFolder, DefaultSettingHelper.FileName);
        File.Delete(file);
        // A folder under the file's name makes each attempt to write the file fail.
        Directory.CreateDirectory(file);

        // The language changes before the failure is shown, so the warning has to appear in
        // German.
        GameEntry.SetLanguage(Language.German);
        ZorvPlayerService.Instance.AddProp(PropEnumType.Gold, 1);
        game.Wait(1);
        Assert.Contains(game.Texts, text => text.Contains("nicht gespeichert") && text.Contains(game.DataFolder));

        game.Tap(Okay);
        // This save fails too, but the player has already confirmed the warning, so no dialog may
        // open again.
        ZorvPlayerService.Instance.AddProp(PropEnumType.Gold, 1);
        game.Wait(1);
        Assert.False(game.CanTap(Okay));
    }

    [Fact]
    public void A_second_question_takes_over_the_open_dialog_and_its_answer_ends_it()
    {
        using var game = GameDriver.Start().Boot();
        var answers = new List<string>();

        ZorvMainUIManger.ShowSingleZorvConfirmForm("First?", yes => answers.Add($"first {yes}"), "Sure");
        game.Wait(1);
        Assert.False(game.CanTap("Buttons/Cancel"));
        // The first question is still open. It is replaced without an answer, so its callback is
        // never called, and it does not return after the second one closes.
        ZorvMainUIManger.ShowDoubleZorvConfirmForm("Second?", yes => answers.Add($"second {yes}"), "Yes", "No");
        game.TapWhenReady("Buttons/Cancel");

        Assert.Equal(["second False"], answers);
        Assert.False(game.CanTap(Okay));
    }

    /// <summary>
    /// The three ways a cover can go: it runs out after 2 seconds and calls back, it is hidden
    /// early and goes without a call, or it has no limit and is still there at the end.
    /// </summary>
    [Theory]
    [InlineData(2, false, true, false)]
    [InlineData(2, true, false, false)]
    [InlineData(ZorvLoadWaitForm.NoTimeOut, false, false, true)]
    public void The_wait_cover_completes_only_by_running_out(float timeOut, bool hide, bool completes, bool stays)
    {
        using var stage = new TestRuntime(typeof(GameEntry).Assembly);
        var node = stage.Build("""
            <Node name="Wait">
              <ZorvLoadWaitForm mLoadText="Main/Title" />
              <Node name="Main"><Node name="Title"><Text /></Node></Node>
            </Node>
            """);
        var completed = false;

        node.Get<ZorvLoadWaitForm>()!.OnShow(true, "One moment", timeOut, () => completed = true);
        Assert.Equal("One moment", node.Bind<Text>("Main/Title").Value);
        if (hide) node.Get<ZorvLoadWaitForm>()!.OnShow(false);
        stage.Step(frames: 180);

        // A finished or hidden cover is destroyed, not just switched off.
        Assert.Equal((completes, stays), (completed, node.IsAlive));
    }
}
