/*
 * Paints a deep sky of nebula and stars with a large planet or galaxy, then either a giant globe
 * below or a landscape. Compose picks the View and a set of three colours, and returns early for
 * View.Orbit, so the land, mirror and shore after that point belong to the other two views.
 * Planet, Rings, Galaxy and Crystals draw in local units and rely on Easel.At for size and tilt.
 * Nebula works point by point, and Twinkle holds the moving parts.
 */
namespace Pellory.Painter;

/// <summary>Ringed planets and galaxies: in open space, over an alien lake, or above a field of crystals.</summary>
internal sealed class Cosmos : Family
{
    private enum View { Orbit, Lake, Crystals }

    public override Light[] Lights => [Light.Starry, Light.Moonlit, Light.Twilight, Light.Polar];

    public override void Compose(Easel e)
    {
        View view = e.InTurn(Enum.GetValues<View>());
        (Tone gas, Tone glow, Tone globe) = e.InTurn<(Tone, Tone, Tone)>(
            (0x8838d8, 0xff78b0, 0xffb868), (0x1868e0, 0x60f0e0, 0xff8878), (0xd03878, 0xffc070, 0x68c8f0),
            (0x109898, 0xc0ff98, 0xc898ff), (0x4840e0, 0xff90e8, 0x68e8c0));
        e.Cover(Ink.Down(0, H, e.Light.Zenith, e.Light.Zenith, view == View.Orbit ? e.Light.Sky : e.Light.Horizon));
        Nebula(e, gas, glow);
        e.Stars(H * 1.6f, 900);
        Planet(e, e.Within(150, 110, 260, 220), e.Between(26, 44), glow, ringed: false);
        Vector2 centre = e.Within(390, 340, 450, view == View.Orbit ? 500 : 400);
        // Two of the seven entries bring a galaxy; the rest give a ringed planet.
        if (e.InTurn(false, false, false, true, false, true, false)) Galaxy(e, centre, gas, glow);
        else Planet(e, centre, e.Between(120, 175), globe, ringed: true);
        Twinkle(e);
        if (view == View.Orbit)
        {
            // With its centre at y 1640 and a radius of 760, just the cap of this globe, from y
            // 880 down, rises into the view.
            Planet(e, P(e.Between(200, 600), 1640), 760, gas.Mix(glow, 0.3f), ringed: false);
            return;
        }

        e.Range(e.Within(180, 590, 300, 640), 800, 0.4f, 0.3f);
        e.Peak(e.Within(640, 620, 740, 680), 800, 0.3f, 0);
        e.Mirror(800, view == View.Lake ? 1 : 0.3f);
        Skyline shore = e.Wander(view == View.Lake ? 1070 : 990, 30, 160);
        // Crystals come before the hill, which then buries their lower ends.
        if (view == View.Crystals) Crystals(e, shore, glow);
        e.Hill(shore, e.Light.Land(0.15f), e.Light.Shade);
        e.Fireflies(820, 22, glow);
    }

    private static void Nebula(Easel e, Tone gas, Tone glow)
    {
        Vector2 start = e.Within(0, 0, 512, 512);
        float slope = e.Any(-1, 1) * e.Between(0.5f, 1.1f);
        e.Wash(0, H, 3, (x, y) =>
        {
            (float u, float v) = (start.X + x * 0.2f, start.Y + y * 0.2f);
            // A first noise value pushes the second lookup sideways, which bends plain clouds into
            // swirls. The offset of 200 makes the two lookups read different parts of the field.
            float swirl = Noise.Field(u * 0.7f + 200, v * 0.7f);
            float band = Ease(620, 0, MathF.Abs(y - 460 - (x - Middle) * slope));
            // Gathers the gas along a slanting line: a field value of 0.5 gives 0.6 on the line
            // and 0.225 at 620 or more above or below it.
            float density = Noise.Field(u + swirl * 36, v - swirl * 30) * (0.45f + band * 0.75f);
            return Tone.Ramp(Ease(0.42f, 0.95f, density), gas, glow, glow.Pale(0.7f)).Fade(Ease(0.15f, 0.8f, density));
        });
    }

