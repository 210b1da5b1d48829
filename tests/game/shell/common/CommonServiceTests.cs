/*
 * Exercises the shared services on a game that is booted anew for each test and disposed of after
 * it. For table values, rows are parsed into the data table, InitData turns them into values, and
 * the getters read them. Bad input is logged rather than thrown, so the tests collect it with
 * TakeErrors. The tap guard and the ticker are checked by moving game time and the clock.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow.Tests;

public sealed class CommonServiceTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start().Boot();

    private static ZorvCommonService Common => ZorvCommonService.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_bad_common_value_is_logged_and_reads_as_zero()
    {
        // Columns are id, type, key and value. The comma in 1,2e2 is read as a thousands
        // separator, so the value is 12e2 = 1200.
        const string rows = "\t1\tint\tBad\tx\n\t2\tbool\tOdd\ttrue\n\t3\tfloat\tBig\t1,2e2";
        GameEntry.DataTable.Parse(typeof(ZorvCommonInfo), null, rows);

        Common.InitData();

        // Bad gives 0 rather than the 5 passed in as default, so a faulty row is not treated like
        // a missing key.
        Assert.Equal((0, 1200f), (Common.GetIntCommonValue("Bad", 5), Common.GetFloatCommonValue("Big")));
        Assert.False(Common.HasCommonKey("Odd"));
        Assert.Contains("CommonInfo ParseData Error key:Bad", Assert.Single(game.TakeErrors()));
    }

    [Theory]
    [InlineData("20, 30", true, 20, 30)]
    [InlineData("20", false, 0, 0)]
    [InlineData("20,x", false, 0, 0)]
    [InlineData("1,3,5", false, 0, 0)]
    public void A_range_is_two_whole_numbers_and_anything_else_is_logged(string text, bool read, int lower, int upper)
    {
        GameEntry.DataTable.Parse(typeof(ZorvCommonInfo), null, $"\t1\tstring\tRange\t{text}");
        Common.InitData();

        Assert.Equal((read, lower, upper), (Common.TryGetIntRangeCommonValue("Range", out var a, out var b), a, b));
        Assert.Equal(read ? 0 : 1, game.TakeErrors().Count);
    }

    [Fact]
    public void One_tap_holds_back_the_next_for_its_time()
    {
        game.Wait(2);
        Assert.True(Common.IsTouchEndSimple(1));

        game.Wait(0.9f);
        Assert.False(Common.IsTouchEndSimple());

        // Now 1.1 seconds after the accepted tap; the refused one at 0.9 did not start the time
        // again.
        game.Wait(0.2f);
        Assert.True(Common.IsTouchEndSimple());
    }

    [Fact]
    public void Drawn_numbers_are_distinct_and_within_their_range()
    {
        foreach (var count in new[] { 5, 9, 10 })
        {
            var drawn = Common.GenerateUniqueRandomNumbers(1, 10, count);
            // Intersect drops duplicates and numbers out of range, so a full count proves both
            // rules; drawing 10 needs both 1 and 10.
            Assert.Equal(count, drawn.Intersect(Enumerable.Range(1, 10)).Count());
        }

        Assert.Equal([1, 2, 3], Common.SortList(Common.GenerateUniqueRandomNumbers(1, 3, 5)));
        Assert.Single(game.TakeErrors());
    }

    [Fact]
    public void A_parent_badge_shows_while_any_child_does()
    {
        var badges = ZorvRedPointService.Instance;
        badges.SetRedPointCount(RedPointType.Permit_Free_RedPoint, 3);
        badges.SetRedPointCount(RedPointType.Permit_High_RedPoint, 2);

        badges.SetRedPointCount(RedPointType.Permit_Free_RedPoint, 0);
        // The parent does not add up the amounts: the child that still shows holds 2, yet the
        // parent reads 1.
        Assert.Equal(1, badges.GetRedPointCount(RedPointType.Permit_RedPoint));

        badges.RefreshRedPoint(RedPointType.Permit_High_RedPoint, false);
        Assert.False(badges.GetRedPointState(RedPointType.Permit_RedPoint));
    }

    [Fact]
    public void The_ticker_calls_each_action_once_a_second_and_announces_midnight_once()
    {
        var (ticks, midnights) = (0, 0);
        void Count() => ticks++;
        ZorvCommonTimeManager.Ins.AddActionList(Count);
        // Adding the same action again must not double its calls: six seconds give 6 ticks, not
        // 12.
        ZorvCommonTimeManager.Ins.AddActionList(Count);
        ZorvNotification.AddNotification(
            Common_EventId, (_, heard) => midnights += heard.EventType == Common_RefreshMidnight ? 1 : 0);
        // Three seconds before midnight, so the six-second wait crosses it once.
        game.MoveClock(TimeSpan.FromDays(1) - ZorvTimeUtils.CurrentNetTime.TimeOfDay - TimeSpan.FromSeconds(3));

        game.Wait(6);
        ZorvCommonTimeManager.Ins.RemoveActionList(Count);
        game.Wait(2);

        Assert.Equal((6, 1), (ticks, midnights));
    }
}
