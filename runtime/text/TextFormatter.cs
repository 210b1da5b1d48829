namespace Pellory.Runtime;

/// <summary>Composite formatting: numbered placeholders with optional format items, such as {0:D2}.</summary>
public static class TextFormatter
{
    /// <exception cref="RuntimeException">The format is null.</exception>
    /// <exception cref="FormatException">The format is malformed, or a placeholder has no value.</exception>
    public static string Format(string? format, params ReadOnlySpan<object?> values) =>
        string.Format(format ?? throw new RuntimeException("Format is invalid."), values);
}
