/*
 * Paints a flower meadow seen from low down, in layers that run from sky and distant hills through
 * soft discs of light to large blooms and a fringe of grass at the bottom edge. A pair of Bloom
 * records sets the colours: the chief one for the few large flowers, the other for the many small
 * ones, and the tips of both for the distant specks. Stem draws each large or small flower whole,
 * from root to head.
 */
namespace Pellory.Painter;

/// <summary>Wild flowers and butterflies, seen from down in the grass.</summary>
internal sealed class Meadow : Family
{
    private static readonly Bloom
        Poppy = new(5, 0xb01030, 0xff4830, 0x281830),
        Daisy = new(14, 0xd8d8f0, 0xffffff, 0xffc020),
        Cosmea = new(8, 0xc82880, 0xffa0d0, 0xffc830),
        Flax = new(5, 0xe8f0ff, 0x5880ff, 0xffd840),
        Marigold = new(13, 0xf06010, 0xffc828, 0x783018);

    public override Light[] Lights => [.. Light.Bright, Light.Sunset, Light.Afterglow];

    /// <summary>
    /// The five pairs use each bloom once as chief and once as other, so a new bloom needs a place
    /// in both columns to keep that balance.
    /// </summary>
    public override void Compose(Easel e)
    {
        Light light = e.Light;
        (Bloom chief, Bloom other) = e.InTurn(
            (Poppy, Daisy), (Cosmea, Flax), (Daisy, Marigold), (Flax, Poppy), (Marigold, Cosmea));
        e.Sky(820, e.Within(200, 380, 620, 560), 60);
        e.Ridges(740, 780, 2, 0.8f, 0.68f, 40);
        Skyline field = e.Rolling(820, 14);
        e.Hill(field, light.On(0x98d058, 0.35f), light.On(0x185038), 300);
        e.Wildflowers(field, 600, chief.Tip, other.Tip);
        for (int blur = 0; blur < 22; blur++)
        {
            e.Disc(e.Within(0, 450, W, 900), e.Between(10, 32), light.Sun.Fade(e.Between(0.06f, 0.2f)));
        }

        e.Grass(_ => 960, 230, 240, light.On(0xa8d860, 0.2f), light.On(0x389050, 0.2f), 150);
        e.Animate(() =>
        {
            foreach (float t in Steps(26))
            {
                Stem(e, P(Strewn(t * 25) * W, Lerp(640, 1000, t)), e.Between(24, 36) + t * 22, other);
            }

            foreach (float t in Steps(7))
            {
                // Over seven steps t * 6 counts 0 to 6, so its remainder by 2 alternates and the
                // heads stand low, high, low, around 790 and 520.
                float y = (t * 6 % 2 > 0.5f ? 520 : 790) + e.Spread(90);
                Stem(e, P(Lerp(110, 720, t) + e.Spread(20), y), e.Between(74, 116), chief);
            }

            e.Grass(_ => H, 230, 90, light.On(0x58a848), light.On(0x104030));
        });
        Tone wings = e.Any<Tone>(0xff8818, 0x30a8ff, 0xffd020, 0xc070ff);
        e.Butterfly(e.Within(260, 250, 380, 330), 88, wings);
        e.Butterfly(e.Within(540, 160, 640, 300), 46, wings);
        e.Fireflies(300, 24, light.Sun);
        e.PerhapsCloseIn(P(340, 470), 1.35f);
    }

    private static void Stem(Easel e, Vector2 head, float radius, Bloom bloom)
    {
        Tone Lit(Tone tone) => e.Light.On(tone).Mix(tone, 0.85f);
        Tone green = e.Light.On(0x48a048);
        // The root is fixed before the sway is added to head.X, so the flower swings while its
        // base and knee do not follow. The head is a copy, and the caller's value is unchanged.
        float root = head.X + e.Spread(70);
        head.X += e.Sway() * 7;
        Vector2 knee = P(root + e.Spread(18), Lerp(head.Y, H, 0.55f));
        e.Limb(green.Deep(0.25f), root, H, radius * 0.06f, knee.X, knee.Y, radius * 0.05f, head.X, head.Y,
            radius * 0.04f);
        e.Leaf(knee, e.Any(-40, 40), radius * 1.5f, green.Deep(0.4f), green.Pale(0.15f), 0.5f);
        // The flower comes last to cover the end of the stem.
        e.Flower(head, radius, bloom.Petals, Lit(bloom.Heart), Lit(bloom.Tip), bloom.Eye, e.Between(0.68f, 0.95f));
    }

    private sealed record Bloom(int Petals, Tone Heart, Tone Tip, Tone Eye);
}
