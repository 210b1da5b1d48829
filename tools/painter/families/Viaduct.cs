/*
 * Paints a train on a viaduct, with wooded slopes or a river below. The height of the deck is
 * chosen once and passed to Train and Arches, so wheels and stonework meet. The train is drawn
 * before the arches, whose coping then overlaps the wheels, and the slopes come after both to bury
 * the piers.
 */
namespace Pellory.Painter;

/// <summary>A steam train crossing a tall stone viaduct, over a wooded valley or a river.</summary>
internal sealed class Viaduct : Family
{
    public override void Compose(Easel e)
    {
        Light light = e.Light;
        bool overRiver = e.InTurn(true, false);
        Tone[] leaves =
            e.InTurn<Tone[]>([0xff8828, 0xf0c030, 0xe04830], [0x58b848, 0x98d050, 0x289068], [0xffa0c0, 0x80c860]);
        float deck = e.Between(520, 580);
        e.Sky(deck + 60, e.Within(170, 170, 300, 280));
        e.Range(e.Within(460, deck - 340, 600, deck - 260), deck + 100, 0.58f);
        e.Ridges(deck + 70, deck + 220, 3, 0.8f, 0.62f, 46);
        e.Mist(820, 110, light.Haze.Fade(0.75f));
        Train(e, P(e.Between(520, 600), deck));
        Arches(e, deck, e.Between(150, 200));
        // Over a river t is scaled down to 0.3 of itself, which keeps the banks close together and
        // their trees small.
        foreach (float t in Steps(overRiver ? 2 : 4).Select(t => overRiver ? t * 0.3f : t))
        {
            // The ground climbs by 290 from the centre to a distance of Middle. Over a river it
            // starts from 985, so at t = 0 it shows above the water at 850 just beyond 0.68 of
            // that distance.
            Skyline valley =
                x => (overRiver ? 985 + t * 60 : 900 + t * 260) - MathF.Pow(MathF.Abs(x - Middle) / Middle, 2) * 290;
            e.Hill(valley, light.On(leaves[0].Deep(0.7f), 0.3f - t * 0.3f), light.Land(0.1f));
            // Gaps widen with t because the trees on nearer slopes are larger.
            for (float x = 0; x < W; x += 40 + t * 34)
            {
                Vector2 foot = valley.At(x) + P(0, 28 + t * 30);
                if (e.Chance(0.3f)) e.Pine(foot, 120 + t * 130, light.On(0x145850, 0.25f - t * 0.25f));
                else e.Tree(foot, 85 + t * 44, e.Any(leaves).Mix(light.Sky, 0.8f - light.Day * 0.8f),
                    0.25f - t * 0.25f);
            }
        }

        // The water has to follow the arches and banks, both to reflect them and to cover their
        // feet; the reeds then stand in front of it.
        if (overRiver) e.Mirror(850);
        if (overRiver) e.Reeds(130, 230, light.Shade);
        e.Birds(P(300, 330), 4, light.Land(0.3f));
        e.PerhapsCloseIn(P(510, deck - 90), 1.55f);
    }

    private static void Arches(Easel e, float deck, float span)
    {
        const float Foot = 960;
        Tone stone = e.Light.On(0xe0b890, 0.14f);
        // An opening takes 0.78 of the span. At a span of 150 the radius is 58.5, leaving piers 33
        // wide at the top and 47 at the foot, where each side spreads by 7.
        float radius = span * 0.39f;
        for (float x = Middle - span * 3; x < W + span; x += span)
        {
            Vector2 centre = P(x, deck + 42 + radius);
            // Runs from the right springing over the crown to the left, the direction the outline
            // of the bay needs to avoid crossing itself.
            Vector2[] arch = Trace(24, t => centre + Toward(Lerp(90, -90, t), radius));
            // The left edge reaches 1 past the half span, overlapping the bay before it so that no
            // seam shows.
            Vector2[] bay =
                [P(x - span / 2 - 1, deck), P(x + span / 2, deck), P(x + span / 2, Foot), P(x + radius - 7, Foot),
                .. arch, P(x - radius + 7, Foot), P(x - span / 2 - 1, Foot)];
            // Shades the thickness of the arch. The face drawn next hides the outer half of this
            // stroke, so about 10 of its 20 remain visible in the opening.
            e.Line([P(x + radius - 7, Foot), .. arch[..15]], 20, stone.Deep(0.6f));
            e.Shape(bay, Ink.Down(deck, Foot, stone, stone.Deep(0.2f), e.Light.Land(0.5f)));
            using IDisposable within = e.Inside(bay);
            for (int block = 0; block < 170; block++)
            {
                // Truncating before multiplying by 10 snaps blocks to level courses; at 8 high
                // they leave joints of 2.
                e.Box(x + e.Spread(span * 0.55f), deck + (int)e.Between(0, 40) * 10, e.Between(12, 22), 8,
                    e.Any(stone.Pale(0.3f), stone.Deep(0.5f)).Fade(0.3f));
            }

            foreach (Vector2 point in arch) e.Line(point, Vector2.Lerp(centre, point, 1.2f), 6, stone.Pale(0.18f));
        }

        e.Box(0, deck - 2, W, 9, stone.Pale(0.2f));
        e.Box(0, deck + 7, W, 4, stone.Deep(0.5f));
    }

    private static void Train(Easel e, Vector2 engine)
    {
        Tone livery = e.Light.On(e.Any<Tone>(0xd83038, 0x188860, 0x2860c0));
        Tone iron = e.Light.Land(0.04f);
        using (e.At(engine, 1.25f))
        {
            // Gives five carriages, at -108, -216, -324, -432 and -540. They are 102 wide, and the
            // 112 long bar below bridges the gap to the next vehicle.
            for (int left = -108; left > -560; left -= 108)
            {
                e.Box(left, -44, 102, 34, livery, 3);
                e.Box(left - 2, -49, 106, 8, iron, 4);
                e.Box(left, -12, 112, 3, iron);
                for (int pane = 0; pane < 6; pane++)
                {
                    e.Box(left + 7 + pane * 15.5f, -36, 11, 12, Tone.Lamp.Pale(0.3f), 2);
                }

                foreach (int wheel in new[] { 14, 28, 74, 88 }) e.Disc(P(left + wheel, -6), 6, iron);
            }

            e.Box(26, -42, 70, 26, Ink.Down(-42, -16, livery.Pale(0.25f), livery.Deep(0.4f)), 9);
            e.Box(0, -52, 32, 40, livery);
            e.Box(8, -45, 15, 13, Tone.Lamp, 2);
            e.Shape("M-4-51Q16-60 36-51ZM77-41L73-62H89L85-41ZM48-41Q54-56 60-41ZM0-17H98L110-2H92V-10H0Z", iron);
            foreach (int wheel in new[] { 18, 43, 68 })
            {
                e.Disc(P(wheel, -12), 11.5f, Ink.Around(P(wheel, -12), 11, livery, iron));
            }

            e.Line(P(18, -9), P(84, -9), 2, Tone.Lamp);
            e.Glow(P(99, -33), 22, Tone.Lamp);
        }

        for (int plume = 0; plume < 2; plume++)
        {
            // The frame has closed, so this is in picture units: the chimney top at (81, -62)
            // times 1.25 is about (101, -78).
            e.Smoke(engine + P(101, -80), P(-330 + plume * 90, -150), 84, e.Light.CloudLight.Pale(0.5f));
        }
    }
}
