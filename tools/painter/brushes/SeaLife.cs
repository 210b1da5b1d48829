/*
 * Paints fish, a turtle, a whale and dolphins from outlines in small local coordinates, which At
 * moves, scales and tilts onto the picture. The larger swimmers are built from back to front: far
 * limbs and tails, then the body, then markings clipped to it by Inside, then near fins and eyes.
 * Shoal wraps its drawing in Animate itself; the others only read Sway or Phase, so whether they
 * move depends on where the caller runs them. Dolphins chooses two places and leaves the painting
 * to Dolphin.
 */
namespace Pellory.Painter;

/// <summary>Brushes for swimmers. All face right; the large ones move, so they belong in a moving layer.</summary>
internal static class SeaLife
{
    private static readonly Tone Eye = 0x10142c;

    public static void Shoal(this Easel e, Vector2 centre, int count, float size, Tone tone) => e.Animate(() =>
    {
        for (int fish = 0; fish < count; fish++)
        {
            float along = e.Spread(1);
            // Bends the shoal into a rising curve: along 0.75 gives x 172.5 and Sine(0.25), which
            // lifts the fish by 44, before sway and scatter. Negative values sink it instead.
            Vector2 place = centre + P(along * 230 + e.Sway() * 7, Sine(along / 3) * -44 + e.Spread(50));
            using IDisposable placed = e.At(place, size * e.Between(0.7f, 1.2f) / 20, -10 + e.Sway(2) * 6);
            e.Shape("M12 0C6-8-4-7-9-1L-15-6L-13 0L-15 6L-9 1C-4 7 6 8 12 0", Ink.Down(-5, 7, tone, tone.Deep(0.25f)));
            // Tests the size asked for, not the fish's own random scale, so either the whole shoal
            // has stripes and eyes or none of it has. The continue still disposes placed.
            if (size < 20) continue;

            e.Line("M3-5Q1 0 3 5M-4-3.6V3.6", 1.7f, Tone.White);
            e.Disc(P(7.5f, -1), 0.9f, Eye);
        }
    });

    public static void Turtle(Easel e, Vector2 centre)
    {
        const string Shell = "M-62 8C-52-42 34-52 56-2C30 18-30 22-62 8";
        using IDisposable placed = e.At(centre + P(0, e.Sway() * 8), 2.5f, -16);
        (Tone skin, Tone dark) = (0x9cd090, 0x2c7868);
        // Used with opposite signs, so the front flippers beat against each other: at a stroke of
        // 14 the far one stands at -64 degrees and the near one at 28.
        float stroke = Sine(e.Phase) * 14;
        using (e.At(P(36, 6), 0.8f, -50 - stroke)) e.Limb(dark, 0, 0, 8, 2, 28, 11, -24, 62, 1.5f);
        e.Limb(dark.Mix(skin, 0.4f), -46, 10, 7, -66, 22, 8, -86, 24 + stroke * 0.3f, 1.5f);
        e.Limb(Ink.Down(-18, 8, dark.Mix(skin, 0.5f), skin), 44, 2, 11, 64, -4, 9.5f, 80, -8, 12, 91, -5, 7);
        e.Shape("M-58 8C-30 34 34 30 56-2Z", Ink.Down(5, 28, 0xf4ecb0, 0xa8b880));
        e.Shape(Shell, Ink.Down(-36, 16, 0xe0a858, 0x7a4830));
        // Some seams overrun the rim and rely on this clip to trim them. The near flipper hangs
        // outside the shell, so it must wait until the clip is lifted.
        using (e.Inside(Shell))
        {
            e.Line("M-60 0Q-6 14 54-10M-46-16L-30-12L-16-22L2-16L18-25L34-17L46-22M-30-12L-34 5M2-16V5M34-17L36-3"
                + "M-16-22L-18-38M18-25L16-40M-46 4V14M-20 7V18M12 3L14 16M40-4L44 8", 1.5f, (Tone)0xf8e0a0);
        }

        using (e.At(P(32, 12), 1, 14 + stroke))
        {
            e.Limb(Ink.Down(0, 60, skin, dark), 0, 0, 8, 0, 26, 12, -14, 50, 8, -36, 66, 1.2f);
            // The square makes the row of spots bend with the limb: the last one, 11, lands at
            // about (-14.5, 50), by the limb's knot at (-14, 50).
            for (int spot = 0; spot < 12; spot++) e.Disc(P(e.Spread(6) - spot * spot * 0.12f, 6 + spot * 4), 2, dark);
        }

        e.Disc(P(84, -11), 2.8f, Eye);
        e.Disc(P(84.8f, -12), 0.9f, Tone.White);
        e.Line("M97-3Q90 0 83-2", 0.8f, dark);
    }

