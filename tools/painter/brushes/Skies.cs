/*
 * Paints skies in layers, from the plain gradient up to clouds, mist, light shafts and northern
 * lights. Sky runs the usual order: ClearSky, Sun, HighClouds and at times two Cumulus heaps;
 * CloudSea builds its view from many Cumulus calls. Soft effects hand Wash a function that gives a
 * tone for each sampled point, with noise deciding where there is cloud or light. Colours come
 * mostly from the easel's Light, so the same brushes serve day and night. Rays and Curtains wrap
 * themselves in Animate.
 */
namespace Pellory.Painter;

/// <summary>Brushes for the sky: its colour, sun, moon, stars and clouds.</summary>
internal static class Skies
{
    /// <summary>A whole sky: by night with stars and the moon, by day with the sun, and some weather.</summary>
    public static void Sky(this Easel e, float horizon, Vector2 sun, float radius = 52)
    {
        // Has to come first, since its Cover fills the whole picture. The high clouds follow the
        // sun because they are meant to veil it.
        e.ClearSky(horizon);
        e.Sun(sun, radius);
        bool heaped = e.Chance(e.Light.Day > 0.8f ? 0.75f : 0.35f);
        // A higher gap leaves less cloud, so heaps and nights get the thinnest sheet, at 0.56.
        e.HighClouds(horizon, sun, heaped || e.Light.IsNight ? 0.56f : e.Between(0.48f, 0.53f));
        if (!heaped) return;

        e.Cumulus(P(e.Between(20, 140), horizon - e.Between(20, 90)), 520, e.Between(220, 340));
        e.Cumulus(P(e.Between(700, 820), horizon - e.Between(10, 60)), 460, e.Between(150, 280));
    }

    public static void ClearSky(this Easel e, float horizon)
    {
        Light light = e.Light;
        e.Cover(Ink.Down(-30, horizon - 40, light.Zenith, light.Sky, light.Horizon));
        if (light.Day < 0.65f) e.Stars(horizon * (light.IsNight ? 0.9f : 0.4f), light.IsNight ? 380 : 60);
    }

    public static void Stars(this Easel e, float bottom, int count)
    {
        for (int star = 0; star < count; star++)
        {
            Vector2 place = e.Within(0, 0, W, bottom);
            // Stars dim on the way down: half-way to the bottom one keeps half its drawn strength,
            // and at the bottom none. The division needs a bottom above zero.
            Tone tone = Tone.White.Fade(e.Between(0.4f, 1.3f) * (1 - place.Y / bottom));
            e.Disc(place, e.Between(0.6f, 1.5f), tone);
            if (star % 45 == 44) e.Sparkle(place, e.Between(6, 12), tone);
        }
    }

    public static void Sparkle(this Easel e, Vector2 centre, float size, Tone tone)
    {
        e.Glow(centre, size * 1.4f, tone.Fade(0.5f));
        using (e.At(centre, size / 10)) e.Shape("M0-10Q1-1 10 0Q1 1 0 10Q-1 1-10 0Q-1-1 0-10", tone);
    }

    /// <summary>The sun, or by night the moon.</summary>
    public static void Sun(this Easel e, Vector2 centre, float radius)
    {
        Light light = e.Light;
        e.Glow(centre, 300 + radius * 2, light.Horizon.Pale(0.15f).Fade(light.IsNight ? 0.5f : 0.85f), 1.2f);
        e.Glow(centre, radius * 3, light.Sun.Fade(light.IsNight ? 0.6f : 1));
        // The gradient ends three radii below the centre, so the disc's lower rim is only a third
        // of the way to the horizon colour.
        e.Disc(centre, radius, Ink.Down(centre.Y, centre.Y + radius * 3, light.Sun, light.Horizon));
        if (!light.IsNight) return;

        for (int sea = 0; sea < 7; sea++)
        {
            Vector2 place = centre + Toward(sea * 42, radius * e.Between(0.25f, 0.56f));
            // Discs merges the nine circles of a patch, so their overlaps do not darken. The
            // farthest reach is 0.56 + 0.24 + 0.16 = 0.96 of the radius, which keeps the patches
            // on the moon.
            e.Discs(Steps(9).Select(_ => new Vector3(
                place + Toward(e.Between(0, 360), radius * e.Between(0, 0.24f)), radius * e.Between(0.04f, 0.16f))),
                light.Sky.Fade(0.06f));
        }
    }

