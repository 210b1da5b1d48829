namespace Arrow.Journeys;

/// <summary>
/// Whatever a player taps, drags or waits out, and however often the game is closed or killed, nothing is logged as an
/// error, no balance goes below zero, and a level can always be reached again.
/// </summary>
[StartsFirst]
public sealed class RandomPlayJourneys
{
    private const int CheckEvery = 250;

    public static TheoryData<int> Seeds => FaultRun.HalfOfSeeds(brief: 2, full: 20, half: 0);

    internal static int Moves => FaultRun.Count(brief: 600, full: 5000);

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_play_logs_no_error_keeps_the_balances_and_always_finds_a_level(int seed) => Play(seed, Moves);

    /// <summary>Plays so many moves from the seed, checking the game after each.</summary>
    internal static void Play(int seed, int moves)
    {
        using var game = GameDriver.Start(new() { Seed = seed });
        var player = new RandomPlayer(game, seed);
        game.Boot();

        for (var move = 1; move <= moves; move++)
        {
            player.Move();
            Check(game, player, $"seed {seed}, move {move}");
            if (move % CheckEvery != 0 && move != moves) continue;

            Playfield.ReachPlay(game, player);
            Check(game, player, $"seed {seed}, way back after move {move}");
        }
    }

    private static void Check(GameDriver game, RandomPlayer player, string when)
    {
        var errors = game.TakeErrors();
        if (errors.Count > 0) Fail("logged an error", string.Join("\n", errors));
        if (!game.IsRunning || !GameEntry.HasStarted) return;

        var (gold, diamonds) = (ZorvPlayerService.Instance.GetProp(PropEnumType.Gold),
            ZorvPlayerService.Instance.GetProp(PropEnumType.Diamond));
        if (gold < 0 || diamonds < 0) Fail("went below zero", $"coins {gold}, diamonds {diamonds}");

        void Fail(string what, string detail) =>
            Assert.Fail($"At {when} the game {what}: {detail}\nLast moves:\n{player.Trail}");
    }
}

/// <summary>The other half of the seeds, beside the first.</summary>
[StartsFirst]
public sealed class RandomPlayOtherHalfJourneys
{
    public static TheoryData<int> Seeds => FaultRun.HalfOfSeeds(brief: 2, full: 20, half: 1);

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_play_logs_no_error_keeps_the_balances_and_always_finds_a_level(int seed) =>
        RandomPlayJourneys.Play(seed, RandomPlayJourneys.Moves);
}

/// <summary>Seeds that once found a fault, played as far as they had to go, beside the others since they are long.</summary>
[StartsFirst]
public sealed class RandomPlayFaultJourneys
{
    [Theory]
    [InlineData(111, 600)] // Closing the game while it was starting logged an error.
    public void Random_play_that_once_found_a_fault(int seed, int moves) => RandomPlayJourneys.Play(seed, moves);
}
