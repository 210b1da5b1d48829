using System.Text;
using System.Text.RegularExpressions;

namespace Zorv;

/// <summary>Countdown and byte-size texts, name and version checks, ciphers and the compressed text codec.</summary>
public static partial class ZorvStringUtils
{
    private const int UntilEndOfWeek = 2;
    private const int UntilEndOfMonth = 3;
    private const int DaysPerWeek = 7;
    private const int SecondsPerDay = (int)TimeSpan.SecondsPerDay;
    private const long Kilobyte = 1024;
    private const long Megabyte = 1024 * Kilobyte;
    private const long Gigabyte = 1024 * Megabyte;

    public static string GetHourAndMinAndSec(int second) => ZorvString.GetHourAndMinAndSec(second);

    public static string GetMinAndSec(int second) => ZorvString.GetMinAndSec(second);

    public static string GetDayAndHourAndMinAndSec(int second) => ZorvString.GetDayAndHourAndMinAndSec(second);

    public static T[]? GetArray<T>(string? str, char separator) => ZorvString.ToArray<T>(str, separator);

    public static Dictionary<T, int> GetDictionary<T>(string? str, char separator) where T : notnull =>
        ZorvString.ToDictionary<T>(str, separator);

    public static KeyValuePair<T1, T2>[] GetKeyValArray<T1, T2>(string str) => ZorvString.ToKeyValArray<T1, T2>(str);

    public static bool TryGetKeyVal<T1, T2>(string str, out KeyValuePair<T1, T2> keyValue) =>
        ZorvString.TryGetKeyVal(str, "ZorvStringUtils.GetArray.keyValue.count is error", out keyValue);

    public static string Wrap(string str) => str.ToWrap();

    public static string SpecialCharacters(string str) => str.ToWrap().ToBlank();

    public static string Base64Encode(string input) => ZorvString.Base64Encode(input);

    public static string Base64Encode(Encoding encodeType, string input) => ZorvString.Base64Encode(encodeType, input);

    public static string Base64Decode(string input) => ZorvString.Base64Decode(input);

    public static string Base64Decode(Encoding encodeType, string input) => ZorvString.Base64Decode(encodeType, input);

    /// <summary>The number that the text's digits and minus signs spell: "lv-12" gives -12.</summary>
    public static int GetNumbers(string eName) =>
        int.Parse(string.Concat(eName.Where(letter => char.IsNumber(letter) || letter == '-')));

    /// <summary>The time left in the app calendar's week (type 2), month (type 3) or day (any other).</summary>
    public static string GetSurplusTime(int type, bool showDay)
    {
        var now = ZorvTimeUtils.GetDateTimeM(ZorvTimeUtils.CurrentTimeMillis());
        var secondsToday = SecondsPerDay - (int)now.TimeOfDay.TotalSeconds;
        var days = type switch
        {
            UntilEndOfWeek => (DaysPerWeek - (int)now.DayOfWeek) % DaysPerWeek,
            UntilEndOfMonth => DateTime.DaysInMonth(now.Year, now.Month) - now.Day,
            _ => 0,
        };
        return days > 0 && showDay
            ? $"{days}d {GetHourAndMinAndSec(secondsToday)}"
            : GetHourAndMinAndSec((days * SecondsPerDay) + secondsToday);
    }

    /// <summary>The time left until a moment in epoch milliseconds; the empty text once it has come.</summary>
    public static string GetSurplusTime(long endMillis, bool showDay)
    {
        var millis = endMillis - ZorvTimeUtils.CurrentTimeMillis();
        var seconds = int.CreateSaturating(millis / TimeSpan.MillisecondsPerSecond);
        if (seconds <= 0) return "";

        return showDay ? GetDayAndHourAndMinAndSec(seconds) : GetHourAndMinAndSec(seconds);
    }

    public static string GetLengthString(long length) => length switch
    {
        < Kilobyte => $"{length} B",
        < Megabyte => InUnits(length, Kilobyte, "KB"),
        < Gigabyte => InUnits(length, Megabyte, "MB"),
        _ => InUnits(length, Gigabyte, "GB"),
    };

    /// <summary>Whether the first is not before the second, letter by letter: "1.10" is before "1.9".</summary>
    public static bool CompareVersion(string softVersion1, string softVersion2) =>
        string.CompareOrdinal(softVersion1, softVersion2) >= 0;

    /// <summary>Whether the name is made of Chinese characters, ASCII letters and digits alone.</summary>
    public static bool IsLegalName(string input) => LegalName().IsMatch(input);

    /// <summary>Base64 of gzip of the text's UTF-8 bytes.</summary>
    public static string CompressString(string str) => Convert.ToBase64String(Gzip.Pack(Encoding.UTF8.GetBytes(str)));

    /// <summary>The reverse of <see cref="CompressString"/>. Damaged data throws; no partial text comes back.</summary>
    public static string DecompressString(string str) =>
        Encoding.UTF8.GetString(Gzip.Unpack(Convert.FromBase64String(str)));

    private static string InUnits(long length, long unit, string name) =>
        $"{NumberText.Fixed(length / (float)unit, 2)} {name}";

    [GeneratedRegex(@"^[\u4E00-\u9FA5a-zA-Z0-9]+\z")]
    private static partial Regex LegalName();
}
