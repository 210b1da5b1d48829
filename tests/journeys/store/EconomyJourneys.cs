/*
 * Plays sixteen levels in a row without buying, notes the coins and helps each one brings, and
 * then checks each run of four. The game is booted to its board as the field is set, so the test
 * starts in level 1.
 */
namespace Arrow.Journeys;

/// <summary>What a player who never pays gets out of the first levels.</summary>
public sealed class EconomyJourneys : IDisposable
{
    private const int Levels = 16;
    private const int FewLevels = 4;
    private const int QuietLevels = 10;

    private static readonly PropEnumType[] Helps =
    [
        PropEnumType.ShuffleItem, PropEnumType.ClearItem, PropEnumType.MagicItem, PropEnumType.FreezeItem,
        PropEnumType.SpinCount,
    ];

    private readonly GameDriver game = GameDriver.Start().Boot().WaitForBoard();

    private static ZorvPlayerService Player => ZorvPlayerService.Instance;

    private static int HelpsHeld => Helps.Sum(Player.GetProp);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_few_levels_bring_a_revive_or_a_prop_and_the_first_ten_no_interstitial()
    {
        var revive = ZorvCommonService.Instance.GetIntCommonValue("Game_ReviveGold");
        var coins = new List<int>();
        var helps = new List<int>();
        game.SkipPropGuides();
        for (var level = 1; level <= Levels; level++)
        {
            var (gold, held) = (Player.GetProp(PropEnumType.Gold), HelpsHeld);
            game.PlayLevel();
            coins.Add(Player.GetProp(PropEnumType.Gold) - gold);
            // A level that uses up more helps than it gives counts as zero, so that it can not
            // cancel a gain elsewhere in the run.
            helps.Add(Math.Max(0, HelpsHeld - held));
            if (level == QuietLevels) Assert.Equal(0, ZorvAdService.Instance.LastDayRewardData.CurrIntAdCount);
        }

        // The runs overlap: levels 1-4, 2-5 and so on to 13-16, thirteen in all. Each needs the
        // price of a revive in coins or at least one help.
        for (var first = 0; first + FewLevels <= Levels; first++)
        {
            var earned = coins.GetRange(first, FewLevels).Sum();
            var gained = helps.GetRange(first, FewLevels).Sum();
            Assert.True(earned >= revive || gained > 0, $"Levels {first + 1}-{first + FewLevels} bring {earned} coins.");
        }
    }
}
