using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pellory.Desktop.Tests;

/// <summary>An app in a process of its own, and what it has logged.</summary>
public sealed class RunningApp : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly ConcurrentQueue<string> lines = [];

    /// <param name="program">The assembly to run.</param>
    /// <param name="folder">Its working folder, with its data under "data".</param>
    /// <param name="variables">Its environment, as NAME=VALUE.</param>
    public RunningApp(Assembly program, string folder, params string[] variables)
        : this(["dotnet", program.Location], folder, variables)
    {
    }

    /// <param name="command">The program to run, with the arguments that come before its own options.</param>
    /// <param name="folder">Its working folder, with its data under "data".</param>
    /// <param name="variables">Its environment, as NAME=VALUE.</param>
    public RunningApp(string[] command, string folder, params string[] variables)
        : this(folder, [.. variables, .. command, "--data-dir", "data"])
    {
    }

    private RunningApp(string folder, string[] arguments)
    {
        var start = new ProcessStartInfo("env", arguments)
        {
            WorkingDirectory = folder,
            RedirectStandardError = true,
        };

        // A shell starts its background jobs with SIGINT ignored, and children inherit that.
        start.ArgumentList.Insert(0, "--default-signal=INT");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("XDG_RUNTIME_DIR");
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) => lines.Enqueue(line.Data ?? "");
        process.BeginErrorReadLine();
    }

    /// <summary>Starts the app as a player does, with its data where the system's user folders say.</summary>
    public static RunningApp AsPlayer(string[] command, string folder, params string[] variables) =>
        new(folder, [.. variables, .. command]);

    public string[] Lines => [.. lines.Where(line => line.Length > 0)];

    /// <summary>The app's process number: the program replaces the env that starts it.</summary>
    public int Id => process.Id;

    public static void Signal(Process target, string signal) =>
        Process.Start("sh", ["-c", $"kill -{signal} {target.Id}"]).WaitForExit();

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string awaited = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition();)
        {
            var hasExited = process.WaitForExit(milliseconds: 10);
            if (!hasExited && waited.Elapsed <= Patience) continue;

            // Once the app has ended, its last lines are read to the end before they are shown.
            if (hasExited) process.WaitForExit();
            var end = hasExited ? $", and the app ended with code {process.ExitCode}" : "";
            Assert.Fail($"Never saw {awaited}{end}\n{string.Join('\n', lines)}");
        }
    }

    /// <summary>Whether the condition comes true within the time, while the app runs.</summary>
    public bool Sees(Func<bool> condition, TimeSpan within)
    {
        for (var waited = Stopwatch.StartNew(); !condition();)
        {
            if (process.WaitForExit(milliseconds: 10) || waited.Elapsed > within) return false;
        }

        return true;
    }

    public string WaitForLine(string text)
    {
        WaitUntil(() => lines.Any(line => line.Contains(text)), text);
        return lines.First(line => line.Contains(text));
    }

    /// <summary>Waits for the end, after a signal if one is named, and answers the exit code.</summary>
    public int End(string? signal = null)
    {
        if (signal != null) Signal(process, signal);
        Assert.True(process.WaitForExit(Patience), "The app did not end.");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
