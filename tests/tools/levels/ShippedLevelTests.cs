/*
 * Holds the shipped level files to the promises of the level plan: winnable, distinct, well
 * filled, growing harder and reproducible from their seed. The levels are parsed once into a
 * static dictionary keyed by level number, which the tests share and only read. Level.Waves gives
 * the groups of arrows in the order in which they can leave, so its first group is what is free at
 * the start.
 */
using Pellory.Baker;
using Pellory.Levels;

namespace Pellory.Tools.Tests;

public sealed class ShippedLevelTests
{
    private static readonly string Folder = Path.Combine(Repository.Root, "content", "levels");
    private static readonly int[] Numbers = [.. Enumerable.Range(1, LevelPlan.LevelCount)];

    /// <summary>
    /// Static fields are set in the order they are written, so Folder and Numbers must stay above
    /// this one.
    /// </summary>
    private static readonly Dictionary<int, Level> Shipped = Numbers.ToDictionary(
        number => number, number => Level.Parse(File.ReadAllText(Path.Combine(Folder, Level.FileName(number)))));

    [Fact]
    public void Every_level_can_be_won_and_none_is_repeated()
    {
        Assert.All(Shipped.Values, level => Assert.Null(level.FindFault()));
        Assert.Distinct(Shipped.Values.Select(level => level.ToJson()));
    }

    [Fact]
    public void Arrows_fill_nine_tenths_of_their_shape_and_a_fifth_of_the_shapes_are_silhouettes()
    {
        var plans = Numbers.ToDictionary(number => number, LevelPlan.For);
        Assert.All(Numbers, number =>
        {
            var (level, plan) = (Shipped[number], plans[number]);
            Assert.True(level.Arrows.SelectMany(arrow => arrow.Indices).Select(level.CellAt).All(plan.Shape.Contains));
            Assert.InRange(plan.FillOf(level), 0.9f, 1);
        });
        Assert.True(plans.Values.Count(plan => plan.IsSilhouette) >= Numbers.Length / 5);
    }

    [Fact]
    public void After_level_100_the_median_board_is_deep_and_opens_with_few_moves()
    {
        // Numbers starts at 1, so index 100 is level 101.
        var plays = Numbers[100..].Select(number => Shipped[number].Waves()).ToList();

        Assert.True(plays.Select(waves => waves.Count).Order().ElementAt(plays.Count / 2) >= 20);
        // In more than half of these boards at most a fifth of the arrows may be free at the
        // start, such as 8 of 40.
        Assert.True(plays.Count(waves => waves[0].Count * 5 <= waves.Sum(wave => wave.Count)) > plays.Count / 2);
    }

    [Fact]
    public void Boards_grow_to_20_by_30_with_a_breather_after_each_hard_one()
    {
        Assert.Equal(20, Shipped.Values.Max(level => level.GridXSize));
        Assert.Equal(30, Shipped.Values.Max(level => level.GridYSize));

        var arrowsByHundred = Numbers.Chunk(100).Select(hundred => hundred.Sum(n => Shipped[n].Arrows.Count)).ToList();
        // Sorting must change nothing, so no hundred may hold fewer arrows than the one before;
        // equal sums pass.
        Assert.Equal(arrowsByHundred.Order(), arrowsByHundred);

        // Levels 15, 20, 25 and so on. The last level is left out because it has no successor to
        // compare with.
        var peaks = Numbers[10..^1].Where(number => number % 5 == 0).ToList();
        var eased = peaks.Count(number => Shipped[number + 1].Arrows.Count < Shipped[number].Arrows.Count);
        Assert.True(eased >= peaks.Count * 0.9);
    }

    [Fact]
    public void The_tutorial_points_at_a_free_arrow_with_no_blocked_one_beside_its_head()
    {
        var level = Shipped[1];
        var free = level.Waves()[0];
        var head = level.CellAt(level.Arrows[0].Indices[0]);
        // Arrow 0 is the one pointed at and its first index is its head. Blocked arrows may not
        // touch the eight cells around that head, diagonals included.
        var blocked = level.Arrows.Where((_, i) => !free.Contains(i)).SelectMany(arrow => arrow.Indices);

        Assert.InRange(level.Arrows.Count, 3, 4);
        Assert.Contains(0, free);
        Assert.DoesNotContain(
            blocked.Select(level.CellAt), cell => Math.Abs(cell.X - head.X) <= 1 && Math.Abs(cell.Y - head.Y) <= 1);
    }

    [Fact]
    public void The_seed_decides_the_board()
    {
        // A change to the generator that alters its boards fails here until the shipped levels are
        // generated anew.
        Assert.Equal(Shipped[23].ToJson(), LevelGenerator.Generate(23).ToJson());
        Assert.NotEqual(Shipped[23].ToJson(), LevelGenerator.Generate(23, seed: 2).ToJson());
    }
}
