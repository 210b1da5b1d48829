/*
 * The order in which scene objects and their components hear their hooks is written down as text
 * and compared whole. Each Listener adds a name and a hook to the shared heard list, and Take
 * joins that list and empties it, so each comparison covers just what happened since the last one.
 * Further tests cover destroying, hooks that throw, logging from a log listener and preferences
 * across runs.
 */
namespace Pellory.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestStage stage = new();
    private readonly List<string> heard = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_branch_wakes_whole_before_it_is_enabled_and_starts_before_its_first_frame()
    {
        // The parent sleeps while the branch is built, so that all listeners are in place before
        // the first wake. The child named hidden stays off itself and is heard in none of the
        // texts, not even at the quit.
        var parent = Asleep("parent");
        Listen(parent);
        Listen(new SceneObject("child", parent));
        Listen(Asleep("hidden", parent));

        parent.SetActive(true);
        Assert.Equal("parent wake, child wake, parent on, child on", Take());

        stage.Step();
        Assert.Equal("parent start, child start, parent frame, child frame, parent late, child late", Take());

        // The step in between adds no frame hooks while the branch is off. Switched on again, it
        // hears "on" but no second "wake".
        parent.SetActive(false);
        stage.Step();
        parent.SetActive(true);
        Assert.Equal("parent off, child off, parent on, child on", Take());

        Stage.Current.Quit();
        Assert.Equal("parent quit, child quit, parent off, child off, parent destroyed, child destroyed", Take());
    }

    [Fact]
    public void The_components_of_one_object_hear_each_hook_in_the_order_they_were_added()
    {
        var node = Asleep("entry");
        node.Attach(new Listener(heard, "first"));
        node.Attach(new Listener(heard, "second"));

        node.SetActive(true);
        stage.Step();
        Stage.Current.Quit();

        Assert.Equal(
            "first wake, second wake, first on, second on, first start, second start, first frame, second frame, "
            + "first late, second late, first quit, second quit, first off, second off, first destroyed, "
            + "second destroyed",
            Take());
    }

    [Fact]
    public void A_destroyed_object_equals_null_and_leaves_its_parent_at_once()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        var listener = Listen(child);

        child.Destroy();
        // A second call does nothing, so "child destroyed" is heard once.
        child.Destroy();

        // The variables still hold their references; comparing with null answers true because the
        // objects are destroyed. No step is needed for that.
        Assert.True(child == null && listener == null && parent != null);
        Assert.Empty(Stage.Find("parent")!.Children);
        // This counts only the entries with that text; others, such as those of waking, may be in
        // the list.
        Assert.Single(heard, "child destroyed");
    }

    [Fact]
    public void A_hook_that_throws_is_logged_and_the_frame_goes_on()
    {
        // The broken object is made first, so the other one gets its frame only if the exception
        // is caught for each hook.
        Listen(new SceneObject("broken")).Throws = true;
        Listen(new SceneObject("sound"));

        stage.Step();

        Assert.Contains("sound frame", heard);
        Assert.Equal(["InvalidOperationException: broken"], stage.TakeErrors());
    }

    [Fact]
    public void A_listener_that_logs_does_not_hear_itself()
    {
        // The warning is written to the output but not raised to this handler again, which would
        // otherwise call itself without end.
        Log.LineWritten += line => Log.Warning($"heard {line.Message}");
        stage.Host.LogOutput = line => heard.Add(line.Message);

        Log.Info("one");

        Assert.Equal("one, heard one", Take());
    }

    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 0)]
    public void Preferences_outlast_a_quit_but_not_a_kill(bool killed, int expected)
    {
        Preferences.SetInt("best", 7);

        // A quit stores the preferences and a kill does not, so after a kill the number reads as
        // 0, the value for a missing key.
        stage.Restart(killed);

        Assert.Equal(expected, Preferences.GetInt("best"));
        Assert.Equal("none", Preferences.GetString("best", "none"));
    }

    /// <summary>
    /// Switched off before anything is attached, so components added later do not wake until the
    /// object is activated.
    /// </summary>
    private static SceneObject Asleep(string name, SceneObject? parent = null)
    {
        var node = new SceneObject(name, parent);
        node.SetActive(false);
        return node;
    }

    private Listener Listen(SceneObject node) => node.Attach(new Listener(heard));

    private string Take()
    {
        var text = string.Join(", ", heard);
        heard.Clear();
        return text;
    }

    private sealed class Listener(List<string> heard, string? name = null) : Component
    {
        public bool Throws { get; set; }

        protected override void OnWake() => Say("wake");

        protected override void OnEnabled() => Say("on");

        protected override void OnStart() => Say("start");

        /// <summary>
        /// The exception is thrown while the argument is worked out, so Say never runs and no
        /// "frame" is written for that object.
        /// </summary>
        protected override void OnFrame() => Say(Throws ? throw new InvalidOperationException(Node.Name) : "frame");

        protected override void OnLateFrame() => Say("late");

        protected override void OnDisabled() => Say("off");

        protected override void OnDestroyed() => Say("destroyed");

        protected override void OnAppQuit() => Say("quit");

        private void Say(string hook) => heard.Add($"{name ?? Node.Name} {hook}");
    }
}
