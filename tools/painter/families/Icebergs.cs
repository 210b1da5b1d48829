/*
 * Paints a polar sea: sky, bergs, mirrored water and loose floes, then one of two foregrounds.
 * Compose ends early when the whale's tail is chosen; otherwise it lays a large floe, stands
 * penguins on it and adds falling flecks. Berg and Floe build ice from a jagged outline and take
 * their colours from Ice and IceShade, which mix in the current light. Penguin and Tail paint
 * within Animate, so their movement comes from Sway and Age.
 */
namespace Pellory.Painter;

/// <summary>Ice afloat on a polar sea, with penguins on a floe or a whale's tail rising.</summary>
internal sealed class Icebergs : Family
{
    public override Light[] Lights =>
        [Light.Noon, Light.Dawn, Light.Polar, Light.Lilac, Light.Morning, Light.Twilight, Light.Sunset];

    public override void Compose(Easel e)
    {
        Light light = e.Light;
        float level = e.Between(620, 680);
        // The sun is placed before the branch because Glitter uses its X even under the polar sky,
        // where Sky is not called.
        Vector2 sun = e.Within(190, level - 330, 300, level - 200);
        if (light == Light.Polar)
        {
            e.ClearSky(level);
            e.Curtains(330, 0x48ffb0, 0x8058f0);
        }
        else e.Sky(level, sun);

        for (float x = 40; x < W; x += 170) Berg(e, P(x + e.Spread(50), level + 2), e.Between(50, 100), 0.55f);
        Berg(e, P(e.Between(480, 560), level + 2), e.Between(300, 400), 0.05f);
        e.Mirror(level, 1.2f, light.Water(0x0868b8, 0.1f).Fade(0.7f));
        e.Glitter(sun.X, level);
        // Squaring t crowds the small floes near the horizon: at t = 0.5 a floe lies 112.5 below
        // level with a reach of 49.
        foreach (float t in Steps(9)) Floe(e, P(Strewn(t * 8) * W, level + 30 + t * t * 330), 22 + t * 54);

        if (e.InTurn(false, true, false))
        {
            Tail(e, P(e.Between(370, 450), 1000));
            return;
        }

        Floe(e, P(Middle, 990), 350);
        Penguin(e, P(290, 985), 290, 1);
        if (e.InTurn(true, false)) Penguin(e, P(550, 990), 270, -1);
        Penguin(e, P(425, 1005), 135, -1);
        e.Falling(90, 3, Tone.White.Fade(0.85f));
    }

    private static Tone Ice(Easel e) => e.Light.CloudLight.Mix(0xe8faff, 0.65f);

    private static Tone IceShade(Easel e) => e.Light.Zenith.Mix(0x48c0f0, 0.6f);

    private static void Berg(Easel e, Vector2 foot, float height, float depth)
    {
        // Points are about a tenth of the width apart, so a jitter of 0.035 leaves them in order
        // from left to right. A larger one could fold the outline over itself.
        Vector2[] outline = Trace(11, t => foot + P((t - 0.5f + e.Spread(0.035f)) * height * 1.6f,
            -height * MathF.Pow(Hump(t), 1.2f) * e.Between(0.6f, 1.05f)));
        Tone haze = e.Light.Haze;
        // The gradient runs on for twice the height below the foot, so the berg shows only its
        // first, icier third.
        e.Shape(outline,
            Ink.Down(foot.Y - height, foot.Y + height * 2, Ice(e).Mix(haze, depth), IceShade(e).Mix(haze, depth)));
        // Consecutive points make the facets. Where the outline falls to the right (next.Y is
        // larger) the facet is strongly shaded; where it rises it is nearly clear, so the light
        // seems to come from the left.
        foreach (var (crest, next) in outline.Zip(outline.Skip(1)))
        {
            Vector2 keel = P(crest.X - height * e.Between(0, 0.16f), foot.Y);
            Tone tone = IceShade(e).Mix(haze, depth).Fade(next.Y > crest.Y ? 0.85f : e.Between(0, 0.2f));
            e.Shape([crest, next, P(next.X - height * 0.05f, foot.Y), keel], tone);
        }
    }

