/*
 * Paints a forest clearing as four layers of trunks, turf and mist that grow darker and larger
 * towards the viewer, with deer in the nearest one. The clearing's x position is chosen once and
 * shared by the glow, the gap in the trees, the herd and the light rays, which keeps them lined
 * up. Stand plants a row with Trunk and roofs it with Canopy; Compose calls both again for the
 * dark frame in front.
 */
namespace Pellory.Painter;

/// <summary>Deer among tall trunks, in shafts of light.</summary>
internal sealed class MistyForest : Family
{
    public override void Compose(Easel e)
    {
        Light light = e.Light;
        Tone leaves = e.InTurn<Tone>(0x58b848, 0xff8a2a, 0x28a888, 0xe8483a, 0xf4c430);
        float clearing = e.Between(370, 460);
        e.Cover(Ink.Down(0, 760, light.Sky, light.Haze, light.Horizon));
        e.Glow(P(clearing, 520), 520, light.Sun.Fade(0.95f), 0.8f);
        foreach (float t in Steps(4))
        {
            float depth = Lerp(0.88f, 0.2f, t);
            Skyline ground = e.Rolling(Lerp(730, 910, t), 14);
            // Trunks are planted 12 below the ground line, so the hill and grass that follow must
            // be painted over their feet.
            Stand(e, ground, clearing, t, depth, leaves);
            Tone turf = light.On(leaves, depth).Mix(light.Land(depth), 0.62f);
            e.Hill(ground, turf, light.Land(depth * 0.8f));
            e.Grass(ground, 10 + t * 18, 240, turf, turf);
            e.Glow(ground.At(clearing) + P(0, 26), 30, light.Sun.Fade(0.4f), 7);
            // This test and the one for wildflowers rely on the last step being exactly 1; a value
            // just short of it would leave out the deer and the flowers.
            if (t < 1) e.Mist(ground(Middle) - 20, 90, light.Haze.Pale(0.15f).Fade(0.5f));
            else Herd(e, ground.At(clearing) + P(0, 10));
            if (t == 1) e.Wildflowers(ground, 200, leaves, leaves.Pale(0.5f));
        }

        e.Rays(P(clearing + e.Spread(220), -120), 180, 34, light.Sun.Fade(0.42f));
        Skyline bank = e.Rolling(1030, 22);
        e.Hill(bank, light.Land(0.06f), light.Shade);
        Trunk(e, P(e.Between(50, 110), H), 46, light.Shade);
        Trunk(e, P(e.Between(730, 790), H), 38, light.Shade);
        Canopy(e, 70, 100, 0.02f, leaves);
        for (int fern = 0; fern < 44; fern++)
        {
            // Integer division puts four ferns on each root position: 0 to 3 at x = 0, 4 to 7 at
            // 82, up to 820.
            Vector2 root = P(fern / 4 * 82, e.Between(1060, 1120));
            e.Frond(root, e.Spread(60), e.Between(110, 190), light.Land(e.Between(0, 0.2f)));
        }

        if (light.LampsAreLit) e.Fireflies(560, 46, 0xffe878);
        else e.Falling(46, 4.5f, leaves.Pale(0.2f), 1.9f);
        e.PerhapsCloseIn(P(clearing, 700), 1.55f);
    }

    private static void Stand(Easel e, Skyline ground, float clearing, float nearness, float depth, Tone leaves)
    {
        // Nearer rows are sparser and leave a wider gap: spacing grows from 34-80 to 85-200, and
        // the half-width of the clearing from 30 to 180.
        for (float x = e.Between(-30, 20); x < W + 30; x += e.Between(34, 80) * (1 + nearness * 1.5f))
        {
            if (MathF.Abs(x - clearing) < 30 + nearness * 150) continue;

            Trunk(e, ground.At(x) + P(0, 12), (5 + nearness * 17) * e.Between(0.7f, 1.2f), e.Light.Land(depth));
        }

        Canopy(e, Lerp(270, 90, nearness), 70, depth, leaves);
    }

    private static void Trunk(Easel e, Vector2 foot, float radius, Tone tone)
    {
        float lean = e.Spread(36);
        // The numbers run in threes: x, y and radius. The limb starts flared below the foot and
        // ends at y = -20, above the top edge, so no trunk shows a cut end.
        e.Limb(tone, foot.X, foot.Y + radius, radius * 1.7f, foot.X, foot.Y - radius * 4, radius,
            foot.X + lean * 0.2f + e.Spread(10), foot.Y * 0.55f, radius * 0.85f, foot.X + lean, -20, radius * 0.55f);
        // Half the lean is roughly where the trunk is at 0.34 of the foot's height, so the branch
        // grows out of the wood and not beside it.
        e.Branch(P(foot.X + lean * 0.5f, foot.Y * 0.34f), e.Any(-34, 34), 70 + radius, radius * 0.28f, 3, tone, 22);
    }

    private static void Canopy(Easel e, float level, float radius, float depth, Tone leaves)
    {
        Tone lit = e.Light.On(leaves.Pale(0.15f), depth).Mix(leaves, 0.25f * (1 - depth));
        Tone shade = lit.Mix(e.Light.Land(depth), 0.72f);
        foreach (float t in Steps(12))
        {
            // The clumps form an arch: about 110 below level at the sides and 60 above it in the
            // middle.
            Vector2 centre = P(t * W + e.Spread(30), level + 110 - Hump(t) * 170 + e.Spread(50));
            e.Foliage(centre, radius * e.Between(0.8f, 1.25f), lit, shade, 0.7f);
        }
    }

    private static void Herd(Easel e, Vector2 foot)
    {
        Tone tone = e.Light.Land(0.1f);
        bool stag = e.InTurn(true, false);
        e.Deer(foot - P(stag ? 0 : 55, 0), stag ? 250 : 220, tone, stag);
        if (!stag) e.Deer(foot + P(95, 0), 130, tone, antlers: false, facing: -1);
    }
}
