/*
 * Paints open water with one of three subjects, picked as a delegate and called between two bands
 * of waves. The far band ends at 830 and the near one starts at 895, so the near waves wash over
 * whatever the subject leaves below that line. Regatta, Dolphins and TallShip have the same
 * signature and place themselves with fixed canvas coordinates, independent of the horizon.
 */
namespace Pellory.Painter;

/// <summary>Far from land: a tall ship under full sail, dolphins leaping, or yachts racing.</summary>
internal sealed class OpenSea : Family
{
    public override void Compose(Easel e)
    {
        Light light = e.Light;
        float level = e.Between(680, 730);
        Vector2 sun = e.Within(300, level - 260, 520, level - 120);
        e.Sky(level, sun, e.Between(90, 150));
        e.Mirror(level, 3, light.Water(0x0e6ea8, 0.3f).Fade(light.Day));
        e.Glitter(sun.X, level, 900);
        e.Sea(level + 40, 830, 0.02f, 0.25f, 4);
        e.InTurn<Action<Easel>>(TallShip, Dolphins, Regatta)(e);
        e.Sea(895, 1070, 0.42f, 1, 3);
        e.Birds(P(e.Between(240, 600), 150), 5, light.Day > 0.8f ? Tone.White : light.Land(0.2f));
    }

    private static void Regatta(Easel e)
    {
        // The yachts go from far to near: each is lower on the canvas and larger than the one
        // before.
        e.Sailboat(P(690, 756), 110, 0x20b090);
        e.Sailboat(P(180, 790), 190, 0xffb830);
        e.Sailboat(P(450, 852), e.Between(460, 520), e.Any<Tone>(0xff4848, 0xff68a8, 0x2878f0));
    }

    private static void Dolphins(Easel e)
    {
        e.Animate(() =>
        {
            e.Dolphin(P(300, 760 + e.Sway() * 10), 1.6f, -34 + e.Sway() * 3);
            e.Dolphin(P(470, 510 + e.Sway() * 12), 2.4f, -8 + e.Sway() * 3);
            for (int drop = 0; drop < 120; drop++)
            {
                float age = e.Age();
                // A drop flies from the splash point in a straight line that grows with its age,
                // while the squared term pulls it down: 15 at age 0.5, 60 at age 1.
                Vector2 place =
                    P(215, 890) + Toward(12 + e.Spread(32), e.Between(60, 300) * age) + P(0, age * age * 60);
                e.Disc(place, e.Between(1.5f, 4.5f), Tone.White.Fade(Hump(age) * 0.9f));
            }
        });
    }

    private static void TallShip(Easel e) => e.Animate(() =>
    {
        using IDisposable placed = e.At(P(385, 880 + e.Sway() * 6), 3, e.Sway() * 1.6f - 2);
        Tone cloth = e.Any<Tone>(0xfff4e0, 0xfff4e0, 0xf04848);
        (Tone sail, Tone timber) = (e.Light.On(cloth).Mix(cloth, 0.5f), e.Light.On(0x482830));
        e.Line("M104-44L44-150L-4-182L-52-140L-80-40M44-150L26-24M-4-182L-26-24M-52-140L-68-36", 0.35f, timber);
        e.Shape("M47-134Q90-84 100-46Q80-54 66-44Q66-90 47-134", Ink.Across(50, 100, sail.Deep(0.25f), sail));
        // Scales nest: ship 3, mast, then yard, so the top sail at x = -52 is drawn at 3 * 0.76 *
        // 0.62, about 1.41. The rigging above is in ship units and repeats these x positions;
        // moving a mast means editing both.
        foreach ((float x, float scale) in new[] { (-52f, 0.76f), (44f, 0.84f), (-4f, 1f) })
        {
            using IDisposable mast = e.At(P(x, -20), scale);
            e.Line(default, P(0, -172), 2, timber);
            // The sway is 0 at the mast, single in the middle and triple at the tip, so the
            // pennant flaps but stays attached.
            e.Limb((Tone)0xff4848, -2, -169, 2.6f, -11, -169 + e.Sway(3), 2, -24, -169 + e.Sway(3) * 3, 0.2f);
            foreach ((float y, float size) in new[] { (-66f, 1f), (-112f, 0.84f), (-148f, 0.62f) })
            {
                using IDisposable yard = e.At(P(0, y), size, -4);
                e.Shape("M-24 0H24Q40 24 29 50Q4 38-25 50Q-13 24-24 0",
                    Ink.Across(-24, 30, sail.Deep(0.3f), sail, sail));
                e.Line("M-12 0Q0 24-10 45M0 0Q13 24 4 44M12 0Q26 24 17 45", 0.35f, timber.Fade(0.3f));
                e.Line("M-27 0H27", 1.6f, timber);
            }
        }

        // Painted after the masts, the hull hides their feet at y = -20. Its keel lies about 42
        // below the ship's origin, within the near waves.
        e.Shape("M-84-42L-54-38V-26Q0-20 50-27V-33L78-35Q72 0 52 14H-64Q-80-10-84-42",
            Ink.Down(-40, 10, e.Light.On(0xa06038), timber));
        e.Line("M-80-22Q0-12 74-23M-83-41L-54-37M70-33L106-45", 1.5f, e.Light.On(0xf0c060));
        for (int x = -60; x < 60; x += 16) e.Box(x, -13, 4.5f, 4, Tone.Lamp, 1);
    });
}
