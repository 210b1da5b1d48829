namespace Pellory.Engine;

/// <summary>
/// Lets the game have the whole managed heap collected and compacted in a frame that is long anyway, as one form opens
/// over another. Left to itself the collector seldom collects the old generation and the large objects, and keeps
/// committed the room that they and the young generation had, so that the heap takes up nearly twice what lives in it.
/// The pixels that graphics keep for their next showing go at the same time, and are painted again in quiet frames.
/// </summary>
public static class HeapCompaction
{
    /// <summary>Collects at the end of this frame's step, before the frame is drawn. Main thread only.</summary>
    public static void AfterThisStep() => PerRun<Request>.Value.IsDue = true;

    /// <summary>Called at the end of every frame's step.</summary>
    internal static void CollectIfDue()
    {
        // Asked for by the run that steps, so that another stage in the process neither takes nor makes its request.
        var request = PerRun<Request>.Value;
        if (!request.IsDue) return;

        request.IsDue = false;
        PerRun<Painter>.Value.LetKeptGo();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private sealed class Request
    {
        public bool IsDue;
    }
}
