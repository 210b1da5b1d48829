/*
 * Checks the player service inside a booted game: balances and their limits, free uses, spend
 * statistics, and the granting and merging of rewards. xUnit creates a new instance of the class
 * for each test, so each one starts its own game and disposes it afterwards. The tests act through
 * the service's singleton, fetched again at each use so that it is the current one after a
 * restart. The expected sums build on a new player's 100 gold at level 1.
 */
namespace Arrow.Tests;

public sealed class PlayerTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start().Boot();

    private static ZorvPlayerService Player => ZorvPlayerService.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Balances_survive_a_kill_in_a_record_of_54_members()
    {
        Player.AddProp(PropEnumType.Gold, 50);
        Player.AddProp(PropEnumType.WalletGold, -7);
        Player.SetProp(PropEnumType.MagicItem, 9);

        // No save is called between the changes and the kill, so the balances must already be in
        // the settings by now.
        game.Restart(killed: true);
        game.Boot();

        // Gold is 100 + 50. WalletGold is read back as PiggyBGold and, unlike Gold, may fall below
        // zero.
        Assert.Equal((150, -7, 9), (Player.UserData.Gold, Player.UserData.PiggyBGold, Player.UserData.MagicItem));
        var stored = JsonTree.Parse(GameEntry.Setting.GetString("ZorvUserDataKey")!)!;
        var names = stored.Members.Select(member => member.Key).ToList();
        // The order of the members counts as well as their number: UseTheme is the 27th and mGold
        // the 28th.
        Assert.Equal((54, "Gold", "UseTheme", "mGold"), (names.Count, names[0], names[26], names[27]));
        // The balance of 9 is kept under MagicItem, while mMagicItem stays 0.
        Assert.Equal(0, stored["mMagicItem"].AsInt);
    }

    /// <summary>
    /// Gold stops at both ends: 100 - 500 gives 0, and a sum past int.MaxValue stays there instead
    /// of wrapping. NoAds is only 0 or 1. Level is no balance, so adding to it changes neither its
    /// count nor the player's level.
    /// </summary>
    [Theory]
    [InlineData(PropEnumType.Gold, -500, 0)]
    [InlineData(PropEnumType.Gold, int.MaxValue, int.MaxValue)]
    [InlineData(PropEnumType.NoAds, 3, 1)]
    [InlineData(PropEnumType.NoAds, 0, 0)]
    [InlineData(PropEnumType.Level, 1, 0)]
    public void A_change_keeps_each_kind_within_its_bounds(PropEnumType kind, int count, int expected)
    {
        Player.AddProp(kind, count);

        Assert.Equal((expected, 1), (Player.GetProp(kind), Player.GetLevel()));
    }

    [Fact]
    public void A_spend_takes_free_uses_or_bought_ones_but_never_both()
    {
        const PropEnumType hint = PropEnumType.FreezeItem;
        Player.SetProp(hint, 5);

        // While free uses remain, a spend touches only those, so the 5 bought ones stay. The next
        // spend finds none free and leaves 5 - 3 = 2.
        Player.AddProp(hint, -3);
        Assert.Equal((0, 5), (Player.GetPropFreeNum(hint), Player.GetProp(hint)));

        Player.AddProp(hint, -3);
        Assert.Equal(2, Player.GetProp(hint));
    }

    [Fact]
    public void The_day_of_the_spend_statistics_lasts_24_hours_from_its_first_spend()
    {
        Player.AddProp(PropEnumType.Gold, -30);
        game.MoveClock(TimeSpan.FromHours(23));
        Player.AddProp(PropEnumType.Gold, -20);
        Assert.Equal(50, ZorvCond.Day_gold_use);

        // This is 25 hours after the first spend but only 2 after the second, so a day counted
        // from the latest spend would still show 50.
        game.Restart(after: TimeSpan.FromHours(2));
        game.Boot();

        Assert.Equal((0, 50, 2), (ZorvCond.Day_gold_use, ZorvCond.Total_gold_use, ZorvCond.Total_login_count));
        Assert.Equal((true, 1, 25), (Player.IsloginDay, Player.GetLoginDays(), Player.GetLastLoginDays()));
    }

    [Fact]
    public void A_bundle_grants_every_reward_that_names_a_prop()
    {
        var row = new ZorvCommonRewardInfo();
        row.ParseDataRow("\t1\t\t[{\"pid\":1,\"count\":100}]\t[{\"pid\":2,\"count\":1},{\"pid\":77}]", null);
        var bundle = new ZorvRewardSerializeData(row);

        // The factor of 2 applies to each count: 100 + 2 * 100 gold. Prop 77 stays in its list of
        // two but adds nothing.
        bundle.AddReward(UIFormId.ShopForm, 2);

        Assert.Equal([1, 2], bundle.RewardLists!.Select(list => list.Length));
        Assert.Equal((300, 12), (Player.UserData.Gold, Player.UserData.Diamond));
    }

    [Fact]
    public void Merged_rewards_add_up_by_prop_and_keep_the_first_real_id()
    {
        // A null entry is skipped and an id of 0 counts as none, so prop 1 becomes 100 + 50 with
        // the id 7 of the later reward.
        var merged = ZorvCommonService.Instance.MergeRewardRun([new(1, 100), null, new(10, 1)], [new(1, 50, 7)]);

        Assert.Equal([(1, 150, 7), (10, 1, 0)], merged.Select(reward => (reward.Pid, reward.Count, reward.Id)));
    }
}
