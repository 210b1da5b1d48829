namespace Pellory.Engine;

/// <summary>One line of the log. Errors and exceptions carry the stack they came from.</summary>
public sealed record LogLine(LogKind Kind, string Message, string Stack)
{
    /// <summary>The object that the line is about, if its writer named one.</summary>
    public EngineObject? Context { get; init; }

    public bool IsError => Kind is LogKind.Error or LogKind.Exception;

    public override string ToString() => Stack.Length == 0 ? $"[{Kind}] {Message}" : $"[{Kind}] {Message}\n{Stack}";
}

/// <summary>How grave a log line is.</summary>
public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}
