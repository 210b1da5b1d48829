namespace Pellory.Engine;

/// <summary>Frames for a stepped clock: each is there at once, but is decoded only if the screen is drawn.</summary>
/// <remarks>
/// Starting the decoder costs far more than a frame, so it is started off the main thread as the video is opened,
/// and its first frame is kept ready for the first draw; until it has come no frame is shown and the video's clock
/// waits, as it does for a decoder in real time. Then one decoder is kept and read on while the frames owed follow
/// each other; it is started again only to go back, as a loop does, or to jump a long way ahead.
/// </remarks>
internal sealed class OnDemandFrames : IFrameSource
{
    // Reading past this many frames costs about what starting the decoder afresh at the frame wanted does.
    private const int LongestReadAhead = 48;

    private const int None = -1;

    private readonly string ffmpeg;
    private readonly VideoInfo video;
    private readonly SceneRenderer renderer = PerRun<SceneRenderer>.Value;
    private readonly CancellationTokenRegistration stopWithRun;
    // Let go of by the first read's worker and by the disposal, whichever comes last frees it.
    private readonly FrameMemory pixels;
    private RenderTexture? target;
    private FramePipe? pipe;
    private volatile bool isStopped;
    private bool isStarting = true;
    private bool isDisposed;

    // The frame that the open decoder gives next, the one in the pixels, and the one the target shows.
    private int next;
    private int held = None;
    private int owed = None;
    private int decoded = None;

    public OnDemandFrames(string ffmpeg, VideoInfo video)
    {
        this.ffmpeg = ffmpeg;
        this.video = video;
        pixels = new FrameMemory(video.FrameBytes, holders: 2);
        renderer.AboutToDraw += Decode;
        stopWithRun = Workers.RunEnded.Register(Stop);
        Workers.Run(ReadFirst, OnFirstRead, OnFirstFailed);
    }

    public string? Fault { get; private set; }

    public long Show(long wanted, RenderTexture? target)
    {
        if (isStarting) return None;

        this.target = target;
        owed = (int)(wanted % video.FrameCount);
        if (owed != decoded) Screen.RequestRedraw();
        return wanted;
    }

    // The last frame is still owed, so the decoder stays open until the player lets go.
    public void Finish() { }

    public void Dispose()
    {
        if (isDisposed) return;

        isDisposed = true;
        renderer.AboutToDraw -= Decode;
        stopWithRun.Dispose();
        Stop();
        pixels.LetGo();
    }

    // On a worker: nothing on the main thread touches the pipe or the pixels until this is done.
    private bool ReadFirst()
    {
        try
        {
            Interlocked.Exchange(ref pipe, new FramePipe(ffmpeg, video, firstFrame: 0))?.Dispose();
            if (isStopped) ClosePipe();
            return pipe is { } opened && pixels.ReadFrom(opened);
        }
        finally
        {
            pixels.LetGo();
        }
    }

    private void OnFirstRead(bool isRead)
    {
        isStarting = false;
        if (isStopped) return;

        if (!isRead)
        {
            Fault = pipe?.Explain() ?? "The video holds no frames.";
            return;
        }

        held = 0;
        next = 1;
    }

    private void OnFirstFailed(Exception error)
    {
        isStarting = false;
        if (!isStopped) Fault = error.Message;
    }

    private void Decode()
    {
        if (target == null || owed == decoded || isStarting) return;

        decoded = owed;
        if (owed == held || ReadOwed()) target.ShowFrame(pixels.Pixels, video.Width, video.Height);
        else if (owed == 0) Fault = pipe?.Explain() ?? "The video holds no frames.";
    }

    // Reads on to the owed frame in the open decoder if it lies a little ahead, and otherwise starts one there.
    private bool ReadOwed()
    {
        held = None;
        var isAhead = pipe != null && owed >= next && owed - next <= LongestReadAhead;
        if (!isAhead || !ReadOn())
        {
            ClosePipe();
            pipe = new FramePipe(ffmpeg, video, owed);
            next = owed;
            if (!ReadOn()) return false;
        }

        held = owed;
        return true;
    }

    private bool ReadOn()
    {
        for (; next <= owed; next++)
        {
            if (!pixels.ReadFrom(pipe!)) return false;
        }

        return true;
    }

    private void Stop()
    {
        isStopped = true;
        ClosePipe();
    }

    private void ClosePipe() => Interlocked.Exchange(ref pipe, null)?.Dispose();
}
