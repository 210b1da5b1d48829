/*
 * Paints water in two ways: Mirror copies and ripples the pixels already above a level, while the
 * other brushes lay shapes on top. Whatever should be reflected must therefore be painted before
 * Mirror is called. Sea calls Swell from far to near, so nearer waves cover farther ones. Movement
 * comes from Phase, Sway and Age, read inside Animate.
 */
namespace Pellory.Painter;

/// <summary>Brushes for water: mirrors, glitter, waves and bubbles.</summary>
internal static class Waters
{
    private const int RippleSteps = 1024;

    /// <summary>
    /// One full wave in 1024 steps, saving two sines per pixel in Reflect. The size must stay a
    /// power of two, because Reflect wraps its index with a bit mask.
    /// </summary>
    private static readonly float[] Ripple =
        [.. Enumerable.Range(0, RippleSteps).Select(step => Sine((float)step / RippleSteps))];

    /// <summary>Water below a level, mirroring all that is painted above it and deepening towards the viewer.</summary>
    public static void Mirror(this Easel e, float level, float chop = 1, Tone? water = null)
    {
        // The reflection goes down before the tint, as its copied pixels would overwrite anything
        // already on the water.
        e.Animate(() => Reflect(e.Pixels, e.RowOf(level), chop, e.Phase));
        Tone tone = water ?? e.Light.Zenith.Mix(e.Light.Shade, 0.3f);
        e.Box(0, level, W, H - level + 1, Ink.Down(level, H, tone.Fade(water is null ? 0.14f : 0.6f),
            tone.Fade(water is null ? 0.5f : 0.8f)));
        e.Glow(P(Middle, level + 1), 5, e.Light.Horizon.Pale(0.3f).Fade(0.7f), 130);
    }

    /// <summary>The path of light that the sun lays on water, and stray glints beside it.</summary>
    public static void Glitter(this Easel e, float x, float top, float bottom = H) => e.Animate(() =>
    {
        for (int glint = 0; glint < 170; glint++)
        {
            // The power crowds glints towards the top, where the water is far away: a draw of 0.5
            // becomes about 0.31.
            float t = MathF.Pow(e.Between(0.05f, 1), 1.7f);
            bool stray = glint % 3 == 0;
            // Adding two spreads makes offsets near zero the likeliest, which gives the path a
            // bright core; strays get a single, even spread over a much wider range.
            float offset = stray ? e.Spread(W) : (e.Spread(1) + e.Spread(1)) * (30 + t * 90);
            var place = P(x + offset + e.Sway() * 4, Lerp(top, bottom, t));
            Tone tone = e.Light.Sun.Fade((0.55f + 0.45f * e.Sway()) * (stray ? 0.3f : 0.85f - t * 0.55f));
            e.Oval(place, e.Between(5, 18) * (1 + t * 2), 0.7f + t * 1.3f, tone);
        }
    });

    /// <summary>Swell behind swell, from a far nearness to a near one.</summary>
    public static void Sea(this Easel e, float top, float bottom, float far, float near, int swells)
    {
        foreach (float t in Steps(swells))
        {
            float nearness = Lerp(far, near, t);
            Tone crest = e.Light.Water(0x2cc0d0, 0.45f - nearness * 0.35f);
            Tone trough = e.Light.Water(0x0a4488, 0.35f - nearness * 0.35f).Deep(0.25f);
            e.Swell(Lerp(top, bottom, t), nearness, crest.Fade(0.4f + nearness * 2), trough.Fade(0.15f + nearness * 4));
        }
    }

