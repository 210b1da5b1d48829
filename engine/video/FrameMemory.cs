using System.Runtime.InteropServices;

namespace Pellory.Engine;

/// <summary>
/// The pixels of one video frame, kept outside the managed heap. A frame is megabytes, and a video is opened for each
/// level's end: held by the collector, each would lie among its large objects, dead, until its next full collection.
/// The memory goes back to the system once every holder has let go of it, the thread that decodes into it and the one
/// that shows it alike.
/// </summary>
internal sealed unsafe class FrameMemory
{
    private readonly int length;
    private nint start;
    private int holders;

    /// <param name="length">In bytes.</param>
    /// <param name="holders">How many must let go before the memory is freed.</param>
    public FrameMemory(int length, int holders)
    {
        this.length = length;
        this.holders = holders;
        start = (nint)NativeMemory.Alloc((nuint)length);
    }

    ~FrameMemory() => Free();

    /// <summary>Empty once the memory is freed.</summary>
    public ReadOnlySpan<byte> Pixels => Span;

    /// <summary>Fills the frame with the pipe's next one. False once there are none, or the memory is freed.</summary>
    public bool ReadFrom(FramePipe pipe)
    {
        var isRead = Span is { Length: > 0 } pixels && pipe.Read(pixels);
        GC.KeepAlive(this);
        return isRead;
    }

    /// <summary>Called once by each holder, from any thread.</summary>
    public void LetGo()
    {
        if (Interlocked.Decrement(ref holders) == 0) Free();
    }

    private Span<byte> Span => Volatile.Read(ref start) is var pointer and not 0
        ? new Span<byte>((void*)pointer, length)
        : default;

    private void Free()
    {
        var pointer = Interlocked.Exchange(ref start, 0);
        if (pointer == 0) return;

        NativeMemory.Free((void*)pointer);
        GC.SuppressFinalize(this);
    }
}
