namespace Pellory.Engine;

/// <summary>Frames for a stepped clock: each is there at once, but is decoded only if the screen is drawn.</summary>
internal sealed class OnDemandFrames : IFrameSource
{
    private readonly string ffmpeg;
    private readonly VideoInfo video;
    private readonly SceneRenderer renderer = PerRun<SceneRenderer>.Value;
    private RenderTexture? target;
    private int owed = -1;
    private int decoded = -1;

    public OnDemandFrames(string ffmpeg, VideoInfo video)
    {
        this.ffmpeg = ffmpeg;
        this.video = video;
        renderer.AboutToDraw += Decode;
    }

    public string? Fault { get; private set; }

    public long Show(long wanted, RenderTexture? target)
    {
        this.target = target;
        owed = (int)(wanted % video.FrameCount);
        if (owed != decoded) Screen.RequestRedraw();
        return wanted;
    }

    // The last frame is still owed, and no decoder runs in the meantime.
    public void Finish() { }

    public void Dispose() => renderer.AboutToDraw -= Decode;

    private void Decode()
    {
        if (target == null || owed == decoded) return;

        decoded = owed;
        var pixels = new byte[video.FrameBytes];
        using var pipe = new FramePipe(ffmpeg, video, owed);
        if (pipe.Read(pixels)) target.ShowFrame(pixels, video.Width, video.Height);
        else if (owed == 0) Fault = pipe.Explain();
    }
}
