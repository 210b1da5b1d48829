namespace Arrow;

/// <summary>The picture and the video of one page of a swiper.</summary>
public sealed class ZorvSlideVideoMask : ZorvBgResAdaptation
{
    private const int LevelsBelowLayout = 2;

    /// <summary>Whether it fits both to the screen when it starts.</summary>
    public bool IsRefreshAdaptation = true;

    [Authored] public Image mImg_Girl { get; private set; } = null!;

    [Authored] public ZorvVideoPlayerControl mVideoPlayer { get; private set; } = null!;

    public override void RefreshAdaptation() =>
        mImg_Girl.Node.SizeDelta = mVideoPlayer.Node.SizeDelta =
            Node.SizeDelta with { X = HeightOfAncestor(LevelsBelowLayout) };

    protected override void OnStart()
    {
        if (IsRefreshAdaptation) RefreshAdaptation();
    }
}
