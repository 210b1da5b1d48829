namespace Pellory.Engine;

/// <summary>The baker's output: the resources that ship with the app, and the files of its server.</summary>
public sealed record BakedContent(string Root)
{
    public string Package => Path.Combine(Root, "package");

    public string Server => Path.Combine(Root, "server");

    /// <summary>Whether the server tree is here: a copy of the game may ship without it.</summary>
    public bool HasServer => Directory.Exists(Server);

    /// <summary>
    /// Finds the "baked" folder beside the program or in a folder above it, or in the Resources folder of the
    /// macOS app bundle that the program is in; null if there is none.
    /// </summary>
    public static BakedContent? Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            foreach (var place in (string[])["baked", Path.Combine("Resources", "baked")])
            {
                var baked = new BakedContent(Path.Combine(folder.FullName, place));
                if (Directory.Exists(baked.Package)) return baked;
            }
        }

        return null;
    }

    /// <summary>
    /// The network if a server was named, which is then asked alone; else the built-in origin over these files.
    /// </summary>
    public HttpMessageHandler CreateHttpHandler(LaunchOptions launch) => launch.Server != null
        ? new SocketsHttpHandler()
        : new BuiltInOrigin(Server, allowNetwork: false);

    /// <summary>Without a named server or a server tree of its own, the game has nothing to reach.</summary>
    public Reachability ReachabilityFor(LaunchOptions launch) =>
        launch.Server != null || HasServer ? Reachability.LocalNetwork : Reachability.None;
}
