/*
 * Draws animals as fixed poses in a local space where the foot or waterline is the origin, x runs
 * forwards and negative y is up. A method first calls e.At to scale that space by height / 100,
 * then layers limbs and outlines; disposing the placement at the end of the method restores the
 * easel. Limb takes its points in threes: x, y and thickness. Later strokes cover earlier ones, so
 * the order of the calls matters.
 */
namespace Pellory.Painter;

/// <summary>Brushes for land animals and water birds. All face right and stand 100 units tall at scale 1.</summary>
internal static class Animals
{
    /// <summary>
    /// The height leaves out the antlers: the ears end at -96 but the tines reach -127, so a deer
    /// of height 200 with antlers needs about 254.
    /// </summary>
    public static void Deer(this Easel e, Vector2 foot, float height, Tone tone, bool antlers, float facing = 1)
    {
        using IDisposable placed = e.At(foot, height / 100, 0, facing);
        e.Limb(tone, -25, -53, 11, -4, -51, 10.5f, 17, -53, 12.5f);
        e.Limb(tone, 18, -55, 10.5f, 27, -70, 6.6f, 31, -85, 4.8f);
        e.Limb(tone, 31, -87, 5.4f, 38, -85, 3.8f, 45, -82.5f, 2.1f);
        e.Limb(tone, 29, -89, 1.3f, 24, -93, 2.3f, 19, -96, 0.4f);
        e.Limb(tone, -33, -59, 2.4f, -39, -58, 2.4f, -41, -52, 0.6f);
        // The legs begin inside the body, which hides their joints, and end at y 0 on the ground.
        // Since the whole deer has one flat tone, the feet are set apart, at -31, -18, 21 and 10,
        // to keep four legs readable.
        e.Limb(tone, -26, -52, 9.5f, -27, -37, 5, -33, -26, 2.2f, -32, -12, 1.4f, -31, 0, 1.6f);
        e.Limb(tone, -21, -50, 8, -19, -36, 4.2f, -24, -25, 2.1f, -21, -12, 1.4f, -18, 0, 1.6f);
        e.Limb(tone, 19, -50, 6.5f, 20, -33, 2.9f, 21, -21, 1.8f, 21, 0, 1.5f);
        e.Limb(tone, 14, -48, 6, 13, -33, 2.8f, 13, -21, 1.8f, 10, 0, 1.5f);
        if (!antlers) return;

        // The two strings join into one path; the second opens with its own M, so no separator is
        // needed.
        e.Line("M30-91C22-101 12-106 14-126M23-99Q27-106 25-113M16-109Q8-111 5-119M14-116L20-124"
            + "M32-91C38-101 46-108 43-127M37-98Q45-99 49-104M42-108Q36-112 35-119M44-115L51-122", 1.7f, tone);
    }

    public static void Giraffe(this Easel e, Vector2 foot, float height, Tone tone, float facing = 1)
    {
        using IDisposable placed = e.At(foot, height / 100, 0, facing);
        e.Limb(tone, -15, -44, 7, -4, -46, 8, 7, -50, 9);
        // The neck alone climbs from -52 to -91, so the body and legs share the lower half. The
        // horns drawn last touch -100, which makes height the full height.
        e.Limb(tone, 7, -52, 7.4f, 16, -69, 3.7f, 25, -91, 2.2f);
        e.Limb(tone, 25, -93, 3, 30, -91.5f, 2.3f, 35, -89, 1.4f);
        e.Limb(tone, -16, -43, 5.6f, -17, -30, 2.5f, -21, -21, 1.5f, -21, 0, 1.1f);
        e.Limb(tone, -12, -42, 5, -10, -30, 2.3f, -13, -20, 1.4f, -9, 0, 1.1f);
        e.Limb(tone, 10, -46, 4.4f, 12, -31, 1.9f, 15, -20, 1.4f, 17, 0, 1.1f);
        e.Limb(tone, 6, -45, 4, 5, -31, 1.9f, 5, -20, 1.4f, 2, 0, 1.1f);
        e.Limb(tone, -21, -47, 0.7f, -25, -38, 0.5f, -26, -28, 1.1f);
        e.Line("M24-95L23-100M26-95L26-100M23-94L19-96", 1.3f, tone);
    }

    public static void Elephant(this Easel e, Vector2 foot, float height, Tone tone, float facing = 1)
    {
        using IDisposable placed = e.At(foot, height / 100, 0, facing);
        e.Limb(tone, -32, -62, 28, -6, -62, 31, 20, -67, 29);
        // One limb makes both head and trunk: it thins from 20 to 2.2, dips to y -14 and curls up
        // again at the tip.
        e.Limb(tone, 50, -76, 20, 66, -62, 10.5f, 73, -40, 6, 75, -22, 4, 83, -14, 3, 89, -20, 2.2f);
        // These feet stop at -6 rather than 0, leaving the limb's own thickness to reach the
        // ground.
        e.Limb(tone, -42, -56, 17, -46, -28, 9.5f, -52, -6, 7.6f);
        e.Limb(tone, -26, -52, 15, -22, -26, 8.6f, -24, -6, 7.6f);
        e.Limb(tone, 28, -56, 14, 35, -28, 8.6f, 38, -6, 7.8f);
        e.Limb(tone, 14, -52, 13, 13, -26, 8.4f, 9, -6, 7.6f);
        e.Limb(tone, -57, -72, 2, -66, -54, 1.2f, -67, -34, 2);
        // The ear lies over the head and body, and only its slightly paler tone sets it off from
        // them.
        e.Shape("M48-92C30-108 14-92 18-74C22-58 34-48 42-56Q52-72 48-92", tone.Pale(0.06f));
        e.Limb(tone.Mix(e.Light.Sun, 0.6f), 62, -56, 2.4f, 72, -47, 2, 87, -47, 0.4f);
    }

