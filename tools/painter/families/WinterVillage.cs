/*
 * Paints a snowy village with one of three motifs in front. Compose derives the two snow colours
 * from the light and hands them on, so that roofs, pines and ground agree. Three slopes of houses
 * come first, then the pond's ice if chosen, the near bank, and the tree or snowman standing on
 * it. Framing pines and falling snow go over everything.
 */
namespace Pellory.Painter;

/// <summary>A village in falling snow: round a lit tree, behind a snowman, or beside a frozen pond.</summary>
internal sealed class WinterVillage : Family
{
    private enum Motif { Tree, Snowman, Pond }

    private static readonly Tone[] Walls = [0xe04838, 0xf0a840, 0x4888c8, 0xa86038, 0x48a088];

    public override Light[] Lights =>
        [Light.Twilight, Light.Morning, Light.Moonlit, Light.Dawn, Light.Starry, Light.Lilac, Light.Sunset];

    public override void Compose(Easel e)
    {
        Motif motif = e.InTurn(Enum.GetValues<Motif>());
        Light light = e.Light;
        Tone snow = light.CloudLight.Mix(light.Sky, 0.15f).Pale(0.55f);
        Tone hollow = snow.Mix(light.Distance.Mix(light.Zenith, 0.3f), 0.6f);
        e.Sky(560, e.Within(170, 150, 280, 240), 46);
        e.Range(e.Within(440, 220, 560, 290), 620, 0.55f, 0.65f);
        e.Treeline(e.Wander(600, 24), 56, light.Land(0.42f));
        foreach (float t in Steps(3))
        {
            Skyline slope = e.Rolling(Lerp(625, 800, t), 16);
            e.Hill(slope, snow, hollow, 190 + t * 160);
            // The gap is drawn afresh after each house, and widens by up to 1.8 times as the
            // houses grow nearer.
            for (float x = e.Between(30, 130); x < W; x += e.Between(130, 180) * (1 + t * 0.8f))
            {
                e.Pine(slope.At(x - 50 - t * 50) + P(0, 18), 80 + t * 110, light.On(0x185858, 0.3f - t * 0.25f), snow);
                // House follows its pine, so it overlaps the tree standing to its left.
                House(e, slope.At(x) + P(0, 16 + t * 14), 62 + t * 90, 0.25f - t * 0.25f, snow);
            }
        }

        if (motif == Motif.Pond) e.Mirror(880, 0.15f, hollow.Fade(0.5f));
        // A pond pushes the bank down to 1050, leaving the ice that starts at 880 in view.
        Skyline bank = e.Rolling(motif == Motif.Pond ? 1050 : 970, 16);
        e.Hill(bank, snow.Pale(0.2f), hollow, 220);
        if (motif == Motif.Tree) LitTree(e, bank.At(Middle) + P(0, 80), snow);
        if (motif == Motif.Snowman) Snowman(e, bank.At(e.Between(340, 480)) + P(0, 60), snow, hollow);
        foreach (float x in new[] { 50f, 790 }) e.Pine(P(x, H + 30), e.Between(420, 540), light.On(0x104048), snow);
        e.Falling(260, 3.6f, Tone.White.Fade(0.9f));
        e.PerhapsCloseIn(P(Middle, 760), 1.45f);
    }

    private static void House(Easel e, Vector2 foot, float width, float depth, Tone snow)
    {
        // The glow goes down first so that the cottage covers its middle and light spills just
        // around it.
        if (e.Light.LampsAreLit) e.Glow(foot + P(0, width * 0.1f), width * 0.24f, Tone.Lamp.Fade(0.8f), 4);
        Vector2 chimney = e.Cottage(foot, width, e.Any(Walls), snow.Pale(0.4f), depth);
        // Width is 62 + 90t, so smoke rises from houses with t above about 0.42, the nearer ones.
        if (width > 100) e.Smoke(chimney, P(40, -100), 26, snow.Fade(0.5f));
    }

    private static void LitTree(Easel e, Vector2 foot, Tone snow)
    {
        const float Height = 430;
        e.Glow(foot - P(0, 150), 290, Tone.Lamp.Fade(0.5f));
        e.Pine(foot, Height, 0x0e4840, snow.Mix(0x207858, 0.65f));
        e.Animate(() =>
        {
            foreach (float t in Steps(64))
            {
                // Winds the lights seven times round the tree, from 46 to 396 above the foot,
                // while the swing narrows from 96 to nothing. At t = 0.5 it is 48 wide each way at
                // a height of 221. The second sine, a quarter turn ahead, tilts each winding into
                // a ring.
                Vector2 bulb = foot + P(Sine(t * 7) * (1 - t) * 96, -46 - t * 350 + Sine(t * 7 + 0.25f) * 8);
                Tone tone = e.Any(Tone.Lamp, Tone.Lamp, 0xff5868, 0x68d8ff);
                e.Glow(bulb, 15 + e.Sway(2) * 5, tone);
                e.Disc(bulb, 3.2f, tone.Pale(0.6f));
            }

            // Uses the same Height as the pine, which keeps the star on its tip.
            e.Sparkle(foot - P(0, Height), 34 + e.Sway() * 4, 0xfff0a8);
        });
    }

    private static void Snowman(Easel e, Vector2 foot, Tone snow, Tone hollow)
    {
        using IDisposable placed = e.At(foot, 2.7f);
        Tone coal = 0x241c38;
        Tone wool = e.Any<Tone>(0xe83848, 0x18a0a0);
        e.Glow(P(8, -1), 9, hollow.Deep(0.3f), 5);
        // The arms precede the body so that the middle ball, 18.5 in radius, hides their inner
        // ends at 15.
        e.Line("M-15-52L-40-66M-33-62L-36-72M15-52L40-62M32-59L41-54", 1.6f, (Tone)0x583828);
        // Listed from the bottom up, each ball overlapping the one below: the lowest reaches up to
        // -47 and the next down to -33.5.
        foreach ((float y, float radius) in new[] { (-22f, 25f), (-52f, 18.5f), (-77f, 13.5f) })
        {
            e.Disc(P(0, y), radius,
                Ink.Around(P(-radius * 0.4f, y - radius * 0.4f), radius * 1.6f, Tone.White, snow, hollow));
        }

        // Covers the join of head and body, so it must follow the balls.
        e.Line("M-11-66Q0-60 11-66M7-63Q12-54 10-45", 5.5f, wool);
        e.Shape("M-17-86V-89H-10L-11-105H11L10-89H17V-86Z", coal);
        e.Box(-10, -93, 20, 3.6f, wool);
        foreach (Vector2 lump in Points(-4.5f, -80, 4.5f, -80, 0, -54, 0, -46, 0, -30)) e.Disc(lump, 1.6f, coal);
        e.Line("M-5-72Q0-68 5-72", 0.9f, coal);
        e.Limb((Tone)0xff7828, 0, -76, 1.9f, 12, -75, 0.3f);
    }
}
