/*
 * Builds trees out of many small random shapes, painted so that nearer or lighter parts cover
 * those behind. Pine stacks tiers up a trunk, and Treeline and FramingPines plant pines along a
 * Skyline. Tree first has Branch draw the wood by calling itself, then hangs a Foliage clump on
 * each twig end that it answers. Palm draws a still trunk and animates a crown of Fronds. Feet are
 * given in picture coordinates, with a heading of 0 pointing up.
 */
namespace Pellory.Painter;

/// <summary>Brushes for trees and bushes.</summary>
internal static class Trees
{
    public static void Pine(this Easel e, Vector2 foot, float height, Tone tone, Tone? snow = null)
    {
        using IDisposable placed = e.At(foot, height / 100, e.Spread(1.5f), e.Between(0.85f, 1.1f));
        e.Shape(Points(-1.6f, 3, 0, -100, 1.6f, 3), tone);
        // The pine is drawn 100 units tall and scaled by At, but the tiers follow its real height:
        // 170 gives 10, small pines keep 5 and tall ones stop at 19.
        int tiers = (int)Math.Clamp(height / 17, 5, 19);
        foreach (float t in Steps(tiers))
        {
            float y = Lerp(-7, -92, MathF.Pow(t, 0.88f));
            // Tiers must overlap to hide the trunk: 10 of them share 85 units, yet the lowest is
            // 18.75 tall.
            float tall = 150f / tiers * Lerp(1.25f, 0.7f, t);
            (float left, float right) = (Lerp(24, 2.4f, t) * e.Between(0.8f, 1.1f), Lerp(24, 2.4f, t));
            Vector2[] hem = Trace(height > 140 ? 13 : 3, u => P(Lerp(-left, right, u),
                y - Hump(u) * 1.5f + (height > 140 ? Sine(u * 6 + 0.25f) * e.Between(0.3f, 1.3f) : 0)));
            // Runs back from right to left over the tip, because the hem ran left to right;
            // joined, they form one closed outline.
            Vector2[] cap = Points(right * 0.45f, y - tall * 0.4f, 0, y - tall, -left * 0.45f, y - tall * 0.4f);
            e.Shape([.. hem, .. cap], tone);
            if (snow is not { } white) continue;

            // Reuses the cap but narrows the hem and lifts it by a random share of the tier, so
            // green shows under the snow. The next tier up is then painted over it.
            e.Shape([.. hem.Select(point => P(point.X * 0.9f, point.Y - tall * e.Between(0.04f, 0.22f))), .. cap],
                Ink.Across(-left, right, white, white.Mix(tone, 0.5f)));
        }
    }

    /// <summary>Pines standing close together all along a line.</summary>
    public static void Treeline(this Easel e, Skyline line, float height, Tone tone)
    {
        // The step scales with the height, which must be above zero for x to advance.
        for (float x = -10; x < W + 10; x += height * e.Between(0.1f, 0.3f))
        {
            e.Pine(line.At(x) + P(0, height * 0.22f), height * e.Between(0.6f, 1.15f), tone);
        }
    }

    /// <summary>Tall pines at both edges of the picture, shrinking towards its middle.</summary>
    public static void FramingPines(this Easel e, Skyline ground, float height, Tone? snow = null)
    {
        // On each side the pines run from the innermost outwards, so the outer ones, which are
        // mostly taller, are painted over the inner.
        foreach (float x in new[] { 190f, 670, 120, 735, 35, 805 })
        {
            float tall = height * MathF.Abs(x - Middle) / Middle * e.Between(0.7f, 1.1f) * (x > Middle ? 0.8f : 1);
            Tone tone = e.Light.Land(0.22f - MathF.Abs(x - Middle) / Middle * 0.22f);
            e.Pine(ground.At(x + e.Spread(16)) + P(0, 24), tall, tone, snow);
        }
    }

    /// <summary>A mass of leaves, lit from the upper left.</summary>
    public static void Foliage(this Easel e, Vector2 centre, float radius, Tone lit, Tone shade, float squash = 0.75f)
    {
        e.Oval(centre, radius * 0.8f, radius * squash * 0.76f, shade);
        float leaf = 1.6f + MathF.Sqrt(radius) * 0.62f;
        // The count follows the area to fill: a radius of 25 at squash 0.75 has leaves of 4.7 and
        // gets 55 of them, while a radius of 100 works out at 320 and is held at 260.
        int count = (int)Math.Clamp(radius * radius * squash / (leaf * leaf) * 2.6f, 12, 260);
        foreach (float t in Steps(count))
        {
            // The square root spreads leaves evenly over the disc, where a plain draw would crowd
            // the centre. Later, lighter leaves are gathered inwards and shifted up and left,
            // towards the light.
            Vector2 offset = Toward(e.Between(0, 360), MathF.Sqrt(e.Between(0, 1)) * Lerp(1, 0.72f, t))
                - P(0.12f, 0.24f) * t;
            Tone tone = shade.Mix(lit, Unit(0.12f + t * 0.55f - offset.Y * 0.45f - offset.X * 0.15f));
            float size = leaf * e.Between(0.6f, 1.2f);
            e.Oval(centre + offset * P(radius, radius * squash), size, size * 0.72f, tone);
        }
    }