    public static void Camel(this Easel e, Vector2 foot, float height, Tone tone)
    {
        using IDisposable placed = e.At(foot, height / 100);
        // The hump and trunk are a single closed outline; the neck and legs start inside it so
        // that no seam shows.
        e.Shape("M-38-58C-38-76-26-78-20-88C-12-102 2-100 8-86C12-76 24-74 24-60C20-44-6-44-20-50Z", tone);
        e.Limb(tone, 16, -62, 11, 34, -59, 6.4f, 45, -70, 4.6f, 48, -87, 4.2f);
        e.Limb(tone, 48, -89, 5, 56, -89, 3.8f, 62, -87, 2.8f);
        e.Limb(tone, -30, -60, 8.4f, -31, -42, 4.2f, -37, -28, 2.5f, -40, 0, 2);
        e.Limb(tone, -25, -56, 7, -21, -40, 3.8f, -24, -27, 2.4f, -18, 0, 2);
        e.Limb(tone, 15, -56, 6.5f, 20, -38, 3.2f, 25, -26, 2.5f, 27, 0, 2);
        e.Limb(tone, 10, -54, 6, 9, -38, 3.2f, 8, -26, 2.5f, 3, 0, 2);
        e.Line("M-37-66Q-44-58-43-42M45-92L43-97", 2, tone);
    }

    public static void Flamingo(this Easel e, Vector2 foot, float height, float depth, float facing)
    {
        using IDisposable placed = e.At(foot, height / 100, 0, facing);
        (Tone pale, Tone pink) = (e.Light.On(0xffb8b8, depth).Mix(0xffb0b8, 0.3f), e.Light.On(0xff5a82, depth));
        // Picks one of two stances: one foot down with the other leg folded up to y -25, or both
        // feet at y 0. The legs come first so that the plumage covers their tops.
        e.Line(e.Chance(0.5f) ? "M-2-44L-3-22L-2 0M-5-44L-18-28L2-25" : "M-1-44L1-22L4 0M-5-44L-9-22L-8 0", 1.2f, pink);
        // Neck and body share this one gradient over the whole height, so their colours agree
        // where they meet.
        Ink plumage = Ink.Down(-100, -42, pink.Mix(pale, 0.5f), pale, pink);
        e.Limb(plumage, 7, -52, 5, 16, -59, 2.9f, 14, -71, 2.1f, 8, -84, 1.9f, 10, -95, 2.1f, 17, -96, 3.1f);
        e.Shape("M13-53C10-66-12-68-22-54L-30-42C-20-45-14-42-4-42C6-42 13-46 13-53", plumage);
        e.Shape("M6-56C0-65-16-62-28-46Q-20-50-17-48Q-12-51-9-48C-2-48 4-51 6-56", Ink.Across(-28, 6, pink, pale));
        e.Limb(Ink.Down(-94, -89, pale.Pale(0.6f), e.Light.Shade), 19, -95.5f, 2.1f, 23, -92, 1.7f, 23, -86.5f, 0.4f);
        e.Disc(P(17.4f, -96.8f), 0.6f, e.Light.Shade);
    }

    public static void Swan(this Easel e, Vector2 waterline, float height, float facing)
    {
        using IDisposable placed = e.At(waterline, height / 100, 0, facing);
        Tone white = e.Light.On(Tone.White).Pale(0.55f);
        Tone shade = white.Mix(e.Light.Distance, 0.45f);
        e.Glow(P(-10, 8), 26, white.Fade(0.5f), 3.4f);
        // The body and the foot of the neck use the same gradient, from -30 to 2, and so merge;
        // above -30 the neck stays white.
        e.Shape("M44-14C46-2 38 2 26 2H-40C-58-2-68-18-74-34C-50-28 30-44 44-14", Ink.Down(-30, 2, white, shade));
        e.Limb(Ink.Down(-30, 2, white, shade), 32, -14, 13, 37, -36, 7, 27, -62, 5, 27, -86, 4.8f, 39, -94, 5.6f, 47,
            -87, 6);
        // The wing comes after body and neck, with a paler top to its gradient so that its edge
        // shows against them.
        e.Shape("M22-16C18-48-20-62-58-58Q-48-52-46-48L-62-46Q-52-40-48-36L-58-32C-40-6 4 0 22-16",
            Ink.Down(-50, 4, white.Pale(0.4f), white, shade));
        e.Limb((Tone)0xf07830, 51, -83, 3.2f, 59, -73, 1.2f);
        e.Limb(e.Light.Shade, 47, -88, 1.2f, 51, -84, 2.6f);
    }
}
