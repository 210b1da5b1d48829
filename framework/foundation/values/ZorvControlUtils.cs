namespace Zorv;

/// <summary>Two shorthands for control code.</summary>
public static class ZorvControlUtils
{
    /// <summary>The non-empty pieces between commas.</summary>
    public static List<string> GetStrList(string? data) =>
        [.. (data ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)];

    public static void BoolCallback(bool flag, Action? trueCallback, Action? falseCallback) =>
        (flag ? trueCallback : falseCallback)?.Invoke();
}
