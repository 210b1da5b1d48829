using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellory.Bench;

/// <summary>
/// For the level probe: what makes up the peak resident memory. After each frame, whether the process's peak rose,
/// and if so what held the memory at the end of that frame; and from a thread of its own every few milliseconds, each
/// new high of the resident memory between frames (the pictures' pixels are the run's, so that line leaves them out).
/// The start's peak is taken apart from play's, since it stands about as high and would hide every later one.
/// At the end, the highest for each set of forms open, so that peaks below the process's own can be compared too, and
/// the highest of each at the first level's end.
/// </summary>
internal static partial class PeakTrace
{
    private const double Megabyte = 1048576.0;
    private const long Step = 256 * 1024;

    // The level counted from the first level's picture form on: its choice, the next board and that board's win.
    private const int FirstLevelsEnd = 2;
    private static long printed;
    private static long sampled;

    // For each set of forms and level: the highest resident size seen while it was open, and the highest of what
    // is neither a mapped file nor committed by the collector (the C heap, Skia, the window, the threads' stacks);
    // with the collector's commit and that native memory at the moment of the highest resident size.
    private static readonly Dictionary<(string Forms, int Level), High> Highs = [];
    private static (string Forms, int Level) present = ("", 0);

    public static void Sample()
    {
        // The collector's settings as the running program has them, to see that those of the build reached it.
        Console.WriteLine($"collector: {string.Join(", ", GC.GetConfigurationVariables().OrderBy(pair => pair.Key).Select(pair => $"{pair.Key} {pair.Value}"))}");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var thread = new Thread(() =>
        {
            while (true)
            {
                var pages = File.ReadAllText("/proc/self/statm").Split(' ');
                var resident = long.Parse(pages[1]) * 4096;
                var shared = long.Parse(pages[2]) * 4096;
                var committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
                Note(resident, resident - shared - committed, committed);
                if (resident > Interlocked.Read(ref sampled) + Step)
                {
                    Interlocked.Exchange(ref sampled, resident);
                    var heap = MallInfo();
                    Console.WriteLine(
                        $"sample {clock.Elapsed.TotalMilliseconds:0} ms: resident {resident / Megabyte:0.0}, " +
                        $"gc committed {GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte:0.0}, " +
                        $"malloc used {(long)heap.Uordblks / Megabyte:0.0} mapped {(long)heap.Hblkhd / Megabyte:0.0} in {heap.Hblks} blocks, " +
                        $"skia {SKGraphics.GetResourceCacheTotalBytesUsed() / Megabyte:0.0}");
                }

                Thread.Sleep(2);
            }
        })
        { IsBackground = true };
        thread.Start();
    }

    /// <summary>Ends the start: answers its peak, and sets the kernel's high-water mark back to what is resident now.</summary>
    public static long EndStart()
    {
        var (peak, resident, _) = ReadStatus();
        File.WriteAllText("/proc/self/clear_refs", "5");
        Interlocked.Exchange(ref sampled, resident);
        printed = 0;
        Console.WriteLine($"start peak {peak / Megabyte:0.0}, resident {resident / Megabyte:0.0} as play begins");
        return peak;
    }

    public static void Look(int level, string forms)
    {
        var (peak, resident, files) = ReadStatus();
        lock (Highs) present = (forms, level);
        if (peak < printed + Step) return;

        printed = peak;
        var heap = MallInfo();
        var gc = GC.GetGCMemoryInfo();
        Console.WriteLine(
            $"peak {peak / Megabyte:0.0} level {level} frame {Clock.Frame}: resident {resident / Megabyte:0.0}, files {files / Megabyte:0.0}, " +
            $"gc committed {gc.TotalCommittedBytes / Megabyte:0.0} heap {GC.GetTotalMemory(false) / Megabyte:0.0} " +
            $"(by generation after the last collection {Generations(gc)}), " +
            $"pixels+files {Texture.MeasurePixelBytes() / Megabyte:0.0}, " +
            $"cached copies {SceneRenderer.MeasureCachedPixelBytes() / Megabyte:0.0}, " +
            $"malloc used {(long)heap.Uordblks / Megabyte:0.0} arena {(long)heap.Arena / Megabyte:0.0} mapped {(long)heap.Hblkhd / Megabyte:0.0}, " +
            $"skia {SKGraphics.GetResourceCacheTotalBytesUsed() / Megabyte:0.0} [{forms}]");
    }

    /// <summary>
    /// For each set of forms, the levels in which the resident size rose highest while it was open, and those in which
    /// the memory that is neither files nor the collector's did.
    /// </summary>
    public static void PrintHighs()
    {
        lock (Highs)
        {
            var byForms = Highs.GroupBy(pair => pair.Key.Forms)
                .OrderByDescending(group => group.Max(pair => pair.Value.Resident));
            foreach (var forms in byForms)
            {
                var native = Top(forms, high => high.Native);
                var highest = forms.MaxBy(pair => pair.Value.Resident).Value;
                var second = forms.FirstOrDefault(pair => pair.Key.Level == FirstLevelsEnd).Value;
                var atSecond = second.Resident == 0 ? "" :
                    $"; at level {FirstLevelsEnd} {second.Resident / Megabyte:0.0}, native {second.Native / Megabyte:0.0}";
                Console.WriteLine(
                    $"highest [{forms.Key}]: {Top(forms, high => high.Resident)}; native {native}; at the highest, " +
                    $"gc committed {highest.Committed / Megabyte:0.0} and native {highest.NativeThen / Megabyte:0.0}{atSecond}");
            }
        }

        static string Top(IEnumerable<KeyValuePair<(string, int Level), High>> highs, Func<High, long> measure) =>
            string.Join(", ", highs.OrderByDescending(pair => measure(pair.Value)).Take(3)
                .Select(pair => $"{measure(pair.Value) / Megabyte:0.0} at level {pair.Key.Level}"));
    }

    private static void Note(long resident, long native, long committed)
    {
        lock (Highs)
        {
            var high = Highs.GetValueOrDefault(present);
            Highs[present] = resident > high.Resident
                ? new High(resident, Math.Max(high.Native, native), committed, native)
                : high with { Native = Math.Max(high.Native, native) };
        }
    }

    // Each generation's size and its free room, as the last collection left them.
    private static string Generations(GCMemoryInfo gc)
    {
        var parts = new string[gc.GenerationInfo.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var generation = gc.GenerationInfo[i];
            parts[i] = $"{generation.SizeAfterBytes / Megabyte:0.0}/{generation.FragmentationAfterBytes / Megabyte:0.0}";
        }

        return string.Join(" ", parts);
    }

    private static (long Peak, long Resident, long Files) ReadStatus()
    {
        long peak = 0, resident = 0, files = 0;
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = Kilobytes(line);
            else if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) resident = Kilobytes(line);
            else if (line.StartsWith("RssFile:", StringComparison.Ordinal)) files = Kilobytes(line);
        }

        return (peak, resident, files);
    }

    private static long Kilobytes(string line) =>
        long.Parse(line.AsSpan(line.IndexOf(':') + 1).Trim().TrimEnd("kB").Trim()) * 1024;

    // The collector's commit and the native memory are those of the moment of the highest resident size.
    private readonly record struct High(long Resident, long Native, long Committed, long NativeThen);

    [StructLayout(LayoutKind.Sequential)]
    private struct Info
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial Info MallInfo();
}
