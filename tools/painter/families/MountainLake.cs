/*
 * Paints snowy peaks above a lake, then one of four motifs chosen by Compose. Sky, mountains,
 * trees and mist are issued before Mirror, while boat, island and swans follow it and lie on the
 * water. The stag has no branch among them: it goes to Shore as a flag, because it stands on the
 * near bank.
 */
namespace Pellory.Painter;

/// <summary>Snowy peaks mirrored in a lake: with a sailing boat, an island cabin, a stag, or swans.</summary>
internal sealed class MountainLake : Family
{
    private enum Motif { Boat, Island, Stag, Swans }

    public override void Compose(Easel e)
    {
        // The choice runs over the enum's values, so a new member joins it at once and needs its
        // own drawing step below.
        Motif motif = e.InTurn(Enum.GetValues<Motif>());
        float level = e.Between(640, 720);
        Vector2 sun = e.Within(220, level - 440, 300, level - 340);
        e.Sky(level - 60, sun);
        e.Range(e.Within(450, level - 430, 560, level - 330), level, 0.5f);
        e.Ridges(level - 85, level - 45, 2, 0.55f, 0.42f, 36);
        e.Treeline(e.Wander(level - 8, 10), 46, e.Light.On(0x14584e, 0.3f).Mix(e.Light.Land(0.3f), 0.6f));
        e.Mist(level - 6, 44, e.Light.Haze.Fade(0.6f));
        e.Mirror(level);
        e.Glitter(sun.X, level);
        if (motif == Motif.Boat) e.Sailboat(P(e.Between(340, 480), level + 170), 190, e.Any<Tone>(0xff5a4a, 0xffb830));
        if (motif == Motif.Island) Island(e, P(e.Between(360, 480), level + 110));
        if (motif == Motif.Swans)
        {
            e.Swan(P(345, level + 220), 90, 1);
            e.Swan(P(485, level + 228), 98, -1);
        }

        Shore(e, motif == Motif.Stag);
        e.Birds(sun + P(60, -70), 5, e.Light.Land(0.3f));
    }

    private static void Island(Easel e, Vector2 centre)
    {
        Tone dark = e.Light.On(0x0e443e, 0.12f);
        e.Glow(centre + P(0, 22), 46, dark.Fade(0.8f), 4);
        foreach (float t in Steps(8))
        {
            e.Pine(centre + P(Lerp(-105, 105, t), 0), 60 + Hump(t) * e.Between(50, 120), dark);
        }

        e.Cottage(centre, 100, 0xd84a3a, e.Light.Land(0.3f));
        // The stones come last and reach 20 farther out on each side than the pines, which hides
        // the feet of trees and cottage.
        foreach (float t in Steps(12))
        {
            e.Boulder(centre + P(Lerp(-125, 125, t), 13), e.Between(14, 24), e.Light.Land(0.45f), e.Light.Land(0.1f));
        }
    }

    private static void Shore(Easel e, bool withStag)
    {
        Skyline wander = e.Wander(withStag ? 990 : 1075, 16);
        // The bank rises towards the sides by a parabola: 0 at the middle, 17.5 halfway out, 70 at
        // the edges. Pines, hill, grass and deer share this line, so they stay in contact with the
        // ground.
        Skyline shore = x => wander(x) - MathF.Pow(MathF.Abs(x - Middle) / Middle, 2) * 70;
        e.FramingPines(shore, e.Between(480, 620));
        e.Hill(shore, e.Light.Land(0.1f), e.Light.Shade);
        e.Grass(shore, 26, 260, e.Light.Land(0.12f), e.Light.Shade);
        if (withStag) e.Deer(shore.At(400) + P(0, 8), 165, e.Light.Land(0.04f), antlers: true);
    }
}
