namespace Arrow.Journeys;

/// <summary>Has one asset of the app read from another file, and leaves the rest where they are.</summary>
internal sealed class SwappedFiles(IAssetFiles others, string asset, string file) : IAssetFiles
{
    public string? Locate(string path) => path == asset ? file : others.Locate(path);

    /// <summary>Swaps the asset for the running app, before its first frame.</summary>
    public static void Swap(string asset, string file) =>
        Stage.Assets.Files = new SwappedFiles(Stage.Assets.Files, asset, file);
}
