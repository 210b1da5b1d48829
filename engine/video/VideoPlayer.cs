namespace Pellory.Engine;

/// <summary>Plays the picture of a local H.264 MP4 file into a render texture.</summary>
/// <remarks>
/// Where ffmpeg is missing, every video is prepared, shows no frame and, unless it loops, ends as soon as it is
/// played: whatever lies under it stays in view, and nobody waits for it.
/// </remarks>
public sealed class VideoPlayer : Component
{
    private const string Scheme = "file://";
    private const int DefaultSide = 1280;
    private const float RoundingSlack = 1e-3f;

    // A decoder further behind than this holds the video's clock, rather than racing to catch up.
    private const int LongestLagFrames = 6;

    private VideoInfo? video;
    private IFrameSource? frames;
    private object? preparation;
    private double playhead;
    private long shown = -1;
    private bool hasEnded;

    public event Action? Prepared;

    /// <summary>A new frame is in the target.</summary>
    public event Action? FrameReady;

    /// <summary>A video that does not loop has shown its last frame, which stays in the target.</summary>
    public event Action? Ended;

    /// <summary>The video cannot be played, for the reason given. The player has stopped.</summary>
    public event Action<string>? Failed;

    /// <summary>"file://" and a path as it stands, without escapes. Changing it stops the player.</summary>
    public string Url
    {
        get;
        set
        {
            if (field != value) Stop();
            field = value;
        }
    } = "";

    public bool Loop { get; set; }

    /// <summary>
    /// Takes on the size of the video's frames, in the video's proportions: no larger than the size it was made with,
    /// nor than the player's rect needs in the largest window, where the rect has a size.
    /// </summary>
    [NotCloned]
    public RenderTexture? Target { get; set; }

    /// <summary>The level wanted for the sound track. Videos are shown without one.</summary>
    public float Volume { get; set; }

    public bool IsPrepared => video != null;

    /// <summary>Also true while a video that is to play is still being prepared.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The number of the frame in the target: -1 before the first.</summary>
    public int Frame => video == null || shown < 0 ? -1 : (int)(shown % video.FrameCount);

    /// <summary>The place of the frame in the target, in seconds.</summary>
    public double Time => Frame < 0 ? 0 : Frame / video!.FrameRate;

    /// <summary>In seconds: 0 until the video is prepared.</summary>
    public double Length => video?.Duration ?? 0;

    /// <summary>Opens the file, and answers with <see cref="Prepared"/> or <see cref="Failed"/>.</summary>
    public void Prepare()
    {
        if (preparation != null) return;

        var request = preparation = new object();
        var url = Url;
        Workers.Run(
            () => VideoInfo.Read(PathOf(url)),
            found => OnOpened(request, found),
            error => OnUnreadable(request, error));
    }

    /// <summary>Plays on, preparing first if need be. A video that has ended starts again.</summary>
    public void Play()
    {
        IsPlaying = true;
        if (video == null) Prepare();
        else if (hasEnded) Rewind();
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Goes back to the first frame, playing or paused as before.</summary>
    public void Rewind()
    {
        frames?.Dispose();
        frames = null;
        hasEnded = false;
        playhead = 0;
        shown = -1;
        if (video == null || VideoDecoder.Program is not { } ffmpeg) return;

        frames = Stage.Host.IsRealTime ? new StreamedFrames(ffmpeg, video) : new OnDemandFrames(ffmpeg, video);
    }

    /// <summary>Ends the playing and lets go of the file. The target keeps what it shows.</summary>
    public void Stop()
    {
        IsPlaying = false;
        preparation = null;
        video = null;
        Rewind();
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || video == null) return;

        if (frames?.Fault is { } fault) Fail(fault);
        else if (frames != null) Advance(video, frames);
        else if (!Loop) ReachEnd();
    }

    protected override void OnDisabled() => Stop();

    private static string PathOf(string url) => url.StartsWith(Scheme, StringComparison.Ordinal)
        ? Path.GetFullPath(url[Scheme.Length..])
        : throw new NotSupportedException("Only local files can be played.");

    private void OnOpened(object request, VideoInfo found)
    {
        if (request != preparation || !IsAlive) return;

        VideoDecoder.NoticeIfMissing();

        var (width, height) = FrameSizeOf(found);
        video = found with { Width = width, Height = height };
        Rewind();
        Prepared?.Invoke();
    }

    // The decoder scales the frames, so that the target holds no more pixels than the window can show of them, and a
    // cropped rect is still covered.
    private (int Width, int Height) FrameSizeOf(VideoInfo found)
    {
        var (width, height) = Target?.FullSize ?? (DefaultSide, DefaultSide);
        var scale = Math.Min(1, Math.Min(width / (float)found.Width, height / (float)found.Height));
        var shown = Node.Rect.Size * Vector2.Abs(Node.WorldScale.AsVector2()) * Stage.Assets.PictureScale;
        if (shown.X > 0 && shown.Y > 0)
            scale = Math.Min(scale, Math.Max(shown.X / found.Width, shown.Y / found.Height));

        return scale >= 1 ? (found.Width, found.Height) : (Scaled(found.Width), Scaled(found.Height));

        // Rounded up, but not for the float's last bit: a side scaled to a whole number stays that number.
        int Scaled(int side) => Math.Max(1, (int)MathF.Ceiling(side * scale - RoundingSlack));
    }

    private void OnUnreadable(object request, Exception error)
    {
        if (request == preparation && IsAlive) Fail(error.Message);
    }

    private void Advance(VideoInfo playing, IFrameSource source)
    {
        // The clock starts with the first frame, however long the decoder takes to deliver it.
        if (shown >= 0) playhead += Clock.UnscaledDelta * playing.FrameRate;
        playhead = Math.Min(playhead, shown + LongestLagFrames);

        var lastFrame = Loop ? long.MaxValue : (Math.Max(shown, 0) / playing.FrameCount + 1) * playing.FrameCount - 1;
        if (shown == lastFrame && (long)playhead > lastFrame)
        {
            ReachEnd();
            return;
        }

        var latest = source.Show(Math.Min((long)playhead, lastFrame), Target);
        if (latest == shown) return;

        shown = latest;
        FrameReady?.Invoke();
    }

    private void ReachEnd()
    {
        IsPlaying = false;
        hasEnded = true;
        frames?.Finish();
        Ended?.Invoke();
    }

    private void Fail(string reason)
    {
        Log.Warning($"Cannot play the video '{Url}'. {reason}");
        Stop();
        Failed?.Invoke(reason);
    }
}
