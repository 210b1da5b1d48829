/*
 * Builds ground from two kinds of line: a Skyline, which gives a y for any x, and jagged point
 * lists for rock. Wander and Rolling make skylines; Edge and DownTo turn them into outlines that
 * Hill fills. Peak, Crag and Boulder work from outlines instead, and the first two clip to them so
 * that oversized fills and random Spur slabs cannot spill. Larger depths mean farther, hazier
 * land, so distant layers are painted first.
 */
namespace Pellory.Painter;

/// <summary>Brushes for the ground: hills, mountains, cliffs and rocks.</summary>
internal static class Lands
{
    /// <summary>A line that wanders by the rise about a level, with one swell to a span of pixels.</summary>
    public static Skyline Wander(this Easel e, float level, float rise, float span = 300, float roughness = 0.45f)
    {
        // Drawn once and captured, so the returned line gives the same y for the same x however
        // often it is read.
        float start = e.Between(0, 400);
        return x => level + rise * Noise.Curve(start + x / span, roughness);
    }

    /// <summary>A gently rolling line, perhaps sloping.</summary>
    public static Skyline Rolling(this Easel e, float level, float rise, float slope = 0)
    {
        (float start, float span) = (e.Between(0, 1), e.Between(700, 1100));
        // The slope pivots on Middle, where it adds nothing. The second wave is 2.3 times as quick
        // and 0.3 as high, which keeps the swells from looking regular.
        return x => level + slope * (x - Middle)
            + rise * (Sine(start + x / span) + 0.3f * Sine(start * 7 + x * 2.3f / span));
    }

    public static Vector2 At(this Skyline line, float x) => P(x, line(x));

    /// <summary>
    /// Runs 4 pixels past both sides so that no gap shows at the picture's edges.
    /// </summary>
    public static Vector2[] Edge(this Skyline line) => Trace(210, t => line.At(Lerp(-4, W + 4, t)));

    /// <summary>
    /// The corners go right then left, continuing the left-to-right edge without crossing it. The
    /// bottom may also lie above the line, as when Peak fills snow upwards.
    /// </summary>
    public static Vector2[] DownTo(this Skyline line, float bottom) =>
        [.. line.Edge(), P(W + 4, bottom), P(-4, bottom)];

    /// <summary>Fills the land under a line, shading from one tone at its top to another at the given reach.</summary>
    public static void Hill(this Easel e, Skyline line, Tone top, Tone foot, float reach = 200, float bottom = H)
    {
        // The smallest y is the highest point, since y grows downwards.
        float summit = line.Edge().Min(point => point.Y);
        e.Shape(line.DownTo(bottom), Ink.Down(summit, summit + reach, top, foot));
    }

    /// <summary>Ridge behind ridge, each with haze at its foot.</summary>
    public static void Ridges(this Easel e, float top, float bottom, int count, float far, float near, float rise = 60)
    {
        foreach (float t in Steps(count))
        {
            float depth = Lerp(far, near, t);
            Skyline line = e.Wander(Lerp(top, bottom, t), rise * Lerp(1, 0.55f, t), e.Between(190, 300));
            e.Hill(line, e.Light.Land(depth), e.Light.Land(depth + 0.2f), rise * 2.4f, bottom + 260);
        }
    }

    /// <summary>A crooked line between two points, as the edge of a rock runs.</summary>
    public static Vector2[] Jagged(this Easel e, Vector2 from, Vector2 to, float roughness = 0.14f, int splits = 5)
    {
        // Splitting n times gives 2^n + 1 points, so 5 gives 33. The sideways shift is a share of
        // the run, so it shrinks with the pieces, and [1..] drops the middle point that both
        // halves hold.
        if (splits == 0) return [from, to];

        Vector2 run = to - from;
        Vector2 middle = from + run * e.Between(0.4f, 0.6f) + P(-run.Y, run.X) * e.Spread(roughness);
        return [.. e.Jagged(from, middle, roughness, splits - 1), .. e.Jagged(middle, to, roughness, splits - 1)[1..]];
    }

