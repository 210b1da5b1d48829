/*
 * Paints a lagoon seen from its beach, working from the sky forwards. Compose fixes the waterline
 * first, because the sun, isles, mirror and water tint are all placed from it, and it draws the
 * sky and isles before the mirror so that they are there to reflect. Isle and Beach add their own
 * parts, and the surf alone is redrawn through Animate.
 */
namespace Pellory.Painter;

/// <summary>Palms leaning over a lagoon, with surf running up the sand.</summary>
internal sealed class TropicalShore : Family
{
    public override void Compose(Easel e)
    {
        Light light = e.Light;
        float level = e.Between(590, 660);
        Vector2 sun = e.Within(440, level - 200, 600, level - 50);
        e.Sky(level, sun, e.Between(50, 78));
        Isle(e, P(e.Between(200, 300), level), 250, e.Between(90, 190), 0.55f);
        Isle(e, P(e.Between(700, 800), level), 170, 70, 0.42f);
        e.Mirror(level, 2.6f);
        // Clarity climbs from 0 to 1 as light.Day goes from 0.55 to 1. At 0 the tint below
        // vanishes, leaving the bare reflection, and the palm leaves turn wholly to shade.
        float clarity = Ease(0.55f, 1, light.Day);
        e.Box(0, level, W, H, Ink.Down(level, 960, light.On(0x0a6cc0).Fade(clarity * 0.85f),
            light.On(0x10c4d4).Fade(clarity * 0.85f), light.On(0x9cf8dc).Fade(clarity * 0.95f)));
        e.Glitter(sun.X, level, 900);
        if (e.InTurn(true, false)) e.Sailboat(P(e.Between(520, 620), level + 70), 130, 0xff6a4a);
        Beach(e, e.Rolling(e.Between(900, 940), 22, e.Between(0.1f, 0.24f)));

        (Tone leaves, Tone bark) = (light.On(0x2c9c48).Mix(light.Shade, 1 - clarity), light.On(0x6a4430).Deep(0.3f));
        e.Palm(P(20, 1040), e.Within(110, 500, 170, 580), 160, leaves.Deep(0.2f), bark);
        e.Palm(P(70, 1090), e.Within(250, 180, 360, 290), 235, leaves, bark);
        if (e.InTurn(false, true, false)) e.Palm(P(830, 1120), e.Within(720, 110, 780, 200), 190, leaves, bark);
        for (int frond = 0; frond < 12; frond++)
        {
            e.Frond(P(e.Between(20, 150), H + 10), e.Between(-30, 70), e.Between(150, 260),
                leaves.Deep(e.Between(0, 0.7f)));
        }

        e.Birds(sun + P(30, -150), 4, light.Land(0.25f));
    }

    private static void Isle(Easel e, Vector2 foot, float reach, float height, float depth)
    {
        Skyline crags = e.Wander(1, 0.3f, 70);
        // A skyline gives y, so subtracting raises the land. The height eases to nothing at reach
        // from the foot, where the line lies 4 below the waterline and leaves no step at the
        // shore.
        Skyline line = x => foot.Y + 4 - height * Ease(reach, 0, MathF.Abs(x - foot.X)) * crags(x);
        e.Hill(line, e.Light.On(0x1c7858, depth), e.Light.Land(depth + 0.2f), height, foot.Y + 6);
    }

    private static void Beach(Easel e, Skyline shore)
    {
        Tone sand = e.Light.On(0xffe6b8).Mix(e.Light.Horizon, 0.2f);
        Tone foam = e.Light.CloudLight.Pale(0.45f);
        e.Hill(shore, sand.Deep(0.22f), sand, 210);
        for (int grain = 0; grain < 500; grain++)
        {
            e.Disc(shore.At(e.Between(0, W)) + P(0, e.Between(40, 260)), e.Between(0.6f, 1.6f),
                sand.Deep(0.4f).Fade(0.4f));
        }

        Vector2 starfish = shore.At(e.Between(380, 520)) + P(0, 125);
        foreach (float turn in Steps(6))
        {
            // The factor of 0.6 flattens the arms vertically, so the starfish seems to lie on the
            // sand.
            Vector2 tip = starfish + Toward(20 + turn * 360, 30) * P(1, 0.6f);
            e.Limb(e.Light.On(0xff6848), starfish.X, starfish.Y, 7, tip.X, tip.Y, 2);
        }

        e.Animate(() =>
        {
            for (int wave = 0; wave < 3; wave++)
            {
                // The waves sit a third of a cycle apart: at Phase 0.5 they are at 0.17, 0.5 and
                // 0.83. When Phase wraps, each has reached the place where the next began, so the
                // loop shows no jump.
                float t = (wave + e.Phase) / 3;
                // The front starts 130 above the shore line, out on the water, and slows to a stop
                // 55 below it as the sine reaches its quarter turn.
                Skyline front =
                    x => shore(x) - 130 + 185 * Sine(t / 4) + Noise.Curve(x / 110 + t * 1.5f, 0.4f) * 20 * t;
                Vector2[] edge = front.Edge();
                foreach ((float breadth, float opacity) in new[] { (70f, 0.16f), (30f, 0.3f), (11f, 0.95f) })
                {
                    // The back edge runs in reverse so that both edges join into one closed
                    // outline. Its offset grows with t, giving a new wave no thickness.
                    IEnumerable<Vector2> back = edge.Reverse().Select(point =>
                        point - P(0, breadth * t * (1 + 0.8f * Noise.Curve(point.X / 36 + breadth, 0.6f))));
                    // Doubling the hump and clamping it holds the foam at full strength mid-run
                    // and fades it at both ends.
                    e.Shape([.. edge, .. back], foam.Fade(opacity * Unit(Hump(t) * 2)));
                }
            }
        });
    }
}
