namespace Pellory.Engine;

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class Easing
{
    // Gives an overshoot of ten per cent.
    private const float BackStrength = 1.70158f;

    /// <summary>The share of the way covered after a share of the time. Exactly 0 and 1 at the ends.</summary>
    public static float Evaluate(this Ease ease, float progress) => progress switch
    {
        <= 0 => 0,
        >= 1 => 1,
        _ => ease switch
        {
            Ease.InSine or Ease.InQuad or Ease.InCubic or Ease.InBack => In(ease, progress),
            Ease.OutSine or Ease.OutQuad or Ease.OutCubic or Ease.OutBack => 1 - In(ease, 1 - progress),
            Ease.Linear => progress,
            _ => progress < 0.5f ? In(ease, 2 * progress) / 2 : 1 - In(ease, 2 - 2 * progress) / 2,
        },
    };

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine or Ease.OutSine or Ease.InOutSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad or Ease.OutQuad or Ease.InOutQuad => t * t,
        Ease.InCubic or Ease.OutCubic or Ease.InOutCubic => t * t * t,
        _ => t * t * ((BackStrength + 1) * t - BackStrength),
    };
}
