namespace Arrow;

/// <summary>Flies a few coins from the pig to the currency bar's coin icon, which shakes as each lands.</summary>
/// <param name="template">An inactive coin with a <see cref="ZorvCurveAnimation"/>, where the flight begins.</param>
internal sealed class WalletCoinFlight(SceneObject template, SceneObject target)
{
    private const int CoinCount = 3;
    private const float SecondsBetweenCoins = 0.1f;
    private const float ShakeSeconds = 2;

    private static readonly Vector3 ShakeStrength = new(20, 0, 0);

    private readonly List<SceneObject> mCoins = [];
    private readonly Vector2 mRest = target.AnchoredPosition;

    public void Play(Action lastLanded)
    {
        for (var number = 1; number <= CoinCount; number++)
        {
            Launch(number * SecondsBetweenCoins, number == CoinCount ? lastLanded : null);
        }
    }

    /// <summary>Takes away the coins that are under way, so that none is left for the next opening.</summary>
    public void Stop()
    {
        foreach (var coin in mCoins) coin.Destroy();
        mCoins.Clear();
        Settle();
    }

    private void Launch(float delay, Action? landed)
    {
        var coin = template.Clone(target);
        coin.SetActive(true);
        coin.Position = template.Position;
        mCoins.Add(coin);
        Timers.Once(delay, () =>
        {
            if (coin.IsAlive) coin.Bind<ZorvCurveAnimation>().StartAnimation(Vector3.Zero, () => Land(coin, landed));
        });
    }

    private void Land(SceneObject coin, Action? landed)
    {
        mCoins.Remove(coin);
        coin.Destroy();
        GameEntry.Sound.PlaySound(SoundId.CoinLanding);
        Settle();
        Tween.Shake(target, ShakeStrength, ShakeSeconds).Then(Settle);
        landed?.Invoke();
    }

    private void Settle()
    {
        Tween.KillAll(target);
        target.AnchoredPosition = mRest;
    }
}
