namespace Arrow;

/// <summary>Loads a video and plays it in the raw image of its node, which its owner makes visible.</summary>
public sealed class ZorvVideoPlayerControl : ZorvBgResAdaptation
{
    private const int TextureSide = 1280;
    private const int LevelsBelowScreen = 4;
    private const string MusicMutedKey = "Setting.MusicMuted";

    /// <summary>Whether it fits itself to the screen when it starts.</summary>
    public bool mIsAdaptation;

    private RenderTexture? mRenderTexture;
    private Action? mComptleteCall;
    private Action? mPlayEndCall;
    private string mVideoUrl = "";

    /// <summary>The local file of a loaded video that is still to be handed to the player.</summary>
    private string mLoadingPath = "";

    public VideoState State { get; private set; } = VideoState.Loading;

    public VideoPlayer mVideoPlayer => field ??= SetUpPlayer();

    private RawImage mRawImg => field ??= Node.Bind<RawImage>();

    /// <summary>Stops what is playing and, unless <paramref name="isDefaultPlay"/> is off, plays another.</summary>
    /// <param name="ac">Runs when the first frame is shown.</param>
    /// <param name="acEnd">Runs at the end of a video that does not loop; never for one that fails.</param>
    public void SetData(
        string videoUrl, string formName, bool IsLocal, Action? ac = null, Action? acEnd = null, bool isLoop = true,
        bool isDefaultPlay = true)
    {
        StopVideoPlay();
        if (!isDefaultPlay) return;

        mVideoUrl = videoUrl;
        mVideoPlayer.Loop = isLoop;
        mComptleteCall = ac;
        mPlayEndCall = acEnd;
        State = VideoState.Loading;
        ZorvDownloadResourceService.Instance.LoadingVideo(formName, mVideoPlayer, videoUrl, IsLocal, OnLoaded);
    }

    /// <summary>Stops and hides the video, and drops whatever was waiting for it.</summary>
    public void StopVideoPlay()
    {
        mComptleteCall = null;
        mPlayEndCall = null;
        mVideoUrl = "";
        mLoadingPath = "";
        State = VideoState.Stop;
        mVideoPlayer.Url = "";
        StopVideoPlayer(isRelease: true);
    }

    /// <summary>Stops the player but keeps its video for <see cref="Replay"/>.</summary>
    /// <param name="isRelease">Whether to hide the last frame too, and free its memory.</param>
    public void StopVideoPlayer(bool isRelease)
    {
        mVideoPlayer.Stop();
        mVideoPlayer.Volume = 0;
        if (!isRelease) return;

        SetRawImgAlpha(0);
        mRenderTexture?.Release();
    }

    public void Replay()
    {
        mVideoPlayer.Rewind();
        mVideoPlayer.Play();
    }

    /// <summary>Every video starts silent. This does nothing while the music is switched off.</summary>
    public void PlaySound(bool isSound)
    {
        if (!ZorvGameEntryBase.Setting.GetBool(MusicMutedKey, false)) mVideoPlayer.Volume = isSound ? 1 : 0;
    }

    public void SetPlayEndCall(Action? action) => mPlayEndCall = action;

    public void SetRawImgAlpha(float alpha) => mRawImg.Alpha = alpha;

    public override void RefreshAdaptation()
    {
        FitTo(HeightOfAncestor(LevelsBelowScreen));
        if (!UserDefaultAspect) Node.SizeDelta = Node.SizeDelta with { Y = 0 };
    }

    protected override void OnStart()
    {
        if (mIsAdaptation) RefreshAdaptation();
    }

    protected override void OnFrame()
    {
        if (State == VideoState.Loading && mLoadingPath.Length > 0) HandFileToPlayer();
    }

    protected override void OnDisabled() => StopVideoPlay();

    protected override void OnDestroyed() => mRenderTexture?.Destroy();

    private static void RunOnce(ref Action? slot)
    {
        var action = slot;
        slot = null;
        action?.Invoke();
    }

    private VideoPlayer SetUpPlayer()
    {
        var player = Node.Bind<VideoPlayer>();
        mRawImg.Texture = player.Target = mRenderTexture = new RenderTexture(TextureSide, TextureSide);
        player.Prepared += OnPrepareCompleted;
        player.FrameReady += OnFrameReady;
        player.Ended += OnVideoFinished;
        player.Failed += _ => State = VideoState.Stop;
        return player;
    }

    private void OnLoaded(CallBackStatus status, string fileUrl, ZorvResourceLoaderCacheData? video)
    {
        if (status == CallBackStatus.CALL_SUCCESS && fileUrl == mVideoUrl) mLoadingPath = video!.VideoUrl!;
    }

    private void HandFileToPlayer()
    {
        ZorvDebug.Log($">>> video reloadmLoadingPath::{mLoadingPath}:::True");
        mVideoPlayer.Url = $"file://{mLoadingPath}";
        mLoadingPath = "";
        mVideoPlayer.Prepare();
    }

    private void OnPrepareCompleted()
    {
        State = VideoState.PrepareForPlay;
        mVideoPlayer.Play();
    }

    private void OnFrameReady()
    {
        if (State != VideoState.PrepareForPlay) return;

        State = VideoState.Playing;
        RunOnce(ref mComptleteCall);
    }

    private void OnVideoFinished() => RunOnce(ref mPlayEndCall);
}
