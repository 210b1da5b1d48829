using System.Runtime.InteropServices;
using Pellory.Engine;
using SkiaSharp;

namespace Pellory.Desktop;

/// <summary>
/// Keeps the C heap, which holds every picture's pixels, close to what is in use. By default glibc gives each thread
/// that decodes a picture an arena of its own, and after the first large block is freed it serves ever larger blocks
/// from those arenas, where a freed picture leaves a hole that is seldom given back to the system.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int ArenaMaxOption = -8;

    /// <summary>Decoding and drawing threads share this many arenas; the main thread has one of its own.</summary>
    private const int Arenas = 2;

    /// <summary>In bytes: a block this large or larger, such as a picture's pixels, is mapped on its own.</summary>
    private const int MappedFrom = 128 * 1024;

    /// <summary>
    /// In bytes: Skia's cache, mostly of the smaller copies of pictures that are drawn shrunk. Pictures are decoded
    /// near the size they are drawn at, so few need one, and a copy that has gone is made again when next drawn.
    /// </summary>
    private const long SkiaCacheBytes = 8 * 1024 * 1024;

    /// <summary>
    /// In bytes: the free room inside the heap has grown or shrunk by this much since it was last handed back, so that
    /// pages have been freed or taken again since. Handing back takes about a millisecond; with nothing new, it is
    /// not done.
    /// </summary>
    private const long ChangedEnough = 256 * 1024;

    private static readonly GivingBack Giving = new();
    private static long freeAtLastGiving;
    private static int isGiving;

    /// <summary>Set once, before the window opens. The heap's options are glibc's; elsewhere they do nothing.</summary>
    public static void Configure()
    {
        SKGraphics.SetResourceCacheTotalByteLimit(SkiaCacheBytes);
        if (!OperatingSystem.IsLinux()) return;

        try
        {
            // Setting the threshold at all also stops glibc from raising it by itself.
            SetOption(MmapThresholdOption, MappedFrom);
            SetOption(ArenaMaxOption, Arenas);
            // A C library older than the figures read here keeps its free pages, as before.
            _ = Info();
            NativeHeapRelease.GiveBack = GiveBackFree;
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without these options manages its heap in its own way.
        }
    }

    /// <summary>
    /// Has a worker hand the free pages inside the heap back to the system, where its free room changed enough: giving
    /// back locks each arena in turn and waits on the process's map of memory, which a busy machine can hold up for a
    /// long while, so no frame waits on it.
    /// </summary>
    private static bool GiveBackFree()
    {
        if (Interlocked.Exchange(ref isGiving, 1) == 1) return false;

        ThreadPool.UnsafeQueueUserWorkItem(Giving, preferLocal: false);
        return true;
    }

    private sealed class GivingBack : IThreadPoolWorkItem
    {
        public void Execute()
        {
            long free = (long)Info().FreeBytes;
            if (Math.Abs(free - freeAtLastGiving) >= ChangedEnough)
            {
                Trim(0);
                freeAtLastGiving = free;
            }

            Volatile.Write(ref isGiving, 0);
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keepAtTop);

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial HeapInfo Info();

    // glibc's figures for all its arenas, in bytes; only the free room inside them is read.
    [StructLayout(LayoutKind.Sequential)]
    private struct HeapInfo
    {
        public nuint Arena, Blocks, FastBlocks, MappedBlocks, MappedBytes, MostUsed, FastFreeBytes, UsedBytes, FreeBytes;
        public nuint ReleasableAtTop;
    }
}
