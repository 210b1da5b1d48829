/*
 * Paints a field in perspective below a horizon at level, with a windmill for tulips or a tree and
 * cottage for the other crops. Rows lays ranks of clumps from the horizon towards the viewer, and
 * Clump chooses how much detail a clump gets from its size on the canvas. Small clumps are dabs;
 * larger ones go to Lavender or to Bloom. The windmill's tower is painted once, while its sails
 * are painted inside Animate and turn with Phase.
 */
namespace Pellory.Painter;

/// <summary>Rows of flowers running to the horizon: tulips and a windmill, lavender, or sunflowers.</summary>
internal sealed class FlowerFields : Family
{
    private enum Crop { Tulips, Lavender, Sunflowers }

    private static readonly Tone[] Tulips = [0xff3850, 0xffd030, 0xff80b8, 0xfff4f0, 0xff8030, 0xb058e0];

    public override Light[] Lights => [.. Light.Bright, Light.Sunset, Light.Afterglow, Light.Ember];

    public override void Compose(Easel e)
    {
        Crop crop = e.InTurn(Enum.GetValues<Crop>());
        Light light = e.Light;
        float level = e.Between(590, 650);
        e.Sky(level, e.Within(200, level - 260, 320, level - 110));
        e.Ridges(level - 50, level - 16, 2, 0.78f, 0.62f, 34);
        for (int tree = 0; tree < 12; tree++) e.Tree(P(e.Between(0, W), level + 6), e.Between(36, 66), 0x408850, 0.45f);
        // The ground starts at level and is painted after the trees, whose feet are at level + 6,
        // so it hides their bases.
        e.Box(0, level, W, H, Ink.Down(level, H, light.On(0x68a050, 0.45f), light.On(0x205038), light.On(0x143028)));
        Vector2 site = P(e.Between(500, 580), level + 14);
        if (crop == Crop.Tulips) Windmill(e, site, e.Between(2.7f, 3.2f));
        else
        {
            e.Tree(site + P(95, 0), e.Between(220, 290), 0x58a848, 0.15f);
            e.Cottage(site - P(30, 0), 150, crop == Crop.Lavender ? 0xffe4b8 : 0xe84838, light.On(0xb85840), 0.12f);
        }

        Rows(e, crop, P(e.Between(300, 480), level));
        e.Butterfly(e.Within(220, 700, 600, 800), 30, 0xffa030);
        e.Birds(P(300, 220), 5, light.Land(0.3f));
        e.PerhapsCloseIn(site - P(30, 30), 1.4f);
    }

    private static void Rows(Easel e, Crop crop, Vector2 vanishing)
    {
        // Row numbers go negative left of the vanishing point, and % keeps the sign in C#, so the
        // offset must outweigh them. The lowest row is -20 (480 / 24.15, cut to 19, plus one),
        // leaving a sum of at least 40. Starting at 60, a multiple of the six colours, lets the
        // offset shift the palette to any of its positions.
        int firstColour = (int)e.Between(60, 66);
        // Multiplying near spaces the ranks ever wider towards the viewer. It runs past 1, where
        // feet fall below the canvas, so that tall clumps still fill the bottom edge.
        for (float near = 0.035f; near < 1.2f; near *= crop == Crop.Sunflowers ? 1.15f : 1.085f)
        {
            float pitch = 290 * near + 14;
            float depth = 0.42f * Ease(0.4f, 0, near);
            // Starts one column beyond the left edge and ends one beyond the right, so clumps cut
            // by the border are still painted. With the vanishing point at 400 and a pitch of 304,
            // the first row is -2, at x = -208.
            for (int row = (int)(-vanishing.X / pitch) - 1; vanishing.X + (row - 1) * pitch < W; row++)
            {
                Vector2 place = vanishing + P(row * pitch, near * (H - vanishing.Y));
                Tone colour = crop switch
                {
                    Crop.Tulips => Tulips[(row + firstColour) % Tulips.Length],
                    Crop.Lavender => 0x9c68f0,
                    _ => 0xffc820,
                };
                Clump(e, crop, place, pitch * 0.4f, e.Light.On(colour, depth).Mix(colour, 0.55f - depth * 0.7f));
            }
        }
    }

