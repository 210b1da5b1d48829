using System.Diagnostics.CodeAnalysis;

namespace Pellory.Runtime;

/// <summary>Work that waits its turn: the highest priority first, and the earliest among equals.</summary>
internal sealed class JobQueue<T> where T : class
{
    private readonly List<(T Job, int Priority)> waiting = [];

    public void Add(T job, int priority)
    {
        var index = waiting.Count;
        while (index > 0 && waiting[index - 1].Priority < priority) index--;

        waiting.Insert(index, (job, priority));
    }

    public bool TryTake([NotNullWhen(true)] out T? job)
    {
        job = waiting.Count > 0 ? waiting[0].Job : null;
        if (job is not null) waiting.RemoveAt(0);

        return job is not null;
    }

    /// <summary>Answers how many jobs were removed.</summary>
    public int RemoveAll(Predicate<T> match) => waiting.RemoveAll(entry => match(entry.Job));

    public void Clear() => waiting.Clear();
}
