using System.Text;

namespace Arrow.Journeys;

/// <summary>The baked server tree on a real web server, whose configuration names that server for the media.</summary>
internal static class BakedSite
{
    public static LoopbackServer Serve()
    {
        var server = new LoopbackServer(BakedContent.Find()!.Server);
        server.Answer = (request, usual) => request.Path.EndsWith(StagedServer.ConfigurationFile)
            ? new ServerReply(Readdressed(usual.Body, server.Address))
            : usual;
        return server;
    }

    private static byte[] Readdressed(byte[] document, string address)
    {
        var text = Encoding.UTF8.GetString(Convert.FromBase64String(Encoding.ASCII.GetString(document)));
        var changed = Encoding.UTF8.GetBytes(text.Replace(BuiltInOrigin.Address, address));
        return Encoding.ASCII.GetBytes(Convert.ToBase64String(changed));
    }
}
