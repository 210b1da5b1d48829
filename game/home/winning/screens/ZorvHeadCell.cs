namespace Arrow;

/// <summary>The pennant of the player or of a rival, on any screen of the Winning event.</summary>
public sealed class ZorvHeadCell : Component
{
    private const float PopScale = 0.7f;
    private const float RestScale = 0.65f;
    private const float GrowSeconds = 0.3f;
    private const float SettleSeconds = 0.2f;
    private const float FallDepth = -300;
    private const float FallSeconds = 0.8f;

    [Authored] private Image mImg_Block = null!;
    [Authored] private ZorvImageList mBg = null!;
    [Authored] private SceneObject mNameBg = null!;
    [Authored] private bool mIsMy;

    public bool IsMy
    {
        get => mIsMy;
        set
        {
            mIsMy = value;
            ShowName();
        }
    }

    private AlphaGroup Opacity => field ??= Node.Bind<AlphaGroup>();

    public static string FlagImage(int flag) => $"Winning/Image/FlagIcon/{flag}.png";

    public void ShowName()
    {
        mNameBg.SetActive(mIsMy);
        mBg.SetIndex(mIsMy ? 0 : 1);
    }

    public void ShowHead(GuiForm form, int val) => UIUtils.ReplaceImageSpriteAsset(form, mImg_Block, "", FlagImage(val));

    /// <summary>Shows the flag of that rival, or any flag when there are fewer.</summary>
    public void RandomHead(GuiForm form, int index)
    {
        var flags = ZorvWinningService.Instance.WinningData.FlagList;
        ShowHead(form, index < flags.Count ? flags[index] : ZorvWinningService.RandomFlag());
    }

    /// <summary>Pops in.</summary>
    public void ShowScale() => Tween.Sequence()
        .Append(Tween.Scale(Node, PopScale, GrowSeconds))
        .Append(Tween.Scale(Node, RestScale, SettleSeconds))
        .WithEase(Ease.InOutSine);

    /// <summary>Leaps through points in its parent's space and, with <paramref name="isDeath"/>, falls away.</summary>
    public void MoveEffect(Vector3[] path, float delay, float duration, bool isDeath)
    {
        var move = Tween.Sequence()
            .AppendWait(delay)
            .Append(Tween.MoveAlong(Node, path, duration).WithEase(Ease.InOutQuad));
        if (!isDeath) return;

        move.Append(Tween.MoveLocalY(mImg_Block.Node, FallDepth, FallSeconds))
            .Join(Tween.Fade(Opacity, 0, FallSeconds).WithEase(Ease.InQuad))
            .Then(() => Node.SetActive(false));
    }

    /// <summary>Stops it, and undoes a fall.</summary>
    public void Restore()
    {
        Tween.KillAll(Node);
        mImg_Block.Node.LocalPosition = Vector3.Zero;
        Opacity.Alpha = 1;
        Node.SetActive(true);
    }

    protected override void OnWake() => ShowName();
}
