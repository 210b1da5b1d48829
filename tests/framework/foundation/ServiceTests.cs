/*
 * Checks the services made on first use, the notifications, the shutdown of the entry and the
 * class factory. Hen, Egg and Broken are small services whose InitData refers to another service
 * or fails. Notification tests collect what Hear receives in heard, whose order shows when a push
 * was delivered.
 */
using static Zorv.ZorvNotification;

namespace Zorv.Tests;

public sealed class ServiceTests : IDisposable
{
    private const int Id = 90001;

    private readonly TestFramework app = new();
    private readonly List<string?> heard = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void Services_that_need_each_other_are_each_made_once_a_run()
    {
        // Setting up Hen asks for Egg, and Egg asks for Hen again before Hen is finished. The
        // unfinished hen must be handed out there, or the two would call each other without end.
        var hen = Hen.Instance;

        Assert.Same(hen, Egg.Instance.Mother);
        Assert.Same(Egg.Instance, hen.Child);
        app.Restart();
        Assert.NotSame(hen, Hen.Instance);
    }

    [Fact]
    public void A_failed_set_up_is_not_tried_again()
    {
        var first = Assert.Throws<InvalidOperationException>(() => Broken.Instance);

        // The same exception object comes back, which a second run of InitData would not give.
        Assert.Same(first, Assert.Throws<InvalidOperationException>(() => Broken.Instance));
    }

    [Fact]
    public void A_handler_added_twice_hears_once_and_is_removed_once()
    {
        // Removing a handler that was not added must do no harm.
        RemoveNotification(Id, Hear);
        AddNotification(Id, Hear);
        AddNotification(Id, Hear);

        // Push waits for the next frame while PushNow delivers at once, so "now" is heard before
        // "later".
        Push(this, Id, "later");
        PushNow(this, Id, "now");
        Assert.Equal(["now"], heard);
        app.Step();
        RemoveNotification(Id, Hear);
        PushNow(this, Id, "unheard");

        Assert.Equal(["now", "later"], heard);
    }

    [Fact]
    public void What_a_handler_pushes_arrives_in_the_same_pass_after_the_queue()
    {
        AddNotification(Id, Hear);
        AddNotification(Id, (_, e) =>
        {
            // The reply carries no user data of its own, so the chain ends after one round.
            if (e.UserData is string reply) Push(this, Id, reply);
        });

        Push(this, Id, "first", "reply");
        Push(this, Id, "second");
        app.Step();

        // The reply is pushed while "first" is handled, when "second" is already queued, and so
        // comes last but within the same step.
        Assert.Equal(["first", "second", "reply"], heard);
    }

    [Fact]
    public void Destroying_the_entry_stops_the_runtime_and_the_timers()
    {
        // Due well within the second that is stepped below, so an empty list shows that the timer
        // was dropped.
        Timers.Once(0.1, () => heard.Add("timer"));

        Stage.Find("Entry")!.Destroy();
        app.StepSeconds(1);

        Assert.True(ZorvGameEntryBase.IsDestroy && AppRuntime.IsShutDown);
        Assert.Empty(heard);
    }

    [Fact]
    public void The_factory_makes_framework_classes_by_name()
    {
        // The values after the class name go to the constructor.
        var entry = Assert.IsType<ZorvDictionary>(ZorvClassFactory.GetClassByName("ZorvDictionary", "key", "value"));

        Assert.Equal("value", entry.Value);
        Assert.Throws<TypeLoadException>(() => ZorvClassFactory.GetClassByName("Nothing"));
    }

    private void Hear(object? sender, ZorvGameEventArgs e) => heard.Add(((ZorvEventArgs)e).EventType);

    private sealed class Hen : ZorvInstance<Hen>
    {
        /// <summary>
        /// Instance has to be able to create a service whose constructor is private.
        /// </summary>
        private Hen()
        {
        }

        public Egg? Child { get; private set; }

        public override void InitData() => Child = Egg.Instance;
    }

    private sealed class Egg : ZorvInstance<Egg>
    {
        public Hen? Mother { get; private set; }

        public override void InitData() => Mother = Hen.Instance;
    }

    private sealed class Broken : ZorvInstance<Broken>
    {
        public override void InitData() => throw new InvalidOperationException();
    }
}
