namespace Pellory.Runtime;

/// <summary>An event whose class has an id of its own: a negative one, clear of any chosen by hand.</summary>
public abstract class TypedEvent<TSelf> : RuntimeEvent where TSelf : TypedEvent<TSelf>
{
    public static int EventId { get; } = TypedEventIds.Next();

    public sealed override int Id => EventId;
}

internal static class TypedEventIds
{
    // An id belongs to its class for the life of the process, not to a run.
    private static int last;

    public static int Next() => Interlocked.Decrement(ref last);
}
