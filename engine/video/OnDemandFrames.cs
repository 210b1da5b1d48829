namespace Pellory.Engine;

/// <summary>Frames for a stepped clock: each is there at once, but is decoded only if the screen is drawn.</summary>
/// <remarks>
/// Starting the decoder costs far more than a frame, so one decoder is kept and read on while the frames owed follow
/// each other; it is started again only to go back, as a loop does, or to jump a long way ahead.
/// </remarks>
internal sealed class OnDemandFrames : IFrameSource
{
    // Reading past this many frames costs about what starting the decoder afresh at the frame wanted does.
    private const int LongestReadAhead = 48;

    private readonly string ffmpeg;
    private readonly VideoInfo video;
    private readonly SceneRenderer renderer = PerRun<SceneRenderer>.Value;
    private readonly CancellationTokenRegistration stopWithRun;
    private RenderTexture? target;
    private byte[]? pixels;
    private FramePipe? pipe;

    // The frame that the open decoder gives next.
    private int next;
    private int owed = -1;
    private int decoded = -1;

    public OnDemandFrames(string ffmpeg, VideoInfo video)
    {
        this.ffmpeg = ffmpeg;
        this.video = video;
        renderer.AboutToDraw += Decode;
        stopWithRun = Workers.RunEnded.Register(ClosePipe);
    }

    public string? Fault { get; private set; }

    public long Show(long wanted, RenderTexture? target)
    {
        this.target = target;
        owed = (int)(wanted % video.FrameCount);
        if (owed != decoded) Screen.RequestRedraw();
        return wanted;
    }

    // The last frame is still owed, so the decoder stays open until the player lets go.
    public void Finish() { }

    public void Dispose()
    {
        renderer.AboutToDraw -= Decode;
        stopWithRun.Dispose();
        ClosePipe();
    }

    private void Decode()
    {
        if (target == null || owed == decoded) return;

        decoded = owed;
        pixels ??= GC.AllocateUninitializedArray<byte>(video.FrameBytes);
        if (ReadOwed()) target.ShowFrame(pixels, video.Width, video.Height);
        else if (owed == 0) Fault = pipe?.Explain() ?? "The video holds no frames.";
    }

    // Reads on to the owed frame in the open decoder if it lies a little ahead, and otherwise starts one there.
    private bool ReadOwed()
    {
        var isAhead = pipe != null && owed >= next && owed - next <= LongestReadAhead;
        if (isAhead && ReadOn()) return true;

        ClosePipe();
        pipe = new FramePipe(ffmpeg, video, owed);
        next = owed;
        return ReadOn();
    }

    private bool ReadOn()
    {
        for (; next <= owed; next++)
        {
            if (!pipe!.Read(pixels!)) return false;
        }

        return true;
    }

    private void ClosePipe() => Interlocked.Exchange(ref pipe, null)?.Dispose();
}
