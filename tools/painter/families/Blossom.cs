/*
 * Paints a lakeside in spring from the far volcano to the near boughs, with one value, level,
 * fixing the waterline for the whole scene. Compose picks a Motif, paints what stands on the
 * shore, calls Mirror, and then adds what lies on or in front of the water: glitter, swans, boughs
 * and falling petals. That order matters, because a shore object moved below Mirror would miss its
 * reflection. Volcano, Pagoda, Bridge and Bough receive their anchor points from Compose and take
 * their colours from the Easel's Light.
 */
namespace Pellory.Painter;

/// <summary>Cherry trees in flower before a snowy volcano: with a pagoda, an arched bridge, or swans.</summary>
internal sealed class Blossom : Family
{
    private enum Motif { Pagoda, Bridge, Swans }

    private static readonly Tone Pink = 0xff8fb8;

    public override void Compose(Easel e)
    {
        Motif motif = e.InTurn(Enum.GetValues<Motif>());
        Light light = e.Light;
        float level = e.Between(790, 830);
        e.Sky(level - 80, e.Within(500, 330, 620, 430), e.Between(60, 90));
        Volcano(e, P(e.Between(330, 430), level - e.Between(370, 420)), level);
        e.Ridges(level - 90, level - 50, 2, 0.62f, 0.48f, 30);
        e.Mist(level - 50, 60, light.Haze.Fade(0.7f));
        for (float x = 0; x < W; x += 52) e.Tree(P(x, level + 14), e.Between(70, 105), Pink, 0.3f);
        if (motif == Motif.Pagoda) Pagoda(e, P(e.Between(540, 600), level), e.Between(3.6f, 4.2f));
        if (motif == Motif.Bridge) Bridge(e, P(Middle, level));
        e.Tree(P(60, level + 10), 290, Pink, 0.08f);
        e.Tree(P(770, level + 10), 250, Pink, 0.08f);
        e.Mirror(level);
        e.Glitter(560, level);
        if (motif == Motif.Swans)
        {
            e.Swan(P(330, level + 160), 135, 1);
            e.Swan(P(510, level + 160), 135, -1);
        }

        // Both boughs are rooted outside the picture, left and right, and their headings of
        // opposite sign bring them inwards.
        Bough(e, P(-150, e.Between(200, 280)), e.Between(70, 84), 180);
        Bough(e, P(W + 110, e.Between(10, 70)), -e.Between(96, 110), 130);
        e.Falling(70, 4.4f, Pink.Pale(0.5f), 1.6f);
    }

    private static void Volcano(Easel e, Vector2 summit, float foot)
    {
        Skyline rough = e.Wander(0, 4, 30);
        // The slope is flat for 36 units around the summit, then falls steeply and levels out. At
        // 406 from the summit it has dropped 0.71 of the height. The curve alone would just
        // approach the foot; the factor 1.12 makes it cross that level, about 860 out.
        Skyline cone = x => summit.Y + rough(x)
            + (foot - summit.Y) * 1.12f * (1 - MathF.Exp(-MathF.Max(0, MathF.Abs(x - summit.X) - 36) / 370));
        e.Hill(cone, e.Light.Land(0.45f).Mix(e.Light.Zenith, 0.25f), e.Light.Land(0.85f), foot - summit.Y, foot);
        using IDisposable within = e.Inside(cone.DownTo(foot));
        Tone snow = e.Light.CloudLight.Pale(0.4f);
        // The snow's lower edge sweeps below the summit from one flank to the other, its radius
        // waving between 137 and 213 to form tongues.
        Vector2[] thaw = Trace(41, t => summit - P(0, 40)
            + Toward(Lerp(240, 120, t), 175 + Sine(t * 10 + 0.25f) * e.Between(8, 38)));
        e.Shape([summit - P(0, 90), .. thaw], snow);
        // Shades the flank left of a jagged ridge, out past the picture's edge; Compose places the
        // sun to the right of the summit.
        e.Shape([.. e.Jagged(summit + P(-10, -9), P(summit.X - 130, foot), 0.1f), P(-9, foot), P(-9, summit.Y - 9)],
            Ink.Down(summit.Y, foot, e.Light.Distance.Fade(0.42f), e.Light.Distance.Clear));
    }

