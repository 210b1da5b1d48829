/*
 * Paints a lagoon in layers: sky, ridges and palms, then the mirrored water, then the birds. What
 * stands on the shore is painted before Mirror, while the birds come after it, so Wade has to
 * paint a reflection for each of them itself.
 */
namespace Pellory.Painter;

/// <summary>Flamingos wading in a still lagoon: a courting pair, one alone, or a small flock.</summary>
internal sealed class Flamingos : Family
{
    public override Light[] Lights => [.. Light.Bright, Light.Sunset, Light.Afterglow, Light.Twilight];

    public override void Compose(Easel e)
    {
        Light light = e.Light;
        float level = e.Between(600, 660);
        Vector2 sun = e.Within(380, level - 330, 450, level - 220);
        e.Sky(level, sun, e.Between(80, 130));
        e.Ridges(level - 44, level - 14, 2, 0.76f, 0.6f, 34);
        foreach (float x in new[] { 60f, 130, 180, 690, 760 })
        {
            Tone tone = light.On(0x207060, 0.4f);
            e.Foliage(P(x, level - 6), 54, tone, tone.Deep(0.15f), 0.4f);
            e.Palm(P(x, level), P(x + e.Spread(36), level - e.Between(100, 200)), 58, tone, tone);
        }

        e.Mirror(level, 0.7f, light.On(0x48d0d0).Fade(0.35f * light.Day));
        e.Glitter(sun.X, level);
        for (int far = 0; far < 9; far++)
        {
            Wade(e, P(100 + far * 78 + e.Spread(26), level + e.Between(30, 56)), 56, e.Any(-1, 1), 0.4f);
        }

        (float X, float Y, float Height, float Facing)[] birds = e.InTurn<(float, float, float, float)[]>(
            [(302, 930, 480, 1), (526, 930, 480, -1)],
            [(600, 800, 220, -1), (380, 980, 620, 1)],
            [(420, 810, 260, 1), (230, 890, 370, 1), (570, 970, 480, -1)]);
        // The trio is listed from the farthest (Y 810, height 260) to the nearest (Y 970, height
        // 480), so nearer birds overlap those behind. Keep that order when adding to a group.
        foreach (var bird in birds)
        {
            Wade(e, P(bird.X, bird.Y), bird.Height, bird.Facing, 0);
            e.Rings(P(bird.X, bird.Y), bird.Height * 0.3f, 0.16f);
        }

        e.Reeds(40, 380, light.On(0x14504c));
        e.Reeds(800, 300, light.On(0x14504c));
        e.Birds(P(260, 170), 6, light.On(0xe85888, 0.2f));
    }

    /// <summary>
    /// The reflection keeps its full width but 0.45 of the height: across, 0.45 times -1 / 0.45
    /// gives -1, which the half turn makes +1, so it still faces the same way. The upright bird
    /// follows, covering the join at the foot.
    /// </summary>
    private static void Wade(Easel e, Vector2 foot, float height, float facing, float depth)
    {
        // Turned over and flipped back, the bird is its own reflection; haze makes it the fainter of the two.
        using (e.At(foot, 0.45f, 180, -1 / 0.45f)) e.Flamingo(default, height, 0.62f, facing);
        e.Flamingo(foot, height, depth, facing);
    }
}
