namespace Pellory.Runtime;

/// <summary>
/// The runtime's own log, which no debug switch gates. A message without values is written as it stands.
/// </summary>
public static class RuntimeLog
{
    public static void Info(string message, params ReadOnlySpan<object?> values) => Log.Info(Fill(message, values));

    public static void Warning(string message, params ReadOnlySpan<object?> values) =>
        Log.Warning(Fill(message, values));

    public static void Error(string message, params ReadOnlySpan<object?> values) => Log.Error(Fill(message, values));

    /// <summary>Writes an exception line, so the stream carries it as a crash. The caller goes on.</summary>
    public static void Fatal(string message, params ReadOnlySpan<object?> values) =>
        Log.Exception(new RuntimeException(Fill(message, values)));

    private static string Fill(string message, ReadOnlySpan<object?> values) =>
        values.IsEmpty ? message : TextFormatter.Format(message, values);
}
