namespace Zorv;

/// <summary>One GET from the resource server. It ends in exactly one of its two callbacks, unless aborted.</summary>
internal sealed class MediaFetch
{
    private readonly CancellationTokenSource mAbort = new();
    private TimerHandle? mDeadline;

    public static MediaFetch Start(string address, TimeSpan timeout, Action<byte[]> fetched, Action<Exception> failed)
    {
        var fetch = new MediaFetch();
        var client = Http.Client;
        var seconds = (float)Math.Ceiling(timeout.TotalSeconds);
        if (seconds > 0)
        {
            fetch.mDeadline = Timers.Once(seconds, () => fetch.End(failed, new TimeoutException(Http.TimedOut)));
        }

        Workers.RunTask(
            runEnded => fetch.GetAsync(client, address, runEnded),
            body => fetch.End(fetched, body),
            error => fetch.End(failed, error),
            Http.PatienceFor(seconds));
        return fetch;
    }

    public void Abort()
    {
        mDeadline?.Cancel();
        mAbort.Cancel();
    }

    private async Task<byte[]> GetAsync(HttpClient client, string address, CancellationToken runEnded)
    {
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(runEnded, mAbort.Token);
        return await client.GetByteArrayAsync(address, cancel.Token);
    }

    private void End<T>(Action<T> callback, T outcome)
    {
        if (mAbort.IsCancellationRequested) return;

        Abort();
        callback(outcome);
    }
}
