/*
 * Paints an evening river from back to front: sky, three rows of rock towers with mist between
 * them, small lanterns, the mirrored water, then a boat or a pavilion, floating flowers and large
 * near lanterns. Compose picks the water level first, and most other heights are offsets from it.
 * The private painters draw through the Easel they are handed, so the order of calls is the order
 * of layers, and what belongs above the water has to be issued before Mirror.
 */
namespace Pellory.Painter;

/// <summary>Paper lanterns rising over a river between steep, wooded towers of rock.</summary>
internal sealed class LanternRiver : Family
{
    public override Light[] Lights => Light.Evening;

    public override void Compose(Easel e)
    {
        Light light = e.Light;
        float level = e.Between(720, 780);
        e.Sky(level - 80, e.Within(340, 240, 500, 400), e.Between(60, 100));
        foreach (float t in Steps(3))
        {
            for (float x = e.Between(-20, 60); x < W + 60; x += e.Between(110, 170))
            {
                float aside = MathF.Abs(x - Middle) / Middle;
                // Keeps a gap around the middle that widens with each nearer row: none at t = 0,
                // aside below 0.275 at 0.5, below 0.55 at 1. Without it the front towers would
                // close off the river.
                if (aside < t * 0.55f) continue;

                Pinnacle(e, P(x, level), (170 + aside * (150 + t * 170)) * e.Between(0.75f, 1.15f),
                    Lerp(0.72f, 0.24f, t));
            }

            e.Mist(level - 20, 90, light.Haze.Fade(0.7f - t * 0.25f));
        }

        Lanterns(e, 60, level - 60, 3, 9);
        e.Mirror(level);
        e.InTurn<Action<Easel, Vector2>>(Junk, Pavilion)(e, P(e.Between(350, 480), level + 150));
        e.Animate(() =>
        {
            foreach (float t in Steps(9))
            {
                // For nine steps t * 8 is the index 0 to 8 that Strewn turns into a place across
                // the river. Later flowers lie lower and have longer petals, so they overlap the
                // farther ones correctly.
                Vector2 place = P(110 + Strewn(t * 8) * 610, Lerp(level + 190, H - 30, t) + e.Sway() * 2);
                e.Glow(place + P(0, 26), 34, Tone.Lamp.Fade(0.5f), 0.6f);
                foreach (float petal in Steps(7))
                {
                    e.Leaf(place + P(0, 12), Lerp(-80, 80, petal), 26 + t * 16, Tone.Lamp, 0xff6890);
                }

                e.Glow(place, 30, Tone.Lamp.Pale(0.5f));
            }
        });
        Lanterns(e, 8, 520, 16, 36);
        e.PerhapsCloseIn(P(Middle, level - 30), 1.35f);
    }

    private static void Pinnacle(Easel e, Vector2 foot, float height, float depth)
    {
        (float reach, float seed) = (height * e.Between(0.26f, 0.36f), e.Between(0, 99));
        // The seed is drawn once, outside the lambda, so neighbouring samples read neighbouring
        // noise and the outline stays connected. The power 0.75 lifts middling heights, 0.5 to
        // about 0.59, which steepens the flanks.
        Vector2[] outline = Trace(70, t => foot + P(Lerp(-reach, reach, t) + Noise.Curve(seed + t * 9) * 9,
            -height * MathF.Pow(Hump(t), 0.75f) * (1 + Noise.Curve(seed + t * 5, 0.6f) * 0.08f)));
        Ink ink = Ink.Down(foot.Y - height, foot.Y, e.Light.Land(depth), e.Light.Land(depth + 0.2f));
        e.Shape(outline, ink);
        e.Discs(outline.Select(point => new Vector3(point + P(e.Spread(3), 3), e.Between(3, 9))), ink);
        // The depth test lets only the two nearer rows grow bushes: the rows have depths 0.72,
        // 0.48 and 0.24.
        for (int bush = 0; bush < 7 && depth < 0.5f; bush++)
        {
            e.Foliage(foot + P(e.Spread(reach * 0.35f), -height * e.Between(0.3f, 0.85f)), reach * 0.24f,
                e.Light.Land(depth + 0.13f), e.Light.Land(depth), 0.5f);
        }
    }

    private static void Lanterns(Easel e, int count, float bottom, float smallest, float largest) => e.Animate(() =>
    {
        foreach (float t in Steps(count))
        {
            Vector2 place = P(90 + Strewn(t * (count - 1)) * 650 + e.Sway() * 3, e.Between(50, bottom) + e.Sway() * 7);
            // Squaring t keeps most lanterns small: halfway through a 3 to 9 range the size is
            // 4.5, not 6. The largest come last, on top.
            e.Lantern(place, Lerp(smallest, largest, t * t), e.Any<Tone>(0xf05028, 0xff8030, 0xf04060));
        }
    });

    private static void Junk(Easel e, Vector2 waterline) => e.Animate(() =>
    {
        using IDisposable placed = e.At(waterline, 3, e.Sway());
        e.Glow(P(0, 6), 10, e.Light.Shade.Fade(0.7f), 6);
        foreach ((float x, float scale) in new[] { (-32f, 0.5f), (30f, 0.66f), (0f, 1f) })
        {
            using IDisposable mast = e.At(P(x, -12), scale);
            e.Shape("M8-4L9-66L-14-88Q-20-74-28-66Q-28-54-34-45Q-31-34-35-24Q-30-15-31-4Z",
                Ink.Down(-88, 0, 0xc82838, 0xff8848));
            e.Line("M0 6V-90M9-66L-14-88M9-52L-28-66M9-37L-34-45M8-21L-35-24M8-4H-31", 1, e.Light.Shade);
        }

        // The hull follows the sails so that it covers the feet of the masts.
        e.Shape("M-50-20L-28-17V-11Q10-6 52-17Q44 0 30 3H-36Q-46-4-50-20", e.Light.Land(0.05f));
        foreach (float x in new[] { -42f, -35, 47 }) e.Lantern(P(x, -11), 2.4f, 0xf05028);
    });

    private static void Pavilion(Easel e, Vector2 waterline)
    {
        Tone dark = e.Light.Land(0.05f);
        // This glow is placed in canvas units; after the At call below, coordinates are local to
        // the waterline and scaled by 2.6.
        e.Glow(waterline + P(0, 40), 70, Tone.Lamp.Fade(0.5f), 1.6f);
        using IDisposable placed = e.At(waterline, 2.6f);
        e.Glow(P(0, -26), 52, Tone.Lamp);
        e.Line("M-24-8V-44M-9-8V-44M9-8V-44M24-8V-44M-36-17H36M-36-17V4M36-17V4M-18-8V4M18-8V4", 2.2f, (Tone)0x801c28);
        e.Shape("M-42-10H42V-6H-42ZM-48-50Q-40-40-26-41H26Q40-40 48-50Q26-48 14-62H-14Q-26-48-48-50"
            + "M-32-70Q-26-61-14-61H14Q26-61 32-70Q10-68 1-86V-94H-1V-86Q-10-68-32-70", dark);
        foreach (float x in new[] { -42f, 0, 42 }) e.Lantern(P(x, -35), 4.4f, 0xf03828);
    }
}
