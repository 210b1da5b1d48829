/*
 * Composes a night scene from the sky forward, each step painting over the ones before, so the
 * order of calls is the order of depth. The motif decides where the far ground lies, whether it is
 * water or snow, and what stands on the middle drift. Random values come from the easel's one
 * sequence, so adding or moving a draw changes what follows it.
 */
namespace Pellory.Painter;

/// <summary>Northern lights over snow: a cabin, a mirroring fjord, or reindeer on a ridge.</summary>
internal sealed class Aurora : Family
{
    private enum Motif { Cabin, Fjord, Reindeer }

    public override Light[] Lights => [Light.Polar, Light.Starry, Light.Polar, Light.Moonlit];

    public override void Compose(Easel e)
    {
        // Three motifs, five colour pairs and four lights share no factor, so a combination
        // returns only after 60 pictures.
        Motif motif = e.InTurn(Enum.GetValues<Motif>());
        (Tone hem, Tone crown) = e.InTurn<(Tone, Tone)>(
            (0x48ffa0, 0x7a50f0), (0x50f0e8, 0xf050c0), (0xa0ff70, 0x18b0c8),
            (0xff78c8, 0x5868ff), (0x40ffc0, 0xff5890));
        Light light = e.Light;
        float level = motif == Motif.Fjord ? 650 : 790;
        e.ClearSky(level + 60);
        e.Curtains(level - 290, hem, crown);
        e.Range(e.Within(280, level - 280, 560, level - 200), level, 0.4f, 0.7f);
        e.Treeline(e.Wander(level - 6, 10), 50, light.Land(0.2f));
        Tone snow = light.Horizon.Mix(0xb0dcff, 0.75f).Mix(hem, 0.12f);
        if (motif == Motif.Fjord) e.Mirror(level, 0.8f);
        else e.Hill(e.Rolling(level + 14, 14), snow, light.Land(0.45f));

        // The fjord's drift starts 130 lower, which leaves open water between it and the shore at
        // 650.
        Skyline drift = e.Rolling(motif == Motif.Fjord ? 1030 : 900, 18);
        e.Hill(drift, snow.Pale(0.15f), light.Land(0.55f), 260);
        if (motif == Motif.Cabin) Cabin(e, drift.At(420) + P(0, 30), snow.Pale(0.3f));
        if (motif == Motif.Reindeer)
        {
            e.Deer(drift.At(470) + P(0, 16), 190, light.Shade, antlers: true);
            e.Deer(drift.At(300) + P(0, 12), 130, light.Land(0.08f), antlers: false);
        }

        Skyline bank = e.Rolling(1070, 20);
        e.Hill(bank, snow, light.Land(0.3f), 110);
        e.FramingPines(bank, e.Between(440, 560), snow);
        e.Falling(70, 2.2f, Tone.White.Fade(0.8f));
    }

    /// <summary>
    /// The glow goes first so that the cottage covers its middle, and the smoke needs the chimney
    /// position that Cottage returns.
    /// </summary>
    private static void Cabin(Easel e, Vector2 foot, Tone snow)
    {
        e.Glow(foot + P(0, 24), 56, Tone.Lamp.Fade(0.75f), 4);
        Vector2 chimney = e.Cottage(foot, 220, 0xe85838, snow);
        e.Smoke(chimney, P(70, -170), 44, snow.Fade(0.4f));
    }
}
