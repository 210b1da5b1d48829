/*
 * Paints a waterfront in which the town comes first, the quay wall and lamps next, then the
 * mirrored water and finally the boats. Compose hands the same ground line, level - 26, to either
 * Quay or Hillside, and both build from House and Belfry. Those two draw in units of their own,
 * 100 to the house's width or the belfry's height, and scale to the size asked for.
 */
namespace Pellory.Painter;

/// <summary>Painted houses at the water's edge: a row of gables on a quay, or a village climbing a hill.</summary>
internal sealed class Harbour : Family
{
    private static readonly Tone[] Walls = [0xf05848, 0xffc848, 0x48a8d8, 0xfff0d8, 0xff9058, 0x58c0a0, 0xf890a8];

    public override void Compose(Easel e)
    {
        float level = e.Between(730, 780);
        e.Sky(level - 160, e.Within(170, 170, 300, 300));
        e.InTurn<Action<Easel, float>>(Quay, Hillside)(e, level - 26);
        // The wall begins two units above the houses' ground line and ends one below the
        // waterline, so no gap shows at either edge.
        e.Box(0, level - 28, W, 29, Ink.Down(level - 28, level, e.Light.On(0xb8a090), e.Light.On(0x504050)));
        for (float x = 30; x < W; x += 128) StreetLamp(e, P(x, level - 26));
        e.Mirror(level, 1.6f);
        e.Glitter(240, level);
        e.Sailboat(P(e.Between(180, 260), level + 90), 170, e.Any(Walls));
        e.Sailboat(P(e.Between(500, 600), level + 250), 290, e.Any(Walls));
        e.Birds(P(480, 170), 5, e.Light.Land(0.25f));
        e.PerhapsCloseIn(P(500, level - 150), 1.25f);
    }

    private static void Quay(Easel e, float level)
    {
        // The belfry is painted first so that the row of houses stands in front of it.
        Belfry(e, P(e.Between(440, 620), level), e.Between(520, 590));
        int colour = (int)e.Between(0, Walls.Length);
        // The body moves x on by the width just built, while the header steps the colour, so
        // neighbours differ and % wraps the palette after seven.
        for (float x = e.Between(-60, 0); x < W; colour++)
        {
            float width = e.Between(104, 132);
            House(e, P(x, level), width, (int)e.Between(3, 6), Walls[colour % Walls.Length], gabled: true);
            x += width;
        }
    }

    private static void Hillside(Easel e, float level)
    {
        e.Ridges(level - 150, level - 80, 2, 0.72f, 0.58f, 50);
        Skyline hill = x => level - 400 * Ease(40, 760, x);
        e.Hill(hill, e.Light.On(0x58a058, 0.3f), e.Light.On(0x285848, 0.2f), 400, level);
        Belfry(e, hill.At(590) + P(0, 40), 250);
        // Terraces run from the highest down, so lower houses overlap the ones behind them.
        for (float y = level - 340; y <= level; y += 85)
        {
            for (float x = e.Between(0, 50); x < W; x += e.Between(66, 88))
            {
                // Skips a spot where the hill lies more than 8 units below the terrace, as the
                // house would hang in the air. With the hill at level - 200, the terrace at level
                // - 255 is skipped and the one at level - 170 is built.
                if (hill(x) > y + 8) continue;

                House(e, P(x, y), e.Between(62, 84), e.Any(2, 2, 3), e.Any(Walls), gabled: false);
                if (e.Chance(0.45f))
                {
                    e.Foliage(P(x, y - 8), 28, e.Light.On(e.Any<Tone>(0x78c050, 0xff60a8)), e.Light.On(0x285840));
                }
            }
        }
    }

    private static void House(Easel e, Vector2 corner, float width, int floors, Tone colour, bool gabled)
    {
        using IDisposable placed = e.At(corner, width / 100);
        Tone wall = e.Light.On(colour).Mix(colour, 0.12f);
        Tone trim = e.Light.On(0xfff8ec);
        // Floors are 48 units high plus 12 below the roof: three floors give -156, or about 187 on
        // the canvas for a house 120 wide.
        float eaves = -floors * 48 - 12;
        e.Box(0, eaves, 100, -eaves, Ink.Down(eaves, 0, wall, wall.Deep(0.25f)));
        e.Box(93, eaves, 7, -eaves, e.Light.Shade.Fade(0.25f));
        // The roof is set half a unit into the wall to hide the seam.
        using (e.At(P(0, eaves + 0.5f)))
        {
            string top = !gabled ? "M-6 0L12-22H88L106 0Z" : e.Any("M0 0L50-62L100 0Z",
                "M0 0V-16H14V-32H27V-48H39V-64H61V-48H73V-32H86V-16H100V0Z", "M0 0Q28-8 28-42Q50-80 72-42Q72-8 100 0Z");
            e.Shape(top, gabled ? wall : e.Light.On(0xc05838));
            if (gabled) e.Line(top, 3, trim);
            if (gabled) e.Window(43, -32, 14, 20, trim);
        }

        for (int floor = 0; floor < floors; floor++)
        {
            for (int bay = 0; bay < 3; bay++)
            {
                // The middle bay of the ground floor is the door; the other bays are windows.
                if (floor == 0 && bay == 1) e.Box(39, -38, 20, 38, e.Light.On(colour.Deep(0.85f)), 3);
                else e.Window(12 + bay * 29, -44 - floor * 48, 16, 26, trim);
            }
        }
    }

    private static void Belfry(Easel e, Vector2 foot, float height)
    {
        using IDisposable placed = e.At(foot, height / 100);
        Tone stone = e.Light.On(0xf0d0a8, 0.25f);
        e.Box(-7.5f, -72, 15, 72, Ink.Across(-7, 7, stone, stone.Deep(0.3f)));
        e.Shape("M-9-72Q-2-80 0-102Q2-80 9-72Z", e.Light.On(0x389888, 0.2f));
        e.Disc(P(0, -65), 4.4f, Tone.Lamp.Pale(0.6f));
        e.Line("M0-68V-65L2.2-64", 0.6f, e.Light.Shade);
    }

    private static void StreetLamp(Easel e, Vector2 foot)
    {
        e.Line(foot, foot - P(0, 50), 2.6f, e.Light.Shade);
        // The halo depends on LampsAreLit, but the lamp's globe is painted in any light.
        if (e.Light.LampsAreLit) e.Glow(foot - P(0, 54), 46, Tone.Lamp.Fade(0.85f));
        e.Disc(foot - P(0, 54), 6, Tone.Lamp.Pale(0.7f));
    }
}
