/*
 * Runs the theme shop from the home screen in two tests: one buys two themes and looks for their
 * pictures in the album, the other moves the clock past midnight and reads the discount's
 * countdown. Both start at a fixed instant in a zone five hours behind UTC, which matters to the
 * second alone. Themes reads the running game's service, so it is of use after Boot.
 */
namespace Arrow.Journeys;

/// <summary>Finding a theme from home, buying it, and its daily discount.</summary>
public sealed class ThemeJourneys : IDisposable
{
    private const int LateLevel = 30;

    /// <summary>15:00 in a zone five hours behind UTC, when UTC+8 has already reached tomorrow.</summary>
    private static readonly DateTimeOffset Afternoon = new(2026, 3, 10, 20, 0, 0, TimeSpan.Zero);

    private static readonly TimeZoneInfo FiveBehind =
        TimeZoneInfo.CreateCustomTimeZone("Five behind", TimeSpan.FromHours(-5), "", "");

    private readonly GameDriver game = GameDriver.Start(new()
    {
        Clock = Afternoon,
        PrepareHost = host => host.TimeZone = FiveBehind,
    });

    private static ZorvThemeService Themes => ZorvThemeService.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Themes_found_at_home_are_bought_and_fly_their_pictures_into_the_album_each_time()
    {
        game.Boot(LateLevel);
        game.OpenEntrance("Themes", UIFormId.ThemeForm);
        Assert.DoesNotContain(Themes.ThemeList, theme => theme.IsBought);
        Buy();
        game.Wait(2);
        Assert.Single(Themes.ThemeList, theme => theme.IsBought);

        Buy();
        // Buy returns two frames after the reward form is closed, so the scales are read as the
        // second flight sets off, when they must be full size again.
        var flown = game.Find("ZorvThemeForm/Mask").GetAllInChildren<ZorvCommonShowGirl>().Skip(1);
        Assert.All(flown, view => Assert.Equal(Vector3.One, view.Node.LocalScale));
        game.Wait(2);
        var bought = Themes.ThemeList.FindAll(theme => theme.IsBought);
        Assert.Equal(2, bought.Count);

        // The theme form may have closed by itself, and leaving it is needed only while it is
        // open.
        if (GameEntry.UI.HasUIForm(UIFormId.ThemeForm)) game.Leave(UIFormId.ThemeForm);
        game.OpenEntrance("Album", UIFormId.PhotoForm);
        var shown = game.Find("ZorvPhotoForm").GetAllInChildren<ZorvPhotoCell>()
            .Where(cell => cell.Node.ActiveInHierarchy).Select(cell => cell.GetInfoModel()!.Id).ToHashSet();
        var pictures = bought.SelectMany(theme => theme.GetPhotoList()).Select(photo => photo.Id).ToHashSet();
        Assert.NotEmpty(shown);
        // The smaller set must lie wholly within the larger. With 12 cells shown and 8 pictures
        // bought, all 8 must be shown; with 20 bought, all 12 cells must hold bought ones.
        Assert.Equal(Math.Min(shown.Count, pictures.Count), shown.Count(pictures.Contains));
        Assert.All(bought.SelectMany(theme => theme.GetPhotoList()), photo => Assert.True(photo.IsCollected));
    }

    [Fact]
    public void The_daily_discount_turns_over_at_the_players_own_midnight()
    {
        game.Boot(LateLevel);
        game.DismissPopUps();
        var first = Themes.ThemeStorage.DiscountId;
        Assert.True(first > 0);
        // At 15:00 local time midnight is nine hours off, and the seconds spent since the start
        // bring the reading just below 09:00.
        AssertCountdownReads("08:59");

        game.MoveClock(TimeSpan.FromHours(8.5));
        AssertCountdownReads("00:29");
        Assert.Equal(first, Themes.ThemeStorage.DiscountId);

        // The clock goes from about 23:30 to 00:30, so a new day's countdown has 23 and a half
        // hours left.
        game.MoveClock(TimeSpan.FromHours(1));
        AssertCountdownReads("23:29");
        // The stored end is an instant in UTC milliseconds. It has to be moved to the player's
        // offset first, since local midnight is 05:00 in UTC.
        var localEnd = DateTimeOffset.FromUnixTimeMilliseconds(Themes.ThemeStorage.DiscountEndTime).ToOffset(
            FiveBehind.BaseUtcOffset);
        Assert.Equal(TimeSpan.Zero, localEnd.TimeOfDay);
    }

    /// <summary>Buys the first theme of the list, and lets its pictures set off for the album.</summary>
    private void Buy()
    {
        // The same place is tapped for both purchases, yet two themes end up bought, so this
        // relies on the list putting an unbought theme first.
        game.TapWhenReady("Content/0/CommonShowGiridMask");
        game.TapWhenReady("ThemeInfoForm/Contain/AppShopBtn");
        game.WaitForForm(UIFormId.ThemeRewardForm).Wait(1);
        game.Tap("ZorvThemeRewardForm/Contain/Button_Close");
        game.Step(2);
    }

    private void AssertCountdownReads(string hoursAndMinutes)
    {
        // Gives the label time to tick after the clock has moved. The seconds are left out of the
        // comparison because they go on running.
        game.Wait(2.2);
        Assert.StartsWith(hoursAndMinutes, game.Find("Ent_ThemeDiscount/mImg_Bg/mTxt_Name").Get<Text>()!.PlainText);
    }
}
