/*
 * Wraps a host's HTTP handlers so that they all draw on one count of .jpg requests.
 */
using System.Net;

namespace Pellory.Driver;

/// <summary>Stands before a host's server, and refuses pictures once so many have been served.</summary>
public sealed class PictureRation
{
    private int picturesLeft = int.MaxValue;

    public int PicturesLeft { set => Volatile.Write(ref picturesLeft, value); }

    public void ServeTo(HeadlessHost host)
    {
        // Held here because the lambda would otherwise call itself.
        var server = host.HttpHandlerFactory;
        host.HttpHandlerFactory = () => new Gate(this, server());
    }

    private sealed class Gate(PictureRation ration, HttpMessageHandler server) : DelegatingHandler(server)
    {
        /// <summary>
        /// With 2 left, two .jpg requests pass at counts 1 and 0; the third, at -1, gets a 503
        /// without reaching the server. Other paths spend nothing.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            request.RequestUri!.AbsolutePath.EndsWith(".jpg") && Interlocked.Decrement(ref ration.picturesLeft) < 0
                ? Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable))
                : base.SendAsync(request, cancel);
    }
}