    /// <summary>A sheet of cloud seen in perspective and lit from the sun; the lower the gap, the more of it.</summary>
    public static void HighClouds(this Easel e, float horizon, Vector2 sun, float gap)
    {
        Vector2 start = e.Within(0, 0, 512, 512);
        float slant = e.Spread(0.05f);
        (Tone lit, Tone shade) = (e.Light.CloudLight, e.Light.CloudShade);
        float opacity = e.Light.IsNight ? 0.5f : 0.9f;
        e.Wash(0, horizon, 2, (x, y) =>
        {
            // Grows from 0.74 at the top to 2.86 at the horizon; the 1.35 keeps the divisor at
            // 0.35 or more. Noise is sampled in ever wider steps, so clouds shrink towards the
            // horizon.
            float distance = 1 / (1.35f - y / horizon);
            float u = start.X + (x - Middle) * 0.13f * distance;
            float v = start.Y + distance * 190 + x * slant;
            float density = Noise.Field(u, v);
            if (density < gap) return default;

            // Compares the cloud with a sample slightly farther off: where it thins that way it is
            // lit, and where it is dense it darkens. Density 0.60 against 0.55 with a gap of 0.53
            // gives 0.55 + 0.35 - 0.105 = 0.795.
            float edge = Unit(0.55f + (density - Noise.Field(u, v + 3)) * 7 - (density - gap) * 1.5f);
            float nearSun = Ease(480, 0, Vector2.Distance(P(x, y), sun));
            // The fades soften the cloud's rim, dissolve it over the last 140 units above the
            // horizon and cut it to a fifth close to the sun, so that the disc painted earlier
            // shows through.
            return shade.Mix(lit, Unit(edge + nearSun * 0.5f))
                .Fade(Ease(gap, gap + 0.13f, density) * Ease(horizon, horizon - 140, y) * opacity)
                .Fade(1 - 0.8f * Ease(0.7f, 0.95f, nearSun));
        });
    }

    /// <summary>A heap of cloud in billowing tiers, its foot melting into the air.</summary>
    public static void Cumulus(this Easel e, Vector2 foot, float width, float height)
    {
        (Tone lit, Tone shade) = (e.Light.CloudLight, e.Light.CloudShade);
        // Tiers go from tall and narrow to low and wide, so the lower ones are painted in front.
        foreach (float tier in Steps(4))
        {
            float tall = height * Lerp(1, 0.3f, tier);
            float wide = width * Lerp(0.5f, 0.95f, tier);
            Vector2 centre = foot + P(e.Spread(width * 0.14f), 0);
            var puffs = new List<Vector3>();
            foreach (float t in Steps(11))
            {
                float radius = wide * e.Between(0.07f, 0.13f) * (0.45f + 0.7f * Hump(t));
                float rise = MathF.Max(0, tall * Hump(t) * Hump(t) * e.Between(0.8f, 1) - radius);
                Vector2 puff = centre + P((t - 0.5f) * wide, -rise);
                // Fills the column under the puff with discs 0.6 of a radius apart, so they
                // overlap down to the foot. The step must be above zero for the loop to end, and
                // so must the width.
                for (float y = puff.Y; y <= foot.Y; y += radius * 0.6f) puffs.Add(new(puff.X, y, radius));
                for (int curl = 0; curl < 6; curl++)
                {
                    puffs.Add(new(puff + Toward(e.Spread(110), radius * 0.82f), radius * e.Between(0.2f, 0.42f)));
                }
            }

            e.Discs(puffs, Ink.Down(foot.Y - tall, foot.Y + 10, lit, lit.Mix(shade, 0.45f), shade, shade.Clear));
        }
    }

    /// <summary>Cloud seen from above, filling the picture from a level down.</summary>
    public static void CloudSea(this Easel e, float level)
    {
        Tone shade = e.Light.CloudShade;
        e.Box(0, level - 110, W, H, Ink.Down(level - 110, level - 20, shade.Clear, shade));
        foreach (float t in Steps(4))
        {
            // Heaps are wider than their spacing and so overlap: 470 against 250 at t = 0, 870
            // against 420 at t = 1.
            for (float x = e.Between(-90, 30); x < W + 150; x += 250 + t * 170)
            {
                e.Cumulus(P(x, Lerp(level, H + 130, t) + e.Spread(34)), 470 + t * 400, 130 + t * 150);
            }
        }
    }

