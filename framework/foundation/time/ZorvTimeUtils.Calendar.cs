namespace Zorv;

// Calendar tests, and the moments that they remember in the key/value store.
public static partial class ZorvTimeUtils
{
    private const string DayTimeKey = "DayTime";
    private const int DaysPerWeek = 7;

    private static ZorvDictionaryData Moments => ZorvDictionaryData.Instance!;

    public static bool IsToday(DateTime time) => IsSameDay(time, CurrentNetTime);

    public static bool IsSameDay(DateTime time1, DateTime time2) => time1.Date == time2.Date;

    public static bool IsSameMonth(DateTime dateTime1, DateTime dateTime2) =>
        dateTime1.Year == dateTime2.Year && dateTime1.Month == dateTime2.Month;

    /// <summary>Whether the two are less than 48 hours apart.</summary>
    public static bool IsConsecutiveDay(DateTime time1, DateTime time2) => Math.Abs((time1 - time2).Days) < 2;

    /// <summary>For weeks that begin on the given weekday at the given hour.</summary>
    public static bool IsSameWeek(DateTime date1, DateTime date2, DayOfWeek resetDay, int restHour)
    {
        var (earlier, later) = date1 <= date2 ? (date1, date2) : (date2, date1);
        var reset = earlier.Date.AddDays(resetDay - earlier.DayOfWeek).AddHours(restHour);
        if (earlier >= reset) reset = reset.AddDays(DaysPerWeek);
        return reset > later;
    }

    /// <summary>Weeks start on Monday, and the first holds January 1. From midday on, the next day counts.</summary>
    public static int GetWeekIndexByYear(DateTime dt)
    {
        var first = new DateTime(dt.Year, 1, 1);
        var days = (int)Math.Round((dt - first).TotalDays, MidpointRounding.AwayFromZero);
        return (days + WeekdayFromMonday(first) - WeekdayFromMonday(dt) + DaysPerWeek) / DaysPerWeek;
    }

    public static bool IsFirstDay() => Moments.GetValue(DayTimeKey, "").IsNullOrEmpty();

    public static bool IsNewDay(bool setDayTime) => IsNewDay(DayTimeKey, setDayTime);

    public static bool IsNewDay(string name, bool setDayTime) =>
        IsNewPeriod(name, setDayTime, date => DateOnly.FromDateTime(date).DayNumber);

    /// <summary>Compares the week's number alone, not the year.</summary>
    public static bool IsNewWeek(string name, bool setWeekTime) => IsNewPeriod(name, setWeekTime, GetWeekIndexByYear);

    /// <summary>Compares the month's number alone, not the year.</summary>
    public static bool IsNewMonth(string name, bool setMonthTime) =>
        IsNewPeriod(name, setMonthTime, date => date.Month);

    public static bool IsNewYear(string name, bool setYearTime) => IsNewPeriod(name, setYearTime, date => date.Year);

    public static void SetDayTime(string name = DayTimeKey) => Remember(name);

    public static void SetWeekTime(string name) => Remember(name);

    public static void SetMonthTime(string name) => Remember(name);

    public static void SetYearTime(string name) => Remember(name);

    /// <summary>Monday is 1 and Sunday 7.</summary>
    private static int WeekdayFromMonday(DateTime date) =>
        date.DayOfWeek == DayOfWeek.Sunday ? DaysPerWeek : (int)date.DayOfWeek;

    private static bool IsNewPeriod(string name, bool remember, Func<DateTime, int> periodOf)
    {
        var stored = Moments.GetValue(name, "");
        var isNew = stored.IsNullOrEmpty() || periodOf(GetConvertIntDateTime(stored)) != periodOf(CurrentNetTime);
        if (isNew && remember) Remember(name);
        return isNew;
    }

    private static void Remember(string name) => Moments.SetValue(name, CurrentTime());
}
