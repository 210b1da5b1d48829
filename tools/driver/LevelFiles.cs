using Arrow;

namespace Pellory.Driver;

/// <summary>Puts boards of a test's own in the place of the shipped levels.</summary>
public static class LevelFiles
{
    /// <summary>The text of a level file. Each arrow is its cells, head first.</summary>
    public static string Describe(int width, int height, params int[][] arrows) =>
        RecordJson.ToJson(new ArgGameLevelData
        {
            GridXSize = width,
            GridYSize = height,
            Arrows = [.. arrows.Select(cells => new ArgGameLevelArrowGosData { Indices = [.. cells] })],
        });

    /// <summary>Gives a level that has not been loaded yet this text, or for null no file.</summary>
    public static GameDriver ReplaceLevel(this GameDriver game, int level, string? text)
    {
        var file = text == null ? null : Path.Combine(game.DataFolder, $"Level_{level}.json");
        if (file != null) File.WriteAllText(file, text);
        Stage.Assets.Files = new Overlay(Stage.Assets.Files, ZorvGameService.Instance.GetGameLevelAsset(level), file);
        return game;
    }

    private sealed class Overlay(IAssetFiles others, string asset, string? file) : IAssetFiles
    {
        public string? Locate(string path) => path == asset ? file : others.Locate(path);
    }
}
