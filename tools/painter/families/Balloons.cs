/*
 * Paints a still sky and one of three landscapes, then adds six balloons, each as a moving layer
 * of its own. Position, size and depth are drawn once while composing and captured; what Balloon
 * draws from the dice inside its callback is repeated for each frame from the layer's seed. The
 * small balloons are added in order of growing size, and the large one comes last so that it
 * floats in front.
 */
namespace Pellory.Painter;

/// <summary>Hot-air balloons over a sea of cloud, misty ridges or green country.</summary>
internal sealed class Balloons : Family
{
    private static readonly Tone[][] Liveries =
    [
        [0xf0403c, 0xfff4e0], [0xff4858, 0xff9830, 0xffdc40, 0x40c880, 0x30a0f0, 0x8860e0],
        [0x18a8b8, 0xfff4e0, 0xffb030],
        [0x8048d8, 0xff68a8, 0xffd060], [0xffc828, 0xff6830], [0x2058c8, 0xfff4e0, 0xf04848, 0xfff4e0],
    ];

    public override void Compose(Easel e)
    {
        e.Sky(760, e.Within(180, 540, 300, 640));
        e.Birds(P(330, 640), 5, e.Light.Land(0.3f));
        e.InTurn<Action<Easel>>(Summits, Highlands, Country)(e);
        foreach (float t in Steps(5))
        {
            // Over the five steps t * 4 % 2 gives 0, 1, 0, 1, 0, so the balloons alternate left
            // and right and leave the middle to the large one.
            Vector2 place = P(t * 4 % 2 < 1 ? e.Between(130, 190) : e.Between(660, 710), 130 + t * 470);
            Balloon(e, place, 20 + t * t * 44, 0.55f - t * 0.4f);
        }

        Balloon(e, e.Within(410, 290, 450, 420), e.Between(145, 175), 0);
    }

    private static void Summits(Easel e)
    {
        e.Range(e.Within(520, 660, 620, 700), 880, 0.55f, 0.6f);
        e.CloudSea(900);
    }

    private static void Highlands(Easel e)
    {
        foreach (float t in Steps(5))
        {
            Skyline line = e.Wander(Lerp(720, 1050, t), 55, 260);
            float depth = Lerp(0.78f, 0.08f, t);
            // Trees start at the third ridge, growing from 22.5 to 90. They go before their hill,
            // which then covers their feet.
            if (t > 0.4f) e.Treeline(line, t * t * 90, e.Light.Land(depth));
            e.Hill(line, e.Light.Land(depth), e.Light.Land(depth + 0.14f));
            if (t < 1) e.Mist(Lerp(790, 1110, t), 70, e.Light.Haze.Fade(0.65f));
        }
    }

    private static void Country(Easel e)
    {
        e.Ridges(700, 740, 2, 0.8f, 0.66f);
        // Each strip is finished with its trees and cottage before the next, 65 lower on average,
        // is painted over it.
        foreach (float t in Steps(5))
        {
            float depth = Lerp(0.55f, 0, t);
            Skyline line = e.Rolling(Lerp(780, 1040, t), 26);
            Tone crop = e.Any<Tone>(0x8cd050, 0xe0d058, 0x58b860);
            e.Hill(line, e.Light.On(crop, depth), e.Light.On(crop.Deep(0.5f), depth), 170);
            for (int tree = 0; tree < 6; tree++)
            {
                e.Tree(line.At(e.Between(0, W)) + P(0, 8), 30 + t * 70, 0x389850, depth);
            }

            e.Cottage(line.At(e.Between(140, 680)) + P(0, 12), 24 + t * 50,
                wall: 0xfff0dc, roof: e.Light.On(0xd85038, depth), depth);
        }
    }

    /// <summary>
    /// The callback must draw from the dice in the same order and number at every phase, or the
    /// livery and the swaying would jump between frames. Animate may not be called inside At, so
    /// the placing happens within the callback.
    /// </summary>
    private static void Balloon(Easel e, Vector2 centre, float radius, float depth) => e.Animate(() =>
    {
        // Drawn about 100 units to each side of the centre, which is why the scale is radius /
        // 100.
        const string Envelope = "M-20 128C-44 92-100 58-100-4C-100-128 100-128 100-4C100 58 44 92 20 128Z";
        using IDisposable placed = e.At(centre + P(0, e.Sway() * radius * 0.05f), radius / 100, e.Sway());
        Tone Dyed(Tone tone) => e.Light.On(tone, depth).Mix(tone, 0.45f * (1 - depth));
        Tone[] livery = e.Any(Liveries);
        Tone dark = e.Light.Land(depth + 0.08f);
        for (int gore = 0; gore < 6; gore++)
        {
            // The same envelope is painted ever narrower, from full width at gore 0 to about 0.14
            // at gore 5. Each leaves a strip of the one before showing on both sides, so the
            // widest must come first. The sine narrows the strips towards the rim, as on a round
            // body.
            float width = Sine((5.5f - gore) / 22);
            using (e.At(default, 1, 0, width)) e.Shape(Envelope, Dyed(livery[gore % livery.Length]));
        }

        e.Shape(Envelope,
            Ink.Around(P(-38, -36), 175, e.Light.Sun.Fade(0.4f), dark.Clear, dark.Fade(0.25f), dark.Fade(0.6f)));
        // Flickers three times a loop, between 0.75 and 0.95 when lamps are lit. The count must be
        // whole for the loop to close.
        float flame = (e.Light.LampsAreLit ? 0.85f : 0.3f) + e.Sway(3) * 0.1f;
        e.Shape(Envelope,
            Ink.Around(P(0, 125), 150, Tone.Lamp.Fade(flame), Tone.Lamp.Fade(flame * 0.35f), Tone.Lamp.Clear));
        e.Line("M-19 128L-12 158M19 128L12 158M-7 128L-5 158M7 128L5 158", 1, dark);
        e.Box(-21, 124, 42, 7, Dyed(livery[0].Deep(0.5f)), 2);
        e.Limb(Tone.Lamp.Pale(0.5f), 0, 144, 3.5f, 0, 130, 1);
        e.Box(-13, 157, 26, 21, Ink.Across(-13, 13, Dyed(0xc08848), Dyed(0x684028)), 4);
        e.Box(-15, 155, 30, 4.5f, Dyed(0x583420), 2);
    });
}
