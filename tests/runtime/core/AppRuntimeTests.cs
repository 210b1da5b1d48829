/*
 * Tests how the runtime finds, updates, pauses and shuts down its components. Each test has a
 * runtime of its own and adds probes to the stage's root; the probes write their updates and stops
 * to the journal while the runtime steps, and the test compares the lines in order. Early and Late
 * differ only in their update order.
 */
namespace Pellory.Runtime.Tests;

public sealed class AppRuntimeTests : IDisposable
{
    private readonly TestRuntime run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_component_is_found_by_its_base_type_and_a_missing_one_is_null()
    {
        Assert.Null(AppRuntime.Find<Probe>());

        var late = Stage.Root.Add<Late>();

        Assert.Same(late, AppRuntime.Find<Probe>());
    }

    [Fact]
    public void Components_update_in_their_order_and_shut_down_once_in_reverse()
    {
        // Added in the opposite order, so the order of updates cannot come from the order of
        // adding.
        Stage.Root.Add<Late>();
        Stage.Root.Add<Early>();

        run.Step();
        AppRuntime.Shutdown(ShutdownKind.None);
        // The second shutdown and the step after it must add no lines to the journal.
        AppRuntime.Shutdown(ShutdownKind.None);
        run.Step();

        Assert.Equal(["update Early", "update Late", "stop Late", "stop Early"], Journal.Take());
    }

    [Fact]
    public void Quit_and_restart_go_through_the_quit_hooks_before_the_components_stop()
    {
        var late = Stage.Root.Add<Late>();
        var first = Stage.Current;

        AppRuntime.Shutdown(ShutdownKind.Quit);
        // Quitting marks the current stage; restarting puts another in its place, seen after the
        // next step. The old probe can still be asked what it saw.
        Assert.True(first.IsQuitRequested);
        AppRuntime.Shutdown(ShutdownKind.Restart);
        run.Step();

        Assert.NotSame(first, Stage.Current);
        Assert.True(late.StoppedAfterQuit);
    }

    [Fact]
    public void A_pause_stops_game_time_and_resuming_restores_the_speed_from_before_it()
    {
        var game = AppRuntime.Require<BaseComponent>();
        game.GameSpeed = 2f;

        game.PauseGame();
        // A second pause must not take the paused speed for the one to restore, or resuming would
        // give 0 instead of 2.
        game.PauseGame();
        run.Step();
        Assert.Equal(0f, Clock.Delta);

        game.ResumeGame();
        Assert.Equal(2f, game.GameSpeed);
    }

    [Fact]
    public void Settings_are_loaded_once_before_their_first_use_even_ahead_of_start()
    {
        var settings = AppRuntime.Require<SettingComponent>();

        // Set before any step has run. Were the settings loaded only during the step, the stored
        // values could replace the 4.
        settings.SetInt("Level", 4);
        run.Step();

        Assert.Equal(4, settings.GetInt("Level"));
        Assert.Equal(1, ((MemorySettings)settings.Backend).Loads);
    }

    [Fact]
    public void A_JSON_helpers_error_becomes_the_runtimes_own()
    {
        var error = Assert.Throws<RuntimeException>(() => RuntimeJson.ToObject<List<int>>("[1,"));

        Assert.StartsWith("Can not convert to object with exception '", error.Message);
    }

    private abstract class Probe : RuntimeComponent
    {
        private bool hasQuit;

        public bool StoppedAfterQuit { get; private set; }

        protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) =>
            Journal.Write($"update {GetType().Name}");

        protected override void OnAppQuit() => hasQuit = true;

        protected override void OnShutdown()
        {
            // Copied at the moment of stopping, so it is true only if the quit hook ran earlier.
            StoppedAfterQuit = hasQuit;
            Journal.Write($"stop {GetType().Name}");
        }
    }

    private sealed class Early : Probe
    {
        /// <summary>
        /// Comes before the default order, which Late keeps.
        /// </summary>
        protected override UpdateOrder UpdateOrder => UpdateOrder.Events;
    }

    private sealed class Late : Probe;
}
