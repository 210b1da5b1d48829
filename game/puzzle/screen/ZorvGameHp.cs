namespace Arrow;

/// <summary>One heart of the level's screen: a full one lying over its empty outline.</summary>
public sealed class ZorvGameHp : Component
{
    private const float Swell = 1.1f;
    private const float BeatTime = 0.3f;

    [Authored] private SceneObject Lose = null!;
    private Tween? mLoss;

    public void ShowInitImgae()
    {
        mLoss?.Kill();
        mLoss = null;
        Lose.SetScale(1);
    }

    /// <summary>Swells the full heart and shrinks it away, unless it is lost already.</summary>
    public void ShowLose() =>
        mLoss ??= Tween.Sequence().Append(Tween.Scale(Lose, Swell, BeatTime)).Append(Tween.Scale(Lose, 0, BeatTime));
}
