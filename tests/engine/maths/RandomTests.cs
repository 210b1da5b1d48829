/*
 * The bounds and the repeatability of the random numbers are checked by drawing many of them on a
 * running stage and looking at the set that came out.
 */
namespace Pellory.Engine.Tests;

public sealed class RandomTests : IDisposable
{
    private const int Draws = 2000;

    private readonly TestStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(3, 3, 3, 3)]
    [InlineData(0, 1, 0, 0)]
    [InlineData(0, 3, 0, 2)]
    [InlineData(-2, 2, -2, 1)]
    [InlineData(5, 2, 3, 5)]
    public void A_whole_number_never_reaches_the_upper_bound(int from, int to, int lowest, int highest)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < Draws; i++) seen.Add(Rng.Range(from, to));

        // The sets must be equal, so each allowed number has to turn up within the 2000 draws.
        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), seen.Order());
    }

    [Fact]
    public void A_fraction_stays_between_both_bounds_included()
    {
        for (var i = 0; i < Draws; i++)
        {
            Assert.InRange(Rng.Value, 0f, 1f);
            Assert.InRange(Rng.Range(-1f, 1f), -1f, 1f);
        }

        Assert.Equal(2.5f, Rng.Range(2.5f, 2.5f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers_in_the_next_run()
    {
        var first = Enumerable.Range(0, 8).Select(_ => Rng.Range(0, 1000)).ToList();

        stage.Restart();

        Assert.Equal(first, Enumerable.Range(0, 8).Select(_ => Rng.Range(0, 1000)));
    }
}
