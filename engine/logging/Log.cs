using System.Diagnostics;

namespace Pellory.Engine;

/// <summary>The log stream. Any thread may write; the host and the listeners hear it on the main thread.</summary>
public static class Log
{
    /// <summary>Raised for every line, except those that a listener writes while it is hearing one.</summary>
    public static event Action<LogLine>? LineWritten
    {
        add => PerRun<State>.Value.Listeners += value;
        remove => PerRun<State>.Value.Listeners -= value;
    }

    public static void Info(string message) => Write(new LogLine(LogKind.Info, message, ""));

    public static void Info(string message, EngineObject? context) =>
        Write(new LogLine(LogKind.Info, message, "") { Context = context });

    public static void Warning(string message) => Write(new LogLine(LogKind.Warning, message, ""));

    /// <summary>Warns of something lasting, such as a missing device, only the first time in a run.</summary>
    public static void WarningOnce(string message)
    {
        if (!Workers.IsMainThread) Workers.Post(() => WarningOnce(message));
        else if (PerRun<State>.Value.Said.Add(message)) Warning(message);
    }

    public static void Error(string message) =>
        Write(new LogLine(LogKind.Error, message, new StackTrace(skipFrames: 1).ToString()));

    public static void Exception(Exception exception)
    {
        var stack = exception.InnerException is { } cause ? $"{exception.StackTrace}\n{cause}" : exception.StackTrace;
        Write(new LogLine(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", stack ?? ""));
    }

    private static void Write(LogLine line)
    {
        if (!Stage.IsRunning) Console.Error.WriteLine(line);
        else if (Workers.IsMainThread) Publish(line);
        else PublishLater(line);
    }

    private static void PublishLater(LogLine line) => Workers.Post(() => Publish(line));

    private static void Publish(LogLine line)
    {
        Stage.Host.WriteLog(line);

        var state = PerRun<State>.Value;
        if (state.IsPublishing) return;

        state.IsPublishing = true;
        Guard.Run(state.Listeners, line);
        state.IsPublishing = false;
    }

    private sealed class State
    {
        public readonly HashSet<string> Said = [];
        public Action<LogLine>? Listeners;
        public bool IsPublishing;
    }
}
