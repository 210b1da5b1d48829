namespace Zorv;

/// <summary>One GET from the resource server. It ends in exactly one of its two callbacks, unless aborted.</summary>
internal sealed class MediaFetch
{
    private const int CopyBufferBytes = 16 * 1024;

    private readonly CancellationTokenSource mAbort = new();
    private TimerHandle? mDeadline;

    public static MediaFetch Start(string address, TimeSpan timeout, Action<byte[]> fetched, Action<Exception> failed) =>
        Start(address, timeout, static body => body, fetched, failed);

    /// <summary>A fetch whose body is read on the worker that fetched it, rather than on the main thread.</summary>
    /// <param name="read">Makes what the main thread is handed of the body; what it throws fails the fetch.</param>
    public static MediaFetch Start<T>(
        string address, TimeSpan timeout, Func<byte[], T> read, Action<T> fetched, Action<Exception> failed)
    {
        var fetch = new MediaFetch();
        var client = Http.Client;
        var seconds = (float)Math.Ceiling(timeout.TotalSeconds);
        if (seconds > 0)
        {
            fetch.mDeadline = Timers.Once(seconds, () => fetch.End(failed, new TimeoutException(Http.TimedOut)));
        }

        Workers.RunTask(
            async runEnded => read(await fetch.GetAsync(client, address, runEnded)),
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

    // A body of announced length is read straight into its array. The client's own way to a whole body copies it
    // through a pooled buffer of 128 KB, which each worker thread that ever fetched then keeps for the run.
    private async Task<byte[]> GetAsync(HttpClient client, string address, CancellationToken runEnded)
    {
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(runEnded, mAbort.Token);
        using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
        var content = response.EnsureSuccessStatusCode().Content;
        await using var body = await content.ReadAsStreamAsync(cancel.Token);
        if (content.Headers.ContentLength is { } length && length <= Array.MaxLength)
        {
            var file = new byte[length];
            await body.ReadExactlyAsync(file, cancel.Token);
            return file;
        }

        using var whole = new MemoryStream();
        await body.CopyToAsync(whole, CopyBufferBytes, cancel.Token);
        return whole.ToArray();
    }

    private void End<T>(Action<T> callback, T outcome)
    {
        if (mAbort.IsCancellationRequested) return;

        Abort();
        callback(outcome);
    }
}
