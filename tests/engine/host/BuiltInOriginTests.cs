/*
 * Checks BuiltInOrigin, an HttpClient handler that answers requests to its own address from a
 * folder and passes others on only if the network is allowed. The tests go through a real
 * HttpClient, so paths arrive as it would send them.
 */
using System.Net;

namespace Pellory.Engine.Tests;

public sealed class BuiltInOriginTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("/media/a%20b.txt?fresh=1", "picture")]
    [InlineData("/media/Video/.mp4", null)]
    [InlineData("/media", null)]
    [InlineData("/../server-secret.txt", null)]
    [InlineData("/..%2fserver-secret.txt", null)]
    [InlineData("/media/%00", null)]
    public async Task The_origin_serves_its_folder_and_nothing_else(string path, string? expected)
    {
        folder.Write("server/media/a b.txt", "picture");
        // Lies beside the served folder, where a path that climbs one level would find it.
        folder.Write("server-secret.txt", "secret");
        using var client = new HttpClient(new BuiltInOrigin(folder["server"], allowNetwork: false));

        // Uri folds "/../" away before sending but leaves "%2f" escaped, so the two climbing paths
        // reach the handler in different forms.
        using var response = await client.GetAsync(BuiltInOrigin.Address + path);

        Assert.Equal(expected is null ? HttpStatusCode.NotFound : HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(expected ?? "", await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Nothing_leaves_the_machine_unless_the_network_is_allowed()
    {
        folder.Write("a.txt", "remote");
        using var server = new LoopbackServer(folder.Root);
        using var closed = new HttpClient(new BuiltInOrigin(folder["server"], allowNetwork: false));
        using var open = new HttpClient(new BuiltInOrigin(folder["server"], allowNetwork: true));

        await Assert.ThrowsAsync<HttpRequestException>(() => closed.GetAsync($"{server.Address}/a.txt"));
        // The exception alone could come after a request was sent; the empty list shows that none
        // arrived.
        Assert.Empty(server.Requests);
        Assert.Equal("remote", await open.GetStringAsync($"{server.Address}/a.txt"));
    }
}