    private static void Planet(Easel e, Vector2 centre, float radius, Tone colour, bool ringed)
    {
        using IDisposable placed = e.At(centre, radius / 100, ringed ? e.Between(-30, -12) : -10);
        Tone air = colour.Pale(0.5f);
        e.Disc(default, 116,
            Ink.Around(default, 116, [.. Enumerable.Repeat(air.Fade(0.6f), 13), air.Fade(0.16f), air.Clear]));
        float seed = e.Between(0, 99);
        // The far half of the rings goes behind the globe and the near half, at the end, in front.
        // Both need the same seed to match, and this half reaches 0.3 past the middle to hide the
        // seam.
        if (ringed) Rings(e, "M-220-90H220V0.3H-220Z", seed, colour);
        using (e.Inside(Trace(120, t => Toward(t * 360, 100))))
        {
            foreach (float t in Steps(46))
            {
                Tone band = Tone.Ramp(0.5f + Noise.Curve(seed + t * 9, 0.6f) * 0.6f, colour.Deep(0.45f), colour,
                    colour.Pale(0.7f));
                // Bands lie about 4.8 apart but are 12 thick, so they overlap without gaps. The
                // hump bends them like lines on a ball, and a large globe gets more points to stay
                // smooth.
                Vector2[] edge = Trace(radius > 300 ? 240 : 60,
                    u => P(u * 204 - 102, t * 215 - 118 + Hump(u) * 14 + Noise.Curve(u * 9 + t * 23) * 3));
                e.Shape([.. edge, .. edge.Reverse().Select(point => point + P(0, 12))], band);
            }

            Tone night = e.Light.Zenith;
            e.Disc(default, 101,
                Ink.Around(P(-42, -52), 170, Tone.White.Fade(0.3f), night.Clear, night.Fade(0.55f), night));
        }

        if (ringed) Rings(e, "M-220 0H220V90H-220Z", seed, colour);
    }

    private static void Rings(Easel e, string half, float seed, Tone colour)
    {
        using IDisposable within = e.Inside(half);
        using IDisposable flattened = e.At(default, 0.26f, 0, 1 / 0.26f);
        foreach (float t in Steps(22))
        {
            float density = 0.62f + Noise.Curve(seed + t * 7, 0.7f) * 0.6f;
            // Radii step by about 2.76 and strokes are 2.9 wide, which closes the rings into a
            // disc; density varies it from hoop to hoop.
            e.Hoop(default, 124 + t * 58, 124 + t * 58, 2.9f, colour.Pale(0.35f + t * 0.4f).Fade(density));
        }
    }

    private static void Galaxy(Easel e, Vector2 centre, Tone gas, Tone glow)
    {
        using IDisposable placed = e.At(centre, 0.6f, e.Between(-40, -15), 1 / 0.6f);
        e.Glow(default, 520, e.Light.Zenith);
        for (int star = 0; star < 3600; star++)
        {
            float t = e.Between(0, 1);
            // Odd and even stars form two opposite arms that wind through 500 degrees. Multiplying
            // two random numbers in the scatter crowds stars close to the arm.
            Vector2 place = Toward(star % 2 * 180 + t * 500, 24 + t * 320)
                + Toward(e.Between(0, 360), e.Spread(1) * e.Between(0, 30 + t * 50));
            Tone tone = Tone.Ramp(t, 0xfff0c8, glow, gas.Pale(0.4f));
            // One star in fifteen, 240 in total, becomes a broad soft glow that fills the arms
            // between the points.
            if (star % 15 == 0) e.Glow(place, 58, tone.Fade(0.4f - t * 0.2f));
            else e.Disc(place, e.Between(0.6f, 1.9f), tone.Pale(0.55f).Fade(1.1f - t * 0.6f));
        }

        e.Glow(default, 150, 0xfff4d8);
    }

    private static void Twinkle(Easel e) => e.Animate(() =>
    {
        foreach (float t in Steps(14))
        {
            // The ring stops at 335 degrees, not 360, so the last sparkle does not share the first
            // one's direction.
            e.Sparkle(P(Middle, 420) + Toward(t * 335, e.Between(270, 400)), 9 + e.Sway() * 6, Tone.White);
        }

        float age = (e.Phase + 0.4f) % 1;
        Vector2 head = e.Within(700, 0, 800, 60) + P(-380, 190) * age;
        // The tail points back along the path, since -75 / 150 has the same slope as 190 / -380.
        // Hump fades the streak out where age wraps from 1 to 0.
        Vector2 tail = head + P(150, -75);
        e.Line(head, tail, 2.6f, Ink.Along(head, tail, Tone.White.Fade(Hump(age)), Tone.White.Clear));
    });

    private static void Crystals(Easel e, Skyline ground, Tone colour)
    {
        foreach (float x in new[] { 150f, 400, 670 })
        {
            float size = x is 400 ? 110 : e.Between(200, 290);
            e.Glow(ground.At(x), size * 1.2f, colour.Fade(0.6f));
            // Leaning crystals come first and the upright one last, in front. Length shrinks with
            // the lean: at -44 it is about 0.54 of the full size.
            foreach (float lean in new[] { -44f, 40, -22, 20, 0 })
            {
                using IDisposable placed = e.At(ground.At(x) + P(lean * 0.5f, 24),
                    size * (1 - MathF.Abs(lean) / 95) / 100, lean + e.Spread(6));
                e.Shape("M-8 0L-12-80L0-100L12-80L8 0Z",
                    Ink.Down(-100, 0, colour.Pale(0.75f), colour, colour.Deep(0.6f)));
                e.Shape("M2 0L3-78L0-100L12-80L8 0Z", colour.Deep(0.7f).Fade(0.5f));
            }
        }
    }
}
