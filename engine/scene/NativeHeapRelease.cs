using System.Diagnostics;

namespace Pellory.Engine;

/// <summary>
/// Has the host's C heap hand back, in quiet frames, the free pages that it keeps inside itself. Pixels, kept files and
/// the painter's copies come and go there between levels, and the heap keeps the pages of a freed block for its next
/// blocks, so that a megabyte or more of them stands free but resident at every moment; handed back, a page costs a
/// fault when it is next used, where nothing waits on it.
/// </summary>
public static class NativeHeapRelease
{
    /// <summary>Frames between two looks at the C heap, quiet or not; a look costs some tens of microseconds.</summary>
    private const int FramesBetweenLooks = 30;

    /// <summary>
    /// A step this short, after a quiet drawing: the frames about it are likely as quiet, so that the giving back and the
    /// faults of the pages next used fall where nothing is busy.
    /// </summary>
    private static readonly TimeSpan QuietStep = TimeSpan.FromMilliseconds(2);

    /// <summary>
    /// Set by a host whose C heap can hand back its free pages: has them handed back where enough has changed since the
    /// last time, and answers whether it set about it. Called on the main thread at the end of a quiet frame's step;
    /// allocates nothing.
    /// </summary>
    public static Func<bool>? GiveBack { get; set; }

    /// <summary>How many times this run has had the C heap hand back its free pages.</summary>
    internal static int Given => PerRun<Looks>.Value.Given;

    /// <summary>Called at the end of every frame's step, with the timestamp of its start.</summary>
    internal static void LookIfQuiet(long frameStarted)
    {
        var looks = PerRun<Looks>.Value;
        if (GiveBack is not { } giveBack || ++looks.Frames < FramesBetweenLooks) return;
        if (Stopwatch.GetElapsedTime(frameStarted) >= QuietStep || !PerRun<Painter>.Value.IsQuiet) return;

        looks.Frames = 0;
        if (giveBack()) looks.Given++;
    }

    private sealed class Looks
    {
        public int Frames;

        public int Given;
    }
}
