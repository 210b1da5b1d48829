/*
 * Paints a desert from back to front: sky, pyramids if chosen, four dunes, then camels or a pool,
 * and a last dune across the foreground. The motif picked in Compose also sets the camels' size
 * and how low that last crest sits. Dune paints a ridge and returns its line, so later steps can
 * place camels or smoke on the same curve. Depth falls from 0.72 to 0.04 as the dunes come nearer,
 * and Sand and Shadow turn it into colour.
 */
namespace Pellory.Painter;

/// <summary>A sea of sand: crossed by camels, under pyramids, or round an oasis.</summary>
internal sealed class Dunes : Family
{
    private enum Motif { Caravan, Pyramids, Oasis }

    public override Light[] Lights => Light.Arid;

    public override void Compose(Easel e)
    {
        Motif motif = e.InTurn(Enum.GetValues<Motif>());
        float level = e.Between(560, 620);
        e.Sky(level + 30, e.Within(240, level - 300, 420, level - 130), e.Between(60, 105));
        // Pyramids go down before the dunes so that the sand painted next covers their feet.
        if (motif == Motif.Pyramids)
        {
            Pyramid(e, P(220, level + 30), 130, 0.6f);
            Pyramid(e, P(650, level + 30), 180, 0.5f);
            Pyramid(e, P(450, level + 50), 280, 0.32f);
        }

        Dune(e, P(e.Between(80, 240), level - 10), 60, 0.72f);
        Dune(e, P(e.Between(560, 740), level + 10), 80, 0.58f);
        Dune(e, P(e.Between(160, 330), level + 70), 110, 0.42f);
        Skyline ridge = Dune(e, P(e.Between(500, 620), level + 150), 130, 0.25f);
        if (motif == Motif.Oasis) Oasis(e, level + 300);
        else Caravan(e, ridge, motif == Motif.Caravan ? 110 : 76);

        // The pool's waterline is at level + 300, between 860 and 920, so an oasis needs this
        // crest down at 1010; at 890 the sand could rise over the water.
        Skyline near = Dune(e, P(e.Between(120, 260), motif == Motif.Oasis ? 1010 : 890), 200, 0.04f);
        e.Smoke(near.At(240), P(260, -50), 60, e.Light.Horizon.Fade(0.16f));
        e.Birds(P(560, 240), 4, e.Light.Land(0.3f));
        e.PerhapsCloseIn(P(390, level + 20), 1.25f);
    }

    private static Tone Sand(Easel e, float depth) =>
        e.Light.On(0xffa84c, depth * 0.7f).Mix(e.Light.Horizon, e.Light.IsNight ? 0.55f : 0.25f);

    private static Tone Shadow(Easel e, float depth) => e.Light.On(0x8a3448, depth * 0.8f);

    private static Skyline Dune(Easel e, Vector2 crest, float height, float depth)
    {
        // Y grows downward, so the line is highest at the crest and sinks towards crest.Y +
        // height, faster on the right (330) than on the left (460). The 500 rounds the peak, and
        // 22 takes back nearly its root, 22.36, so the line still all but touches the crest.
        Skyline line = x => crest.Y + height * (1 - MathF.Exp(-(MathF.Sqrt((x - crest.X) * (x - crest.X) + 500) - 22)
            / (x < crest.X ? 460 : 330)));
        float drop = height * 1.5f + 90;
        float bottom = MathF.Min(H, crest.Y + drop + 170);
        e.Hill(line, Sand(e, depth).Pale(0.12f), Sand(e, depth).Mix(Shadow(e, depth), 0.35f), drop, bottom);
        using IDisposable within = e.Inside(line.DownTo(bottom));
        // Only dunes with a depth under 0.3 get ripples. Spacing widens down the slope: offsets
        // start 14, 19.14 and reach about 331 at ripple 33.
        for (int ripple = 0; ripple < 34 && depth < 0.3f; ripple++)
        {
            float down = 14 + ripple * (5 + ripple * 0.14f);
            e.Line(Trace(50,
                t => P(t * W, crest.Y + down + Sine(t * 4 + ripple * 0.06f) * 4 + (t * W - crest.X) * 0.14f)),
                1 + ripple * 0.05f, Shadow(e, depth).Fade(0.14f));
        }

        float wind = e.Between(0.7f, 1.1f);
        Vector2[] spine = Trace(40, t => crest + P(Sine(t * wind) * height * 0.75f * t + t * t * height, t * drop - 2));
        e.Shape([.. spine, P(W + 9, crest.Y + drop), P(W + 9, crest.Y - 2)],
            Ink.Down(crest.Y, crest.Y + drop, Shadow(e, depth), Shadow(e, depth).Fade(0.75f), Shadow(e, depth).Clear));
        return line;
    }

    private static void Pyramid(Easel e, Vector2 foot, float height, float depth)
    {
        using IDisposable placed = e.At(foot, height / 100);
        e.Shape("M-105 0L0-100L105 0Z", Ink.Down(-100, 0, Sand(e, depth).Pale(0.2f), Sand(e, depth)));
        e.Shape("M32 0L0-100L105 0Z", Shadow(e, depth));
        // A course is 2.08 wide per unit below the apex against the pyramid's 2.1, so it stops
        // just inside the edges.
        for (int y = -94; y < 0; y += 5)
        {
            e.Box(-(100 + y) * 1.04f, y, (100 + y) * 2.08f, 0.5f, Shadow(e, 0).Fade(0.16f));
        }
    }

    private static void Caravan(Easel e, Skyline ridge, float size)
    {
        for (int camel = 0; camel < 4; camel++)
        {
            float x = 170 + camel * size * 1.08f;
            // Heights 20 units either side give the slope over a span of 40, which tilts the camel
            // to the ridge.
            using (e.At(ridge.At(x), 1, float.RadiansToDegrees(MathF.Atan2(ridge(x + 20) - ridge(x - 20), 40))))
            {
                e.Camel(P(0, 3), size * (camel == 1 ? 0.7f : 1), e.Light.Land(0.1f));
            }
        }
    }

    private static void Oasis(Easel e, float level)
    {
        for (float x = 90; x < W - 60; x += 34)
        {
            e.Foliage(P(x, level - 8), e.Between(22, 42), e.Light.On(0x7cc050, 0.1f), e.Light.On(0x1c5840, 0.1f), 0.6f);
        }

        foreach (float x in new[] { 230f, 290, 520, 590, 640 })
        {
            Vector2 crown = P(x + e.Spread(50), level - e.Between(150, 300));
            e.Palm(P(x, level), crown, 95, e.Light.On(0x1e7a44), e.Light.On(0x50302c));
        }

        e.Camel(P(400, level), 95, e.Light.Land(0.1f));
        e.Mirror(level, 1, e.Light.On(0x18a8c0).Fade(0.6f));
    }
}
