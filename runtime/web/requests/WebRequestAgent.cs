namespace Pellory.Runtime;

/// <summary>
/// Carries one web request at a time. This one sends a GET, a form or raw bytes; a subclass decides its own
/// methods, headers and encodings.
/// </summary>
public class WebRequestAgent : IDisposable
{
    private Exchange? inFlight;

    /// <summary>Raised by <see cref="Update"/> with the response's bytes.</summary>
    public event Action<byte[]>? Completed;

    /// <summary>Raised by <see cref="Update"/> with the error's text. An error status is a failure too.</summary>
    public event Action<string>? Failed;

    internal float TimeoutSeconds { get; set; }

    /// <summary>The status and media type of the answer that was last completed.</summary>
    internal (int Status, string? ContentType) LastAnswer { get; private set; }

    protected bool HasHandlers => Completed is not null && Failed is not null;

    public virtual void Request(string address, WebFormInfo info) => Send(info.Form is null
        ? new HttpRequestMessage(HttpMethod.Get, address)
        : new HttpRequestMessage(HttpMethod.Post, address) { Content = new FormUrlEncodedContent(info.Form) });

    public virtual void Request(string address, byte[] postData, WebFormInfo info) =>
        Send(new HttpRequestMessage(HttpMethod.Post, address) { Content = new ByteArrayContent(postData) });

    /// <summary>Tells the handlers of a request that has ended.</summary>
    public virtual void Update()
    {
        if (inFlight is not { HasEnded: true } ended) return;

        inFlight = null;
        LastAnswer = (ended.Status, ended.ContentType);
        if (ended.Error is { } error) Failed?.Invoke(error);
        else Completed?.Invoke(ended.Response!);
    }

    /// <summary>Abandons the request in flight; nobody hears of it again.</summary>
    public virtual void Reset()
    {
        inFlight?.Abort.Cancel();
        inFlight = null;
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Reset();
    }

    /// <summary>Starts an exchange off the main thread, and disposes of the message afterwards.</summary>
    protected void Send(HttpRequestMessage message)
    {
        inFlight?.Abort.Cancel();
        var exchange = inFlight = new Exchange();
        var client = Http.Client;
        Workers.RunTask(
            runEnded => SendAsync(client, message, exchange, runEnded),
            response => exchange.Response = response,
            error => exchange.Error = error.Message,
            Http.PatienceFor(TimeoutSeconds));
    }

    private static async Task<byte[]> SendAsync(
        HttpClient client, HttpRequestMessage message, Exchange exchange, CancellationToken runEnded)
    {
        using var request = message;
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(runEnded, exchange.Abort.Token);
        using var response = await client.SendAsync(request, cancel.Token);
        exchange.Status = (int)response.StatusCode;
        exchange.ContentType = response.Content.Headers.ContentType?.ToString();
        return await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(cancel.Token);
    }

    private sealed class Exchange
    {
        public CancellationTokenSource Abort { get; } = new();

        public byte[]? Response { get; set; }

        public string? Error { get; set; }

        public int Status { get; set; }

        public string? ContentType { get; set; }

        public bool HasEnded => Response is not null || Error is not null;
    }
}