    /// <summary>A mountain with a lit face, a shaded face and snow down to a share of its height.</summary>
    public static void Peak(this Easel e, Vector2 summit, float foot, float depth, float snow = 0.42f)
    {
        Light light = e.Light;
        float height = foot - summit.Y;
        Vector2[] left = e.Flank(summit, -1, height);
        Vector2[] right = e.Flank(summit, 1, height);
        using IDisposable within = e.Inside([.. left.Reverse(), .. right]);
        Tone rock = light.Land(depth).Mix(light.Horizon, 0.2f);
        e.Box(0, summit.Y - 30, W, height + 30, rock);

        Skyline thaw = e.Wander(summit.Y + height * snow, height * 0.13f, 34, 0.6f);
        Tone white = light.Horizon.Pale(light.Day * 0.75f);
        if (snow > 0) e.Shape(thaw.DownTo(summit.Y - 30), white);

        Tone shadow = light.Land(depth * 0.7f).Mix(light.Zenith.Mix(0x4838c8, 0.3f), 0.5f).Fade(0.58f);
        Vector2[] spine = e.Jagged(summit, P(summit.X + e.Spread(height * 0.25f), foot), 0.24f);
        // Everything right of the spine is shaded, out to twice the width; the clip trims it to
        // the mountain.
        e.Shape([.. spine, P(W * 2, foot), P(W * 2, summit.Y - 30), summit - P(0, 30)], shadow);
        for (int spur = 0; spur < 7; spur++)
        {
            // The indexes reach left[24] and spine[20], within the 34 and 33 points that Flank and
            // Jagged return. Fewer splits there could run past the end.
            e.Spur(left[6 + spur * 3], height * e.Between(0.2f, 0.42f), e.Between(175, 205), shadow.Fade(0.6f));
            e.Spur(spine[2 + spur * 3] + P(height * e.Between(0.04f, 0.1f) * spur, 8), height * 0.3f,
                e.Between(135, 160), white.Fade(0.13f));
        }

        Tone haze = light.Land(depth + 0.35f);
        e.Box(0, summit.Y, W, height, Ink.Down(summit.Y + height * 0.4f, foot, haze.Clear, haze));
    }

    /// <summary>A chain of mountains with the tallest at the given summit.</summary>
    public static void Range(this Easel e, Vector2 summit, float foot, float depth, float snow = 0.42f)
    {
        float height = foot - summit.Y;
        foreach (float side in new[] { -1f, 1f })
        {
            // The side peaks start 22 to 45 per cent lower and are painted first, so the main one
            // overlaps them.
            Vector2 lesser = summit + P(side * e.Between(200, 330), height * e.Between(0.22f, 0.45f));
            e.Peak(lesser, foot, depth + 0.14f, snow * 0.8f);
        }

        e.Peak(summit, foot, depth, snow);
    }

    /// <summary>A face of bare rock: fills the outline, then cracks it into lit and shaded slabs.</summary>
    public static void Crag(this Easel e, Vector2[] outline, Tone lit, Tone shade)
    {
        // The corners of the bounding box; an empty outline makes Aggregate throw.
        Vector2 low = outline.Aggregate(Vector2.Min);
        Vector2 high = outline.Aggregate(Vector2.Max);
        e.Shape(outline, Ink.Down(low.Y, high.Y, lit, lit.Mix(shade, 0.75f)));
        using IDisposable within = e.Inside(outline);
        float slab = MathF.Min(190, (high.Y - low.Y) * 0.7f);
        // Cracks grow with the area: a box of 200 by 160 gives 8 + 10 = 18, a third of them light.
        for (int crack = 0; crack < 8 + (high.X - low.X) * (high.Y - low.Y) / 3200; crack++)
        {
            Tone tone = crack % 3 == 0 ? lit.Pale(0.16f).Fade(0.35f) : shade.Fade(0.36f);
            e.Spur(e.Within(low.X, low.Y - slab / 2, high.X, high.Y), slab * e.Between(0.5f, 1.3f), 180, tone);
        }
    }

    public static void Boulder(this Easel e, Vector2 foot, float size, Tone lit, Tone shade)
    {
        Vector2[] outline = Trace(7, t => foot + Toward(Lerp(-95, 95, t), size * e.Between(0.8f, 1.1f)) * P(1, 0.7f));
        e.Shape(outline, Ink.Down(foot.Y - size, foot.Y, lit.Mix(shade, 0.4f), shade));
        // The lit face reuses the first five outline points, so the trace needs at least that
        // many, and closes through two points inside the rock.
        e.Shape([.. outline[..5], foot + P(size * 0.1f, -size * 0.38f), foot - P(size * 0.35f, size * 0.1f)],
            Ink.Down(foot.Y - size * 0.7f, foot.Y, lit, lit.Mix(shade, 0.7f)));
    }

    private static Vector2[] Flank(this Easel e, Vector2 summit, int side, float height)
    {
        // The shoulder is 0.36 of the way down but at most 0.4 out, while the foot is at least 1.1
        // out, so the slope is steep above and eases below.
        Vector2 shoulder = summit + P(side * e.Between(0.26f, 0.4f), 0.36f) * height;
        Vector2 foot = summit + P(side * e.Between(1.1f, 1.4f), 1) * height;
        return [.. e.Jagged(summit, shoulder, 0.15f, 4), .. e.Jagged(shoulder, foot, 0.16f, 4)];
    }

    private static void Spur(this Easel e, Vector2 top, float length, float heading, Tone tone)
    {
        Vector2 tip = top + Toward(heading + e.Spread(6), length);
        // The third corner sits 18 to 32 degrees to one side and at most 0.6 of the length away,
        // which makes a narrow splinter.
        Vector2 flank = top + Toward(heading - e.Between(18, 32), length * e.Between(0.35f, 0.6f));
        e.Shape([.. e.Jagged(top, tip, 0.16f, 3), .. e.Jagged(tip, flank, 0.12f, 2)], tone);
    }
}
