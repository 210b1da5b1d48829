using Spectre.Console;

namespace Pellory.Dev;

/// <summary>A bar on standard error that appears with the first progress, so that no work shows no bar.</summary>
internal sealed class ProgressBar(string caption) : IDisposable
{
    private readonly Lock gate = new();
    private readonly TaskCompletionSource closed = new();
    private Task? display;
    private ProgressTask? bar;

    /// <summary>Moves the bar to a share between 0 and 1. Any thread may call it.</summary>
    public void Show(double share)
    {
        lock (gate)
        {
            display ??= Open();
            if (bar is not null) bar.Value = Math.Max(bar.Value, share);
        }
    }

    public void Dispose()
    {
        closed.SetResult();
        display?.Wait();
    }

    private Task Open()
    {
        var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Error) });

        // The bar hides the cursor, and an interrupt would leave it hidden.
        Console.CancelKeyPress += (_, _) => console.Cursor.Show();
        return console.Progress()
            .AutoClear(true)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn())
            .StartAsync(context =>
            {
                bar = context.AddTask(caption, maxValue: 1);
                return closed.Task;
            });
    }
}
