/*
 * Checks when and to whom the event component delivers. Send runs the handlers inside the call,
 * Post keeps the event for the next step, and SendInTurn does one or the other depending on what
 * is already waiting or being delivered. The run field creates the runtime for each test, and
 * Events looks the component up in it on each use. Tests subscribe Hear, which appends the text of
 * a note to heard, and compare the whole list, so the order of delivery counts as much as its
 * content.
 */
namespace Pellory.Runtime.Tests;

public sealed class EventTests : IDisposable
{
    private const int NoteId = 101;

    private readonly TestRuntime run = new();
    private readonly List<string> heard = [];

    private static EventComponent Events => AppRuntime.Require<EventComponent>();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Posted_events_wait_for_the_update_and_those_posted_by_handlers_join_its_end()
    {
        Events.Subscribe(NoteId, Hear);
        Events.Subscribe(NoteId, (_, e) =>
        {
            // Posts while the update is already working through the queue. The reply must land
            // behind "second" and still be heard in that same step, so one Step yields all three.
            if (((Note)e).Text == "first") Events.Post(this, Note.Of("reply"));
        });

        Events.Post(this, Note.Of("first"));
        Events.Post(this, Note.Of("second"));
        Events.Send(this, Note.Of("at once"));
        Assert.Equal(["at once"], heard);

        run.Step();
        Assert.Equal(["at once", "first", "second", "reply"], heard);
    }

    [Fact]
    public void An_event_sent_in_turn_is_heard_at_once_only_when_no_other_waits_or_is_being_heard()
    {
        Events.Subscribe(NoteId, Hear);
        Events.Subscribe(NoteId, (_, e) =>
        {
            if (((Note)e).Text == "first") Events.SendInTurn(this, Note.Of("reply"));
        });

        Events.SendInTurn(this, Note.Of("alone"));
        Assert.Equal(["alone"], heard);

        Events.Post(this, Note.Of("first"));
        Events.SendInTurn(this, Note.Of("second"));
        // Nothing is being delivered at this point, but "first" still waits. Delivering "second"
        // now would let it overtake, so it queues as well.
        Assert.Equal(["alone"], heard);

        run.Step();
        Assert.Equal(["alone", "first", "second", "reply"], heard);
    }

    [Fact]
    public void During_a_delivery_a_removed_handler_is_skipped_and_an_added_one_waits()
    {
        Events.Subscribe(NoteId, Swap);
        Events.Subscribe(NoteId, Hear);

        Events.Send(this, Note.Of("one"));
        Events.Send(this, Note.Of("two"));

        Assert.Equal(["late two"], heard);

        void Swap(object? sender, RuntimeEvent e)
        {
            // Runs during "one", before Hear has had its turn, so Hear gets nothing at all. The
            // handler added below misses "one" and hears only "two", which leaves "late two" as
            // the sole entry.
            Events.Unsubscribe(NoteId, Swap);
            Events.Unsubscribe(NoteId, Hear);
            Events.Subscribe(NoteId, (_, later) => heard.Add("late " + ((Note)later).Text));
        }
    }

    [Fact]
    public void A_handler_is_refused_twice_for_one_id()
    {
        Events.Subscribe(NoteId, Hear);
        // Duplicates are judged per id: the same handler is accepted under 102, though a second
        // time under 101 throws.
        Events.Subscribe(NoteId + 1, Hear);

        var refusal = Assert.Throws<RuntimeException>(() => Events.Subscribe(NoteId, Hear));
        Assert.Equal("Event '101' not allow duplicate handler.", refusal.Message);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear()
    {
        Events.Subscribe(NoteId, (_, _) => throw new InvalidOperationException("broken"));
        Events.Subscribe(NoteId, Hear);

        Events.Post(this, Note.Of("news"));
        run.Step();

        Assert.Equal(["news"], heard);
        Assert.Contains("broken", Assert.Single(run.TakeErrors()));
    }

    [Fact]
    public void An_argument_is_cleared_and_pooled_once_even_when_nobody_listens()
    {
        var note = Note.Of("unheard");
        Events.Send(this, note);
        // Send has already returned the note, so this second return must do nothing. Were it
        // pooled twice, both Take calls below would hand out the same object.
        ReferencePool.Return(note);

        Assert.Null(note.Text);
        Assert.Same(note, ReferencePool.Take<Note>());
        Assert.NotSame(note, ReferencePool.Take<Note>());
    }

    [Fact]
    public void Event_classes_have_distinct_ids_below_those_of_the_application()
    {
        Assert.NotEqual(FormOpened.EventId, EntityShown.EventId);
        Assert.True(FormOpened.EventId < 0);
    }

    /// <summary>
    /// Keeps the string and not the event, because a note is cleared and pooled once its delivery
    /// is over.
    /// </summary>
    private void Hear(object? sender, RuntimeEvent e) => heard.Add(((Note)e).Text!);

    private sealed class Note : RuntimeEvent, IPooled
    {
        public override int Id => NoteId;

        public string? Text { get; private set; }

        public static Note Of(string text)
        {
            var note = ReferencePool.Take<Note>();
            note.Text = text;
            return note;
        }

        public void Clear() => Text = null;
    }
}
