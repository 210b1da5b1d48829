/*
 * Paints falls dropping into a pool between two cliffs. Compose picks a layout of falls, then
 * draws a Ledge and its animated Fall for each tier, then the cliffs that frame them, and lastly
 * the water and foreground. Ledges, cliffs and mirror all use Pool as the water's height, so rock
 * and reflection meet.
 */
namespace Pellory.Painter;

/// <summary>Water falling between wooded cliffs into a pool: in one leap, in steps, or as twin falls.</summary>
internal sealed class Waterfall : Family
{
    private const float Pool = 860;

    public override Light[] Lights => [.. Light.Bright, Light.Moonlit, Light.Sunset, Light.Morning, Light.Twilight];

    public override void Compose(Easel e)
    {
        Light light = e.Light;
        Tone leaves = e.InTurn<Tone>(0x58c050, 0xff9030, 0x30b080, 0xff90b8);
        float top = e.Between(300, 370);
        e.Sky(top + 130, e.Within(330, 130, 500, 200), 46);
        e.Ridges(top - 50, top - 10, 2, 0.72f, 0.58f, 40);
        (float X, float Top, float Foot, float Width)[] falls = e.InTurn<(float, float, float, float)[]>(
            [(Middle, top, Pool, 170)],
            [(440, top, 560, 110), (390, 540, 730, 190), (420, 710, Pool, 320)],
            [(325, top, Pool, 120), (505, top, Pool, 84)]);
        // Groups come out in order of first appearance, so tiers must be listed from the top down
        // for lower ledges to cover the feet of higher falls: the first step ends at 560, past the
        // next lip at 540. Twin falls share one ledge because their Top is the very same value.
        foreach (var tier in falls.GroupBy(fall => fall.Top))
        {
            Ledge(e, tier.Key, leaves);
            foreach (var fall in tier) Fall(e, P(fall.X, fall.Top), fall.Foot, fall.Width);
        }

        // Comes before the cliffs so that they hide the ends of the bow.
        if (light.Day > 0.9f) Rainbow(e, P(e.Between(380, 460), Pool + 40));
        foreach (int side in new[] { -1, 1 }) Cliff(e, side, top - e.Between(40, 130), leaves);
        e.Mirror(Pool, 2, light.On(0x18c0b8).Fade(0.85f));
        e.Mist(Pool, 70, light.CloudLight.Pale(0.4f).Fade(0.8f));
        e.Rings(P(Middle, Pool + 40), 380, 0.16f);
        foreach (float x in new[] { 190f, 660, 90, 760, 10 })
        {
            e.Boulder(P(x, 1125), e.Between(110, 170), light.On(0x808898), light.Shade);
            for (int fern = 0; fern < 6; fern++)
            {
                // The cast is needed because a bare number is an int, which has no Deep to call.
                e.Frond(P(x, H + 10), e.Spread(65), e.Between(130, 230),
                    light.On(((Tone)0x40b858).Deep(e.Between(0, 0.7f))));
            }
        }

        if (light.IsNight) e.Fireflies(500, 40, 0xffe878);
        else e.Birds(P(Middle, 190), 5, light.Land(0.25f));
        e.PerhapsCloseIn(P(Middle, 620), 1.3f);
    }

    private static void Ledge(Easel e, float level, Tone leaves)
    {
        // The rim is lowest at the centre, 8 below level, and rises by 150 towards the sides, so
        // the water leaves through a dip.
        Skyline brink = x => level + 8 - MathF.Pow(MathF.Abs(x - Middle) / Middle, 2) * 150;
        e.Crag(brink.DownTo(Pool + 4), e.Light.On(0xa0a0c8, 0.35f), e.Light.Land(0.24f));
        for (float x = 0; x < W; x += 34)
        {
            e.Foliage(brink.At(x) + P(0, e.Between(-8, 16)), e.Between(22, 52), e.Light.On(leaves, 0.25f),
                e.Light.On(leaves.Deep(0.65f), 0.25f));
        }
    }

