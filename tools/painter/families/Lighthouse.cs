/*
 * Paints a lighthouse above surf, with one flag, onReef, steering the composition: where the tower
 * stands, how tall it is, how the rocks spread and where the front waves begin. Compose lays sky,
 * mirrored water and far waves, then Headland if there is land, then Tower, and finally rocks and
 * near waves that overlap the foot. Tower calls Beam only when the lamps are lit.
 */
namespace Pellory.Painter;

/// <summary>A lighthouse over the surf: on a headland, alone on a reef, or beside its keeper's house.</summary>
internal sealed class Lighthouse : Family
{
    public override void Compose(Easel e)
    {
        Light light = e.Light;
        bool onReef = e.InTurn(false, true, false);
        float level = e.Between(670, 720);
        Vector2 sun = e.Within(190, level - 260, 280, level - 70);
        e.Sky(level, sun, e.Between(44, 66));
        e.Mirror(level, 3, light.Water(0x0e6ea8, 0.3f).Fade(light.Day));
        e.Glitter(sun.X, level, 900);
        if (e.Chance(0.5f)) e.Sailboat(P(e.Between(150, 220), level + 26), 90, 0xff5a4a);
        e.Sea(level + 40, 820, 0.02f, 0.2f, 4);

        // On the reef the foot lies below the horizon, out in the water; on the headland it is 10
        // to 130 above it.
        Vector2 foot = onReef ? P(e.Between(430, 500), 790) : e.Within(500, 590, 560, 660);
        if (!onReef) Headland(e, foot);
        Tower(e, foot + P(0, 8), onReef ? 480 : e.Between(340, 400));
        if (onReef) e.Boulder(foot + P(0, 62), 125, light.On(0xb08a74, 0.1f), light.Land(0.06f));
        for (int rock = 0; rock < 9; rock++)
        {
            // Each rock sits 6 lower than the last, so nearer ones overlap farther ones. On the
            // reef the spread also grows, from 60 to 188, and forms a widening pile.
            Vector2 place = P(foot.X + e.Spread(onReef ? 60 + rock * 16 : 290), (onReef ? 835 : 890) + rock * 6);
            e.Boulder(place, e.Between(50, onReef ? 110 : 70), light.On(0xb08a74, 0.1f), light.Land(0.06f));
        }

        e.Smoke(P(foot.X - 190, 900), P(-30, -110), 80, light.CloudLight.Pale(0.4f).Fade(0.5f));
        e.Sea(onReef ? 880 : 925, 1070, 0.4f, 1, 3);
        e.Birds(P(280, 300), 6, light.Day > 0.8f ? Tone.White : light.Land(0.2f));
        e.PerhapsCloseIn(foot - P(20, 130), 1.4f);
    }

    private static void Headland(Easel e, Vector2 foot)
    {
        Vector2 brink = foot + P(-125, 14);
        // The outline climbs to the brink, passes the tower's foot and leaves the canvas on the
        // right. Its flat bottom at 960 falls within the band of waves painted later, 925 to 1070.
        Vector2[] outline =
            [.. e.Jagged(P(brink.X - 110, 960), brink, 0.16f), foot, P(W + 9, foot.Y - 24), P(W + 9, 960)];
        e.Crag(outline, e.Light.On(0xd8a880, 0.12f), e.Light.Land(0.06f));
        e.Cottage(foot + P(120, -4), 130, 0xfff4e4, e.Light.On(0xc8483c));
        for (float x = brink.X + 14; x < W + 30; x += 24)
        {
            e.Foliage(P(x, brink.Y - (x - brink.X) * 0.05f + 8), e.Between(24, 38), e.Light.On(0x8cc850),
                e.Light.On(0x246848), 0.45f);
        }
    }

    private static void Tower(Easel e, Vector2 foot, float height)
    {
        const string Body = "M-12.5 0L-7.5-74H7.5L12.5 0Z";
        Tone band = e.Light.On(e.Any<Tone>(0xe8383c, 0xe8383c, 0x1c4c98, 0x16887c));
        Tone iron = e.Light.Land(0.08f);
        float twist = e.Any(0, 0, 9);
        // Inside this block the tower is drawn in hundredths of its height, with y negative
        // upwards. The block must end before Beam, which takes canvas coordinates.
        using (e.At(foot, height / 100))
        {
            e.Shape(Body, e.Light.On(Tone.White).Pale(0.35f));
            // Bands and shading are wider than the body, so the clip is what trims them to its
            // tapering sides. The loop gives three bands, at -68, -43 and -18.
            using (e.Inside(Body))
            {
                for (int y = -68; y < 0; y += 25)
                {
                    e.Shape(Points(-14, y + twist, 14, y, 14, y + 12, -14, y + 12 + twist), band);
                }

                e.Box(-13, -75, 26, 76, Ink.Across(-11, 11, e.Light.Sun.Fade(0.3f), iron.Clear, iron.Fade(0.6f)));
            }

            for (int y = -64; y < -10; y += 19) e.Box(-1.4f, y, 2.8f, 5, e.Light.LampsAreLit ? Tone.Lamp : iron, 1.3f);
            e.Box(-5.5f, -88, 11, 13, Ink.Around(P(0, -83), 8, Tone.White, Tone.Lamp));
            e.Shape("M-11-76H11L7.5-72H-7.5ZM-7.5-88Q-5-95 0-96Q5-95 7.5-88Z", band.Deep(0.35f));
            e.Line("M-10.5-76V-80.5H10.5V-76M-5.5-76V-88M5.5-76V-88M-2-76V-88M2-76V-88M-8-76V-80M8-76V-80M0-96V-101",
                0.55f, iron);
        }

        // The factor 0.83 matches the lamp's centre at y = -83 above; change both together.
        if (e.Light.LampsAreLit) e.Animate(() => Beam(e, foot - P(0, height * 0.83f)));
    }

    private static void Beam(Easel e, Vector2 lamp)
    {
        // The sine's sign swings the beam from left to right. When reach is near 0 the beam points
        // at the viewer and the glow is widest, 170; at full reach it shrinks to about 79.
        float reach = 760 * Sine(e.Phase + 0.7f);
        Tone tone = 0xfff0b8;
        foreach (float spread in new[] { 100f, 76, 50 })
        {
            e.Shape([lamp - P(0, 8), lamp + P(reach, -spread), lamp + P(reach, spread * 0.6f), lamp + P(0, 8)],
                Ink.Across(lamp.X, lamp.X + reach, tone.Fade(0.32f), tone.Fade(0.1f), tone.Clear));
        }

        e.Glow(lamp, 170 - MathF.Abs(reach) * 0.12f, tone);
    }
}
