using Zorv;

namespace Arrow.Journeys;

/// <summary>
/// A game killed at any frame of play or of a purchase starts again from its last save: the file loads, every value in
/// it is still there, and no balance or level that it held is lower.
/// </summary>
public sealed class KillJourneys
{
    private const int MostMoves = 40;
    private const int MostFrames = 90;
    private const double SettleSeconds = 0.6;

    private const string PlayerRecord = "ZorvUserDataKey";

    // Names that the game writes afresh at each start, whatever the file held.
    private static readonly string[] Renewed = [];

    public static TheoryData<int> Seeds => FaultRun.Seeds(brief: 2, full: 20);

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_kill_at_any_moment_loses_nothing_that_was_saved(int seed)
    {
        var random = new Random(seed);
        using var game = GameDriver.Start(new() { Seed = seed });
        var player = new RandomPlayer(game, seed);
        game.Boot(level: random.Next(3, 16), gold: 3000, diamonds: 300);

        for (var kill = 1; kill <= FaultRun.Count(brief: 5, full: 10); kill++)
        {
            switch (random.Next(3))
            {
                case 0: Play(game, player, random); break;
                case 1: Shop(game, player, random); break;
                default: Wander(game, player, random); break;
            }

            if (game.IsRunning) game.Step(random.Next(MostFrames));
            var saved = SavedSettings.Read(game);
            var held = Held(saved);
            player.Note($"kill {kill}");
            game.Restart(killed: true, after: TimeSpan.FromMinutes(random.Next(120)));
            game.Boot();

            var when = $"seed {seed}, kill {kill}\n{player.Trail}";
            Assert.False(((DefaultSettingHelper)GameEntry.Setting.Backend).IsUnreadable, when);
            Assert.Equal("", string.Join("\n", game.TakeErrors()));
            var loaded = SavedSettings.Read(game);
            var lost = saved.Keys.Where(name => !loaded.ContainsKey(name) && !Renewed.Contains(name)).ToList();
            Assert.True(lost.Count == 0, $"Gone after {when}: {string.Join(", ", lost)}");
            var now = Held(loaded);
            Assert.True(now.Gold >= held.Gold && now.Diamond >= held.Diamond && now.Level >= held.Level,
                $"Saved {held.Gold} coins, {held.Diamond} diamonds, level {held.Level}, loaded {now.Gold}, " +
                $"{now.Diamond}, {now.Level} after {when}");
        }
    }

    private static ZorvUserData Held(SortedDictionary<string, string> settings) =>
        settings.TryGetValue(PlayerRecord, out var json)
            ? JsonObjectMapper.FromJson<ZorvUserData>(json)!
            : new ZorvUserData();

    // Taps arrows off the board, through the level's end and into the next.
    private static void Play(GameDriver game, RandomPlayer player, Random random)
    {
        if (Playfield.BoardOf(game) == null) Playfield.ReachPlay(game, player);
        for (var tap = random.Next(MostMoves); tap > 0 && game.IsRunning; tap--)
        {
            if (Playfield.BoardOf(game) is { State: nameof(GameStateEnum.Playing) } board
                && board.FreeArrow() is { } arrow && Playfield.IsOnScreen(game, arrow[0]))
            {
                player.Note($"tap-cell {arrow[0]}");
                game.TapCell(arrow[0]);
            }
            else
            {
                Playfield.TapOnwards(game, player);
            }
        }
    }

    // Opens the shop from home and buys whatever can be bought, with coins, diamonds, adverts or the store.
    private static void Shop(GameDriver game, RandomPlayer player, Random random)
    {
        Playfield.ReachHome(game, player);
        if (!game.CanTap("Ent_Shop")) return;

        player.Note("tap Ent_Shop");
        game.Tap("Ent_Shop");
        game.Wait(SettleSeconds);
        for (var tap = random.Next(1, 6); tap > 0 && game.IsRunning; tap--)
        {
            var buttons = game.Buttons.FindAll(path => path.EndsWith("AppShopBtn", StringComparison.Ordinal));
            if (buttons.Count == 0) break;

            var button = player.Pick(buttons);
            player.Note($"tap {button}");
            game.Tap(button);
            game.Step(random.Next(MostFrames));
        }
    }

    private static void Wander(GameDriver game, RandomPlayer player, Random random)
    {
        for (var move = random.Next(MostMoves); move > 0; move--) player.Move();
    }
}
