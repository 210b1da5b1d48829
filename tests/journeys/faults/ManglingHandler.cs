/*
 * Passes every request on to the inner handler and counts the replies as they arrive. The reply
 * whose count from zero equals spoiled is replaced, once in four by a bare failure status,
 * otherwise by its own status over a damaged body. How keeps its first text until then, so a run
 * with too few requests says so.
 */
using System.Net;

namespace Arrow.Journeys;

/// <summary>Spoils one of the replies that the app's requests get, by its place in the order of asking.</summary>
internal sealed class ManglingHandler(HttpMessageHandler inner, int spoiled, Random random) : DelegatingHandler(inner)
{
    private static readonly HttpStatusCode[] Failures =
    [
        HttpStatusCode.NotFound, HttpStatusCode.InternalServerError, HttpStatusCode.Forbidden,
        HttpStatusCode.NoContent,
    ];

    private int asked;

    /// <summary>What was done, once it has been.</summary>
    public string How { get; private set; } = "nothing: fewer requests";

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var reply = await base.SendAsync(request, cancel);
        // Counted after the await, so a request that throws takes no place. The atomic increment
        // gives replies arriving together different numbers.
        if (Interlocked.Increment(ref asked) - 1 != spoiled) return reply;

        var address = request.RequestUri?.AbsolutePath;
        if (random.Next(4) == 0)
        {
            var status = Failures[random.Next(Failures.Length)];
            How = $"{address} answered {(int)status}";
            return new HttpResponseMessage(status);
        }

        var body = reply.Content == null ? [] : await reply.Content.ReadAsByteArrayAsync(cancel);
        var (bytes, how) = Mutations.Apply(body, random);
        How = $"{address}: {how}";
        return new HttpResponseMessage(reply.StatusCode) { Content = new ByteArrayContent(bytes) };
    }
}