    private static void Floe(Easel e, Vector2 centre, float reach)
    {
        Vector2[] rim = Trace(13, t => centre + Toward(t * 332, reach * e.Between(0.8f, 1.05f)) * P(1, 0.2f));
        float thickness = 3 + reach * 0.08f;
        e.Glow(centre + P(0, thickness * 1.6f), reach * 0.34f, IceShade(e).Pale(0.3f), 4);
        // The sides are painted right round the rim, and the top surface then covers those at the
        // back, leaving only the front edge showing.
        foreach (var (corner, next) in rim.Zip(rim.Skip(1)))
        {
            e.Shape([corner, next, next + P(0, thickness), corner + P(0, thickness)],
                IceShade(e).Pale(e.Between(0, 0.4f)));
        }

        e.Shape(rim, Ink.Across(centre.X - reach, centre.X + reach * 2.5f, Ice(e), IceShade(e)));
    }

    /// <summary>
    /// A height under 200 makes a chick: paler coat and a body 1.3 times as wide. The sign of
    /// facing mirrors the bird.
    /// </summary>
    private static void Penguin(Easel e, Vector2 foot, float height, float facing) => e.Animate(() =>
    {
        const string Body = "M-24 0C-26-30-20-58-10-76C-12-104 18-106 17-86C14-74 24-58 24-34C24-14 18 0 8 0Z";
        using IDisposable placed = e.At(foot, height / 100, e.Sway() * 1.2f, facing * (height < 200 ? 1.3f : 1));
        Tone coat = height < 200 ? 0x8890b0 : 0x1c2448;
        e.Glow(P(-4, 1), 7, IceShade(e).Deep(0.3f), 6);
        e.Oval(P(10, 0), 13, 2.8f, (Tone)0xf09038);
        e.Limb((Tone)0xf08038, 14, -90, 2.8f, 23, -88, 1.8f, 30, -83, 0.3f);
        e.Shape(Body, Ink.Across(-24, 10, coat.Pale(0.14f), coat));
        // The white front runs out to x = 30, beyond the body's 24, and relies on this clip to be
        // trimmed to the outline.
        using (e.Inside(Body))
        {
            e.Shape("M20-82C4-80-2-64-4-44C-6-24-6-10-10 0H30Z",
                Ink.Down(-82, 0, 0xffd868, Tone.White, Tone.White, 0xc8dcf0));
            e.Limb(Ink.Down(-90, -74, 0xff9828, 0xffe090), 0, -87, 3.4f, 3, -80, 3, 8, -75, 1);
        }

        e.Leaf(P(-6, -68), 190 + e.Sway(2) * 4, 52, coat, coat.Deep(0.5f), 0.6f);
        e.Disc(P(9.5f, -92), 1.7f, Tone.White);
        e.Disc(P(9.9f, -92), 1, e.Light.Shade);
    });

    private static void Tail(Easel e, Vector2 waterline)
    {
        e.Rings(waterline, 280, 0.17f);
        e.Animate(() =>
        {
            using IDisposable placed = e.At(waterline, 2.6f, e.Sway() * 1.5f);
            e.Shape("M-24 0C-14-20-8-40-12-56C-34-66-74-66-88-112C-62-94-24-112 0-88C24-112 62-94 88-112"
                + "C74-66 34-66 12-56C10-38 16-18 22 0Q0 5-24 0", Ink.Down(-110, 0, 0x4870b0, 0x182858, 0x101838));
            for (int drop = 0; drop < 90; drop++)
            {
                (float x, float age) = (e.Any(-1, 1) * e.Between(18, 82), e.Age());
                // A drop starts on the fluke's edge and falls with the square of its age: at x =
                // 80 it goes from -96 to -72 by half its life, then reaches the water at 0.
                Vector2 place = P(x, Lerp(-56 - x * x / 160, 0, age * age));
                e.Line(place, place + P(0, 2 + age * 6), 0.7f, Tone.White.Fade(Hump(age) * 0.8f));
            }

            // Foam is painted last to cover the line where the tail meets the water.
            foreach (float t in Steps(9)) e.Glow(P(Lerp(-60, 60, t), 0), 7 + e.Sway() * 2, Tone.White.Fade(0.8f), 2.4f);
        });
    }
}
