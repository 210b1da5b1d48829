/*
 * Paints a bough across a large sun or moon, dresses its twigs and seats birds on it. One curve,
 * bough, gives the limb its shape and the branches and birds their places, so they stay joined
 * when it moves. Compose gathers the twig tips that Branch returns and runs a single dressing
 * method over all of them. At night the bird is an owl and fireflies drift; otherwise there are
 * one or two songbirds and something falling that suits the dressing.
 */
namespace Pellory.Painter;

/// <summary>Birds on a bough of blossom, leaves or berries: songbirds by day, an owl under the moon.</summary>
internal sealed class Songbirds : Family
{
    private static readonly (Tone Back, Tone Breast)[] Plumages =
        [(0x2878e0, 0xffd840), (0x886048, 0xff7830), (0x10a8c0, 0xff9038), (0xd82838, 0xff7060), (0x40b050, 0xffb0a0)];

    public override Light[] Lights => [.. Light.Bright, Light.Moonlit, Light.Twilight, Light.Peach, Light.Starry];

    public override void Compose(Easel e)
    {
        Light light = e.Light;
        e.Sky(960, e.Within(380, 400, 460, 470), e.Between(190, 250));
        e.Ridges(900, 1060, 3, 0.78f, 0.5f, 50);
        Tone bark = light.On(0x503040);
        Skyline bough = e.Rolling(e.Between(690, 740), 10, -0.1f);
        e.Limb(bark, -20, bough(-20), 30, 200, bough(200), 21, 420, bough(420), 17, 620, bough(620), 12, 760, 640, 4);
        // Branch both draws and returns its tips. The last point is added by hand, to dress the
        // thin end of the limb near (760, 640).
        Vector2[] twigs =
        [
            .. e.Branch(bough.At(130), 140, 110, 11, 3, bark),
            .. e.Branch(bough.At(590), 135, 70, 8, 2, bark),
            .. e.Branch(bough.At(70), 4, 170, 12, 3, bark, 20),
            .. e.Branch(P(W + 60, 30), -112, 140, 11, 3, bark),
            P(750, 645),
        ];
        Action<Easel, Vector2> dress = e.InTurn<Action<Easel, Vector2>>(Blossoms, AutumnLeaves, Berries);
        foreach (Vector2 twig in twigs) dress(e, twig);

        (Tone back, Tone breast) = e.InTurn(Plumages);
        // The night test comes first, so the choice between a pair and a single bird is made only
        // by day.
        if (light.IsNight) Owl(e, bough.At(420) - P(0, 10));
        else if (e.InTurn(true, false))
        {
            Bird(e, bough.At(285) - P(0, 10), 2.3f, 1, back, breast);
            Bird(e, bough.At(545) - P(0, 6), 2.1f, -1, back.Pale(0.2f), breast.Pale(0.3f));
        }
        else Bird(e, bough.At(400) - P(0, 12), 3.3f, 1, back, breast);

        if (light.IsNight) e.Fireflies(400, 40, Tone.Lamp);
        else e.Falling(50, 4.5f, e.InTurn<Tone>(0xffd0e0, 0xffa838, Tone.White), e.InTurn(1.6f, 1.9f, 1));
    }

    private static void Blossoms(Easel e, Vector2 twig)
    {
        e.Leaf(twig, e.Between(0, 360), 56, e.Light.On(0x388848), e.Light.On(0x98d860));
        for (int flower = 0; flower < 2; flower++)
        {
            e.Flower(twig + P(e.Spread(26), e.Spread(26)), e.Between(18, 32), 5, 0xff6098, 0xffe0ec, 0xffc040);
        }
    }

    private static void AutumnLeaves(Easel e, Vector2 twig)
    {
        for (int leaf = 0; leaf < 3; leaf++)
        {
            e.Leaf(twig, e.Between(0, 360), e.Between(50, 80), 0xc83828, e.Any<Tone>(0xffb030, 0xff7828), 1.1f);
        }
    }

    private static void Berries(Easel e, Vector2 twig)
    {
        foreach (int side in new[] { -1, 1 })
        {
            e.Leaf(twig, side * e.Between(40, 120), 64, e.Light.On(0x186048), e.Light.On(0x58b870), 0.8f);
        }

        for (int berry = 0; berry < 5; berry++)
        {
            // Five berries at 72 degree steps close a full ring of radius 11, centred 12 below the
            // twig.
            Vector2 place = twig + P(0, 12) + Toward(berry * 72, 11);
            e.Disc(place, 8.5f, Ink.Around(place - P(3, 3), 12, 0xffa898, 0xf02838, 0xa01030));
        }
    }

