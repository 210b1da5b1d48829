using System.Runtime.InteropServices;

namespace Pellory.Bench;

/// <summary>
/// What the main thread did in the two parts of a frame, its step and its drawing: the collector's pauses and
/// collections, and from the kernel the thread's own processor time and the times it was put off the processor, so
/// that a long frame shows whether the thread worked, waited for another, or stood aside for another.
/// </summary>
/// <remarks>Linux only; elsewhere the kernel's figures stay 0. Allocates nothing.</remarks>
public sealed class FrameSplit
{
    private const int ThisThread = 1;
    private const int ThreadClock = 3;
    private const int PutOffField = 17;
    private const int WaitedField = 16;
    private const int UsageFields = 18;

    private readonly long[] usage = new long[UsageFields];
    private readonly long[] clock = new long[2];
    private Part frameEnded;
    private Part drawingBegun;

    /// <summary>From the end of the frame before to the start of this one's drawing.</summary>
    public Part Step { get; private set; }

    public Part Drawing { get; private set; }

    /// <summary>Called as the step ends and the drawing begins.</summary>
    public void StepEnded()
    {
        drawingBegun = Take();
        Step = drawingBegun - frameEnded;
    }

    /// <summary>Called as the drawing ends.</summary>
    public void DrawingEnded()
    {
        frameEnded = Take();
        Drawing = frameEnded - drawingBegun;
    }

    private Part Take()
    {
        var paused = GC.GetTotalPauseDuration().TotalMilliseconds;
        var collections = GC.CollectionCount(0);
        if (!OperatingSystem.IsLinux()) return new Part(paused, collections, 0, 0, 0);

        _ = getrusage(ThisThread, usage);
        _ = clock_gettime(ThreadClock, clock);
        var processor = clock[0] * 1000.0 + clock[1] / 1e6;
        return new Part(paused, collections, processor, usage[WaitedField], usage[PutOffField]);
    }

    [DllImport("libc")]
    private static extern int getrusage(int who, [Out] long[] usage);

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, [Out] long[] time);

    /// <param name="Paused">Milliseconds the collector held the program.</param>
    /// <param name="Collections">Collections of any generation.</param>
    /// <param name="Processor">Milliseconds the thread ran on a processor.</param>
    /// <param name="Waited">Times the thread gave the processor up to wait.</param>
    /// <param name="PutOff">Times the kernel put the thread off the processor for another.</param>
    public readonly record struct Part(double Paused, int Collections, double Processor, long Waited, long PutOff)
    {
        public static Part operator -(Part later, Part earlier) => new(
            later.Paused - earlier.Paused,
            later.Collections - earlier.Collections,
            later.Processor - earlier.Processor,
            later.Waited - earlier.Waited,
            later.PutOff - earlier.PutOff);

        public override string ToString() =>
            $"collector {Paused:0.0} in {Collections}, ran {Processor:0.0}, waited {Waited}, put off {PutOff}";
    }
}
