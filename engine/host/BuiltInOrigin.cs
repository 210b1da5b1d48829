using System.Net;

namespace Pellory.Engine;

/// <summary>
/// Answers one fixed address from a folder of static files, as a web server would, without opening a port.
/// Every other address goes to the network if that is allowed, and is unreachable if not.
/// </summary>
public sealed class BuiltInOrigin(string serverFolder, bool allowNetwork) : HttpMessageHandler
{
    /// <summary>The origin's address, without a final slash. No name server can ever resolve it.</summary>
    public const string Address = "http://" + HostName;

    private const string HostName = "origin.pellory.invalid";

    private readonly string root =
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(serverFolder)) + Path.DirectorySeparatorChar;

    private readonly HttpMessageInvoker? network = allowNetwork ? new(new SocketsHttpHandler()) : null;

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        if (request.RequestUri is { Host: HostName } address)
        {
            return Task.FromResult(Answer(request.Method, address));
        }

        return network?.SendAsync(request, cancel) ?? Task.FromException<HttpResponseMessage>(
            new HttpRequestException($"Cannot reach {request.RequestUri?.Host}: the game runs without a server."));
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) network?.Dispose();
        base.Dispose(disposing);
    }

    private HttpResponseMessage Answer(HttpMethod method, Uri address)
    {
        if (method != HttpMethod.Get) return new HttpResponseMessage(HttpStatusCode.MethodNotAllowed);

        return Open(Uri.UnescapeDataString(address.AbsolutePath)) is { } file
            ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(file) }
            : new HttpResponseMessage(HttpStatusCode.NotFound);
    }

    private FileStream? Open(string requestPath)
    {
        try
        {
            var path = Path.GetFullPath(Path.Join(root, requestPath.TrimStart('/')));
            if (!path.StartsWith(root, StringComparison.Ordinal) || !File.Exists(path)) return null;

            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