    private static void Bird(Easel e, Vector2 perch, float scale, float facing, Tone back, Tone breast) =>
        e.Animate(() =>
        {
            const string Body = "M38-74C36-94 6-98-2-76C-8-58-30-46-40-20C-22-6 34-2 40-48C41-58 39-66 38-74";
            using IDisposable placed = e.At(perch, scale, 0, facing);
            Tone dark = 0x281c34;
            // The feet are drawn before the bobbing transform opens, so they keep their grip while
            // the body rocks about the perch. Tail and beak then precede the body, which covers
            // their roots.
            e.Line("M-4-14L-2 0L3 3M-2 0L-6 3M10-15L11 0L16 3M11 0L7 3", 1.7f, (Tone)0xc88858);
            using IDisposable bobbing = e.At(default, 1, e.Sway() * 2);
            foreach (float t in Steps(3))
            {
                e.Leaf(P(-28, -28), 222 + t * 14 + Sine(e.Phase * 2) * 2, 62, back, back.Deep(0.5f), 0.4f);
            }

            e.Shape("M36-77L52-71L37-66Z", Ink.Down(-75, -67, 0xffc040, 0xd07020));
            e.Shape(Body, Ink.Down(-92, -20, back.Pale(0.2f), back.Deep(0.15f)));
            // The breast ovals reach beyond the body, and the clip cuts them to its outline. The
            // wing and eye come after the clip has ended.
            using (e.Inside(Body))
            {
                e.Oval(P(22, -30), 40, 34, Ink.Along(P(34, -60), P(-6, -6), breast, breast.Pale(0.15f), 0xfff4e8));
                e.Oval(P(24, -68), 16, 10, breast.Pale(0.8f));
            }

            foreach (float t in Steps(5))
            {
                // Each wing feather starts farther back and higher and is longer, from 52 to 64,
                // so the later ones overlap the earlier.
                e.Leaf(P(12 - t * 10, -50 - t * 10), 236 - t * 14, 52 + t * 12,
                    back.Pale(0.25f), back.Deep(0.55f), breadth: 0.55f);
            }

            e.Disc(P(26, -76), 3.3f, dark);
            e.Disc(P(27, -77.2f), 1.1f, Tone.White);
        });

    private static void Owl(Easel e, Vector2 perch) => e.Animate(() =>
    {
        using IDisposable placed = e.At(perch, 3.4f);
        (Tone coat, Tone down, Tone dark) = (e.Any<Tone>(0x98643c, 0x7878a0), 0xfff0d8, 0x281c34);
        e.Oval(P(0, -38), 32, 39, Ink.Down(-70, 0, coat, coat.Deep(0.45f)));
        e.Oval(P(0, -31), 21, 29, Ink.Down(-55, 0, down.Mix(coat, 0.4f), down));
        for (int feather = 0; feather < 20; feather++)
        {
            // Twenty feathers make five rows of four, with every second row shifted by 4, half the
            // spacing. Feather 6 is column 2 of row 1 and lands at x = 16 - 14 + 4 = 6, y = -38.
            Vector2 place = P(feather % 4 * 8 - 14 + feather / 4 % 2 * 4, -46 + feather / 4 * 8);
            e.Line([place - P(2, 2), place, place + P(2, -2)], 0.9f, coat);
        }

        e.Shape("M-29-84L-33-108L-12-98Q0-101 12-98L33-108L29-84C36-44-36-44-29-84",
            Ink.Down(-105, -55, coat.Deep(0.3f), coat));
        // The eyes blink once per phase: fully open until the phase is within 0.04 of 0.5, and
        // down to 0.08 at 0.5 itself. The iris and pupil are multiplied by this in height alone,
        // so they close to a slit.
        float open = 1 - 0.92f * Ease(0.04f, 0, MathF.Abs(e.Phase - 0.5f));
        foreach (int side in new[] { -1, 1 })
        {
            e.Leaf(P(side * 27, -60), 180, 58, coat, coat.Deep(0.7f), 0.7f);
            e.Disc(P(side * 12.5f, -77), 15, Ink.Around(P(side * 12.5f, -77), 15, down, down, down.Mix(coat, 0.4f)));
            e.Oval(P(side * 12, -77), 8.6f, 8.6f * open, (Tone)0xffb020);
            e.Oval(P(side * 12, -77), 5.8f, 5.8f * open, dark);
            e.Disc(P(side * 12 + 2, -79.5f), 1.9f * open, Tone.White);
            for (int toe = 0; toe < 3; toe++) e.Oval(P(side * (7 + toe * 3.4f), 1), 1.8f, 4, (Tone)0xf0a030);
        }

        // The beak comes last because the pale discs around the eyes, 15 in radius and centred
        // 12.5 from the middle, would overlap it.
        e.Shape("M-3.5-72Q0-76 3.5-72L0-62Z", (Tone)0xe08020);
    });
}
