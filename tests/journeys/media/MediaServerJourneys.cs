using System.Text;
using Zorv;

namespace Arrow.Journeys;

/// <summary>The baked server tree, served by a real web server on loopback.</summary>
public class MediaServerJourneys
{
    [Fact]
    public void The_manifest_and_the_pictures_come_from_the_address_that_the_server_names()
    {
        using var server = new LoopbackServer(BakedContent.Find()!.Server);
        server.Answer = (request, usual) => request.Path.EndsWith(StagedServer.ConfigurationFile)
            ? new ServerReply(Readdressed(usual.Body, server.Address))
            : usual;
        using var game = GameDriver.Start(new() { Server = new Uri(server.Address) });
        var copies = MediaCache.Settings.CurrentDicFilesMd5;

        game.Boot(level: 20);
        game.WaitUntil(() => copies.Count > 0);

        // The manifest lists each copy under the server's address, with the MD5 that the copy has.
        Assert.Equal($"{server.Address}/media", MediaCache.Settings.resourceUrlPrefix);
        Assert.All(copies, copy => Assert.Equal(copy.Value, MediaCache.Settings.GetRemoteMD5(copy.Key)));
    }

    private static byte[] Readdressed(byte[] document, string address)
    {
        var text = Encoding.UTF8.GetString(Convert.FromBase64String(Encoding.ASCII.GetString(document)));
        var changed = Encoding.UTF8.GetBytes(text.Replace(BuiltInOrigin.Address, address));
        return Encoding.ASCII.GetBytes(Convert.ToBase64String(changed));
    }
}
