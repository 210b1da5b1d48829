/*
 * Starts the game against nginx and checks both the requests that reach the server and the
 * warnings the game logs. The constructor gives the site nginx's address; a test then publishes
 * its files and calls Start, which has nginx serve the folder, starts the game and collects
 * warnings from there on.
 */
using System.Text;
using Pellory.Runtime;
using Zorv;

namespace Arrow.Journeys;

/// <summary>Start-up against Debian's nginx, which sends every file gzipped as CDNs do files uploaded so.</summary>
public sealed class GzippingServerJourneys : IDisposable
{
    private const int UpdatedGold = 987;

    private readonly StagedServer site = new();
    private readonly NginxServer nginx = new();
    private readonly List<string> warnings = [];
    private GameDriver? game;

    public GzippingServerJourneys() => site.Address = nginx.Address;

    public void Dispose()
    {
        // The game is null if a test failed before Start. It goes first, while its server and the
        // folder behind it still exist.
        game?.Dispose();
        nginx.Dispose();
        site.Dispose();
    }

    [Fact]
    public void A_new_player_gets_the_update_and_every_request_names_the_game_and_what_it_decodes()
    {
        site.Publish(site.NewPlayerGold(UpdatedGold));

        Start().WaitForMain();

        Assert.Equal(UpdatedGold, ZorvCommonService.Instance.GetIntCommonValue("New_Player_Gold"));
        Assert.Single(nginx.Requests, request => request.Contains(StagedServer.ConfigurationFile));
        Assert.All(nginx.Requests, request => Assert.EndsWith("|PelloryArrows/1.0.0|gzip, deflate, br", request));
    }

    [Fact]
    public void A_document_that_is_refused_is_logged_with_its_status_type_and_first_bytes()
    {
        site.Publish();
        // Written over the published file, so it must follow Publish. The text is plain ASCII of
        // 40 characters, hence the 40 bytes in the expected warning.
        File.WriteAllText(Directory.GetFiles(site.Folder, StagedServer.VersionFile, SearchOption.AllDirectories)[0],
            "<html><body>Please sign in</body></html>");

        Start().WaitForMain();

        Assert.Contains(
            warnings,
            line => line.StartsWith("The version information")
                && line.EndsWith("200 application/json, 40 bytes: <html><body>Please sign in</body></html>"));
        Assert.All(game!.TakeErrors(), error => Assert.Equal("Parse VersionInfo failure.", error));
    }

    private GameDriver Start()
    {
        nginx.Serve(site.Folder);
        game = GameDriver.Start(new() { Server = new Uri(nginx.Address) });
        Log.LineWritten += line =>
        {
            if (line.Kind == LogKind.Warning) warnings.Add(line.Message);
        };
        return game;
    }
}
