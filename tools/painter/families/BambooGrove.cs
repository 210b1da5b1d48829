/*
 * Paints one bamboo scene from back to front, so that later calls cover earlier ones: sky, sun and
 * ridges, three rows of cane, the ground, then the subject and the near foliage. Compose makes the
 * choices and hands the Easel to the private painters; Cane calls Spray for its own leaves. The
 * class holds no fields: what the painters share is the Easel, its Light, and a depth that falls
 * from 0.72 for the far canes to 0.1 for the near ones. The panda and the overhanging sprays are
 * painted inside Animate.
 */
namespace Pellory.Painter;

/// <summary>Pandas in a bamboo grove, or a stone lantern by its pool.</summary>
internal sealed class BambooGrove : Family
{
    public override Light[] Lights =>
        [Light.Mint, Light.Golden, Light.Morning, Light.Polar, Light.Lilac, Light.Peach, Light.Moonlit];

    public override void Compose(Easel e)
    {
        Light light = e.Light;
        // One entry in three selects the pool; the other two lead to a single panda or a pair,
        // chosen further down.
        bool byPool = e.InTurn(false, true, false);
        e.Cover(Ink.Down(0, 800, light.Sky, light.Haze, light.Horizon));
        e.Sun(e.Within(370, 300, 460, 420), 110);
        e.Ridges(640, 760, 2, 0.85f, 0.72f, 90);
        // As t goes from 0 to 1 the rows come nearer: the radius grows from 5 to 17, the spacing
        // widens and the haze thins.
        foreach (float t in Steps(3))
        {
            for (float x = e.Between(0, 30); x < W; x += e.Between(34, 66) * (1 + t * 0.7f))
            {
                // Leaves a clearing for the subject that opens towards the viewer, 70 to either
                // side of the middle in the far row and 200 in the near one.
                if (MathF.Abs(x - Middle) > 70 + t * 130) Cane(e, x, 5 + t * 12, Lerp(0.72f, 0.1f, t));
            }

            // Mist laid after a row veils it but stays behind the next. The nearest row, at t = 1,
            // is left clear.
            if (t < 1) e.Mist(830, 170, light.Haze.Fade(0.7f));
        }

        Skyline ground = e.Rolling(byPool ? 830 : 900, 8);
        e.Hill(ground, light.On(0x88c858, 0.2f), light.On(0x185840));
        e.Grass(ground, 40, 260, light.On(0x88c858, 0.2f), light.On(0x489850, 0.2f), 30);
        if (byPool)
        {
            // The lantern goes in before Mirror so that it is there to be reflected; the rings
            // belong on top of the finished water.
            StoneLantern(e, P(Middle, 866));
            e.Mirror(870);
            e.Rings(P(300, 980), 150, 0.22f);
        }
        else if (e.InTurn(true, false)) Panda(e, e.Within(350, 960, 480, 1010), e.Between(3.6f, 4.8f));
        else
        {
            Panda(e, P(340, 970), 3.6f);
            Panda(e, P(570, 1000), 2);
        }

        e.Animate(() =>
        {
            e.Grass(_ => H, 130, 110, light.On(0x58a850), light.On(0x104838));
            for (int spray = 0; spray < 10; spray++) Spray(e, P(Strewn(spray) * W, e.Between(-10, 130)), 130, 0);
        });
        if (light.IsNight) e.Fireflies(400, 40, Tone.Lamp);
        e.PerhapsCloseIn(P(Middle, 680), 1.3f);
    }

    private static void Cane(Easel e, float x, float radius, float depth)
    {
        Tone green = e.Light.On(e.Any<Tone>(0x58b848, 0x88c848, 0x38a060), depth);
        using IDisposable placed = e.At(P(x, 940), 1, e.Spread(3.5f));
        Tone shade = green.Deep(0.5f * (1 - depth));
        // Coordinates are now relative to the cane's foot at y 940, so a length of 1000 runs past
        // the top of the picture and the cut end stays out of sight.
        e.Box(-radius, -1000, radius * 2, 1000, Ink.Across(-radius, radius, green, green.Pale(0.15f), green, shade));
        // Joints spread out with thickness: 80 apart for radius 5, 152 for radius 17.
        for (float y = -e.Between(20, 120); y > -1000; y -= 50 + radius * 6)
        {
            e.Box(-radius - 1.5f, y, radius * 2 + 3, 2 + radius * 0.2f, shade, 2);
            if (y < -380 && e.Chance(0.4f)) Spray(e, P(0, y), 36 + radius * 4, depth);
        }
    }

