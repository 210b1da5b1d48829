using System.Diagnostics;

namespace Pellory.Engine;

/// <summary>
/// Lets the game have the whole managed heap collected and compacted where no frame waits on it. Left to itself the
/// collector seldom collects the old generation and the large objects, and keeps committed the room that they and the
/// young generation had, so that the heap takes up nearly twice what lives in it.
/// </summary>
public static class HeapCompaction
{
    /// <summary>A step this short, in a frame with nothing to draw, leaves room for a compaction in the frame.</summary>
    private static readonly TimeSpan ShortStep = TimeSpan.FromMilliseconds(3);

    /// <summary>A screen that never comes to rest has the compaction after a short step this many frames on.</summary>
    private const int MostFramesWaited = 600;

    private static bool isDue;
    private static bool isDueWhenQuiet;
    private static int framesWaited;

    /// <summary>Collects at the end of this frame's step, before the frame is drawn. Main thread only.</summary>
    public static void AfterThisStep() => isDue = true;

    /// <summary>
    /// Collects at the end of the first step that was short and left nothing to draw, such as a form's once it has
    /// come to rest. Main thread only.
    /// </summary>
    public static void WhenQuiet()
    {
        isDueWhenQuiet = true;
        framesWaited = 0;
    }

    /// <summary>Called at the end of every frame's step, with the timestamp of its start.</summary>
    internal static void CollectIfDue(long frameStarted)
    {
        if (!isDue && !isDueWhenQuiet) return;

        if (!isDue)
        {
            framesWaited++;
            bool isShort = Stopwatch.GetElapsedTime(frameStarted) < ShortStep;
            if (!isShort || (Screen.NeedsRedraw && framesWaited <= MostFramesWaited)) return;
        }

        isDue = isDueWhenQuiet = false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
