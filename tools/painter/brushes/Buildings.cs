/*
 * Draws a cottage, its windows, a sailboat and a hanging lantern from flat shapes in a scaled
 * local space set up by e.At. Cottage calls Window inside its own placement, so window sizes there
 * are in hundredths of the house's width. Lighting comes from e.Light, which also decides whether
 * lamps may burn.
 */
namespace Pellory.Painter;

/// <summary>Brushes for houses and boats.</summary>
internal static class Buildings
{
    /// <summary>A window that glows when the light is low enough for lamps.</summary>
    public static void Window(this Easel e, float left, float top, float width, float height, Tone frame)
    {
        // By day the chance is not even tried; at lamp time about 15 in 100 windows stay dark.
        bool lit = e.Light.LampsAreLit && e.Chance(0.85f);
        if (lit) e.Glow(P(left + width / 2, top + height / 2), height * 1.5f, Tone.Lamp.Fade(0.45f));
        e.Box(left - 1, top - 1, width + 2, height + 2, frame);
        e.Box(left, top, width, height, lit
            ? Ink.Down(top, top + height, 0xffeeb0, 0xffb04a)
            : Ink.Down(top, top + height, e.Light.Land(0.2f), e.Light.Land(0.55f)));
        // The bars go on after the glass, or the pane would cover them.
        e.Box(left + width / 2 - 0.5f, top, 1, height, frame);
        e.Box(left, top + height * 0.42f, width, 1, frame);
    }

    /// <summary>A house seen from a corner. Answers where its chimney ends.</summary>
    public static Vector2 Cottage(this Easel e, Vector2 foot, float width, Tone wall, Tone roof, float depth = 0)
    {
        using IDisposable placed = e.At(foot, width / 100);
        Tone front = e.Light.On(wall, depth);
        Tone dark = e.Light.On(wall.Deep(0.75f), depth);
        e.Shape("M-50 4V-34L-24-64L2-34V4Z", front);
        e.Box(2, -36, 50, 40, front.Mix(dark, 0.5f));
        for (int y = -30; y < 4; y += 6) e.Box(-50, y, 102, 0.6f, dark.Fade(0.25f));
        // The chimney is drawn before the roof, which hides its base.
        e.Box(18, -76, 9, 20, dark);
        e.Shape("M-25-67H34L60-32H3Z", Ink.Down(-67, -30, roof, roof.Deep(0.2f)));
        e.Line("M-54-31L-25-66L3-33", 4.4f, roof);
        e.Box(-19, -22, 12, 26, dark);
        e.Window(-42, -25, 13, 14, dark);
        e.Window(-29, -47, 10, 10, dark);
        e.Window(11, -24, 12, 13, dark);
        e.Window(32, -24, 12, 13, dark);
        // Converts the chimney top back from local units to the caller's: a width of 200 gives
        // foot + (44, -152), ready as a source for Smoke.
        return foot + P(22, -76) * width / 100;
    }

    public static void Sailboat(this Easel e, Vector2 waterline, float height, Tone colour) => e.Animate(() =>
    {
        using IDisposable placed = e.At(waterline + P(0, e.Sway() * height * 0.012f), height / 100, e.Sway() * 2);
        Tone white = e.Light.On(0xfff8ec).Mix(e.Light.Sun, 0.7f);
        Tone bright = e.Light.On(colour).Mix(colour, 0.6f);
        Tone dark = e.Light.Land(0.1f);
        const string Mainsail = "M-1-97C-16-72-30-44-36-15L-1-13Z";
        e.Glow(P(0, 6), 9, dark.Fade(0.5f), 6);
        e.Shape(Mainsail, Ink.Across(-36, 0, white, white, white.Mix(e.Light.Distance, 0.4f)));
        // Clipping to the sail's own outline lets the stripes overshoot its edges; the clip ends
        // with this statement.
        using (e.Inside(Mainsail)) e.Shape("M-40-40L0-43V-36L-40-33ZM-40-29L0-32V-29L-40-26Z", bright);
        e.Shape("M2-88C26-66 40-38 39-12Q20-19 4-14C10-40 8-66 2-88", Ink.Across(2, 38, bright, bright.Pale(0.45f)));
        e.Line("M0-102V-8M0-13L-38-14", 1.1f, dark);
        e.Line("M0-96L43-10M0-98L-40-8", 0.25f, dark);
        e.Shape("M0-102L-11-100L0-97Z", bright);
        e.Box(-18, -11.5f, 26, 5, white, 2);
        // The hull comes late so that it covers the foot of the mast.
        e.Shape("M-41-8Q0-6 46-11Q40 0 28 4H-34Z", Ink.Down(-8, 4, e.Light.Land(0.3f), dark));
        e.Line("M-40-7.5Q0-5.5 45-10.5", 1.2f, white);
    });

    /// <summary>
    /// Reads e.Sway without calling e.Animate itself, unlike Sailboat, so animating it is left to
    /// the caller.
    /// </summary>
    public static void Lantern(this Easel e, Vector2 centre, float size, Tone colour)
    {
        using IDisposable placed = e.At(centre, size / 10, e.Sway() * 4);
        e.Glow(default, 38, colour.Mix(Tone.Lamp, 0.5f).Fade(0.55f));
        e.Shape("M-6 10C-8 2-11-6-8-10Q0-16 8-10C11-6 8 2 6 10Z", Ink.Around(P(0, 7), 23, 0xfff6c8, Tone.Lamp, colour));
        e.Oval(P(0, 10), 6, 1.7f, (Tone)0xfffbe0);
    }
}
