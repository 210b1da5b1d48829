using Zorv;

namespace Arrow.Journeys;

/// <summary>The baked server tree, served by a real web server on loopback.</summary>
public class MediaServerJourneys
{
    [Fact]
    public void The_manifest_and_the_pictures_come_from_the_address_that_the_server_names()
    {
        using var server = BakedSite.Serve();
        using var game = GameDriver.Start(new() { Server = new Uri(server.Address) });
        var copies = MediaCache.Settings.CurrentDicFilesMd5;

        game.Boot(level: 20);
        game.WaitUntil(() => copies.Count > 0);

        // The manifest lists each copy under the server's address, with the MD5 that the copy has.
        Assert.Equal($"{server.Address}/media", MediaCache.Settings.resourceUrlPrefix);
        Assert.All(copies, copy => Assert.Equal(copy.Value, MediaCache.Settings.GetRemoteMD5(copy.Key)));
    }
}
