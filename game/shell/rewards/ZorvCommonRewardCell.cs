namespace Arrow;

/// <summary>One reward of the <see cref="ZorvCommonRewardForm"/>, which pops in with a burst.</summary>
public sealed class ZorvCommonRewardCell : Component
{
    private const float PopSeconds = 0.3f;

    /// <summary>What the reward form asks its cells' icons to be drawn at.</summary>
    public const float RewardScale = 1.6f;

    [Authored] private ZorvCommonPropAndAmount Cell = null!;

    /// <summary>Bursts as the cell pops in.</summary>
    [Authored] private ParticleEmitter mBurst = null!;

    private ZorvPropInfo? mPropinfo;

    /// <param name="sc">Passed on to the widget, which leaves the scaling to the layout.</param>
    public void SetRewardObj(
        ZorvRewardData obj, string symbol = ZorvCommonPropAndAmount.Times, float sc = RewardScale,
        bool setNativeSize = true)
    {
        Cell.SetRewardObj(obj, nameof(ZorvCommonRewardCell), symbol, sc, setNativeSize);
        mPropinfo = obj.PropInfo();
    }

    /// <summary>Grows to the scale after a delay of <paramref name="d"/> seconds.</summary>
    public void ShowPlay(float d, float scale) =>
        Tween.Scale(Node, scale, PopSeconds).WithEase(Ease.OutBack).WithDelay(d).OnStart(OnDelayComplete);

    protected override void OnDisabled() => Tween.KillAll(Node);

    private void OnDelayComplete()
    {
        if (mPropinfo == null) return;

        mBurst.Node.SetActive(true);
        mBurst.Play();
    }
}
