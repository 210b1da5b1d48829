using System.Diagnostics;

namespace Pellory.Engine;

/// <summary>
/// Collects the youngest generation between frames once it has taken in a few megabytes. Left to itself the collector
/// lets new objects pile up to about half the size of the processor's cache, 16 MB here, and keeps that room
/// committed; the program's runtime settings hold it to 6 MB (desktop/NativeProgram.props), wherever in a frame that
/// comes. A collection is put where it shows least: after a frame whose step was short, so that it still fits in the
/// frame's time, and otherwise only once much more has been taken in.
/// </summary>
internal static class YoungGarbage
{
    /// <summary>In bytes allocated by every thread since the youngest generation was last collected.</summary>
    private const long BudgetAfterShortFrame = 4 * 1024 * 1024;

    /// <summary>In bytes, as above: past this a collection is made after any frame.</summary>
    private const long BudgetAfterAnyFrame = 32 * 1024 * 1024;

    /// <summary>A step this short leaves room in the frame for its drawing and a collection of young objects.</summary>
    private static readonly TimeSpan ShortStep = TimeSpan.FromMilliseconds(3);

    private static int lastCollection;
    private static long allocatedAtLastCollection;

    /// <summary>Called at the end of a frame's step, with the timestamp of its start. Allocates nothing.</summary>
    public static void CollectIfDue(long frameStarted)
    {
        var collections = GC.CollectionCount(0);
        var allocated = GC.GetTotalAllocatedBytes();
        if (collections != lastCollection)
        {
            // The collector ran by itself during the frame: count from here.
            (lastCollection, allocatedAtLastCollection) = (collections, allocated);
            return;
        }

        var taken = allocated - allocatedAtLastCollection;
        var isShort = Stopwatch.GetElapsedTime(frameStarted) < ShortStep;
        if (taken < BudgetAfterAnyFrame && !(isShort && taken >= BudgetAfterShortFrame)) return;

        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        (lastCollection, allocatedAtLastCollection) = (GC.CollectionCount(0), allocated);
        HeapCompaction.AfterYoungCollection();
    }
}
