/*
 * Checks what is open to the player: rules of level and day, features that depend on the player's
 * group, and forms that pop up by themselves. The pop-up tests put their own feature rows into the
 * game while it boots. CheckPopUIForm is more than a query: the forms it returns count as shown,
 * so each further call gives the next choice and the order of calls matters.
 */
namespace Arrow.Tests;

public sealed class UnlockTests : IDisposable
{
    /// <summary>
    /// Written to the last cell of a feature row. After a restart OnceARun allows the form again,
    /// OnceADay only on a new day, and OnceEver never.
    /// </summary>
    private const int OnceADay = 1;
    private const int OnceEver = 2;
    private const int OnceARun = 3;

    private readonly GameDriver game = GameDriver.Start();

    private static ZorvCommonUnlockService Unlock => ZorvCommonUnlockService.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The player is at level 1 on the first day. Days -1 and 0 ask for no wait, while -2 and a
    /// level of -1 never hold.
    /// </summary>
    [Theory]
    [InlineData(1, -1, true)]
    [InlineData(1, 0, true)]
    [InlineData(2, -1, false)]
    [InlineData(-1, -1, false)]
    [InlineData(1, 1, false)]
    [InlineData(1, -2, false)]
    public void A_rule_needs_its_level_and_its_days(int level, int day, bool holds)
    {
        game.Boot();

        Assert.Equal(holds, Unlock.IsUnlock(new ZorvUnlockInfo { Level = level, Day = day }));
    }

    [Fact]
    public void A_feature_opens_by_the_rules_of_the_players_group()
    {
        game.Boot();
        // The player starts outside group B, where AUnlockId decides and keeps the feature closed.
        // In B, UnlockId decides and opens it.
        var onlyForB = new ZorvFunctionUnlockInfo { UnlockId = [0, 1], AUnlockId = [0] };
        Assert.False(Unlock.CheckFunctionUnLock(onlyForB));

        while (!ZorvPlayerService.Instance.IsB()) ZorvPlayerService.Instance.LevelUp();

        Assert.True(Unlock.CheckFunctionUnLock(onlyForB));
        Assert.Equal(11, ZorvPlayerService.Instance.GetLevel());
    }

    [Fact]
    public void Three_forms_of_different_types_pop_up_at_most_and_type_three_waits_for_the_second_choice()
    {
        BootWith([.. new[] { 0, 3, 1, 1, 2, 4, 5 }.Select(type => (type, OnceEver))]);

        // Forms 3, 5 and 6 have the types 1, 2 and 4. Form 4 repeats type 1 and form 2 has type 3,
        // so both wait for the second choice, and form 7 finds no place left. Form 1, of type 0,
        // never pops up.
        Assert.Equal([3, 5, 6], Choose());
        Assert.Equal([2, 4, 7], Choose());
        Assert.Empty(Choose());
    }

    [Theory]
    [InlineData(1, new[] { 3 })]
    [InlineData(13, new[] { 1, 3 })] // The game starts at noon of the app's calendar.
    public void A_form_pops_up_again_as_its_rule_allows(int hoursLater, int[] expected)
    {
        (int, int)[] features = [(1, OnceADay), (2, OnceEver), (4, OnceARun)];
        BootWith(features);
        Assert.Equal([1, 2, 3], Choose());
        Assert.Empty(Choose());

        game.Restart(after: TimeSpan.FromHours(hoursLater));
        // The new run gets the same rows again, so only the stored history can change the choice.
        BootWith(features);

        Assert.Equal(expected, Choose());
    }

    private static int[] Choose() => [.. Unlock.CheckPopUIForm().Select(feature => feature.Id)];

    /// <summary>The features are numbered, and ordered, from 1.</summary>
    private void BootWith(params (int Type, int PopRule)[] features)
    {
        var rows = features.Select((it, i) => $"\t{i + 1}\t{i}\t{it.Type}\t{i + 1}\t0\t1\t1\t{it.PopRule}");
        var table = string.Join('\n', rows);
        game.Boot(prepare: () => GameEntry.DataTable.Parse(typeof(ZorvFunctionUnlockInfo), null, table));
    }
}
