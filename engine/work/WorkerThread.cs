using System.Collections.Concurrent;

namespace Pellory.Engine;

/// <summary>
/// A thread of its own for work that waits long on the system, such as a file synced to the disk, and so should not
/// hold a thread of the shared pool: a pool thread that waits makes the pool start another, which then takes on the
/// frame's paintings and keeps their memory. Work runs one piece at a time in the order given, in the run that gave
/// it; results come back on the main thread as from <see cref="Workers"/>. The thread starts with the first piece and
/// lasts the process.
/// </summary>
public sealed class WorkerThread(string name)
{
    // Enough for the work it is meant for, which calls no deep code; the pool's threads take 1.5 MB each.
    private const int StackBytes = 256 << 10;

    private readonly BlockingCollection<Piece> m_Work = [];
    private readonly Lock m_StartLock = new();
    private Thread? m_Thread;

    /// <summary>Runs the work on the thread, and its handler on the main thread in a later frame.</summary>
    public void Run(Action work, Action? done = null, Action<Exception>? failed = null)
    {
        var outcome = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Start();
        m_Work.Add(new Piece(work, outcome, ExecutionContext.Capture()));
        Workers.Follow(outcome.Task, done, failed);
    }

    private void Start()
    {
        lock (m_StartLock)
        {
            if (m_Thread != null) return;

            // The thread serves every run of the process, so it must not keep the state of the run that started it.
            m_Thread = new Thread(Serve, StackBytes) { Name = name, IsBackground = true };
            using (ExecutionContext.SuppressFlow()) m_Thread.Start();
        }
    }

    private void Serve()
    {
        foreach (var piece in m_Work.GetConsumingEnumerable())
        {
            try
            {
                if (piece.Context == null) piece.Work();
                else ExecutionContext.Run(piece.Context, static work => ((Action)work!)(), piece.Work);
                piece.Done.SetResult();
            }
            catch (Exception exception)
            {
                piece.Done.SetException(exception);
            }
        }
    }

    private sealed record Piece(Action Work, TaskCompletionSource Done, ExecutionContext? Context);
}
