/*
 * Paints one woodland picture from back to front. Compose takes a Kind, a light and a cap colour
 * from the easel, then lays down haze, trunks, ground, toadstools and foreground plants in that
 * order, so each layer covers the feet of the one before. Toadstool draws a single plant in its
 * own scaled frame, and the Kind it is given sets its flesh, stem, glow and whether a door and
 * window are added.
 */
namespace Pellory.Painter;

/// <summary>Toadstools on the forest floor among fireflies: spotted, glowing, or with a door and windows.</summary>
internal sealed class Toadstools : Family
{
    private enum Kind { Home, Glowing, Spotted }

    public override Light[] Lights =>
        [Light.Polar, Light.Starry, Light.Mint, Light.Moonlit, Light.Afterglow, Light.Twilight, Light.Golden];

    public override void Compose(Easel e)
    {
        Kind kind = e.InTurn(Enum.GetValues<Kind>());
        Light light = e.Light;
        // The red is listed twice, so an even pick gives it two chances in three against the
        // orange.
        Tone cap = kind == Kind.Glowing
            ? e.Any<Tone>(0x30d8ff, 0xe070ff, 0x6890ff)
            : e.Any<Tone>(0xf03830, 0xf03830, 0xff7828);
        e.Cover(Ink.Down(0, 900, light.Land(0.2f), light.Land(0.55f), light.Haze));
        e.Glow(P(Middle, 520), 480, light.Horizon.Fade(0.7f));
        foreach (float t in Steps(12))
        {
            (float x, float girth) = (Strewn(t * 11) * W, 12 + t * 30);
            // Trunks darken as t grows, while their opacity runs from 0.35 at the centre to 0.95
            // at a distance of Middle, which keeps the middle of the picture airy.
            Tone bark = light.Land(0.55f - t * 0.35f).Fade(0.35f + MathF.Abs(x - Middle) / Middle * 0.6f);
            // The repeated bark stops keep the trunk solid, so just its two edges melt into the
            // haze.
            e.Box(x - girth * 1.3f, 0, girth * 2.6f, H,
                Ink.Across(x - girth * 1.3f, x + girth * 1.3f, bark.Clear, bark, bark, bark, bark, bark.Clear));
        }

        for (int blur = 0; blur < 34; blur++)
        {
            e.Disc(e.Within(0, 0, W, 800), e.Between(8, 30), light.Sun.Fade(e.Between(0.04f, 0.14f)));
        }

        e.Rays(P(e.Between(150, 680), -160), 180, 32, light.Sun.Fade(0.22f));
        Skyline ground = e.Rolling(930, 14);
        for (int fern = 0; fern < 26; fern++)
        {
            e.Frond(ground.At(fern * 33), e.Spread(45), e.Between(160, 360),
                light.On(0x207858, e.Between(0.15f, 0.45f)));
        }

        e.Hill(ground, light.On(0x388848), light.Shade);
        (float X, float Height, float Lean)[] cluster = e.InTurn<(float, float, float)[]>(
            [(620, 260, 12), (410, 600, 0), (190, 200, -13), (270, 110, -8)],
            [(490, 640, 8), (290, 420, -10), (590, 230, 14), (400, 150, 0)],
            [(220, 340, -9), (620, 380, 8), (410, 480, -2), (160, 130, -15), (560, 140, 9)],
            [(260, 300, -14), (190, 150, -20), (480, 520, 4), (680, 120, 14)]);
        foreach ((float x, float height, float lean) in cluster)
        {
            // Small plants in a Home cluster become Spotted, since a door would not suit them. The
            // test uses the listed height, before the random scaling: of 260, 600, 200 and 110,
            // the 600 alone stays a Home.
            Kind own = kind == Kind.Home && height < 330 ? Kind.Spotted : kind;
            // Shorter plants stand lower in the picture, and so look nearer: 600 is set 39 below
            // the ground line, 110 about 68.
            Toadstool(e, ground.At(x) + P(0, 75 - height * 0.06f), height * e.Between(0.9f, 1.08f), lean, cap, own);
        }

        foreach (float t in Steps(36))
        {
            Vector2 place = ground.At(Strewn(t * 35) * W) + P(0, 52 + t * 130);
            Tone moss = light.On(0x88d050).Mix(0x58b848, 0.35f).Deep(t * 0.75f);
            e.Foliage(place, e.Between(60, 96), moss, moss.Deep(0.35f), 0.36f);
        }

        e.Grass(_ => H, 150, 60, light.On(0x48a058), light.Shade);
        e.Wildflowers(_ => 980, 60, Tone.White, cap.Pale(0.4f));
        e.Butterfly(e.Within(190, 170, 640, 250), 56, e.Any<Tone>(0x40b8ff, 0xffc030));
        e.Fireflies(160, 56, kind == Kind.Glowing ? cap : 0xffe070);
    }

