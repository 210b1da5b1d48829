/*
 * Lays out a path in perspective and places everything else by it. The local function Path maps a
 * nearness and a sideways offset to a point, and the paving, fallen leaves, trees and lamps all
 * take their positions from it, so a change there moves them together. Sizes grow with the same
 * nearness. Painting runs from sky to ground to trees to lamps, with falling leaves last.
 */
namespace Pellory.Painter;

/// <summary>A lamplit path winding away under trees, in autumn, spring or summer.</summary>
internal sealed class Avenue : Family
{
    private const float Level = 690;

    public override Light[] Lights => [.. Light.Bright, Light.Twilight, Light.Afterglow];

    public override void Compose(Easel e)
    {
        Light light = e.Light;
        (Tone leaves, Tone other) = e.InTurn<(Tone, Tone)>(
            (0xff7820, 0xffc030), (0xff90c0, 0xffc8dc), (0xe83830, 0xff8030), (0x48b850, 0xb0dc50),
                (0xa070f0, 0xd8a8ff));
        (float end, float bend) = (e.Between(370, 460), e.Spread(110));
        // Nearness 0 is the far end at Level and 1 the bottom edge; side -1 and 1 are the path's
        // edges, 8 from its centre line far off and 288 at the front. The root makes the bends
        // tighter with distance: at 0.0625 the path swings a quarter of bend one way, at 0.5625
        // three quarters the other way, and at 1 it is back at Middle.
        Vector2 Path(float near, float side) =>
            P(Lerp(end, Middle, near) + Sine(MathF.Sqrt(near)) * bend * MathF.Sqrt(near) + side * (8 + near * 280),
                Lerp(Level, H, near));

        e.Sky(Level, P(end, Level - 90), 44);
        e.Ridges(Level - 30, Level - 10, 2, 0.85f, 0.75f, 24);
        // Pink and violet leaves have blue above 0.5 and get mostly green turf; the other three
        // pairs tint the ground with their own colour.
        Tone turf = leaves.Mix(0x58a048, leaves.B > 0.5f ? 0.9f : 0.2f);
        e.Box(0, Level, W, H,
            Ink.Down(Level, H, light.On(turf, 0.6f), light.On(turf.Deep(0.3f)), light.On(turf.Deep(0.7f))));
        // Goes down one edge and back up the other, so the outline closes without crossing itself.
        // Squaring t crowds the points at the far end, where the bends are tight.
        e.Shape([.. Trace(50, t => Path(t * t, -1)), .. Trace(50, t => Path((1 - t) * (1 - t), 1))],
            Ink.Down(Level, H, light.Sun, light.Horizon, light.On(0xc89890)));
        for (int leaf = 0; leaf < 900; leaf++)
        {
            float near = MathF.Pow(e.Between(0.15f, 1), 2);
            Tone tone = light.On(e.Any(leaves, other), 0.3f - near * 0.3f);
            e.Oval(Path(near, e.Any(-1, 1) * e.Between(0.25f, 2.2f)), 1.5f + near * 8, 0.8f + near * 3, tone);
        }

        // Runs from far to near so that closer trees overlap distant ones. The 10% jitter below is
        // too small to swap two neighbours.
        foreach (float near in new[] { 0.04f, 0.09f, 0.17f, 0.3f, 0.5f })
        {
            foreach (int side in new[] { -1, 1 })
            {
                Vector2 foot = Path(near * e.Between(0.9f, 1.1f), side * 2.4f) + P(side * 26, 0);
                e.Glow(foot + P(-side * near * 200, near * 40), 8 + near * 50, light.Shade.Fade(0.3f), 7);
                // Ease with its ends reversed falls as near grows: the haze depth is about 0.53 at
                // 0.04 and reaches 0 from 0.4 on.
                e.Tree(foot, 110 + near * 1420, e.Any(leaves, other), 0.55f * Ease(0.4f, 0, near));
                Tone shrub = light.On(turf, 0.55f * Ease(0.4f, 0, near));
                e.Foliage(foot + P(0, near * 30), 12 + near * 150, shrub.Pale(0.1f), shrub.Deep(0.4f), 0.5f);
            }
        }

        foreach (float near in new[] { 0.1f, 0.26f, 0.62f })
        {
            Lamp(e, Path(near, near is 0.26f ? -1.15f : 1.1f), near * 6);
        }

        e.Falling(80, 5, other, 1.8f);
    }

    /// <summary>
    /// Drawn in local units with the foot at the origin and the top near -107, so a scale of 0.6
    /// gives a lamp about 64 high.
    /// </summary>
    private static void Lamp(Easel e, Vector2 foot, float scale)
    {
        using IDisposable placed = e.At(foot, scale);
        e.Glow(P(0, -88), 42, Tone.Lamp.Fade(e.Light.LampsAreLit ? 1 : 0.45f));
        e.Shape("M-4-81L-7-96H7L4-81Z", Ink.Around(P(0, -88), 10, Tone.White, Tone.Lamp));
        e.Shape("M-5 0L-3-4L-2.4-18L-1.2-22V-76L-5-81H5L1.2-76V-22L2.4-18L3-4L5 0ZM-9-95L0-104L9-95Z", e.Light.Shade);
        e.Line("M-4-81L-7-96M4-81L7-96M0-81V-107", 0.7f, e.Light.Shade);
    }
}
