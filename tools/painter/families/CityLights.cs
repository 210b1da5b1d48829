/*
 * Paints a skyline and then its reflection, so everything meant to appear in the water comes
 * before Mirror in Compose. Three rows of Tower calls go from hazy to near, tallest around a
 * random downtown; the Motif adds fireworks behind them, or a Wheel or Bridge in front. Lamp is
 * the shared dot of light for quay, bridge and wheel. Neon is the shared palette, and its five
 * entries also match the five bursts of the fireworks.
 */
namespace Pellory.Painter;

/// <summary>Lit towers across the water: behind a bridge, under fireworks, or with a great wheel.</summary>
internal sealed class CityLights : Family
{
    private enum Motif { Bridge, Fireworks, Wheel }

    private static readonly Tone[] Neon = [0xff5fa8, 0x5fe0ff, 0xffd060, 0xb088ff, 0x70ffc0];

    public override Light[] Lights => Light.Evening;

    public override void Compose(Easel e)
    {
        Motif motif = e.InTurn(Enum.GetValues<Motif>());
        float level = e.Between(740, 800);
        if (motif == Motif.Fireworks) e.ClearSky(level);
        else e.Sky(level - 60, e.Within(200, 200, 620, 380), e.Between(44, 80));
        // Burst indexes Neon directly, so the limit of 5 must not exceed the palette's length. Odd
        // bursts sit 140 lower than even ones.
        for (int burst = 0; burst < 5 && motif == Motif.Fireworks; burst++)
        {
            e.Firework(P(170 + burst * 122, 150 + burst % 2 * 140 + e.Spread(40)), e.Between(90, 150), Neon[burst]);
        }

        float downtown = e.Between(300, 520);
        foreach (float t in Steps(3))
        {
            // The body advances x by the width just used. The smallest step is 34 - 4 = 30, so the
            // loop ends; a negative gap lets neighbours overlap.
            for (float x = -20; x < W;)
            {
                float width = e.Between(34, 62) + t * 14;
                float height =
                    (90 + 370 * Ease(430, 0, MathF.Abs(x - downtown))) * e.Between(0.55f, 1.1f) * (1.1f - t * 0.45f);
                Tower(e, x, level, width, height, Lerp(0.62f, 0.14f, t));
                x += width + e.Between(-4, 10);
            }

            e.Glow(P(downtown, level), 190 - t * 100, e.Light.Horizon.Fade(0.6f), 4);
        }

        if (motif == Motif.Wheel) Wheel(e, P(e.Between(480, 560), level - 190), 160);
        if (motif == Motif.Bridge) Bridge(e, level);
        e.Box(0, level - 9, W, 10, e.Light.Shade);
        for (float x = 8; x < W; x += 24) Lamp(e, P(x, level - 13), e.Chance(0.7f) ? Tone.Lamp : e.Any(Neon));
        e.Mirror(level, 2);
        e.Glitter(downtown, level);
        if (motif != Motif.Bridge) e.Sailboat(P(e.Between(220, 340), level + 200), 150, e.Any(Neon));
        e.PerhapsCloseIn(P(470, level - 200), 1.3f);
    }

    private static void Lamp(Easel e, Vector2 place, Tone tone)
    {
        e.Glow(place, 13, tone.Fade(0.8f));
        e.Disc(place, 2.2f, tone.Pale(0.6f));
    }

