/*
 * Checks the time helpers against a host whose clock the tests control. Calendar dates follow
 * UTC+8, so a day ends at 16:00 UTC whatever the device's zone or culture. The device clock is
 * read once a run and then advanced by elapsed time, so a test must call SetDeviceClock before it
 * asks for the time. Tests then skip or step time and compare dates, spans or countdowns.
 */
using System.Globalization;
using static Zorv.ZorvTimeUtils;

namespace Zorv.Tests;

public sealed class ClockTests : IDisposable
{
    private readonly TestFramework app = new();

    public void Dispose()
    {
        // One test changes the thread's culture, which would otherwise carry over into later tests
        // on that thread.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        app.Dispose();
    }

    [Theory]
    [InlineData(0, "en-US")]
    [InlineData(-11, "th-TH")] // counts its years from another era
    [InlineData(14, "ar-SA")]
    public void The_day_turns_at_four_in_the_afternoon_utc_wherever_the_device_is(int zoneHours, string culture)
    {
        app.Host.TimeZone = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(zoneHours), "", "");
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        SetDeviceClock("2026-12-31T15:59:59Z");

        Assert.Equal((true, "2026-12-31 23:59:59"), (IsFirstDay(), CurrentTime()));
        // Passing true records the day, so the second call answers false. Passing false only asks,
        // so both calls after the skip answer true.
        Assert.Equal((true, false), (IsNewDay(true), IsNewDay(true)));
        app.Host.Skip(TimeSpan.FromSeconds(2));

        Assert.Equal((true, true), (IsNewDay(false), IsNewDay(false)));
        Assert.Equal("2027.1.1", GetShowTime(CurrentTimeMillis() / 1000, 1));
    }

    [Fact]
    public void The_device_clock_is_read_once_a_run()
    {
        var start = CurrentTimeMillis();
        Assert.Equal(app.Host.UtcNow.ToUnixTimeMilliseconds(), start);

        // Changing the device clock mid-run has no effect: only the 2 stepped seconds count, with
        // 1 ms allowed for rounding.
        app.Host.StartTime += TimeSpan.FromDays(3);
        app.StepSeconds(2);

        Assert.InRange(GetTimeSpan(start), 1999, 2000);
    }

    [Fact]
    public void A_network_time_stands_for_the_moment_it_was_set()
    {
        var start = CurrentTimeMillis();
        app.Host.Skip(TimeSpan.FromSeconds(100));

        // The 5 seconds count from this call. Had they counted from the start of the run, the 100
        // skipped seconds would make it 08:01:45.
        SetNetTime(5);
        Assert.Equal("1970-01-01 08:00:05 000", CurrentTime(showMillis: true));
        // Back on the device clock, the skipped 100 seconds show again.
        IsNetTime = false;
        Assert.InRange(GetTimeSpan(start), 99_999, 100_000);
    }

    [Fact]
    public void Months_are_compared_without_their_year()
    {
        SetMonthTime("mark");
        // A year later the month has the same number, so it does not count as new, while the year
        // does.
        app.Host.Skip(TimeSpan.FromDays(365));

        Assert.Equal((false, true), (IsNewMonth("mark", false), IsNewYear("mark", false)));
    }

    /// <summary>
    /// The reset moment itself belongs to the new week. From Monday 05:00 the week lasts until the
    /// next Monday at 04:59, and Sunday 23:00 still belongs to the week before.
    /// </summary>
    [Theory]
    [InlineData("2026-03-02 05:00", "2026-03-02 05:00", true)] // the very moment of the reset
    [InlineData("2026-03-02 05:00", "2026-03-09 04:59", true)]
    [InlineData("2026-03-09 05:00", "2026-03-02 05:00", false)]
    [InlineData("2026-03-01 23:00", "2026-03-02 05:00", false)]
    public void A_week_runs_from_one_reset_up_to_the_next(string first, string second, bool same) =>
        Assert.Equal(same, IsSameWeek(Date(first), Date(second), DayOfWeek.Monday, 5));

    /// <summary>
    /// The days before the first Monday form week 1, however few. 2023 began on a Sunday, so its
    /// week 2 starts on 2 January.
    /// </summary>
    [Theory]
    [InlineData("2024-01-01", 1)]
    [InlineData("2024-01-07", 1)]
    [InlineData("2024-01-08", 2)]
    [InlineData("2023-01-01", 1)]
    [InlineData("2023-01-02", 2)]
    public void Weeks_of_the_year_start_on_monday(string date, int week) =>
        Assert.Equal(week, GetWeekIndexByYear(Date(date)));

    /// <summary>
    /// Type 1 ends with the day, 2 with the week and 3 with the month, all in UTC+8. Monday 04:00
    /// UTC is noon there, which leaves 6 days and 12 hours. Days are split off only when asked for
    /// and when more than a full day is left, so exactly one day reads 24:00:00.
    /// </summary>
    [Theory]
    [InlineData("2026-03-02T15:59:59Z", 1, false, "00:00:01")]
    [InlineData("2026-03-02T16:00:00Z", 1, true, "24:00:00")]
    [InlineData("2026-03-02T04:00:00Z", 2, true, "6d 12:00:00")]
    [InlineData("2026-03-08T04:00:00Z", 2, true, "12:00:00")]
    [InlineData("2026-03-30T04:00:00Z", 3, false, "36:00:00")]
    public void A_countdown_runs_to_the_end_of_its_period(string now, int type, bool showDay, string expected)
    {
        SetDeviceClock(now);

        Assert.Equal(expected, ZorvStringUtils.GetSurplusTime(type, showDay));
    }

    private static DateTime Date(string text) => GetConvertIntDateTime(text);

    /// <summary>
    /// Elapsed time is taken off because the host's present time is its start time plus what has
    /// elapsed.
    /// </summary>
    private void SetDeviceClock(string utc) =>
        app.Host.StartTime = DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture) - app.Host.Elapsed;
}
