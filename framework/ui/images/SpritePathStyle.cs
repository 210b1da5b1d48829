namespace Zorv;

/// <summary>How the path of a single sprite becomes an asset name.</summary>
public enum SpritePathStyle
{
    /// <summary>The path is the asset name.</summary>
    AssetName = 0,

    /// <summary>A PNG file below "UI", named without its extension.</summary>
    UISprite = 1,

    /// <summary>A PNG file below "Texture", named without its extension.</summary>
    Texture = 2,

    /// <summary>Any file below "UI".</summary>
    UIFullPath = 3,

    /// <summary>Any file below "Modules".</summary>
    ModuleFullPath = 4,
}
