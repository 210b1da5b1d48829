namespace Pellory.Engine;

/// <summary>The offsets of one shake: swings to roughly opposite sides that end at rest.</summary>
internal sealed class ShakePattern
{
    private const int FewestSwings = 2;
    private const float HalfTurn = 180;

    private readonly Vector3[] offsets;

    public ShakePattern(Vector3 strength, int swings, float randomness, bool fadeOut)
    {
        swings = Math.Max(swings, FewestSwings);
        offsets = new Vector3[swings + 1];
        var degrees = Rng.Range(0f, 2 * HalfTurn);
        for (var i = 1; i < swings; i++)
        {
            degrees += HalfTurn + Rng.Range(-randomness, randomness);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));

            // Only the axes that shake count towards the direction, so a sideways shake swings its full width.
            var direction = new Vector3(cos, sin, Rng.Range(-1f, 1f)) * strength;
            if (direction == Vector3.Zero) continue;

            var fade = fadeOut ? 1 - (i - 1f) / swings : 1;
            offsets[i] = Vector3.Normalize(direction) * Vector3.Abs(strength) * fade;
        }
    }

    public Vector3 At(float share)
    {
        var position = Math.Clamp(share, 0, 1) * (offsets.Length - 1);
        var swing = Math.Min((int)position, offsets.Length - 2);
        return Vector3.Lerp(offsets[swing], offsets[swing + 1], Ease.InOutSine.Evaluate(position - swing));
    }
}
