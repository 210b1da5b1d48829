/*
 * Paints a desert plain in which distance is told by depth and by how far below the horizon a foot
 * stands. Compose lays sky, far buttes, plain, nearer buttes and scrub, then adds the river or the
 * arch if the Motif asks for it, and closes with a dark bank carrying the cacti. Motif.Buttes has
 * no branch of its own: it is the scene without either addition. Butte, River, Arch and Cactus
 * each build an outline in code and fill it through the Easel.
 */
namespace Pellory.Painter;

/// <summary>Red rock country: buttes over a plain of cacti, a winding river, or the view through an arch.</summary>
internal sealed class Canyon : Family
{
    private enum Motif { Buttes, River, Arch }

    public override Light[] Lights => Light.Arid;

    public override void Compose(Easel e)
    {
        Motif motif = e.InTurn(Enum.GetValues<Motif>());
        Light light = e.Light;
        float level = e.Between(690, 740);
        e.Sky(level, e.Within(360, level - 330, 460, level - 170), e.Between(50, 80));
        for (float x = 0; x < W; x += 210)
        {
            Butte(e, P(x + e.Spread(60), level), e.Between(40, 110), e.Between(70, 140), 0.72f);
        }

        // The plain starts 2 units above the horizon, so it covers the bottom edge of the far
        // buttes painted before it.
        e.Box(0, level - 2, W, H,
            Ink.Down(level, H, light.On(0xf0a060, 0.65f), light.On(0xd86838, 0.15f), light.On(0x803030)));
        Butte(e, P(e.Between(570, 640), level + 30), e.Between(50, 90), e.Between(240, 330), 0.4f);
        Butte(e, P(e.Between(170, 240), level + 75), e.Between(70, 110), e.Between(330, 460), 0.18f);
        foreach (float t in Steps(60))
        {
            Tone sage = light.On(0xb0b070, 0.4f - t * 0.4f);
            // Squaring t crowds the scrub towards the horizon, as perspective does: halfway
            // through the loop a bush is a quarter of the way down and 11.5 in size.
            e.Foliage(P(e.Between(0, W), Lerp(level + 70, H, t * t)), 5 + t * t * 26, sage, sage.Deep(0.45f), 0.55f);
        }

        if (motif == Motif.River) River(e, level);
        if (motif == Motif.Arch) Arch(e);
        Skyline bank = e.Wander(1060, 26, 200);
        e.Hill(bank, light.Land(0.1f), light.Shade);
        e.Animate(() => e.Grass(bank, 70, 150, light.Land(0.15f), light.Shade));
        e.Fireflies(level - 100, 26, light.IsNight ? Tone.Lamp : light.Sun.Fade(0.5f));
        if (motif != Motif.Arch) Cactus(e, bank.At(e.Between(610, 670)) + P(0, 20), e.Between(340, 460));
        Cactus(e, bank.At(e.Between(190, 260)) + P(0, 14), e.Between(150, 220));
        e.Birds(P(480, 270), 4, light.Land(0.2f));
    }

    private static void Butte(Easel e, Vector2 foot, float reach, float height, float depth)
    {
        (Tone lit, Tone shade) = (e.Light.On(0xf87c40, depth), e.Light.On(0x70243c, depth));
        float shoulder = foot.Y - height * 0.38f;
        float top = foot.Y - height;
        // Corner pairs are fractions of reach and height, with up positive; the negative height in
        // the next statement turns them over. With reach 100 and height 300, the pair -0.95, 0.93
        // lands 95 left and 279 above the foot.
        Vector2[] corners = Points(-1.1f, 0.3f, -0.95f, 0.93f, -0.7f, 0.94f, -0.62f, 1, 0.35f, 0.99f, 0.45f, 0.9f,
            0.62f, 0.88f, 0.7f, 0.56f, 0.82f, 0.57f, 0.86f, e.Between(0.6f, 0.92f), 1.02f, 0.8f, 1.16f, 0.3f);
        Vector2[] placed = [.. corners.Select(corner => foot + corner * P(reach, -height))];
        // This query is lazy and calls Jagged while it is enumerated. The spread below runs it
        // once; a second pass would call Jagged again.
        var sides = placed.Zip(placed.Skip(1), (from, to) => e.Jagged(from, to, 0.05f, 3));
        e.Crag([.. sides.SelectMany(side => side)], lit, shade);

        // The scree starts at 0.38 of the height, above the cliff's end corners at 0.3, and so
        // hides the cliff's open lower edge.
        Vector2[] scree =
        [
            .. e.Jagged(foot - P(reach + height * 0.75f, 0), P(foot.X - reach * 1.1f, shoulder), 0.07f),
            .. e.Jagged(P(foot.X + reach * 1.15f, shoulder), foot + P(reach + height * 0.75f, 0), 0.07f),
        ];
        using IDisposable within = e.Inside(scree);
        e.Shape(scree,
            Ink.Down(shoulder, foot.Y, lit.Mix(shade, 0.45f), lit.Mix(shade, 0.15f),
            e.Light.On(0xe48448, depth + 0.15f)));
        for (float y = shoulder; y < foot.Y - 12; y += (foot.Y - top) * e.Between(0.03f, 0.07f))
        {
            e.Line(e.Wander(y, 3, 60).Edge(), e.Between(1, 4), shade.Fade(0.22f));
        }
    }