    /// <summary>One line of heaving, foam-edged waves; nearness runs from 0 to 1.</summary>
    public static void Swell(this Easel e, float level, float nearness, Tone crest, Tone trough) => e.Animate(() =>
    {
        (float start, float span, float rise) = (e.Between(0, 9), 110 + nearness * 330, 5 + nearness * 36);
        Skyline line = x =>
        {
            // Phase is added whole, so a phase running from 0 to 1 ends on the wave it began with;
            // a fraction of it would make the loop jump. The ripple below subtracts it and runs
            // the other way.
            float turn = x / span + start + e.Phase;
            return level - rise * (Sine(turn + 0.09f * Sine(turn + 0.25f)) * 0.6f
                + Sine(x / span * 0.43f + start * 3) * 0.6f + Sine(x / span * 2.3f - e.Phase) * 0.1f);
        };
        e.Hill(line, crest, trough, rise * 3.4f + 14, MathF.Min(H, level + rise * 5 + 70));
        Tone foam = e.Light.CloudLight.Pale(0.3f);
        for (int streak = 0; streak < 3; streak++)
        {
            float seed = e.Between(0, 99);
            float drop = streak * rise * 0.42f;
            Vector2[] upper = [.. line.Edge().Select(point => point + P(0, drop))];
            // The thickness is held at zero where the noise is low, so the foam breaks into
            // patches and the lower edge does not rise above the upper.
            IEnumerable<Vector2> lower = upper.Select(point => point + P(0, rise * 0.3f / (1 + streak)
                * MathF.Max(0, Noise.Curve(seed + point.X / span * 3, 0.6f) + 0.3f - streak * 0.2f)));
            e.Shape([.. upper, .. lower.Reverse()], foam.Fade(0.85f - streak * 0.28f));
        }
    });

    /// <summary>Rings spreading on a surface; a squash of 1 sees them from above.</summary>
    public static void Rings(this Easel e, Vector2 centre, float radius, float squash) => e.Animate(() =>
    {
        float age = e.Age();
        for (int ring = 0; ring < 3; ring++)
        {
            // Each ring takes over where the one before stops: at age 1 ring 0 is at 1/3, where
            // ring 1 stood at age 0. The last fades to nothing at t = 1, so the loop shows no
            // seam.
            float t = (age + ring) / 3;
            e.Hoop(centre, radius * t, radius * t * squash, 1.8f, Tone.White.Fade(Hump(t) * (1 - t) * 0.55f));
        }
    });

    public static void Bubbles(this Easel e, int count) => e.Animate(() =>
    {
        for (int bubble = 0; bubble < count; bubble++)
        {
            (float age, float radius) = (e.Age(), e.Between(2, 8));
            Vector2 place = e.Within(0, 100, W, H) + P(e.Sway(2) * 4, -age * 110);
            e.Hoop(place, radius, radius, 1.2f, Tone.White.Fade(Hump(age) * 0.5f));
            e.Disc(place - P(radius, radius) * 0.35f, radius * 0.25f, Tone.White.Fade(Hump(age) * 0.8f));
        }
    });

    /// <summary>
    /// Reads only rows above the level and writes only from it down, so it does not pick up its own
    /// output. The level must be at least 1, since Clamp throws when its upper bound is below its
    /// lower.
    /// </summary>
    private static void Reflect(Span<uint> pixels, int level, float chop, float phase)
    {
        for (int y = level; y < Picture.Height; y++)
        {
            float below = y - level;
            float wave = MathF.Sqrt(below + 6) * 1.35f;
            float reach = chop * (0.7f + below * 0.017f);
            float shift = reach * Sine(wave * 1.3f + Sine(wave * 0.23f) - phase);
            int first = (int)((wave + 0.6f * Sine(wave * 0.17f) - phase + 8) * RippleSteps);
            int second = (int)((wave * 0.61f + phase) * RippleSteps);
            float pace = 2400 / (below + 190);
            for (int x = 0; x < Picture.Width; x++)
            {
                int along = (int)((x - Middle) * pace);
                // Addition binds tighter than &, so the mask wraps the whole sum, negative ones
                // too: -1 becomes 1023.
                float tilt = Ripple[first + along / 5 & RippleSteps - 1] + Ripple[second - along / 3 & RippleSteps - 1];
                int row = Math.Clamp((int)(level - 1 - below + tilt * reach * 0.8f), 0, level - 1);
                // Stops at Width - 2 because the second sample reads column + 1.
                int column = Math.Clamp((int)(x + shift + tilt * reach * 0.4f), 0, Picture.Width - 2);
                uint one = pixels[row * Picture.Width + column];
                uint other = pixels[Math.Max(0, row - 1) * Picture.Width + column + 1];
                // Averages all four channels at once without overflow: shared bits plus half the
                // differing ones, so 200 and 100 give 64 + 86 = 150. The mask drops bits shifted
                // in from the neighbouring channel.
                pixels[y * Picture.Width + x] = (one & other) + ((one ^ other) >> 1 & 0x7f7f7f7f);
            }
        }
    }
}
