namespace Pellory.Runtime;

/// <summary>The run's one HTTP client, over the host's handler.</summary>
public static class Http
{
    public const string TimedOut = "The request timed out.";

    private const int MaxResponseBytes = 256 * 1024 * 1024;
    private const float LongestPatienceSeconds = 5;

    /// <summary>It has no time-out of its own. Take it on the main thread; use it on any.</summary>
    public static HttpClient Client => PerRun<Owner>.Value.Client;

    /// <summary>
    /// What an answer that was refused is, for the line that says why: "200 text/html, 1204 bytes: &lt;html&gt;…".
    /// </summary>
    public static string Describe(int status, string? contentType, ReadOnlySpan<byte> body)
    {
        const int ShownBytes = 48;

        var shown = new System.Text.StringBuilder();
        foreach (var value in body[..Math.Min(body.Length, ShownBytes)])
        {
            if (value is >= 0x20 and < 0x7F) shown.Append((char)value);
            else shown.Append($"\\x{value:x2}");
        }

        var ellipsis = body.Length > ShownBytes ? "…" : "";
        return $"{status} {contentType ?? "without a type"}, {body.Length} bytes: {shown}{ellipsis}";
    }

    /// <summary>How long a stepped clock stands still for an exchange, before it runs on to the time-out.</summary>
    public static TimeSpan PatienceFor(float timeoutSeconds) => TimeSpan.FromSeconds(
        timeoutSeconds > 0 ? Math.Min(timeoutSeconds, LongestPatienceSeconds) : LongestPatienceSeconds);

    private sealed class Owner : IDisposable
    {
        public Owner()
        {
            // Servers and CDN logs tell clients apart by this; a product token has no blanks.
            var product = Stage.App.ProductName.Replace(" ", "");
            Client.DefaultRequestHeaders.UserAgent.Add(new(product, Stage.App.Version));
        }

        public HttpClient Client { get; } = new(new ContentDecoding(Stage.Host.CreateHttpHandler()))
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxResponseBytes,
        };

        public void Dispose() => Client.Dispose();
    }
}
