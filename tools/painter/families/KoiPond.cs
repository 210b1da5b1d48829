/*
 * Paints a pond from the bottom up: water, pebbles, a net of light, fish, rings, then lily pads
 * and lotuses above them. Compose draws one centre and one turn, from which it spaces the fish
 * evenly round a circle and the pads round a wide oval, keeping the middle open. Koi bends its
 * body along that circle and hangs fins, patches and eyes on one spine curve. Only the fish are
 * painted inside an Animate call here.
 */
namespace Pellory.Painter;

/// <summary>Koi circling among water lilies, seen from above.</summary>
internal sealed class KoiPond : Family
{
    private static readonly (Tone Skin, Tone Patch)[] Breeds =
        [(0xfff8f0, 0xf04020), (0xffa820, 0xfff0c0), (0xff5828, 0xfff8f0)];

    public override void Compose(Easel e)
    {
        Tone water = e.InTurn<Tone>(0x129ca0, 0x1c58b0, 0x188860, 0x4848a8, 0x28b0d0, 0x105870, 0x684898);
        Vector2 centre = e.Within(390, 520, 440, 590);
        e.Cover(Ink.Around(centre, 760, water.Pale(0.12f), water.Deep(0.35f), water.Deep(0.85f)));
        for (int pebble = 0; pebble < 240; pebble++)
        {
            using (e.At(e.Within(0, 0, W, H), e.Between(9, 26), e.Spread(90), 1.4f))
            {
                e.Disc(default, 1, Ink.Down(-1, 1, water.Pale(0.3f).Fade(0.14f), water.Deep(1).Fade(0.22f)));
            }
        }

        Caustics(e, water.Pale(0.7f));
        int school = e.InTurn(2, 5, 3);
        float turn = e.Between(0, 360);
        for (int fish = 0; fish < school; fish++)
        {
            // Five fish are 290 long and alternate between orbits of 130 and 260 so they do not
            // crowd. Two are 480 long on an orbit of 160, and three are 410 long on 180.
            float orbit = school == 5 ? 130 + fish % 2 * 130 : 120 + school * 20;
            Koi(e, centre, orbit, turn + fish * 360f / school, school == 5 ? 290 : 620 - school * 70, fish);
        }

        for (int ring = 0; ring < 3; ring++) e.Rings(e.Within(200, 250, 620, 850), 150, 1);
        foreach (float t in Steps(17))
        {
            Vector2 place = P(Middle, H / 2) + Toward(turn + t * 340, e.Between(0.9f, 1.15f)) * P(385, 500);
            LilyPad(e, place, e.Between(48, 100));
        }

        Tone petal = e.Any<Tone>(0xff6fa8, 0xff6fa8, 0xffc860, 0xc890ff);
        // The lotuses keep to bands at the top and bottom, clear of the circling fish.
        Lotus(e, e.Within(170, 110, 660, 170), e.Between(60, 100), petal);
        Lotus(e, e.Within(170, 940, 660, 1000), e.Between(75, 120), petal);
        if (e.Chance(0.5f)) e.Falling(40, 5, petal.Pale(0.5f), 1.6f);
        e.PerhapsCloseIn(centre + P(e.Spread(90), e.Spread(200)), 1.35f);
    }

    private static void Caustics(Easel e, Tone tone)
    {
        Vector2 start = e.Within(0, 0, 512, 512);
        // Light is strongest where the noise field crosses 0.5 and fades out as it moves 0.05
        // away, which leaves thin wandering lines rather than patches.
        e.Wash(0, H, 3, (x, y) =>
            tone.Fade(Ease(0.05f, 0, MathF.Abs(Noise.Field(start.X + x * 0.14f, start.Y + y * 0.2f) - 0.5f)) * 0.13f));
    }