    private static void Pagoda(Easel e, Vector2 foot, float scale)
    {
        Tone red = e.Light.On(0xe8402c).Mix(0xe8402c, 0.25f);
        Tone roof = e.Light.Land(0.1f);
        // Storeys shrink by a tenth and sit closer together as they rise: the fifth has scale 0.6
        // and stands 61.2 units up, not 70. Going upwards lets each floor cover the roof ridge
        // beneath it.
        for (int storey = 0; storey < 5; storey++)
        {
            using IDisposable placed = e.At(foot - P(0, scale * storey * (17.5f - storey * 0.55f)),
                scale * (1 - storey * 0.1f));
            e.Box(-14, -14, 28, 15, Ink.Across(-14, 14, red, red.Deep(0.45f)));
            for (int x = -10; x < 10; x += 8)
            {
                e.Box(x, -10, 4.5f, 7, e.Light.LampsAreLit ? Tone.Lamp : e.Light.On(0xfff0dc));
            }

            e.Line("M-17-3H17M-17-3V0M17-3V0", 0.9f, red);
            e.Shape("M-28-17Q-24-12-15-12H15Q24-12 28-17Q15-16 8-23H-8Q-15-16-28-17", roof);
            e.Line("M-28-17Q-24-12-15-12H15Q24-12 28-17", 0.6f, red.Pale(0.3f));
            if (storey == 4) e.Line("M0-22V-50M-3-29H3M-2.6-33H2.6M-2.2-37H2.2M-1.8-41H1.8", 1.4f, roof);
        }
    }

    private static void Bridge(Easel e, Vector2 centre)
    {
        Tone red = e.Light.On(0xf0402c).Mix(0xf0402c, 0.3f);
        // Posts, pillars and rails take their points from this one curve, so a change here moves
        // them together. The ends lie 8 below the waterline.
        Vector2 Deck(float t) => centre + P(Lerp(-270, 270, t), 8 - Hump(t) * 105);
        foreach (float t in Steps(13))
        {
            e.Line(Deck(t), Deck(t) - P(0, 52), 7, red);
            e.Disc(Deck(t) - P(0, 57), 5.5f, Tone.Lamp);
            if (e.Light.LampsAreLit) e.Glow(Deck(t) - P(0, 57), 26, Tone.Lamp.Fade(0.7f));
        }

        foreach (float t in new[] { 0.2f, 0.8f }) e.Line(Deck(t), Deck(t) + P(0, 80), 13, red.Deep(0.6f));
        // Rise 0 is the thick, dark deck; the other two are handrails, painted over the posts.
        foreach ((float rise, float width) in new[] { (0f, 18f), (24f, 4f), (42f, 7f) })
        {
            e.Line(Trace(40, t => Deck(t) - P(0, rise)), width, rise > 0 ? red : red.Deep(0.35f));
        }
    }

    private static void Bough(Easel e, Vector2 root, float heading, float length)
    {
        // Mixes 55 percent of the unlit colour back in, so the blossom keeps its pink under
        // strongly tinted light.
        Tone Petal(Tone tone) => e.Light.On(tone).Mix(tone, 0.55f);
        foreach (Vector2 twig in e.Branch(root, heading, length, length * 0.075f, 4, e.Light.On(0x3c2030), 29))
        {
            for (int flower = 0; flower < 4; flower++)
            {
                Vector2 place = twig + P(e.Spread(38), e.Spread(30));
                e.Flower(place, e.Between(11, 24), petals: 5,
                    Petal(0xff5c94), Petal(Pink.Pale(e.Between(0.25f, 0.85f))), eye: 0xe83870);
            }
        }
    }
}
