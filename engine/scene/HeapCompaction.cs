using System.Diagnostics;

namespace Pellory.Engine;

/// <summary>
/// Lets the game have the whole managed heap collected and compacted where no frame is the worse for it. Left to
/// itself the collector seldom collects the old generation and the large objects, and keeps committed the room that
/// they and the young generation had, so that the heap takes up nearly twice what lives in it. The game asks for a
/// compaction ahead, in a quiet frame of a screen the player still looks at, and then, as the next screen opens where
/// the memory peaks, for the pixels that graphics keep for their next showing to go; they are painted again in quiet
/// frames later. Between those, the heap is compacted again in a quiet frame once what outlives young collections has
/// grown well past what the last compaction kept.
/// </summary>
public static class HeapCompaction
{
    /// <summary>
    /// In bytes allocated by every thread since a compaction made ahead: past this, the room they took is worth a
    /// whole compaction where the kept pixels go, whatever the frame costs. Below it a young collection takes them:
    /// what the first level's closing forms allocate as they are first built leaves no more room standing at the next
    /// screen than later levels do.
    /// </summary>
    private const long MostAllocatedSinceAhead = 32 * 1024 * 1024;

    /// <summary>
    /// In bytes that outlived young collections beyond what the last whole compaction kept. The old generation grows
    /// by what happened to live through a young collection and died later, most of all on a large board late in the
    /// run, and by what the last screens left; left to itself the collector keeps that committed until the level's
    /// end. Past this much, the heap is compacted again in a quiet frame.
    /// </summary>
    private const long MostGrownSinceWhole = 2 * 1024 * 1024;

    /// <summary>
    /// A step this short, after a quiet drawing, leaves room in the frame for the compaction, which takes some 5 to 12
    /// milliseconds for what the game keeps alive.
    /// </summary>
    private static readonly TimeSpan QuietStep = TimeSpan.FromMilliseconds(2);

    /// <summary>Compacts at the end of the first step from now on that is short, after a quiet drawing.</summary>
    /// <remarks>Main thread only. Still waiting when <see cref="AfterThisStep"/> is asked for, it is made there.</remarks>
    public static void InQuietFrame()
    {
        var request = PerRun<Request>.Value;
        request.IsAhead = true;
        request.IsDoneAhead = false;
    }

    /// <summary>
    /// Has the pixels put by go at the end of this frame's step, before the frame is drawn, and the heap compacted there:
    /// the whole heap, unless it was compacted ahead since the last time and little has been allocated after it, when
    /// only the young generations are, at the end of the next step. Main thread only.
    /// </summary>
    public static void AfterThisStep() => PerRun<Request>.Value.IsDue = true;

    /// <summary>Compactions of the whole heap made so far in this run, wherever they were asked for.</summary>
    internal static int Made => PerRun<Request>.Value.Made;

    /// <summary>
    /// Called just after a young collection between frames, when the objects that outlived it are all there is:
    /// grown far enough past what the last whole compaction kept, the heap is compacted in a quiet frame.
    /// Allocates nothing.
    /// </summary>
    internal static void AfterYoungCollection()
    {
        var request = PerRun<Request>.Value;
        if (request.KeptAfterWhole == 0 || request.IsAhead || request.IsDue) return;

        if (GC.GetTotalMemory(false) - request.KeptAfterWhole > MostGrownSinceWhole) request.IsGrown = true;
    }

    /// <summary>Called at the end of every frame's step, with the timestamp of its start.</summary>
    internal static void CollectIfDue(long frameStarted)
    {
        // Asked for by the run that steps, so that another stage in the process neither takes nor makes its request.
        var request = PerRun<Request>.Value;
        if (request.IsYoungDue)
        {
            request.IsYoungDue = false;
            GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: true);
        }

        if (request.IsDue)
        {
            request.IsDue = false;
            PerRun<Painter>.Value.LetKeptGo();
            bool isLeanAlready = request.IsDoneAhead
                && GC.GetTotalAllocatedBytes() - request.AllocatedAtAhead < MostAllocatedSinceAhead;
            request.IsAhead = request.IsDoneAhead = false;

            // What was allocated since goes too, in the next screen's second step, before the frames in which its
            // pop-in paints most, and out of its first frame, which draws everything anew: on a heap compacted so
            // lately that is a millisecond or two.
            if (isLeanAlready) request.IsYoungDue = true;
            else CollectWhole(request);
            return;
        }

        if (!(request.IsAhead || request.IsGrown) || Stopwatch.GetElapsedTime(frameStarted) >= QuietStep) return;
        if (!PerRun<Painter>.Value.IsQuiet) return;

        if (!request.IsAhead)
        {
            // Grown within a screen: the kept pixels and their painting are left as they are.
            Compact(request);
            return;
        }

        CollectWhole(request);
        request.IsAhead = false;
        request.IsDoneAhead = true;
        request.AllocatedAtAhead = GC.GetTotalAllocatedBytes();
    }

    private static void CollectWhole(Request request)
    {
        Compact(request);

        // Painting owed pixels too would make this frame longer still.
        PerRun<Painter>.Value.RepayFromNextFrame();
    }

    private static void Compact(Request request)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        request.IsGrown = false;
        request.KeptAfterWhole = GC.GetTotalMemory(false);
        request.Made++;
    }

    private sealed class Request
    {
        public bool IsDue;

        public bool IsAhead;

        public bool IsDoneAhead;

        public bool IsYoungDue;

        public bool IsGrown;

        public long AllocatedAtAhead;

        /// <summary>In bytes, just after the last whole compaction; 0 before the first.</summary>
        public long KeptAfterWhole;

        public int Made;
    }
}