    /// <summary>
    /// Works in units of a hundredth of the height, with the foot at the origin and y negative
    /// upwards; the cap's top is at -102.
    /// </summary>
    private static void Toadstool(Easel e, Vector2 foot, float height, float lean, Tone colour, Kind kind)
    {
        const string Cap = "M-46-62C-44-86-22-102 0-102C22-102 44-86 46-62Q0-72-46-62";
        using IDisposable placed = e.At(foot, height / 100, lean, kind == Kind.Glowing ? 0.62f : 0.9f);
        Tone flesh = kind == Kind.Glowing ? colour.Pale(0.7f) : e.Light.On(0xffe0b0).Mix(0xffecc8, 0.8f);
        float girth = kind switch { Kind.Home => 17, Kind.Glowing => 6, _ => 8 };
        e.Glow(P(0, -66), 84, (kind == Kind.Glowing ? colour : Tone.Lamp).Fade(kind == Kind.Glowing ? 0.7f : 0.22f));
        // The underside goes on before the cap, whose lower edge bows up to -67 at the centre and
        // so leaves the front of this oval in view.
        e.Oval(P(0, -62), 45.5f, 9, Ink.Around(P(0, -62), 46, colour.Deep(0.5f), flesh.Mix(colour, 0.2f)));
        foreach (float t in Steps(44))
        {
            // Multiplying by (45, 8.6) squashes the circle of directions into an ellipse just
            // inside the underside's rim.
            e.Line(P(0, -64), P(0, -62) + Toward(t * 360, 1) * P(45, 8.6f), 0.3f, flesh.Deep(0.6f).Fade(0.6f));
        }

        // The stem follows the gills to hide the point where they meet. Its radius tapers from 1.2
        // to 0.68 of girth, or 20.4 to 11.6 for a Home.
        e.Limb(Ink.Across(-girth, girth * 1.3f, flesh, flesh, flesh.Mix(colour.Deep(0.6f), 0.55f)),
            0, -girth * 0.8f, girth * 1.2f, 1, -34, girth * 0.92f, 0, -62, girth * 0.68f);
        e.Shape(Cap, Ink.Around(P(-14, -94), 66, colour.Pale(0.35f), colour, colour.Deep(0.7f)));
        // Clipping to the cap lets spots near the rim be cut off by it instead of spilling over.
        using (e.Inside(Cap))
        {
            foreach (float t in Steps(20))
            {
                Vector2 spot = P(Strewn(t * 19) * 84 - 42, Lerp(-100, -69, t));
                float size = e.Between(2, 4.6f) * (kind == Kind.Glowing ? 0.5f : 1);
                e.Oval(spot, size, size * 0.7f, flesh.Pale(0.5f));
            }
        }

        if (kind != Kind.Home) return;

        Tone wood = 0x70382c;
        e.Glow(P(0, -12), 26, Tone.Lamp.Fade(0.7f));
        e.Shape("M-8 2V-16Q0-29 8-16V2Z", Ink.Down(-24, 2, 0xb86838, wood));
        e.Line("M-8 2V-16Q0-29 8-16V2M-2.7-21V2M2.7-21V2", 0.6f, wood);
        e.Disc(P(5, -9), 0.9f, Tone.Lamp);
        e.Disc(P(1, -38), 5.6f, Ink.Around(P(1, -38), 6, Tone.White, Tone.Lamp, 0xffa838));
        e.Hoop(P(1, -38), 5.6f, 5.6f, 1.1f, wood);
        // The bars measure 11.2 each way, the window's full diameter, so they must change along
        // with its radius of 5.6.
        e.Line("M1-43.6V-32.4M-4.6-38H6.6", 0.7f, wood);
    }
}
