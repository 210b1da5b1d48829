/*
 * Paints a castle around one point, gate, from which the keep, the rock, the sun and the final
 * close-up are all placed. Compose paints the keep first, then the rock and bushes over its base,
 * and last one of Lake, Forest or Clouds over the foot of the rock. Keep builds the castle from
 * repeated calls to Tower and uses the roof tips that Tower returns to plant its flags.
 */
namespace Pellory.Painter;

/// <summary>A many-towered castle on its rock: above a lake, a forest, or the clouds.</summary>
internal sealed class Castle : Family
{
    public override void Compose(Easel e)
    {
        Light light = e.Light;
        Vector2 gate = e.Within(385, 620, 445, 660);
        e.Sky(760, gate - P(e.Between(90, 190), e.Between(280, 380)), e.Between(70, 120));
        e.Range(e.Within(640, 480, 760, 540), 800, 0.66f);
        e.Ridges(720, 790, 2, 0.68f, 0.52f, 44);
        Keep(e, gate);
        // The rock's top lies 4 units above the gate point, so it covers the feet of walls and
        // towers. Its own base ends at y 900, where the chosen setting takes over.
        Vector2[] rock =
        [
            .. e.Jagged(P(gate.X - 330, 900), gate + P(-195, -4), 0.13f),
            .. e.Jagged(gate + P(195, -4), P(gate.X + 330, 900), 0.13f),
        ];
        e.Crag(rock, light.On(0xa89098, 0.22f), light.Land(0.18f));
        for (float x = -200; x <= 200; x += 31)
        {
            e.Foliage(gate + P(x, e.Between(0, 16)), e.Between(18, 34), light.On(0x78b858, 0.15f),
                light.On(0x205848, 0.15f), 0.6f);
        }

        // InTurn returns one of the three methods, which is called at once. They share a signature
        // so that another setting can join the list.
        e.InTurn<Action<Easel>>(Lake, Forest, Clouds)(e);
        e.Birds(P(600, 230), 6, light.Land(0.25f));
        e.PerhapsCloseIn(gate - P(0, 140), 1.5f);
    }

    private static void Lake(Easel e)
    {
        e.Treeline(e.Wander(826, 8), 70, e.Light.On(0x145850, 0.2f));
        e.Mirror(836);
        e.Glitter(260, 836);
        e.Swan(e.Within(280, 980, 520, 1020), 100, 1);
        e.Reeds(760, 260, e.Light.Shade);
    }

    private static void Forest(Easel e)
    {
        foreach (float t in Steps(3))
        {
            Skyline line = e.Wander(Lerp(860, 1090, t), 30);
            Tone tone = e.Light.On(0x0e4848, 0.4f - t * 0.4f);
            // Mist goes in before its row of trees, and so separates that row from the one behind.
            e.Mist(line(Middle) - 50, 90, e.Light.Haze.Fade(0.75f));
            e.Treeline(line, 90 + t * 90, tone);
            // The ground has the same tone as the trees, so the trunks merge into it without a
            // seam.
            e.Hill(line, tone, tone);
        }
    }

    private static void Clouds(Easel e) => e.CloudSea(900);

    private static void Keep(Easel e, Vector2 gate)
    {
        Tone stone = e.Light.On(e.Any<Tone>(0xfff0dc, 0xffd8d0), 0.1f).Mix(e.Light.Horizon, 0.2f);
        Tone roof = e.Light.On(e.Any<Tone>(0x3060c8, 0xd84848, 0x209898, 0x7850c0), 0.08f);
        var flags = new List<Vector2>();
        // Towers are listed from tallest to shortest, so the lower ones are painted in front.
        // Random factors then vary them: the first can be from 247.5 to 396 high.
        foreach ((float x, float height, float radius) in new[]
            { (10f, 330f, 27f), (-62f, 250f, 21f), (76f, 225f, 23f), (-12f, 175f, 46f), (-118f, 160f, 20f),
                (126f, 140f, 19f) })
        {
            Vector2 foot = gate + P(x + e.Spread(22), 0);
            flags.Add(Tower(e, foot, height * e.Between(0.75f, 1.2f), radius * e.Between(0.85f, 1.3f), stone, roof));
        }

        e.Box(gate.X - 165, gate.Y - 66, 330, 70, Ink.Down(gate.Y - 66, gate.Y, stone, stone.Deep(0.35f)));
        // Blocks of 11 every 19 leave gaps of 8, and they reach 1 unit into the wall so that no
        // line shows between.
        for (float x = -160; x < 160; x += 19) e.Box(gate.X + x, gate.Y - 76, 11, 11, stone);
        // A corner size of 19, half the width, rounds the gateway into an arch. Its lower end runs
        // 26 below the gate point, where the rock hides it.
        e.Box(gate.X - 19, gate.Y - 54, 38, 80, e.Light.LampsAreLit ? Tone.Lamp : roof.Deep(0.6f), 19);
        foreach (float x in new[] { -168f, -52, 52, 168 })
        {
            // The returned tips are dropped here, so these front towers carry no flags.
            Tower(e, gate + P(x, 4), e.Between(88, 104), 20, stone, roof);
        }

        e.Animate(() =>
        {
            foreach (Vector2 tip in flags)
            {
                e.Line(tip, tip - P(0, 22), 1.4f, roof);
                // The free end sways twice as far as the middle, while the end at the pole stays
                // still.
                e.Limb((Tone)0xff5858, tip.X + 3, tip.Y - 18, 4, tip.X + 14, tip.Y - 18 + e.Sway(3) * 2, 3, tip.X + 28,
                    tip.Y - 18 + e.Sway(3) * 4, 0.4f);
            }
        });
    }

    private static Vector2 Tower(Easel e, Vector2 foot, float height, float radius, Tone stone, Tone roof)
    {
        float top = foot.Y - height;
        Ink Rounded(Tone tone) => Ink.Across(foot.X - radius, foot.X + radius, tone.Pale(0.15f), tone, tone.Deep(0.5f));
        e.Box(foot.X - radius, top, radius * 2, height, Rounded(stone));
        // A shadow 18 high, of which the parapet painted next covers 13, leaving a strip of 5
        // beneath it.
        e.Box(foot.X - radius, top, radius * 2, 18, stone.Deep(0.7f).Fade(0.35f));
        e.Box(foot.X - radius - 4, top, radius * 2 + 8, 13, Rounded(stone), 2);
        Vector2 tip = P(foot.X, top - 34 - radius * 1.7f);
        // The roof is pinched at 0.42 of its height, which gives the sides an inward curve, and
        // its eaves stand out 8 beyond the wall.
        e.Shape([P(foot.X - radius - 8, top + 1), P(foot.X - radius * 0.45f, Lerp(top, tip.Y, 0.42f)), tip,
            P(foot.X + radius * 0.45f, Lerp(top, tip.Y, 0.42f)), P(foot.X + radius + 8, top + 1)], Rounded(roof));
        // Windows keep 28 from the top and stop 40 above the foot: a tower 100 high gets one, and
        // one of 68 or less gets none.
        for (float y = top + 28; y < foot.Y - 40; y += 48) e.Window(foot.X - 4.5f, y, 9, 18, stone.Deep(0.5f));
        return tip;
    }
}