    private static void Koi(
        Easel e, Vector2 centre, float orbit, float heading, float length, int index) => e.Animate(() =>
    {
        (Tone skin, Tone patch) = Breeds[index % Breeds.Length];
        float beat = e.Between(0, 1);
        // Turns a distance along the body into an angle round the orbit, with the head at heading
        // and the tail trailing behind. For length 480 and orbit 160, t = 1 is 3 radians, or 172
        // degrees, eased by 0.8 to about 138.
        float Bearing(float t) => heading - float.RadiansToDegrees(t * length / orbit) * 0.8f;
        // The sideways swing is 3 units at the head and would reach 23 at t = 1, so the tail does
        // most of the beating while the heading stays put.
        Vector2 Spine(float t) => centre
            + Toward(Bearing(t), orbit + Sine(beat + t * 0.9f - e.Phase) * (3 + t * t * 20));
        float[] girths = [0.052f, 0.09f, 0.094f, 0.074f, 0.042f, 0.016f];
        // LimbOutline takes a flat run of x, y and girth. Six girths placed 0.16 apart cover the
        // spine from 0 to 0.8, so another girth also lengthens the body.
        Vector2[] body = Easel.LimbOutline(
            [.. girths.SelectMany((girth, knot) => new[] { Spine(knot * 0.16f).X, Spine(knot * 0.16f).Y,
                girth * length })]);
        e.Shape([.. body.Select(point => point + P(16, 24))], Tone.White.Deep(1).Deep(1).Fade(0.28f));
        // Fins are painted before the body, which then covers their roots.
        foreach (int side in new[] { -1, 1 })
        {
            Tone fin = skin.Pale(0.5f).Fade(0.45f);
            float flap = Sine(beat + e.Phase * 2) * 8;
            e.Leaf(Spine(0.14f), Bearing(0.14f) - 90 + side * (62 + flap), length * 0.26f, skin, fin, 1.1f);
            e.Leaf(Spine(0.45f), Bearing(0.45f) - 90 + side * 42, length * 0.18f, skin, fin);
            e.Leaf(Spine(0.77f), Bearing(0.85f) - 90 + side * 19 + Sine(beat - e.Phase) * 12,
                length * 0.3f, skin, fin, breadth: 0.9f);
        }

        e.Shape(body, skin);
        using (e.Inside(body))
        {
            foreach (float t in new[] { 0.03f, 0.26f, 0.36f, 0.6f })
            {
                e.Discs(Steps(6).Select(_ => new Vector3(
                    Spine(t) + Toward(e.Between(0, 360), length * 0.04f), length * e.Between(0.015f, 0.044f))), patch);
            }

            // Repeating the first point closes the line, and the clip keeps just its inner half,
            // giving a soft dark rim.
            e.Line([.. body, body[0]], length * 0.04f, skin.Deep(0.7f).Fade(0.14f));
        }

        e.Line(Trace(10, t => Spine(0.24f + t * 0.32f)), 3, Tone.White.Fade(0.55f));
        foreach (int side in new[] { -1, 1 })
        {
            e.Disc(Spine(0) + Toward(heading, side * length * 0.045f), length * 0.009f, (Tone)0x201828);
        }
    });

    private static void LilyPad(Easel e, Vector2 centre, float radius)
    {
        Tone green = e.Any<Tone>(0x58b858, 0x38a068, 0x88c850);
        float notch = e.Between(0, 360);
        // The rim starts at the centre and sweeps 340 degrees, so the closing side leaves a notch
        // of 20. The edge line below skips that first point to stay out of the notch.
        Vector2[] rim =
            [centre, .. Trace(50, t => centre + Toward(notch + t * 340, radius * (1 + 0.015f * Sine(t * 9))))];
        e.Glow(centre + P(12, 18), radius * 1.6f, green.Deep(1).Deep(1));
        e.Shape(rim, Ink.Along(centre - P(radius, radius), centre + P(radius, radius), green.Pale(0.25f),
            green.Deep(0.4f)));
        e.Line(rim[1..], 2, green.Pale(0.4f).Fade(0.7f));
        for (int vein = 3; vein < rim.Length; vein += 4)
        {
            e.Line(centre, Vector2.Lerp(centre, rim[vein], 0.88f), 1.3f, green.Pale(0.5f).Fade(0.35f));
        }
    }

    private static void Lotus(Easel e, Vector2 centre, float radius, Tone colour)
    {
        LilyPad(e, centre + P(14, 12), radius * 1.2f);
        // Petal rings shrink as t grows and are painted from the outside in, so inner petals lie
        // on top. The turn of t * 36 sets a ring between its neighbour's petals: at t = 0.5 it is
        // 18 degrees, half a petal's spacing.
        foreach (float t in Steps(3))
        {
            e.Glow(centre, radius * (1.4f - t * 0.6f), colour.Deep(0.7f));
            for (int petal = 0; petal < 10; petal++)
            {
                e.Leaf(centre, (petal + t) * 36, radius * (1 - t * 0.45f), colour, colour.Pale(0.55f + t * 0.4f));
            }
        }

        e.Flower(centre, radius * 0.24f, 16, 0xff9820, 0xffe860, 0xffc830);
    }
}
