namespace Pellory.Engine;

/// <summary>The baker's output: the resources that ship with the app, and the files of its server.</summary>
public sealed record BakedContent(string Root)
{
    public string Package => Path.Combine(Root, "package");

    public string Server => Path.Combine(Root, "server");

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

    /// <summary>The built-in origin over these files. The network is used only if a server was named.</summary>
    public HttpMessageHandler CreateHttpHandler(LaunchOptions launch) =>
        new BuiltInOrigin(Server, launch.Server != null);
}
