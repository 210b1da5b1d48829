/*
 * Checks when coroutines, timers and queued work run, and that a failure in one leaves the others
 * going. Tests step the stage by frames of a sixtieth of a second, and Say notes each word with
 * the frame it was said in, so the list heard shows order and timing together.
 */
using System.Collections;

namespace Pellory.Engine.Tests;

public sealed class SchedulingTests : IDisposable
{
    private readonly TestStage stage = new();
    private readonly List<string> heard = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_routine_takes_its_first_step_at_once_and_each_wait_as_it_comes_due()
    {
        NewRunner().StartRoutine(Steps());
        stage.Step(60);

        // Start runs through the nested routine to its first yield in frame 0. The null wait ends
        // in frame 1, end of frame falls in that same frame, zero seconds means the next one, and
        // half a second is 30 frames: 2 + 30 = 32.
        Assert.Equal(["begun 0", "nested 0", "next 1", "end 1", "zero 2", "half 32"], heard);

        IEnumerator Steps()
        {
            Say("begun");
            yield return Nested();
            Say("next");
            yield return Wait.EndOfFrame;
            Say("end");
            yield return Wait.Seconds(0);
            Say("zero");
            yield return Wait.Seconds(0.5f);
            Say("half");
        }

        IEnumerator Nested()
        {
            Say("nested");
            yield return null;
        }
    }

    [Fact]
    public void Routines_die_with_deactivation_and_a_shared_wait_times_each_apart()
    {
        // The wait holds only its length, 6 frames; each routine counts from its own start, so the
        // one begun in frame 3 ends in frame 9.
        var shared = Wait.Seconds(0.1);
        var (early, late, doomed) = (NewRunner(), NewRunner(), NewRunner());

        early.StartRoutine(After(shared, "early"));
        doomed.StartRoutine(After(shared, "doomed"));
        stage.Step(3);
        late.StartRoutine(After(shared, "late"));
        doomed.Node.SetActive(false);
        // Switching the node on again does not bring back a routine that ended when it went off.
        doomed.Node.SetActive(true);
        stage.Step(20);

        Assert.Equal(["early 6", "late 9"], heard);
    }

    [Fact]
    public void A_failing_routine_or_timer_is_logged_and_stops_alone()
    {
        var runner = NewRunner();
        runner.StartRoutine(Failing());
        var survivor = runner.StartRoutine(After(Wait.Seconds(0.05), "survivor"));
        Timers.Once(0, () => throw new InvalidOperationException("timer"));
        Timers.Once(0, () => Say("timer after"));

        stage.Step(5);

        // The routine and the first timer both throw in frame 1, yet the second timer still fires
        // in that frame and the survivor ends after its 3 frames.
        Assert.Equal(["timer after 1", "survivor 3"], heard);
        Assert.False(survivor.IsRunning);
        Assert.Equal(["InvalidOperationException: routine", "InvalidOperationException: timer"], stage.TakeErrors());

        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("routine");
        }
    }

    [Fact]
    public void Stopped_game_time_holds_game_timers_but_not_real_ones()
    {
        Clock.Scale = 0;
        var held = Timers.Once(0.01, () => Say("game"), TimeBase.Game);
        // A timer set while another fires waits for the next frame, even with no delay: the outer
        // one fires in frame 1, the inner in frame 2.
        Timers.Once(0, () => Timers.Once(0, () => Say("chained")));
        Timers.Once(3600, () => Say("hour"));
        Timers.Once(0, () => Say("cancelled")).Cancel();

        stage.Step(5);
        // Moves the host's time on without a frame; the hour timer notices at the next step, frame
        // 6.
        stage.Host.Skip(TimeSpan.FromHours(1));
        stage.Step();

        Assert.Equal(["chained 2", "hour 6"], heard);
        Assert.False(held.HasFired);
    }

    [Fact]
    public void Queued_work_runs_in_order_off_the_main_thread_and_reports_on_it()
    {
        var queue = new WorkerQueue();
        queue.Run(() => Workers.IsMainThread, wasMain => Say($"{wasMain} {Workers.IsMainThread}"));
        // The exception goes to the failure callback, and the queue carries on with the work
        // behind it.
        queue.Run(() => throw new IOException("full"), failed: exception => Say(exception.Message));
        queue.Run(() => "last", Say);
        // Nothing is reported before a step, however soon the work is done, because the callbacks
        // run on the main thread within the step.
        Assert.Empty(heard);

        stage.Step();

        Assert.Equal(["False True 1", "full 1", "last 1"], heard);
    }

    private static Runner NewRunner() => new SceneObject("runner").Add<Runner>();

    private IEnumerator After(Wait wait, string word)
    {
        yield return wait;
        Say(word);
    }

    private void Say(string word) => heard.Add($"{word} {Clock.Frame}");

    private sealed class Runner : Component;
}