    private static void Fall(Easel e, Vector2 lip, float foot, float width) => e.Animate(() =>
    {
        Tone foam = e.Light.CloudLight.Pale(0.6f);
        Tone water = e.Light.On(0x58c8e8).Mix(e.Light.Sky, 0.25f);
        // Maps across (-1 to 1) and t (0 at the top, 1 at the foot) to a point. The half width
        // grows from 0.42 to 0.56 of width, so 170 gives 71 at the top and 95 at the foot.
        Vector2 Flow(float across, float t) =>
            P(lip.X + across * width * (0.42f + 0.14f * MathF.Sqrt(t)),
                Lerp(lip.Y - 30, foot, t) + across * across * 8);
        // Traces up the left side, along the top and down the right; closing the shape supplies
        // the foot, which the glows below cover.
        e.Shape([.. Trace(14, t => Flow(-1, 1 - t)), .. Trace(8, t => Flow(t * 2 - 1, 0)),
            .. Trace(14, t => Flow(1, t))],
            Ink.Down(lip.Y - 30, foot, water, water.Mix(foam, 0.4f), foam));
        for (int streak = 0; streak < width * 0.6f; streak++)
        {
            (float across, float start) = (e.Spread(1), (e.Phase * 2 + e.Between(0, 1)) % 1 * 1.3f - 0.3f);
            Vector2[] line = Trace(4, t => Flow(across, Unit(start + t * 0.3f)));
            // Undoing the scaling of start gives the streak's cycle from 0 to 1 again, and the
            // hump hides it at the moment it jumps back to the top.
            e.Line(line, e.Between(1.2f, 5),
                (streak % 4 == 0 ? water.Deep(0.2f) : foam).Fade(Hump((start + 0.3f) / 1.3f) * 0.6f));
        }

        foreach (float t in Steps(9))
        {
            e.Glow(Flow(Lerp(-1.15f, 1.15f, t), 1) - P(0, 14), e.Between(42, 70) + e.Sway(2) * 8, foam);
        }
    });

    private static void Cliff(Easel e, int side, float top, Tone leaves)
    {
        float outer = Middle + side * 430;
        // Side is -1 or 1 and mirrors everything. The face leans inwards, from 270 off centre at
        // the top to 215 at the water.
        Vector2[] edge = e.Jagged(P(Middle + side * 270, top), P(Middle + side * 215, Pool + 4), 0.1f);
        e.Crag([P(outer, top - 40), .. edge, P(outer, Pool + 4)], e.Light.On(0x787890, 0.08f), e.Light.Shade);
        e.Tree(P(Middle + side * 330, top), e.Between(170, 240), leaves, 0.05f);
        foreach (float t in Steps(24))
        {
            // Easing between 0.25 and 0.8 gathers the bushes at the cliff's top and foot, with
            // fewer between.
            Vector2 place = P(Middle + side * e.Between(250, 420), Lerp(top, Pool - 20, Ease(0.25f, 0.8f, t)));
            Tone tone = leaves.Mix(0xf0e060, e.Between(0, 0.35f));
            Vector2[] vine = Trace(9, u => place + P(Sine(u + t) * 5, u * 150));
            e.Discs(vine.Select(leaf => new Vector3(leaf, e.Between(4, 8))), e.Light.On(tone.Deep(0.45f)));
            e.Line(vine, 2, e.Light.On(tone.Deep(0.45f)));
            // Drawn after its vine, to hide where the vine starts.
            e.Foliage(place, e.Between(46, 92), e.Light.On(tone), e.Light.On(tone.Deep(0.6f)));
        }
    }

    private static void Rainbow(Easel e, Vector2 centre)
    {
        Tone[] bands = [0x9060ff, 0x40a0ff, 0x50f080, 0xfff040, 0xff9030, 0xff4050];
        // With 41 even stops over a radius of 330, the 34 clear ones keep the disc empty to about
        // 280, and the colours fill the rim with red outermost.
        Tone[] stops =
            [.. Enumerable.Repeat(bands[0].Clear, 34), .. bands.Select(band => band.Fade(0.26f)), bands[^1].Clear];
        e.Disc(centre, 330, Ink.Around(centre, 330, stops));
    }
}
