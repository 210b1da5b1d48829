/*
 * Tests eases, curves, tweens and sequences on one node, with time moved on by hand at 60 frames a
 * second. Most tests set up tweens, step the stage and then compare the node's state with
 * worked-out values. Callbacks made by Note add their names to the calls list, which shows what
 * ran, how often and in which order. The xunit runner makes a new instance for each test, so the
 * node and the list start fresh.
 */
namespace Pellory.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestStage stage = new();
    private readonly SceneObject node = new("Node");
    private readonly List<string> calls = [];

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The times are picked where the shapes differ: OutQuad at half time gives 1 - 0.5 * 0.5 =
    /// 0.75. OutBack is sampled near its peak, where it overshoots the end by a tenth.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464f)]
    [InlineData(Ease.OutBack, 0.58f, 1.1f)]
    public void Eases_have_their_usual_shapes(Ease ease, float time, float share) =>
        Assert.Equal(share, ease.Evaluate(time), 0.001f);

    /// <summary>
    /// A key is time:value, with an optional slope. Level slopes at both ends give 3t² - 2t³, which
    /// is 0.15625 at 0.25, and a slope of 2 at the first key lifts the middle from 0.5 to 0.75.
    /// </summary>
    [Theory]
    [InlineData("0:0 1:10", 0.3f, 3)]
    [InlineData("0:0:0 1:1:0", 0.25f, 0.15625f)]
    [InlineData("0:0:2 1:1:0", 0.5f, 0.75f)]
    [InlineData("0.2:1 0.6:3", 0, 1)]
    [InlineData("0.2:1 0.6:3", 1, 3)]
    public void A_curve_follows_its_slopes_and_is_level_outside_its_keys(string keys, float time, float value) =>
        Assert.Equal(value, Curve.Parse(keys).Evaluate(time), 0.001f);

    [Fact]
    public void A_delayed_tween_starts_from_what_its_start_callback_left_and_ends_on_time()
    {
        Tween.Scale(node, 2, 0.5f).WithDelay(0.5f).OnStart(() => node.SetScale(0)).Then(Note("done"));

        stage.Step(29);
        Assert.Equal(1, node.LocalScale.X);
        // Frame 45 is halfway through the tween itself. 1.5 is 0.75 of the way from 0 to 2, as
        // OutQuad has it, so the start value was read after the callback; from the scale of 1 it
        // would be 1.75.
        stage.Step(16);
        Assert.Equal(1.5f, node.LocalScale.X, 0.001f);
        stage.Step(14);
        Assert.Empty(calls);
        stage.Step();
        Assert.Equal(2, node.LocalScale.X);
        Assert.Equal(["done"], calls);
    }

    [Fact]
    public void Tweens_survive_deactivation_and_end_quietly_with_their_target()
    {
        var doomed = new SceneObject("Doomed");
        Tween.Rotate(node, -2160, 1).Then(Note("hidden"));
        Tween.Scale(doomed, 2, 1).Then(Note("tween"));
        Tween.Sequence().Append(Tween.Scale(doomed, 2, 1)).AppendCall(Note("sequence"));
        stage.Step();

        node.SetActive(false);
        doomed.Destroy();
        stage.StepSeconds(2);

        Assert.Equal(["hidden"], calls);
        // The angle keeps its six whole turns and isn't wrapped to 0.
        Assert.Equal(-2160, node.Angle);
    }

    [Fact]
    public void A_sequence_plays_appended_joined_and_inserted_parts_in_time_order_even_within_one_frame()
    {
        Tween.Sequence()
            .Append(Tween.MoveLocalX(node, 10, 0.002f).Then(Note("first")))
            .Append(Tween.MoveLocalX(node, 20, 0.002f).OnStep(() => calls.Add($"x={node.LocalPosition.X}")))
            .Join(Tween.Scale(node, 3, 0.004f).Then(Note("joined")))
            .AppendCall(Note("call"))
            .Insert(0.001f, Tween.After(0, Note("inserted")))
            .Then(Note("done"));

        // The first frame, of about 0.017 s, already outlasts the whole sequence of 0.006 s. The
        // order below follows the parts' start times, each played to its end before the next:
        // "first" starts at 0 and so comes before "inserted" at 0.001, although it ends at 0.002.
        stage.Step(2);

        Assert.Equal(["first", "inserted", "x=20", "joined", "call", "done"], calls);
    }

    [Fact]
    public void The_ease_of_a_sequence_paces_its_whole_timeline()
    {
        Tween.Sequence()
            .Append(Tween.MoveLocalX(node, 100, 1).WithEase(Ease.Linear))
            .Append(Tween.MoveLocalX(node, 0, 1).WithEase(Ease.Linear))
            .WithEase(Ease.OutQuad);

        // Half of the 2 s is eased to 0.75, so the timeline stands at 1.5 s, halfway through the
        // move back from 100 to 0.
        stage.Step(60);

        Assert.Equal(50, node.LocalPosition.X, 0.01f);
    }

    [Theory]
    [InlineData(LoopMode.Restart, 25, 100)]
    [InlineData(LoopMode.BackAndForth, 75, 0)]
    public void Loops_restart_or_play_backwards(LoopMode mode, float inSecondLoop, float atEnd)
    {
        var other = new SceneObject("Other");
        Tween.MoveLocalX(node, 100, 1).WithEase(Ease.Linear).WithLoops(2, mode).Then(Note("done"));
        Tween.Sequence().Append(Tween.MoveLocalX(other, 100, 1).WithEase(Ease.Linear)).WithLoops(2, mode);

        // 1.25 s is a quarter into the second loop: 25 when it restarts, 100 - 25 = 75 when it
        // runs backwards. The 60 frames after it pass the end at 2 s, where "done" must have come
        // once, not once a loop.
        stage.Step(75);
        Assert.All([node, other], moved => Assert.Equal(inSecondLoop, moved.LocalPosition.X, 0.01f));
        stage.Step(60);
        Assert.All([node, other], moved => Assert.Equal(atEnd, moved.LocalPosition.X));
        Assert.Equal(["done"], calls);
    }

    [Fact]
    public void Killing_a_node_reaches_its_sequences_and_components_and_nothing_else()
    {
        Tween.Sequence().Append(Tween.MoveLocalX(node, 10, 1)).Then(Note("sequence"));
        Tween.Fade(node.Add<AlphaGroup>(), 0, 5).Then(Note("fade"));
        Tween.After(1, Note("other"));

        Tween.KillAll(node);
        // Six seconds outlast the 5 s fade, so its missing note means that it was killed, not that
        // it is still running.
        stage.StepSeconds(6);
        Assert.Equal(["other"], calls);
    }

    [Fact]
    public void Only_real_time_tweens_run_while_game_time_stands_still()
    {
        Clock.Scale = 0;
        Tween.After(0.1f, Note("game"));
        Tween.After(0.1f, Note("real")).InRealTime();

        stage.StepSeconds(1);

        Assert.Equal(["real"], calls);
    }

    [Fact]
    public void A_failing_tween_is_logged_once_and_the_others_go_on()
    {
        Tween.Value(0, 1, 1, _ => throw new InvalidOperationException("write"));
        Tween.After(0, () => throw new InvalidOperationException("callback"));
        Tween.After(0, Note("sound"));

        stage.Step(3);

        // The first tween would throw on each of the three frames, so two errors in all mean that
        // it is dropped after its first failure.
        Assert.Equal(2, stage.TakeErrors().Count);
        Assert.Equal(["sound"], calls);
    }

    [Fact]
    public void A_sideways_shake_swings_both_ways_within_its_strength_and_ends_at_rest()
    {
        var rest = node.LocalPosition = new Vector3(100, 50, 0);
        var seen = new List<Vector3>();
        Tween.Shake(node, new Vector3(20, 0, 0), 2).OnStep(() => seen.Add(node.LocalPosition - rest));

        stage.StepSeconds(3);

        Assert.InRange(seen.Max(offset => offset.X), 10, 20.01f);
        // The bounds of 10 on both sides demand a real swing each way, and the extra 0.01 allows
        // for rounding.
        Assert.InRange(seen.Min(offset => offset.X), -20.01f, -10);
        Assert.All(seen, offset => Assert.Equal(0, offset.Y));
        Assert.Equal(rest, node.LocalPosition);
    }

    [Fact]
    public void A_path_passes_through_its_waypoints()
    {
        node.LocalPosition = Vector3.Zero;
        Tween.MoveAlong(node, [Vector3.Zero, new(100, 80, 0), new(200, 0, 0)], 1).WithEase(Ease.InOutQuad);

        // InOutQuad is at exactly half after 0.5 s, and both legs are equally long, so the node
        // must be at the middle waypoint.
        stage.Step(30);
        Assert.InRange(Vector3.Distance(new(100, 80, 0), node.LocalPosition), 0, 0.1f);
        stage.Step(30);
        Assert.Equal(new(200, 0, 0), node.LocalPosition);
    }

    /// <summary>
    /// The name is added when the returned action runs, not when Note is called.
    /// </summary>
    private Action Note(string name) => () => calls.Add(name);
}