    /// <summary>Draws a forking branch and answers where its twigs end.</summary>
    public static List<Vector2> Branch(
        this Easel e, Vector2 from, float heading, float length, float radius, int forks, Tone bark, float fan = 30)
    {
        Vector2 to = from + Toward(heading, length);
        Vector2 bend = (from + to) / 2 + Toward(heading + 90, e.Spread(length * 0.09f));
        e.Limb(bark, from.X, from.Y, radius, bend.X, bend.Y, radius * 0.76f, to.X, to.Y, radius * 0.66f);
        // With three or more forks to go, the end lies deep inside the crown and is left out.
        // Forks of 2, 3 and 4 so answer 7, 14 and 28 ends.
        List<Vector2> twigs = forks < 3 ? [to] : [];
        for (int side = -1; side <= 1 && forks > 0; side += 2)
        {
            float turned = heading + side * fan * e.Between(0.5f, 1.25f);
            float shorter = length * e.Between(0.62f, 0.82f);
            twigs.AddRange(e.Branch(to, turned, shorter, radius * 0.64f, forks - 1, bark, fan));
        }

        return twigs;
    }

    /// <summary>A broad-leaved tree of the given daytime colour.</summary>
    public static void Tree(this Easel e, Vector2 foot, float height, Tone leaves, float depth = 0)
    {
        int forks = height > 300 ? 4 : height > 130 ? 3 : 2;
        Tone bark = e.Light.On(0x45293a, depth);
        float trunk = height * (forks == 2 ? 0.34f : 0.29f);
        List<Vector2> twigs = e.Branch(foot, e.Spread(6), trunk, height * 0.032f, forks, bark, 34);
        (Tone lit, Tone shade) = (e.Light.On(leaves.Pale(0.32f), depth), e.Light.On(leaves.Deep(0.42f), depth));
        // Goes from the top down, so that lower clumps overlap higher ones.
        foreach (Vector2 twig in twigs.OrderBy(twig => twig.Y))
        {
            // Clumps shrink as twigs multiply: the last factor is 0.226 for 2 forks, 0.174 for 3
            // and 0.122 for 4.
            float radius = height * e.Between(0.85f, 1.2f) * (0.33f - forks * 0.052f);
            float gloom = e.Between(0, 0.55f);
            e.Foliage(twig, radius, lit.Mix(shade, gloom), shade.Deep(gloom * 0.5f * (1 - depth)), 0.85f);
        }
    }

    public static void Palm(this Easel e, Vector2 foot, Vector2 crown, float size, Tone leaves, Tone bark)
    {
        // Half-way up but only 0.3 of the way across, so the trunk rises steeply before it leans.
        Vector2 bend = P(Lerp(foot.X, crown.X, 0.3f), Lerp(foot.Y, crown.Y, 0.5f));
        e.Limb(bark, foot.X, foot.Y, size * 0.085f, bend.X, bend.Y, size * 0.052f, crown.X, crown.Y, size * 0.036f);
        e.Animate(() =>
        {
            foreach (float t in Steps(11))
            {
                float heading = Lerp(-128, 128, t) + e.Spread(9) + e.Sway() * 2.2f;
                e.Frond(crown, heading, size * e.Between(0.85f, 1.1f), leaves.Deep(e.Between(0, 0.45f)));
            }

            for (int nut = -1; nut <= 1; nut++) e.Disc(crown + Toward(180 + nut * 55, size * 0.06f), size / 22, bark);
        });
    }

    /// <summary>A feathery leaf that droops under its own weight: a palm's or a fern's.</summary>
    public static void Frond(this Easel e, Vector2 root, float heading, float length, Tone tone)
    {
        Vector2[] rib = Trace(length > 90 ? 19 : 12, t =>
            root + Toward(heading, length * t) + P(0, length * 0.36f * t * t));
        foreach (int side in new[] { -1, 1 })
        {
            var outline = new List<Vector2>();
            for (int index = 1; index < rib.Length; index++)
            {
                Vector2 ahead = Vector2.Normalize(rib[index] - rib[index - 1]);
                // The argument stays above 0 and below 0.97, so the leaf narrows towards both ends
                // without closing. The two points added next, one by the rib and one at this
                // reach, make the toothed edge.
                float reach = length * 0.21f * MathF.Sqrt(Hump(0.04f + 0.93f * index / rib.Length));
                outline.Add(rib[index - 1] + P(-ahead.Y, ahead.X) * side * 1.2f);
                outline.Add(rib[index] + (P(-ahead.Y, ahead.X) * side * 0.8f + ahead * 0.6f + P(0, 0.35f)) * reach);
            }

            // Reverse gives a new sequence and leaves rib in order, which the second side depends
            // on.
            e.Shape([.. outline, .. rib.Reverse()], tone);
        }
    }
}
