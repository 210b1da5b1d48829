using System.Globalization;

namespace Zorv;

/// <summary>
/// The app's one clock: the device's time at first use plus the real time since, so that changing the device's clock
/// in mid-run moves nothing. Stored times are epoch milliseconds; dates are on a fixed UTC+8 calendar.
/// </summary>
public static partial class ZorvTimeUtils
{
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";
    private const string DateFormatWithMillis = DateFormat + " fff";
    private const int DottedDate = 1;

    private static readonly DateTime mBeiJingTime = new(1970, 1, 1, 8, 0, 0);

    /// <summary>Whether the clock runs from the network time instead of the device's.</summary>
    public static bool IsNetTime
    {
        get => Run.IsNetTime;
        set => Run.IsNetTime = value;
    }

    /// <summary>Now, on the app calendar.</summary>
    public static DateTime CurrentNetTime =>
        mBeiJingTime.AddTicks(Origin.EpochTicks + (long)(Origin.Elapsed * TimeSpan.TicksPerSecond));

    private static State Run => PerRun<State>.Value;

    private static Reading Origin => IsNetTime ? Run.NetTime : Run.StartTime;

    /// <summary>Reads the device's clock anew and runs from it.</summary>
    public static void CheckNowTime()
    {
        IsNetTime = false;
        Run.StartTime = Reading.OfDevice();
    }

    public static long CurrentTimeMillis() =>
        (Origin.EpochTicks / TimeSpan.TicksPerMillisecond) + (long)(Origin.Elapsed * TimeSpan.MillisecondsPerSecond);

    /// <summary>From here on, runs from a time in epoch seconds that stands for this moment.</summary>
    public static void SetNetTime(long netTime) => SetNetTimeMillis(netTime * TimeSpan.MillisecondsPerSecond);

    public static void SetNetTimeMillis(long netTime)
    {
        Run.NetTime = new Reading(netTime * TimeSpan.TicksPerMillisecond);
        IsNetTime = true;
    }

    public static DateTime GetDateTime(long seconds) => mBeiJingTime.AddTicks(seconds * TimeSpan.TicksPerSecond);

    public static DateTime GetDateTime(string seconds) => GetDateTime(ParseLong(seconds));

    public static DateTime GetDateTimeM(long millis) => mBeiJingTime.AddTicks(millis * TimeSpan.TicksPerMillisecond);

    public static DateTime GetDateTimeM(string millis) => GetDateTimeM(ParseLong(millis));

    public static DateTime MillisToDateTime(long millis) => GetDateTimeM(millis);

    public static long DateTimeToMillis(DateTime dateTime) =>
        (dateTime - mBeiJingTime).Ticks / TimeSpan.TicksPerMillisecond;

    public static long DateTime2SJC(DateTime dateTime) => DateTimeToMillis(dateTime);

    /// <summary>A date text to the whole second; the calendar's origin when it cannot be read.</summary>
    public static DateTime GetConvertIntDateTime(string? dateTimeStr) =>
        DateTime.TryParse(dateTimeStr, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var date)
            ? GetDateTime((date - mBeiJingTime).Ticks / TimeSpan.TicksPerSecond)
            : mBeiJingTime;

    /// <summary>Whole periods of 24 hours between two epoch-millisecond times, not calendar days.</summary>
    public static int GetDayDifference(long time1, long time2) => (int)((time2 - time1) / TimeSpan.MillisecondsPerDay);

    /// <summary>Milliseconds since a date written with its milliseconds.</summary>
    public static double GetTimeSpan(string dateTimeStr) => Since(dateTimeStr).TotalMilliseconds;

    /// <summary>Milliseconds since an epoch-millisecond time.</summary>
    public static double GetTimeSpan(long millis) => CurrentTimeMillis() - millis;

    public static string GetDataTimeSpan(string dateTimeStr) => Since(dateTimeStr).ToString();

    public static string CurrentTime(bool showMillis = false) => ToText(CurrentNetTime, showMillis);

    public static string CurrentTime(long millis, bool showMillis = false) => ToText(GetDateTimeM(millis), showMillis);

    /// <summary>For type 1, epoch seconds as "2024.3.9"; for any other type the empty text.</summary>
    public static string GetShowTime(long dateTime, int type)
    {
        if (type != DottedDate) return "";

        var date = GetDateTime(dateTime);
        return ZorvString.Format("{0}.{1}.{2}", date.Year, date.Month, date.Day);
    }

    public static string GetShowTime(string dateTime, int type) => GetShowTime(ParseLong(dateTime), type);

    private static long ParseLong(string text) => long.Parse(text, CultureInfo.InvariantCulture);

    private static string ToText(DateTime date, bool showMillis) =>
        date.ToString(showMillis ? DateFormatWithMillis : DateFormat, CultureInfo.InvariantCulture);

    private static TimeSpan Since(string dateTimeStr) =>
        CurrentNetTime - DateTime.ParseExact(dateTimeStr, DateFormatWithMillis, CultureInfo.InvariantCulture);

    /// <summary>A time of day together with the engine's real time at which it was true.</summary>
    private readonly struct Reading(long epochTicks)
    {
        private readonly float m_CheckTimeSinceStart = (float)Clock.RealTime;

        public long EpochTicks => epochTicks;

        /// <summary>Seconds, in single precision: good to about 8 ms after a day of running.</summary>
        public float Elapsed => (float)Clock.RealTime - m_CheckTimeSinceStart;

        public static Reading OfDevice() => new((Clock.UtcNow - DateTimeOffset.UnixEpoch).Ticks);
    }

    private sealed class State
    {
        public Reading StartTime { get; set; } = Reading.OfDevice();

        public Reading NetTime { get; set; } = new(0);

        public bool IsNetTime { get; set; }
    }
}