    private static void Tower(Easel e, float left, float level, float width, float height, float depth)
    {
        Tone wall = e.Light.Land(depth);
        float top = level - height;
        e.Box(left, top, width, height, Ink.Down(top, level, wall.Mix(e.Light.Sky, 0.18f), wall));
        e.Box(left + width * 0.72f, top, width * 0.28f, height, e.Light.Shade.Fade(0.22f));
        // Roof paths are 10 units wide, so width / 10 fits them to the tower. The half unit
        // downwards closes the joint.
        using (e.At(P(left, top + 0.5f), width / 10))
        {
            e.Shape(e.Any("M1 0V-2H9V0Z", "M1 0V-3H3V-6H4.7L5-16L5.3-6H7V-3H9V0Z", "M0 0L10-6V0Z", "M0 0L5-9L10 0Z",
                "M2 0V-1.5H6V0Z", "M0 0Q5-9 10 0Z"), wall.Mix(e.Light.Sky, 0.18f));
        }

        if (height > 260 && e.Chance(0.6f)) e.Box(left, top + 2, width, 3, e.Any(Neon).Fade(1.1f - depth));
        Tone glass = e.Chance(0.75f) ? Tone.Lamp : 0xb8ecff;
        (float pane, float busy) = (e.Any(3.5f, 4.5f, 7), e.Between(0.35f, 0.7f));
        for (float y = top + 10; y < level - 10; y += 11)
        {
            // The limit keeps panes at least 3 clear of the right wall. With width 50 and pane 7
            // they start at 5, 16, 27 and 38.
            for (float x = left + 5; x < left + width - pane - 3; x += pane + 4)
            {
                if (e.Chance(busy)) e.Box(x, y, pane, 5, glass.Fade(e.Between(0.4f, 1.2f) * (1.05f - depth)));
            }
        }
    }

    private static void Bridge(Easel e, float level)
    {
        Tone steel = e.Light.On(0xe8483c).Mix(0xe8483c, 0.25f);
        float deck = level - 70;
        // A row of parabolas, 440 apart. The remainder is 0 at x 196 and 636, which puts the cable
        // 272 above the deck there, and 220 at x 416, where it hangs lowest, 22 above. The pylons
        // below use those same two positions, so change them together.
        Skyline cable = x => deck - 22 - 250 * MathF.Pow(MathF.Abs((x + 244) % 440 / 220 - 1), 2);
        for (float x = 2; x < W; x += 17) e.Line(cable.At(x), P(x, deck), 1.3f, steel.Pale(0.2f));
        e.Line(cable.Edge(), 4, steel);
        foreach (float x in new[] { 196f, 636 })
        {
            // A height of 355 from 285 above the deck ends at the waterline, 70 below the deck.
            e.Box(x - 17, deck - 285, 10, 355, steel);
            e.Box(x + 7, deck - 285, 10, 355, steel.Deep(0.3f));
            for (float y = deck - 272; y < level; y += 64) e.Box(x - 10, y, 20, 13, steel);
        }

        e.Box(0, deck, W, 14, steel.Deep(0.4f));
        for (float x = 2; x < W; x += 17) Lamp(e, cable.At(x), Tone.Lamp);
        for (float x = 10; x < W; x += 34) Lamp(e, P(x, deck - 2), Tone.Lamp);
    }

    private static void Wheel(Easel e, Vector2 hub, float radius) => e.Animate(() =>
    {
        const int Cars = 18;
        Tone neon = e.Any(Neon);
        e.Glow(hub, radius * 1.6f, neon.Fade(0.35f));
        e.Hoop(hub, radius, radius, 4, neon.Pale(0.4f));
        e.Hoop(hub, radius * 0.86f, radius * 0.86f, 2, neon);
        for (int car = 0; car < Cars; car++)
        {
            // Cars are 20 degrees apart, and a full Phase moves each to its neighbour's place, so
            // the turning repeats without a jump.
            Vector2 rim = hub + Toward((car + e.Phase) * 360 / Cars, radius);
            e.Line(hub, rim, 1.6f, neon.Pale(0.5f).Fade(0.8f));
            e.Box(rim.X - 8, rim.Y, 16, 17, Ink.Down(rim.Y, rim.Y + 17, Tone.White, Tone.Lamp, neon), 5);
            Lamp(e, rim, neon);
        }

        // The feet are radius + 30 below the hub. With radius 160 that is the 190 by which Compose
        // raises the hub, so they meet the waterline.
        e.Line([hub + P(-66, radius + 30), hub, hub + P(66, radius + 30)], 7, neon.Pale(0.7f));
        e.Disc(hub, 11, Tone.White);
    });
}
