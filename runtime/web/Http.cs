namespace Pellory.Runtime;

/// <summary>The run's one HTTP client, over the host's handler.</summary>
public static class Http
{
    public const string TimedOut = "The request timed out.";

    private const int MaxResponseBytes = 256 * 1024 * 1024;
    private const float LongestPatienceSeconds = 5;

    /// <summary>It has no time-out of its own. Take it on the main thread; use it on any.</summary>
    public static HttpClient Client => PerRun<Owner>.Value.Client;

    /// <summary>How long a stepped clock stands still for an exchange, before it runs on to the time-out.</summary>
    public static TimeSpan PatienceFor(float timeoutSeconds) => TimeSpan.FromSeconds(
        timeoutSeconds > 0 ? Math.Min(timeoutSeconds, LongestPatienceSeconds) : LongestPatienceSeconds);

    private sealed class Owner : IDisposable
    {
        public HttpClient Client { get; } = new(Stage.Host.CreateHttpHandler())
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxResponseBytes,
        };

        public void Dispose() => Client.Dispose();
    }
}