    public static void Whale(Easel e, Vector2 centre)
    {
        const string Body = "M100-6C96-26 50-34 10-28C-14-25-24-24-32-29C-34-22-40-18-52-14C-68-9-80-10-92-16"
            + "L-94-10C-70 14-30 30 20 28C60 26 98 14 100-6";
        using IDisposable placed = e.At(centre + P(20, e.Sway() * 9), 2.7f, -14 + e.Sway() * 1.5f);
        (Tone back, Tone belly) = (0x1c3c80, 0xd0ecf8);
        using (e.At(P(-90, -12), 1, 24 + Sine(e.Phase) * 10))
        {
            e.Shape("M4-3C-6-6-8-22-30-26C-24-16-24-6-17 0C-24 6-22 16-26 24C-8 20-6 6 4 3", back);
        }

        e.Shape(Body, Ink.Down(-32, 24, 0x4888d0, back, back.Deep(0.3f)));
        using (e.Inside(Body))
        {
            // Runs down to 40, well below the body, and leaves the clip to cut the belly line.
            e.Shape("M102-5C80 2 62-2 50 6C20 18-20 16-56 12L0 40H102Z",
                Ink.Down(0, 30, belly, belly.Mix(back, 0.55f)));
            e.Line("M96 1Q60 6 14 18M92 6Q58 12 10 22M86 11Q56 18 8 26", 0.7f, back.Fade(0.55f));
            for (int spot = 0; spot < 36; spot++)
            {
                e.Disc(e.Within(-20, -28, 90, -12), e.Between(0.3f, 1), belly.Fade(0.4f));
            }
        }

        // Drawn after the clip ends, so that the fin can hang below the belly. The added 0.3 keeps
        // it out of step with the tail.
        using (e.At(P(32, 12), 1, Sine(e.Phase + 0.3f) * 7))
        {
            e.Limb(Ink.Down(0, 56, back, back.Mix(belly, 0.6f)), 0, 0, 6, -10, 20, 7.5f, -38, 48, 1.2f);
        }

        e.Disc(P(54, -2), 2.1f, belly.Fade(0.6f));
        e.Disc(P(54, -2), 1.5f, Eye);
    }

    public static void Angelfish(Easel e, Vector2 centre)
    {
        const string Body = "M52 4C40-4 34-38 0-40C-24-40-38-16-46-4V6C-36 20-22 40 0 40C30 38 40 14 52 8Z";
        (Tone colour, Tone stripe) =
            e.Any<(Tone, Tone)>((0xffd030, 0x2040a8), (0xff7a30, 0xffffff), (0xff70a8, 0xfff0a0));
        // Goes from small to large, so the largest fish is painted last; all three share the
        // colours picked above.
        foreach ((Vector2 offset, float scale) in new[]
            { (P(-190, -170), 1f), (P(-180, 160), 1.2f), (P(110, 0), 2.2f) })
        {
            using IDisposable placed = e.At(centre + offset + P(e.Sway() * 9, e.Sway() * 6), scale, -8);
            Ink fin = Ink.Around(default, 90, colour, colour, colour.Pale(0.5f).Fade(0.6f));
            e.Shape("M20-32C4-62-30-72-66-66C-44-54-40-34-40-10ZM16 34C0 60-30 68-60 62C-42 50-40 30-40 12Z", fin);
            // Stretch acts on x alone, so the tail fin shortens towards its root at (-42, 1) and
            // seems to swing: a sway of -1 leaves 0.7 of its length, 1 leaves all of it.
            using (e.At(P(-42, 1), 1, 0, 0.85f + 0.15f * e.Sway(3))) e.Shape("M0-5L-32-22Q-24 0-32 22L0 5Z", fin);
            e.Shape(Body, Ink.Down(-40, 40, colour.Pale(0.35f), colour, colour.Deep(0.2f)));
            using (e.Inside(Body)) e.Line("M22-42Q10 0 22 42M-2-42Q-12 0-2 42M-24-42Q-32 0-24 42", 8, stripe);
            e.Disc(P(32, -6), 5, Tone.White);
            e.Disc(P(33, -6), 3.2f, Eye);
        }
    }

    public static void Dolphins(Easel e, Vector2 centre)
    {
        foreach ((Vector2 offset, float scale) in new[] { (P(-20, 170), 1.4f), (P(20, -30), 2.4f) })
        {
            e.Dolphin(centre + offset + P(0, e.Sway() * 10), scale, -16 + e.Sway() * 4);
        }
    }

    public static void Dolphin(this Easel e, Vector2 centre, float scale, float degrees)
    {
        const string Body = "M92 10C88 5 80 4 76 2C72-18 40-30 8-28C-30-26-62-6-80 20L-76 24C-52 6-24 10 8 14"
            + "C36 17 58 12 74 14C84 15 93 15 92 10";
        using IDisposable placed = e.At(centre, scale, degrees);
        Tone back = 0x2c58a0;
        // Back fin and tail go down before the body, which covers their roots; the flipper comes
        // after it and stays in front.
        e.Shape("M16-26C8-40-6-50-20-48C-12-42-12-32-16-23ZM-74 16C-84 12-98 16-106 24C-96 24-90 26-85 29"
            + "C-84 36-84 42-88 50C-76 44-72 32-73 21Z", back);
        e.Shape(Body, Ink.Down(-28, 14, back, 0x6ca0d8));
        using (e.Inside(Body))
        {
            e.Shape("M94 12C60 6 50-2 20 0C-14 0-44-4-76 24H94Z", Ink.Down(0, 18, 0xe8f6ff, 0xa8cce8));
        }

        e.Shape("M42 6C38 20 26 32 12 34C20 26 24 16 25 6Z", back);
        e.Line("M91 11.5Q76 11 68 7", 0.8f, back);
        e.Disc(P(62, 0), 1.9f, Eye);
    }
}
