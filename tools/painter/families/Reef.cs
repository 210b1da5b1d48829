/*
 * Paints an underwater scene in which distance is shown by mixing colours towards the water.
 * Compose lays the water and its rippled surface, two murky banks, light rays and a shoal, then a
 * turtle, whale, angelfish or dolphins, and at last a clear, dark bank in front. Bank draws each
 * ridge and scatters growths along it through Coral, which varies the size and hands over to one
 * of the shape painters below.
 */
namespace Pellory.Painter;

/// <summary>Coral under sunlit water, with a turtle, a whale, rays or angelfish swimming over it.</summary>
internal sealed class Reef : Family
{
    private static readonly Tone[] Corals = [0xff6a7a, 0xffa040, 0xc070f0, 0xff80c8, 0x40e0c0, 0xffd850];

    public override void Compose(Easel e)
    {
        (Tone shallow, Tone water) = e.InTurn<(Tone, Tone)>(
            (0x8ff4ee, 0x1088cc), (0xd0ffd8, 0x10a0a8), (0x90d0ff, 0x2850c8), (0xa8f0ff, 0x0868d8),
                (0xb8b8ff, 0x4840b8));
        e.Cover(Ink.Down(0, H, shallow, shallow.Mix(water, 0.75f), water, water.Deep(0.6f)));
        Surface(e);
        foreach (float t in Steps(2))
        {
            Bank(e, 800 + t * 90, 330 - t * 60, water.Deep(0.15f + t * 0.2f), 0.9f - t * 0.25f, 70);
        }

        e.Rays(P(e.Between(280, 560), -200), 180, 30, shallow.Pale(0.5f).Fade(0.5f));
        e.Shoal(e.Within(200, 230, 600, 300), 46, 15, water.Deep(0.25f).Fade(0.6f));
        Vector2 centre = e.Within(380, 440, 440, 520);
        e.Animate(() => e.InTurn<Action<Easel, Vector2>>(
            SeaLife.Turtle, SeaLife.Whale, SeaLife.Angelfish, SeaLife.Dolphins)(e, centre));
        Bank(e, 1050, 250, water.Deep(0.7f), 0.08f, 135);
        e.Shoal(e.Within(300, 760, 520, 820), 9, 34, e.Any<Tone>(0xffd030, 0xff8030));
        e.Bubbles(34);
    }

    private static void Surface(Easel e)
    {
        float start = e.Between(0, 512);
        e.Wash(0, 240, 2, (x, y) =>
        {
            // Rows lower on the canvas get a larger distance, 1.27 at y = 0, 2 at 120 and 4.67 at
            // 240, which compresses the ripples in perspective. The divisor needs y below 330; the
            // band ends at 240.
            float distance = 420 / (330 - y);
            float ripple = Noise.Field(start + (x - Middle) * 0.16f * distance, distance * 130);
            // Light appears where the noise is within 0.07 of 0.5, which draws thin winding lines.
            // The second factor fades them out towards y = 240.
            return Tone.White.Fade(Ease(0.07f, 0, MathF.Abs(ripple - 0.5f)) * Ease(240, 0, y) * 0.6f);
        });
    }

    private static void Bank(Easel e, float level, float sides, Tone rock, float murk, float size)
    {
        Skyline wander = e.Wander(level, 30, 110);
        Skyline line = x => wander(x) - sides * MathF.Pow(MathF.Abs(x - Middle) / Middle, 2);
        // This row goes before the hill, which then covers the coral feet set 16 below the ridge
        // line.
        for (float x = 0; x < W; x += size * 0.42f)
        {
            Coral(e, line.At(x) + P(0, 16), size, e.Any(Corals).Mix(rock, murk));
        }

        e.Hill(line, rock, rock.Deep(0.25f), 400);
        // Only the front bank, with murk 0.08, passes the test and gets coral on its face. Each
        // row lies 72 lower and is mixed further into the rock, from 0.12 to 0.48.
        for (int row = 1; row < 5 && murk < 0.5f; row++)
        {
            for (float x = e.Between(0, 40); x < W; x += 66)
            {
                Coral(e, line.At(x) + P(0, row * 72), size * 0.8f, e.Any(Corals).Mix(rock, row * 0.12f));
            }
        }
    }

    private static void Coral(Easel e, Vector2 foot, float size, Tone tone)
    {
        size *= e.Between(0.7f, 1.2f);
        // Staghorn fills two of the five places, which makes it the commonest growth.
        e.Any<Action<Easel, Vector2, float, Tone>>(Staghorn, Staghorn, Sponges, Anemone, Mound)(e, foot, size, tone);
    }

    private static void Staghorn(Easel e, Vector2 foot, float size, Tone tone)
    {
        // The size already varied by Coral decides the detail: far banks give 49 to 84 and stay at
        // 3, the front ridge gives at least 94 and gets 4 with pale tips.
        foreach (Vector2 tip in e.Branch(foot, e.Spread(14), size * 0.36f, size * 0.07f, size > 90 ? 4 : 3, tone, 32))
        {
            e.Disc(tip, size * 0.02f, tone.Pale(size > 90 ? 0.4f : 0));
        }
    }

    private static void Sponges(Easel e, Vector2 foot, float size, Tone tone)
    {
        for (int tube = 0; tube < 4; tube++)
        {
            using IDisposable placed = e.At(foot + P(tube * 6 - 9, 0), size * e.Between(0.5f, 0.9f) / 100,
                tube * 14 - 21);
            e.Shape("M-6 0Q-16-50-13-100H13Q16-50 6 0Z", Ink.Down(-100, 0, tone, tone.Deep(0.45f)));
            e.Oval(P(0, -100), 13, 6, tone.Pale(0.2f));
            e.Oval(P(0, -100), 9, 3.5f, tone.Deep(0.55f));
        }
    }

    private static void Anemone(Easel e, Vector2 foot, float size, Tone tone)
    {
        Ink ink = Ink.Around(foot, size * 0.62f, tone.Deep(0.5f), tone, tone.Pale(0.25f));
        foreach (float t in Steps(15))
        {
            Vector2 bend = foot + Toward(Lerp(-85, 85, t), size * 0.3f);
            // The second half of each arm takes a narrower range of angles than the first, so the
            // outer arms curl back upwards.
            Vector2 tip = bend + Toward(Lerp(-45, 55, t) + e.Spread(16), size * e.Between(0.22f, 0.38f));
            e.Limb(ink, foot.X, foot.Y, 3, bend.X, bend.Y, size * 0.028f, tip.X, tip.Y, size * 0.022f);
        }
    }

    private static void Mound(Easel e, Vector2 foot, float size, Tone tone) =>
        e.Foliage(foot - P(0, size * 0.12f), size * 0.38f, tone.Pale(0.1f), tone.Deep(0.45f));
}