    private static void River(Easel e, float level)
    {
        float start = e.Between(0, 1);
        // Side runs from -1 on one bank to 1 on the other. The half-width grows from 5 at the
        // horizon to 175 at the bottom, while start is drawn once so that banks and ripples follow
        // the same bends.
        Vector2 Course(float t, float side) =>
            P(430 + Sine(start + t * 2.1f) * (20 + t * 130) + side * (5 + t * t * 170), Lerp(level + 4, H, t * t));
        // Goes down one bank and back up the other to form a single closed outline.
        Vector2[] banks = [.. Trace(60, t => Course(t, -1)), .. Trace(60, t => Course(1 - t, 1))];
        e.Line(banks, 5, e.Light.On(0x60283c, 0.2f).Fade(0.6f));
        e.Shape(banks, Ink.Down(level, H, e.Light.Horizon.Pale(0.3f), e.Light.Sky, e.Light.Zenith));
        e.Animate(() =>
        {
            foreach (float t in Steps(50))
            {
                e.Oval(Course(t, e.Spread(0.6f)), 2 + t * t * 34, 1.1f, e.Light.Sun.Fade(0.35f + 0.3f * e.Sway()));
            }
        });
    }

    private static void Arch(Easel e)
    {
        // Multiplying by across and up stretches a roughened circle into an ellipse around a point
        // at y 800. The angle stops at 130 to either side of the top, which leaves the base open.
        Vector2 Rim(float t, float across, float up, float seed) => P(Middle, 800)
            + Toward(Lerp(-130, 130, t), 1 + 0.06f * Noise.Curve(seed + t * 12, 0.55f)) * P(across, up);
        float seed = e.Between(0, 99);
        Vector2[] outline =
            [.. Trace(160, t => Rim(t, 325, 590, seed)), .. Trace(160, t => Rim(1 - t, 560, 720, seed + 40))];
        e.Crag(outline, e.Light.On(0xc85030).Mix(e.Light.Shade, 1 - e.Light.Day), e.Light.Shade);
    }

    private static void Cactus(Easel e, Vector2 foot, float height)
    {
        using IDisposable placed = e.At(foot, height / 100);
        (float left, float right) = (e.Between(-50, -34), e.Between(-56, -40));
        // Invariant formatting keeps the decimal point. Under a culture with a decimal comma,
        // -34.5 would become -34,5 and break the path.
        string arms = FormattableString.Invariant($"M0 0V-94M0 {left}Q-19 {left + 2}-19 {left - 12}v-18")
            + FormattableString.Invariant($"M0 {right}Q18 {right + 2} 18 {right - 12}v-14");
        // The same path is stroked three times: a wide dark body, a lighter core shifted left, and
        // a thin rib to the right.
        e.Line(arms, 11, e.Light.On(0x12443c));
        using (e.At(P(-2.2f, -0.6f))) e.Line(arms, 4, Ink.Down(-100, 0, e.Light.On(0x58a860), e.Light.On(0x12443c)));
        using (e.At(P(2.4f, 0))) e.Line(arms, 0.7f, e.Light.On(0x388058));
    }
}