    /// <summary>A ragged band of mist, thickest at the given level.</summary>
    public static void Mist(this Easel e, float level, float reach, Tone tone)
    {
        Vector2 start = e.Within(0, 0, 512, 512);
        // Noise moves over four times faster down than across, which draws the mist out into flat
        // streaks.
        e.Wash(level - reach, level + reach, 4, (x, y) => tone.Fade(
            Ease(reach, 0, MathF.Abs(y - level))
            * Ease(0.25f, 0.7f, Noise.Field(start.X + x * 0.16f, start.Y + y * 0.7f))));
    }

    /// <summary>Shafts of light fanning out from a source, around a heading in degrees.</summary>
    public static void Rays(this Easel e, Vector2 source, float heading, float fan, Tone tone) => e.Animate(() =>
    {
        float start = e.Between(0, 200);
        Vector2 axis = Toward(heading, 1);
        float swing = e.Sway() * 0.012f;
        float[] shafts = [.. Steps(256).Select(t =>
            Hump(t) * Ease(-0.2f, 0.7f, Noise.Curve(start + (t + swing * Sine(t * 2)) * 13, 0.45f)))];
        float scale = 0.5f / MathF.Tan(float.DegreesToRadians(fan));
        e.Wash(MathF.Max(0, source.Y), H, 4, (x, y) =>
        {
            Vector2 run = P(x, y) - source;
            float along = MathF.Max(1, Vector2.Dot(run, axis));
            // At an angle of fan from the axis, the sideways part over along is the tangent of
            // fan, which scale turns into 0.5: the edge of the shafts. Multiplying by 254 keeps
            // the + 1 below within the 256 entries.
            float position = Unit(0.5f + (run.X * axis.Y - run.Y * axis.X) / along * scale) * 254;
            float strength = Lerp(shafts[(int)position], shafts[(int)position + 1], position % 1);
            return tone.Fade(strength * Ease(H - source.Y, 100, along));
        });
    });

    /// <summary>Curtains of northern lights hanging above a level.</summary>
    public static void Curtains(this Easel e, float level, Tone hem, Tone crown) => e.Animate(() =>
    {
        // The columns and the Wash must share this number: Wash asks for x = 0, 3, 6 and so on,
        // and x / 3 finds the column worked out for it.
        const int Coarseness = 3;
        for (int curtain = 0; curtain < 2; curtain++)
        {
            (float start, float slope, float tall) = (e.Between(0, 200), e.Spread(0.38f), e.Between(280, 400));
            float middle = level - curtain * 170;
            (float Edge, float Height, float Strength)[] columns = [.. Steps(Picture.Width / Coarseness).Select(t =>
            {
                float ray = Noise.Curve(start + t * 34 + Sine(e.Phase + t * 2) * 0.7f, 0.5f);
                float edge = middle + (t - 0.5f) * W * slope + Noise.Curve(start + t * 3.4f, 0.3f) * 105;
                return (edge + Sine(e.Phase + t * 1.5f) * 9, tall * (0.9f + ray * 0.22f),
                    0.8f + ray * 0.16f + 0.16f * Sine(t * 1.7f + start - e.Phase));
            })];
            e.Wash(0, level + 280, Coarseness, (x, y) =>
            {
                (float edge, float height, float strength) = columns[(int)x / Coarseness];
                // Is 0 at the hem, 1 at the top and negative below, where a faint glow runs on to
                // -0.3. Strength falls with height: half-way up, the last two factors below leave
                // 0.5 * 0.7 = 0.35.
                float up = (edge - y) / height;
                if (up is > 1 or < -0.3f) return default;

                float glow = Ease(-0.3f, 0, up) * 0.2f + Ease(-0.03f, 0.05f, up) * 0.9f;
                return hem.Pale(Ease(0.2f, 0, up) * 0.35f).Mix(crown, Ease(0.12f, 0.65f, up))
                    .Fade(glow * strength * (1 - Unit(up)) * (1 - Unit(up) * 0.6f));
            });
        }
    });
}
