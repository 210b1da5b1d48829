/*
 * Paints a deep-water scene from one trio of colours: the water's own, one for the main jellyfish
 * and one for the rest. Background, light rays, small distant jellies and kelp go down before the
 * few large ones, which therefore drift in front. Jelly paints both sizes, dropping detail at a
 * radius of 50 or less, and adds Frill's arms to the larger. Its movement comes from Sway and
 * Phase inside Animate.
 */
namespace Pellory.Painter;

/// <summary>Glowing jellyfish drifting in the deep.</summary>
internal sealed class Jellyfish : Family
{
    public override void Compose(Easel e)
    {
        (Tone water, Tone glow, Tone other) = e.InTurn<(Tone, Tone, Tone)>(
            (0x1850b0, 0xff78c8, 0x70e0ff), (0x08788c, 0xffb050, 0x90ffd8), (0x5028a8, 0x60f0ff, 0xff80d8),
            (0x1c38a0, 0xffd870, 0xff7890), (0x80207c, 0xffa0a0, 0xb0a0ff), (0x0a6078, 0xc090ff, 0x70ffb0),
            (0x2068d0, 0xe0f4ff, 0xffa8e0));
        e.Cover(Ink.Down(0, H, water.Pale(0.12f), water.Deep(0.55f), water.Deep(1)));
        e.Mist(420, 420, water.Pale(0.2f).Fade(0.35f));
        e.Rays(P(e.Between(200, 620), -240), 180, 30, other.Fade(0.22f));
        for (int far = 0; far < 9; far++)
        {
            Jelly(e, P(40 + far * 94, e.Between(100, 860)), e.Between(18, 40), other.Fade(e.Between(0.25f, 0.55f)));
        }

        Kelp(e, water.Deep(1).Deep(0.3f));
        (Vector2 Place, float Radius)[] bloom = e.InTurn<(Vector2, float)[]>(
            [(P(220, 700), 62), (P(450, 350), 175)],
            [(P(590, 230), 76), (P(570, 690), 92), (P(290, 390), 132)],
            [(P(270, 260), 104), (P(520, 520), 146)]);
        // In each grouping exactly one radius exceeds 120, and it is listed last. It takes the
        // main colour, and PerhapsCloseIn below finds it through bloom[^1], so keep the largest at
        // the end.
        foreach ((Vector2 place, float radius) in bloom)
        {
            Jelly(e, place + P(e.Spread(30), e.Spread(30)), radius, radius > 120 ? glow : other);
        }

        e.Fireflies(0, 60, other);
        e.Bubbles(16);
        e.PerhapsCloseIn(bloom[^1].Place + P(0, 130), 1.3f);
    }

    private static void Kelp(Easel e, Tone tone)
    {
        // Hump takes height off the stalks towards the middle, so tall kelp frames the sides and
        // leaves the centre open.
        foreach (float t in Steps(20))
        {
            (float x, float tall) = (t * W, e.Between(0.5f, 1) * (430 - Hump(t) * 330));
            e.Limb(tone, x, H, 7, x + e.Spread(26), H - tall * 0.3f, 13, x + e.Spread(30), H - tall * 0.65f, 10,
                x + e.Spread(36), H - tall, 1);
        }
    }

    private static void Jelly(Easel e, Vector2 centre, float radius, Tone tone) => e.Animate(() =>
    {
        const string Bell = "M-100 10C-108-110 108-110 100 10Q88 30 72 20Q56 38 36 26Q18 42 0 29Q-18 42-36 26"
            + "Q-56 38-72 20Q-88 30-100 10";
        float pulse = e.Sway();
        using IDisposable placed = e.At(centre + P(0, pulse * radius * 0.05f), radius / 100, e.Spread(20),
            1 + pulse * 0.04f);
        e.Glow(P(0, -10), 200, tone.Fade(0.45f));
        // Small jellies get fewer but thicker tentacles, since line widths shrink with the scale:
        // 3 at radius 30 comes out at 0.9.
        foreach (float t in Steps(radius > 50 ? 15 : 6))
        {
            (float length, float start) = (e.Between(240, 400), e.Between(0, 1));
            // The sway is multiplied by u, so a tentacle stays fixed to the bell at u = 0 and
            // swings up to 22 units at its tip. Subtracting Phase sends the wave downwards.
            e.Line(Trace(26,
                u => P(Lerp(-90, 90, t) * (1 - u * 0.3f) + Sine(start + u * 1.3f - e.Phase) * u * 22, 20 + u * length)),
                radius > 50 ? 1.3f : 3, Ink.Down(20, length + 20, tone.Pale(0.5f), tone.Fade(0.6f), tone.Clear));
        }

        // Arms hang at -30, -10, 10 and 30, and are painted before the bell so that it covers
        // their tops.
        for (int arm = 0; arm < 4 && radius > 50; arm++) Frill(e, arm * 20 - 30, tone);
        e.Shape(Bell, Ink.Around(P(0, 10), 112, tone.Pale(0.7f), tone.Fade(0.7f), tone.Fade(0.5f), tone.Pale(0.5f)));
        e.Line(Bell, 1.8f, tone.Pale(0.65f));
        e.Line("M0-78V28M-8-78Q-40-50-36 25M8-78Q40-50 36 25M-18-77Q-76-50-72 19M18-77Q76-50 72 19", 1.3f,
            tone.Pale(0.7f).Fade(0.45f));
        e.Limb(tone.Pale(1).Fade(0.55f), -80, -22, 1, -62, -52, 4.5f, -28, -69, 1);
    });

    private static void Frill(Easel e, float x, Tone tone)
    {
        (float length, float start) = (e.Between(210, 320), e.Between(0, 1));
        // Gives one edge of the ribbon, with side -1 or 1. Half the width ripples between 5 and 17
        // at the top and narrows to nothing at t = 1. The caller runs down one edge and back up
        // the other to close the outline.
        Vector2 Edge(float t, float side) => P(
            x + Sine(start + t * 1.2f - e.Phase) * t * 26
                + side * (1 - t) * (11 + 6 * Sine(t * 11 + side * 0.2f + start)),
            14 + t * length);
        e.Shape([.. Trace(70, t => Edge(t, -1)), .. Trace(70, t => Edge(1 - t, 1))],
            Ink.Down(14, length, tone.Pale(0.6f).Fade(0.8f), tone.Fade(0.6f), tone.Fade(0.3f)));
    }
}
