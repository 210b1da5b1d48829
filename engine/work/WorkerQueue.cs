namespace Pellory.Engine;

/// <summary>
/// Work off the main thread, one piece at a time and in order. Results return as with <see cref="Workers"/>.
/// </summary>
public sealed class WorkerQueue
{
    private Task last = Task.CompletedTask;

    public void Run<T>(Func<T> work, Action<T> done, Action<Exception>? failed = null)
    {
        var task = last.ContinueWith(_ => work(), TaskScheduler.Default);
        last = task;
        Workers.Follow(task, done, failed);
    }

    public void Run(Action work, Action? done = null, Action<Exception>? failed = null)
    {
        last = last.ContinueWith(_ => work(), TaskScheduler.Default);
        Workers.Follow(last, done, failed);
    }
}
