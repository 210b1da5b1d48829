namespace Zorv;

/// <summary>
/// The pages that ship with the game in each language, for a host that has no web address for them: a desktop
/// shows them in the player's browser.
/// </summary>
public static class ShippedPages
{
    public const string Privacy = "privacy";
    public const string Terms = "terms";

    /// <summary>The file of a page in the game's language, else in English; null when the build has neither.</summary>
    public static string? Locate(string name)
    {
        var files = Stage.Assets.Files;
        return files.Locate(PathOf(name, ZorvGameEntryBase.Localization.Language))
            ?? files.Locate(PathOf(name, Language.English));
    }

    public static string PathOf(string name, Language language) =>
        $"{ZorvAssetUtility.ProjectFolder}/Configs/Pages/{language}/{name}.html";

    /// <summary>Shows the page in the browser, or in the game when there is nothing to show it with.</summary>
    public static void Open(string file)
    {
        if (!Stage.Host.OpenPage(file)) ZorvGameEntryBase.Platform.OnPageUnopened(file);
    }
}
