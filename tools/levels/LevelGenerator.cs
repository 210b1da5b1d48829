namespace Pellory.Levels;

/// <summary>Makes the game's levels. The same seed and number always give the same board.</summary>
public static class LevelGenerator
{
    public const int DefaultSeed = 1;

    private const int Attempts = 8;

    /// <summary>The waves that a full-depth board aims at, for each of its arrows.</summary>
    private const float WavesPerArrow = 0.55f;

    /// <summary>
    /// The tutorial points at the head of the first arrow and lets taps through round it, so that arrow and its
    /// neighbour there are both free.
    /// </summary>
    private static readonly Level Tutorial =
        new(4, 4, [new([12, 8, 4, 0]), new([15, 14, 13, 9]), new([5, 6, 10, 11]), new([7, 3, 2, 1])]);

    public static Level Generate(int number, int seed = DefaultSeed)
    {
        if (number == 1) return Tutorial;

        var plan = LevelPlan.For(number);
        var random = new Random(unchecked(seed * LevelPlan.LevelCount + number));
        return Enumerable.Range(0, Attempts)
            .Select(_ => new Weaver(plan, random).Run())
            .MinBy(level => Shortfall(level, plan))!;
    }

    /// <summary>How far an attempt is from the plan. Gaps weigh most, because they blur the board's figure.</summary>
    private static float Shortfall(Level level, LevelPlan plan)
    {
        var waves = level.Waves();
        float arrows = level.Arrows.Count;
        var gaps = 1 - plan.FillOf(level);
        var depthMissed = MathF.Abs(waves.Count / arrows - WavesPerArrow * float.Lerp(0.6f, 1, plan.Depth));
        var stubs = level.Arrows.Count(arrow => arrow.Indices.Length == 2) / arrows;
        return 10 * gaps + depthMissed + plan.Depth * waves[0].Count / arrows + stubs / 2;
    }
}
