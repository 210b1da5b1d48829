/*
 * Builds asset paths as plain text, without checking that anything exists there. Most start at
 * Root, which is read from the configuration component on each call, so that component must be
 * assigned first. Several methods lean on the general ones for textures and prefabs, so a change
 * to those folder rules moves UI sprites, module forms and effects too.
 */
namespace Zorv;

/// <summary>The path of each kind of asset, as the resource component knows it.</summary>
public static class ZorvAssetUtility
{
    /// <summary>
    /// ZorvFileUtils.GetFiles also uses this as a real folder, relative to the working folder.
    /// </summary>
    public const string ProjectFolder = "Assets/GameMain";

    /// <summary>Scenes and object templates are both layouts.</summary>
    private const string LayoutExtension = "xml";

    private static string Root => $"{ProjectFolder}/{ZorvGameEntryBase.ZorvConfig.Resources}";

    /// <summary>
    /// Lies directly under the project folder, not under Root, so it needs no configuration
    /// component. Each load type but Text gives "bytes", Json included.
    /// </summary>
    public static string GetConfigAsset(string assetName, ZorvLoadType loadType) =>
        $"{ProjectFolder}/Configs/{assetName}.{(loadType == ZorvLoadType.Text ? "txt" : "bytes")}";

    /// <summary>
    /// The folder changes along with the extension, so both versions of a table can exist side by
    /// side.
    /// </summary>
    public static string GetDataTableAsset(string assetName, ZorvLoadType loadType) =>
        loadType == ZorvLoadType.Text
            ? $"{Root}/DataTables/Txt/{assetName}.txt"
            : $"{Root}/DataTables/Bytes/{assetName}.bytes";

    /// <summary>The dictionary of the current language.</summary>
    public static string GetDictionaryAsset(string assetName, ZorvLoadType loadType)
    {
        // The only path here that tells Json apart; in the others it counts as binary.
        var extension = loadType switch
        {
            ZorvLoadType.Text => "xml",
            ZorvLoadType.Json => "json",
            _ => "bytes",
        };
        // The language is read at the time of the call, so a path kept from earlier still points
        // to the former language.
        return $"{Root}/Localization/{ZorvGameEntryBase.Localization.Language}/Dictionaries/{assetName}.{extension}";
    }

    public static string GetFontAsset(string assetName) => $"{Root}/Fonts/{assetName}.ttf";

    public static string GetSceneAsset(string assetName) => $"{Root}/Scenes/{assetName}.{LayoutExtension}";

    /// <summary>
    /// The format is given without its dot, as in "mp3".
    /// </summary>
    public static string GetSoundAsset(string assetName, string format) => $"{Root}/Sounds/{assetName}.{format}";

    /// <param name="isCust">Whether the name is a whole path below the resources root.</param>
    public static string GetEntityAsset(string assetName, bool isCust = false) =>
        isCust ? $"{Root}/{assetName}.{LayoutExtension}" : $"{Root}/Entity/{assetName}.{LayoutExtension}";

    /// <summary>
    /// Without a module the root name is ignored and the form lies in "UI". With one, "Shop" in
    /// module "Home" under "UI" becomes "UI/Home/Prefabs/Shop.xml" below the root.
    /// </summary>
    public static string GetUIFormAsset(string assetName, string? moduleName, string? rootName) =>
        moduleName.IsNullOrEmpty()
            ? $"{Root}/UI/{assetName}.{LayoutExtension}"
            : GetPrefabAsset(assetName, $"{rootName}/{moduleName}");

    /// <summary>
    /// With a module, "Coin" in "Home" under "UI" gives "UI/Home/Sprites/Coin.png"; without one,
    /// "UI/Coin.png".
    /// </summary>
    public static string GetUISpriteAsset(string assetName, string? moduleName, string rootName) =>
        GetTextureAsset(assetName, moduleName.IsNullOrEmpty() ? rootName : $"{rootName}/{moduleName}/Sprites");

    public static string GetUIAsset(string assetName, string rootName) => GetTextureAsset(assetName, rootName);

    /// <summary>The name carries its own extension.</summary>
    public static string GetUIFullPathAsset(string assetName, string rootName) => $"{Root}/{rootName}/{assetName}";

    /// <inheritdoc cref="GetUIFullPathAsset"/>
    public static string GetModuleFullPathAsset(string assetName, string rootName) =>
        GetUIFullPathAsset(assetName, rootName);

    /// <param name="isOther">Whether the name is a whole path below the resources root.</param>
    public static string GetMaterialAsset(string assetName, bool isOther = false) =>
        isOther ? $"{Root}/{assetName}.mat" : $"{Root}/Material/{assetName}.mat";

    public static string GetUIMaterialAsset(string assetName, string rootName) =>
        $"{Root}/{rootName}/Material/{assetName}.mat";

    public static string GetTextureAsset(string assetName, string rootName) => $"{Root}/{rootName}/{assetName}.png";

    public static string GetPrefabAsset(string assetName, string rootName) =>
        $"{Root}/{rootName}/Prefabs/{assetName}.{LayoutExtension}";

    public static string GetEffectPrefabAsset(string assetName) => GetPrefabAsset(assetName, "Effects");

    /// <summary>The atlas "Home_Bg" lies with the module "Home".</summary>
    public static string GetAtlasAsset(string assetName, string rootName)
    {
        // Finds the first underscore only, so "Home_Bg_2" also belongs to "Home".
        var underscore = assetName.IndexOf('_');
        // The test is for more than 0, so a name that starts with an underscore is used whole,
        // like one with none (-1), and the folder name is not cut to nothing.
        var group = underscore > 0 ? assetName[..underscore] : assetName;
        return $"{Root}/{rootName}/{group}/Atlas/{assetName}.spriteatlas";
    }

    public static string GetModelAsset(string assetName, string rootName) => $"{Root}/{rootName}/{assetName}.FBX";

    public static string GetAnimationAsset(string assetName, string rootName) => $"{Root}/{rootName}/{assetName}.anim";

    public static string GetAssetFile(string assetName) => $"{Root}/{assetName}.asset";

    public static string GetHotfixDLLAsset(string assetName) => $"{Root}/HotfixDLL/{assetName}.bytes";

    /// <summary>Joins as the operating system does, where a rooted part replaces what came before.</summary>
    public static string GetCombinePath(params ReadOnlySpan<string> args) =>
        ZorvEnginePathExtension.WithForwardSlashes(Path.Combine(args));
}
