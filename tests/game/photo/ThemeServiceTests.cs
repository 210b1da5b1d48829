/*
 * Checks which themes may get the discount and when newly opened themes are announced. Both tests
 * boot at level 20 and work on the `Themes` singleton, whose `ThemeStorage` holds the state that
 * outlives a kill.
 */
namespace Arrow.Tests;

/// <summary>At this level the first three themes are open and the others still locked.</summary>
public sealed class ThemeServiceTests : PhotoTest
{
    private static ZorvThemeService Themes => ZorvThemeService.Instance;

    [Fact]
    public void The_discount_goes_to_an_open_theme_that_is_not_bought_and_to_none_when_all_are()
    {
        Game.Boot(level: SideBLevel);
        Themes.AddBuyId(1);

        Assert.Equal([2, 3], Draws(isInit: false));
        // With `isInit` true a bought theme may be drawn as well, so 1 is back among the results.
        Assert.Equal([1, 2, 3], Draws(isInit: true));

        Themes.AddBuyId(2);
        Themes.AddBuyId(3);
        // Cleared first, so that the later time found below must have been set by the `CheckDisId`
        // call, even though it returns 0.
        Themes.ThemeStorage.DiscountEndTime = 0;
        Assert.Equal(0, Themes.CheckDisId(isInit: false));
        Assert.True(Themes.ThemeStorage.DiscountEndTime > ZorvTimeUtils.CurrentTimeMillis());
        Assert.False(Themes.HasDiscountToOffer());
        // The locked themes are still not bought, so this stays false.
        Assert.False(Themes.IsAllBuy());

        static int[] Draws(bool isInit) =>
            [.. Enumerable.Range(0, 60).Select(_ => Themes.CheckDisId(isInit)).Distinct().Order()];
    }

    [Fact]
    public void Open_themes_are_announced_once_and_only_after_the_list_has_been_seen()
    {
        Game.Boot(level: SideBLevel);
        Themes.AddBuyId(1);
        Themes.CheckShowLockData();
        Assert.Empty(Themes.ShowUnlockData);

        Themes.CheckOpenForm();
        Themes.CheckShowLockData();
        // The repeated call must not add the three themes a second time.
        Themes.CheckShowLockData();
        Assert.Equal([1, 2, 3], Themes.ShowUnlockData);

        Themes.SetCheckShowLockData();
        KillAndBoot();
        Assert.False(Themes.HasThemesToAnnounce());
        Assert.Equal([1, 2, 3], Themes.ThemeStorage.IsShowUnlockIds);
    }
}
