using System.Globalization;
using System.Text;

namespace Zorv;

/// <summary>Formats texts and durations, and reads the small list formats that tables and settings use.</summary>
public static partial class ZorvString
{
    public static string Format(string format, params ReadOnlySpan<object?> args) => TextFormatter.Format(format, args);

    public static string ToJson(object? obj) => RuntimeJson.ToJson(obj);

    public static T? ToObject<T>(string json) => RuntimeJson.ToObject<T>(json);

    public static string Base64Encode(string input) => Base64Encode(Encoding.UTF8, input);

    /// <summary>A text that the encoding cannot hold comes back as it is.</summary>
    public static string Base64Encode(Encoding encodeType, string input)
    {
        try
        {
            return Convert.ToBase64String(encodeType.GetBytes(input));
        }
        catch (ArgumentException)
        {
            return input;
        }
    }

    public static string Base64Decode(string input) => Base64Decode(Encoding.UTF8, input);

    /// <summary>When the bytes are no text in that encoding, the input comes back as it is.</summary>
    /// <exception cref="FormatException">The input is not Base64.</exception>
    public static string Base64Decode(Encoding encodeType, string input)
    {
        var bytes = Convert.FromBase64String(input);
        try
        {
            return encodeType.GetString(bytes);
        }
        catch (ArgumentException)
        {
            return input;
        }
    }

    /// <summary>The hours go on past 24: "25:01:01".</summary>
    public static string GetHourAndMinAndSec(int second)
    {
        var span = Duration(second);
        return Format("{0:D2}:{1:D2}:{2:D2}", (int)span.TotalHours, span.Minutes, span.Seconds);
    }

    /// <summary>Whole hours are dropped.</summary>
    public static string GetMinAndSec(int second)
    {
        var span = Duration(second);
        return Format("{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }

    public static string GetDayAndHourAndMinAndSec(int second, string dayUnit = "D")
    {
        var span = Duration(second);
        return Format("{0:D}{1} {2:D2}:{3:D2}:{4:D2}", span.Days, dayUnit, span.Hours, span.Minutes, span.Seconds);
    }

    /// <summary>Days and hours only: "1d 05h".</summary>
    public static string GetDayAndHourAndMinAndSec2(int second, string dayUnit, string hUnit)
    {
        var span = Duration(second);
        return Format("{0:D}{1} {2:D2}{3}", span.Days, dayUnit, span.Hours, hUnit);
    }

    public static string GetDay(int second, string dayUnit) => Format("{0:D}{1} ", Duration(second).Days, dayUnit);

    public static string FormatYYYYMMDD(DateTime dateTime) =>
        dateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static T[]? ToArray<T>(string? str, char separator) =>
        str.IsNullOrEmpty() ? null : str.ToArray<T>(separator);

    /// <summary>Maps each item to its position, counted from 1.</summary>
    public static Dictionary<T, int> ToDictionary<T>(string? str, char separator) where T : notnull =>
        str.IsNullOrEmpty() ? [] : str.ToDictionary<T>(separator);

    /// <summary>Reads "key|value". Any other shape is logged and gives a pair of zeros.</summary>
    public static bool TryGetKeyVal<T1, T2>(string str, out KeyValuePair<T1, T2> keyValue) =>
        TryGetKeyVal(str, "ZorvString.TryGetKeyVal.keyValue.count is error", out keyValue);

    /// <summary>Reads pairs joined by "&amp;", leaving out the malformed ones.</summary>
    public static KeyValuePair<T1, T2>[] ToKeyValArray<T1, T2>(string str)
    {
        var pairs = new List<KeyValuePair<T1, T2>>();
        foreach (var item in str.Split('&'))
        {
            if (TryGetKeyVal<T1, T2>(item, out var pair)) pairs.Add(pair);
        }

        return [.. pairs];
    }

    internal static bool TryGetKeyVal<T1, T2>(string str, string errorLine, out KeyValuePair<T1, T2> keyValue)
    {
        if (str.Split('|') is [var key, var value])
        {
            keyValue = new(Parse<T1>(key), Parse<T2>(value));
            return true;
        }

        keyValue = new(Parse<T1>("0"), Parse<T2>("0"));
        Log.Error(errorLine);
        return false;
    }

    internal static T Parse<T>(string item) => (T)Convert.ChangeType(item, typeof(T));

    private static TimeSpan Duration(int second) => TimeSpan.FromSeconds(Math.Max(second, 0));
}
