using EngineLog = Pellory.Engine.Log;

namespace Zorv;

/// <summary>
/// The application's logger. Operations write only while <see cref="IsDeBug"/> holds, except those that end in 0 or
/// say otherwise. Colours are accepted and have no effect.
/// </summary>
public static partial class ZorvDebug
{
    /// <summary>The gate: open when the configuration asks for all logs or the host is a debug build.</summary>
    public static bool IsDeBug()
    {
        var config = ZorvGameEntryBase.ZorvConfig;
        var platform = ZorvGameEntryBase.Platform;
        if (config == null || platform == null) return false;

        return config.CustomBool(ZorvConstant.Config.ShowAllLog) || platform.IsDebug();
    }

    /// <summary>Always writes the message as it is, about an engine object.</summary>
    public static void Log(object? message, EngineObject? context) =>
        EngineLog.Info(message?.ToString() ?? "", context);

    /// <summary>Writes "tag=message". Any two texts bind here, so a colour is passed by name.</summary>
    public static void Log(string tag, string? message)
    {
        if (IsDeBug()) Log0(ZorvString.Format("{0}={1}", tag, message));
    }

    public static void Log(object? message, string? color = null, object? stackTrace = null)
    {
        if (IsDeBug()) Log0(message, color, stackTrace);
    }

    public static void Log0(object? message, string? color = null, object? stackTrace = null) =>
        EngineLog.Info(Layout(message, stackTrace));

    public static void Log2(object? message, string? color = null, object? stackTrace = null) =>
        Log(message, color, stackTrace);

    public static void LogGreen(object? message, object? stackTrace = null) => Log2(message, null, stackTrace);

    /// <summary>Always written, but at info level: it makes no crash record.</summary>
    public static void LogError(object? message, object? stackTrace = null) => Log0(message, null, stackTrace);

    public static void Info(string tag, string? message) => Log(tag, message);

    public static void Info(object? message, string? color = null, object? stackTrace = null) =>
        Log(message, color, stackTrace);

    public static void Info0(object? message, string? color = null, object? stackTrace = null) =>
        Log0(message, color, stackTrace);

    /// <summary>Always written, at error level.</summary>
    public static void Error(object? message, object? stackTrace = null) =>
        EngineLog.Error(Layout(message, stackTrace));

    public static void LogWarning(object? message, object? stackTrace = null)
    {
        if (IsDeBug()) LogWarning0(message, stackTrace);
    }

    public static void LogWarning0(object? message, object? stackTrace = null) =>
        EngineLog.Warning(Layout(message, stackTrace));

    public static void LogI(
        string format, object? first = null, object? second = null, object? third = null, object? fourth = null) =>
        LogD(format, first, second, third, fourth);

    public static void LogD(
        string format, object? first = null, object? second = null, object? third = null, object? fourth = null)
    {
        if (IsDeBug()) LogD0(format, first, second, third, fourth);
    }

    public static void LogD0(
        string format, object? first = null, object? second = null, object? third = null, object? fourth = null) =>
        Log0(GetMessage(format, first, second, third, fourth));

    public static void LogDR(
        string format, object? first = null, object? second = null, object? third = null, object? fourth = null)
    {
        if (IsDeBug()) LogDR0(format, first, second, third, fourth);
    }

    public static void LogDR0(
        string format, object? first = null, object? second = null, object? third = null, object? fourth = null) =>
        LogError(GetMessage(format, first, second, third, fourth));

    public static void LogDG(
        string format, object? first = null, object? second = null, object? third = null, object? fourth = null)
    {
        if (IsDeBug()) LogGreen(GetMessage(format, first, second, third, fourth));
    }

    /// <summary>A text with more values binds here, so a stack is passed by name.</summary>
    public static void LogE(
        string format, object? first = null, object? second = null, object? third = null, object? fourth = null)
    {
        if (IsDeBug()) Error(GetMessage(format, first, second, third, fourth));
    }

    public static void LogE(object? message, object? stackTrace = null)
    {
        if (IsDeBug()) Error(message, stackTrace);
    }

    public static void LogE0(object? message, object? stackTrace = null) => Error(message, stackTrace);

    public static void LogEST(
        object? stackTrace, string format, object? first = null, object? second = null, object? third = null)
    {
        if (IsDeBug()) Error(GetMessage(format, first, second, third), stackTrace);
    }

    public static void LogW(string format, object? first = null, object? second = null, object? third = null)
    {
        if (IsDeBug()) LogW0(format, first, second, third);
    }

    public static void LogW0(string format, object? first = null, object? second = null, object? third = null) =>
        LogWarning0(GetMessage(format, first, second, third));

    public static void OutLogMessage(object? stackTrace, out string text) =>
        text = ZorvString.Format("\n{0}", stackTrace);

    /// <summary>Formats with the values up to the first missing one; with none, the format stands as it is.</summary>
    public static string GetMessage(
        string format, object? first = null, object? second = null, object? third = null, object? fourth = null)
    {
        ReadOnlySpan<object?> values = [first, second, third, fourth];
        var count = 0;
        while (count < values.Length && values[count] != null) count++;
        return count == 0 ? format : ZorvString.Format(format, values[..count]);
    }

    private static string Layout(object? message, object? stackTrace)
    {
        OutLogMessage(stackTrace, out var stack);
        return ZorvString.Format(">> {0} \n {1}", message, stack);
    }
}
