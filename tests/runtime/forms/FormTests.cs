/*
 * Follows forms through opening, covering, refocusing, closing and shutdown by comparing the order
 * of the hooks that ProbeForm writes to the journal. The constructor puts a layout with a
 * ProbeForm into the package, which gives UI.Open something to build. An opening completes during
 * a later step and not in the call, so the Open helper steps the runtime before it returns the
 * logic. Journal.Take empties the journal as it reads, and tests call it to drop the opening hooks
 * before the part they check.
 */
namespace Pellory.Runtime.Tests;

public sealed class FormTests : IDisposable
{
    private const string Shop = "Assets/Shop.xml";
    private const string Group = "Second";

    private readonly TestRuntime run = new(typeof(ProbeForm).Assembly);

    public FormTests() => run.Package.Write(Shop, """<Node name="Shop"><ProbeForm /></Node>""");

    private static UIComponent UI => AppRuntime.Require<UIComponent>();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_form_opens_after_the_call_between_its_wake_and_start_hooks()
    {
        var opened = Journal.Listen<FormOpened>();

        var serialId = UI.Open(Shop, Group, userData: "a");
        Assert.True(UI.IsLoading(Shop));
        Assert.False(UI.HasForm(Shop));

        run.Step(2);
        Assert.Equal(["wake", "init", "a open", "a at 2.1", "start"], Journal.Take());
        Assert.False(UI.IsLoading(Shop));
        Assert.Equal("Shop(Clone)", UI.GetForm(Shop)!.Logic.Node.Name);
        Assert.Equal(serialId, Assert.Single(opened).Form.SerialId);
    }

    [Fact]
    public void A_closed_form_is_switched_off_and_opens_again_without_a_second_init()
    {
        var first = Open("a");
        UI.Close(first.Form);
        Assert.False(first.Node.ActiveSelf);
        Assert.Equal(Group, first.Form.Group.Name);

        // Kept before reopening, because the same logic then belongs to a new opening. Closing
        // this old handle must not touch that one, hence no "b close" below.
        var stale = first.Form;
        Journal.Take();
        Assert.Same(first, Open("b"));
        UI.Close(stale);

        Assert.Equal(["b open", "b at 2.1"], Journal.Take());
        Assert.True(first.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_pausing_form_hides_and_stills_those_below_until_it_closes()
    {
        var below = Open("a");
        Journal.Take();
        var above = Open("b", pausesCovered: true);
        // The new form is opened and placed at depth 2 before the one below is covered and then
        // paused; its start hook comes last. Closing it undoes this in reverse, with resume before
        // reveal.
        Assert.Equal(["wake", "init", "b open", "b at 2.2", "a cover", "a pause", "start"], Journal.Take());

        var updates = below.Updates;
        run.Step();
        Assert.Equal(updates, below.Updates);
        Assert.False(below.Node.ActiveSelf);

        UI.Close(above.Form);
        run.Step();
        Assert.Equal(["b close", "a resume", "a reveal"], Journal.Take());
        Assert.Equal(updates + 1, below.Updates);
    }

    [Fact]
    public void Refocusing_moves_a_form_to_the_top_of_its_group()
    {
        var (a, b) = (Open("a"), Open("b"));
        Journal.Take();

        UI.Refocus(a.Form);

        // Depths are group.position: "a" rises from 2.1 to 2.2 while "b" sinks to 2.1, and the
        // refocus hook runs only after both have moved. OpenForms lists from the bottom up.
        Assert.Equal(["a at 2.2", "a reveal", "b at 2.1", "b cover", "a refocus"], Journal.Take());
        Assert.Equal([b.Form, a.Form], UI.OpenForms);
    }

    [Fact]
    public void A_close_hook_may_close_again_reopen_and_even_fail()
    {
        var form = Open("a");
        Journal.Take();
        form.Closing = () =>
        {
            // Closing from within the close hook must not run the hook again; the journal below
            // holds a single "a close".
            UI.Close(form.Form);
            UI.Open(Shop, Group, userData: "b");
            throw new InvalidOperationException("broken");
        };

        UI.Close(form.Form);
        // The throw leaves ProbeForm.OnClose before it reaches base.OnClose, yet the node must
        // still be switched off and the error logged once.
        Assert.False(form.Node.ActiveSelf);
        Assert.Single(run.TakeErrors());

        // The reopening reuses this logic, so the hook would otherwise run, and throw, at its next
        // close.
        form.Closing = null;
        run.Step();
        Assert.Equal(["a close", "b open", "b at 2.1"], Journal.Take());
    }

    [Fact]
    public void Shutdown_closes_forms_from_the_top_and_opens_no_more()
    {
        // Asks for a new form in the middle of the shutdown. The request must leave nothing
        // loading, as the last check shows.
        Open("a").Closing = () => UI.Open(Shop, Group);
        Open("b");
        Journal.Take();

        AppRuntime.Shutdown(ShutdownKind.None);
        run.Step();

        Assert.Equal(["b shut down", "a shut down"], Journal.Take());
        Assert.False(UI.IsLoading(Shop));
    }

    [Fact]
    public void A_form_asked_for_by_a_timer_is_there_when_that_frame_is_drawn()
    {
        var asked = false;
        Timers.Once(0.1, () => asked = UI.Open(Shop, Group) > 0);

        // Stops at the step in which the timer fired and takes no further one, so loading, opening
        // and the start hook must all fit into that frame.
        run.StepUntil(() => asked);

        Assert.True(UI.HasForm(Shop));
        Assert.Contains("start", Journal.Take());
    }

    [Fact]
    public void A_quiet_frame_with_an_open_form_allocates_nothing()
    {
        Open("a");
        run.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps the stage directly, which keeps anything else that run.Step does out of the count.
        // The five steps before it let the opening finish first.
        Stage.Current.Step(0.01);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Quitting_closes_the_open_forms_while_they_are_still_alive()
    {
        var form = Open("a");
        var wasAlive = false;
        // Sampled inside the hook, since the state after Quit would not show whether the node was
        // alive at the time of closing.
        form.Closing = () => wasAlive = form.Node.IsAlive && AppRuntime.IsShutDown;

        Stage.Current.Quit();

        Assert.True(wasAlive);
    }

    [Fact]
    public void Closing_by_serial_id_calls_off_an_opening()
    {
        UI.Close(UI.Open(Shop, Group));
        run.Step();

        Assert.Empty(Journal.Take());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("""<Node name="Bare" />""")]
    public void A_missing_template_or_logic_fails_the_opening(string? layout)
    {
        const string Bad = "Assets/Bad.xml";
        if (layout != null) run.Package.Write(Bad, layout);
        var failures = Journal.Listen<FormOpenFailed>();

        var serialId = UI.Open(Bad, Group);
        run.Step(2);

        Assert.Equal(serialId, Assert.Single(failures).SerialId);
        Assert.Contains(Bad, Assert.Single(run.TakeErrors()));
        Assert.False(UI.IsLoading(Bad));
        Assert.Empty(UI.GetGroup(Group)!.Node.Children);
    }

    private ProbeForm Open(string label, bool pausesCovered = false)
    {
        // Two steps bring a form through its start hook. When two forms share this asset, callers
        // rely on GetForm answering the newer one: closing what Open("b") returned writes "b
        // close".
        UI.Open(Shop, Group, pausesCovered, label);
        run.Step(2);
        return (ProbeForm)UI.GetForm(Shop)!.Logic;
    }
}