    private static void Clump(Easel e, Crop crop, Vector2 foot, float reach, Tone colour)
    {
        // Reach is 0.4 of the pitch, so this takes ranks with a pitch under 55, or near below
        // about 0.14, where single flowers would be too small to read.
        if (reach < 22)
        {
            for (int dab = 0; dab < 7; dab++)
            {
                e.Disc(foot + P(e.Spread(reach * 0.85f), -e.Between(0, reach * 0.4f)), reach * 0.2f,
                    colour.Deep(e.Between(0, 0.3f)));
            }
        }
        else if (crop == Crop.Lavender) Lavender(e, foot, reach, colour);
        else
        {
            for (int plant = 0; plant < (crop == Crop.Tulips ? 7 : 3); plant++)
            {
                Bloom(e, crop, foot + P(e.Spread(reach), e.Spread(reach * 0.14f)), reach, colour);
            }
        }
    }

    private static void Lavender(Easel e, Vector2 foot, float reach, Tone colour)
    {
        e.Oval(foot - P(0, reach * 0.15f), reach * 0.8f, reach * 0.45f, colour.Deep(0.7f));
        for (int spike = 0; spike < 40 + reach; spike++)
        {
            (float heading, float outward) = (e.Spread(80), e.Between(0.3f, 0.95f));
            Vector2 root = foot + Toward(heading, reach * outward) * P(1, 0.8f);
            // Spikes brighten outwards and towards a heading of -20, which lights the tuft from
            // one side. At outward 0.95 the ramp stands at 0.95 for heading -20 but about 0.57 for
            // heading 80, before the random spread.
            Tone tone = Tone.Ramp(outward - MathF.Abs(heading + 20) / 260 + e.Spread(0.2f), colour.Deep(0.6f), colour,
                colour.Pale(0.4f));
            e.Line(root, root + Toward(heading * 0.5f, reach * 0.16f), 1 + reach * 0.035f, tone);
        }
    }

    private static void Bloom(Easel e, Crop crop, Vector2 foot, float reach, Tone colour)
    {
        Tone green = e.Light.On(0x50a850);
        Vector2 head = foot + P(e.Spread(reach * 0.1f), -reach * e.Between(0.4f, 0.7f));
        e.Line(foot, head, reach * 0.03f, green);
        e.Leaf(foot, e.Spread(50), reach * 0.55f, green.Deep(0.6f), green, crop == Crop.Tulips ? 0.45f : 1.3f);
        // Sunflowers are finished here; the return keeps the tulip cup below from being painted
        // over them.
        if (crop == Crop.Sunflowers)
        {
            e.Flower(head, reach * e.Between(0.32f, 0.46f), reach > 40 ? 17 : 15, colour * 0xffa060, colour, 0x683818);
            return;
        }

        using IDisposable placed = e.At(head, reach / 70, e.Spread(12));
        e.Shape("M0 2C-12 2-12-14-8-22L-3-17L0-24L4-17L8-22C12-14 12 2 0 2",
            Ink.Down(-22, 4, colour.Pale(0.25f), colour.Deep(0.3f)));
        e.Shape("M0 2C-8-2-6-16 0-21C6-16 8-2 0 2", colour.Pale(0.12f));
    }

    private static void Windmill(Easel e, Vector2 foot, float scale)
    {
        Tone timber = e.Light.On(0x503038);
        using (e.At(foot, scale))
        {
            e.Shape("M-22 0L-12-66H12L22 0Z", Ink.Across(-20, 20, e.Light.On(0xfff0dc), e.Light.On(0xa07878)));
            e.Shape("M-15-65Q-12-84 0-85Q12-84 15-65ZM-4 0V-11Q0-16 4-11V0Z", timber);
            e.Line("M-27-22H27M-27-27H27M-27-27V-22L-19-12M27-27V-22L19-12M-14-27V-22M0-27V-22M14-27V-22", 1, timber);
            e.Window(-2.5f, -46, 5, 8, timber);
        }

        // The four sails are alike and 90 degrees apart, so when Phase has grown by 1 each has
        // taken the next one's place and the picture repeats without a jump. Changing the number
        // of sails means changing the 90 as well.
        e.Animate(() =>
        {
            for (int sail = 0; sail < 4; sail++)
            {
                using IDisposable placed = e.At(foot - P(0, 70 * scale), scale, 28 + (sail + e.Phase) * 90);
                e.Box(0, -60, 13, 47, e.Light.On(0xfff8ec).Fade(0.85f));
                for (float y = -60; y < -12; y += 5.8f) e.Box(0, y, 13, 0.7f, timber);
                e.Line("M0 0V-62M13-13V-60M6.5-13V-60", 1, timber);
                e.Disc(default, 3, timber);
            }
        });
    }
}
