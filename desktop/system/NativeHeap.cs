using System.Runtime.InteropServices;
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
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without these options manages its heap in its own way.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
