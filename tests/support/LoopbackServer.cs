using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pellory.Testing;

/// <summary>A real HTTP server on loopback. It serves a folder of static files, and misbehaves when told to.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, port: 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly FolderFiles? files;
    private readonly SemaphoreSlim drops = new(0);

    public LoopbackServer(string? folder = null)
    {
        files = folder is null ? null : new FolderFiles(folder);
        listener.Start();
        Address = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>Without a final slash. Once the server is disposed of, connections to it are refused.</summary>
    public string Address { get; }

    public ConcurrentQueue<ServedRequest> Requests { get; } = [];

    /// <summary>Given each request and what a static server would reply, answers the reply to send.</summary>
    public Func<ServedRequest, ServerReply, ServerReply> Answer { get; set; } = (_, usual) => usual;

    /// <summary>Lets a reply with <see cref="ServerFault.Drip"/> send one more byte.</summary>
    public void Drip() => drops.Release();

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    private async Task AcceptAsync()
    {
        // Each connection is served on a task of its own. Served here, one whose request had all come in would run
        // straight into its answer, and an answer that a test holds back would keep every later connection waiting.
        while (true)
        {
            var client = await listener.AcceptTcpClientAsync(stopping.Token);
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var connection = client;
        var stream = connection.GetStream();
        var request = await ReadAsync(new StreamReader(stream, Encoding.Latin1));
        Requests.Enqueue(request);

        var usual = files?.Locate(request.Path.TrimStart('/')) is { } file
            ? new ServerReply(File.ReadAllBytes(file))
            : new ServerReply([], Status: 404);
        var (body, status, fault) = Answer(request, usual);
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status} {(HttpStatusCode)status}\r\n"
            + $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
        if (fault == ServerFault.Drip)
        {
            for (var sent = 0; sent < body.Length; sent++)
            {
                await drops.WaitAsync(stopping.Token);
                await stream.WriteAsync(body.AsMemory(sent, 1));
            }

            return;
        }

        await stream.WriteAsync(fault == ServerFault.None ? body : body[..(body.Length / 2)]);
        if (fault == ServerFault.Stall) await Task.Delay(Timeout.Infinite, stopping.Token);
    }

    private static async Task<ServedRequest> ReadAsync(StreamReader reader)
    {
        var requestLine = (await reader.ReadLineAsync())!.Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync())?.Split(':', 2) is [var name, var value]) headers[name] = value.Trim();

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0) await reader.ReadBlockAsync(body);

        return new ServedRequest(
            requestLine[0], Uri.UnescapeDataString(requestLine[1]), headers, Encoding.Latin1.GetBytes(body));
    }
}

/// <summary>A request as it reached the server.</summary>
public sealed record ServedRequest(
    string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body);

/// <summary>What the server sends back.</summary>
public sealed record ServerReply(byte[] Body, int Status = 200, ServerFault Fault = ServerFault.None);

/// <summary>What the server does after half of a reply's body, or how it sends the body.</summary>
public enum ServerFault
{
    None,
    CutOff,
    Stall,

    /// <summary>Sends the body a byte at a time, each when the test lets it.</summary>
    Drip,
}
