/*
 * Paints small moving things by handing Easel.Animate a callback that works out positions from the
 * phase of the loop. Inside it, e.Between, e.Spread and e.Within scatter the items, while e.Sway,
 * e.Age and e.Phase move them. Motion has to close on itself at the end of a loop, which governs
 * the constants multiplied by the phase.
 */
namespace Pellory.Painter;

/// <summary>Brushes for what flies, falls and floats.</summary>
internal static class Air
{
    public static void Birds(this Easel e, Vector2 centre, int count, Tone tone) => e.Animate(() =>
    {
        for (int bird = 0; bird < count; bird++)
        {
            Vector2 place = centre + P((bird - count / 2f) * 44 + e.Spread(10), (Strewn(bird) - 0.5f) * 100)
                + P(e.Sway() * 5, e.Spread(10) + e.Sway() * 3);
            // Both wings share one lift, and negative y is up. A sway of -1 puts the tips at -9
            // and the joints at -7.5; a sway of 1 puts them at 1 and -2.5, so the wings bend as
            // they beat.
            float lift = -4 + e.Sway(3) * 5;
            using (e.At(place, e.Between(0.55f, 1.15f), e.Spread(16)))
            {
                e.Limb(tone, 0, 1, 1.8f, -8, lift * 0.5f - 3, 1.4f, -18, lift, 0.2f);
                e.Limb(tone, 0, 1, 1.8f, 8, lift * 0.5f - 3, 1.4f, 18, lift, 0.2f);
            }
        }
    });

    /// <summary>Snow or, with a stretch above 1, petals and leaves. Each fades in and out as it falls.</summary>
    public static void Falling(this Easel e, int count, float size, Tone tone, float stretch = 1) => e.Animate(() =>
    {
        for (int flake = 0; flake < count; flake++)
        {
            (float age, float near) = (e.Age(), MathF.Pow(e.Between(0.5f, 1), 3));
            // Near runs from 0.125 to 1 and drives both size and fall, so big flakes drop faster.
            // The area starts above the top and reaches 60 past the right edge to make up for the
            // drift of 50 to the left.
            Vector2 place = e.Within(0, -100, W + 60, H) + P(e.Sway() * 8 - age * 50, age * (70 + near * 120));
            using (e.At(place, size * (0.25f + near), e.Sway() * 70, stretch))
            {
                e.Disc(default, 1, tone.Fade(Hump(age) * 1.6f));
            }
        }
    });

    public static void Fireflies(this Easel e, float top, int count, Tone tone) => e.Animate(() =>
    {
        for (int fly = 0; fly < count; fly++)
        {
            Vector2 place = e.Within(0, top, W, H - 30) + P(e.Sway() * 10, e.Sway() * 8);
            (float size, float strength) = (e.Between(1.2f, 3), 0.6f + 0.4f * e.Sway());
            e.Glow(place, size * 7, tone.Fade(strength * 0.7f));
            e.Disc(place, size, tone.Pale(0.6f).Fade(strength));
        }
    });

    /// <summary>Puffs of smoke or spray that swell and thin out along a drift.</summary>
    public static void Smoke(this Easel e, Vector2 source, Vector2 drift, float size, Tone tone) => e.Animate(() =>
    {
        const int Puffs = 14;
        for (int puff = 0; puff < Puffs; puff++)
        {
            // Over one loop a puff advances exactly three places, into the spot a like puff held
            // at the start, so the smoke repeats without a jump. Keep the factor whole.
            float t = (puff + e.Phase * 3) % Puffs / Puffs;
            Vector2 place = source + P(drift.X * t * t + Sine(t * 2) * size * 0.12f, drift.Y * t);
            e.Glow(place, size * (0.2f + t), tone.Fade((1 - t) * Ease(0, 0.08f, t)));
        }
    });

    public static void Butterfly(this Easel e, Vector2 centre, float size, Tone colour) => e.Animate(() =>
    {
        const string Wing = "M0 0C10-40 50-72 78-62C86-36 66-6 40 2C66 12 62 48 36 54C16 52 4 28 0 0";
        Tone dark = 0x2a1838;
        using IDisposable placed = e.At(centre + P(e.Sway() * 12, e.Sway(2) * 8), size / 80, e.Spread(40));
        float open = 0.7f + 0.3f * Sine(e.Phase * 5 + 0.2f);
        // A negative stretch mirrors the wing, and a smaller one narrows both wings as if folding.
        foreach (float side in new[] { -open, open })
        {
            using IDisposable wing = e.At(default, 1, 0, side);
            e.Shape(Wing, dark);
            // The same outline at 0.84 scale, shrunk towards the wing root, leaves a dark rim that
            // is widest at the far edge.
            using (e.At(default, 0.84f)) e.Shape(Wing, Ink.Around(default, 85, colour.Pale(0.7f), colour, colour));
            e.Line("M0 0Q30-36 64-50M0 0Q36-14 62-26M0 0L44 22M0 0L28 42M0-16Q6-40 16-48", 1.6f, dark);
            foreach (Vector2 spot in Points(72, -56, 73, -44, 68, -31, 51, 34, 42, 47)) e.Disc(spot, 2.3f, Tone.White);
        }

        e.Limb(dark, 0, -16, 4.5f, 0, 2, 4.5f, 0, 34, 2);
    });

    public static void Firework(this Easel e, Vector2 centre, float radius, Tone tone) => e.Animate(() =>
    {
        // The offset puts the still picture, at phase 0, between 25 and 60 per cent of the way
        // through the burst.
        float age = (e.Phase + e.Between(0.25f, 0.6f)) % 1;
        float reach = radius * (1 - MathF.Pow(1 - age, 3));
        float strength = Ease(1, 0.6f, age) * Ease(0, 0.05f, age);
        e.Glow(centre, radius * 1.5f, tone.Fade(strength * 0.35f));
        for (int spark = 0; spark < 80; spark++)
        {
            // Steps of 137.5 degrees give all 80 sparks different headings, and the square root
            // keeps them from crowding the middle.
            Vector2 run = Toward(spark * 137.5f, reach * MathF.Sqrt(e.Between(0.1f, 1)));
            Vector2[] trail = Trace(5, t => centre + run * Lerp(0.5f, 1, t) + P(0, age * 30 * t * t));
            e.Line(trail, 2, Ink.Along(trail[0], trail[^1], tone.Clear, tone.Fade(strength)));
            e.Disc(trail[^1], 2, tone.Pale(0.7f).Fade(strength));
        }
    });
}
