using System.Collections.Concurrent;
using System.ComponentModel;

namespace Pellory.Engine;

/// <summary>Frames for real time: a thread reads them from the decoder, at most two ahead of the screen.</summary>
internal sealed class StreamedFrames : IFrameSource
{
    private const int FramesAhead = 2;

    private readonly VideoInfo video;
    private readonly ConcurrentQueue<byte[]> ready = [];
    private readonly BlockingCollection<byte[]> spare = [];
    private readonly CancellationTokenSource stop = new();
    private readonly CancellationTokenRegistration stopWithRun;
    private volatile string? fault;
    private long shown = -1;

    public StreamedFrames(string ffmpeg, VideoInfo video)
    {
        this.video = video;
        stopWithRun = Workers.RunEnded.Register(stop.Cancel);
        new Thread(() => ReadUntilStopped(ffmpeg)) { IsBackground = true, Name = "Video" }.Start();
    }

    public string? Fault => ready.IsEmpty ? fault : null;

    public long Show(long wanted, RenderTexture? target)
    {
        while (shown < wanted && ready.TryDequeue(out var pixels))
        {
            shown++;
            if (shown == wanted || ready.IsEmpty) target?.ShowFrame(pixels, video.Width, video.Height);
            spare.Add(pixels);
        }

        return shown;
    }

    public void Finish() => Dispose();

    public void Dispose()
    {
        stopWithRun.Dispose();
        stop.Cancel();
    }

    private void ReadUntilStopped(string ffmpeg)
    {
        for (var i = 0; i < FramesAhead; i++) spare.Add(GC.AllocateUninitializedArray<byte>(video.FrameBytes));

        try
        {
            using var pipe = new FramePipe(ffmpeg, video, firstFrame: 0, repeats: true);
            using var interruption = stop.Token.Register(pipe.Interrupt);
            while (spare.Take(stop.Token) is var pixels && pipe.Read(pixels)) ready.Enqueue(pixels);

            fault = pipe.Explain();
        }
        catch (Exception error) when (error is OperationCanceledException or IOException or Win32Exception)
        {
            fault = error.Message;
        }
    }
}
