/*
 * Paints a night camp by layering a sky, a distance and a near bank on which tent and fire stand.
 * Compose makes two separate choices, Milky Way or Sun above and lake or ridges behind, so they
 * combine into four scenes. MilkyWay colours the sky point by point, Tent is a still drawing in
 * its own small coordinates, and Fire runs inside Animate because its flames and sparks move.
 */
namespace Pellory.Painter;

/// <summary>A lit tent and a fire under the night sky: by a lake, or on a height above the ridges.</summary>
internal sealed class Campsite : Family
{
    public override Light[] Lights => [Light.Moonlit, Light.Twilight, Light.Polar, Light.Starry, Light.Afterglow];

    public override void Compose(Easel e)
    {
        Light light = e.Light;
        e.ClearSky(760);
        if (e.InTurn(true, true, false)) MilkyWay(e);
        else e.Sun(e.Within(280, 250, 540, 340), e.Between(70, 110));

        if (e.InTurn(true, false))
        {
            e.Range(e.Within(300, 440, 520, 500), 720, 0.42f);
            e.Treeline(e.Wander(712, 8), 50, light.Land(0.24f));
            e.Mirror(720);
        }
        else
        {
            e.Ridges(620, 820, 4, 0.7f, 0.3f);
            e.Treeline(e.Wander(890, 20), 110, light.Land(0.18f));
        }

        Skyline ground = e.Rolling(905, 10);
        e.Hill(ground, light.Land(0.14f), light.Shade);
        e.Grass(ground, 22, 300, light.Land(0.14f), light.Land(0.1f));
        e.FramingPines(ground, e.Between(560, 720));
        // Warm light on the ground between tent and fire, laid before both so that they stand on
        // it.
        e.Glow(P(440, 985), 95, ((Tone)0xff9040).Fade(0.7f), 4);
        Tent(e, P(320, 965), e.Any<Tone>(0xff8828, 0xffc030, 0xff5848, 0x30d0b0));
        Fire(e, P(580, 1000));
        e.Grass(_ => H, 80, 140, light.Land(0.1f), light.Shade);
        e.Fireflies(700, 18, Tone.Lamp);
    }

    private static void MilkyWay(Easel e)
    {
        (Vector2 start, float lean) = (e.Within(0, 0, 512, 512), e.Any(-1, 1) * e.Between(0.35f, 0.7f));
        Tone tint = e.Any<Tone>(0xc070f0, 0x60b0ff, 0xff80b8);
        e.Wash(0, 720, 3, (x, y) =>
        {
            float cloud = Noise.Field(start.X + x * 0.5f, start.Y + y * 0.5f);
            // Sideways distance from a slanting centre line that passes the middle at y 350. The
            // cloud noise shifts it so that the edges look ragged.
            float aside = MathF.Abs(x - Middle - (y - 350) * lean + (cloud - 0.5f) * 170);
            // Brightness is zero from 260 outwards, and the last factor dims the very centre to
            // 0.45, which gives the band its dark lane. With cloud at 0.5 the centre gets 0.85 *
            // 0.45, about 0.38.
            float glow = Ease(260, 0, aside) * (0.35f + cloud) * (0.45f + 0.55f * Ease(0, 40, aside));
            // The fade reaches zero at y 720, where the wash ends, so no edge shows.
            return tint.Mix(0xfff0e0, Ease(0.45f, 1.05f, glow)).Fade(glow * 0.85f * Ease(720, 520, y));
        });
        e.Stars(900, 900);
    }

    private static void Tent(Easel e, Vector2 foot, Tone colour)
    {
        using IDisposable placed = e.At(foot, 2.1f);
        e.Glow(P(0, -26), 95, colour.Fade(0.35f));
        e.Shape("M18-72L-40-64Q-54-30-76-6L-22 2Z",
            Ink.Around(P(-20, -10), 80, colour.Pale(0.3f), colour, colour.Deep(0.55f)));
        e.Shape("M18-72Q4-30-22 2H60Q34-30 18-72", Ink.Down(-72, 2, colour, colour.Pale(0.45f)));
        e.Shape("M18-56Q14-22 0 2H38Q22-22 18-56", Ink.Down(-56, 2, Tone.Lamp, 0xfffbe0));
        e.Line("M18-78V-70M-40-70V-63M18-72L80 4M-40-64L-94-2", 0.7f, colour.Pale(0.5f));
    }

    private static void Fire(Easel e, Vector2 hearth) => e.Animate(() =>
    {
        e.Glow(hearth - P(0, 36), 150 + e.Sway(4) * 8, ((Tone)0xff9838).Fade(0.6f));
        foreach (int side in new[] { -1, 1 })
        {
            e.Line(hearth + P(side * 40, 8), hearth - P(side * 26, 8), 13, (Tone)0x582820);
        }

        // Flames go from wide red ones to a short pale core painted last. At t = 0 a flame at x =
        // 22 is 71 long before swaying, while one in the middle is 115.
        foreach (float t in Steps(9))
        {
            float x = (Strewn(t * 8) - 0.5f) * 44 * (1 - t * 0.6f);
            float length = (115 - MathF.Abs(x) * 2) * (1 - t * 0.55f) * (1 + e.Sway(5) * 0.14f);
            Tone tone = Tone.Ramp(t, 0xf04020, 0xffa030, 0xfff0a0);
            e.Leaf(hearth + P(x, 0), x * 0.4f + e.Sway(3) * 7, length, tone.Mix(Tone.Lamp, 0.5f), tone, 0.85f);
        }

        for (int spark = 0; spark < 22; spark++)
        {
            float age = e.Age();
            // Hump makes a spark invisible at both ends of its life, which hides its start and its
            // end 210 units higher. The sideways drift grows with age.
            e.Disc(hearth + P(e.Spread(60) * age + e.Sway(2) * 6, -50 - age * 210), 1.8f, Tone.Lamp.Fade(Hump(age)));
        }
    });
}
