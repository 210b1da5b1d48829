/*
 * Passes a fixed set of frame buffers round between a decoding thread and the caller of Show. The
 * thread takes a buffer from the spare ones, fills it and queues it as ready; Show takes it out,
 * uploads it and hands it back. With no spare buffer the thread waits, which is what bounds its
 * lead. Cancelling the stop token ends both that wait and a blocked read.
 */
using System.Collections.Concurrent;
using System.ComponentModel;

namespace Pellory.Engine;

/// <summary>Frames for real time: a thread reads them from the decoder, at most two ahead of the screen.</summary>
internal sealed class StreamedFrames : IFrameSource
{
    private const int FramesAhead = 2;

    private readonly VideoInfo video;
    private readonly ConcurrentQueue<FrameMemory> ready = [];
    private readonly BlockingCollection<FrameMemory> spare = [];

    // Let go of by the reading thread as it ends and by the disposal, whichever comes last frees them.
    private readonly FrameMemory[] frames = new FrameMemory[FramesAhead];
    private readonly CancellationTokenSource stop = new();
    private readonly CancellationTokenRegistration stopWithRun;
    private volatile string? fault;
    private long shown = -1;
    private bool isDisposed;

    public StreamedFrames(string ffmpeg, VideoInfo video)
    {
        this.video = video;
        for (var i = 0; i < FramesAhead; i++) frames[i] = new FrameMemory(video.FrameBytes, holders: 2);

        stopWithRun = Workers.RunEnded.Register(stop.Cancel);
        new Thread(() => ReadUntilStopped(ffmpeg)) { IsBackground = true, Name = "Video" }.Start();
    }

    /// <summary>
    /// Held back while decoded frames are still queued, so those are shown first.
    /// </summary>
    public string? Fault => ready.IsEmpty ? fault : null;

    public long Show(long wanted, RenderTexture? target)
    {
        // Late frames are dropped: with 4 shown, 7 wanted and two ready, 5 is passed over, 6 is
        // uploaded and 6 is returned.
        while (shown < wanted && ready.TryDequeue(out var frame))
        {
            shown++;
            if (shown == wanted || ready.IsEmpty) target?.ShowFrame(frame.Pixels, video.Width, video.Height);
            // Only after the upload, since the thread may overwrite the buffer from here on.
            spare.Add(frame);
        }

        return shown;
    }

    public void Finish() => Dispose();

    public void Dispose()
    {
        // Finish also lands here, and a second pass would count this holder's release twice.
        if (isDisposed) return;

        isDisposed = true;
        stopWithRun.Dispose();
        stop.Cancel();
        LetGoOfFrames();
    }

    private void ReadUntilStopped(string ffmpeg)
    {
        foreach (var frame in frames) spare.Add(frame);

        try
        {
            using var pipe = new FramePipe(ffmpeg, video, firstFrame: 0, repeats: true);
            // The token cannot wake a blocked pipe read, but killing the process does. Declared
            // after the pipe, so it is unregistered before the pipe is disposed.
            using var interruption = stop.Token.Register(pipe.Interrupt);
            while (spare.Take(stop.Token) is var frame && frame.ReadFrom(pipe)) ready.Enqueue(frame);

            fault = pipe.Explain();
        }
        catch (Exception error) when (error is OperationCanceledException or IOException or Win32Exception)
        {
            fault = error.Message;
        }
        finally
        {
            LetGoOfFrames();
        }
    }

    private void LetGoOfFrames()
    {
        foreach (var frame in frames) frame.LetGo();
    }
}
