/*
 * Paints animals and an acacia as dark shapes against a large sun, on dry ground or at a
 * waterhole. The atWater flag sets the horizon, how flat the ground is, whether the scene is
 * mirrored and how tall the front grass grows. Ground, tree, animals and their grass are issued
 * before Mirror so that they stand above the water, and only the front grass follows it.
 */
namespace Pellory.Painter;

/// <summary>Giraffes or elephants under acacias and a huge sun, on the plain or at a waterhole.</summary>
internal sealed class Savanna : Family
{
    public override Light[] Lights =>
        [Light.Ember, Light.Twilight, Light.Golden, Light.Sunset, Light.Moonlit, Light.Peach, Light.Afterglow];

    public override void Compose(Easel e)
    {
        Light light = e.Light;
        bool atWater = e.InTurn(false, true, true, false, false);
        float level = atWater ? 780 : 880;
        Vector2 sun = P(e.Between(360, 480), level - e.Between(230, 330));
        e.ClearSky(level - 60);
        e.Sun(sun, e.Between(110, 150));
        e.HighClouds(level - 90, sun, 0.53f);
        e.Ridges(level - 110, level - 70, 2, 0.76f, 0.62f, 36);
        e.Hill(e.Rolling(level - 46, 4), light.On(0xd89040, 0.5f), light.On(0x904828, 0.25f), 60);
        for (int tree = 0; tree < 5; tree++)
        {
            Acacia(e, P(60 + tree * 170 + e.Spread(60), level - 40), e.Between(40, 80), 0.45f);
        }

        Tone dark = light.Land(0.05f);
        Skyline ground = e.Rolling(level - 10, atWater ? 3 : 9);
        e.Hill(ground, dark, light.Shade);
        Acacia(e, ground.At(e.Between(110, 150)) + P(0, 8), e.Between(500, 580), 0.03f);
        if (e.InTurn(true, false))
        {
            e.Giraffe(ground.At(e.Between(420, 470)) + P(0, 4), e.Between(280, 330), dark);
            e.Giraffe(ground.At(620) + P(0, 4), 200, dark, -1);
        }
        else
        {
            e.Elephant(ground.At(510) + P(0, 4), 185, dark);
            e.Elephant(ground.At(300) + P(0, 4), 95, dark);
        }

        // Grass after the animals covers their feet, which are set 4 below the ground line.
        e.Grass(ground, 24, 420, dark, dark);
        if (atWater)
        {
            e.Mirror(level + 6);
            e.Glitter(sun.X, level + 6);
        }

        e.Animate(() => e.Grass(_ => H, atWater ? 130 : 210, 200, light.On(0xd88838).Deep(0.25f), light.Shade));
        e.Birds(sun + P(130, -230), 7, light.Land(0.15f));
        e.PerhapsCloseIn(P(470, level - 190), 1.25f);
    }

    private static void Acacia(Easel e, Vector2 foot, float height, float depth)
    {
        Tone tone = e.Light.Land(depth);
        using IDisposable placed = e.At(foot, height / 400, 0, 1.1f);
        foreach (Vector2 twig in e.Branch(default, e.Between(0, 9), 150, 12, 4, tone, 27))
        {
            // Leaf size depends on how high the twig ends: at -200 or lower on the tree it is 14,
            // at -270 between 34 and 44, at -340 or higher 54 to 74. This gathers the foliage into
            // a flat crown.
            e.Foliage(twig - P(0, 6), e.Between(40, 60) * Ease(-200, -340, twig.Y) + 14, e.Light.Land(depth + 0.08f),
                tone, 0.27f);
        }
    }
}