    private static void Spray(Easel e, Vector2 root, float length, float depth)
    {
        // Heading 180 points straight down, so the leaves hang, fanned up to 47.5 degrees to
        // either side of the heading.
        float heading = 180 + e.Spread(75) + e.Sway() * 3;
        (Tone heart, Tone tip) = (e.Light.On(0x187048, depth), e.Light.On(0x78c850, depth));
        foreach (float t in Steps(4))
        {
            e.Leaf(root, heading + (t - 0.5f) * 95, length * e.Between(0.75f, 1.1f), heart, tip, 0.36f);
        }
    }

    private static void StoneLantern(Easel e, Vector2 foot)
    {
        using IDisposable placed = e.At(foot, 3.3f);
        Ink stone = Ink.Across(-30, 30, e.Light.On(0x90a0b8), e.Light.On(0x203050));
        e.Shape("M-24 0Q-24-32-14-38H14Q24-32 24 0H14Q14-24 0-24Q-14-24-14 0ZM-24-38L-27-46H27L24-38Z", stone);
        e.Box(-14, -69, 28, 24, stone);
        e.Box(-9, -65, 18, 16, Ink.Around(P(0, -57), 13, Tone.White, Tone.Lamp), 2);
        e.Glow(P(0, -57), 34, Tone.Lamp.Fade(0.8f));
        e.Shape("M-42-73Q-30-66 0-67Q30-66 42-73Q16-76 5-90H-5Q-16-76-42-73M-4-89Q-9-96 0-104Q9-96 4-89Z", stone);
    }

    private static void Panda(Easel e, Vector2 seat, float scale) => e.Animate(() =>
    {
        using IDisposable placed = e.At(seat, scale);
        (Tone white, Tone black) = (e.Light.On(Tone.White).Mix(0xfffaf0, 0.85f), 0x242438);
        Tone shade = white.Mix(e.Light.Distance, 0.4f);
        e.Glow(P(0, -1), 10, e.Light.Shade.Fade(0.8f), 6);
        e.Oval(P(0, -31), 33, 32, Ink.Around(P(-6, -34), 42, white, white, shade));
        // Limb takes triples of x, y and thickness. This one runs from arm to arm across the
        // shoulders.
        e.Limb(black, -29, -36, 8, -22, -52, 9, 0, -55, 7, 22, -52, 9, 29, -36, 8);
        foreach (int side in new[] { -1, 1 })
        {
            e.Limb(black, side * 22, -12, 12, side * 35, -10, 11);
            e.Oval(P(side * 36, -7), 5.4f, 4.6f, (Tone)0x88788c);
            foreach (float toe in Steps(3)) e.Disc(P(side * 36, -8) + Toward(toe * 80 - 40, 8), 1.8f, (Tone)0x88788c);
        }

        // The stalk comes before the two forearms below, so that the paws close over it.
        e.Line(P(-8, -16), P(34, -66), 2.6f, (Tone)0x68c048);
        foreach (float t in Steps(3)) e.Leaf(P(33, -65), 10 + t * 80, 20, 0x389848, 0x88d858, 0.5f);
        e.Limb(black, 29, -38, 8, 11, -35, 7);
        e.Limb(black, -29, -36, 8, -14, -25, 7);
        using IDisposable head = e.At(P(0, -72), 1, -4 + e.Sway() * 3);
        // Ears precede the face, whose oval then hides their lower edges.
        foreach (int side in new[] { -1, 1 }) e.Disc(P(side * 20, -18), 9, black);
        e.Oval(default, 27, 23, Ink.Around(P(-4, -5), 33, white, white, shade));
        foreach (int side in new[] { -1, 1 })
        {
            using (e.At(P(side * 11, 0), 1, side * -28)) e.Oval(default, 6, 8, black);
            e.Disc(P(side * 10, -1.5f), 2.7f, Tone.White);
            e.Disc(P(side * 9.7f, -1.3f), 1.8f, black);
            e.Glow(P(side * 18, 9), 7, ((Tone)0xff8898).Fade(0.6f));
        }

        e.Shape("M-4 7Q0 5 4 7Q2 11 0 11Q-2 11-4 7", black);
        e.Line("M0 11V13M-5 13Q-2 16 0 13Q2 16 5 13", 0.8f, black);
    });
}
